/*
 * Follows single customers through a visit: ordering at a shelf, eating at a table, queueing at
 * the cashier and paying. Scene.Make sets up one of each piece without starting the spawner, and
 * Scene.Customer then adds customers with exact orders, so nothing in a test depends on a random
 * draw. Tests advance the clock with RunUntil up to a state change and check the shelf, seat,
 * queue and money at that point. Paying needs cashier staff, so a test decides when it happens by
 * calling SetCashierStaff.
 */
using System.Numerics;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Game.Tests.Customers;

public sealed class CustomerVisitTests
{
    /// <summary>
    /// Expected sums are multiples of this constant and are not read from FoodData, so a change to
    /// the shipped price must be repeated here.
    /// </summary>
    private const int Price = 5; // AppleJuice in the shipped prices

    /// <summary>
    /// Owns its fixture: disposing the scene disposes the world and everything placed in it.
    /// </summary>
    private sealed class Scene : IDisposable
    {
        public readonly CustomerFixture F = new();
        public ShelveBehavior Shelf = null!;
        public DinnerTable Table = null!;
        public CashierTable Cashier = null!;
        public CustomerSpawn Spawn = null!;

        /// <summary>
        /// With stock 0 the shelf starts empty and no time passes here. The lines only shape the
        /// spawner's rule and do not affect customers made through Customer.
        /// </summary>
        public static Scene Make(int customers = 1, int stock = 6, params (int, int)[] lines)
        {
            var s = new Scene();
            s.Shelf = s.F.SpawnShelf(IngredientType.AppleJuice, new Vector3(0, 0, 4));
            s.Table = s.F.SpawnTable(new Vector3(-5, 0, 6));
            s.Cashier = s.F.SpawnCashier(new Vector3(5, 0, 0));
            s.F.Produce(IngredientType.AppleJuice);
            if (stock > 0) s.F.Stock(s.Shelf, stock);
            s.Spawn = s.F.SpawnSpawner(new Vector3(0, 0, -10), CustomerFixture.Rule(customers, cap: 1, lines));
            return s;
        }

        /// <summary>A customer made by hand with the given lines, as the spawner would make it.</summary>
        public CustomerController Customer(params (IngredientType Type, int Count)[] lines)
        {
            PoolManager.CreatePool(Spawn.customerPref, 0);
            var c = PoolManager.Spawn(Spawn.customerPref, Spawn.Transform, Spawn.Transform.Position, Spawn.Transform.Rotation)!.GetComponent<CustomerController>()!;
            // A pooled customer may still carry the lines of an earlier visit, so they are cleared
            // first. The new lines go in before Init, and the order bubble can be read as soon as
            // this method returns.
            c.customerOrderInfo.Clear();
            foreach (var (t, n) in lines) c.customerOrderInfo.AddLine(t, n);
            c.Init();
            return c;
        }

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// Passed as the second argument of an assert, so it is built after RunUntil has returned and
    /// shows the customer as the wait ended.
    /// </summary>
    private static string Dump(CustomerFixture f, CustomerController c) =>
        $"state {c.customerState?.GetType().Name} at {c.Transform.Position} moving {c.IsMove()} time {f.World.Time.Time:0.00}\n" +
        string.Join("\n", f.Floor.Logs.Lines.Select(l => l.Message));

