/*
 * Checks the camera's mapping between world points, screen pixels and rays, for orthographic and
 * perspective projection. Each test makes its own World and a camera through Make, and passes in
 * the 1000 x 500 screen, so no window is needed. WorldToScreenPoint is compared with points worked
 * out by hand, and ScreenPointToRay is then checked by sending a projected point back into the
 * world. The remaining tests cover points behind the camera, pixel scale and unusable screen
 * sizes.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;

namespace Shopfloor.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    private static readonly Vector2 Screen = new(1000, 500);

    /// <summary>
    /// The angles are in degrees. The defaults make the numbers easy: size 5 shows 10 m of height,
    /// and a 90 degree view is as high above the axis as it is far away.
    /// </summary>
    private static Camera Make(World world, bool orthographic, Vector3 position, Vector3 euler, float size = 5f, float fov = 90f)
    {
        var o = world.CreateObject("Camera");
        o.Transform.Position = position;
        o.Transform.Rotation = MathUtil.Euler(euler);
        return o.AddComponent<Camera>(c =>
        {
            c.Orthographic = orthographic;
            c.OrthographicSize = size;
            c.FieldOfView = fov;
        });
    }

    [Theory]
    // A camera at the origin looking along +Z, on a 1000 x 500 screen (aspect 2).
    [InlineData(true, 0f, 5f, 10f, 500f, 0f)]     // orthographic size 5: y = 5 is the top edge
    [InlineData(true, 10f, 0f, 3f, 1000f, 250f)]  // half the width is 10 m
    [InlineData(true, -5f, -2.5f, 50f, 250f, 375f)]
    [InlineData(false, 0f, 2f, 2f, 500f, 0f)]     // 90 degrees: the top edge is as high as it is far
    [InlineData(false, 4f, 0f, 2f, 1000f, 250f)]  // and the side edge twice that
    [InlineData(false, -1f, -0.5f, 1f, 250f, 375f)]
    public void PointsLandWhereTheProjectionPutsThem(bool orthographic, float x, float y, float z, float sx, float sy)
    {
        using var world = new World();
        var camera = Make(world, orthographic, Vector3.Zero, Vector3.Zero);
        // Screen y runs downwards from the top edge. At size 5 the point (-5, -2.5) is half way to
        // the left and bottom edges, so it lands at 500 - 250 = 250 and 250 + 125 = 375.
        Assert.True(camera.WorldToScreenPoint(new Vector3(x, y, z), Screen, out var p));
        Assert.Equal(sx, p.X, 0.01f);
        Assert.Equal(sy, p.Y, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScreenPointsRayPassesThroughEveryPointThatLandsThere(bool orthographic)
    {
        using var world = new World();
        // Slanted down at the floor from behind and to the side, as a game camera sits.
        var camera = Make(world, orthographic, new Vector3(3, 20, -15), new Vector3(40, 25, 0), size: 6.5f, fov: 50f);
        foreach (var point in new[] { new Vector3(0, 0, 0), new Vector3(7, 0, 4), new Vector3(-4, 1.5f, 9), new Vector3(2, 3, -1) })
        {
            Assert.True(camera.WorldToScreenPoint(point, Screen, out var screen));
            var ray = camera.ScreenPointToRay(screen, Screen);
            Assert.Equal(1f, ray.Direction.Length(), 1e-4f);
            // The direction has length 1, so this is the distance along the ray to the spot
            // nearest the point; that spot must be within 1 mm of it.
            var along = Vector3.Dot(point - ray.Origin, ray.Direction);
            Assert.True(along > 0, "the point should lie ahead of the ray's origin");
            Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f, $"the ray through {screen} misses {point}");
        }
    }

    /// <summary>
    /// Covers the whole way of a click: a floor point is projected to the screen, turned back into
    /// a ray and met with the plane at height 0.
    /// </summary>
    [Fact]
    public void AClickRayMeetsTheFloorWhereThatFloorPointIsDrawn()
    {
        using var world = new World();
        var camera = Make(world, true, new Vector3(0, 19, -23), new Vector3(40, 0, 0), size: 6.5f);
        var floor = new Vector3(-3.2f, 0, 2.7f);
        Assert.True(camera.WorldToScreenPoint(floor, Screen, out var screen));
        var ray = camera.ScreenPointToRay(screen, Screen);
        Assert.True(PhysicsWorld.RaycastPlane(ray.Origin, ray.Direction, 0f, out var hit));
        Assert.True(Vector3.Distance(floor, hit) < 1e-3f, $"the click lands at {hit}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PointsBehindTheCameraAreNotOnScreen(bool orthographic)
    {
        using var world = new World();
        var camera = Make(world, orthographic, new Vector3(0, 0, 5), Vector3.Zero);
        Assert.False(camera.WorldToScreenPoint(new Vector3(0, 0, 4), Screen, out _));
        // In front of the camera but nearer than the near clip distance, which counts as off
        // screen too.
        Assert.False(camera.WorldToScreenPoint(new Vector3(0, 0, 5 + Camera.NearClip * 0.5f), Screen, out _));
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, 6), Screen, out _));
        Assert.True(camera.ViewDepth(new Vector3(0, 0, 4)) < 0);
        // Just the perspective camera is tested here, where a point behind has a scale of 0; the
        // orthographic case compares zero with zero.
        Assert.Equal(0f, orthographic ? 0f : camera.PixelsPerMetre(new Vector3(0, 0, 4), Screen));
    }

    [Fact]
    public void PixelsPerMetreIsFixedForOrthographicAndFallsWithDistanceForPerspective()
    {
        using var world = new World();
        var ortho = Make(world, true, Vector3.Zero, Vector3.Zero, size: 5f);
        // The view is 2 x 5 = 10 m high on 500 pixels, so 50 pixels to the metre at whatever
        // depth.
        Assert.Equal(50f, ortho.PixelsPerMetre(new Vector3(0, 0, 1), Screen), 1e-3f);
        Assert.Equal(50f, ortho.PixelsPerMetre(new Vector3(3, 0, 80), Screen), 1e-3f);
        var perspective = Make(world, false, Vector3.Zero, Vector3.Zero, fov: 90f);
        // At depth 2 a 90 degree view is 4 m high, which gives 500 / 4 = 125; at depth 4 it is
        // half that. The point (1, 1, 4) is off the axis to show that depth along the view counts,
        // not the straight distance of 4.24.
        Assert.Equal(125f, perspective.PixelsPerMetre(new Vector3(0, 0, 2), Screen), 1e-3f);
        Assert.Equal(62.5f, perspective.PixelsPerMetre(new Vector3(1, 1, 4), Screen), 1e-3f);
    }

    [Fact]
    public void UnusableScreenSizesGiveFiniteAnswers()
    {
        using var world = new World();
        var camera = Make(world, false, Vector3.Zero, Vector3.Zero);
        // A NaN pointer position on a screen without area must still give a ray with finite
        // numbers, as must a negative or NaN screen size for the scale below.
        var ray = camera.ScreenPointToRay(new Vector2(float.NaN, 3), new Vector2(0, 0));
        Assert.True(float.IsFinite(ray.Direction.X) && float.IsFinite(ray.Origin.Z));
        Assert.True(float.IsFinite(camera.PixelsPerMetre(new Vector3(0, 0, 3), new Vector2(-1, float.NaN))));
    }
}
