using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// Developer key F5 (with the developer option): fills every shelf with its food, to look at customers
/// without cooking first.
/// </summary>
public sealed class CustomerDevKeys : Component
{
    public Key stockKey = Key.F5;

    protected override void Update()
    {
        if (World.Input.GetKeyDown(stockKey)) StockShelves();
    }

    public void StockShelves()
    {
        var registry = SoRunTime.Of(World);
        var shelves = registry.shelveBehaviors;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            var kind = shelf.GetShelveInfo().IngredientType;
            var template = ItemTemplates.Get(World, kind);
            while (!shelf.IsFull() && template != null &&
                   PoolManager.Spawn(template, null, shelf.Transform.Position + new System.Numerics.Vector3(0, 2, 0), System.Numerics.Quaternion.Identity)?.GetComponent<Ingredient>() is { } item)
            {
                shelf.Add(item);
            }
        }
        World.Log.Info($"Developer key: {shelves.Count} shelves stocked.");
    }
}
