using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Rendering;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// Keeps the player view on the store: the point it follows is held where the view's edges stay on the
/// floor (walls included), and centred on an axis the view is wider than the floor. The focus and zoom
/// views go where they are sent. The bounds follow the view's size and the window's shape every frame.
/// </summary>
public sealed class CameraFloorBounds : Component
{
    /// <summary>What may show beyond the floor's edge at the sides and the front: the walls' thickness.</summary>
    public float sideMargin = 0.5f;

    public float frontMargin = 0.5f;

    /// <summary>Beyond the back edge: the back wall and its height.</summary>
    public float backMargin = 1.5f;

    public VirtualCamera? view;

    protected override void Start()
    {
        if (view is null && GetComponent<CameraController>() is { camvirtual.Count: > 0 } director) view = director.camvirtual[0];
        Refresh();
    }

    protected override void Update() => Refresh();

    public void Refresh()
    {
        var v = view;
        if (v is null || v.IsDestroyed) return;
        var nav = World.Navigation;
        if (!nav.HasFloor)
        {
            v.ClampFollow = false;
            return;
        }
        var screen = World.Ui.ScreenSize;
        var aspect = screen.Y > 0 ? screen.X / screen.Y : 16f / 9f;
        Compute(v, nav.FloorMin, nav.FloorMax, aspect, sideMargin, frontMargin, backMargin);
    }

    /// <summary>Sets the view's follow bounds for a floor from <paramref name="min"/> to <paramref name="max"/> (x, z).</summary>
    public static void Compute(VirtualCamera v, Vector2 min, Vector2 max, float aspect, float side, float front, float back)
    {
        var rotation = v.Transform.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var size = MathF.Max(0.01f, v.OrthographicSize);
        // How far the ground moves up the screen per metre of depth; a view looking straight ahead sees no floor depth.
        var slope = up.Z;
        var lift = Vector3.Dot(v.FollowOffset, up);
        float zLow, zHigh;
        if (slope > 0.05f)
        {
            zLow = min.Y - front - (lift - size) / slope;
            zHigh = max.Y + back - (lift + size) / slope;
        }
        else zLow = zHigh = (min.Y + max.Y) / 2;
        if (zLow > zHigh) zLow = zHigh = (zLow + zHigh) / 2;
        var half = size * aspect;
        var xLow = min.X - side + half;
        var xHigh = max.X + side - half;
        if (xLow > xHigh) xLow = xHigh = (min.X + max.X) / 2;
        v.FollowMin = new Vector2(xLow, zLow);
        v.FollowMax = new Vector2(xHigh, zHigh);
        v.ClampFollow = true;
    }
}
