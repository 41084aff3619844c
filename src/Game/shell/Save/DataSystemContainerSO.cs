using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;
using Shopfloor.Game.Progression.Customize;
using Shopfloor.Game.Progression.DailyOffer;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Tables;
using Shopfloor.Game.Tutorial;

namespace Shopfloor.Game.Shell.Save;

/// <summary>
/// Holds the shipped default and the live copy of every save record, builds their save slots and
/// loads them all at start-up, in <see cref="DataSaveKey.LoadOrder"/>, before any store exists. The
/// shipped defaults are read once from content/data/defaults/&lt;key&gt;.json, in the save format itself,
/// and play never changes them. The live records are the world's data assets named by their keys, so
/// every system that asks for "UnlockData" holds the same live record.
/// <para>
/// The container is the one place a record is written: by key (<see cref="Save"/>) at the moments its
/// writers choose, and all at once (<see cref="SaveChanged"/>) when the window closes, the game loses
/// focus or the store switches, where only the records that changed since their last write are written.
/// </para>
/// </summary>
public sealed class DataSystemContainerSO : DataAsset
{
    public const string AssetKey = "DataSystemContainerSO";
    public const string DefaultsFolder = "defaults";

    public KitchenMachineDataSave _kitchenMachineDataSave_Init = new();
    public KitchenMachineDataSave _kitchenMachineDataSave_Runtime = new();
    public MapDataSave _mapDataSave_Init = new();
    public MapDataSave _mapDataSave_Runtime = new();
    public UnlockData _unlockData_Init = new();
    public UnlockData _unlockData_Runtime = new();
    public PlayerDataSave _playerDataSave_Init = new();
    public PlayerDataSave _playerDataSave_Runtime = new();
    public GameValueDataSave _gameValueDataSave_Init = new();
    public GameValueDataSave _gameValueDataSave_Runtime = new();
    public StaffDataSave _staffDataSave_Init = new();
    public StaffDataSave _staffDataSave_Runtime = new();
    public TutorialData tutorialData_Init = new();
    public TutorialData tutorialData_Save = new();
    public InComeDataSave inComeDataSave_Init = new();
    public InComeDataSave inComeDataSave_Save = new();
    public SettingData settingData_Init = new();
    public SettingData settingData_Runtime = new();
    public CustomizeDataSave _customizeDataSave_Init = new();
    public CustomizeDataSave _customizeDataSave_Runtime = new();
    public DailyOfferSaveData dailyOfferSaveData_Init = new();
    public DailyOfferSaveData dailyOfferSaveData_Runtime = new();

    /// <summary>The slots built at start-up, in load order.</summary>
    public List<ISave> saveableEntity = new();

    // Shared tables, held for the tools; the load neither uses nor loads them.
    public MachineDataUpgrade? _machineDataUpgrade;
    public PlayerDataUpgrade? _playerDataUpgrade;
    public StaffDataUpgrade? _staffDataUpgrade;
    public TruckDataUpgrade? _truckDataUpgrade;

    private World? _world;

    /// <summary>The world's container, made (with its shipped defaults read) on first use.</summary>
    public static DataSystemContainerSO Get(World world)
    {
        if (world.DataAssets.IsLoaded(AssetKey)) return world.DataAssets.Get<DataSystemContainerSO>(AssetKey);
        var container = new DataSystemContainerSO();
        container.Bind(world);
        world.DataAssets.Set(AssetKey, container);
        return container;
    }

