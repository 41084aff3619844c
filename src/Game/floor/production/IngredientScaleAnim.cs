using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The item grows from nothing to full size on its growth point in <see cref="timeScale"/> seconds.</summary>
public sealed class IngredientScaleAnim : CreateIngredientAnim
{
    public float timeScale = 0.5f;

    public override void PlayAnim(Ingredient ingredient, Transform point)
    {
        ingredient.Transform.Position = point.Position;
        Run(ingredient, point, timeScale);
    }

    protected override void Apply(Ingredient item, Transform point, float k)
    {
        var eased = 1f - (1f - k) * (1f - k);
        item.Transform.LocalScale = new Vector3(eased);
    }
}
