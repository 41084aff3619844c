using Shopfloor.Engine.Assets;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>What a station or machine makes: the item template it spawns, the item kind and the recipe.</summary>
public sealed class FoodProduct
{
    public Template? template;
    public IngredientType ingredientType;
    public FoodInfo foodInfo = new();
}
