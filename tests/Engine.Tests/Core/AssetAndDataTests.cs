/*
 * Checks a world's asset lookup, typed data files, data folder and preferences through a headless
 * host. Each test gets its own content folder under the temporary path and a memory sink that
 * shows what was logged. The data file tests write the JSON before the first Get and then compare
 * the object's fields with the defaults set in code.
 */
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.Tests.Core;

public sealed class AssetAndDataTests : IDisposable
{
    /// <summary>
    /// The new GUID keeps tests that run at the same time out of each other's files.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "sf-content-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _sink = new();
    private readonly HeadlessHost _host;

    public AssetAndDataTests()
    {
        // Creating the subfolder also creates the content folder above it. Folder and sink are in
        // place before the host is made, so it finds the one and logs to the other from the start.
        Directory.CreateDirectory(Path.Combine(_content, "data"));
        var log = new Log();
        log.AddSink(_sink);
        _host = new HeadlessHost(new WorldOptions { Log = log, ContentPath = _content });
    }

    public void Dispose()
    {
        // The host goes first, so the folder is not deleted under a running world.
        _host.Dispose();
        Directory.Delete(_content, true);
    }

    /// <summary>
    /// The initial values are the defaults that the tests below expect wherever a file gives no
    /// usable value.
    /// </summary>
    public sealed class Tuning : DataAsset
    {
        public float Speed = 3.5f;
        public int Count = 2;
        public string Label = "default";
    }

    [Fact]
    public void UnknownAssetKeyIsRefusedAndNeverReadAsAPath()
    {
        // The file really exists, so null for its full path means that the key is unknown, not
        // that the file is missing. The registered "crate" shows that lookup itself works.
        var file = Path.Combine(_content, "evil.txt");
        File.WriteAllText(file, "x");
        _host.World.Assets.Register(new Template("crate", _ => { }));
        Assert.NotNull(_host.World.Assets.Get<Template>("crate"));
        Assert.Null(_host.World.Assets.Get<Template>(file));
        Assert.Null(_host.World.Assets.Get<Template>("../evil.txt"));
        Assert.True(_sink.Contains(LogLevel.Error, "Unknown Template asset key"));
    }

    /// <summary>
    /// A value of the wrong kind keeps its default and is logged. In the cut-off text Speed is
    /// readable before the break, yet 3.5 is expected, so a broken file must change nothing. An
    /// unknown member is passed over without an error, and Count beside it is still taken.
    /// </summary>
    [Theory]
    [InlineData("{\"Speed\": 5.0}", 5.0f, 2, false)]
    [InlineData("{\"Speed\": \"fast\"}", 3.5f, 2, true)]
    [InlineData("{\"Speed\": 5.0, ", 3.5f, 2, true)]
    [InlineData("[1,2,3]", 3.5f, 2, true)]
    [InlineData("{\"Unknown\": 1, \"Count\": 7}", 3.5f, 7, false)]
    public void DataFileTakesWhatItCanAndLogsWhatItCannot(string json, float speed, int count, bool logsError)
    {
        File.WriteAllText(Path.Combine(_content, "data", "tuning.json"), json);
        var asset = _host.World.DataAssets.Get<Tuning>("tuning");
        Assert.Equal(speed, asset.Speed);
        Assert.Equal(count, asset.Count);
        // This checks both directions: where no error is expected, none may mention the file.
        Assert.Equal(logsError, _sink.Contains(LogLevel.Error, "tuning.json"));
    }

    /// <summary>
    /// Has no members because it only serves as the wrong type.
    /// </summary>
    public sealed class Other : DataAsset
    {
    }

    [Theory]
    [InlineData("first ask")]
    [InlineData("declared")]
    [InlineData("declared, then set")]
    public void ANameAskedForAsAnotherTypeIsAnErrorNotAFreshObject(string how)
    {
        var assets = _host.World.DataAssets;
        // A name's type can be fixed by the first Get or by Declare. Each case then tries the
        // other type, and all of them must log the message checked at the end.
        switch (how)
        {
            case "first ask":
                var held = assets.Get<Tuning>("shared");
                Assert.Throws<DataAssetTypeException>(() => assets.Get<Other>("shared"));
                // The refused request must not have replaced the object handed out before.
                Assert.Same(held, assets.Get<Tuning>("shared"));
                break;
            case "declared":
                assets.Declare<Tuning>("shared");
                Assert.Throws<DataAssetTypeException>(() => assets.Get<Other>("shared"));
                Assert.Throws<DataAssetTypeException>(() => assets.Declare<Other>("shared"));
                Assert.IsType<Tuning>(assets.Get<Tuning>("shared"));
                break;
            case "declared, then set":
                assets.Declare<Tuning>("shared");
                Assert.Throws<DataAssetTypeException>(() => assets.Set("shared", new Other()));
                // Neither declaring the name nor the refused Set may leave an object loaded.
                Assert.False(assets.IsLoaded("shared"));
                break;
        }
        Assert.True(_sink.Contains(LogLevel.Error, "Data asset 'shared' is a"));
    }

    [Fact]
    public void MissingDataFileKeepsCodeDefaultsAndIsShared()
    {
        // No file is written for this name, and a second Get must return the same object, not
        // another set of defaults.
        var a = _host.World.DataAssets.Get<Tuning>("absent");
        Assert.Equal("default", a.Label);
        Assert.Same(a, _host.World.DataAssets.Get<Tuning>("absent"));
    }

    /// <summary>
    /// Besides a step to the parent folder and an absolute path, a name with a subfolder is refused
    /// as well, though it would stay inside. Reading and writing must both say no.
    /// </summary>
    [Theory]
    [InlineData("../escape.json")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/file.json")]
    [InlineData("")]
    public void DataFolderRefusesNamesThatLeaveIt(string name)
    {
        Assert.False(_host.World.Files.WriteAtomic(name, "x"));
        Assert.Null(_host.World.Files.ReadText(name));
    }

    [Fact]
    public void AtomicWriteReplacesWholeFileAndLeavesNoTemporary()
    {
        var files = _host.World.Files;
        Assert.True(files.WriteAtomic("save.json", "first"));
        // The second write meets an existing file, so it has to replace it and not fail or append.
        Assert.True(files.WriteAtomic("save.json", "second"));
        Assert.Equal("second", files.ReadText("save.json"));
        Assert.Empty(Directory.GetFiles(files.Root, "*.tmp"));
    }

    [Fact]
    public void PreferencesSurviveAReload()
    {
        var prefs = _host.World.Preferences;
        prefs.SetInt("FirstSession", 1);
        prefs.SetFloat("volume", 0.25f);
        prefs.SetString("lang", "German");
        // Nothing is saved explicitly before this second instance reads the same files, so the
        // setters themselves must have written the values.
        var again = new Engine.IO.Preferences(_host.World.Files, _host.World.Log);
        Assert.Equal(1, again.GetInt("FirstSession"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("German", again.GetString("lang"));
        // A key that was never set gives back the default passed in.
        Assert.Equal(7, again.GetInt("missing", 7));
    }
}
