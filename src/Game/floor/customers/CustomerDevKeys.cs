using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// Developer key F5 (with the developer option): fills every shelf with its food and, for a shelf whose food
/// no station or machine of the store makes, stands in a producer of it, so customers come to a floor
/// without kitchens.
/// </summary>
public sealed class CustomerDevKeys : Component
{
    public Key stockKey = Key.F5;

    /// <summary>
    /// Only the producers enlisted by this component, so OnDisable removes no one else's.
    /// </summary>
    private readonly List<StandInProducer> _standIns = new();

    protected override void Update()
    {
        if (World.Input.GetKeyDown(stockKey)) StockShelves();
    }

    protected override void OnDisable()
    {
        var registry = SoRunTime.Of(World);
        foreach (var p in _standIns) registry.standInProducers.Delist(p);
        _standIns.Clear();
    }

    public void StockShelves()
    {
        var registry = SoRunTime.Of(World);
        var shelves = registry.shelveBehaviors;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            var kind = shelf.GetShelveInfo().IngredientType;
            if (!Produced(registry, kind))
            {
                var producer = new StandInProducer(kind);
                _standIns.Add(producer);
                registry.standInProducers.Enlist(producer);
            }
            var template = ItemTemplates.Get(World, kind);
            // Fullness is tested before spawning, so no item leaves the pool for a full shelf. A
            // missing template or a failed spawn ends this shelf's loop, and the next shelf is
            // tried.
            while (!shelf.IsFull() && template != null &&
                   PoolManager.Spawn(template, null, shelf.Transform.Position + new System.Numerics.Vector3(0, 2, 0), System.Numerics.Quaternion.Identity)?.GetComponent<Ingredient>() is { } item)
            {
                shelf.Add(item);
            }
        }
        World.Log.Info($"Developer key: {shelves.Count} shelves stocked.");
    }

    private static bool Produced(SoRunTime registry, IngredientType kind)
    {
        foreach (var p in registry.foodProducers) if (p.GetProductType() == kind) return true;
        foreach (var p in registry.standInProducers) if (p.GetProductType() == kind) return true;
        return false;
    }

    /// <summary>
    /// Only answers which kind it stands for; the food itself comes from the spawn loop in
    /// StockShelves.
    /// </summary>
    private sealed class StandInProducer : IFoodProducer
    {
        private readonly IngredientType _kind;
        public StandInProducer(IngredientType kind) => _kind = kind;
        public IngredientType GetProductType() => _kind;
    }
}
