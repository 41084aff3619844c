using com.orlenta.ads.core;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scheduling;

namespace com.orlenta.ads.extensions;

/// <summary>Waits the same interval (scaled game seconds) before every reload.</summary>
public sealed class FixedCooldown : IRequestStrategy
{
    private readonly World _world;
    private readonly CancellationTokenSource _cancelSource = new();
    private readonly Action _waitEnded;
    private float _interval;
    private bool _cooldown;
    private DelayedCall? _pending;

    public FixedCooldown(World world, float interval)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _waitEnded = WaitEnded;
        _interval = interval;
    }

    public event Action? OnRequest;

    public float Interval => _interval;
    public bool IsWaiting => _cooldown;

    public void SetInterval(float interval) => _interval = interval;

    public void Request()
    {
        if (_cooldown) return;
        _cooldown = true;
        Wait((int)(_interval * 1000));
    }

    public void MarkSuccess() { }

    public void Cancel()
    {
        _cancelSource.Cancel();
        _pending?.Cancel();
        _pending = null;
    }

    private void Wait(int delayMs)
    {
        // A cancelled strategy stays in its cooldown for good.
        if (_cancelSource.IsCancellationRequested) return;
        // A delayed call, not an awaited delay: the wait must end inside the frame loop whatever
        // context the request came from.
        _pending = _world.Scheduler.DelayedCall(delayMs / 1000f, _waitEnded);
    }

    private void WaitEnded()
    {
        _pending = null;
        _cooldown = false;
        try { AdEvents.Raise(OnRequest); }
        catch (Exception e) { _world.Log.Error("Ad reload after a cooldown failed: " + e); }
    }
}
