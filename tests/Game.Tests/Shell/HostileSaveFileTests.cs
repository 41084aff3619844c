/*
 * Puts damaged, unreadable or odd things where save files belong, then loads and saves through the
 * container from ShellTestHost. Three outcomes are checked. What is not a save is moved to a .bad
 * name and a default takes its place; what cannot be read or moved is left alone and its slot is
 * held, which blocks later writes; what is read in part stays in use but is copied aside before
 * its first rewrite. Tests change a live record before saving where they need to show that a write
 * was blocked or made.
 */
using System.Diagnostics;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Tests.Shell;

/// <summary>Files in the data folder that are not save files, or not wholly: none stops the load, none loses a good file.</summary>
public sealed class HostileSaveFileTests
{
    /// <summary>
    /// A complete record with a recognisable 250, used to show that a bad neighbour does not stop
    /// this file from loading.
    /// </summary>
    private const string GoodMoney = "{\"SerializedSaveData\":{\"money\":250,\"currentStore\":\"Store2\",\"currentRewardStore\":\"Store1\",\"timeToStartInterstitialAds\":190.0,\"startBoosterIntervalTime\":0.0}}";

    private static void MakeFifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", path) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    public static TheoryData<string> NotFiles => new() { "link to /dev/zero", "fifo", "folder" };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public void SomethingThatIsNotARegularFileIsSetAsideUnopenedAndTheGoodFilesSurviveTheExit(string what)
    {
        // The link target and mkfifo need Linux; on other systems the case passes without checking
        // anything.
        if (!OperatingSystem.IsLinux()) return;
        using var host = new ShellTestHost();
        var path = host.FilePath("UnlockData.json");
        // Opening any of these as a file would go wrong: /dev/zero never ends, a fifo with no
        // writer blocks the open, and a folder cannot be read as a file.
        switch (what)
        {
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "fifo": MakeFifo(path); break;
            default: Directory.CreateDirectory(path); break;
        }
        host.WriteFile("GameValueData.json", GoodMoney);
        // Taken before the load, so the later comparison shows that SaveChanged left an unchanged
        // good file byte for byte the same.
        var good = File.ReadAllBytes(host.FilePath("GameValueData.json"));

        var container = host.LoadAll();
        container.SaveChanged();

        Assert.Equal(250, container._gameValueDataSave_Runtime.SerializedSaveData.money);
        Assert.Equal(good, File.ReadAllBytes(host.FilePath("GameValueData.json")));
        Assert.True(File.Exists(path) && !Directory.Exists(path), "the default was written in its place");
        Assert.True(Path.Exists(host.FilePath("UnlockData.json.bad")));
        Assert.True(host.Lines.Contains(LogLevel.Error, "moved aside as 'UnlockData.json.bad'"), what);
    }

    [Fact]
    public void AFileTheDiskWillNotReadIsLeftAloneAndNeverWrittenOver()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var host = new ShellTestHost();
        // A link to itself: every open fails, as a refused read would.
        var path = host.FilePath("UnlockData.json");
        File.CreateSymbolicLink(path, "UnlockData.json");
        host.WriteFile("GameValueData.json", GoodMoney);

        var container = host.LoadAll();
        // Gives the record something new to write; without a change, SaveChanged could skip the
        // file for that reason alone.
        container._unlockData_Runtime.SerializedUnlockSaveData.unlockInfos.Add(new UnlockInfo { unlockId = "S1_Table" });
        container.Save(DataSaveKey.UNLOCK_IDENTIFIER);
        container.Save(DataSaveKey.UNLOCK_IDENTIFIER);
        container.SaveChanged();

