namespace Shopfloor.Game.Floor.Items;

/// <summary>A cooked item: an <see cref="Ingredient"/> that carries its recipe.</summary>
public sealed class Food : Ingredient
{
    public FoodInfo foodInfo = new();
}
