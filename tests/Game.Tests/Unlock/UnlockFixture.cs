using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Progression.Unlock;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Tests.Floor;

namespace Shopfloor.Game.Tests.Unlock;

/// <summary>
/// A floor world with the unlock pad registered and a store built from layout and unlock texts given in
/// code: <see cref="Start"/> makes the placement and runs it, as a store start does. Counts the cash,
/// vibration, income and unlock channels, and reads the two save files back.
/// </summary>
internal sealed class UnlockFixture : IDisposable
{
    public UnlockFixture()
    {
        Floor = new FloorFixture();
        UnlockTemplates.Register(World);
        World.Assets.Register(new Template("Crate", _ => { }));
        World.Assets.Register(new Template("Staffer", root => root.AddComponent<SpawnRecorder>()));
        EventChannels.Get<GameEvent>(World, EventChannels.EV_UpdateCash).AddListener(() => CashEvents++);
        EventChannels.Get<GameEvent>(World, EventChannels.EV_Vibration).AddListener(() => Vibrations++);
        EventChannels.Get<GameEvent>(World, EventChannels.ev_UpgradeIncome).AddListener(() => IncomeRaises++);
        EventChannels.Get<StringGameEvent>(World, EventChannels.EV_Unlock).AddListener(id => Unlocks.Add((id, World.Time.Time)));
    }

    public FloorFixture Floor { get; }
    public World World => Floor.World;
    public int CashEvents;
    public int Vibrations;
    public int IncomeRaises;
    public readonly List<(string Id, double Time)> Unlocks = new();
    public BuildingPlacementManager? Manager { get; private set; }

    public UnlockData UnlockData => World.DataAssets.Get<UnlockData>(DataSaveKey.UNLOCK_IDENTIFIER);
    public GameValueDataSave GameValue => World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);

    public int Money
    {
        get => GameValue.SerializedSaveData.money;
        set => GameValue.SerializedSaveData.money = value;
    }

    public static StoreUnlockContent Content(World world, string buildings, string unlock, string staff = """{ "map": [] }""") =>
        StoreUnlockContent.FromTexts("Test", new LayoutText("buildings.json", buildings), new LayoutText("staff.json", staff),
            new LayoutText("unlock.json", unlock), key => world.Assets.Contains<Template>(key), world.Log);

    /// <summary>A layout text of areas at x = 0, 3, 6, ... each holding one crate, in the given order.</summary>
    public static string Areas(params string[] ids)
    {
        var entries = ids.Select((id, i) =>
            $$"""{ "id": "{{id}}", "position": [{{i * 3}}, 0, 0], "rotation": [0, 0, 0, 1], "scale": [1, 1, 1], "objectsToUnlock": [ { "prefabPath": "Crate", "position": [{{i * 3}}, 0, 5], "rotation": [0, 0, 0, 1], "scale": [2, 2, 2] } ] }""");
        return "{ \"map\": [ " + string.Join(", ", entries) + " ] }";
    }

    public BuildingPlacementManager Start(StoreUnlockContent content)
    {
        var obj = World.CreateObject("Placement");
        Manager = obj.AddComponent<BuildingPlacementManager>(m =>
        {
            m.content = content;
            m.storeId = "Test";
        });
        Manager.Initialize();
        return Manager;
    }

    public BuildingPlacementManager Start(string buildings, string unlock) => Start(Content(World, buildings, unlock));

    public BuildingSlotBehavior? Pad(string id) =>
        Manager!.Context!.buildingSlots.TryGetValue(id, out var pad) ? pad : null;

    public UnlockInfo? Info(string id) => UnlockData.SerializedUnlockSaveData.unlockInfos.Find(i => i.unlockId == id);

    public CharacterBehaviour Player() => Floor.SpawnPlayer(new Vector3(0, 0, -20));

    /// <summary>Steps on the pad and stays for <paramref name="ticks"/> interaction ticks, 0.1 s apart, as the player's place detection drives it.</summary>
    public void Stand(BuildingSlotBehavior pad, CharacterBehaviour player, int ticks, bool leave = true)
    {
        pad.PreInteract(player);
        for (var i = 0; i < ticks; i++)
        {
            pad.OnInteract(player);
            Floor.Step(6);
        }
        if (leave) pad.PostInteract(player);
    }

    public string? ReadSave(string key)
    {
        var path = World.Files.PathOf(key + ".json");
        return path != null && File.Exists(path) ? File.ReadAllText(path) : null;
    }

    public void Dispose() => Floor.Dispose();
}

/// <summary>An area object that learns its area, as staff and the travel pad do.</summary>
internal sealed class SpawnRecorder : Component, Shopfloor.Game.Shell.Shared.ISpawnable
{
    public string? id;
    public void Initialize(string areaId) => id = areaId;
}
