/*
 * Gathers frame time and raises at most one tick a frame, the decimal event before the counted
 * one.
 */
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Runtime;

/// <summary>The component that drives <see cref="TimeTickSystem"/> from the frame loop.</summary>
public sealed class TimeTickSystemObject : Component
{
    public float tickTimer;

    protected override void Update() => Advance(World.Time.DeltaTime);

    internal void Advance(float frameSeconds)
    {
        tickTimer += frameSeconds;
        if (tickTimer < TimeTickSystem.TICK_TIMER_MAX) return;
        var gathered = tickTimer;
        // Subtracting keeps the remainder: 0.15 + 0.1 passes 0.25 to handlers and leaves 0.05 for
        // the next tick.
        tickTimer -= TimeTickSystem.TICK_TIMER_MAX;
        TimeTickSystem.RaiseDecimal(gathered, World);
        TimeTickSystem.RaiseTick(World);
    }
}
