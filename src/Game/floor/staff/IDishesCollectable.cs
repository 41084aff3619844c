using Shopfloor.Game.Floor.Items;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>A carrier of dirty dishes: the cleaner.</summary>
public interface IDishesCollectable
{
    void Collect(Dishes dishes);
    Dishes? Pop();
    bool IsFullCollector();
    bool IsHaveItemCollector();
}
