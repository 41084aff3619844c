/*
 * Tests the cashier desk: customers pay bills onto a pile, and a player in the collect circle
 * takes it in ticks. The exact amount and the bills drawn are counted apart, since the drawn ones
 * are capped. Setup spawns a desk and a distant player, and the tests then move the player into
 * the circle and either call OnInteract for a single tick or run frames and let the game do it.
 * Saving, restoring and the rule for when a customer may pay are checked as well.
 */
using System.Numerics;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Tests.Customers;

public sealed class CashierTests
{
    /// <summary>
    /// The player starts ten units away, so nothing is collected until a test moves it. The caller
    /// disposes the fixture.
    /// </summary>
    private static (CustomerFixture F, CashierTable Cashier, CharacterBehaviour Player) Setup(string id = "cashier")
    {
        var f = new CustomerFixture();
        var cashier = f.SpawnCashier(new Vector3(0, 0, 0), id);
        var player = f.Floor.SpawnPlayer(new Vector3(0, 0, -10));
        f.Step();
        return (f, cashier, player);
    }

    private static Vector3 InCircle(CashierTable c) => c.posCollect.trans!.Position;

    /// <summary>
    /// The share is a whole-number division by five, held between 1 and 10: 24 gives 4, 9 gives 1,
    /// and 300 would give 60 but stops at 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(24, 4)]
    [InlineData(49, 9)]
    [InlineData(50, 10)]
    [InlineData(300, 10)]
    public void EachTickTakesAFifthOfThePileWithinOneAndTen(int pile, int taken)
    {
        var (f, cashier, player) = Setup();
        using var _ = f;
        cashier.CreateMoney(pile);
        player.Transform.Position = InCircle(cashier);

        // Called directly with no frame run, so exactly one tick is measured.
        cashier.OnInteract(player);

        Assert.Equal(taken, f.Money);
        Assert.Equal(pile - taken, cashier.MoneyCount);
        Assert.Equal(Math.Min(pile - taken, cashier.maxBillObjects), cashier.BillObjectCount);
    }

    /// <summary>
    /// The second yaw turns the desk by 90 degrees, so the circle and the place detection have to
    /// agree in the desk's own space and not only along the world axes.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void TheDeskIsThePlayersPlaceExactlyWhileThePlayerStandsInTheCollectCircle(float yaw)
    {
        using var f = new CustomerFixture();
        var cashier = f.Place(CustomerTemplates.CashierKey, new Vector3(3, 0, 2), "cashier", yaw).GetComponent<CashierTable>()!;
        var player = f.Floor.SpawnPlayer(new Vector3(3, 0, -10));
        f.Step();
        // Large enough to outlast the whole grid, so money that stops coming means the player is
        // outside and not that the pile is empty.
        cashier.CreateMoney(100_000);
        var circle = cashier.posCollect;
        var center = circle.trans!.Position;
        var desk = cashier.Transform;
        int inside = 0, outside = 0;
        for (var dx = -2.5f; dx <= 2.5f; dx += 0.25f)
        {
            for (var dz = -2.5f; dz <= 2.5f; dz += 0.25f)
            {
                var at = new Vector3(center.X + dx, 0, center.Z + dz);
                var rim = MathF.Abs(new Vector2(dx, dz).Length() - circle.radius);
                var local = desk.InverseTransformPoint(at);
                // Leaves out points within 0.08 of the rim, where a tiny shift changes the answer,
                // and those in a box around the desk's centre. The box is measured in local
                // coordinates, so it turns with the desk.
                if (rim < 0.08f || (MathF.Abs(local.X) < 1.2f && MathF.Abs(local.Z) < 0.6f)) continue;
                player.Transform.Position = at;
                var before = f.Money;
                f.RunFor(0.25);
                // Uses the player's position after the run, not the point aimed at, because the
                // frames in between may have moved the player.
                var inCircle = circle.CheckPosInArea(player.Transform.Position);
                var atDesk = ReferenceEquals(player.detectPlaceComponent!.placeInteractable, cashier);
                Assert.True(inCircle == atDesk, $"at {dx},{dz}: in the circle {inCircle}, at the desk {atDesk}");
                // Where the pile is taken, the queue may pay too.
                Assert.Equal(atDesk, f.Money > before);
                Assert.Equal(atDesk, cashier.CheckCustomerCanPurchase());
                if (inCircle) inside++;
                else outside++;
                // Sends the player away again, so that each point is tested as a fresh arrival.
                player.Transform.Position = new Vector3(3, 0, -10);
                f.RunFor(0.25);
            }
        }
        // Guards against a grid that falls almost wholly on one side, where the checks above would
        // prove little.
        Assert.True(inside > 10 && outside > 10, $"{inside} in, {outside} out");
    }