    private void Bind(World world)
    {
        _world = world;
        _kitchenMachineDataSave_Init = Shipped<KitchenMachineDataSave>(DataSaveKey.KITCHEN_MACHINE_IDENTIFIER);
        _kitchenMachineDataSave_Runtime = Live<KitchenMachineDataSave>(DataSaveKey.KITCHEN_MACHINE_IDENTIFIER);
        _mapDataSave_Init = Shipped<MapDataSave>(DataSaveKey.MAP_IDENTIFIER);
        _mapDataSave_Runtime = Live<MapDataSave>(DataSaveKey.MAP_IDENTIFIER);
        _unlockData_Init = Shipped<UnlockData>(DataSaveKey.UNLOCK_IDENTIFIER);
        _unlockData_Runtime = Live<UnlockData>(DataSaveKey.UNLOCK_IDENTIFIER);
        _playerDataSave_Init = Shipped<PlayerDataSave>(DataSaveKey.PLAYER_IDENTIFIER);
        _playerDataSave_Runtime = Live<PlayerDataSave>(DataSaveKey.PLAYER_IDENTIFIER);
        _gameValueDataSave_Init = Shipped<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
        _gameValueDataSave_Runtime = Live<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
        _gameValueDataSave_Runtime.CashChanged = Events.EventChannels.Get<Events.GameEvent>(world, Events.EventChannels.EV_UpdateCash);
        _staffDataSave_Init = Shipped<StaffDataSave>(DataSaveKey.STAFF_IDENTIFIER);
        _staffDataSave_Runtime = Live<StaffDataSave>(DataSaveKey.STAFF_IDENTIFIER);
        tutorialData_Init = Shipped<TutorialData>(DataSaveKey.TUTORIAL_SAVE);
        tutorialData_Save = Live<TutorialData>(DataSaveKey.TUTORIAL_SAVE);
        inComeDataSave_Init = Shipped<InComeDataSave>(DataSaveKey.IMCOMEDATA_SAVE);
        inComeDataSave_Save = Live<InComeDataSave>(DataSaveKey.IMCOMEDATA_SAVE);
        settingData_Init = Shipped<SettingData>(DataSaveKey.SETTINGDATA);
        settingData_Runtime = Live<SettingData>(DataSaveKey.SETTINGDATA);
        _customizeDataSave_Init = Shipped<CustomizeDataSave>(DataSaveKey.CUSTOMIZE_IDENTIFIER);
        _customizeDataSave_Runtime = Live<CustomizeDataSave>(DataSaveKey.CUSTOMIZE_IDENTIFIER);
        dailyOfferSaveData_Init = Shipped<DailyOfferSaveData>(DataSaveKey.DAILY_OFFER);
        dailyOfferSaveData_Runtime = Live<DailyOfferSaveData>(DataSaveKey.DAILY_OFFER);
    }

    /// <summary>Builds one slot per record, in load order, and loads each; all files are read before this returns.</summary>
    public void InitializeSaveLoad()
    {
        var world = RequireWorld();
        if (world is null) return;
        // Building again replaces the slots rather than listing every record twice.
        saveableEntity.Clear();
        saveableEntity.Add(new SaveGeneric<KitchenMachineDataSave>(world, DataSaveKey.KITCHEN_MACHINE_IDENTIFIER, _kitchenMachineDataSave_Init, _kitchenMachineDataSave_Runtime));
        saveableEntity.Add(new SaveGeneric<MapDataSave>(world, DataSaveKey.MAP_IDENTIFIER, _mapDataSave_Init, _mapDataSave_Runtime));
        saveableEntity.Add(new SaveGeneric<UnlockData>(world, DataSaveKey.UNLOCK_IDENTIFIER, _unlockData_Init, _unlockData_Runtime));
        saveableEntity.Add(new SaveGeneric<PlayerDataSave>(world, DataSaveKey.PLAYER_IDENTIFIER, _playerDataSave_Init, _playerDataSave_Runtime));
        saveableEntity.Add(new SaveGeneric<GameValueDataSave>(world, DataSaveKey.GAME_VALUE_IDENTIFIER, _gameValueDataSave_Init, _gameValueDataSave_Runtime));
        saveableEntity.Add(new SaveGeneric<StaffDataSave>(world, DataSaveKey.STAFF_IDENTIFIER, _staffDataSave_Init, _staffDataSave_Runtime));
        saveableEntity.Add(new SaveGeneric<TutorialData>(world, DataSaveKey.TUTORIAL_SAVE, tutorialData_Init, tutorialData_Save));
        saveableEntity.Add(new SaveGeneric<InComeDataSave>(world, DataSaveKey.IMCOMEDATA_SAVE, inComeDataSave_Init, inComeDataSave_Save));
        saveableEntity.Add(new SaveGeneric<SettingData>(world, DataSaveKey.SETTINGDATA, settingData_Init, settingData_Runtime));
        saveableEntity.Add(new SaveGeneric<CustomizeDataSave>(world, DataSaveKey.CUSTOMIZE_IDENTIFIER, _customizeDataSave_Init, _customizeDataSave_Runtime));
        saveableEntity.Add(new SaveGeneric<DailyOfferSaveData>(world, DataSaveKey.DAILY_OFFER, dailyOfferSaveData_Init, dailyOfferSaveData_Runtime));
        LoadEach();
    }

