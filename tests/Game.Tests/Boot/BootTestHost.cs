using System.Text;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Logging;
using Shopfloor.Engine.Time;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Platform.Connectivity;
using Shopfloor.Platform.Device;
using Shopfloor.Platform.Haptics;
using Shopfloor.Platform.Notifications;
using Shopfloor.Platform.Review;

namespace Shopfloor.Game.Tests.Boot;

/// <summary>
/// The whole game, headless, on a manual clock with a fresh data folder and the phone services as
/// observable stand-ins; its log lines carry the game time they were written at.
/// </summary>
internal sealed class BootTestHost : IDisposable
{
    public static readonly DateTime DefaultLocalNow = new(2025, 3, 1, 12, 0, 0);

    public BootTestHost(string? dataPath = null, DateTime? localNow = null, ShopfloorGameOptions? options = null, Action<World>? beforeRegister = null)
    {
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "shopfloor-boot-" + Guid.NewGuid().ToString("N"));
        OwnsData = dataPath is null;
        var log = new Log();
        Clock = new ManualWallClock(DateTime.SpecifyKind(localNow ?? DefaultLocalNow, DateTimeKind.Utc));
        Host = new HeadlessHost(new WorldOptions { DataPath = DataPath, Log = log, Clock = Clock });
        Lines = new TimedLogSink(World);
        log.AddSink(Lines);
        Notifications = new LoggedLocalNotifications(log);
        Review = new LoggedInAppReview(World);
        Haptics = new LoggedHaptics(log);
        Network = new SimulatedConnectivity(log);
        DeviceServices.Install(World, Notifications);
        DeviceServices.Install(World, (IInAppReview)Review);
        DeviceServices.Install(World, (IHaptics)Haptics);
        DeviceServices.Install(World, (IConnectivityWatcher)Network);
        DeviceServices.Install(World, (IDeviceInfo)new FixedDeviceInfo(4096));
        beforeRegister?.Invoke(World);
        ShopfloorGame.Register(World, options);
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public ManualWallClock Clock { get; }
    public string DataPath { get; }
    public bool OwnsData { get; }
    public TimedLogSink Lines { get; }
    public LoggedLocalNotifications Notifications { get; }
    public LoggedInAppReview Review { get; }
    public LoggedHaptics Haptics { get; }
    public SimulatedConnectivity Network { get; }

    public double Time => World.Time.Time;
    public string ActiveScene => World.Scenes.ActiveScene.Key;
    public MapSystem? Map => World.FindObjectOfType<MapSystem>();
    public GameValueDataSave GameValue => World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
    public SettingData Settings => World.DataAssets.Get<SettingData>(DataSaveKey.SETTINGDATA);
    public LoadingPanel? Panel => LoadingScene.Registered?.instanceUI;
    public int Errors => Lines.Count(LogLevel.Error);

    public T Channel<T>(string name) where T : Engine.Data.DataAsset, new() => EventChannels.Get<T>(World, name);

    public void Boot() => ShopfloorGame.Start(World);

    /// <summary>Boots and runs until the store's scene has loaded and its start (1 s) is over.</summary>
    public void BootToStore(IdStore store = IdStore.Store1)
    {
        Boot();
        RunUntilStarted(store);
    }

    public void RunUntilStarted(IdStore store, int maxFrames = 3000)
    {
        Assert.True(Host.RunUntil(() => ActiveScene == store.ToString() && Map is { IsStarted: true }, maxFrames),
            $"{store} did not start; the scene is {ActiveScene}. Log:\n{Lines.Dump()}");
    }

    public void RunFor(double seconds) => Host.RunFor(seconds);
    public void Step(int frames = 1) => Host.Step(frames);

    public string FilePath(string name) => Path.Combine(DataPath, name);

    public void WriteFile(string name, string text) => File.WriteAllBytes(FilePath(name), Encoding.UTF8.GetBytes("\uFEFF" + text));

    public string? ReadFile(string name) => File.Exists(FilePath(name)) ? File.ReadAllText(FilePath(name)).TrimStart('\uFEFF') : null;

    /// <summary>Writes a "GameValueData" file before the boot, as a player's earlier run would have left it.</summary>
    public void SaveGameValue(int money, IdStore current, IdStore reward = IdStore.Store1) =>
        WriteFile("GameValueData.json",
            $"{{\"SerializedSaveData\":{{\"money\":{money},\"currentStore\":\"{current}\",\"currentRewardStore\":\"{reward}\",\"timeToStartInterstitialAds\":190.0,\"startBoosterIntervalTime\":0.0}}}}");

    /// <summary>Writes an "UnlockData" file before the boot; the store's other areas come from its shipped table.</summary>
    public void SaveUnlocks(params (string Id, int Price, bool Open)[] infos) =>
        WriteFile("UnlockData.json", "{\"SerializedUnlockSaveData\":{\"unlockInfos\":[" +
            string.Join(",", infos.Select(i => $"{{\"unlockId\":\"{i.Id}\",\"price\":{i.Price},\"isOpen\":{(i.Open ? "true" : "false")}}}")) + "]}}");

    /// <summary>The area whose purchase opens a store's travel pad.</summary>
    public static string TravelAreaOf(IdStore store) =>
        store == IdStore.Store6 ? "S6_StoreNext" : $"S{(int)store + 1}_Store{(int)store + 2}";

    /// <summary>A save in which every area of the store's shipped unlock table is bought.</summary>
    public void SaveAllAreasBought(IdStore store) => SaveUnlocks(AreasOf(store).Select(id => (id, 0, true)).ToArray());

    /// <summary>The area ids of a store's shipped unlock table, in its order.</summary>
    public static IReadOnlyList<string> AreasOf(IdStore store)
    {
        var path = Path.Combine(RepositoryRoot.Path, "content", "stores", store.ToString(), "unlock.json");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("unlockInfos").EnumerateArray().Select(i => i.GetProperty("unlockId").GetString()!).ToList();
    }

    /// <summary>A save in which the store's travel pad is bought.</summary>
    public void SaveTravelPadBought(IdStore store) => SaveUnlocks((TravelAreaOf(store), 0, true));

    public void Dispose()
    {
        Host.Dispose();
        if (!OwnsData) return;
        try { Directory.Delete(DataPath, true); }
        catch (IOException) { }
    }
}

/// <summary>Log lines with the game time they were written at.</summary>
internal sealed class TimedLogSink : ILogSink
{
    private readonly World _world;
    private readonly List<(LogLevel Level, string Message, double Time)> _lines = new();

    public TimedLogSink(World world) => _world = world;

    public IReadOnlyList<(LogLevel Level, string Message, double Time)> Lines => _lines;

    public void Write(LogLevel level, string message) => _lines.Add((level, message, _world.Time.Time));

    public bool Contains(LogLevel level, string fragment) => _lines.Exists(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));

    public int Count(LogLevel level) => _lines.Count(l => l.Level == level);

    public int Count(string exact) => _lines.Count(l => l.Message == exact);

    /// <summary>The game time of the first line that is exactly <paramref name="message"/>.</summary>
    public double? TimeOf(string message)
    {
        foreach (var l in _lines)
        {
            if (l.Message == message) return l.Time;
        }
        return null;
    }

    public string Dump() => string.Join("\n", _lines.Select(l => $"{l.Time:0.000} {l.Level}: {l.Message}"));
}
