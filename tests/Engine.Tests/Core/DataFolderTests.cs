/*
 * Exercises DataFolder, DataFolderLock and Preferences against real files in a temporary folder
 * that each test gets for itself. Tests plant awkward content first, such as oversized files,
 * symbolic links, lone surrogates or a folder in the way, then check the returned result, what is
 * left on disk and what was logged. The log writes into a memory sink, so log lines can be
 * asserted. Preferences are reopened through a fresh instance when a test needs to prove that a
 * value reached the disk.
 */
using System.Text;
using Shopfloor.Engine.IO;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.Tests.Core;

/// <summary>The data folder and the preferences file treat what they find there as outside input.</summary>
public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own folder
    /// and parallel runs cannot collide.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sf-folder-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new();
    private readonly MemoryLogSink _lines = new();

    public DataFolderTests()
    {
        Directory.CreateDirectory(_root);
        _log.AddSink(_lines);
    }

    public void Dispose()
    {
        // A failed clean-up must not turn a passing test into a failing one, so an IOException
        // here is swallowed.
        try { Directory.Delete(_root, true); }
        catch (IOException) { }
    }

    private string PathOf(string name) => Path.Combine(_root, name);

    /// <summary>
    /// Builds a new DataFolder and Preferences on each call, so values read through a second call
    /// come from the file and not from the first instance's memory.
    /// </summary>
    private Preferences Prefs() => new(new DataFolder(_root, _log), _log);

    [Fact]
    public void AReadStopsAtTheCapWhateverTheFileClaims()
    {
        var folder = new DataFolder(_root, _log);
        // One byte over the cap of 1000 and exactly at it: 1001 bytes must be refused with a null
        // result, 1000 must be read whole.
        File.WriteAllBytes(PathOf("big"), new byte[1001]);
        File.WriteAllBytes(PathOf("fits"), new byte[1000]);

        Assert.Equal(DataReadResult.TooLarge, folder.TryRead("big", 1000, out var none, out _));
        Assert.Null(none);
        Assert.Equal(DataReadResult.Read, folder.TryRead("fits", 1000, out var bytes, out _));
        Assert.Equal(1000, bytes!.Length);
        Assert.Equal(DataReadResult.Missing, folder.TryRead("absent", 1000, out _, out _));
        if (OperatingSystem.IsLinux())
        {
            // A device reports no length and never ends.
            File.CreateSymbolicLink(PathOf("zero"), "/dev/zero");
            Assert.Equal(DataReadResult.NotRegularFile, folder.TryRead("zero", 1000, out _, out _));
            Assert.Null(folder.ReadBytes("zero"));
        }
    }

    [Fact]
    public void StaleTemporaryFilesAreRemovedAndNothingElse()
    {
        File.WriteAllText(PathOf("GameValueData.json.tmp"), "cut short");
        File.WriteAllText(PathOf("GameValueData.json"), "kept");
        // A directory with the same suffix must survive and must not be counted, which is why the
        // expected count is 1.
        Directory.CreateDirectory(PathOf("folder.tmp"));

        Assert.Equal(1, DataFolder.RemoveStaleTemporaryFiles(_root, _log));

        Assert.False(File.Exists(PathOf("GameValueData.json.tmp")));
        Assert.Equal("kept", File.ReadAllText(PathOf("GameValueData.json")));
        Assert.True(Directory.Exists(PathOf("folder.tmp")));
    }

    [Fact]
    public void TheFolderLockIsHeldUntilItIsReleased()
    {
        Assert.Equal(DataFolderLock.Outcome.Acquired, DataFolderLock.TryAcquire(_root, out var first, out _));
        // Leaving this block disposes the first lock, and only then can the third attempt succeed.
        using (first)
        {
            // The lock is per process on Linux, so a second open in this process stands for another process.
            Assert.Equal(DataFolderLock.Outcome.HeldElsewhere, DataFolderLock.TryAcquire(_root, out var second, out _));
            Assert.Null(second);
        }
        Assert.Equal(DataFolderLock.Outcome.Acquired, DataFolderLock.TryAcquire(_root, out var third, out _));
        third!.Dispose();
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsSaidOnceAndWritesFailQuietly()
    {
        // A plain file stands where a parent directory is needed, so creating "saves" beneath it
        // fails on any platform and without touching permissions.
        File.WriteAllText(PathOf("file"), "");
        var folder = new DataFolder(Path.Combine(PathOf("file"), "saves"), _log);

        Assert.False(folder.IsWritable);
        Assert.False(folder.WriteAtomic("a.json", "x"));
        Assert.False(folder.WriteAtomic("b.json", "x"));
        // Two writes fail after the folder itself could not be made, yet a single error is
        // expected, and it is the first line logged.
        Assert.Single(_lines.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("cannot be written", _lines.Lines[0].Message);
    }

    [Theory]
    [InlineData("{\"lang\":\"\\ud800\",\"volume\":0.5}")]
    [InlineData("{\"lang\":\"\\udfff\\ud800x\",\"volume\":0.5}")]
    public void APreferenceWithALoneSurrogateIsLeftOutAndTheFileIsCopiedAsideBeforeItIsRewritten(string json)
    {
        File.WriteAllText(PathOf(Preferences.FileName), json);

        var prefs = Prefs();
        // The bad string costs only its own key: volume from the same object still loads, while
        // lang falls back to the caller's default.
        Assert.Equal(0.5f, prefs.GetFloat("volume"));
        Assert.Equal("English", prefs.GetString("lang", "English"));
        prefs.SetInt("FirstSession", 1);

        // SetInt rewrites the preferences file, so the untouched input can only be found in the
        // .bad copy.
        Assert.Equal(json, File.ReadAllText(PathOf(Preferences.FileName + ".bad")));
        Assert.Equal(1, Prefs().GetInt("FirstSession"));
    }

    [Fact]
    public void TheWriterCannotFailOnOddText()
    {
        var prefs = Prefs();
        // A high surrogate without its partner is not valid text. It comes back as U+FFFD, while
        // the proper pair on the next line must survive unchanged.
        prefs.SetString("lone", "a\ud800b");
        prefs.SetString("pair", "\ud83c\udf4e \"quoted\" \\ \n\u0001é");
        prefs.SetString("key\udc00", "x");

        var again = Prefs();
        Assert.Equal("a\ufffdb", again.GetString("lone"));
        Assert.Equal("\ud83c\udf4e \"quoted\" \\ \n\u0001é", again.GetString("pair"));
        Assert.Equal("x", again.GetString("key\ufffd"));
        // Raw bytes are checked because a JSON reader would hide the difference: the é and the
        // emoji must be stored as ASCII escapes.
        Assert.True(Encoding.UTF8.GetString(File.ReadAllBytes(PathOf(Preferences.FileName))).All(c => c < 128));
        Assert.DoesNotContain(_lines.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void AnOversizedPreferencesFileIsSetAsideUnreadAndAnEarlierOneIsKept()
    {
        File.WriteAllText(PathOf(Preferences.FileName + ".bad"), "earlier");
        // The two literals add 9 and 2 bytes around MaxFileBytes zero bytes, so the file ends up
        // 11 bytes over the limit.
        using (var stream = File.Create(PathOf(Preferences.FileName)))
        {
            stream.Write("{\"lang\":\""u8);
            stream.Write(new byte[Preferences.MaxFileBytes]);
            stream.Write("\"}"u8);
        }

        var prefs = Prefs();
        prefs.SetString("lang", "French");

        Assert.Equal("earlier", File.ReadAllText(PathOf(Preferences.FileName + ".bad")));
        // The .bad name is already taken, so the set-aside file gets a numbered name instead of
        // replacing the earlier copy.
        Assert.True(new FileInfo(PathOf(Preferences.FileName + ".2.bad")).Length > Preferences.MaxFileBytes);
        Assert.Equal("French", Prefs().GetString("lang"));
    }

    [Fact]
    public void APreferencesFileTheDiskWillNotReadIsNeverWrittenOver()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The link points at itself, so the path exists but opening it fails. That differs from a
        // missing file, which could simply be created.
        File.CreateSymbolicLink(PathOf(Preferences.FileName), Preferences.FileName);

        var prefs = Prefs();
        prefs.SetString("lang", "French");

        Assert.Equal(Preferences.FileName, new FileInfo(PathOf(Preferences.FileName)).LinkTarget);
        Assert.Contains(_lines.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("left alone"));
    }

    [Fact]
    public void SavingUnchangedPreferencesWritesNothing()
    {
        var folder = new DataFolder(_root, _log);
        var prefs = new Preferences(folder, _log);
        prefs.SetInt("a", 1);
        // Taken after the first SetInt has stored its value. Neither an explicit Save nor setting
        // the same value again may raise it.
        var writes = folder.WriteCount;
        prefs.Save();
        prefs.SetInt("a", 1);
        Assert.Equal(writes, folder.WriteCount);
    }

    [Fact]
    public void ASmallAtomicWriteLandsWholeWithoutABufferOfItsOwn()
    {
        var folder = new DataFolder(_root, _log);
        var bytes = Encoding.UTF8.GetBytes("{\"money\":1234}");
        // Writing once before measuring also keeps first-call costs out of the allocation figure.
        Assert.True(folder.WriteAtomic("GameValueData.json", bytes));
        // A save point writes a record of a few hundred bytes; a stream buffer would make it cost kilobytes.
        // On Linux the write goes straight through the C library and makes nothing at all.
        var allocated = Allocations.LeastOf(() => folder.WriteAtomic("GameValueData.json", bytes));
        Assert.Equal(bytes, File.ReadAllBytes(PathOf("GameValueData.json")));
        Assert.False(File.Exists(PathOf("GameValueData.json" + DataFolder.TemporarySuffix)));
        Assert.InRange(allocated, 0, OperatingSystem.IsLinux() ? 0 : 2048);
    }

    [Fact]
    public void AWriteTheDiskRefusesIsLoggedLeavesTheOldFileWholeAndReturnsFalse()
    {
        var folder = new DataFolder(_root, _log);
        Assert.True(folder.WriteAtomic("Record.json", "old"u8));
        // A folder where the temporary file should go: opening it for writing fails.
        Directory.CreateDirectory(PathOf("Record.json" + DataFolder.TemporarySuffix));

        Assert.False(folder.WriteAtomic("Record.json", "new"u8));
        Assert.Equal("old"u8.ToArray(), File.ReadAllBytes(PathOf("Record.json")));
        // The obstacle must still be there: a failed write may not clear away something it did not
        // create. One refused write also leaves the folder marked writable.
        Assert.True(Directory.Exists(PathOf("Record.json" + DataFolder.TemporarySuffix)));
        Assert.True(folder.IsWritable);
        Assert.Equal(1, _log.ErrorCount);
    }
}
