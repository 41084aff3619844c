using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>
/// The upgrade model of the running store: one entity per upgradable stat (the player's capacity, each
/// machine's and truck's capacity and speed, each staff member's capacity and speed), the money check
/// and the payment. The menu builds it once, when it starts.
/// </summary>
public sealed class UpgradeDAO : Component
{
    public PlayerDataSave? PlayerDataSave;
    public PlayerDataUpgrade? PlayerDataUpgrade;
    public KitchenMachineDataSave? KitchenMachineDataSave;
    public MachineDataUpgrade? MachineDataUpgrade;
    public TruckDataUpgrade? TruckDataUpgrade;
    public StaffDataSave? StaffDataSave;

    /// <summary>The live staff tables, whose rows the remote value "UPGRADE_DATA" chooses.</summary>
    public StaffDataUpgrade? StaffDataUpgrade;

    public GameValueDataSave? GameValueDataSave;
    public UnlockData? UnlockData;

    public readonly List<UpgradableEntity> upgradableEntities = new();

    private ISave? _gameValueSave;
    private readonly HashSet<string> _built = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missingUnlocks = new(StringComparer.Ordinal);

    public bool IsInitialized { get; private set; }

    protected override void Awake() => BindRecords();

    private void BindRecords()
    {
        var assets = World.DataAssets;
        PlayerDataSave ??= assets.Get<PlayerDataSave>(DataSaveKey.PLAYER_IDENTIFIER);
        PlayerDataUpgrade ??= assets.Get<PlayerDataUpgrade>(Shell.Tables.PlayerDataUpgrade.AssetKey);
        KitchenMachineDataSave ??= assets.Get<KitchenMachineDataSave>(DataSaveKey.KITCHEN_MACHINE_IDENTIFIER);
        MachineDataUpgrade ??= assets.Get<MachineDataUpgrade>(Shell.Tables.MachineDataUpgrade.AssetKey);
        TruckDataUpgrade ??= assets.Get<TruckDataUpgrade>(Shell.Tables.TruckDataUpgrade.AssetKey);
        StaffDataSave ??= assets.Get<StaffDataSave>(DataSaveKey.STAFF_IDENTIFIER);
        StaffDataUpgrade ??= assets.Get<StaffDataUpgrade>(Shell.Tables.StaffDataUpgrade.AssetKey);
        GameValueDataSave ??= assets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
        UnlockData ??= assets.Get<UnlockData>(DataSaveKey.UNLOCK_IDENTIFIER);
    }

    /// <summary>
    /// Builds the entities: the player, every machine and truck of the machine record, every staff
    /// member of the staff record, then the rows of <paramref name="menuData"/> that no record lists
    /// yet (their entries are added at level 0, so a row can be bought before its machine or member is
    /// on the floor). Runs once; a second call does nothing.
    /// </summary>
    public void Init(UpgradeMenuData? menuData = null)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        BindRecords();
        var world = World;

        var player = PlayerDataSave!.SerializedPlayerSave ??= new SerializedPlayerSave();
        var playerTable = PlayerDataUpgrade!;
        // The player always has an entity, even with an empty table: it then stands at its last level.
        Add(new UpgradePlayer(world, player.GetId(), new UpgradedCapacity(player, playerTable, playerTable.GetMaxCapacityLevel()), PlayerDataSave));

        var machines = Machines();
        foreach (var entry in machines.ToArray()) AddMachine(entry);

        foreach (var entry in StaffDataSave!.GetStaffSaveDataList()) AddWorker(entry);

        if (menuData != null) AddMenuRowsWithoutRecord(menuData, machines);

