using System.Text.Json.Serialization;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Registry;

/// <summary>
/// The run-time registry: placed objects of the running store enlist here while they are enabled, so
/// systems find each other without references. One instance per world (the data asset "SoRunTime"),
/// shared by every object and kept across store scenes; objects leave as they are disabled, so after a
/// store switch it holds the new store's objects only. Each floor system adds its own list here.
/// </summary>
public sealed class SoRunTime : DataAsset
{
    public const string AssetKey = "SoRunTime";

    /// <summary>Transforms turned to the camera once, at the next physics step, then forgotten.</summary>
    [JsonIgnore]
    public readonly RunTimeList<Transform> lookatObject = new();

    /// <summary>Transforms turned to the camera at every physics step while they stay listed.</summary>
    [JsonIgnore]
    public readonly RunTimeList<Transform> lookatObjectFixUpdate = new();

    /// <summary>Items in flight, advanced by the store's stacking driver in one walk a frame; each listed once.</summary>
    [JsonIgnore]
    public readonly List<IStackable> elementsMove = new();

    /// <summary>Items that vanished into a sink, handed back to the pool after the frame; each listed once.</summary>
    [JsonIgnore]
    public readonly List<IStackable> elementsDestroy = new();

    [JsonIgnore]
    public readonly RunTimeList<CommonTreeBehavior> commonTreeBehaviors = new();

    [JsonIgnore]
    public readonly RunTimeList<TrashCan> trashCans = new();

    [JsonIgnore]
    public readonly RunTimeList<FactoryCookingBehavior> factoryCookingBehaviors = new();

    [JsonIgnore]
    public readonly RunTimeList<FoodMachineBehavior> foodMachines = new();

    /// <summary>Every cooking station and food machine while enabled, as the customer spawner sees them: what each puts out.</summary>
    [JsonIgnore]
    public readonly RunTimeList<IFoodProducer> foodProducers = new();

    [JsonIgnore]
    public readonly RunTimeList<CommonDeliveryTruckBehavior> truckBehaviors = new();

    /// <summary>The store's one washing machine; set when it is enabled, cleared when it is disabled.</summary>
    [JsonIgnore]
    public WashingMachineBehavior? washingMachine;

    [JsonIgnore]
    public readonly RunTimeList<ShelveBehavior> shelveBehaviors = new();

    [JsonIgnore]
    public readonly RunTimeList<DinnerTable> dinnerTables = new();

    /// <summary>Makers of food that are neither stations nor machines: the developer key's stand-ins, test kitchens.</summary>
    [JsonIgnore]
    public readonly RunTimeList<IFoodProducer> standInProducers = new();

    [JsonIgnore]
    public readonly RunTimeList<CustomerController> customerControllers = new();

    [JsonIgnore]
    public readonly RunTimeList<CustomerController> customerPurchase = new();

    /// <summary>The store's one cashier table while it is enabled.</summary>
    [JsonIgnore]
    public CashierTable? cashierTable;

    /// <summary>The first shelf that enlisted whose kind is <paramref name="type"/>.</summary>
    public ShelveBehavior? ShelveBehaviour(IngredientType type) =>
        shelveBehaviors.FindFirst(static (s, k) => s.GetShelveInfo().IngredientType == k, type);

    /// <summary>The first free seat of the first enlisted table that offers one; none when every seat is taken.</summary>
    public DinnerTableSlot? getDinnerTableSlot()
    {
        for (var i = 0; i < dinnerTables.Count; i++)
        {
            if (dinnerTables[i].IsHaveSlot()) return dinnerTables[i].GetDinnerTableSlot();
        }
        return null;
    }

    /// <summary>The first tree that enlisted whose product is <paramref name="type"/>.</summary>
    public bool GetTree(IngredientType type, out CommonTreeBehavior tree) =>
        commonTreeBehaviors.TryFindFirst(static (t, k) => t.GetIngredientProduct() == k, type, out tree);

    /// <summary>The world's registry.</summary>
    public static SoRunTime Of(World world) => world.DataAssets.Get<SoRunTime>(AssetKey);
}
