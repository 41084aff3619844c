using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;

namespace Shopfloor.Game.Progression.Boosters;

/// <summary>
/// The staff booster's receiver on a cooking station that has a cook. It holds its station's cook cycle and
/// chef and does nothing yet: the booster system fills it in.
/// </summary>
public sealed class KitchenBuffBehavior : IdleBuffBehavior
{
    private readonly FactoryCookFood _factoryCookFood;
    private readonly ICookable? _chef;

    public KitchenBuffBehavior(FactoryCookFood factoryCookFood, ICookable? chef)
    {
        _factoryCookFood = factoryCookFood;
        _chef = chef;
    }

    public FactoryCookFood FactoryCookFood => _factoryCookFood;
    public ICookable? Chef => _chef;
}
