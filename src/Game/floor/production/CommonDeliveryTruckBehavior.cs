/*
 * Wires one truck station together and drives it. Awake writes the level values into
 * deliveryTruckData and sizes both piles; Start builds the cargo, the tray, the stimulator and the
 * logic from that data, and Update then steps the last two. The player, through OnInteract, and
 * staff, through PopItem, draw on the same tray, with isCharacterUsing as the flag that gives the
 * player precedence. An upgrade event carrying this truck's id reads the levels again and pushes
 * them into the objects already running.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// A delivery truck station, a source of one ingredient: after a countdown the car drives in, unloads onto
/// the tray one item at a time, drives back once empty and is refilled. The player takes from the top of the
/// tray by standing at it, porters take there too. Load, tray capacity and countdown follow the truck's
/// levels at once; nothing of a truck is saved.
/// </summary>
public sealed class CommonDeliveryTruckBehavior : Component, IPlaceInteractable, IPlaceCollectForAI, IPlaceCollectable
{
    public SoRunTime? soRunTime;
    public ITruck? _truck;
    public ITray? _tray;
    public DeliveryTruckStimulator? _deliveryTruckStimulator;
    public DeliveryTruckLogic? _deliveryTruckLogic;
    public DeliveryTruckData deliveryTruckData = new();
    public SceneObject? carModel;
    public Transform? spawnedPosition;
    public Transform? stoppedPosition;
    public Transform? trayPosition;
    public LabelIngredient? labelIngredient;
    public IconCache? iconCache;
    public IngredientCollector? carIngredientCollector;
    public IngredientCollector? trayIngredientCollector;
    public Transform? posForAI;
    public bool isCharacterUsing;
    public Action? actionUpdateTut;
    public StringGameEvent? EV_UpdateUpgradedData;

    private readonly Action<string> _onUpgraded;

    public CommonDeliveryTruckBehavior() => _onUpgraded = OnUpgraded;

    public TruckState State => _deliveryTruckLogic?.State ?? TruckState.Parked;

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        iconCache ??= ProductionIcons.Cache(World);
        EV_UpdateUpgradedData ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_UpdateUpgradedDataToEntity);
        posForAI ??= Transform;
        // Has to run before the two Initialize calls below, which size the piles from the numbers
        // it writes.
        BindData();
        if (carModel != null && carIngredientCollector != null)
        {
            var rider = carModel.GetComponentInChildren<TruckCollectorParent>(true);
            // The cargo pile is hung under the car, at the rider's parent if the model has one, so
            // the load travels with the car.
            carIngredientCollector.Transform.SetParent(rider?.Parent ?? carModel.Transform, true);
        }
        carIngredientCollector?.Initialize(deliveryTruckData.maxTransportedProductAmount);
        trayIngredientCollector?.Initialize(deliveryTruckData.maxTrayCapacity);
        BindWhileEnabled(() => registry.truckBehaviors.Enlist(this), () => registry.truckBehaviors.Delist(this));
        this.ListenWhileEnabled(EV_UpdateUpgradedData, _onUpgraded);
    }

    protected override void Start()
    {
        // Returning here leaves the truck, tray and logic null. The members below allow for that:
        // State reads Parked, the player and staff get no item, and Update does nothing.
        if (carModel is null || carIngredientCollector?.collectorObject is null || trayIngredientCollector?.collectorObject is null)
        {
            World.Log.Error($"Truck '{Name}' lacks its car or piles; it delivers nothing.");
            return;
        }
        var d = deliveryTruckData;
        var template = ItemTemplates.Get(World, d.ingredientType);
        // Cargo comes from the pool and goes back to it, so deliveries stop making objects once warm.
        PoolManager.CreatePool(template, 0);
        // Constructing the truck and the tray also fills their piles, up to the capacities held in
        // the data at this moment.
        _truck = new DeliveryTruck.Truck(d.maxTransportedProductAmount, carIngredientCollector, d.ingredientType, template, World.Log);
        _tray = new DeliveryTruck.Tray(d.maxTrayCapacity, trayIngredientCollector, d.ingredientType, template, World.Log);
        // A missing point falls back to the station's own position, so with both missing the drive
        // starts and ends at the same place.
        _deliveryTruckStimulator = new DeliveryTruckStimulator(
            (spawnedPosition ?? Transform).Position, (stoppedPosition ?? Transform).Position, d.carSpeed, carModel);
        _deliveryTruckLogic = new DeliveryTruckLogic(World, _deliveryTruckStimulator, _truck, _tray, d.spawnedTimeInterval);
        if (labelIngredient?.icon is { } label) label.Sprite = iconCache?.GetIngredientDataInf(d.ingredientType)?.icon;
    }

    protected override void OnDestroy() => _deliveryTruckLogic?.Release();

    protected override void Update()
    {
        // The car is stepped before the logic, so the logic runs after this frame's movement and
        // not a frame behind it.
        _deliveryTruckStimulator?.Step(World.Time.DeltaTime);
        _deliveryTruckLogic?.Update(World.Time.DeltaTime);
    }

    /// <summary>Load, tray capacity and countdown from the levels, written into this truck's own data.</summary>
    private void BindData()
    {
        var d = deliveryTruckData;
        var (levelCapacity, levelSpeed) = MachineLevels.Read(World, d.id);
        var table = MachineLevels.TruckTable(World, d.id);
        if (table is null) return;
        if (MachineLevels.Capacity(World, table.valueCapUpgrade, levelCapacity, d.id) is { } cap)
        {
            // Only positive values replace what the data holds, and the two capacities are judged
            // separately. With 8 and 8 in place, a level giving inputCap 12 and outputCap 0 leaves
            // a load of 12 and a tray of 8.
            if (cap.inputCap > 0) d.maxTransportedProductAmount = cap.inputCap;
            if (cap.outputCap > 0) d.maxTrayCapacity = cap.outputCap;
        }
        if (MachineLevels.Speed(World, table.valueSpeedUpgrade, levelSpeed, d.id) is { } interval && interval > 0f) d.spawnedTimeInterval = interval;
    }

    private void OnUpgraded(string id)
    {
        // The channel also carries the ids of other upgraded entities, so anything but this
        // truck's own id is dropped.
        if (id != deliveryTruckData.id) return;
        BindData();
        var d = deliveryTruckData;
        // The cargo and the tray keep their own copies of the capacities and the logic its own
        // interval, so writing the data alone would not reach them. The null checks cover a truck
        // whose Start built nothing.
        if (_deliveryTruckLogic != null) _deliveryTruckLogic.spawnedTimeInterval = d.spawnedTimeInterval;
        _truck?.UpdateProductCapacity(d.maxTransportedProductAmount);
        _tray?.UpdateProductCapacity(d.maxTrayCapacity);
    }

    public IngredientType GetIngredientProduct() => deliveryTruckData.ingredientType;

    public Transform TransformTray() => trayPosition ?? Transform;

    // ---- the player's place ----

    public void PreInteract(Component character) => isCharacterUsing = true;

    public void OnInteract(Component character)
    {
        if (character is not CharacterBehaviour player) return;
        if (player.IsFull())
        {
            // A player with full hands gives the tray up to staff while still standing here; in
            // this class only the next PreInteract claims it again.
            isCharacterUsing = false;
            return;
        }
        var item = _tray?.TakeProduct();
        // An empty tray leaves isCharacterUsing set, so a waiting player keeps precedence over
        // staff for the next item unloaded.
        if (item is null) return;
        // Runs only once an item has really left the tray, so a full player or an empty tray does
        // not trigger it.
        actionUpdateTut?.Invoke();
        player.Collect(item);
    }

    public void PostInteract(Component character) => isCharacterUsing = false;

    public SceneObject GetSceneObject() => SceneObject;

    public float GetTimeDelayOnInteract() => deliveryTruckData.timeDelayOnInteract;

    // ---- staff ----

    public Transform? GetPositionInput() => posForAI;
    public Transform? GetPositionOutput() => posForAI;
    public IPlaceCollectable GetPlaceCollect() => this;
    /// <summary>
    /// A tray that was never built counts as empty here and as full in CheckConditionAddItem, so
    /// both answer false.
    /// </summary>
    public bool CheckConditionCollectItem(IngredientType type) => !isCharacterUsing && !(_tray?.IsEmpty() ?? true);
    public bool CheckConditionAddItem(IngredientType type) => !(_tray?.IsFull() ?? true);
    /// <summary>
    /// True in the one case where CheckConditionCollectItem refuses although there is stock: the
    /// player has the place.
    /// </summary>
    public bool CheckConditionWaitingCollect() => isCharacterUsing && !(_tray?.IsEmpty() ?? true);
    public bool CheckConditionWaitingAddItem(IngredientType type) => false;
    public int CapacityEmptyInput(IngredientType type) => 0;

    public void Add(Ingredient item) { }
    public Ingredient? PopItem() => _tray?.TakeProduct();
    /// <summary>
    /// The type is ignored because the tray is stocked with a single ingredient. Neither overload
    /// looks at isCharacterUsing, so staff code has to ask CheckConditionCollectItem first.
    /// </summary>
    public Ingredient? PopItem(IngredientType type) => _tray?.TakeProduct();
}
