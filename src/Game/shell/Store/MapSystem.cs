using System.Collections;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scheduling;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Progression.Unlock;
using Shopfloor.Game.Shell.Notify;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Platform.Device;

namespace Shopfloor.Game.Shell.Store;

/// <summary>
/// The root of a store scene. When made it sets the frame rate for the machine's memory; at its start
/// it starts the store (<see cref="StartMap"/>); before a switch the old store is torn down
/// (<see cref="EndMap"/>); when the game loses focus the store's map record is written
/// (<see cref="SaveData"/>), and with it every other record that changed.
/// </summary>
public sealed class MapSystem : Component
{
    public const float StartDelaySeconds = 1f;

    public SoRunTime? soRunTime;
    public MapDataSave? mapDataSave_Runtime;
    public CheckConnectionEventHandler? checkConnectionEventHandler;
    public StackingSystem? stackingSystem;
    public BuildingPlacementManager? buildingPlacementManager;
    public CustomerSpawn? customerSpawn;

    /// <summary>True once the store has been torn down; it is not started or torn down again.</summary>
    public bool IsEnded { get; private set; }

    /// <summary>True once the start's wait is over and the store's systems run.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>60 frames a second on a machine with more than 2048 MB of memory, otherwise 40.</summary>
    public static int FrameRateFor(int systemMemoryMb) => systemMemoryMb > 2048 ? 60 : 40;

    protected override void Awake()
    {
        soRunTime ??= SoRunTime.Of(World);
        mapDataSave_Runtime ??= World.DataAssets.Get<MapDataSave>(DataSaveKey.MAP_IDENTIFIER);
        World.Time.TargetFrameRate = FrameRateFor(DeviceServices.Info(World).SystemMemoryMb);
    }

    protected override void Start()
    {
        checkConnectionEventHandler ??= GetComponent<CheckConnectionEventHandler>() ?? World.FindObjectOfType<CheckConnectionEventHandler>();
        stackingSystem ??= GetComponent<StackingSystem>() ?? World.FindObjectOfType<StackingSystem>();
        buildingPlacementManager ??= GetComponent<BuildingPlacementManager>();
        customerSpawn ??= World.FindObjectOfType<CustomerSpawn>();
        StartRoutine(StartMap());
    }

    public IEnumerator StartMap()
    {
        // The placement runs first and is not waited for.
        buildingPlacementManager?.Initialize();
        checkConnectionEventHandler?.Init();
        yield return new WaitForSeconds(StartDelaySeconds);
        if (IsEnded) yield break;
        // The door usually comes with the store's first area, which the placement has just made.
        customerSpawn ??= World.FindObjectOfType<CustomerSpawn>();
        customerSpawn?.Init();
        IsStarted = true;
    }

    /// <summary>
    /// Writes the store's counts into the live map record, then "MapData" and the money with it, so what was
    /// collected at the cashier and what left its pile are on disk together.
    /// </summary>
    public void SaveData()
    {
        WriteCounts();
        var records = DataSystemContainerSO.Get(World);
        records.Save(DataSaveKey.MAP_IDENTIFIER);
        records.Save(DataSaveKey.GAME_VALUE_IDENTIFIER);
    }

    /// <summary>
    /// The store's places write their counts into the live map record. Quitting and a store switch run
    /// this alone and leave the write to the container's flush, which skips a record that did not change.
    /// </summary>
    public void WriteCounts()
    {
        var registry = soRunTime;
        if (registry == null) return;
        // Food machines, shelves, cooking stations, then the cashier, as the record lists them.
        for (var i = 0; i < registry.foodMachines.Count; i++) registry.foodMachines[i].SaveData();
        var shelves = registry.shelveBehaviors;
        for (var i = 0; i < shelves.Count; i++) shelves[i].SaveData();
        for (var i = 0; i < registry.factoryCookingBehaviors.Count; i++) registry.factoryCookingBehaviors[i].SaveData();
        registry.cashierTable?.SaveData();
    }

    /// <summary>Stops the store before another replaces it, after writing its counts and the money; unlock saves still waiting are written too.</summary>
    public void EndMap()
    {
        if (IsEnded) return;
        IsEnded = true;
        // Written before anything is torn down, so a store left and then killed keeps its counts.
        SaveData();
        stackingSystem?.StopStacking();
        // Pending unlock saves are written now; the unlock announcements still waiting end with the store.
        buildingPlacementManager?.EndPlacement();
        customerSpawn?.Stop();
        var customers = soRunTime?.customerControllers;
        for (var i = customers?.Count - 1 ?? -1; i >= 0; i--) customers![i].DestroyBySystem();
        if (soRunTime != null)
        {
            // Cooking ends for good before the tweens go.
            for (var i = 0; i < soRunTime.foodMachines.Count; i++) soRunTime.foodMachines[i].DestroyBySystem();
            for (var i = 0; i < soRunTime.factoryCookingBehaviors.Count; i++) soRunTime.factoryCookingBehaviors[i].DestroyBySystem();
        }
        // Only this store's tweens: the kept-alive loading panel animates on through the switch.
        var scene = SceneObject.Scene;
        if (scene != null) World.Tweens.KillAllOfScene(scene);
    }

    /// <summary>Losing focus writes the map record, then every other record that changed since its last write.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) return;
        SaveData();
        DataSystemContainerSO.Get(World).SaveChanged();
    }
}
