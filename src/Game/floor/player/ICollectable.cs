using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Player;

/// <summary>A carrier that places hand items to and take items from: the player, customers and carrying staff.</summary>
public interface ICollectable
{
    void Collect(Ingredient ingredient);
    Ingredient? PopItem();
    Ingredient? PopItem(IngredientType type);
    bool IsPoppable();
    bool IsCollectable();
}
