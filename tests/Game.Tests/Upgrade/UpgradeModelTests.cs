/*
 * Checks the upgrade model without its menu: UpgradeDAO joins the save records with the price
 * tables into one upgradable entity per id and stat, and the entities raise levels, quote prices
 * and save. A test fills the records, replaces the tables through Tables and only then calls Dao,
 * because Init builds the entities from what it finds at that moment. Further tests cover payment,
 * the choice of tables by a remote value, colour parsing and the content check, which reports
 * faulty rows as texts.
 */
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Tables;
using Shopfloor.Game.Tests.Shell;

namespace Shopfloor.Game.Tests.Upgrade;

public sealed class UpgradeModelTests : IDisposable
{
    private readonly ShellTestHost _host = new();
    /// <summary>
    /// The live records, loaded before each test. Tests change them directly and read the results
    /// back from the same objects.
    /// </summary>
    private readonly DataSystemContainerSO _records;

    public UpgradeModelTests() => _records = _host.LoadAll();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The position in the list is the level, and the cost is what it takes to reach that level.
    /// With costs 0, 100, 200 the step from level 0 costs 100, so the cost of row 0 is not charged.
    /// </summary>
    internal static List<LevelDataInfo<T>> Rows<T>(params int[] costs) =>
        costs.Select((c, i) => new LevelDataInfo<T> { level = i, value = default!, cost = c }).ToList();

    /// <summary>
    /// Replaces all four tables, so a table not passed in is empty and no shipped row gets into the
    /// test. The player is the exception, with three default rows that yield one entity.
    /// </summary>
    private void Tables(PlayerDataUpgrade? player = null, MachineDataUpgrade? machines = null, TruckDataUpgrade? trucks = null, StaffDataUpgrade? staff = null)
    {
        var a = _host.World.DataAssets;
        a.Set(PlayerDataUpgrade.AssetKey, player ?? new PlayerDataUpgrade { valueCapacityUpgrade = Rows<int>(0, 100, 200) });
        a.Set(MachineDataUpgrade.AssetKey, machines ?? new MachineDataUpgrade());
        a.Set(TruckDataUpgrade.AssetKey, trucks ?? new TruckDataUpgrade());
        a.Set(StaffDataUpgrade.AssetKey, staff ?? new StaffDataUpgrade());
    }

    /// <summary>
    /// Call it after Tables and after filling the records. Without a menu only ids already in the
    /// records are considered; with one, its rows can add missing record entries.
    /// </summary>
    private UpgradeDAO Dao(UpgradeMenuData? menu = null)
    {
        var dao = _host.World.CreateObject("Upgrades").AddComponent<UpgradeDAO>();
        dao.Init(menu);
        return dao;
    }

    private KitchenMachineDataSave Machines => _records._kitchenMachineDataSave_Runtime;

    [Theory]
    [InlineData(5)]
    [InlineData(2)]
    [InlineData(1)]
    public void ATableOfNRowsRisesToItsLastRowWhereThePriceIsTheMaxSentinelAndTheLevelShowsN(int n)
    {
        var costs = Enumerable.Range(0, n).Select(i => i * 100).ToArray();
        Tables(player: new PlayerDataUpgrade { valueCapacityUpgrade = Rows<int>(costs) });
        var player = Assert.Single(Dao().GetUpgradableEntityListByID(UpgradeMenuConstantValue.PLAYER_ID));

        // For five rows the costs are 0 to 400: four upgrades at 100, 200, 300 and 400, then the
        // sentinel. For one row the loop does not run and the player starts at the maximum.
        for (var level = 0; level < n - 1; level++)
        {
            Assert.Equal(costs[level + 1], player.GetNextCost());
            Assert.True(player.Upgrade());
        }
        Assert.Equal(UpgradeMenuConstantValue.MAX_LEVEL, player.GetNextCost());
        Assert.Equal(n.ToString(), UI_UpgradeItemBehavior.LevelText(player));
        // The saved level counts from 0 while the shown one counts from 1, hence n - 1 here and n
        // in the text.
        Assert.Equal(n - 1, _records._playerDataSave_Runtime.SerializedPlayerSave.levelCapacity);
    }

    [Fact]
    public void AnUpgradeAtTheLastRowRunsNoHookAndSaysSo()
    {
        // An empty table still gives the player an entity, standing at its last level.
        Tables(player: new PlayerDataUpgrade());
        var player = Assert.Single(Dao().GetUpgradableEntityListByID(UpgradeMenuConstantValue.PLAYER_ID));
        var hooks = 0;
        // Both hooks feed one counter, so a refused upgrade that ran either of them would show.
        player.onUpgradeCallback += _ => hooks++;
        player.applyUpgradeEffect += (_, _) => hooks++;

        Assert.Equal(0, player.upgradedStat.maxStat);
        Assert.Equal(UpgradeMenuConstantValue.MAX_LEVEL, player.GetNextCost());
        Assert.False(player.Upgrade());
        Assert.Equal(0, hooks);
        Assert.Equal(0, _records._playerDataSave_Runtime.SerializedPlayerSave.levelCapacity);
    }

