/*
 * Runs the save system against real files in a host's data folder, from first run through loading,
 * merging, writing and resetting. DataSystemContainerSO holds a shipped record (the _Init fields)
 * and a live one (_Runtime or _Save) for each kind, and SaveGeneric slots move the live ones to
 * and from disk. Order matters in the tests: files and changes to the shipped records must be in
 * place before InitializeSaveLoad or LoadAll runs. A restart is played by a second host on the
 * first one's DataPath. The last class measures what repeated saves allocate.
 */
using System.Text;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Progression.Customize;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Tutorial;

namespace Shopfloor.Game.Tests.Shell;

public sealed class SaveSlotTests
{
    /// <summary>
    /// The defaults are read from the content folder beside the test binaries, so they must be
    /// copied there by the build.
    /// </summary>
    private static string ShippedPath(string key) => Path.Combine(AppContext.BaseDirectory, "content", "data", "defaults", key + ".json");

    [Fact]
    public void FirstRunWritesEveryShippedDefaultByteForByte()
    {
        using var host = new ShellTestHost();
        var container = host.LoadAll();

        // One slot for each kind of record; adding a kind means changing this count.
        Assert.Equal(11, container.saveableEntity.Count);
        foreach (var key in DataSaveKey.LoadOrder)
        {
            // The shipped defaults are kept in the save format itself, so writing one reproduces its file.
            Assert.Equal(File.ReadAllBytes(ShippedPath(key)), File.ReadAllBytes(host.FilePath(key + ".json")));
        }
        // Both numbers come from the shipped files, so they show that the defaults reached the
        // live records and not just the disk.
        Assert.Equal(190f, container._gameValueDataSave_Runtime.SerializedSaveData.timeToStartInterstitialAds);
        Assert.Equal(6, container.inComeDataSave_Save.SerializedIncomeData.incomeInfos.Count);
        Assert.Equal(0, host.Errors);
    }

    [Fact]
    public void SlotsAreBuiltAndLoadedInTheFixedOrder()
    {
        using var host = new ShellTestHost();
        host.LoadAll();
        var loads = host.Lines.Lines.Where(l => l.Message.StartsWith("Exist file save with key ", StringComparison.Ordinal)).ToList();
        // A first run finds no files, so no slot may report an existing one.
        Assert.Empty(loads);

        // The second host finds the files the first one wrote, so now each slot logs its load.
        using var again = new ShellTestHost(host.DataPath);
        again.LoadAll();
        var order = again.Lines.Lines
            .Where(l => l.Message.StartsWith("Exist file save with key ", StringComparison.Ordinal))
            .Select(l => l.Message["Exist file save with key ".Length..].Split(',')[0]);
        // The log message names the file up to its first comma, and the sequence of these names is
        // the order in which the slots loaded.
        Assert.Equal(DataSaveKey.LoadOrder.Select(k => k + ".json"), order);
    }

    [Fact]
    public void LoadedUnlocksGainEntriesTheShippedDefaultAddedAndKeepTheirOwn()
    {
        using var host = new ShellTestHost();
        // S1_Table is saved as bought, with price 0, and Mine is an id that the shipped record
        // lacks.
        host.WriteFile("UnlockData.json", "{\"SerializedUnlockSaveData\":{\"unlockInfos\":[{\"unlockId\":\"S1_Table\",\"price\":0,\"isOpen\":true},{\"unlockId\":\"Mine\",\"price\":5,\"isOpen\":true}]}}");
        var container = DataSystemContainerSO.Get(host.World);
        var shipped = container._unlockData_Init.SerializedUnlockSaveData.unlockInfos;
        // The shipped entry still costs 100; if the merge overwrote saved entries, the player
        // would lose the purchase.
        shipped.Add(new UnlockInfo { unlockId = "S1_Table", price = 100, isOpen = true });
        shipped.Add(new UnlockInfo { unlockId = "S1_Shelf", price = 250, isOpen = false });

        container.InitializeSaveLoad();

        var live = container._unlockData_Runtime;
        // Saved entries keep their places and the missing one is appended.
        Assert.Equal(["S1_Table", "Mine", "S1_Shelf"], live.SerializedUnlockSaveData.unlockInfos.Select(i => i.unlockId));
        Assert.True(live.CheckUnlock("S1_Table"));
        Assert.Equal((250, false), (live.GetUnlockInfo("S1_Shelf")!.price, live.GetUnlockInfo("S1_Shelf")!.isOpen));
    }

