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
/// The whole game, headless, on the synthetic clock and a fresh data folder, booted into Store1: from a new
/// save, or from one that holds the store's areas as bought (every one, or every one but the area that opens
/// the travel pad, whose pad then stands for sale), as a player who has opened them would have left it.
/// </summary>
public sealed class Store1Session : IDisposable
{
    public enum Areas { New, AllButTravel, All }

    public Store1Session(int seed = 1, bool allAreasBought = false, string? dataPath = null, Areas areas = Areas.New)
    {
        if (allAreasBought) areas = Areas.All;
        DataPath = dataPath ?? Path.Combine(Path.GetTempPath(), "shopfloor-store1-" + Guid.NewGuid().ToString("N"));
        _ownsData = dataPath is null;
        Directory.CreateDirectory(DataPath);
        Host = new HeadlessHost(new WorldOptions { DataPath = DataPath, Seed = seed });
        if (areas != Areas.New) WriteAreasBought(areas == Areas.All);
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

    /// <summary>The areas of Store1's unlock table, bought; without <paramref name="travel"/> the travel pad's area stays for sale.</summary>
    private void WriteAreasBought(bool travel)
    {
        var folder = Path.Combine(World.ContentPath, "stores", nameof(IdStore.Store1));
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "unlock.json")));
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "store.json")));
        var travelArea = store.RootElement.TryGetProperty("travelPad", out var pad) && pad.TryGetProperty("unlockId", out var id) ? id.GetString() : null;
        var entries = new List<string>();
        foreach (var info in doc.RootElement.GetProperty("unlockInfos").EnumerateArray())
        {
            var area = info.GetProperty("unlockId").GetString();
            var bought = travel || area != travelArea;
            var price = bought ? 0 : info.GetProperty("price").GetInt32();
            entries.Add($"{{\"unlockId\":\"{area}\",\"price\":{price},\"isOpen\":true}}");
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
