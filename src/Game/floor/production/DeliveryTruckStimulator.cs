using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Game.Shell.Utils;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// The car's motion between its spawn point and its stop point at a constant speed. Which leg a move is
/// on is said when it starts, so an arrival never depends on comparing positions.
/// </summary>
public sealed class DeliveryTruckStimulator
{
    public float carSpeed;
    public readonly SceneObject car;
    public Vector3 spawnedPosition;
    public Vector3 stoppedPosition;
    public Vector3 currentDestination;
    public Tween? moveToTween;
    public readonly Animator? truckAnim;
    public event Action? onArrivedAtStoppedPosition;
    public event Action? onArrivedAtSpawnedPosition;

    private bool _toStop;
    private readonly Action _arrived;

    public DeliveryTruckStimulator(Vector3 spawnedPosition, Vector3 stoppedPosition, float carSpeed, SceneObject car)
    {
        this.spawnedPosition = spawnedPosition;
        this.stoppedPosition = stoppedPosition;
        this.carSpeed = carSpeed;
        this.car = car;
        truckAnim = car.GetComponentInChildren<Animator>(true);
        _arrived = Arrived;
    }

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
        moveToTween?.Kill();
        currentDestination = point;
        _toStop = toStop;
        var t = car.Transform;
        var flat = new Vector3(point.X - t.Position.X, 0, point.Z - t.Position.Z);
        if (flat.LengthSquared() > 1e-6f) t.Rotation = MathUtil.LookRotation(flat);
        moveToTween = MoveToward.MoveTo(t, point, carSpeed, _arrived);
        truckAnim?.Play("Moving");
    }

    private void Arrived()
    {
        moveToTween = null;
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

    public void Release()
    {
        moveToTween?.Kill();
        moveToTween = null;
    }
}