    /// <summary>
    /// The loaded price is the smaller of the two: 900 against 600 gives 600, 300 stays 300, and an
    /// area already paid down to 0 stays unlocked.
    /// </summary>
    [Theory]
    [InlineData(900, 600, 600)]
    [InlineData(300, 600, 300)]
    [InlineData(0, 600, 0)]
    public void TheMigratedAreaPriceOnlyComesDown(int saved, int shippedPrice, int loaded)
    {
        using var host = new ShellTestHost();
        host.WriteFile("UnlockData.json", "{\"SerializedUnlockSaveData\":{\"unlockInfos\":[{\"unlockId\":\"S4_TreePaddy2\",\"price\":" + saved + ",\"isOpen\":true}]}}");
        var container = DataSystemContainerSO.Get(host.World);
        // Changed before loading, because the price is compared during InitializeSaveLoad.
        container._unlockData_Init.SerializedUnlockSaveData.unlockInfos.Add(new UnlockInfo { unlockId = "S4_TreePaddy2", price = shippedPrice });

        container.InitializeSaveLoad();

        Assert.Equal(loaded, container._unlockData_Runtime.GetUnlockInfo("S4_TreePaddy2")!.price);
    }

    [Fact]
    public void GameValueFileIsTakenAsItStandsWithOrWithoutItsMark()
    {
        using var host = new ShellTestHost();
        host.WriteFile("GameValueData.json", "{\"SerializedSaveData\":{\"money\":42,\"currentStore\":\"Store2\"}}", bom: false);
        var container = host.LoadAll();
        var data = container._gameValueDataSave_Runtime.SerializedSaveData;
        // The time is 0, the value of a new record, and not the shipped 190: keys missing from
        // this file are not filled in from the defaults.
        Assert.Equal((42, IdStore.Store2, 0f), (data.money, data.currentStore, data.timeToStartInterstitialAds));
    }

    [Fact]
    public void AKeyTheRecordLacksIsDroppedAtTheNextWrite()
    {
        using var host = new ShellTestHost();
        host.WriteFile("PlayerData.json", "{\"SerializedPlayerSave\":{\"levelCapacity\":2,\"id\":\"Player\",\"legacy\":true},\"old\":1}");
        var container = host.LoadAll();
        // Unknown keys are skipped on reading and so have no place in the record; writing it again
        // leaves them behind at both levels.
        new SaveGeneric<PlayerDataSave>(host.World, DataSaveKey.PLAYER_IDENTIFIER, container._playerDataSave_Runtime).SaveData();
        Assert.Equal("{\"SerializedPlayerSave\":{\"levelCapacity\":2,\"id\":\"Player\"}}", host.ReadSaved("PlayerData.json"));
    }

    /// <summary>
    /// Each row fails for a different reason: no content, a cut-off object, text that is no JSON,
    /// raw bytes, a root that is no object, and nesting far too deep.
    /// </summary>
    public static TheoryData<string, byte[]> HostileFiles => new()
    {
        { "empty", [] },
        { "only the mark", [0xEF, 0xBB, 0xBF] },
        { "truncated", Encoding.UTF8.GetBytes("\uFEFF{\"SerializedUnlockSaveData\":{\"unlockInfos\":[{\"unlockId\":\"S1") },
        { "not JSON", Encoding.UTF8.GetBytes("this is not a save file") },
        { "binary", [0x00, 0xFF, 0xFE, 0x10, 0x80, 0x81] },
        { "a list", Encoding.UTF8.GetBytes("[{\"unlockId\":\"S1\"}]") },
        { "deep", Encoding.UTF8.GetBytes(new string('[', 100_000)) },
    };

