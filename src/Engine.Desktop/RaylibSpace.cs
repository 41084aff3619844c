using System.Numerics;
using Raylib_cs;
using Shopfloor.Engine.Rendering;

namespace Shopfloor.Engine.Desktop;

/// <summary>
/// Moves values between the engine's space (Y up, +Z forward, +X right, left-handed) and Raylib's
/// right-handed space by mirroring Z. Raylib matrices are the transpose of System.Numerics ones.
/// </summary>
public static class RaylibSpace
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    public static Vector3 FromRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>
    /// The Raylib draw matrix for a mesh built in Raylib's space and placed by an engine world matrix.
    /// Mirroring on both sides keeps the mesh's winding, so back-face culling still culls the back.
    /// </summary>
    public static Matrix4x4 ToRaylibMatrix(in Matrix4x4 engineWorld) =>
        Matrix4x4.Transpose(MirrorZ * engineWorld * MirrorZ);

    public static Raylib_cs.Color ToRaylib(Core.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The Raylib camera that sees what <paramref name="camera"/> sees from its object's transform.</summary>
    public static Camera3D ToCamera3D(Camera camera)
    {
        var t = camera.Transform;
        var position = ToRaylib(t.Position);
        var forward = ToRaylib(t.Forward);
        var up = ToRaylib(t.Up);
        // Raylib's orthographic "fovy" is the full view height; ours is half of it.
        var fovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView;
        var projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective;
        return new Camera3D(position, position + forward, up, fovY, projection);
    }
}
