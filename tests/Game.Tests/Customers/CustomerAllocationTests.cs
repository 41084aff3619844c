/*
 * Plays a small store over and over until it has warmed up, then measures further laps of the same
 * play and demands that they allocate zero bytes. Two shelves, two tables, a cashier and a spawner
 * come from CustomerFixture, and the player stands at the cashier's collect point so that bills
 * turn into money. The local Lap drives the time and calls Restock to refill the shelves.
 */
using System.Numerics;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Customers;

public sealed class CustomerAllocationTests
{
    [Fact]
    public void CustomersShelvesTablesBillsAndTheCashierAllocateNothingOnceWarm()
    {
        using var f = new CustomerFixture();
        var shelf = f.SpawnShelf(IngredientType.AppleJuice, new Vector3(0, 0, 4));
        var other = f.SpawnShelf(IngredientType.Taco, new Vector3(3, 0, 4), "tacos");
        var tables = new[] { f.SpawnTable(new Vector3(-5, 0, 6)), f.SpawnTable(new Vector3(-5, 0, 1)) };
        var cashier = f.SpawnCashier(new Vector3(5, 0, 0));
        f.Produce(IngredientType.AppleJuice);
        f.Produce(IngredientType.Taco);
        var rule = CustomerFixture.Rule(6, cap: 2, (1, 50), (2, 100));
        // A customer orders from one shelf, so the rule's line for one shelf is the one in use.
        rule.numOrderByShelves[0].numShelve = 1;
        var spawn = f.SpawnSpawner(new Vector3(0, 0, -10), rule);
        var player = f.Floor.SpawnPlayer(new Vector3(0, 0, -10));
        f.Step();
        player.Transform.Position = cashier.posCollect.trans!.Position;
        spawn.Init();
        var juice = Shopfloor.Game.Floor.Items.ItemTemplates.Get(f.World, IngredientType.AppleJuice)!;
        var taco = Shopfloor.Game.Floor.Items.ItemTemplates.Get(f.World, IngredientType.Taco)!;
        PoolManager.CreatePool(juice, 30);
        PoolManager.CreatePool(taco, 30);

        // A lap is 20 simulated seconds. Dishes go back to the pool each second because a seat is
        // free again only after its last dish is popped.
        void Lap()
        {
            for (var second = 0; second < 20; second++)
            {
                Restock(shelf, juice);
                Restock(other, taco);
                foreach (var t in tables)
                {
                    while (t.Pop() is { } dish) PoolManager.Recycle(dish.SceneObject);
                }
                f.RunFor(1);
            }
        }

        // Stops when the shelf is full, or when the pool gives back nothing that carries an
        // Ingredient.
        void Restock(Shopfloor.Game.Floor.Production.ShelveBehavior s, Engine.Assets.Template item)
        {
            while (!s.IsFull() && PoolManager.Spawn(item, null, s.Transform.Position, Quaternion.Identity)?.GetComponent<Shopfloor.Game.Floor.Items.Ingredient>() is { } i) s.Add(i);
        }

        // Warm-up is 8 laps, or 160 s. The measured delegate then runs 2 laps, or 40 s, from that
        // state.
        for (var i = 0; i < 8; i++) Lap();
        var paidBefore = f.Money;
        var allocated = Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 2; i++) Lap();
        });

        // Zero allocation would prove nothing in an idle store, so customers must have come and
        // money must have risen since the warm-up.
        Assert.True(spawn.SpawnedCount > 20, $"only {spawn.SpawnedCount} customers came");
        Assert.True(f.Money > paidBefore);
        Assert.Equal(0, allocated);
    }
}