    [Theory]
    [MemberData(nameof(HostileFiles))]
    public void AnUnreadableFileIsSetAsideAndTheOtherRecordsStillLoad(string what, byte[] content)
    {
        using var host = new ShellTestHost();
        File.WriteAllBytes(host.FilePath("UnlockData.json"), content);
        host.WriteFile("GameValueData.json", "{\"SerializedSaveData\":{\"money\":77}}");
        // The slots around the broken file get valid content, so a load that stopped at the
        // failure would show up in them.
        host.WriteFile("TutorialDataSave.json", "{\"SerializedTutorialData\":{\"tutorialComplete\":[\"cook\",\"truck\"]}}");

        var container = host.LoadAll();

        // The original bytes are kept under the .bad name, and the slot then starts from the
        // shipped default and writes it, just as on a first run.
        Assert.Equal(content, File.ReadAllBytes(host.FilePath("UnlockData.json.bad")));
        Assert.Equal(File.ReadAllBytes(ShippedPath("UnlockData")), File.ReadAllBytes(host.FilePath("UnlockData.json")));
        // The shipped unlock list is itself empty.
        Assert.Empty(container._unlockData_Runtime.SerializedUnlockSaveData.unlockInfos);
        Assert.Equal(77, container._gameValueDataSave_Runtime.SerializedSaveData.money);
        Assert.Equal([TutID.cook, TutID.truck], container.tutorialData_Save.SerializedTutorialData.tutorialComplete);
        // The first argument is the search text; the row's label only names the case if the
        // assertion fails.
        Assert.True(host.Lines.Contains(LogLevel.Error, "UnlockData.json.bad"), what);
    }

