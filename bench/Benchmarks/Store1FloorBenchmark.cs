using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Rendering;
using Shopfloor.Game.Floor;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Benchmarks;

/// <summary>
/// The first store's floor, headless: the player walks a fixed loop past four trees (stopping at each to
/// pick) and the trash can (stopping to empty the stack), for a fixed number of frames. Prints simulated
/// frames per second and bytes allocated per frame once warm; flights, detection and walking allocate nothing.
/// </summary>
public static class Store1FloorBenchmark
{
    private static readonly (Vector3 At, IngredientType Kind)[] Trees =
    {
        (new Vector3(-6, 0, 4), IngredientType.Apple),
        (new Vector3(-2, 0, 6), IngredientType.Cucumber),
        (new Vector3(3, 0, 6), IngredientType.Tomato),
        (new Vector3(7, 0, 3), IngredientType.Onion),
    };

    private static readonly Vector3 TrashAt = new(2, 0, -5);

    private const int WarmFrames = 3600;

    /// <summary>Route stops: where to stand and for how long.</summary>
    private static readonly (Vector3 At, float Wait)[] Route =
    {
        (new Vector3(-6, 0, 2.6f), 0.6f),
        (new Vector3(-2, 0, 4.6f), 0.6f),
        (new Vector3(2, 0, -3.8f), 1.2f),
        (new Vector3(3, 0, 4.6f), 0.6f),
        (new Vector3(7, 0, 1.8f), 0.6f),
        (new Vector3(2, 0, -3.8f), 1.2f),
        (new Vector3(-4, 0, -3f), 0f),
    };

    /// <summary>Steers the scripted joystick along the route, standing still at each stop.</summary>
    private sealed class RouteWalker : Component
    {
        public Transform? Player;
        public CharacterBehaviour? Character;
        public int Laps;
        public int Picked;
        public int Thrown;
        private int _stop;
        private float _waited;
        private int _carried;

        protected override void Update()
        {
            if (Player is null) return;
            var carried = Character?.collector?.GetCountItem() ?? 0;
            if (carried > _carried) Picked += carried - _carried;
            else Thrown += _carried - carried;
            _carried = carried;
            var stick = World.Input.Joystick;
            var (at, wait) = Route[_stop];
            var to = at - Player.Position;
            to.Y = 0;
            if (to.Length() > 0.15f)
            {
                to = Vector3.Normalize(to);
                stick.SetScripted(new Vector2(to.X, to.Z));
                return;
            }
            stick.SetScripted(Vector2.Zero);
            _waited += World.Time.DeltaTime;
            if (_waited < wait) return;
            _waited = 0;
            _stop = (_stop + 1) % Route.Length;
            if (_stop == 0) Laps++;
        }
    }

    public static void Run(int frames)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 11 });
        var world = host.World;
        GameWorld.Bind(world);
        Build(world);

        // Warm: every pool has grown to what the loop needs and every list to its size.
        var warmed = Warm.Up(host, WarmFrames);
        var walker = world.FindObjectOfType<RouteWalker>()!;
        var lapsBefore = walker.Laps;
        var pickedBefore = walker.Picked;
        var thrownBefore = walker.Thrown;
        Warm.Measure(host, frames);
        Console.WriteLine($"store1 floor: objects {world.Objects.Count}, components {world.ComponentCount}, trees {Trees.Length}, warmed {warmed} frames, " +
                          $"laps {walker.Laps - lapsBefore}, picked {walker.Picked - pickedBefore}, thrown {walker.Thrown - thrownBefore}, errors {world.Log.ErrorCount}");
        GameWorld.Unbind(world);
    }

    private static void Build(World world)
    {
        FloorContent.Register(world);
        world.Navigation.SetFloor(-12, -12, 12, 12);
        var floor = world.CreateObject("Floor");
        floor.AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = ShapeKind.Plane;
            s.Size = new Vector3(24, 1, 24);
        });
        Spawn(world, FloorContent.FloorSystemsKey, Vector3.Zero);
        foreach (var (at, kind) in Trees) Spawn(world, TreeTemplate.Key(kind), at);
        Spawn(world, TrashCanTemplate.Key, TrashAt);
        var player = Spawn(world, PlayerTemplate.Key, new Vector3(-4, 0, -3)).GetComponent<CharacterBehaviour>()!;
        Spawn(world, CameraRigTemplate.Key, Vector3.Zero);
        world.CreateObject("Route").AddComponent<RouteWalker>(r =>
        {
            r.Player = player.Transform;
            r.Character = player;
        });
    }

    private static SceneObject Spawn(World world, string key, Vector3 at) =>
        world.Assets.Get<Template>(key)!.Instantiate(world, null, at, Quaternion.Identity);
}
