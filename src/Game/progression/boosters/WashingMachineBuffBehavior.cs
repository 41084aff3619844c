using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Progression.Boosters;

/// <summary>
/// The machine booster's receiver on the washing time per dish. It holds the stat and does nothing yet:
/// the booster system fills it in.
/// </summary>
public sealed class WashingMachineBuffBehavior : IdleBuffBehavior
{
    private readonly Stat _washingTimePerDish;

    public WashingMachineBuffBehavior(Stat washingTimePerDish) => _washingTimePerDish = washingTimePerDish;

    public Stat WashingTimePerDish => _washingTimePerDish;
}
