using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The output pile of a machine: finished food, handed out oldest landed first.</summary>
public sealed class FactoryProvideFood : Component
{
    /// <summary>The most items a saved count brings back; a count beyond it is logged and cut.</summary>
    public const int RestoreCeiling = 200;

    public FoodProduct? product;
    public IngredientCollector? outputFood;

    public void Initialize()
    {
        outputFood ??= GetComponent<IngredientCollector>();
        if (outputFood is null)
        {
            World.Log.Error($"Machine output '{Name}' has no item pile.");
            return;
        }
        outputFood.Initialize(100);
    }

    /// <summary>Restores a saved count: the items go straight into their slots, without flight and past the capacity.</summary>
    public void InitProduct(int n)
    {
        if (outputFood?.collectorObject is not { } pile || product?.template is null) return;
        if (n > RestoreCeiling)
        {
            World.Log.Warning($"Machine output '{Name}' was saved with {n} items; {RestoreCeiling} are restored.");
            n = RestoreCeiling;
        }
        for (var i = 0; i < n; i++)
        {
            var obj = PoolManager.Spawn(product.template, null, outputFood.Transform.Position, outputFood.Transform.Rotation);
            if (obj?.GetComponent<Ingredient>() is not { } item) return;
            pile.InitCollector(item, item.Stackable);
        }
    }

    /// <summary>One new product at <paramref name="point"/>; it flies into the output.</summary>
    public void CreateProduct(Transform point)
    {
        if (outputFood is null || product?.template is null) return;
        var obj = PoolManager.Spawn(product.template, null, point.Position, point.Rotation);
        if (obj?.GetComponent<Ingredient>() is { } item) outputFood.AddItem(item);
    }

    /// <summary>Hands the lowest landed item to the carrier; nothing when none has landed.</summary>
    public void RemoveIngredientToCollector(ICollectable carrier)
    {
        var item = outputFood?.PopStackItemComplete();
        if (item != null) carrier.Collect(item);
    }

    public void SetCapacity(int n) => outputFood?.SetMaxCapaity(n);

    public IngredientCollector? GetCollector() => outputFood;
    public bool HaveProduct() => outputFood?.IsHaveItem() ?? false;
    public bool IsFull() => outputFood?.IsFull() ?? true;

    /// <summary>Items that have landed: what the saved count holds.</summary>
    public int ArrivedCount()
    {
        var items = outputFood?.Items;
        if (items is null) return 0;
        var n = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i].Stackable.IsStackingComplete()) n++;
        }
        return n;
    }
}
