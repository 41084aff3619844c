/*
 * Starts Shopfloor.dll as a child process and judges it by exit code, stdout, stderr and the files
 * it leaves behind. The constructor makes a temporary folder and Dispose removes it, so cases do
 * not see each other's files. Run is the shared path: it launches the process, drains both streams
 * and waits for the end. The tests hold the program to 0 for a completed run, 1 for a folder
 * already in use and 2 for an unusable path, with stdout kept for the summary line.
 */
using System.Diagnostics;
using System.Text;
using Shopfloor.App;
using Shopfloor.Engine.IO;

namespace Shopfloor.Engine.Tests.Desktop;

/// <summary>The game as a process, headless, on data folders that are not what it expects.</summary>
public sealed class AppDataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own folder, and the
    /// Guid keeps parallel runs apart.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sf-app-" + Guid.NewGuid().ToString("N"));

    public AppDataFolderTests() => Directory.CreateDirectory(_root);

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error is left behind rather than
        // turning a passed test into a failed one.
        try { Directory.Delete(_root, true); }
        catch (IOException) { }
    }

    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        // When the tests themselves run under dotnet, the same executable is reused, so the child
        // does not depend on PATH; otherwise "dotnet" is looked up there.
        var host = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Shopfloor.dll"));
        // ArgumentList quotes each entry itself, so a path with spaces arrives as one argument.
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both reads begin before the wait. A child that filled an unread pipe would block on
        // writing and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the game did not exit");
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The second case names a folder that could only exist beneath "afile", which is a file, so it
    /// cannot be created. Both must end with code 2 and a single line on stderr.
    /// </summary>
    [Theory]
    [InlineData("afile", "is a file, not a folder")]
    [InlineData("afile/saves/deeper", "lies under the file")]
    public void ADataFolderThatIsAFileOrLiesUnderOnePrintsOneLineAndExitsTwo(string dir, string said)
    {
        File.WriteAllText(Path.Combine(_root, "afile"), "");
        var (code, stdout, stderr) = Run("--headless", "--frames", "5", "--data-dir", Path.Combine(_root, dir));

        Assert.Equal(2, code);
        Assert.Equal("", stdout);
        Assert.Contains(said, Assert.Single(Lines(stderr)));
        // Asks the same question without a process. A folder that merely does not exist yet is no
        // problem, so the last path gives null.
        Assert.Contains("is a file", DataDirectory.Problem(Path.Combine(_root, "afile")));
        Assert.Null(DataDirectory.Problem(Path.Combine(_root, "not-yet", "made")));
    }

    [Fact]
    public void ASecondGameOnOneDataFolderRefusesToStart()
    {
        // The test process holds the lock itself, so the child meets a folder owned by another
        // live process.
        Assert.Equal(DataFolderLock.Outcome.Acquired, DataFolderLock.TryAcquire(_root, out var held, out _));
        using (held)
        {
            var (code, stdout, stderr) = Run("--headless", "--frames", "5", "--data-dir", _root);
            Assert.Equal(1, code);
            Assert.Equal("", stdout);
            Assert.Contains("already running on the data folder", Assert.Single(Lines(stderr)));
            // The refusal has to come before the game writes a save into a folder that another
            // process is using.
            Assert.False(File.Exists(Path.Combine(_root, "GameValueData.json")));
        }
    }

    /// <summary>
    /// Each planted file carries a different kind of damage, and all are met in one run. Afterwards
    /// the readable save keeps its money, the leftover temporary file is gone, and the rejected
    /// files stand beside their old names with ".bad" added.
    /// </summary>
    [Fact]
    public void AHeadlessRunKeepsStdoutToTheSummaryAndSurvivesHostileFiles()
    {
        const string money = "{\"SerializedSaveData\":{\"money\":250,\"currentStore\":\"Store1\",\"currentRewardStore\":\"Store1\",\"timeToStartInterstitialAds\":190.0,\"startBoosterIntervalTime\":0.0}}";
        // The byte order mark is put in front of valid JSON, and the file must still be accepted.
        File.WriteAllBytes(Path.Combine(_root, "GameValueData.json"), Encoding.UTF8.GetBytes("\uFEFF" + money));
        // Read in part: the warning goes to the log and stderr.
        File.WriteAllText(Path.Combine(_root, "PlayerData.json"), "{\"SerializedPlayerSave\":{\"levelCapacity\":-2147483648,\"id\":7}}");
        File.WriteAllText(Path.Combine(_root, "UnlockData.json.tmp"), "left by a crash");
        // The escape is half of a surrogate pair: well formed as JSON syntax, but not valid text
        // on its own.
        File.WriteAllText(Path.Combine(_root, Preferences.FileName), "{\"lang\":\"\\ud800\"}");
        // /dev/zero never reaches an end, so a loader that simply read to the end of the file
        // would hang or run out of memory.
        if (OperatingSystem.IsLinux()) File.CreateSymbolicLink(Path.Combine(_root, "MapData.json"), "/dev/zero");

        var (code, stdout, stderr) = Run("--headless", "--frames", "200", "--data-dir", _root);

        Assert.Equal(0, code);
        Assert.StartsWith("frames 200, simulated", Assert.Single(Lines(stdout)));
        Assert.Contains("[warn]", stderr);
        Assert.DoesNotContain("Exception", stderr);
        Assert.Contains("\"money\":250", File.ReadAllText(Path.Combine(_root, "GameValueData.json")));
        Assert.False(File.Exists(Path.Combine(_root, "UnlockData.json.tmp")));
        Assert.True(File.Exists(Path.Combine(_root, "PlayerData.json.bad")));
        Assert.True(File.Exists(Path.Combine(_root, Preferences.FileName + ".bad")));
        if (OperatingSystem.IsLinux()) Assert.True(Path.Exists(Path.Combine(_root, "MapData.json.bad")));
    }

    [Fact]
    public void AnUnwritableDataFolderIsSaidOnceAndTheGameStillRuns()
    {
        // /proc takes no new entries, even from root.
        if (!OperatingSystem.IsLinux() || !Directory.Exists("/proc/self")) return;
        var (code, stdout, stderr) = Run("--headless", "--frames", "120", "--data-dir", "/proc/shopfloor-" + Guid.NewGuid().ToString("N"));

        Assert.Equal(0, code);
        Assert.StartsWith("frames 120, simulated", Assert.Single(Lines(stdout)));
        // One line for 120 frames: the failure is reported once and not repeated, and the exit
        // code stays 0.
        Assert.Contains("cannot be written", Assert.Single(Lines(stderr)));
    }
}
