using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// The car's motion between its spawn point and its stop point at a constant speed. Which leg a move is
/// on is said when it starts, so an arrival never depends on comparing positions. The truck steps the move
/// every frame (<see cref="Step"/>) rather than a tween, so deliveries allocate nothing.
/// </summary>
public sealed class DeliveryTruckStimulator
{
    public float carSpeed;
    public readonly SceneObject car;
    public Vector3 spawnedPosition;
    public Vector3 stoppedPosition;
    public Vector3 currentDestination;
    public readonly Animator? truckAnim;
    public event Action? onArrivedAtStoppedPosition;
    public event Action? onArrivedAtSpawnedPosition;

    private bool _toStop;
    private bool _moving;
    private bool _warnedSpeed;

    public DeliveryTruckStimulator(Vector3 spawnedPosition, Vector3 stoppedPosition, float carSpeed, SceneObject car)
    {
        this.spawnedPosition = spawnedPosition;
        this.stoppedPosition = stoppedPosition;
        this.carSpeed = carSpeed;
        this.car = car;
        truckAnim = car.GetComponentInChildren<Animator>(true);
    }

    /// <summary>True while the car drives a leg.</summary>
    public bool IsMoving => _moving;

    public Vector3 SpawnedPosition => spawnedPosition;
    public Vector3 StoppedPosition => stoppedPosition;

    /// <summary>Puts the car at the spawn point and shows it.</summary>
    public void Init()
    {
        car.Transform.Position = spawnedPosition;
        car.SetActive(true);
    }

    public void MoveToStop() => MoveTo(stoppedPosition, true);

    public void MoveToSpawn() => MoveTo(spawnedPosition, false);

    private void MoveTo(Vector3 point, bool toStop)
    {
        currentDestination = point;
        _toStop = toStop;
        var t = car.Transform;
        var flat = new Vector3(point.X - t.Position.X, 0, point.Z - t.Position.Z);
        if (flat.LengthSquared() > 1e-6f) t.Rotation = MathUtil.LookRotation(flat);
        if (!(carSpeed > 0f) || !float.IsFinite(carSpeed))
        {
            // A speed that is no speed would never arrive; the car lands at the next step instead.
            if (!_warnedSpeed) car.World.Log.Warning($"Truck car '{car.Name}' has speed {carSpeed}; it lands at once.");
            _warnedSpeed = true;
        }
        _moving = true;
        truckAnim?.Play("Moving");
    }

    /// <summary>One frame of the leg under way, at a constant speed; the arrival runs in the frame it lands.</summary>
    public void Step(float dt)
    {
        if (!_moving) return;
        var t = car.Transform;
        var to = currentDestination;
        var left = Vector3.Distance(t.Position, to);
        var step = carSpeed > 0f && float.IsFinite(carSpeed) ? carSpeed * dt : float.PositiveInfinity;
        if (step < left)
        {
            t.Position += (to - t.Position) * (step / left);
            return;
        }
        t.Position = to;
        _moving = false;
        Arrived();
    }

    private void Arrived()
    {
        if (_toStop)
        {
            truckAnim?.Play("Idle");
            onArrivedAtStoppedPosition?.Invoke();
        }
        else
        {
            onArrivedAtSpawnedPosition?.Invoke();
        }
    }

    /// <summary>Hides the car.</summary>
    public void Left() => car.SetActive(false);

    public void Release() => _moving = false;
}
