using System.Text;
using System.Text.Json;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Tests.Floor;

/// <summary>
/// The whole game, headless, on the synthetic clock and a fresh data folder, booted into Store1. With
/// <c>allAreasBought</c> the save holds every area of the store as bought before the boot, as a player who
/// has opened the whole store would have left it.
/// </summary>
public sealed class Store1Session : IDisposable
{
    public Store1Session(int seed = 1, bool allAreasBought = false, string? dataPath = null)
    {
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "shopfloor-store1-" + Guid.NewGuid().ToString("N"));
        _ownsData = dataPath is null;
        Directory.CreateDirectory(DataPath);
        Host = new HeadlessHost(new WorldOptions { DataPath = DataPath, Seed = seed });
        if (allAreasBought) WriteAllAreasBought();
        ShopfloorGame.Register(World, new ShopfloorGameOptions { StartStore = IdStore.Store1 });
        ShopfloorGame.Start(World);
        Started = Host.RunUntil(() => World.Scenes.ActiveScene.Key == nameof(IdStore.Store1) && World.FindObjectOfType<MapSystem>() is { IsStarted: true }, 3000);
    }

    private readonly bool _ownsData;

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public string DataPath { get; }

    /// <summary>True once the store's scene has loaded and its start is over.</summary>
    public bool Started { get; }

    public CharacterBehaviour? Player => World.FindObjectOfType<CharacterBehaviour>();
    public CustomerSpawn? Spawner => World.FindObjectOfType<CustomerSpawn>();
    public GameValueDataSave GameValue => World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
    public int Money => GameValue.SerializedSaveData.money;

    /// <summary>Every area of Store1's unlock table, bought.</summary>
    private void WriteAllAreasBought()
    {
        var table = Path.Combine(World.ContentPath, "stores", nameof(IdStore.Store1), "unlock.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(table));
        var entries = new List<string>();
        foreach (var info in doc.RootElement.GetProperty("unlockInfos").EnumerateArray())
        {
            var id = info.GetProperty("unlockId").GetString();
            entries.Add($"{{\"unlockId\":\"{id}\",\"price\":0,\"isOpen\":true}}");
        }
        var text = "{\"SerializedUnlockSaveData\":{\"unlockInfos\":[" + string.Join(",", entries) + "]}}";
        File.WriteAllBytes(Path.Combine(DataPath, "UnlockData.json"), Encoding.UTF8.GetBytes("\uFEFF" + text));
    }

    public void Dispose()
    {
        Host.Dispose();
        if (!_ownsData) return;
        try { Directory.Delete(DataPath, true); }
        catch (IOException) { }
    }
}
