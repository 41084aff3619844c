/*
 * Exercises the save records as plain objects, with no files and no host: level upgrades, unlock
 * lookups, staff lists, merging, copying and money. A test fills one or more records through their
 * fields, calls the records' own methods and reads the fields back. Where a record reports
 * something outside itself, the test hands it a log or an event first and checks what arrived
 * there.
 */
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Progression.Customize;
using Shopfloor.Game.Shell.Records;

namespace Shopfloor.Game.Tests.Shell;

public sealed class RecordTests
{
    /// <summary>
    /// A level goes up by one only while level + 1 is still below the row count, so the highest
    /// level reached is rows - 1: with 5 rows, 3 becomes 4 and 4 stays. A level already past the
    /// table, 7 of 5, is left alone rather than pulled down.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1)]
    [InlineData(3, 5, 4)]
    [InlineData(4, 5, 4)]
    [InlineData(3, 3, 3)]
    [InlineData(0, 0, 0)]
    [InlineData(7, 5, 7)]
    public void ALevelRisesOnlyWhileTheTableHasARowAboveIt(int level, int rows, int after)
    {
        var machine = new KitchenMachineSaveInfo { levelCapacity = level, levelSpeed = level };
        machine.UpgradeCapacity(rows);
        machine.UpgradeSpeed(rows);
        var staff = new StaffSaveInfo { levelCapacity = level };
        staff.UpgradeCapacity(rows);
        var player = new SerializedPlayerSave { levelCapacity = level };
        player.UpgradeCapacity(rows);

        Assert.Equal([after, after, after, after], [machine.levelCapacity, machine.levelSpeed, staff.levelCapacity, player.levelCapacity]);
    }

    [Fact]
    public void UnlockLookupsFollowThePriceAndReportMissingIds()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var unlock = new UnlockData { Log = log };
        // The id A appears twice, costing 10 and then 0, to tell the two lookups apart:
        // CheckUnlock is satisfied by the entry that costs nothing, while GetUnlockInfo returns
        // the first match. A negative price counts as unlocked too.
        unlock.SerializedUnlockSaveData.unlockInfos.AddRange([
            new UnlockInfo { unlockId = "A", price = 10 },
            new UnlockInfo { unlockId = "A", price = 0 },
            new UnlockInfo { unlockId = "B", price = -5 },
        ]);

