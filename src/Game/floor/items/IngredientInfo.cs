using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Items;

/// <summary>The selling price of one item kind.</summary>
public sealed class IngredientInfo
{
    public IngredientType typeIngredient;
    public int price;
}
