/*
 * Checks how many customers the spawner keeps in the store, how it sizes their orders and when it
 * holds back. Tests that need a running store get it from Store, call Init and then run time, so
 * the spawner can bring the registry's customer list up to the maximum. The row and percent tests
 * call the rule objects directly, and the order test calls CollectUsableShelves and BuildOrder by
 * hand without Init.
 */
using System.Numerics;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Customers;

public sealed class SpawnerTests
{
    /// <summary>
    /// Shelves stand 4 apart at x = -4, 0 and 4, and kinds has three entries, so shelves may be at
    /// most 3. Each shelf also gets a producer for its food, since a shelf without one draws no
    /// customers. The caller owns the returned fixture and has to dispose it, which is what the
    /// "using var _ = f" lines do.
    /// </summary>
    private static (CustomerFixture F, CustomerSpawn Spawn) Store(CustomerOrderRule rule, int shelves = 1)
    {
        var f = new CustomerFixture();
        var kinds = new[] { IngredientType.AppleJuice, IngredientType.PickledCucumber, IngredientType.Taco };
        for (var i = 0; i < shelves; i++)
        {
            f.SpawnShelf(kinds[i], new Vector3(-4 + 4 * i, 0, 8), "shelf" + i);
            f.Produce(kinds[i]);
        }
        var spawn = f.SpawnSpawner(new Vector3(0, 0, -12), rule);
        return (f, spawn);
    }

    [Fact]
    public void TheMaximumCountsBoughtAreasAndRisesAtOnceOnAnUnlock()
    {
        var rule = CustomerFixture.Rule(3);
        rule.idUnlockMaxCustomer.AddRange(new[] { "A", "B", "C", "D" });
        var (f, spawn) = Store(rule);
        using var _ = f;
        var unlocks = DataSystemContainerSO.Get(f.World)._unlockData_Runtime.SerializedUnlockSaveData.unlockInfos;
        // A and B cost 0 and so count as bought, C still costs 500 and D has no entry. The maximum
        // is therefore 3 + 2 = 5.
        unlocks.Add(new UnlockInfo { unlockId = "A", price = 0 });
        unlocks.Add(new UnlockInfo { unlockId = "B", price = 0 });
        unlocks.Add(new UnlockInfo { unlockId = "C", price = 500 });
        spawn.Init();
        Assert.Equal(5, spawn.GetMaxCustomer());
        f.RunFor(0.5);
        Assert.Equal(5, f.Registry.customerControllers.Count);

        // The price is changed before the event is raised, so a recount triggered by the event
        // reads the new value. The 6 is expected before another frame runs.
        unlocks[2].price = 0;
        EventChannels.Get<StringGameEvent>(f.World, EventChannels.EV_Unlock).Raise("C");
        Assert.Equal(6, spawn.GetMaxCustomer());
        f.RunFor(0.1);
        Assert.Equal(6, f.Registry.customerControllers.Count);
    }

    [Fact]
    public void BoosterCustomersFillTheBonusAndAreReplacedAsBoosterCustomers()
    {
        var (f, spawn) = Store(CustomerFixture.Rule(5));
        using var _ = f;
        spawn.Init();
        f.RunFor(0.5);
        // This is the registry's live list, not a snapshot; the later counts rely on it changing
        // as customers come and go.
        var alive = f.Registry.customerControllers;
        Assert.Equal(5, alive.Count);
        Assert.All(alive, c => Assert.Equal(TypeSpawn.Normal, c.typeSpawn));

        spawn.NumBonusCustomer = 2;
        f.RunFor(0.1);
        Assert.Equal(7, alive.Count);
        Assert.Equal(2, alive.Count(c => c.typeSpawn == TypeSpawn.Booster));

        // Recycling one booster customer leaves five normal and one booster. The replacement has
        // to be a booster again, or the total would be right and the split wrong.
        alive.First(c => c.typeSpawn == TypeSpawn.Booster).CustomerRecycle();
        f.RunFor(0.1);
        Assert.Equal(7, alive.Count);
        Assert.Equal(2, alive.Count(c => c.typeSpawn == TypeSpawn.Booster));
    }