    [Fact]
    public void AFiftyMegabyteFileIsSetAsideUnread()
    {
        using var host = new ShellTestHost();
        using (var stream = File.Create(host.FilePath("MapData.json")))
        {
            // Spaces between JSON tokens are legal, so the file is well formed and only its size
            // can rule it out. Each chunk is 1 MiB, and writing 50 of them as a stream avoids
            // building the whole text in memory.
            var chunk = Encoding.ASCII.GetBytes(new string(' ', 1 << 20));
            stream.Write("{\"SerializedMapDataSave\":"u8);
            for (var i = 0; i < 50; i++) stream.Write(chunk);
            stream.Write("{}}"u8);
        }

        var container = host.LoadAll();

        // 50L << 20 is 52,428,800 bytes, so the file was moved whole and not cut.
        Assert.True(new FileInfo(host.FilePath("MapData.json.bad")).Length > 50L << 20);
        Assert.Empty(container._mapDataSave_Runtime.SerializedMapDataSave.mapSaveData);
        Assert.True(host.Lines.Contains(LogLevel.Error, "more than a save file can be"));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileWholeAndReportsIt()
    {
        using var host = new ShellTestHost();
        var container = host.LoadAll();
        var before = File.ReadAllBytes(host.FilePath("UnlockData.json"));
        container._unlockData_Runtime.SerializedUnlockSaveData.unlockInfos.Add(new UnlockInfo { unlockId = "New", price = 10 });
        // The write goes through a temporary file; one that cannot be made stands for a crash before the rename.
        Directory.CreateDirectory(host.FilePath("UnlockData.json.tmp"));

        // A new slot over the same live record writes to the same file as the container's own
        // slot.
        var slot = new SaveGeneric<UnlockData>(host.World, DataSaveKey.UNLOCK_IDENTIFIER, container._unlockData_Runtime);
        slot.SaveData();

        // SaveData does not throw on a failed write; the caller learns of it from this flag and
        // the log.
        Assert.False(slot.LastWriteSucceeded);
        Assert.Equal(before, File.ReadAllBytes(host.FilePath("UnlockData.json")));
        Assert.True(host.Lines.Contains(LogLevel.Error, "Could not write 'UnlockData.json'"));
        // The change stays in memory, so a later save can still write it.
        Assert.Equal("New", container._unlockData_Runtime.SerializedUnlockSaveData.unlockInfos[^1].unlockId);
    }

    [Fact]
    public void PlayNeverChangesTheShippedDefaultsSoAResetRestoresThem()
    {
        using var host = new ShellTestHost();
        var container = DataSystemContainerSO.Get(host.World);
        // Entries go into the shipped records first, so that loading gives the live records
        // counterparts to change.
        container._kitchenMachineDataSave_Init.SerializeKitchenSaveData.kitchenMachineSaveData.Add(new KitchenMachineSaveInfo { idKitchenMachine = "M1" });
        container._mapDataSave_Init.SerializedMapDataSave.mapSaveData.Add(new MapSaveInfo { idMap = "M1" });
        container._staffDataSave_Init.SerializedStaffSaveData.porterSaveData.Add(new StaffSaveInfo { idCharacter = "S1_Porter" });
        container._customizeDataSave_Init.SerializedCustomizeData.CustomizeItemDefinitions.Add(new AdsCustomizeItemDefinitionSaveData { id = "Crown" });
        container.InitializeSaveLoad();

        // Each change goes to a nested entry, not to a top-level value, because a shallow copy
        // would share exactly those objects with the shipped record.
        container._kitchenMachineDataSave_Runtime.GetKitchenMachineSaveInfoByID("M1")!.levelCapacity = 3;
        container._mapDataSave_Runtime.GetMapSaveData("M1").currentOutputCount = 9;
        container._staffDataSave_Runtime.GetPorterSaveData("S1_Porter")!.levelSpeed = 2;
        container._playerDataSave_Runtime.SerializedPlayerSave.levelCapacity = 4;
        container.inComeDataSave_Save.SerializedIncomeData.incomeInfos[0].level = 5;
        container.tutorialData_Save.SerializedTutorialData.tutorialComplete.Add(TutID.cook);
        // The callback is optional; null still raises the ad count.
        container._customizeDataSave_Runtime.UpdateData("Crown", null);

        // The shipped entries still stand at 0, so the live ones are separate objects.
        Assert.Equal(0, container._kitchenMachineDataSave_Init.SerializeKitchenSaveData.kitchenMachineSaveData[0].levelCapacity);
        Assert.Equal(0, container._mapDataSave_Init.SerializedMapDataSave.mapSaveData[0].currentOutputCount);
        Assert.Equal(0, container._staffDataSave_Init.SerializedStaffSaveData.porterSaveData[0].levelSpeed);
        Assert.Equal(0, container._playerDataSave_Init.SerializedPlayerSave.levelCapacity);
        Assert.Equal(0, container.inComeDataSave_Init.SerializedIncomeData.incomeInfos[0].level);
        Assert.Empty(container.tutorialData_Init.SerializedTutorialData.tutorialComplete);
        Assert.Equal(0, ((AdsCustomizeItemDefinitionSaveData)container._customizeDataSave_Init.SerializedCustomizeData.CustomizeItemDefinitions[0]).currentAdsCount);

        container.ResetData();

        // M1 is found again at level 0: the reset restores the entry itself, not only an empty
        // record.
        Assert.Equal(0, container._kitchenMachineDataSave_Runtime.GetKitchenMachineSaveInfoByID("M1")!.levelCapacity);
        Assert.Equal(0, container._playerDataSave_Runtime.SerializedPlayerSave.levelCapacity);
        Assert.Equal(0, ((AdsCustomizeItemDefinitionSaveData)container._customizeDataSave_Runtime.SerializedCustomizeData.CustomizeItemDefinitions[0]).currentAdsCount);
    }

    [Fact]
    public void AfterTheDeveloperResetNoFileExistsAndLookupsStillWork()
    {
        using var host = new ShellTestHost();
        var container = host.LoadAll();

        DataSystemSO.Get(host.World).ResetData();

        foreach (var key in DataSaveKey.LoadOrder) Assert.False(File.Exists(host.FilePath(key + ".json")), key);
        // The reset records count as unchanged: a flush (a close, a focus loss) brings no file back.
        Assert.Equal(0, container.SaveChanged());
        // A real change makes one record differ from its last known state, so exactly one file is
        // written.
        container._gameValueDataSave_Runtime.AddMoney(3);
        Assert.Equal(1, container.SaveChanged());
        Assert.True(File.Exists(host.FilePath("GameValueData.json")));
        // Removed again, so that the restart below begins with no files at all.
        File.Delete(host.FilePath("GameValueData.json"));
        // The reset must leave usable lists behind; a null list would make these lookups throw.
        Assert.Null(container._unlockData_Runtime.GetUnlockInfo("Nothing"));
        Assert.False(container._unlockData_Runtime.CheckUnlock("Nothing"));
        Assert.Null(container._kitchenMachineDataSave_Runtime.GetKitchenMachineSaveInfoByID("Nothing"));
        Assert.Equal(6, container.inComeDataSave_Save.SerializedIncomeData.incomeInfos.Count);
        Assert.Equal(190f, container._gameValueDataSave_Runtime.SerializedSaveData.timeToStartInterstitialAds);

        // With no files left, the restart behaves as a first run and writes the defaults again.
        using var restarted = new ShellTestHost(host.DataPath);
        restarted.LoadAll();
        foreach (var key in DataSaveKey.LoadOrder) Assert.True(File.Exists(restarted.FilePath(key + ".json")), key);
    }

    [Fact]
    public void DeletingOneSlotLeavesEmptyListsNotNothing()
    {
        using var host = new ShellTestHost();
        var container = host.LoadAll();
        // Deletes through the slots directly, without the container's reset.
        foreach (var slot in container.saveableEntity) slot.Delete();

        Assert.NotNull(container._unlockData_Runtime.SerializedUnlockSaveData.unlockInfos);
        Assert.NotNull(container._kitchenMachineDataSave_Runtime.SerializeKitchenSaveData.kitchenMachineSaveData);
        Assert.Empty(container._staffDataSave_Runtime.GetStaffSaveDataList());
        Assert.Null(container._unlockData_Runtime.GetUnlockInfo("S1"));
        // A lookup of a shelf never returns null: a missing id gets a new entry, whose count is 0.
        Assert.Equal(0, container._mapDataSave_Runtime.GetShelveSaveInfoByID("Shelf").currentOutputCount);
    }

    [Fact]
    public void ALookupOfAMissingMapIdAddsTheEntrySoItsCountIsSaved()
    {
        using var host = new ShellTestHost();
        var container = host.LoadAll();
        var map = container._mapDataSave_Runtime;

        // The entry is created by the lookup and belongs to the record, so setting the count on
        // the returned object is enough for it to be saved.
        map.GetMapSaveData("Juicer").currentOutputCount = 4;
        map.GetShelveSaveInfoByID("Shelf1").currentOutputCount = 2;
        map.GetCashierTableSaveData("Cashier").currentOutputCount = 30;
        // The second lookup finds the entry that the first one added, so repeated calls do not
        // pile up duplicates.
        Assert.Same(map.GetMapSaveData("Juicer"), map.GetMapSaveData("Juicer"));
        new SaveGeneric<MapDataSave>(host.World, DataSaveKey.MAP_IDENTIFIER, map).SaveData();

        // Each lookup fills its own list, and the keys are the field names exactly as spelled,
        // including the capital in IdCashier.
        Assert.Equal("{\"SerializedMapDataSave\":{\"mapSaveData\":[{\"idMap\":\"Juicer\",\"currentOutputCount\":4}]," +
                     "\"shelveSaveData\":[{\"idShelve\":\"Shelf1\",\"currentOutputCount\":2}]," +
                     "\"cashierTableData\":[{\"IdCashier\":\"Cashier\",\"currentOutputCount\":30}]}}", host.ReadSaved("MapData.json"));
    }

    [Fact]
    public void AnAdCountedHatSurvivesAWriteAndARestart()
    {
        using var host = new ShellTestHost();
        var container = host.LoadAll();
        container._customizeDataSave_Runtime.SerializedCustomizeData.CustomizeItemDefinitions.Add(new AdsCustomizeItemDefinitionSaveData { id = "Crown" });
        // Two updates bring the count from 0 to 2, a value that could not come from a new entry.
        container._customizeDataSave_Runtime.UpdateData("Crown", null);
        container._customizeDataSave_Runtime.UpdateData("Crown", null);
        new SaveGeneric<CustomizeDataSave>(host.World, DataSaveKey.CUSTOMIZE_IDENTIFIER, container._customizeDataSave_Runtime).SaveData();

        using var restarted = new ShellTestHost(host.DataPath);
        var loaded = restarted.LoadAll()._customizeDataSave_Runtime.SerializedCustomizeData.CustomizeItemDefinitions;
        // The exact class must come back, since a plain entry has no field for the count.
        Assert.Equal(2, Assert.IsType<AdsCustomizeItemDefinitionSaveData>(Assert.Single(loaded)).currentAdsCount);
    }

    [Fact]
    public void ASystemThatAskedForARecordFirstHoldsTheLiveOne()
    {
        using var host = new ShellTestHost();
        // Asked for before anything is loaded, as a system starting early would do.
        var early = host.World.DataAssets.Get<UnlockData>(DataSaveKey.UNLOCK_IDENTIFIER);
        var container = host.LoadAll();
        // Loading must fill the existing object; if it put a new one in its place, the early
        // holder would keep reading stale data.
        Assert.Same(early, container._unlockData_Runtime);
    }

    [Fact]
    public void TheSaveSystemLoadsEverythingWhenItIsMadeAndIsFoundBySearch()
    {
        using var host = new ShellTestHost();
        host.WriteFile("SettingData.json", "{\"bgMusicValue\":0.25,\"soundEFXValue\":0.0,\"isVibration\":false}");

        // Adding the component is all that happens here: loading runs as part of it, with no step
        // of the host.
        var system = host.World.CreateObject("managers").AddComponent<DataSystem>();

        var settings = host.World.DataAssets.Get<SettingData>(DataSaveKey.SETTINGDATA);
        // The saved volume of 0.0 is what makes IsSoundEFX answer false.
        Assert.Equal((0.25f, false, false), (settings.bgMusicValue, settings.IsSoundEFX(), settings.isVibration));
        // No such file was provided, so it shows that the remaining slots were loaded and written
        // as well.
        Assert.True(File.Exists(host.FilePath("DailyOfferSaveData.json")));
        Assert.Same(system, DataSystem.Instance);
    }
}

/// <summary>
/// Guards the cost of saving during play: a changed record is written without garbage, and an
/// unchanged one is not written at all.
/// </summary>
public sealed class SaveAllocationTests
{
    /// <summary>What one write may take away from Linux: the file handle object, nothing per byte.</summary>
    private static long WriteBytes => OperatingSystem.IsLinux() ? 0 : 128;

