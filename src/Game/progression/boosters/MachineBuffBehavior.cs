using Shopfloor.Game.Floor.Production;

namespace Shopfloor.Game.Progression.Boosters;

/// <summary>
/// The machine booster's receiver on a food machine's cook time. It holds its machine and does nothing
/// yet: the booster system fills it in.
/// </summary>
public sealed class MachineBuffBehavior : IdleBuffBehavior
{
    private readonly FactoryCook _factoryCook;

    public MachineBuffBehavior(FactoryCook factoryCook) => _factoryCook = factoryCook;

    public FactoryCook FactoryCook => _factoryCook;
}
