/*
 * Sets up a small headless game world for the floor tests and offers builders for the things they
 * put in it. The constructor's order matters: the host comes first because World reads from it,
 * then tuning and capacity table, then the save records, then template registration, and last the
 * StackingSystem that moves items in flight. Builders fetch registered templates or assemble bare
 * objects, and Step and RunFor advance the clock. RecordingPlace stands in for a real place and
 * logs the interaction calls it receives. Dispose must run, since it unbinds the world and removes
 * the data folder.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Logging;
using Shopfloor.Engine.Physics;
using Shopfloor.Game.Floor;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Tests.Floor;

/// <summary>
/// A headless world on the synthetic clock (60 frames a second) with a fresh data folder, the floor's
/// templates registered and a stacking driver in place. Builders put a player, places, trees and cans down.
/// </summary>
internal sealed class FloorFixture : IDisposable
{
    /// <summary>
    /// The host's step length in seconds, also used by tests as the tolerance for times that can
    /// only fall on a frame.
    /// </summary>
    public const float Frame = 1f / 60f;

    private readonly string _dataDir;

    public FloorFixture(int[]? capacityTable = null, int capacityLevel = 0)
    {
        // A GUID in the name keeps tests that run side by side from sharing save files.
        _dataDir = Path.Combine(Path.GetTempPath(), "shopfloor-floor-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        Logs = new MemoryLogSink();
        var log = new Log { InfoEnabled = false };
        log.AddSink(Logs);
        Host = new HeadlessHost(new WorldOptions { DataPath = _dataDir, Seed = 3, Log = log }, Frame);
        GameWorld.Bind(World);
        Tuning = new FloorTuning();
        // Code defaults are set under the asset key before registration, so tests do not depend on
        // the numbers in the shipped file.
        World.DataAssets.Set(FloorTuning.AssetKey, Tuning);
        SetCapacityTable(capacityTable ?? new[] { 5, 7, 9 });
        // The records load as at boot, so writes by key reach files as they do in the game.
        DataSystemContainerSO.Get(World).InitializeSaveLoad();
        // Written after the load, so that loading the records cannot overwrite the level the test
        // asked for.
        DataSystemContainerSO.Get(World)._playerDataSave_Runtime.SerializedPlayerSave.levelCapacity = capacityLevel;
        FloorContent.Register(World);
        Systems = World.CreateObject("Systems").AddComponent<StackingSystem>();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public MemoryLogSink Logs { get; }
    public FloorTuning Tuning { get; }
    public StackingSystem Systems { get; }
    public SoRunTime Registry => SoRunTime.Of(World);

    /// <summary>
    /// Replaces the whole table, with the index as the level. The default 5, 7, 9 gives level 0 a
    /// capacity of 5 at cost 0, level 1 a capacity of 7 at 100, and level 2 a capacity of 9 at 200.
    /// </summary>
    public void SetCapacityTable(params int[] values)
    {
        var table = new PlayerDataUpgrade();
        for (var i = 0; i < values.Length; i++) table.valueCapacityUpgrade.Add(new LevelDataInfo<int> { level = i, value = values[i], cost = i * 100 });
        World.DataAssets.Set(PlayerDataUpgrade.AssetKey, table);
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunFor(double seconds) => Host.RunFor(seconds);

    public CharacterBehaviour SpawnPlayer(Vector3 at)
    {
        var obj = World.Assets.Get<Engine.Assets.Template>(PlayerTemplate.Key)!.Instantiate(World, null, at, Quaternion.Identity);
        return obj.GetComponent<CharacterBehaviour>()!;
    }

    public Ingredient SpawnItem(IngredientType type, Vector3 at)
    {
        var template = ItemTemplates.Get(World, type)!;
        // The pool is asked for with no ready-made items, so counts of pooled objects show what a
        // test has recycled. Spawning through the pool is also what lets the item be recycled
        // later.
        PoolManager.CreatePool(template, 0);
        var obj = PoolManager.Spawn(template, null, at, Quaternion.Identity)!;
        return obj.GetComponent<Ingredient>()!;
    }

    public Dishes SpawnDish(Vector3 at)
    {
        var template = World.Assets.Get<Engine.Assets.Template>(ItemTemplates.DishKey)!;
        PoolManager.CreatePool(template, 0);
        var obj = PoolManager.Spawn(template, null, at, Quaternion.Identity)!;
        return obj.GetComponent<Dishes>()!;
    }

    /// <summary>
    /// growthPoints sets how many items the model is built for and max how many the data asks for.
    /// With growthPoints 2 and max 5 the tree is built for 2 and then told to hold 5; without
    /// growthPoints both are max.
    /// </summary>
    public CommonTreeBehavior SpawnTree(IngredientType type, Vector3 at, float interval = 1f, int max = 3, int? growthPoints = null)
    {
        var tuning = new TreeTuning { type = type, spawnedTimeInterval = interval, maxProductAmount = growthPoints ?? max, timeDelayCollect = 0.2f };
        var template = new Engine.Assets.Template("TestTree", root =>
        {
            TreeTemplate.Build(root, tuning, ItemTemplates.Get(World, type));
            // The data may ask for more items than the model has points for.
            root.GetComponent<CommonTreeBehavior>()!.treeData!.maxProductAmount = max;
        });
        return template.Instantiate(World, null, at, Quaternion.Identity).GetComponent<CommonTreeBehavior>()!;
    }

    public TrashCan SpawnTrashCan(Vector3 at)
    {
        var obj = World.Assets.Get<Engine.Assets.Template>(TrashCanTemplate.Key)!.Instantiate(World, null, at, Quaternion.Identity);
        return obj.GetComponent<TrashCan>()!;
    }

    /// <summary>A place that records the calls it gets, with a place-layer sphere of <paramref name="radius"/>.</summary>
    public RecordingPlace SpawnPlace(string name, Vector3 at, float radius = 0.5f, float interval = 0.5f)
    {
        var obj = World.CreateObject(name);
        // The layer and the trigger collider together make this a place that can be walked into
        // without blocking the way.
        obj.Layer = FloorLayers.Place;
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>(c =>
        {
            c.Radius = radius;
            c.IsTrigger = true;
        });
        return obj.AddComponent<RecordingPlace>(p => p.interval = interval);
    }

    /// <summary>A bare layout for piles, at <paramref name="at"/>.</summary>
    public NormalStacking SpawnLayout(Vector3 at, int cols = 1, int rows = 1, int layers = 10, bool loop = false)
    {
        var obj = World.CreateObject("Layout");
        obj.Transform.Position = at;
        // The slots hang under the layout object, so moving the layout moves them too; the test of
        // a flight to a moving carrier relies on this.
        var slots = World.CreateObject("Slots", obj.Transform);
        return obj.AddComponent<NormalStacking>(s =>
        {
            // With the default single column and row, the slots form one tower of ten, one unit
            // apart.
            s.data = new StackData { numCol = cols, numRow = rows, numStack = layers, distanceCol = 1, distanceRow = 1, distanceStack = 1 };
            s.stackParent = slots.Transform;
            s.isLoopMove = loop;
        });
    }

    public void Dispose()
    {
        // Unbinding comes first, while the host still has a live world. The folder is deleted
        // after the host is gone.
        GameWorld.Unbind(World);
        Host.Dispose();
        // An IOException, such as a file still in use, leaves the folder behind in the temp
        // directory and does not fail the test.
        try { Directory.Delete(_dataDir, true); }
        catch (IOException) { }
    }
}

/// <summary>A place that writes down every call it gets, in order, with the frame it came in.</summary>
internal sealed class RecordingPlace : Component, IPlaceInteractable
{
    /// <summary>
    /// Handed out by GetTimeDelayOnInteract, so a test sets here the delay this place reports
    /// between interactions.
    /// </summary>
    public float interval = 0.5f;
    public readonly List<string> calls = new();

    /// <summary>A log several places write to, as "name:call", to see the order across places.</summary>
    public List<string>? shared;
    /// <summary>
    /// World time of each On call, in step with the On entries in calls, so gaps between
    /// interactions can be measured.
    /// </summary>
    public readonly List<double> onTimes = new();

    public int Pre => Count("Pre");
    public int On => Count("On");
    public int Post => Count("Post");

    public void PreInteract(Component character) => Record("Pre");

    public void OnInteract(Component character)
    {
        Record("On");
        onTimes.Add(World.Time.Time);
    }

    public void PostInteract(Component character) => Record("Post");

    /// <summary>
    /// Adds to the place's own list and, when one is set, to the shared list. A place named A then
    /// writes "A:On", which keeps entries from several places apart.
    /// </summary>
    private void Record(string call)
    {
        calls.Add(call);
        shared?.Add(Name + ":" + call);
    }
    public SceneObject GetSceneObject() => SceneObject;
    public float GetTimeDelayOnInteract() => interval;

    /// <summary>
    /// Counts afresh from calls on each read, so the totals cannot drift from the recorded order.
    /// </summary>
    private int Count(string what)
    {
        var n = 0;
        foreach (var c in calls)
        {
            if (c == what) n++;
        }
        return n;
    }
}
