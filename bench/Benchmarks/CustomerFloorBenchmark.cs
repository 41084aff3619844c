/*
 * Puts together a small shop floor by hand instead of booting a store, then times it through Warm.
 * Run binds the world, Build registers the floor content and places the objects from their
 * templates, and the nested Kitchen components run inside the stepped frames, so their restocking
 * and clearing is part of the measured cost. The spawner and cashier that Build returns are read
 * for the closing line, before the world is unbound.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Rendering;
using Shopfloor.Game.Floor;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Benchmarks;

/// <summary>
/// The customer side of a busy floor, headless: three times Store1's customers over two shelves, four dinner
/// tables and the cashier, a stand-in kitchen that keeps the shelves stocked and the tables cleared, and the
/// player standing in the cashier's collect circle. Prints simulated frames per second and bytes allocated
/// per frame once warm.
/// </summary>
public static class CustomerFloorBenchmark
{
    /// <summary>
    /// Ten simulated minutes at 60 frames a second. Warm.Up takes it as a minimum and keeps
    /// stepping until its wall-time floor is met too.
    /// </summary>
    private const int WarmFrames = 36_000;

    /// <summary>
    /// Build makes one per shelf, and both share the same table array, so a dish is recycled by
    /// whichever kitchen pops it first.
    /// </summary>
    private sealed class Kitchen : Component, IFoodProducer
    {
        public IngredientType Kind;
        public ShelveBehavior? Shelf;
        public Template? Food;
        public DinnerTable[] Tables = [];
        private double _next;

        public IngredientType GetProductType() => Kind;

        protected override void Update()
        {
            // A missing shelf or food returns before _next moves, so the first round runs as soon
            // as both are set; after that, rounds are at least one simulated second apart.
            if (World.Time.Time < _next || Shelf is null || Food is null) return;
            _next = World.Time.Time + 1;
            // Fullness is asked again after each Add, so the loop relies on Add counting the item
            // at once. It also ends when the spawn yields nothing or an object without an
            // Ingredient.
            while (!Shelf.IsFull() && PoolManager.Spawn(Food, null, Shelf.Transform.Position + new Vector3(0, 1, -2), Quaternion.Identity)?.GetComponent<Ingredient>() is { } item)
            {
                Shelf.Add(item);
            }
            foreach (var t in Tables)
            {
                while (t.Pop() is { } dish) PoolManager.Recycle(dish.SceneObject);
            }
        }
    }

    public static void Run(int frames)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 11 });
        var world = host.World;
        GameWorld.Bind(world);
        var (spawn, cashier) = Build(world);

        Warm.Up(host, WarmFrames);
        var spawnedBefore = spawn.SpawnedCount;
        Warm.Measure(host, frames, "customers: ");
        Console.WriteLine($"customers: objects {world.Objects.Count}, components {world.ComponentCount}, maximum {spawn.GetMaxCustomer()}, " +
                          $"alive {SoRunTime.Of(world).customerControllers.Count}, served {spawn.SpawnedCount - spawnedBefore}, " +
                          $"pile {cashier.MoneyCount}, errors {world.Log.ErrorCount}");
        GameWorld.Unbind(world);
    }

    private static (CustomerSpawn, CashierTable) Build(World world)
    {
        // Registration comes first because the template keys used below are looked up in the
        // world's assets.
        FloorContent.Register(world);
        // Spans 24 by 28 units, the same as the visible plane, so the walkable area and the drawn
        // floor agree.
        world.Navigation.SetFloor(-12, -14, 12, 14);
        var floor = world.CreateObject("Floor");
        floor.AddComponent<ShapeRenderer>(s =>
        {
            s.Shape = ShapeKind.Plane;
            s.Size = new Vector3(24, 1, 28);
        });
        Spawn(world, FloorContent.FloorSystemsKey, Vector3.Zero, "");
        var tables = new[] { new Vector3(-6, 0, 7), new Vector3(-2, 0, 7), new Vector3(2, 0, 7), new Vector3(6, 0, 7) }
            .Select(at => Spawn(world, CustomerTemplates.DinnerTableKey, at, "").GetComponent<DinnerTable>()!).ToArray();
        var kinds = new[] { IngredientType.AppleJuice, IngredientType.PickledCucumber };
        for (var i = 0; i < kinds.Length; i++)
        {
            // Shelf 0 lands at x = -2 and shelf 1 at x = 1.5.
            var shelf = Spawn(world, ShelveTemplate.Key(kinds[i]), new Vector3(-2 + 3.5f * i, 0, 1), "shelf" + i).GetComponent<ShelveBehavior>()!;
            var food = ItemTemplates.Get(world, kinds[i])!;
            PoolManager.CreatePool(food, 40);
            var kitchen = world.CreateObject("Kitchen" + i).AddComponent<Kitchen>(k =>
            {
                k.Kind = kinds[i];
                k.Shelf = shelf;
                k.Food = food;
                k.Tables = tables;
            });
            SoRunTime.Of(world).standInProducers.Enlist(kitchen);
        }
        var cashier = Spawn(world, CustomerTemplates.CashierKey, new Vector3(6, 0, -4), "cashier").GetComponent<CashierTable>()!;
        var rule = world.DataAssets.Get<CustomerOrderRule>("CustomerOrderRule_Store1");
        // Tripled before the spawner's Init, so nothing Init works out from the rule can use the
        // smaller limit.
        rule.maxCustomerInit *= 3;
        var spawn = Spawn(world, CustomerTemplates.SpawnerKey, new Vector3(0, 0, -12), "").GetComponent<CustomerSpawn>()!;
        spawn.customerOrderRule = rule;
        // The cashier must already be placed, because the player's position is read from its
        // collect point.
        Spawn(world, PlayerTemplate.Key, cashier.posCollect.trans!.Position, "");
        Spawn(world, CameraRigTemplate.Key, Vector3.Zero, "");
        spawn.Init();
        return (spawn, cashier);
    }

    private static SceneObject Spawn(World world, string key, Vector3 at, string id) =>
        StoreScenes.InstantiatePlaced(world, world.Assets.Get<Template>(key)!, at, Quaternion.Identity, id)!;
}
