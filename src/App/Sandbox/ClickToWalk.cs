using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.UI;

namespace Shopfloor.App.Sandbox;

/// <summary>
/// Sends its <see cref="Wanderer"/> to the point of the floor that a tap lands on: a press that started on the
/// world (never on the UI) and was let go near where it began. A press that travels further is a drag of the
/// floating stick, which walks the player instead.
/// </summary>
public sealed class ClickToWalk : Component
{
    private Wanderer? _walker;
    private bool _pressing;
    private bool _travelled;
    private Vector2 _pressedAt;

    /// <summary>Where the last tap met the floor.</summary>
    public Vector3? LastTap { get; private set; }

    protected override void Start() => _walker = GetComponent<Wanderer>();

    protected override void Update()
    {
        var input = World.Input;
        if (input.PointerDownThisFrameOnWorld)
        {
            _pressing = true;
            _travelled = false;
            _pressedAt = input.PointerPosition;
        }
        if (!_pressing) return;
        // The same distance that turns a press on a list into a scroll, in pixels.
        var slop = UiSystem.DragThreshold * World.Ui.ScaleFactor;
        if (Vector2.Distance(input.PointerPosition, _pressedAt) > slop) _travelled = true;
        if (input.PointerHeld) return;
        _pressing = false;
        if (!_travelled) Send(_pressedAt, input.ScreenSize);
    }

    private void Send(Vector2 screenPoint, Vector2 screenSize)
    {
        var camera = Camera.Main(World);
        if (camera is null || _walker is null) return;
        var ray = camera.ScreenPointToRay(screenPoint, screenSize);
        if (!PhysicsWorld.RaycastPlane(ray.Origin, ray.Direction, World.Navigation.FloorHeight, out var point)) return;
        LastTap = point;
        _walker.GoTo(point);
    }
}
