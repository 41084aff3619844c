/*
 * Keeps a tree's grown items in a list where the newest is taken first, up to a maximum.
 * CreateProduct spawns an item from the pool at a growth point and hands it to the optional
 * animation; TakeProduct removes the last item and ends that animation. CreateProduct returns
 * nothing, so a caller detects a failed growth by comparing NumProduct before and after, as
 * CommonTreeBehavior does.
 */
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Production;

/// <summary>A tree's stock. Grown items come from the object pool and are children of their growth point until taken.</summary>
public sealed class CommonTree : ITree
{
    public int maxProductAmount;
    public Template? ingredientTemplate;
    public readonly List<Ingredient> productAmounts = new();
    public CreateIngredientAnim? createIngredientAnim;

    private readonly Log _log;

    public CommonTree(int maxProductAmount, Template? ingredientTemplate, CreateIngredientAnim? createIngredientAnim, Log log)
    {
        this.maxProductAmount = maxProductAmount;
        this.ingredientTemplate = ingredientTemplate;
        this.createIngredientAnim = createIngredientAnim;
        _log = log;
    }

    public void CreateProduct(Transform point)
    {
        if (!ValidatingProduction() || ingredientTemplate is null) return;
        var obj = PoolManager.Spawn(ingredientTemplate, point, point.Position, point.Rotation);
        var item = obj?.GetComponent<Ingredient>();
        if (item is null)
        {
            _log.Error($"Tree item template '{ingredientTemplate.Key}' made no ingredient.");
            // The useless object goes back to the pool, so it does not stay behind on the growth
            // point.
            if (obj != null) PoolManager.Recycle(obj);
            return;
        }
        productAmounts.Add(item);
        item.Transform.LocalScale = System.Numerics.Vector3.One;
        item.Transform.Rotation = point.Rotation;
        // Comes after the scale and rotation are set, because an animation may pose the item at
        // once through Run, and those writes would undo its first pose.
        createIngredientAnim?.PlayAnim(item, point);
    }

    public bool ValidatingProduction() => productAmounts.Count < maxProductAmount;

    public Ingredient? TakeProduct()
    {
        if (productAmounts.Count == 0) return null;
        // Taking from the end goes with CommonTreeBehavior, which calls ReducePositionIndex once
        // for each item taken.
        var item = productAmounts[^1];
        productAmounts.RemoveAt(productAmounts.Count - 1);
        // The item leaves the tree now; its growing must not fight the flight that takes it away.
        createIngredientAnim?.Stop(item);
        return item;
    }

    public bool IsEmpty() => productAmounts.Count <= 0;
    public bool IsHaveItem() => productAmounts.Count > 0;
    public int NumProduct() => productAmounts.Count;
}
