using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Items;

/// <summary>An ingredient or cooked food item; it flies between piles on its own <see cref="stackable"/>.</summary>
public class Ingredient : Component
{
    public IngredientType ingredientType;
    public ElementMoveParabola? stackable;

    /// <summary>The item's flight, found on its object when the template did not set it.</summary>
    public ElementMoveParabola Stackable => stackable ??= GetComponent<ElementMoveParabola>() ?? SceneObject.AddComponent<ElementMoveParabola>();

    protected override void Awake() => _ = Stackable;
}
