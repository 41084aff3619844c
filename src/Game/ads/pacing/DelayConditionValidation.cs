/*
 * Adds up shared ticks while the link may check, and completes when the sum reaches the limit. It
 * subscribes on construction, so Dispose must be called to stop the ticks.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Ads;

/// <summary>Completes once <see cref="timeToComplete"/> seconds of shared ticks have been counted while it may check.</summary>
public sealed class DelayConditionValidation : ConditionValidation
{
    public readonly int timeToComplete;
    public float currentTime;
    private readonly EventHandler<OnFloatTickEventArgs> _step;
    private bool _subscribed;

    public DelayConditionValidation(World world, int seconds, ConditionValidation? next) : base(world, next)
    {
        timeToComplete = seconds;
        _step = Step;
        TimeTickSystem.Create(world);
        TimeTickSystem.OnDecimalTick += _step;
        _subscribed = true;
    }

    private void Step(object? sender, OnFloatTickEventArgs e)
    {
        if (!canCheckValidation) return;
        currentTime += e.tick;
        // With a limit of 3 and ticks of 0.5, the sixth tick completes the link; InvokeOnComplete
        // ignores later ones.
        if (currentTime >= timeToComplete) InvokeOnComplete();
    }

    public override void Dispose()
    {
        if (_subscribed) TimeTickSystem.OnDecimalTick -= _step;
        _subscribed = false;
    }
}
