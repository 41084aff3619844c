using Shopfloor.Engine.Core;

namespace com.orlenta.ads.extensions;

/// <summary>
/// Waits base^attempt whole seconds (scaled game time) before a reload, the attempt counting failed
/// requests since the last success and held at the maximum.
/// </summary>
public sealed class ExponentialCooldown : CooldownStrategy
{
    private int _maxRetryAttempt;
    private int _baseValue;
    private int _retryAttempt;

    public ExponentialCooldown(World world, int maxRetryAttempt, int baseValue) : base(world)
    {
        _maxRetryAttempt = maxRetryAttempt;
        _baseValue = baseValue;
    }

    public int RetryAttempt => _retryAttempt;

    public void SetMaxRetryAttempt(int maxRetryAttempt) => _maxRetryAttempt = maxRetryAttempt;

    public void SetBaseValue(int baseValue) => _baseValue = baseValue;

    public override void MarkSuccess() => _retryAttempt = 0;

    protected override int NextDelayMs()
    {
        // Held at the maximum: the wait no longer grows past it, and an endless run of failures
        // cannot wrap the count round to a negative power (a zero wait, a reload every frame).
        _retryAttempt = Math.Min(_retryAttempt + 1, _maxRetryAttempt);
        var seconds = Math.Pow(_baseValue, _retryAttempt);
        return (int)Math.Min(seconds, int.MaxValue / 1000) * 1000;
    }
}
