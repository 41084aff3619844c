using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Items;

/// <summary>One line of a recipe.</summary>
public sealed class IngredientForFood
{
    public IngredientType ingredientType;
    public int amount;
}
