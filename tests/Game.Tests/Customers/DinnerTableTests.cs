/*
 * Checks how a dinner table gives up its dishes and when its seats are open to customers. Finished
 * puts a seat in the state a customer leaves behind, so no customer has to walk or eat. Dishes are
 * then taken either by a player standing near the table or by calling Pop and OnInteract directly.
 * A seat becomes ready again when its last dish goes.
 */
using System.Numerics;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Customers;

public sealed class DinnerTableTests
{
    /// <summary>
    /// The seat is marked as taken by hand, because adding dishes is not relied on to do so.
    /// </summary>
    private static void Finished(CustomerFixture f, DinnerTableSlot seat, int dishes)
    {
        seat.isReady = false;
        for (var i = 0; i < dishes; i++) seat.collector!.AddDishes(f.Floor.SpawnDish(seat.Transform.Position));
    }

    [Fact]
    public void ThePlayerTakesDishesOnePerTickSeatBySeatAndTheSeatIsFreeAfterItsLast()
    {
        using var f = new CustomerFixture();
        var table = f.SpawnTable(Vector3.Zero);
        f.Step();
        Assert.Equal(4, table.dinnerTableSlots.Count);
        var (first, second) = (table.dinnerTableSlots[0], table.dinnerTableSlots[1]);
        // The second seat is filled before the first, so the expected order below can only come
        // from the order of the seats and not from the age of the dishes.
        Finished(f, second, 1);
        Finished(f, first, 3);
        f.RunFor(0.6);
        var player = f.Floor.SpawnPlayer(new Vector3(0, 0, -10));
        f.Step();

        player.Transform.Position = new Vector3(0, 0, -1.4f);
        var counts = new List<(int First, int Second)>();
        for (var frame = 0; frame < 40; frame++)
        {
            f.Step();
            var now = (first.collector!.GetDishAmount(), second.collector!.GetDishAmount());
            // Records a pair only when it changes. Two dishes taken in one frame would skip a
            // pair, such as (2, 1), and fail the comparison.
            if (counts.Count == 0 || counts[^1] != now) counts.Add(now);
            if (now == (0, 0)) break;
        }

        Assert.Equal(new[] { (3, 1), (2, 1), (1, 1), (0, 1), (0, 0) }, counts);
        Assert.True(first.isReady);
        Assert.True(second.isReady);
        Assert.Equal(4, player.collector!.GetDishAmount());
    }

    [Fact]
    public void ASeatWithFoodStillOnItGivesNothingAndAFullPlayerTakesNothing()
    {
        // A carrying capacity of 1 lets a single apple fill the player further down.
        using var f = new CustomerFixture(new[] { 1 });
        var table = f.SpawnTable(Vector3.Zero);
        f.Step();
        var seat = table.dinnerTableSlots[0];
        Finished(f, seat, 1);
        seat.collector!.AddIngredient(f.Floor.SpawnItem(IngredientType.AppleJuice, Vector3.Zero));
        // Food on the seat means someone may still be eating, so its dish is not handed out even
        // though it is there.
        Assert.Null(table.Pop());
        Assert.False(table.CheckConditionPop());

        seat.collector.PopItemIngredient();
        Assert.True(table.CheckConditionPop());
        var player = f.Floor.SpawnPlayer(new Vector3(0, 0, -10));
        player.Collect(f.Floor.SpawnItem(IngredientType.Apple, Vector3.Zero));
        f.Step();
        // The dish could be taken now, so only the player's full hands keep it on the table.
        table.OnInteract(player);
        Assert.Equal(1, seat.collector.GetDishAmount());

        Assert.NotNull(table.Pop());
        Assert.True(seat.isReady);
        // Even with a free seat and no dishes, the table accepts nothing from a player.
        Assert.False(table.CheckConditionAdd());
    }

    [Fact]
    public void ATableIsOfferedToCustomersOnlyAfterItsFirstHalfSecond()
    {
        using var f = new CustomerFixture();
        var table = f.SpawnTable(Vector3.Zero);
        f.Step();
        Assert.False(table.IsHaveSlot());
        Assert.Null(f.Registry.getDinnerTableSlot());
        // Asked directly, the table gives a seat at once; only the offer through IsHaveSlot and
        // the registry is delayed. Asking does not reserve the seat, since the registry returns
        // the first one afterwards.
        Assert.NotNull(table.GetDinnerTableSlot());
        f.RunFor(0.5);
        Assert.Same(table.dinnerTableSlots[0], f.Registry.getDinnerTableSlot());
    }
}