    /// <summary>
    /// The rows need 1, 2 and 4 shelves, and the largest need that does not exceed the usable count
    /// wins: 3 shelves fall back to row 2 and 9 stay at row 4. With no usable shelf there is no
    /// row, which the assertion turns into -1.
    /// </summary>
    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(4, 4)]
    [InlineData(9, 4)]
    public void TheRowOfTheMostShelvesItNeedsAtMostIsChosen(int usable, int row)
    {
        var rule = new CustomerOrderRule();
        foreach (var n in new[] { 1, 2, 4 }) rule.numOrderByShelves.Add(new NumOrderByShelve { numShelve = n });
        Assert.Equal(row, rule.GetRuleForShelves(usable)?.numShelve ?? -1);
    }

    /// <summary>
    /// Percents are cumulative, not shares: rolls 1 to 60 give one line and 61 to 100 give two.
    /// Rolls 60 and 61 pin the edge.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(100, 2)]
    public void ADrawGivesTheFirstNumberWhoseCumulativePercentReachesIt(int roll, int lines)
    {
        var list = new ListNumberByPercent { percentNumbers = new[] { new PercentNumber { num = 1, percent = 60 }, new PercentNumber { num = 2, percent = 100 } } };
        Assert.Equal(lines, list.GetNumOrder(roll));
    }

    [Fact]
    public void ADrawAboveTheLastPercentGivesNoCustomerThisStep()
    {
        // The list stops at 50, so a roll of 51 passes its last entry and the result is 0 lines.
        var list = new ListNumberByPercent { percentNumbers = new[] { new PercentNumber { num = 1, percent = 50 } } };
        Assert.Equal(0, list.GetNumOrder(51));
    }

    [Fact]
    public void ThreeLinesFromTwoUsableShelvesGiveTwoLinesEachFromItsOwnShelfCappedByTheRowOfThatManyLines()
    {
        // The first cap row allows 1 item and the row added below allows 4. Three lines are drawn,
        // but two shelves can supply only two.
        var rule = CustomerFixture.Rule(1, cap: 1, (3, 100));
        // Row 3 does not exist, so the last row caps; row index 0 would allow 1, the last allows 4.
        var wide = new MaxAmountOrderInShevle();
        wide.maxAmountOrderIngredients.Add(new MaxAmountOrderIngredient { ingredientType = IngredientType.AppleJuice, maxAmount = 4 });
        wide.maxAmountOrderIngredients.Add(new MaxAmountOrderIngredient { ingredientType = IngredientType.PickledCucumber, maxAmount = 4 });
        rule.maxAmountOrderInShevles.Add(wide);
        var (f, spawn) = Store(rule, shelves: 2);
        using var _ = f;
        var seen = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            // BuildOrder is not given the shelves, so they are collected on the spawner first.
            spawn.CollectUsableShelves(f.Registry);
            var order = new CustomerOrderInfo();
            spawn.BuildOrder(order, 3);
            Assert.Equal(2, order.orderInfos.Count);
            Assert.NotEqual(order.orderInfos[0].type, order.orderInfos[1].type);
            foreach (var line in order.orderInfos) seen.Add(line.numOrder);
        }
        // Forty orders of two lines give 80 amounts. Seeing exactly 1 to 4 shows that the cap of 4
        // is both reached and kept; a cap taken from the first row would leave only 1.
        Assert.Equal(new[] { 1, 2, 3, 4 }, seen.Order());
    }

    [Fact]
    public void NobodyComesWithoutAShelfWhoseFoodSomethingMakes()
    {
        var (f, spawn) = Store(CustomerFixture.Rule(3));
        using var _ = f;
        // Store registered a juice producer, so it is removed here. What is left is a juice shelf
        // nobody supplies and a taco producer without a shelf, and neither is enough on its own.
        f.Registry.standInProducers.Clear();
        f.Produce(IngredientType.Taco);
        spawn.Init();
        f.RunFor(1);
        Assert.Empty(f.Registry.customerControllers);

        // Init is not called again: the running spawner has to notice the new producer by itself.
        f.Produce(IngredientType.AppleJuice);
        f.RunFor(0.2);
        Assert.Equal(3, f.Registry.customerControllers.Count);
    }

    /// <summary>
    /// The three faults are no cap rows at all, a row that lacks juice, and a juice cap of 0. In
    /// each case orders fall back to one item, and three customers together cause one warning, not
    /// three.
    /// </summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("missing")]
    [InlineData("zero")]
    public void ABadCapNeverStopsTheSpawnerAndWarnsOnce(string fault)
    {
        var rule = CustomerFixture.Rule(3, cap: 2);
        if (fault == "empty") rule.maxAmountOrderInShevles.Clear();
        if (fault == "missing") rule.maxAmountOrderInShevles[0].maxAmountOrderIngredients.RemoveAll(c => c.ingredientType == IngredientType.AppleJuice);
        if (fault == "zero") rule.maxAmountOrderInShevles[0].maxAmountOrderIngredients.ForEach(c => c.maxAmount = 0);
        var (f, spawn) = Store(rule);
        using var _ = f;
        spawn.Init();
        f.RunFor(0.5);

        Assert.Equal(3, f.Registry.customerControllers.Count);
        Assert.All(f.Registry.customerControllers, c => Assert.Equal(1, c.customerOrderInfo.TotalItems()));
        Assert.Single(f.Floor.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("quantity cap"));
        Assert.DoesNotContain(f.Floor.Logs.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void AZeroMaximumSpawnsNobodyAndStopEndsSpawning()
    {
        var (f, spawn) = Store(CustomerFixture.Rule(0));
        using var _ = f;
        spawn.Init();
        f.RunFor(0.5);
        Assert.Empty(f.Registry.customerControllers);

        // The maximum is raised before Stop, so a maximum of 0 can no longer explain the empty
        // store; only the stop can.
        spawn.customerOrderRule!.maxCustomerInit = 2;
        spawn.UpdateMax();
        spawn.Stop();
        f.RunFor(0.5);
        Assert.Empty(f.Registry.customerControllers);
    }
}