        Assert.True(unlock.CheckUnlock("A"));
        Assert.True(unlock.CheckUnlock("B"));
        Assert.False(unlock.CheckUnlock("C"));
        Assert.Equal(10, unlock.GetUnlockInfo("A")!.price);
        Assert.Null(unlock.GetUnlockInfo("C"));
        Assert.True(lines.Contains(LogLevel.Error, "There is no id C in unlock infos"));
    }

    [Fact]
    public void StaffEntriesListCooksCleanersPortersThenShelvers()
    {
        var staff = new StaffDataSave();
        var inner = staff.SerializedStaffSaveData;
        // Filled in a different order from the expected one, so the result must come from the
        // fixed order of the kinds.
        inner.shelverSaveData.Add(new StaffSaveInfo { idCharacter = "sh" });
        inner.cookSaveData.Add(new StaffSaveInfo { idCharacter = "co" });
        inner.porterSaveData.Add(new StaffSaveInfo { idCharacter = "po" });
        inner.cleanerSaveData.Add(new StaffSaveInfo { idCharacter = "cl" });

        Assert.Equal(["co", "cl", "po", "sh"], staff.GetStaffSaveDataList().Select(s => s.idCharacter));
        Assert.Same(inner.porterSaveData[0], staff.GetPorterSaveData("po"));
        // The id exists, but as a porter; a lookup for one kind does not search the others.
        Assert.Null(staff.GetCookSaveInfo("po"));
    }

    [Fact]
    public void MergesAppendMissingIdsInShippedOrderAndKeepLiveOnlyEntries()
    {
        var live = new KitchenMachineDataSave();
        live.SerializeKitchenSaveData.kitchenMachineSaveData.Add(new KitchenMachineSaveInfo { idKitchenMachine = "B", levelSpeed = 2 });
        live.SerializeKitchenSaveData.kitchenMachineSaveData.Add(new KitchenMachineSaveInfo { idKitchenMachine = "Old" });
        var shipped = new KitchenMachineDataSave();
        // B is already live with another level, and C is repeated to show that duplicates in the
        // shipped list are not collapsed.
        foreach (var id in new[] { "A", "B", "C", "C" })
            shipped.SerializeKitchenSaveData.kitchenMachineSaveData.Add(new KitchenMachineSaveInfo { idKitchenMachine = id, levelSpeed = 9 });

        live.UpdateContent(shipped);

        var entries = live.SerializeKitchenSaveData.kitchenMachineSaveData;
        Assert.Equal(["B", "Old", "A", "C", "C"], entries.Select(e => e.idKitchenMachine));
        Assert.Equal(2, entries[0].levelSpeed);
        // The appended entries must be new objects, or play on the live record would change the
        // shipped one.
        Assert.DoesNotContain(entries, e => shipped.SerializeKitchenSaveData.kitchenMachineSaveData.Contains(e));
    }

    [Fact]
    public void HatCopyKeepsEachEntrysKindAndOnlyTheAdKindCountsVideos()
    {
        var source = new CustomizeDataSave();
        source.SerializedCustomizeData.CustomizeItemDefinitions.Add(new CustomizeItemDefinitionSaveData { id = "Cap" });
        source.SerializedCustomizeData.CustomizeItemDefinitions.Add(new AdsCustomizeItemDefinitionSaveData { id = "Crown", currentAdsCount = 1 });
        var live = new CustomizeDataSave();
        live.Copy(source);

        CustomizeItemDefinitionSaveData? passed = null;
        // For an ad entry the update adds one to the count, 1 to 2, and then passes the entry to
        // the callback.
        live.UpdateData("Crown", e => passed = e);
        live.UpdateData("Cap", _ => Assert.Fail("a plain entry has no callback"));

        var items = live.SerializedCustomizeData.CustomizeItemDefinitions;
        // A plain entry is marked purchased by its single update.
        Assert.True(items[0].hasPurchased);
        Assert.Equal(2, Assert.IsType<AdsCustomizeItemDefinitionSaveData>(passed).currentAdsCount);
        // The source still counts 1, which proves that the copy made its own entries.
        Assert.Equal(1, ((AdsCustomizeItemDefinitionSaveData)source.SerializedCustomizeData.CustomizeItemDefinitions[1]).currentAdsCount);
    }

    /// <summary>
    /// The sum is clamped, not wrapped: int.MaxValue - 5 plus 100 stops at int.MaxValue, and 10
    /// minus 30 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(10, -30, 0)]
    public void MoneyStopsAtTheIntRangeAndNeverGoesBelowZero(int money, int add, int after)
    {
        var record = new GameValueDataSave { SerializedSaveData = { money = money } };
        record.AddMoney(add);
        Assert.Equal(after, record.SerializedSaveData.money);
    }

    /// <summary>
    /// Spending the exact balance is allowed; a negative amount is refused, so it cannot be used to
    /// add money.
    /// </summary>
    [Theory]
    [InlineData(100, 40, true, 60)]
    [InlineData(100, 100, true, 0)]
    [InlineData(100, 101, false, 100)]
    [InlineData(100, -5, false, 100)]
    public void SpendIsRefusedWhenTheMoneyDoesNotCoverIt(int money, int spend, bool ok, int after)
    {
        var cash = new Shopfloor.Game.Shell.Events.GameEvent();
        var raised = 0;
        cash.AddListener(() => raised++);
        var record = new GameValueDataSave { SerializedSaveData = { money = money }, CashChanged = cash };
        Assert.Equal(ok, record.SpendMoney(spend));
        Assert.Equal(after, record.SerializedSaveData.money);
        // Listeners hear one event for an accepted spend and none for a refusal.
        Assert.Equal(ok && spend > 0 ? 1 : 0, raised);
    }
}
