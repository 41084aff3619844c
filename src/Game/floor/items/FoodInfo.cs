namespace Shopfloor.Game.Floor.Items;

/// <summary>A recipe: the ingredients and amounts one food takes.</summary>
public sealed class FoodInfo
{
    public List<IngredientForFood> ingredientForFoods = new();
}