    [Fact]
    public void EntitiesFollowTheRecordsAndTablesAndAnIdWithoutATableIsSkippedWithALog()
    {
        // Oven is in the record twice, Ghost has no table, and Truck stands among the machines
        // although its rows are in the truck table.
        Machines.SerializeKitchenSaveData.kitchenMachineSaveData.AddRange(
        [
            new KitchenMachineSaveInfo { idKitchenMachine = "Oven" },
            new KitchenMachineSaveInfo { idKitchenMachine = "Ghost" },
            new KitchenMachineSaveInfo { idKitchenMachine = "Truck" },
            new KitchenMachineSaveInfo { idKitchenMachine = "Oven" },
        ]);
        _records._staffDataSave_Runtime.SerializedStaffSaveData.cookSaveData.Add(new StaffSaveInfo { idCharacter = "Chef" });
        Tables(
            machines: new MachineDataUpgrade { machineDataUpgradeInfos = { new MachineDataUpgradeInfo { idMachine = "Oven", valueSpeedUpgrade = Rows<float>(0, 10) } } },
            trucks: new TruckDataUpgrade
            {
                truckDataUpgradeInfos = { new TruckDataUpgradeInfo { idTruck = "Truck", valueSpeedUpgrade = Rows<float>(0, 5), valueCapUpgrade = Rows<CapacityData>(0, 7) } },
            },
            staff: new StaffDataUpgrade { staffDataUpgradeInfos = { new StaffDataUpgradeInfo { idStaff = "Chef", valueCapacityUpgrade = Rows<int>(0, 3) } } });

        var dao = Dao();

        // Speed rows only: one speed entity. Capacity before speed for the truck.
        Assert.Equal([UpgradedStatType.Speed], dao.GetUpgradableEntityListByID("Oven").Select(e => e.Type));
        Assert.Equal([UpgradedStatType.Capacity, UpgradedStatType.Speed], dao.GetUpgradableEntityListByID("Truck").Select(e => e.Type));
        Assert.Equal([UpgradedStatType.Capacity], dao.GetUpgradableEntityListByID("Chef").Select(e => e.Type));
        Assert.Empty(dao.GetUpgradableEntityListByID("Ghost"));
        Assert.True(_host.Lines.Contains(LogLevel.Error, "There is no id as Ghost"));
        Assert.True(_host.Lines.Contains(LogLevel.Error, "'Oven' is listed twice"));
        // One for the player, one for Oven, two for Truck and one for Chef. The repeated Oven and
        // the ids without a table add nothing.
        Assert.Equal(1 + 1 + 2 + 1, dao.upgradableEntities.Count);
    }

    [Fact]
    public void MenuRowsThatNoRecordListsGetAnEntryAtLevelZero()
    {
        Tables(
            machines: new MachineDataUpgrade { machineDataUpgradeInfos = { new MachineDataUpgradeInfo { idMachine = "Grill", valueCapUpgrade = Rows<CapacityData>(0, 50) } } },
            staff: new StaffDataUpgrade { staffDataUpgradeInfos = { new StaffDataUpgradeInfo { idStaff = "Sam", valueSpeedUpgrade = Rows<float>(0, 20) } } });
        var menu = new UpgradeMenuData
        {
            machineUpgradeItemDataList = { new UI_UpgradeItemData { id = "Grill", table = MachineDataUpgrade.AssetKey } },
            workerUpgradeItemDataList = { new WorkerUpgradeItemData { id = "Sam", role = WorkerUpgradeItemData.Porter }, new WorkerUpgradeItemData { id = "Nobody", role = "porter" } },
        };

        var dao = Dao(menu);

        // The new entry starts at level 0, so the next price is that of row 1.
        Assert.Equal(50, Assert.Single(dao.GetUpgradableEntityListByID("Grill")).GetNextCost());
        Assert.Equal(20, Assert.Single(dao.GetUpgradableEntityListByID("Sam")).GetNextCost());
        Assert.Contains(Machines.SerializeKitchenSaveData.kitchenMachineSaveData, e => e.idKitchenMachine == "Grill");
        // The role decides which staff list receives the entry. Being the single one also shows
        // that Nobody, who has no table, was not added to the record.
        Assert.Equal("Sam", Assert.Single(_records._staffDataSave_Runtime.SerializedStaffSaveData.porterSaveData).idCharacter);
        Assert.True(_host.Lines.Contains(LogLevel.Error, "Upgrade menu worker 'Nobody' has no staff table"));
    }