    /// <summary>
    /// Starts with an empty shelf so that the wait, each item taken and the payment can be seen one
    /// at a time.
    /// </summary>
    [Fact]
    public void OneCustomersWholeVisitOnTheManualClock()
    {
        using var s = Scene.Make(stock: 0);
        var f = s.F;
        var c = s.Customer((IngredientType.AppleJuice, 3));
        var bubble = c.orderState.uiOrder!;
        Assert.Equal("0/3", bubble.orderNumTxt!.Text);

        // Waiting at an empty shelf counts as one waiting customer there.
        Assert.True(f.RunUntil(() => c.isOrderInShelve, 600), Dump(f, c));
        Assert.Equal(1, s.Shelf.numCustomerOrder);
        var texts = new List<string> { bubble.orderNumTxt.Text! };
        for (var i = 0; i < 3; i++) s.Shelf.Add(f.Floor.SpawnItem(IngredientType.AppleJuice, s.Shelf.Transform.Position));
        Assert.True(f.RunUntil(() =>
        {
            // Adds a text only when it differs from the last one, so the list shows each step of
            // the count once. A jump from 1/3 to 3/3 would leave a gap and fail the comparison
            // below.
            if (bubble.orderNumTxt.Text != texts[^1]) texts.Add(bubble.orderNumTxt.Text!);
            return c.customerState != c.orderState;
        }, 600), Dump(f, c));
        Assert.Equal(new[] { "0/3", "1/3", "2/3", "3/3" }, texts);
        Assert.Equal(0, s.Shelf.numCustomerOrder);
        Assert.Equal(3 * Price, c.customerOrderInfo.curMoney);

        Assert.True(f.RunUntil(() => c.eatState.IsEating, 1200), Dump(f, c));
        var seat = c.eatState.dinnerTableSlot!;
        Assert.False(seat.isReady);
        var firstBite = f.World.Time.Time;
        Assert.True(f.RunUntil(() => c.customerState == c.waitingPurchase, 1800), Dump(f, c));
        // Three items of 4 s, then a second to stand up.
        Assert.InRange(f.World.Time.Time - firstBite, 12.98, 13.04);
        Assert.Equal(3, seat.collector!.GetDishAmount());
        // The customer has left, but its three dishes still hold the seat until somebody clears
        // them.
        Assert.False(seat.isReady);

        Assert.True(f.RunUntil(() => c.waitingPurchase.positionInfo?.id == 0 && !c.IsMove(), 1200), Dump(f, c));
        // At the head of the queue with no staff, the customer must still be waiting after two
        // seconds.
        f.RunFor(2);
        Assert.Equal(c.waitingPurchase, c.customerState);
        s.Cashier.SetCashierStaff(new CashierTests.Staff());
        Assert.True(f.RunUntil(() => c.CompletedVisits == 1, 1200), Dump(f, c));
        Assert.Equal(3 * Price, s.Cashier.MoneyCount);
        // Each bill is worth one unit of money, so three items at 5 give 15 in both counts.
        Assert.Equal(3 * Price, s.Cashier.BillObjectCount);
        Assert.False(c.SceneObject.ActiveSelf);
        Assert.DoesNotContain(c, f.Registry.customerControllers);
    }

    /// <summary>
    /// The shelf holds exactly 2 + 3 = 5 items. If one item counted towards both lines, the
    /// customer would leave with fewer than five or be charged wrongly.
    /// </summary>
    [Fact]
    public void TwoLinesOfOneFoodCountEachItemOnceAndChargeItOnce()
    {
        using var s = Scene.Make(stock: 5);
        var f = s.F;
        var c = s.Customer((IngredientType.AppleJuice, 2), (IngredientType.AppleJuice, 3));
        Assert.True(f.RunUntil(() => c.customerState != c.orderState, 1200), Dump(f, c));

        Assert.Equal(5, c.ingredientCollector!.GetCapacityNormal());
        Assert.Equal(5 * Price, c.customerOrderInfo.curMoney);
        Assert.Equal(0, s.Shelf.IngredientCollector!.GetCapacityNormal());
        // The places in front of the shelf must be given back too, or later customers would find
        // them taken.
        Assert.All(s.Shelf.positionDefine!.positionInfos, p => Assert.Equal(0, p.curCapacity));
    }

    /// <summary>
    /// Only apple juice has a shelf at first, so the taco line has no target. The customer must
    /// stay in its order state and find the shelf that appears two seconds later.
    /// </summary>
    [Fact]
    public void ALineWithNoShelfYetIsLookedForAgainAndServedOnceTheShelfComes()
    {
        using var s = Scene.Make(stock: 0);
        var f = s.F;
        var c = s.Customer((IngredientType.Taco, 1));
        f.RunFor(2);
        Assert.Equal(c.orderState, c.customerState);
        Assert.Null(c.orderState.shelveBehavior);

        var tacos = f.SpawnShelf(IngredientType.Taco, new Vector3(4, 0, 4), "tacos");
        f.Stock(tacos, 1);
        Assert.True(f.RunUntil(() => c.customerState != c.orderState, 1200), Dump(f, c));
        Assert.Equal(1, c.ingredientCollector!.GetCapacityNormal());
    }