    // One record's failure never stops the others from loading.
    private void LoadEach()
    {
        foreach (var slot in saveableEntity)
        {
            try { slot.LoadDataSave(); }
            catch (Exception e)
            {
                var key = (slot as IRecordSlot)?.Key ?? slot.GetType().Name;
                _world?.Log.Error($"The save record '{key}' failed to load: {e}");
            }
        }
    }

    /// <summary>True once the slots are built (the start-up load ran).</summary>
    public bool IsLoaded => saveableEntity.Count > 0;

    /// <summary>
    /// Writes the live record of <paramref name="key"/> (a <see cref="DataSaveKey"/>) to its file. A record
    /// whose file already holds exactly these bytes is not rewritten; one that did not load is never
    /// written over its file.
    /// </summary>
    public void Save(string key)
    {
        var slot = SlotOf(key);
        if (slot is null)
        {
            Log.Error(IsLoaded ? $"There is no save record '{key}'; nothing is written." : $"The save records are not loaded yet; '{key}' is not written.");
            return;
        }
        slot.SaveData();
    }

    /// <summary>Writes every record that changed since it was last read or written, and only those. Returns how many it wrote.</summary>
    public int SaveChanged()
    {
        var written = 0;
        foreach (var slot in saveableEntity)
        {
            if (slot is not IRecordSlot record) continue;
            try
            {
                if (record.SaveIfChanged()) written++;
            }
            catch (Exception e)
            {
                Log.Error($"The save record '{record.Key}' could not be written: {e}");
            }
        }
        return written;
    }

    /// <summary>The slot of a key, or none before the load or for a key that is not a record's.</summary>
    public IRecordSlot? SlotOf(string key)
    {
        foreach (var slot in saveableEntity)
        {
            if (slot is IRecordSlot record && record.Key == key) return record;
        }
        return null;
    }

    /// <summary>Files written through the slots since they were built.</summary>
    public int WriteCount
    {
        get
        {
            var count = 0;
            foreach (var slot in saveableEntity)
            {
                if (slot is IRecordSlot record) count += record.WriteCount;
            }
            return count;
        }
    }

    private Engine.Logging.Log Log => _world?.Log ?? Runtime.ShellLog.Fallback;

    public void SaveAllData()
    {
        foreach (var slot in saveableEntity) slot.SaveData();
    }

    /// <summary>Deletes every file and empties every live record.</summary>
    public void ClearAllDataRuntime()
    {
        foreach (var slot in saveableEntity) slot.Delete();
    }

    /// <summary>Refills every live record from its shipped default.</summary>
    public void ResetData()
    {
        foreach (var slot in saveableEntity) slot.ResetData();
    }

    /// <summary>Builds the slots again and loads every file once more.</summary>
    public void LoadDataSave()
    {
        saveableEntity.Clear();
        InitializeSaveLoad();
        LoadEach();
    }

    private World? RequireWorld()
    {
        if (_world is { IsQuitting: false } world) return world;
        Runtime.ShellLog.Fallback.Error("The save records are not bound to a running world.");
        return null;
    }

    private T Shipped<T>(string key) where T : SaveRecord, new()
    {
        var world = _world!;
        var path = Path.Combine(world.DataAssets.DataFolder, DefaultsFolder, key + SaveGeneric<GameValueDataSave>.POSTFIX);
        T? record = null;
        try
        {
            if (!File.Exists(path)) world.Log.Error($"Shipped default '{path}' is missing; {key} starts from a new record.");
            else if (!SaveJson.TryDeserialize(File.ReadAllBytes(path), world.Log, "defaults/" + key, out record, out var reason))
                world.Log.Error($"Shipped default '{path}' could not be read: {reason}; {key} starts from a new record.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"Shipped default '{path}' could not be read: {e.Message}; {key} starts from a new record.");
        }
        record ??= new T();
        record.AssetName = DefaultsFolder + "/" + key;
        record.Log = world.Log;
        return record;
    }

    private T Live<T>(string key) where T : SaveRecord, new()
    {
        var assets = _world!.DataAssets;
        // A system that asked for the record before the container existed keeps the same object.
        var record = assets.IsLoaded(key) ? assets.Get<T>(key) : new T();
        assets.Set(key, record);
        record.Log = _world.Log;
        return record;
    }
}
