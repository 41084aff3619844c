/*
 * Checks how a pad collects the price of an area from the player standing on it and unlocks the
 * area once nothing is left to pay. The tests act as the player's trigger: PreInteract on entry,
 * OnInteract once per tick, PostInteract on leaving, with the floor stepped in between so that
 * timers advance. One test places the real player on the pad instead and only lets time run. The
 * pad's price, the saved unlock record and the money have to stay in agreement. Store builds the
 * one-area fixture for every test except the free-area one.
 */
using Shopfloor.Engine.Assets;
using Shopfloor.Game.Progression.Unlock;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Tests.Unlock;

public sealed class UnlockPadTests
{
    /// <summary>
    /// PRICE is a bare token, so this is not valid JSON until Store has replaced it with a number.
    /// </summary>
    private const string OneArea = """{ "unlockInfos": [ { "unlockId": "A", "price": PRICE, "isOpen": true } ] }""";

    /// <summary>
    /// The caller owns the returned fixture and has to dispose it. The pad is taken after Start,
    /// because Start is what brings the areas into the fixture.
    /// </summary>
    private static (UnlockFixture F, BuildingSlotBehavior Pad) Store(int price, int money)
    {
        var f = new UnlockFixture();
        f.Start(UnlockFixture.Areas("A"), OneArea.Replace("PRICE", price.ToString()));
        f.Money = money;
        return (f, f.Pad("A")!);
    }

    /// <summary>
    /// Price and money, with the payments expected at the interaction ticks after the 0.4 s arm (ticks 0 to 3
    /// pay nothing), and whether the pad unlocks on the tick after the last.
    /// </summary>
    [Theory]
    [InlineData(1000, 5000, new[] { 100, 100, 100, 100, 100, 100, 100, 100, 100, 100 }, true)]
    [InlineData(95, 25, new[] { 10, 10, 5, 0, 0 }, false)]
    [InlineData(95, 1000, new[] { 10, 10, 10, 10, 10, 10, 10, 10, 10, 5 }, true)]
    [InlineData(50, 1000, new[] { 10, 10, 10, 10, 10 }, true)]
    public void APadTakesATenthOfThePriceAtLeastTenBoundedByMoneyAndWhatIsLeft(int price, int money, int[] payments, bool unlocks)
    {
        var (f, pad) = Store(price, money);
        using (f)
        {
            var player = f.Player();
            pad.PreInteract(player);
            for (var tick = 0; tick < 4; tick++)
            {
                pad.OnInteract(player);
                f.Floor.Step(6);
            }
            Assert.Equal(money, f.Money);
            var left = price;
            // With price 95 and money 25 a tenth is below the minimum, so the pad takes 10 and 10,
            // then the last 5 the player has, then nothing. With money 1000 the tenth payment is
            // 5, because only 5 is left.
            foreach (var pay in payments)
            {
                pad.OnInteract(player);
                f.Floor.Step(6);
                left -= pay;
                Assert.Equal(left, pad.price);
                // The saved record has to follow each payment, not just the unlock, or a half-paid
                // area would lose its progress.
                Assert.Equal(left, f.Info("A")!.price);
            }
            Assert.Equal(money - (price - left), f.Money);
            Assert.False(pad.IsUnlocked);
            // The tick that brings the price to 0 leaves the pad locked; the next one finds
            // nothing due and opens it. In the 95 and 25 case 70 is still owed, so this tick
            // changes nothing.
            pad.OnInteract(player);
            Assert.Equal(unlocks, pad.IsUnlocked);
            // A tick that takes no money must raise no cash event and no vibration, so only the
            // positive payments count.
            var paid = payments.Count(p => p > 0);
            Assert.Equal((paid, paid, unlocks ? 1 : 0), (f.CashEvents, f.Vibrations, f.IncomeRaises));
            Assert.Equal(unlocks ? "0" : left.ToString(), pad._displayUI!.Text);
        }
    }

    [Fact]
    public void APaymentOverSeveralVisitsKeepsWhatIsLeftAndTheNextVisitPaysATenthOfThat()
    {
        var (f, pad) = Store(1000, 400);
        using (f)
        {
            var player = f.Player();
            // The first four ticks arm the pad, the next four take 100 each, and the last finds no
            // money: 1000 - 400 = 600.
            f.Stand(pad, player, 9);
            Assert.Equal(600, pad.price);

            // Both records reach the disk together, 300 ms after leaving.
            f.Floor.RunFor(0.28);
            Assert.DoesNotContain("\"price\":600", f.ReadSave("UnlockData"));
            f.Floor.RunFor(0.04);
            Assert.Contains("\"unlockId\":\"A\",\"price\":600", f.ReadSave("UnlockData"));
            Assert.Contains("\"money\":0", f.ReadSave("GameValueData"));

            f.Money = 1000;
            // A new visit has to arm again, so just the fifth tick pays. The rate is recomputed
            // from what is left, 600 / 10 = 60, not from the first price of 1000.
            f.Stand(pad, player, 5, leave: false);
            Assert.Equal(540, pad.price);
            Assert.Equal(60, pad.moneySpeed);
        }
    }

