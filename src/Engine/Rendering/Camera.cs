using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Physics;

namespace Shopfloor.Engine.Rendering;

/// <summary>
/// A view of the world from its object's transform (looking along forward). The renderer uses the
/// enabled camera with the highest <see cref="Depth"/>. Orthographic size is half the view's height in metres;
/// <see cref="FieldOfView"/> is the vertical angle in degrees. The projection helpers below work out what
/// the window back end draws, from a screen size in pixels (origin top left, Y down), so game code and
/// headless tests can turn clicks into rays and world points into screen points without a window.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Nearest and farthest distances drawn, in metres along the view.</summary>
    public const float NearClip = 0.05f;
    public const float FarClip = 1000f;

    public bool Orthographic = true;
    public float OrthographicSize = 8f;
    public float FieldOfView = 45f;
    public float Depth;
    public Color Background = new(120, 170, 210);

    /// <summary>Direction the scene is lit from (pointing from the light towards the scene).</summary>
    public Vector3 LightDirection = Vector3.Normalize(new(-0.4f, -1f, 0.3f));

    public static Camera? Main(World world)
    {
        Camera? best = null;
        var list = world.CamerasScratch;
        list.Clear();
        world.FindObjectsOfType(list);
        foreach (var c in list)
        {
            if (best is null || c.Depth > best.Depth) best = c;
        }
        list.Clear();
        return best;
    }

    /// <summary>
    /// The ray through <paramref name="screenPoint"/>: for an orthographic camera it starts on the camera's plane and
    /// runs along forward; for a perspective one it starts at the camera. The direction has unit length.
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        var t = Transform;
        var (halfWidth, halfHeight) = HalfExtentsAtUnitDepth(screenSize);
        var size = Usable(screenSize);
        var ndcX = screenPoint.X / size.X * 2f - 1f;
        var ndcY = 1f - screenPoint.Y / size.Y * 2f;
        if (!float.IsFinite(ndcX) || !float.IsFinite(ndcY)) ndcX = ndcY = 0f;
        var forward = t.Forward;
        if (Orthographic)
        {
            var origin = t.Position + t.Right * (ndcX * halfWidth) + t.Up * (ndcY * halfHeight);
            return new Ray(origin, forward);
        }
        var direction = Vector3.Normalize(forward + t.Right * (ndcX * halfWidth) + t.Up * (ndcY * halfHeight));
        return new Ray(t.Position, direction);
    }

    /// <summary>
    /// Where <paramref name="worldPoint"/> shows on a screen of <paramref name="screenSize"/> pixels. False when the point
    /// is behind the camera or closer than <see cref="NearClip"/>; the point may be off the screen when true.
    /// </summary>
    public bool WorldToScreenPoint(Vector3 worldPoint, Vector2 screenSize, out Vector2 screenPoint)
    {
        screenPoint = default;
        var t = Transform;
        var offset = worldPoint - t.Position;
        var depth = Vector3.Dot(offset, t.Forward);
        if (!(depth >= NearClip) || !float.IsFinite(depth)) return false;
        var (halfWidth, halfHeight) = HalfExtentsAtUnitDepth(screenSize);
        if (!Orthographic)
        {
            halfWidth *= depth;
            halfHeight *= depth;
        }
        var ndcX = Vector3.Dot(offset, t.Right) / halfWidth;
        var ndcY = Vector3.Dot(offset, t.Up) / halfHeight;
        var size = Usable(screenSize);
        screenPoint = new Vector2((ndcX + 1f) * 0.5f * size.X, (1f - ndcY) * 0.5f * size.Y);
        return float.IsFinite(screenPoint.X) && float.IsFinite(screenPoint.Y);
    }

    /// <summary>Distance of <paramref name="worldPoint"/> in front of the camera along its view, in metres (negative behind it).</summary>
    public float ViewDepth(Vector3 worldPoint) => Vector3.Dot(worldPoint - Transform.Position, Transform.Forward);

    /// <summary>
    /// How many screen pixels one metre across the view spans at <paramref name="worldPoint"/>: the same everywhere for an
    /// orthographic camera, shrinking with distance for a perspective one; 0 behind the camera.
    /// </summary>
    public float PixelsPerMetre(Vector3 worldPoint, Vector2 screenSize)
    {
        var (_, halfHeight) = HalfExtentsAtUnitDepth(screenSize);
        if (!Orthographic)
        {
            var depth = ViewDepth(worldPoint);
            if (!(depth >= NearClip)) return 0f;
            halfHeight *= depth;
        }
        var ppm = Usable(screenSize).Y * 0.5f / halfHeight;
        return float.IsFinite(ppm) ? ppm : 0f;
    }

    /// <summary>Half the view's width and height in metres, at one metre for a perspective camera.</summary>
    private (float Width, float Height) HalfExtentsAtUnitDepth(Vector2 screenSize)
    {
        var size = Usable(screenSize);
        var aspect = size.X / size.Y;
        float halfHeight;
        if (Orthographic) halfHeight = OrthographicSize > 1e-4f && float.IsFinite(OrthographicSize) ? OrthographicSize : 1e-4f;
        else
        {
            var fov = float.IsFinite(FieldOfView) ? Math.Clamp(FieldOfView, 1f, 179f) : 45f;
            halfHeight = MathF.Tan(fov * 0.5f * MathUtil.Deg2Rad);
        }
        return (halfHeight * aspect, halfHeight);
    }

    private static Vector2 Usable(Vector2 screenSize) =>
        screenSize.X >= 1 && screenSize.Y >= 1 && float.IsFinite(screenSize.X) && float.IsFinite(screenSize.Y) ? screenSize : Vector2.One;
}
