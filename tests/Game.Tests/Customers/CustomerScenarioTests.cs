using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Customers;

/// <summary>
/// Several simulated minutes of the customer side under the shipped Store1 rules: a stand-in kitchen keeps
/// two shelves stocked, and a scripted player stands at the cashier and, every so often, clears the tables.
/// At the end every item and bill is in exactly one place and the money earned is the price of what was eaten.
/// </summary>
public sealed class CustomerScenarioTests
{
    private static readonly IngredientType[] Kinds = { IngredientType.AppleJuice, IngredientType.PickledCucumber };

    /// <summary>The scripted player: the cashier's circle most of the time, the tables every 15 s.</summary>
    private sealed class ScriptedPlayer : Component
    {
        public CharacterBehaviour? Player;
        public CashierTable? Cashier;
        public DinnerTable[] Tables = [];
        public int DishesCleared;
        private double _next = 15;
        private int _table = -1;
        private double _until;

        protected override void Update()
        {
            var p = Player!;
            var now = World.Time.Time;
            if (_table < 0 && now >= _next)
            {
                _table = 0;
                _until = now + 2;
            }
            if (_table >= 0)
            {
                p.Transform.Position = Tables[_table].Transform.Position + new Vector3(0, 0, -1.6f);
                if (now < _until) return;
                // No washing machine here: the dishes go back to the pool.
                foreach (var dish in p.GetListDishes())
                {
                    PoolManager.Recycle(dish.SceneObject);
                    DishesCleared++;
                }
                _table++;
                _until = now + 2;
                if (_table < Tables.Length) return;
                _table = -1;
                _next = now + 15;
            }
            p.Transform.Position = Cashier!.posCollect.trans!.Position;
        }
    }

    [Fact]
    public void MinutesOfCustomersEarnExactlyThePriceOfWhatWasEatenAndLoseNothing()
    {
        using var f = new CustomerFixture(new[] { 20 });
        var shelves = new[]
        {
            f.SpawnShelf(Kinds[0], new Vector3(-2, 0, 0.5f), "juice"),
            f.SpawnShelf(Kinds[1], new Vector3(1, 0, 0.5f), "pickles"),
        };
        var tables = new[] { f.SpawnTable(new Vector3(-4, 0, 6)), f.SpawnTable(new Vector3(2, 0, 6)) };
        var cashier = f.SpawnCashier(new Vector3(5, 0, -3));
        foreach (var k in Kinds) f.Produce(k);
        var rule = f.World.DataAssets.Get<CustomerOrderRule>("CustomerOrderRule_Store1");
        var spawn = f.SpawnSpawner(new Vector3(0, 0, -12), rule);
        var player = f.Floor.SpawnPlayer(new Vector3(0, 0, -8));
        var script = f.World.CreateObject("Script").AddComponent<ScriptedPlayer>(s =>
        {
            s.Player = player;
            s.Cashier = cashier;
            s.Tables = tables;
        });
        var made = new Dictionary<IngredientType, int> { [Kinds[0]] = 0, [Kinds[1]] = 0 };
        var food = Kinds.ToDictionary(k => k, k => ItemTemplates.Get(f.World, k)!);
        foreach (var t in food.Values) PoolManager.CreatePool(t, 0);
        spawn.Init();

        void Kitchen()
        {
            foreach (var s in shelves)
            {
                var kind = s.GetShelveInfo().IngredientType;
                while (!s.IsFull())
                {
                    s.Add(PoolManager.Spawn(food[kind], null, s.Transform.Position + new Vector3(0, 1, -2), Quaternion.Identity)!.GetComponent<Ingredient>()!);
                    made[kind]++;
                }
            }
        }

        for (var second = 0; second < 300; second++)
        {
            if (second % 3 == 0) Kitchen();
            f.RunFor(1);
        }
        // Closing time: no one new comes, the last customers finish and pay, the player takes the money.
        spawn.Stop();
        Assert.True(f.RunUntil(() => f.Registry.customerControllers.Count == 0, 60 * 120));
        f.RunFor(5);

        Assert.True(spawn.SpawnedCount > 40, $"only {spawn.SpawnedCount} customers came");
        var taken = Kinds.ToDictionary(k => k, k => made[k] - shelves.First(s => s.GetShelveInfo().IngredientType == k).IngredientCollector!.GetCapacityNormal());
        var prices = f.World.DataAssets.Get<FoodData>(FoodData.AssetKey);
        var owed = Kinds.Sum(k => taken[k] * prices.GetInfo(k)!.price);
        Assert.Equal(owed, f.Money + cashier.MoneyCount);
        Assert.True(f.Money > cashier.MoneyCount);

        // Every item of the two kinds is on its shelf or back in the pool; every dish eaten was made once.
        var items = new List<Ingredient>();
        f.World.FindObjectsOfType(items, includeInactive: true);
        foreach (var k in Kinds)
        {
            var onShelf = shelves.Where(s => s.GetShelveInfo().IngredientType == k).SelectMany(s => s.IngredientCollector!.Items).ToList();
            Assert.Equal(onShelf.Count, onShelf.Distinct().Count());
            var live = items.Where(i => i.ingredientType == k && i.SceneObject.ActiveInHierarchy).ToList();
            Assert.Equal(onShelf.OrderBy(i => i.SceneObject.Id), live.OrderBy(i => i.SceneObject.Id));
            Assert.Equal(made[k], onShelf.Count + taken[k]);
        }
        var dishesLeft = tables.Sum(t => t.dinnerTableSlots.Sum(s => s.collector!.GetDishAmount())) + player.collector!.GetDishAmount();
        Assert.Equal(taken.Values.Sum(), script.DishesCleared + dishesLeft);
        var dishes = new List<Dishes>();
        f.World.FindObjectsOfType(dishes, includeInactive: true);
        Assert.Equal(dishesLeft, dishes.Count(d => d.SceneObject.ActiveInHierarchy));
        Assert.Equal(0, PoolManager.CountSpawned(cashier.moneyTemplate) - cashier.BillObjectCount);
    }
}