    [Fact]
    public void TwoUpgradesWithin150MsGiveTwoWholeWrites()
    {
        // Only the two machines of this fixture, not the shipped defaults.
        Machines.SerializeKitchenSaveData.kitchenMachineSaveData.Clear();
        Machines.SerializeKitchenSaveData.kitchenMachineSaveData.AddRange(
            [new KitchenMachineSaveInfo { idKitchenMachine = "A" }, new KitchenMachineSaveInfo { idKitchenMachine = "B" }]);
        Tables(machines: new MachineDataUpgrade
        {
            machineDataUpgradeInfos =
            {
                new MachineDataUpgradeInfo { idMachine = "A", valueCapUpgrade = Rows<CapacityData>(0, 10, 20) },
                new MachineDataUpgradeInfo { idMachine = "B", valueSpeedUpgrade = Rows<float>(0, 10, 20) },
            },
        });
        var dao = Dao();
        var file = "KitchenMachineData.json";
        // The complete file with both levels raised. Comparing the whole text shows that neither
        // write drops the other machine's change.
        const string whole = "{\"SerializeKitchenSaveData\":{\"kitchenMachineSaveData\":[" +
                             "{\"idKitchenMachine\":\"A\",\"levelCapacity\":1,\"levelSpeed\":0}," +
                             "{\"idKitchenMachine\":\"B\",\"levelCapacity\":0,\"levelSpeed\":1}]}}";

        var a = Assert.Single(dao.GetUpgradableEntityListByID("A"));
        Assert.True(a.Upgrade());
        a.SaveData();
        // The second save is asked for at 0.1 s, while the first is still waiting.
        _host.Host.RunFor(0.1);
        var b = Assert.Single(dao.GetUpgradableEntityListByID("B"));
        Assert.True(b.Upgrade());
        b.SaveData();

        // Now at 0.17 s, past the first save's 150 ms. The file exists, so the second request did
        // not restart the wait, and it holds both levels, so the record is read when it is written
        // and not when saving was asked for.
        _host.Host.RunFor(0.07);
        Assert.Equal(whole, _host.ReadSaved(file));
        // Deleting the file is what makes the second write visible. It is due at 0.25 s and the
        // clock reaches 0.27 s below.
        File.Delete(_host.FilePath(file));
        _host.Host.RunFor(0.1);
        Assert.Equal(whole, _host.ReadSaved(file));
    }

    [Fact]
    public void PaymentGoesThroughTheMoneyOperationAndIsWrittenAtOnce()
    {
        Tables();
        var dao = Dao();
        var money = _records._gameValueDataSave_Runtime;
        money.AddMoney(120, announce: false);

        // The exact amount is enough; one more is not.
        Assert.True(dao.IfEnoughMoney(120));
        Assert.False(dao.IfEnoughMoney(121));
        Assert.False(dao.UpdateCash(121));
        // A negative amount is refused, since subtracting it would hand out money.
        Assert.False(dao.UpdateCash(-50));
        Assert.Equal(120, money.SerializedSaveData.money);
        Assert.True(dao.UpdateCash(100));
        Assert.Equal(20, money.SerializedSaveData.money);
        // Read without letting time pass: unlike the level records, a payment does not wait for a
        // delayed save.
        Assert.Contains("\"money\":20,", _host.ReadSaved("GameValueData.json"));
    }

    [Theory]
    [InlineData("default", 200)]
    [InlineData("new", 250)]
    public void TheStaffPricesComeFromTheTablesTheRemoteValueChose(string remote, int porterPrice)
    {
        // The file has to be there before the service is installed on it, because the fetch reads
        // the value from it.
        File.WriteAllText(Path.Combine(_host.DataPath, "remote_values.json"), "{\"UPGRADE_DATA\":\"" + remote + "\"}");
        Shopfloor.Platform.RemoteConfig.RemoteConfigServices.Install(_host.World,
            new Shopfloor.Platform.RemoteConfig.LocalRemoteConfigService(_host.World, Path.Combine(_host.DataPath, "remote_values.json"), fetchDelayMs: 100));
        var chooser = _host.World.CreateObject("managers").AddComponent<RemoteValueUpgradeData>();
        chooser.SceneObject.AddComponent<Shopfloor.Game.Config.RemoteConfigControl>().InitRemoteConfig();
        var assets = _host.World.DataAssets;
        var live = assets.Get<StaffDataUpgrade>(StaffDataUpgrade.AssetKey);
        var chosen = assets.Get<StaffDataUpgrade>(remote == "default" ? RemoteValueUpgradeData.VariantAKey : RemoteValueUpgradeData.VariantBKey);
        // The chooser hands the chosen variant's row list to the live table, so the same list
        // object is the sign that the switch is done. It comes after the fetch delay of 100 ms,
        // hence the wait.
        Assert.True(_host.Host.RunUntil(() => ReferenceEquals(live.staffDataUpgradeInfos, chosen.staffDataUpgradeInfos), 120));
        _records._staffDataSave_Runtime.SerializedStaffSaveData.porterSaveData.Add(new StaffSaveInfo { idCharacter = "S1_Porter" });

        // Created only after the switch: built earlier, its entities would have been made from the
        // rows that were live before.
        var porter = _host.World.CreateObject("Upgrades").AddComponent<UpgradeDAO>();
        porter.Init();

        // Index 0 is the capacity entity, which comes before speed when both exist.
        Assert.Equal(porterPrice, porter.GetUpgradableEntityListByID("S1_Porter")[0].GetNextCost());
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("Paid", true)]
    [InlineData("Owed", false)]
    [InlineData("Unknown", false)]
    public void AnAreaCountsAsBoughtWhenNothingIsLeftToPay(string id, bool bought)
    {
        _records._unlockData_Runtime.SerializedUnlockSaveData.unlockInfos.AddRange(
            [new UnlockInfo { unlockId = "Paid", price = -5 }, new UnlockInfo { unlockId = "Owed", price = 1 }]);
        Tables();
        // Bought means a known area with a price of zero or less, so -5 passes and 1 does not. An
        // area missing from the record counts as not bought.
        Assert.Equal(bought, Dao().IsUnlock(id));
    }