        _gameValueSave = new RecordWriter(world, DataSaveKey.GAME_VALUE_IDENTIFIER);
    }

    private List<KitchenMachineSaveInfo> Machines()
    {
        var inner = KitchenMachineDataSave!.SerializeKitchenSaveData ??= new SerializeKitchenSaveData();
        return inner.kitchenMachineSaveData ??= new List<KitchenMachineSaveInfo>();
    }

    private void AddMachine(KitchenMachineSaveInfo? entry)
    {
        if (entry is null || !Claim(entry.idKitchenMachine, "KitchenMachineData")) return;
        var table = GetMachineStatByID(entry.idKitchenMachine);
        if (table is null) return;
        if (table is ICapacityDataUpgrade cap && cap.AbleToUpgrade())
            Add(new UpgradeMachine(World, entry.idKitchenMachine, new UpgradedCapacity(entry, cap, table.GetMaxCapacityCost()), KitchenMachineDataSave!));
        if (table is ISpeedDataUpgrade speed && speed.AbleToUpgrade())
            Add(new UpgradeMachine(World, entry.idKitchenMachine, new UpgradedSpeed(entry, speed, table.GetMaxSpeedCost()), KitchenMachineDataSave!));
    }

    private void AddWorker(StaffSaveInfo? entry)
    {
        if (entry is null || !Claim(entry.idCharacter, "StaffData")) return;
        var table = StaffDataUpgrade!.GetStaffDataUpgradeInfo(entry.idCharacter);
        if (table is null)
        {
            World.Log.Warning($"Staff member '{entry.idCharacter}' has no staff table; it has no upgrade.");
            return;
        }
        if (((ICapacityDataUpgrade)table).AbleToUpgrade())
            Add(new UpgradeWorker(World, entry.idCharacter, new UpgradedCapacity(entry, table, table.GetMaxCapacityCost()), StaffDataSave!));
        if (((ISpeedDataUpgrade)table).AbleToUpgrade())
            Add(new UpgradeWorker(World, entry.idCharacter, new UpgradedSpeed(entry, table, table.GetMaxSpeedCost()), StaffDataSave!));
    }

    private void AddMenuRowsWithoutRecord(UpgradeMenuData menuData, List<KitchenMachineSaveInfo> machines)
    {
        foreach (var row in menuData.machineUpgradeItemDataList)
        {
            if (row is null || row.id.Length == 0 || _built.Contains(row.id)) continue;
            if (FindMachineTable(row.id) is null)
            {
                World.Log.Error($"Upgrade menu row '{row.id}' has no machine or truck table; it has no upgrade.");
                _built.Add(row.id);
                continue;
            }
            var entry = new KitchenMachineSaveInfo { idKitchenMachine = row.id };
            machines.Add(entry);
            AddMachine(entry);
        }
        foreach (var row in menuData.workerUpgradeItemDataList)
        {
            if (row is null || row.id.Length == 0 || _built.Contains(row.id)) continue;
            var list = RoleList(row.role);
            if (list is null || StaffDataUpgrade!.GetStaffDataUpgradeInfo(row.id) is null)
            {
                World.Log.Error($"Upgrade menu worker '{row.id}' has no staff table or no role ('{row.role}'); it has no upgrade.");
                _built.Add(row.id);
                continue;
            }
            var entry = new StaffSaveInfo { idCharacter = row.id };
            list.Add(entry);
            AddWorker(entry);
        }
    }

    private List<StaffSaveInfo>? RoleList(string? role)
    {
        var inner = StaffDataSave!.SerializedStaffSaveData ??= new SerializedStaffSaveData();
        return role switch
        {
            WorkerUpgradeItemData.Cook => inner.cookSaveData ??= new(),
            WorkerUpgradeItemData.Cleaner => inner.cleanerSaveData ??= new(),
            WorkerUpgradeItemData.Porter => inner.porterSaveData ??= new(),
            WorkerUpgradeItemData.Shelver => inner.shelverSaveData ??= new(),
            _ => null,
        };
    }

    /// <summary>An id gets its entities once; a record that lists it twice is a content error.</summary>
    private bool Claim(string? id, string record)
    {
        if (string.IsNullOrEmpty(id))
        {
            World.Log.Error($"An entry of \"{record}\" has no id; skipped.");
            return false;
        }
        if (_built.Add(id)) return true;
        World.Log.Error($"'{id}' is listed twice (seen again in \"{record}\"); the second entry is skipped.");
        return false;
    }

    private void Add(UpgradableEntity entity) => upgradableEntities.Add(entity);

    /// <summary>A new list of the entities of that id, in build order (capacity before speed).</summary>
    public List<UpgradableEntity> GetUpgradableEntityListByID(string id)
    {
        var list = new List<UpgradableEntity>(2);
        foreach (var e in upgradableEntities)
        {
            if (e.entityID == id) list.Add(e);
        }
        return list;
    }

    public bool IfEnoughMoney(int price) => GameValueDataSave is { } data && data.SerializedSaveData.money >= price;

    /// <summary>
    /// Takes <paramref name="price"/> through the one money operation and writes "GameValueData" at
    /// once; false (nothing taken, nothing written) when the money does not cover it or the price is
    /// negative.
    /// </summary>
    public bool UpdateCash(int price)
    {
        if (GameValueDataSave is not { } data) return false;
        if (!data.SpendMoney(price)) return false;
        _gameValueSave ??= new RecordWriter(World, DataSaveKey.GAME_VALUE_IDENTIFIER);
        _gameValueSave.SaveData();
        return true;
    }

    /// <summary>
    /// Whether the area of <paramref name="id"/> is bought (nothing left to pay). An empty id is open
    /// from the start; an id that "UnlockData" does not list counts as not bought (noted once: the
    /// area may simply not be placed in this store yet).
    /// </summary>
    public bool IsUnlock(string? id)
    {
        if (string.IsNullOrEmpty(id)) return true;
        var infos = UnlockData?.SerializedUnlockSaveData?.unlockInfos;
        if (infos != null)
        {
            foreach (var info in infos)
            {
                if (info?.unlockId == id) return info.price <= 0;
            }
        }
        if (_missingUnlocks.Add(id)) World.Log.Info($"Unlock id '{id}' is not in \"UnlockData\" yet; its upgrade row stays locked until it is announced.");
        return false;
    }

    /// <summary>The machine or truck table of that id (machine tables first); none is logged.</summary>
    public IMachineStatUpgrade? GetMachineStatByID(string id)
    {
        var table = FindMachineTable(id);
        if (table is null) World.Log.Error("There is no id as " + id);
        return table;
    }

    private IMachineStatUpgrade? FindMachineTable(string id)
    {
        foreach (var t in MachineDataUpgrade?.machineDataUpgradeInfos ?? [])
        {
            if (t?.GetID() == id) return t;
        }
        foreach (var t in TruckDataUpgrade?.truckDataUpgradeInfos ?? [])
        {
            if (t?.GetID() == id) return t;
        }
        return null;
    }

    /// <summary>Logs the level and next price of every entity of the id.</summary>
    public void TestGetUpgradedStatData(string id)
    {
        foreach (var e in GetUpgradableEntityListByID(id))
        {
            World.Log.Info(e.upgradedStat.type.ToString());
            World.Log.Info("The current level " + e.upgradedStat.GetCurrentLevel());
            World.Log.Info("The next cost " + e.GetNextCost());
        }
    }
}
