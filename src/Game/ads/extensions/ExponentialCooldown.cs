using com.orlenta.ads.core;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scheduling;

namespace com.orlenta.ads.extensions;

/// <summary>
/// Waits base^attempt whole seconds (scaled game time) before a reload, the attempt counting failed
/// requests since the last success and held at the maximum.
/// </summary>
public sealed class ExponentialCooldown : IRequestStrategy
{
    private readonly World _world;
    private readonly CancellationTokenSource _cancelSource = new();
    private readonly Action _waitEnded;
    private int _maxRetryAttempt;
    private int _baseValue;
    private int _retryAttempt;
    private bool _cooldown;
    private DelayedCall? _pending;

    public ExponentialCooldown(World world, int maxRetryAttempt, int baseValue)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _waitEnded = WaitEnded;
        _maxRetryAttempt = maxRetryAttempt;
        _baseValue = baseValue;
    }

    public event Action? OnRequest;

    public int RetryAttempt => _retryAttempt;
    public bool IsWaiting => _cooldown;

    public void SetMaxRetryAttempt(int maxRetryAttempt) => _maxRetryAttempt = maxRetryAttempt;

    public void SetBaseValue(int baseValue) => _baseValue = baseValue;

    public void Request()
    {
        if (_cooldown) return;
        _cooldown = true;
        // Held at the maximum: the wait no longer grows past it, and an endless run of failures
        // cannot wrap the count round to a negative power (a zero wait, a reload every frame).
        _retryAttempt = Math.Min(_retryAttempt + 1, _maxRetryAttempt);
        var seconds = Math.Pow(_baseValue, _retryAttempt);
        var wholeSeconds = (int)Math.Min(seconds, int.MaxValue / 1000);
        Wait(wholeSeconds * 1000);
    }

    public void MarkSuccess() => _retryAttempt = 0;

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
