/*
 * Checks the upgrade tables for machines, trucks, staff and the player: how a level becomes a row,
 * a value and the cost of the next step. Most tests build small tables in code with Rows and query
 * them directly; others load the shipped player table or JSON with null rows. Levels outside a
 * table are clamped to its nearest row, and a step past the last row costs MAX_LEVEL. Log lines
 * are part of the contract, so several tests collect them in a MemoryLogSink.
 */
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Tests.Shell;

public sealed class LevelTableTests
{
    private static List<LevelDataInfo<T>> Rows<T>(params (int level, T value, int cost)[] rows) =>
        rows.Select(r => new LevelDataInfo<T> { level = r.level, value = r.value, cost = r.cost }).ToList();

    /// <summary>
    /// Builds a fresh table on each read, so no test can alter another's rows. Speed has five rows
    /// and capacity two, which lets one level be inside the first and outside the second.
    /// </summary>
    private static MachineDataUpgradeInfo Machine => new()
    {
        idMachine = "Juicer",
        valueSpeedUpgrade = Rows((0, 5f, 0), (1, 4f, 100), (2, 3f, -1), (3, 2.5f, 300), (4, 2f, 400)),
        valueCapUpgrade = Rows((0, new CapacityData(4, 8), 0), (1, new CapacityData(6, 10), 150)),
    };

    /// <summary>
    /// The cost comes from the row after the clamped level: level 0 reads row 1 and gives 100, and
    /// -3 clamps to 0 for the same answer. Levels 4 and 9 both stand on the last row. The -1 in row
    /// 2 is passed on as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, -1)]
    [InlineData(3, 400)]
    [InlineData(4, UpgradeMenuConstantValue.MAX_LEVEL)]
    [InlineData(9, UpgradeMenuConstantValue.MAX_LEVEL)]
    [InlineData(-3, 100)]
    public void NextCostIsTheFollowingRowsCostUntilTheLastRow(int level, int cost) =>
        Assert.Equal(cost, Machine.GetNextSpeedCost(level));

    [Fact]
    public void MaximaAreRowCountsAndAnEmptyTableCannotBeUpgraded()
    {
        // Despite their names these two return numbers of rows, five for speed and two for
        // capacity, not prices.
        Assert.Equal((5, 2), (Machine.GetMaxSpeedCost(), Machine.GetMaxCapacityCost()));
        var empty = new StaffDataUpgradeInfo();
        Assert.False(((ICapacityDataUpgrade)empty).AbleToUpgrade());
        Assert.Equal(UpgradeMenuConstantValue.MAX_LEVEL, empty.GetNextCapacityCost(0));
        Assert.True(((ISpeedDataUpgrade)Machine).AbleToUpgrade());
    }

    /// <summary>
    /// With five speed rows the valid levels are 0 to 4. Level 5 is logged and reads row 4, giving
    /// 2; level -1 is logged and reads row 0, giving 5.
    /// </summary>
    [Theory]
    [InlineData(1, 4f, 6, false)]
    [InlineData(4, 2f, 6, false)]
    [InlineData(5, 2f, 6, true)]
    [InlineData(7, 2f, 6, true)]
    [InlineData(-1, 5f, 4, true)]
    public void ValuesOutsideTheTableAreLoggedAndReadFromTheNearestRow(int level, float speed, int capacity, bool logged)
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var table = new MachineDataUpgrade { Log = log, machineDataUpgradeInfos = { Machine } };
        var info = table.GetMachineDataUpgrade("Juicer")!;

