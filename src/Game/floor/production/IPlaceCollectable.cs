using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>Single-item hand-over of a place staff visit (and of trash cans).</summary>
public interface IPlaceCollectable
{
    void Add(Ingredient item);
    Ingredient? PopItem();
    Ingredient? PopItem(IngredientType type);
}