    [Fact]
    public void TwelveBillsPaidComeBackTwoTwoThenOneAtATimeOnTheInteractionTicks()
    {
        var (f, cashier, player) = Setup();
        using var _ = f;
        for (var i = 0; i < 12; i++) cashier.CustomerAddMoney(cashier.SpawnBill(new Vector3(0, 1, -2)));
        Assert.Equal(12, cashier.sound!.PurchaseCount);
        Assert.Equal(12, cashier.BillObjectCount);
        f.RunFor(0.5);

        player.Transform.Position = InCircle(cashier);
        var taken = new List<int>();
        var last = 0;
        for (var frame = 0; frame < 120 && f.Money < 12; frame++)
        {
            f.Step();
            // Notes only the frames on which money arrived, so the list holds one entry per tick
            // whatever the number of frames between ticks.
            if (f.Money == last) continue;
            taken.Add(f.Money - last);
            last = f.Money;
        }

        // 12 gives 2 and leaves 10, which gives 2 and leaves 8. From there a fifth is 1 each time,
        // for eight more ticks.
        Assert.Equal(new[] { 2, 2, 1, 1, 1, 1, 1, 1, 1, 1 }, taken);
        Assert.True(cashier.isCollectable);
        // The bills fly into the player and go back to the pool.
        f.RunFor(1);
        Assert.Equal(0, PoolManager.CountSpawned(cashier.moneyTemplate));
    }

    [Fact]
    public void ABigPileKeepsItsExactCountButDrawsABoundedNumberOfBills()
    {
        var (f, cashier, player) = Setup();
        using var _ = f;
        cashier.CreateMoney(1000);
        // A payment counts even when null is passed for the bill. WantsBillObject tells the caller
        // whether another one should be drawn, so the amount reaches 1005 while the drawn pile
        // stays at its cap.
        for (var i = 0; i < 5; i++) cashier.CustomerAddMoney(cashier.WantsBillObject() ? cashier.SpawnBill(Vector3.Zero) : null);
        Assert.Equal(1005, cashier.MoneyCount);
        Assert.Equal(cashier.maxBillObjects, cashier.BillObjectCount);

        player.Transform.Position = InCircle(cashier);
        for (var i = 0; i < 3; i++) cashier.OnInteract(player);
        // Three ticks at the limit of 10 take 30 of the 1005 and leave 975. That is still more
        // than the cap, so the drawn pile stays full.
        Assert.Equal(30, f.Money);
        Assert.Equal(975, cashier.MoneyCount);
        Assert.Equal(cashier.maxBillObjects, cashier.BillObjectCount);

        cashier.SaveData();
        Assert.Equal(975, f.Map.GetCashierTableSaveData("cashier").currentOutputCount);
    }

    [Fact]
    public void ASavedPileComesBackPlacedWithoutFlights()
    {
        using var f = new CustomerFixture();
        // Set before the desk is spawned, because the desk takes its pile from this record as it
        // spawns. No frame is run afterwards, so the bills must already be in place.
        f.Map.GetCashierTableSaveData("S1").currentOutputCount = 37;
        var cashier = f.SpawnCashier(Vector3.Zero, "S1");

        Assert.Equal(37, cashier.MoneyCount);
        Assert.Equal(37, cashier.BillObjectCount);
        Assert.All(cashier.moneyCollector!.items, b => Assert.True(b.IsStackingComplete()));
    }

    [Fact]
    public void MoneyIsCreditedAsBillsLeaveAndWrittenWhenThePlayerLeaves()
    {
        var (f, cashier, player) = Setup();
        using var _ = f;
        cashier.CreateMoney(20);
        player.Transform.Position = InCircle(cashier);
        Assert.True(f.RunUntil(() => f.Money > 0, 30));
        // The run stops at the first credit, a single tick: a fifth of 20 is 4.
        Assert.Equal(4, f.Money);
        player.Transform.Position = new Vector3(0, 0, -10);
        f.RunFor(0.3);

        Assert.False(cashier.isCollectable);
        var file = File.ReadAllText(Path.Combine(f.World.Files.Root, "GameValueData.json"));
        // Compared with the current total instead of 4, as another tick may have paid out before
        // the player was seen to leave.
        Assert.Contains($"\"money\":{f.Money}", file);
    }

    [Fact]
    public void AHeadCustomerWaitsWhileThePlayerIsOutsideTheCircleUnlessStaffIsHired()
    {
        var (f, cashier, player) = Setup();
        using var _ = f;
        // At the table but outside its collect circle.
        player.Transform.Position = cashier.Transform.Position + new Vector3(1.4f, 0, 0.2f);
        f.Step(5);
        Assert.False(cashier.CheckCustomerCanPurchase());

        // Passing null hires no one and logs a warning, so the desk still counts as unstaffed.
        cashier.SetCashierStaff(null);
        Assert.False(cashier.isHaveStaff);
        Assert.Contains(f.Floor.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message == "null");

        cashier.SetCashierStaff(new Staff());
        // The player has not moved and is still outside the circle, so the hired staff alone makes
        // the purchase possible.
        Assert.True(cashier.CheckCustomerCanPurchase());
    }

    /// <summary>
    /// Keeps a running balance: each start of work adds one and each stop takes one away.
    /// </summary>
    internal sealed class Staff : ICashierStaff
    {
        public int Working;
        public void SetAnimWorking(bool working) => Working += working ? 1 : -1;
    }
}