        Assert.Equal(speed, info.GetSpeedValue(level));
        // Capacity has only rows 0 and 1, so among these cases only level 1 is checked, against
        // the first number of CapacityData(6, 10).
        if (level is >= 0 and < 2) Assert.Equal(capacity, info.GetCapacityValue(level));
        Assert.Equal(logged, lines.Contains(LogLevel.Error, "Out of bound speed level in with id Juicer, there is only 5 value but request " + level));
    }

    [Fact]
    public void PlayerRowsAreFoundByTheirLevelFieldAndPricedByPosition()
    {
        // The rows are out of order on purpose: level 2 sits at position 1 and level 1 at position
        // 2, so a lookup by field and one by position give different answers.
        var player = new PlayerDataUpgrade { valueCapacityUpgrade = Rows((0, 5, 0), (2, 7, 400), (1, 6, 150)) };

        Assert.Equal(7, player.GetInfoByLevel(2)!.value);
        Assert.Null(player.GetInfoByLevel(3));
        // The level 2 row is followed by the one costing 150, though that row's level is lower;
        // the level 1 row is last, so it has no next cost.
        Assert.Equal(150, player.GetNextCost(player.GetInfoByLevel(2)));
        Assert.Equal(UpgradeMenuConstantValue.MAX_LEVEL, player.GetNextCost(player.GetInfoByLevel(1)));
        // A row that is not in the table is priced 0 and does not throw.
        Assert.Equal(0, player.GetNextCost(new LevelDataInfo<int>()));
        // This overload takes a position: after position 0 comes the row costing 400.
        Assert.Equal(400, player.GetNextCapacityCost(0));
        Assert.Equal(3, player.GetMaxCapacityLevel());
    }

    [Fact]
    public void MissingMachineAndTruckTablesAreLoggedButAMissingStaffTableIsNot()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);

        Assert.Null(new MachineDataUpgrade { Log = log }.GetMachineDataUpgrade("X"));
        Assert.Null(new TruckDataUpgrade { Log = log }.GetTruckDataUpgrade("Y"));
        Assert.Null(new StaffDataUpgrade().GetStaffDataUpgradeInfo("Z"));

        Assert.Equal(["There is no id X in machine upgrade data", "There is no id Y in truck upgrade data"],
            lines.Lines.Select(l => l.Message));
    }

    [Fact]
    public void TheShippedPlayerTableLoadsFromContent()
    {
        using var host = new ShellTestHost();
        var table = host.World.DataAssets.Get<PlayerDataUpgrade>(PlayerDataUpgrade.AssetKey);
        Assert.True(table.AbleToUpgrade());
        // Ties the shipped file to the code: the cost of its last row must equal the constant.
        Assert.Equal(UpgradeMenuConstantValue.UPGRADE_BY_ADS, table.valueCapacityUpgrade[^1].cost);
        Assert.Equal(0, host.Errors);
    }

    /// <summary>
    /// The nulls stand first, in the middle, last and as the only row, in outer and inner lists, so
    /// skipping them is tried at each position.
    /// </summary>
    public static TheoryData<string, string> TablesWithHoles => new()
    {
        { PlayerDataUpgrade.AssetKey, "{\"valueCapacityUpgrade\":[{\"level\":0,\"value\":5,\"cost\":0},null,{\"level\":1,\"value\":6,\"cost\":150}]}" },
        { MachineDataUpgrade.AssetKey, "{\"machineDataUpgradeInfos\":[null,{\"idMachine\":\"M\",\"valueSpeedUpgrade\":[null,{\"level\":0,\"value\":5.0,\"cost\":0}],\"valueCapUpgrade\":[null]}]}" },
        { TruckDataUpgrade.AssetKey, "{\"truckDataUpgradeInfos\":[{\"idTruck\":\"T\",\"valueSpeedUpgrade\":[null],\"valueCapUpgrade\":[]},null]}" },
        { StaffDataUpgrade.AssetKey, "{\"staffDataUpgradeInfos\":[{\"idStaff\":\"S1_Porter\",\"valueCapacityUpgrade\":[null,{\"level\":0,\"value\":2,\"cost\":0}],\"valueSpeedUpgrade\":[null]}]}" },
    };

    [Theory]
    [MemberData(nameof(TablesWithHoles))]
    public void NullRowsAreContentErrorsThatAreLoggedAndSkipped(string asset, string json)
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);

        switch (asset)
        {
            case PlayerDataUpgrade.AssetKey:
                var player = Engine.Data.DataAssetLoader.LoadText<PlayerDataUpgrade>(json, asset, log, GameJson.Options);
                Assert.Equal([5, 6], player.valueCapacityUpgrade.Select(r => r.value));
                Assert.Equal(6, player.GetInfoByLevel(1)!.value);
                // The null between the two rows must be gone before positions are counted;
                // otherwise the step after row 0 would land on it.
                Assert.Equal(150, player.GetNextCapacityCost(0));
                break;
            case MachineDataUpgrade.AssetKey:
                var machine = Engine.Data.DataAssetLoader.LoadText<MachineDataUpgrade>(json, asset, log, GameJson.Options);
                var info = machine.GetMachineDataUpgrade("M")!;
                Assert.Equal(5f, info.GetSpeedValue(0));
                Assert.Empty(info.valueCapUpgrade);
                break;
            case TruckDataUpgrade.AssetKey:
                var truck = Engine.Data.DataAssetLoader.LoadText<TruckDataUpgrade>(json, asset, log, GameJson.Options);
                Assert.Empty(truck.GetTruckDataUpgrade("T")!.valueSpeedUpgrade);
                break;
            default:
                var staff = Engine.Data.DataAssetLoader.LoadText<StaffDataUpgrade>(json, asset, log, GameJson.Options);
                Assert.Equal(2, staff.GetStaffDataUpgradeInfo("S1_Porter")!.valueCapacityUpgrade.Single().value);
                break;
        }
        Assert.Contains(lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("is null, a content error; it is skipped"));
    }

    /// <summary>
    /// Three rows allow 0 to 2. The extreme integers show that clamping does not overflow.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, 0)]
    [InlineData(-1, 0)]
    [InlineData(1, 1)]
    [InlineData(int.MaxValue, 2)]
    public void ALevelClampsIntoItsTable(int level, int clamped) => Assert.Equal(clamped, LevelRule.Clamp(level, 3));
}