    [Fact]
    public void APadWithNothingToPayUnlocksAtTheFirstTickWithoutArmingOrPaying()
    {
        using var f = new UnlockFixture();
        // A free area gets a pad only from an unlock that opens it.
        f.Start(UnlockFixture.Areas("A", "B"), """
            { "unlockInfos": [ { "unlockId": "A", "price": 10, "isOpen": true }, { "unlockId": "B", "price": 0 } ],
              "PostUnlockEntityDictionary": { "A": [ { "id": "B" } ] } }
            """);
        f.Money = 110;
        var player = f.Player();
        // Four ticks arm, the fifth pays the 10 and the sixth unlocks A, which in turn opens B and
        // gives it a pad.
        f.Stand(f.Pad("A")!, player, 6);
        var pad = f.Pad("B")!;
        // Paying for A raised cash events too; the count restarts here so that it covers B alone.
        f.CashEvents = 0;
        pad.PreInteract(player);
        pad.OnInteract(player);
        Assert.True(pad.IsUnlocked);
        Assert.Equal((100, 0), (f.Money, f.CashEvents));
    }

    [Fact]
    public void APadLeftInTheDueStateUnlocksWhenThePlayerLeaves()
    {
        var (f, pad) = Store(30, 100);
        using (f)
        {
            var player = f.Player();
            // Four arming ticks and three payments of 10 use up the price of 30, and no further
            // tick comes to unlock the pad.
            f.Stand(pad, player, 7, leave: false);
            Assert.Equal(0, pad.price);
            Assert.False(pad.IsUnlocked);

            pad.PostInteract(player);
            Assert.True(pad.IsUnlocked);
            Assert.False(pad.SceneObject.ActiveSelf);
            Assert.Equal((0, true), (f.Info("A")!.price, f.Info("A")!.isOpen));
            f.Floor.RunFor(0.2);
            Assert.Equal("A", Assert.Single(f.Unlocks).Id);
        }
    }

    [Fact]
    public void TheRealPlayerStandingOnAPadPaysItAndOpensTheArea()
    {
        var (f, pad) = Store(100, 1000);
        using (f)
        {
            var player = f.Player();
            player.Transform.Position = pad.Transform.Position;
            f.Floor.RunFor(1.0);
            // At least one payment of 10 has been made by now, but not all ten.
            Assert.InRange(pad.price, 1, 90);
            f.Floor.RunFor(1.5);
            Assert.True(pad.IsUnlocked);
            Assert.Equal(900, f.Money);
            Assert.Single(f.World.Objects, o => o.Name == "Crate" && !o.IsDestroyed);
        }
    }

    [Fact]
    public void BillsStillFlyingAtTheUnlockGoBackToThePoolAndArrivedOnesAreReused()
    {
        var (f, pad) = Store(50, 1000);
        using (f)
        {
            var player = f.Player();
            var cash = f.World.Assets.Get<Template>(UnlockTemplates.Cash)!;
            pad.PreInteract(player);
            f.Floor.RunFor(0.41);
            pad.OnInteract(player);
            // Long enough for the first bill to land and return to the pool, where the next
            // payment can pick it up.
            f.Floor.RunFor(5);
            Assert.Equal(1, PoolManager.CountPooled(cash));
            for (var i = 0; i < 4; i++)
            {
                pad.OnInteract(player);
                f.Floor.Step(1);
            }
            // One step per payment is too short for a bill to arrive, so all four are still in
            // flight.
            Assert.Equal(4, pad._throwingCashBehavior!.throwedCashList.Count);
            // The price of 50 is already covered by 10 and four times 10, so these calls throw no
            // further bill.
            pad.OnInteract(player);
            pad.OnInteract(player);
            Assert.True(pad.IsUnlocked);
            Assert.Empty(pad._throwingCashBehavior.throwedCashList);
            Assert.Empty(pad._throwingCashBehavior.tweensList);
            // Five bills were thrown but four exist, which shows that the landed one was reused.
            Assert.Equal(4, PoolManager.CountPooled(cash));
            Assert.Equal(0, f.World.Log.ErrorCount);
        }
    }
}
