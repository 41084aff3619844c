using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Navigation;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.Scenes;
using Shopfloor.Game.Progression.Unlock;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Notify;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Store;

/// <summary>
/// The one store-scene builder, filled for each store from content/stores/StoreN/store.json: floor,
/// walls, the player, the placed objects, the travel pad, a camera when the layout brings none, the
/// screen pieces, and last the store's systems under <see cref="MapSystem"/>, so that they find what the
/// store holds when they are made. What the store's areas hold comes from its layout texts, placed by
/// the <see cref="BuildingPlacementManager"/> when the store starts.
/// </summary>
public static class StoreScenes
{
    /// <summary>Objects made between two progress reports while a store builds.</summary>
    public const int ObjectsPerStep = 8;

    /// <summary>Registers a scene per store; <paramref name="dev"/> (the developer option) adds the developer network key.</summary>
    public static void Register(World world, bool dev = false)
    {
        foreach (var id in Enum.GetValues<IdStore>())
        {
            var store = id;
            world.Scenes.Register(store.ToString(), (w, scene) => Build(w, scene, store, dev));
        }
    }

    public static IEnumerable<float> Build(World world, Scene scene, IdStore id, bool dev = false) =>
        Build(world, scene, StoreLayoutReader.Load(world, id.ToString()), dev);

    /// <summary>Builds a store from a layout already read.</summary>
    public static IEnumerable<float> Build(World world, Scene scene, StoreLayout layout, bool dev = false)
    {
        yield return 0.1f;

        BuildFloor(world, layout);
        yield return 0.25f;

        if (layout.Player is { } player) Place(world, player, "player", required: false);
        var made = 0;
        foreach (var placement in layout.Objects)
        {
            Place(world, placement, "object", required: true);
            if (++made % ObjectsPerStep == 0) yield return 0.25f + 0.5f * made / Math.Max(1, layout.Objects.Count);
        }
        var travelPad = layout.TravelPad is { } pad ? PlaceTravelPad(world, pad) : null;
        if (Camera.Main(world) is null) AddFallbackCamera(world, layout);
        yield return 0.8f;

        var hud = world.Assets.Get<Template>(ShellTemplates.Hud)?.Instantiate(world);
        if (hud != null && dev)
        {
            hud.AddComponent<DevNetworkToggle>();
            hud.AddComponent<UnlockDevKeys>();
        }
        world.Assets.Get<Template>(ShellTemplates.MoneyEffects)?.Instantiate(world);
        if (world.Assets.TryGet<Template>(UpgradeTemplates.Menu, out var upgradeMenu)) upgradeMenu.Instantiate(world);
        yield return 0.9f;

        var root = world.CreateObject("MapSystem");
        // The floor's systems bring their own; a layout without them still gets its labels turned.
        if (world.FindObjectOfType<LookAtSystem>() is null) root.AddComponent<LookAtSystem>();
        root.AddComponent<CheckConnectionEventHandler>();
        root.AddComponent<RateManager>();
        root.AddComponent<GameRate>(r => r.idUnlockShowRate = layout.RateUnlockId);
        root.AddComponent<EFXSystem>();
        root.AddComponent<CheckStoreReward>(c =>
        {
            c.panelTakeMoneyPref = world.Assets.Get<Template>(ShellTemplates.RewardPanel);
        });
        // The store's areas, pads and unlocks; the travel pad waits hidden for its area.
        var unlocks = root.AddComponent<BuildingPlacementManager>(m => m.storeId = layout.Id);
        if (travelPad != null && layout.TravelPad!.UnlockId.Length > 0) unlocks.AddGatedObject(layout.TravelPad.UnlockId, travelPad);
        root.AddComponent<MapSystem>();
        root.AddComponent<LoadStoreSystem>();
        yield return 1f;
    }

    private static void BuildFloor(World world, StoreLayout layout)
    {
        var w = layout.FloorSize.X;
        var d = layout.FloorSize.Y;
        world.Navigation.SetFloor(-w / 2, -d / 2, w / 2, d / 2);
        var floor = world.CreateObject("Floor");
        floor.AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = ShapeKind.Box;
            s.Size = new Vector3(w, 0.2f, d);
            s.Offset = new Vector3(0, -0.1f, 0);
            s.Color = layout.FloorColor;
        });
        var i = 0;
        foreach (var wall in layout.Walls)
        {
            var obj = world.CreateObject("Wall" + i++);
            obj.Transform.Position = wall.Position;
            obj.AddComponent<ShapeRenderer>(s =>
            {
                s.Shape = ShapeKind.Box;
                s.Size = wall.Size;
                s.Color = wall.Color ?? layout.WallColor;
            });
            obj.AddComponent<BoxCollider>(c => c.Size = wall.Size);
            obj.AddComponent<NavObstacle>(o => o.Size = wall.Size);
        }
    }

    private static void Place(World world, StorePlacement placement, string what, bool required)
    {
        if (!world.Assets.TryGet<Template>(placement.Template, out var template))
        {
            var message = $"Store {what} template '{placement.Template}' is not registered; skipped.";
            if (required) world.Log.Error(message);
            else world.Log.Warning(message);
            return;
        }
        InstantiatePlaced(world, template, placement.Position, MathUtil.Euler(placement.Rotation), placement.Id);
    }

    /// <summary>
    /// Makes a template whose objects may keep saved state under a layout id: the id is handed to each of them
    /// before their first Awake. One that needs an id and has none is logged and not made.
    /// </summary>
    public static SceneObject? InstantiatePlaced(World world, Template template, Vector3 position, Quaternion rotation, string id)
    {
        var wasActive = template.ActiveSelf;
        template.ActiveSelf = false;
        SceneObject obj;
        try { obj = template.Instantiate(world, null, position, rotation); }
        finally { template.ActiveSelf = wasActive; }
        var placed = new List<IPlacedById>();
        obj.GetComponentsInChildren(placed, includeInactive: true);
        if (placed.Count > 0)
        {
            if (string.IsNullOrEmpty(id))
            {
                world.Log.Error($"Store object '{template.Key}' at {position} keeps saved state but has no \"id\"; skipped.");
                world.DestroyImmediate(obj);
                return null;
            }
            foreach (var p in placed) p.SetPlacementId(id);
        }
        if (wasActive) obj.SetActive(true);
        return obj;
    }

    private static SceneObject? PlaceTravelPad(World world, StoreTravelPad pad)
    {
        if (!world.Assets.TryGet<Template>(ShellTemplates.TravelPad, out var template)) return null;
        var obj = template.Instantiate(world, null, pad.Position, MathUtil.Euler(pad.Rotation));
        var controller = obj.GetComponent<GoNextStoreCarController>();
        if (controller != null) controller.timeToUnlock = pad.TimeToUnlock;
        return obj;
    }

    private static void AddFallbackCamera(World world, StoreLayout layout)
    {
        // The floor's camera rig normally comes with the player; without it the whole floor is shown.
        var cam = world.CreateObject("Camera");
        var target = Vector3.Zero;
        // From the front of the store (towards -Z), looking in, as the floor's camera rig does.
        var from = target + Vector3.Normalize(new Vector3(0, 1.1f, -1f)) * 40f;
        cam.Transform.Position = from;
        cam.Transform.LookAt(target);
        cam.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = MathF.Max(layout.FloorSize.Y * 0.42f, layout.FloorSize.X * 0.32f);
        });
    }
}