        // The link still points at itself, so it was neither replaced by a real file nor moved.
        Assert.Equal("UnlockData.json", new FileInfo(path).LinkTarget);
        Assert.False(Path.Exists(host.FilePath("UnlockData.json.bad")));
        Assert.True(container.SlotOf(DataSaveKey.UNLOCK_IDENTIFIER)!.IsHeld);
        Assert.Equal(250, container._gameValueDataSave_Runtime.SerializedSaveData.money);
        Assert.True(host.Lines.Contains(LogLevel.Error, "the file is left alone"));
        // Three save attempts, two direct and one through SaveChanged, yet the refusal is logged
        // once.
        Assert.Equal(1, host.Lines.Lines.Count(l => l.Message.Contains("did not load, so it is not written over")));
    }

    [Fact]
    public void ASecondQuarantineKeepsTheFirst()
    {
        using var host = new ShellTestHost();
        // The plain .bad name is taken, so the next quarantine must pick the numbered name
        // MapData.json.2.bad.
        File.WriteAllText(host.FilePath("MapData.json.bad"), "the first bad file");
        File.WriteAllText(host.FilePath("MapData.json"), "the second bad file");

        host.LoadAll();

        Assert.Equal("the first bad file", File.ReadAllText(host.FilePath("MapData.json.bad")));
        Assert.Equal("the second bad file", File.ReadAllText(host.FilePath("MapData.json.2.bad")));
    }

    [Fact]
    public void ABadFileThatCannotBeMovedAsideIsLeftAloneAndNotWrittenOver()
    {
        using var host = new ShellTestHost();
        File.WriteAllText(host.FilePath("PlayerData.json.bad"), "old");
        // Together with the plain .bad file this fills 99 names, .2.bad to .99.bad included, so no
        // name is left to move the file to.
        for (var n = 2; n <= 99; n++) File.WriteAllText(host.FilePath($"PlayerData.json.{n}.bad"), "old");
        File.WriteAllText(host.FilePath("PlayerData.json"), "not a save");

        var container = host.LoadAll();
        container._playerDataSave_Runtime.SerializedPlayerSave.levelCapacity = 3;
        container.SaveChanged();

        Assert.Equal("not a save", File.ReadAllText(host.FilePath("PlayerData.json")));
        // With no place to move it, the slot is held, and the changed levelCapacity never reaches
        // the disk.
        Assert.True(container.SlotOf(DataSaveKey.PLAYER_IDENTIFIER)!.IsHeld);
    }

    [Fact]
    public void AFileReadInPartIsCopiedAsideOnceBeforeItsFirstRewrite()
    {
        using var host = new ShellTestHost();
        // The money is text that is no number, while currentStore is good: one field is lost and
        // the other must be kept.
        const string partly = "{\"SerializedSaveData\":{\"money\":\"lots\",\"currentStore\":\"Store2\"}}";
        host.WriteFile("GameValueData.json", partly);
        var original = File.ReadAllBytes(host.FilePath("GameValueData.json"));

        var container = host.LoadAll();
        // Loading alone makes no copy; it is due only when the file is about to be rewritten.
        Assert.False(Path.Exists(host.FilePath("GameValueData.json.bad")));
        container._gameValueDataSave_Runtime.AddMoney(10);
        container.Save(DataSaveKey.GAME_VALUE_IDENTIFIER);
        // The second change and save show that the copy is made once: a repeat would leave
        // GameValueData.json.2.bad.
        container._gameValueDataSave_Runtime.AddMoney(10);
        container.Save(DataSaveKey.GAME_VALUE_IDENTIFIER);

        // The copy holds the bytes from before the first save, so what could not be read is still
        // there for recovery.
        Assert.Equal(original, File.ReadAllBytes(host.FilePath("GameValueData.json.bad")));
        Assert.False(Path.Exists(host.FilePath("GameValueData.json.2.bad")));
        // The unreadable money fell back to 0, and two additions of 10 make 20; Store2 survived
        // from the file.
        Assert.Contains("\"money\":20,\"currentStore\":\"Store2\"", host.ReadSaved("GameValueData.json"));
    }

    [Fact]
    public void AnEntryWithAnUnknownTypeCountsAsReadInPart()
    {
        using var host = new ShellTestHost();
        host.WriteFile("CustomizeData.json",
            "{\"SerializedCustomizeData\":{\"CustomizeItemDefinitions\":[{\"id\":\"Cap\",\"$type\":\"System.IO.File\"}]}}");
        var container = host.LoadAll();
        // The test changes no record, so the .bad copy comes from the load having marked the file
        // as read in part.
        container.SaveChanged();
        Assert.True(File.Exists(host.FilePath("CustomizeData.json.bad")));
    }

    /// <summary>A record whose merge throws, as a fault in any record's code would.</summary>
    public sealed class ThrowingRecord : SaveRecord, ISaveable<ThrowingRecord>
    {
        public int value;

        public void Copy(ThrowingRecord copyFrom) => value = copyFrom.value;
        /// <summary>
        /// Loading the slot ends up here, after the text itself has parsed, so the fault is in the
        /// record and not in the file.
        /// </summary>
        public void UpdateContent(ThrowingRecord updateContentFrom) => throw new InvalidOperationException("merge fault");
        public void ResetData() => value = 0;
        public ThrowingRecord Get() => this;
    }

    [Fact]
    public void ARecordWhoseLoadThrowsIsLeftAloneAndNotWrittenOver()
    {
        using var host = new ShellTestHost();
        host.WriteFile("Odd.json", "{\"value\":7}");
        var before = File.ReadAllBytes(host.FilePath("Odd.json"));
        var live = new ThrowingRecord();
        var slot = new SaveGeneric<ThrowingRecord>(host.World, "Odd", new ThrowingRecord(), live);

        slot.LoadDataSave();
        // Differs from both the default 0 and the 7 on disk, so a write that slipped through would
        // change the file.
        live.value = 1;
        slot.SaveData();
        // Both ways of saving, the direct one and the one that looks for changes, must respect the
        // hold.
        slot.SaveIfChanged();

        Assert.True(slot.IsHeld);
        Assert.Equal(before, File.ReadAllBytes(host.FilePath("Odd.json")));
        Assert.True(host.Lines.Contains(LogLevel.Error, "failed to load (InvalidOperationException: merge fault)"));
    }
}