    /// <summary>
    /// An order without lines leads straight to a seat. No dish is left there, so the seat must
    /// free itself, as no clearing will do it.
    /// </summary>
    [Fact]
    public void ACustomerWhoBroughtNothingFreesItsSeatWhenItLeaves()
    {
        using var s = Scene.Make(stock: 0);
        var f = s.F;
        var c = s.Customer();
        Assert.True(f.RunUntil(() => c.customerState == c.eatState, 600), Dump(f, c));
        var seat = c.eatState.dinnerTableSlot!;
        Assert.True(f.RunUntil(() => c.customerState == c.waitingPurchase, 1200), Dump(f, c));
        Assert.True(seat.isReady);
        Assert.Equal(0, seat.collector!.GetCountItem());
    }

    [Fact]
    public void TheQueueMovesUpWhenTheHeadLeaves()
    {
        using var s = Scene.Make(stock: 0);
        var f = s.F;
        var line = s.Cashier.LinePosition();
        var customers = new List<CustomerController>();
        for (var i = 0; i < 4; i++)
        {
            var c = s.Customer();
            customers.Add(c);
            // Straight to the queue, as a customer that has eaten.
            c.orderState.CancelState();
            // The order state is cancelled before the switch, and Begin comes before StartState,
            // so each customer takes its place in the order it was made.
            c.SetState(c.waitingPurchase);
            c.waitingPurchase.Begin(null);
            c.waitingPurchase.StartState();
        }
        Assert.True(f.RunUntil(() => customers.All(c => !c.IsMove()), 1200));
        Assert.Equal(new[] { 0, 1, 2, 3 }, customers.Select(c => c.waitingPurchase.positionInfo!.id));
        Assert.Equal(new[] { 1, 1, 1, 1, 0, 0, 0, 0 }, line.positionInfos.Select(p => p.curCapacity));

        s.Cashier.SetCashierStaff(new CashierTests.Staff());
        Assert.True(f.RunUntil(() => customers[0].customerState == customers[0].purchaseState, 120));
        // Taking the staff away once the first customer is paying keeps the second from being
        // served, so three customers remain to be checked.
        s.Cashier.isHaveStaff = false;
        // Each remaining customer moves up by one: index 1 stands at place 0, index 2 at place 1
        // and index 3 at place 2.
        Assert.True(f.RunUntil(() => customers.Skip(1).All(c => !c.IsMove() && c.waitingPurchase.positionInfo!.id == customers.IndexOf(c) - 1), 1200));
        Assert.Equal(new[] { 1, 1, 1, 0, 0, 0, 0, 0 }, line.positionInfos.Select(p => p.curCapacity));
    }

    [Fact]
    public void WhileThePauseHoldsNoLoopRunsButEatingGoesOn()
    {
        using var s = Scene.Make(stock: 2);
        var f = s.F;
        var c = s.Customer((IngredientType.AppleJuice, 2));
        Assert.True(f.RunUntil(() => c.eatState.IsEating, 1800), Dump(f, c));
        s.Cashier.SetCashierStaff(new CashierTests.Staff());
        Pause.isPauseForReconnection = true;
        // Two items take 8 s and standing up 1 s, which leaves about 6 of the 15 s for the walk to
        // the queue.
        f.RunFor(15);
        var seat = c.eatState.dinnerTableSlot!;
        Assert.Equal(2, seat.collector!.GetDishAmount());
        // The walk to the queue began as the meal ended and still ends; paying waits for the loops.
        Assert.Equal(c.waitingPurchase, c.customerState);
        Assert.Equal(0, c.waitingPurchase.positionInfo!.id);
        Assert.Equal(0, s.Cashier.MoneyCount);

        Pause.isPauseForReconnection = false;
        Assert.True(f.RunUntil(() => c.CompletedVisits == 1, 1200), Dump(f, c));
        Assert.Equal(2 * Price, s.Cashier.MoneyCount);
    }
}
