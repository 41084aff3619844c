using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>The largest quantity of one order line of an item kind.</summary>
public sealed class MaxAmountOrderIngredient
{
    public IngredientType ingredientType;
    public int maxAmount = 1;
}
