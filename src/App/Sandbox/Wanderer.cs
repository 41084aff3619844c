using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.App.Sandbox;

/// <summary>Strolls to random free spots on the floor and pauses at each; draws from the world's seeded random.</summary>
public sealed class Wanderer : Component
{
    public float MinPause = 0.5f;
    public float MaxPause = 2f;

    /// <summary>Gives up on a spot it has not reached in this many seconds (it may be walking into a corner).</summary>
    public float GiveUpAfter = 6f;

    private SandboxMotor? _motor;
    private Vector3 _target;
    private float _pause;
    private float _walking;

    public Vector3 Target => _target;

    protected override void Start()
    {
        _motor = GetComponent<SandboxMotor>();
        _target = Transform.Position;
        _pause = NextPause();
    }

    protected override void Update()
    {
        if (_motor is null) return;
        var dt = World.Time.DeltaTime;
        if (_pause > 0f)
        {
            _pause -= dt;
            if (_pause <= 0f) PickTarget();
            return;
        }
        _walking += dt;
        var toTarget = MathUtil.Flat(_target - Transform.Position);
        var distance = toTarget.Length();
        if (distance < 0.1f || _walking > GiveUpAfter)
        {
            _pause = NextPause();
            return;
        }
        // Slow down for the last step instead of overshooting it.
        var step = MathF.Min(1f, distance / MathF.Max(_motor.Speed * dt, 1e-4f));
        _motor.Move(toTarget / distance * step, dt);
    }

    private void PickTarget()
    {
        _walking = 0f;
        var reach = _motor!.HalfFloor - _motor.Radius;
        for (var attempt = 0; attempt < 12; attempt++)
        {
            var candidate = new Vector3((World.Random.NextSingle() * 2f - 1f) * reach, 0, (World.Random.NextSingle() * 2f - 1f) * reach);
            if (!_motor.IsFree(candidate)) continue;
            _target = candidate;
            return;
        }
        _target = Transform.Position;
    }

    private float NextPause() => MinPause + World.Random.NextSingle() * (MaxPause - MinPause);
}
