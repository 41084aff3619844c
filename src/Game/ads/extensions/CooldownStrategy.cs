using com.orlenta.ads.core;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scheduling;

namespace com.orlenta.ads.extensions;

/// <summary>
/// A request strategy that answers a request with one reload after a wait; requests during the wait
/// are folded into it. Subclasses say how long the next wait is.
/// </summary>
public abstract class CooldownStrategy : IRequestStrategy
{
    private readonly World _world;
    private readonly CancellationTokenSource _cancelSource = new();
    private readonly Action _waitEnded;
    private bool _cooldown;
    private DelayedCall? _pending;

    protected CooldownStrategy(World world)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _waitEnded = WaitEnded;
    }

    public event Action? OnRequest;

    public bool IsWaiting => _cooldown;

    public void Request()
    {
        if (_cooldown) return;
        _cooldown = true;
        Wait(NextDelayMs());
    }

    public virtual void MarkSuccess() { }

    public void Cancel()
    {
        _cancelSource.Cancel();
        _pending?.Cancel();
        _pending = null;
    }

    /// <summary>The wait before the reload this request asks for, in milliseconds of scaled game time.</summary>
    protected abstract int NextDelayMs();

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
