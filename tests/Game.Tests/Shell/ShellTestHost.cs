/*
 * Gives shell tests a world they step by hand, with a fixed start time and an in-memory log. The
 * constructor builds the host on its data folder and binds its world for the static entry points;
 * tests then step Host and read Lines or saved files. Dispose ends the host first and then deletes
 * the folder if it was made here.
 */
using System.Text;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Logging;
using Shopfloor.Engine.Time;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Tests.Shell;

/// <summary>A headless world on a manual clock with a fresh data folder, its log kept for assertions.</summary>
internal sealed class ShellTestHost : IDisposable
{
    /// <summary>
    /// Passing a path leaves OwnsData false, so the folder outlives this host and another one can
    /// open the same data.
    /// </summary>
    public ShellTestHost(string? dataPath = null)
    {
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "shopfloor-test-" + Guid.NewGuid().ToString("N"));
        OwnsData = dataPath is null;
        var log = new Log();
        log.AddSink(Lines);
        Host = new HeadlessHost(new WorldOptions
        {
            DataPath = DataPath,
            Log = log,
            Clock = new ManualWallClock(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc)),
        });
        GameWorld.Bind(World);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string DataPath { get; }
    public bool OwnsData { get; }
    public MemoryLogSink Lines { get; } = new();

    public string FilePath(string name) => Path.Combine(DataPath, name);

    /// <summary>
    /// U+FEFF encodes to the bytes EF BB BF, the mark ReadSaved insists on; bom: false writes a
    /// file without it.
    /// </summary>
    public void WriteFile(string name, string text, bool bom = true) =>
        File.WriteAllBytes(FilePath(name), Encoding.UTF8.GetBytes(bom ? "\uFEFF" + text : text));

    /// <summary>The file's text after its byte-order mark (which must be there).</summary>
    public string ReadSaved(string name)
    {
        var bytes = File.ReadAllBytes(FilePath(name));
        Assert.True(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF, name + " lacks its byte-order mark");
        return Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
    }

    /// <summary>Builds the save slots and loads every record, as the persistent-managers scene does.</summary>
    public DataSystemContainerSO LoadAll()
    {
        var container = DataSystemContainerSO.Get(World);
        container.InitializeSaveLoad();
        return container;
    }

    public int Errors => Lines.Lines.Count(l => l.Level == LogLevel.Error);

    public void Dispose()
    {
        Host.Dispose();
        if (!OwnsData) return;
        // A folder that is missing or still in use raises IOException, which must not fail a
        // finished test.
        try { Directory.Delete(DataPath, true); }
        catch (IOException) { }
    }
}
