/*
 * Checks when save records reach the disk: on quit, on focus loss, at a store switch and on a
 * write by key. Two kinds of evidence are used, the write counters of the container and the data
 * folder, and snapshots of each file's bytes and timestamp. A snapshot taken before an action and
 * one after it show which records were rewritten, even if the content came out the same.
 */
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Boot;

/// <summary>Records reach the disk through the container, and a flush writes the changed ones and nothing else.</summary>
public sealed class RecordFlushTests
{
    /// <summary>
    /// Needs the file of every record in LoadOrder to exist, or the read throws. The bytes are kept
    /// as a hex string because tuples compare strings by value but arrays by reference.
    /// </summary>
    private static Dictionary<string, (string Bytes, DateTime Written)> Snapshot(BootTestHost game) =>
        DataSaveKey.LoadOrder.ToDictionary(k => k, k =>
        {
            var path = game.FilePath(k + ".json");
            return (Convert.ToHexString(File.ReadAllBytes(path)), File.GetLastWriteTimeUtc(path));
        });

    private static void AgeFiles(BootTestHost game)
    {
        // Timestamps a rewrite could not keep, so an untouched file is told apart from a rewritten one.
        var old = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        foreach (var key in DataSaveKey.LoadOrder) File.SetLastWriteTimeUtc(game.FilePath(key + ".json"), old);
    }

    [Fact]
    public void ClosingAfterAMoneyChangeWritesItAndClosingAfterNoChangeRewritesNothing()
    {
        // Both runs share this folder, so neither host owns it and the finally block deletes it
        // after the second host is disposed.
        var data = Path.Combine(Path.GetTempPath(), "shopfloor-flush-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new BootTestHost(data))
            {
                first.BootToStore();
                first.GameValue.AddMoney(250);
                // Past the first-interstitial delay, whose countdown is saved play time and would change the record.
                first.GameValue.SerializedSaveData.timeToStartInterstitialAds = 0;
                // Called explicitly, so the save is on disk before the file is read and before the
                // next run loads it.
                ShopfloorGame.SaveOnQuit(first.World);
                Assert.Contains("\"money\":250", first.ReadFile("GameValueData.json"));
            }

            using var second = new BootTestHost(data);
            second.BootToStore();
            Assert.Equal(250, second.GameValue.SerializedSaveData.money);
            // Ageing must precede the snapshot; the other way round, the changed timestamps would
            // look like rewrites.
            AgeFiles(second);
            var before = Snapshot(second);
            var container = DataSystemContainerSO.Get(second.World);
            var writes = container.WriteCount;
            var folderWrites = second.World.Files.WriteCount;

            // Two seconds of play would expose a record that changes on its own, which the quit
            // would then write.
            second.RunFor(2);
            ShopfloorGame.SaveOnQuit(second.World);

            Assert.Equal(writes, container.WriteCount);
            Assert.Equal(folderWrites, second.World.Files.WriteCount);
            Assert.Equal(before, Snapshot(second));
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }

    [Fact]
    public void AFlushWritesOnlyTheRecordsThatChanged()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        // The store's places may add their entries at start; begin from records that match their files.
        DataSystemContainerSO.Get(game.World).SaveChanged();
        AgeFiles(game);
        var before = Snapshot(game);
        // Two records are changed here and nothing is saved yet, so the flush must return 2.
        game.GameValue.AddMoney(5);
        game.Settings.bgMusicValue = 0.5f;

        var written = DataSystemContainerSO.Get(game.World).SaveChanged();

        Assert.Equal(2, written);
        var after = Snapshot(game);
        foreach (var key in DataSaveKey.LoadOrder)
        {
            var changed = key is DataSaveKey.GAME_VALUE_IDENTIFIER or DataSaveKey.SETTINGDATA;
            // Works both ways: a changed record must differ in bytes and in time, and an untouched
            // one must match in both.
            Assert.Equal(!changed, before[key].Bytes == after[key].Bytes);
            Assert.Equal(!changed, before[key].Written == after[key].Written);
        }
        Assert.Contains("\"bgMusicValue\":0.5", game.ReadFile("SettingData.json"));
        // The flush has taken the written state as its new baseline, so a second one finds nothing
        // to do.
        Assert.Equal(0, DataSystemContainerSO.Get(game.World).SaveChanged());
    }

    [Fact]
    public void LosingFocusWritesTheChangedRecords()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        game.GameValue.AddMoney(31);
        // Flipping the value guarantees a change whatever the default is.
        game.Settings.isVibration = !game.Settings.isVibration;

        game.World.NotifyFocus(false);
        game.Step();

        Assert.Contains("\"money\":31", game.ReadFile("GameValueData.json"));
        Assert.Contains($"\"isVibration\":{(game.Settings.isVibration ? "true" : "false")}", game.ReadFile("SettingData.json"));
    }

    [Fact]
    public void AStoreSwitchWritesTheChangedRecordsAsItBegins()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        game.Settings.soundEFXValue = 0.25f;

        game.Channel<IDStoreGameEvent>(EventChannels.ev_LoadStore).Raise(IdStore.Store2);

        // No frame is stepped after the raise, so the write has to happen inside the channel call,
        // before the new scene loads.
        Assert.Contains("\"soundEFXValue\":0.25", game.ReadFile("SettingData.json"));
    }

    [Fact]
    public void AWriteByKeyWritesThatRecordAndSkipsAnUnchangedOne()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        var container = DataSystemContainerSO.Get(game.World);
        var writes = container.WriteCount;

        // Nothing has changed since the boot, so a write by key must leave the counter where it
        // was.
        container.Save(DataSaveKey.SETTINGDATA);
        Assert.Equal(writes, container.WriteCount);

        game.Settings.bgMusicValue = 0f;
        container.Save(DataSaveKey.SETTINGDATA);
        Assert.Equal(writes + 1, container.WriteCount);
        Assert.Contains("\"bgMusicValue\":0.0", game.ReadFile("SettingData.json"));

        // A file that went away is written again even when the record did not change.
        File.Delete(game.FilePath("SettingData.json"));
        container.Save(DataSaveKey.SETTINGDATA);
        Assert.Contains("\"bgMusicValue\":0.0", game.ReadFile("SettingData.json"));

        // An unknown key is reported in the log and does not throw.
        container.Save("NoSuchRecord");
        Assert.True(game.Lines.Contains(Engine.Logging.LogLevel.Error, "There is no save record 'NoSuchRecord'"));
    }
}
