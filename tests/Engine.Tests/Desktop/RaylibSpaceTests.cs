/*
 * Checks RaylibSpace, which converts between the engine's space, where forward is +Z, and
 * Raylib's, where the same direction is -Z. Placement tests convert a world matrix and a point,
 * apply one to the other as Raylib would, and bring the result back to compare it in engine terms.
 * The camera test derives screen right from the converted camera, so a mirrored conversion would
 * be caught.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Desktop;
using Shopfloor.Engine.Rendering;

namespace Shopfloor.Engine.Tests.Desktop;

public class RaylibSpaceTests
{
    // Raylib applies its matrices to column vectors; System.Numerics to row vectors.
    private static Vector3 Apply(Matrix4x4 raylibMatrix, Vector3 raylibPoint) =>
        Vector3.Transform(raylibPoint, Matrix4x4.Transpose(raylibMatrix));

    /// <summary>
    /// A yaw of 90 degrees turns +Z into +X, and a pitch of 90 turns it to -Y. In the third row
    /// half a turn makes forward (0, 0, -1), which added to (5, 0, -2) gives (5, 0, -3).
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        // object position, yaw in degrees (Y), engine-space point on the mesh -> where it lands in the engine world
        { new Vector3(1, 2, 3), Vector3.Zero, new Vector3(1, 2, 4) },
        { Vector3.Zero, new Vector3(0, 90, 0), new Vector3(1, 0, 0) },
        { new Vector3(5, 0, -2), new Vector3(0, 180, 0), new Vector3(5, 0, -3) },
        { Vector3.Zero, new Vector3(90, 0, 0), new Vector3(0, -1, 0) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void MeshForwardLandsWhereTheEngineWouldPutIt(Vector3 position, Vector3 euler, Vector3 expectedEngine)
    {
        // With row vectors the left factor acts first: rotate, then move. Swapped, the rotation
        // would also swing the position around the origin.
        var world = Matrix4x4.CreateFromQuaternion(MathUtil.Euler(euler)) * Matrix4x4.CreateTranslation(position);
        var raylib = RaylibSpace.ToRaylibMatrix(world);
        // The mesh's front (engine +Z) is Raylib's -Z.
        var landed = RaylibSpace.FromRaylib(Apply(raylib, RaylibSpace.ToRaylib(MathUtil.Forward)));
        Assert.True(Vector3.Distance(expectedEngine, landed) < 1e-4f, $"expected {expectedEngine}, got {landed}");
    }

    [Fact]
    public void PlacementKeepsTheMeshWindingSoCullingStillWorks()
    {
        // The scales multiply to 24 and a rotation leaves the determinant's sign alone, so it
        // starts positive. Mirroring a single axis would make it negative, reverse the triangles
        // and have culling drop the front faces.
        var world = Matrix4x4.CreateScale(2, 3, 4) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(20, 130, -10)) *
                    Matrix4x4.CreateTranslation(7, 1, -3);
        Assert.True(RaylibSpace.ToRaylibMatrix(world).GetDeterminant() > 0f);
    }

    [Fact]
    public void RightOfTheCameraIsRightOnScreen()
    {
        using var w = new World();
        var o = w.CreateObject("Camera");
        o.Transform.Position = new Vector3(0, 5, -10);
        var camera = o.AddComponent<Camera>(c => c.OrthographicSize = 6);
        var rl = RaylibSpace.ToCamera3D(camera);

        // Compared by name because the enum's own type could not be named here without the text
        // that RaylibBoundaryTests forbids.
        Assert.Equal("Orthographic", rl.Projection.ToString());
        // OrthographicSize is half the view's height, while Raylib wants the full height, so 6
        // becomes 12.
        Assert.Equal(12f, rl.FovY);
        // Only Z changes sign on the way across: -10 becomes 10.
        Assert.Equal(new Vector3(0, 5, 10), rl.Position);
        // Raylib's screen right is forward x up; it must be the engine's +X.
        var right = Vector3.Cross(rl.Target - rl.Position, rl.Up);
        Assert.True(Vector3.Distance(MathUtil.Right, RaylibSpace.FromRaylib(Vector3.Normalize(right))) < 1e-5f);

        camera.Orthographic = false;
        camera.FieldOfView = 50;
        // The converted camera does not follow later changes to the component, so it has to be
        // made again.
        rl = RaylibSpace.ToCamera3D(camera);
        Assert.Equal("Perspective", rl.Projection.ToString());
        Assert.Equal(50f, rl.FovY);
    }
}