    [Theory]
    [InlineData("ff0000", 255, 0, 0)]
    [InlineData("00ff0080", 0, 255, 0)]
    [InlineData("not a colour", 255, 255, 255)]
    [InlineData("", 255, 255, 255)]
    public void AButtonColourThatDoesNotParseIsWhite(string hex, byte r, byte g, byte b)
    {
        var colour = new ButtonDataHolder { buttonBackgroundSpriteColorHex = hex }.GetColorByHexValue();
        // Alpha is left out of the comparison, so the eight-digit case only shows that the extra
        // digits do not disturb red, green and blue.
        Assert.Equal((r, g, b), (colour.R, colour.G, colour.B));
    }

    [Fact]
    public void TheShippedUpgradeContentPassesTheContentCheck()
    {
        // The check returns a list of problems, so an empty result is a pass, and a failure prints
        // what is wrong with the shipped data.
        Assert.Empty(UpgradeContentCheck.Check(_host.World));
        var menu = _host.World.DataAssets.Get<UpgradeMenuDataSO>(UpgradeMenuDataSO.AssetKey);
        Assert.NotNull(menu.GetStore(IdStore.Store1));
    }

    [Fact]
    public void TheContentCheckFindsBadCostsDuplicateIdsMissingTablesAndBadColours()
    {
        var menu = new UpgradeMenuDataSO
        {
            stores =
            {
                new UpgradeMenuData
                {
                    // M is listed as a machine and again as a worker, with an unreadable colour
                    // and an unknown role. Lost points to the truck table, which is passed in
                    // empty.
                    store = IdStore.Store2,
                    machineUpgradeItemDataList =
                    {
                        new UI_UpgradeItemData { id = "M", label = "M", table = MachineDataUpgrade.AssetKey, icon = new UpgradeIconData { color = "#zzzzzz" } },
                        new UI_UpgradeItemData { id = "Lost", label = "Lost", table = TruckDataUpgrade.AssetKey },
                    },
                    workerUpgradeItemDataList = { new WorkerUpgradeItemData { id = "M", label = "M", role = "juggler" } },
                },
            },
        };
        // Rows 1 and 3 carry the ad and maximum sentinels, -1 and -100, and must be accepted. Only
        // -7 in row 2 is a bad cost.
        var machines = new MachineDataUpgrade { machineDataUpgradeInfos = { new MachineDataUpgradeInfo { idMachine = "M", valueSpeedUpgrade = Rows<float>(0, -1, -7, -100) } } };

        var problems = UpgradeContentCheck.Check(menu, new PlayerDataUpgrade { valueCapacityUpgrade = Rows<int>(0, -2) }, machines, new TruckDataUpgrade(),
            [new StaffDataUpgrade { AssetName = "StaffDataUpgrade" }]);

        Assert.Contains(problems, p => p.Contains("M speed row 2 costs -7"));
        Assert.Contains(problems, p => p.Contains("Player row 1 costs -2"));
        // Guards against a check that rejects negative costs as a whole, which would report the
        // two sentinels as well.
        Assert.DoesNotContain(problems, p => p.Contains("row 1 costs -1") || p.Contains("costs -100"));
        Assert.Contains(problems, p => p.Contains("'M' is listed more than once"));
        Assert.Contains(problems, p => p.Contains("'Lost' is not in the table 'TruckDataUpgrade'"));
        Assert.Contains(problems, p => p.Contains("role 'juggler'"));
        Assert.Contains(problems, p => p.Contains("'#zzzzzz'"));
    }
}