    [Fact]
    public void RepeatedMoneySavesKeepTheFormatAndAllocateNothing()
    {
        using var host = new ShellTestHost();
        var container = host.LoadAll();
        var money = container._gameValueDataSave_Runtime;
        // 0.1 has no exact binary form, so the float formatting is part of what is measured.
        money.SerializedSaveData.timeToStartInterstitialAds = 0.1f;
        money.SerializedSaveData.currentStore = IdStore.Store2;

        void SaveRound()
        {
            for (var i = 0; i < 20; i++)
            {
                // The amount must change before each save, because a save of an unchanged record
                // is skipped.
                money.AddMoney(7);
                container.Save(DataSaveKey.GAME_VALUE_IDENTIFIER);
            }
        }

        // Warm-up rounds, so that buffers and first-use costs are not charged to the measurement.
        for (var i = 0; i < 3; i++) SaveRound();
        var writes = host.World.Files.WriteCount;
        var allocated = Allocations.LeastOf(SaveRound);
        // LeastOf runs its action three times and each round saves 20 times, so 60 writes prove
        // that none was skipped.
        Assert.Equal(3 * 20, host.World.Files.WriteCount - writes);
        // The limit is for one round: 0 bytes on Linux and 20 * 128 = 2560 elsewhere.
        Assert.InRange(allocated, 0, 20 * WriteBytes);

        // The file holds exactly what the format writes for the record, every field in place.
        var file = File.ReadAllBytes(host.FilePath(DataSaveKey.GAME_VALUE_IDENTIFIER + ".json"));
        // Serialize builds the expected bytes separately, so a reused buffer with leftovers from
        // an earlier save would be noticed.
        Assert.Equal(SaveJson.Serialize(money, new Log(), "check"), file);
        Assert.Contains("\"money\":" + money.SerializedSaveData.money + ",\"currentStore\":\"Store2\"", Encoding.ASCII.GetString(file));
        Assert.Contains("\"timeToStartInterstitialAds\":0.1,", Encoding.ASCII.GetString(file));

        // Saving again with nothing changed writes nothing and allocates nothing.
        writes = host.World.Files.WriteCount;
        Assert.Equal(0, Allocations.LeastOf(() => container.Save(DataSaveKey.GAME_VALUE_IDENTIFIER)));
        Assert.Equal(writes, host.World.Files.WriteCount);
        Assert.Equal(0, host.Errors);
    }
}
