using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The item rises from this component's height to its growth point in <see cref="timeMove"/> seconds.</summary>
public sealed class IngredientGrownAnim : CreateIngredientAnim
{
    public float timeMove = 0.2f;

    public override void PlayAnim(Ingredient ingredient, Transform point) => Run(ingredient, point, timeMove);

    protected override void Apply(Ingredient item, Transform point, float k)
    {
        var goal = point.Position;
        var y = Transform.Position.Y + (goal.Y - Transform.Position.Y) * (1f - (1f - k) * (1f - k));
        item.Transform.Position = new Vector3(goal.X, y, goal.Z);
    }
}
