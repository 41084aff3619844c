using Shopfloor.Game.Progression.Unlock;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Tests.Floor;

namespace Shopfloor.Game.Tests.Scenario;

/// <summary>
/// Store1 with its kitchen, tables and washing machine bought and the travel pad's area for sale, played for
/// minutes by the scripted player through the joystick and the places' own detection; then closing time: no one new comes and the last customers eat and pay. The money earned is
/// the price of the food eaten, the money spent went into the pads, and every item is in exactly one place
/// all along.
/// </summary>
public sealed class Store1ScenarioTests
{
    [Fact]
    public void MinutesOfPlayEarnThePriceOfWhatWasEatenAndLoseNoItem()
    {
        using var s = new Store1Session(seed: 3, areas: Store1Session.Areas.AllButTravel);
        Assert.True(s.Started);
        var world = s.World;
        var registry = SoRunTime.Of(world);
        var startMoney = s.Money;
        var ledger = new FloorLedger(world);
        var bot = world.CreateObject("ScriptedPlayer").AddComponent<ScriptedPlayer>();
        var placement = world.FindObjectOfType<BuildingPlacementManager>()!;
        var areas = placement.Context!.UnlockData.SerializedUnlockSaveData.unlockInfos;
        var prices = areas.ToDictionary(i => i.unlockId, i => i.price);

        void Frame()
        {
            s.Host.Step();
            ledger.Observe();
        }

        const int minutes = 6;
        for (var second = 1; second <= minutes * 60; second++)
        {
            for (var f = 0; f < 60; f++) Frame();
            if (second % 20 == 0) Assert.Empty(ledger.Census());
        }
        var spawned = s.Spawner!.SpawnedCount;

        // Closing time.
        s.Spawner.Stop();
        for (var f = 0; f < 60 * 240 && (registry.customerControllers.Count > 0 || registry.cashierTable!.MoneyCount > 0); f++) Frame();
        for (var f = 0; f < 120; f++) Frame();
        Assert.Empty(registry.customerControllers);
        Assert.Equal(0, registry.cashierTable!.MoneyCount);
        Assert.Empty(ledger.Census());

        Assert.True(spawned >= 15, $"only {spawned} customers came");
        Assert.True(ledger.EatenCount >= 20, $"only {ledger.EatenCount} items were eaten");
        Assert.Equal(ledger.PriceOfEaten, ledger.Earned);
        Assert.Equal(startMoney + ledger.Earned - ledger.Spent, s.Money);
        // What was spent went into the pads, and at least one area was bought with it.
        var paid = areas.Sum(i => prices[i.unlockId] - i.price);
        Assert.Equal(ledger.Spent, paid);
        Assert.True(paid >= 40, $"the pads got {paid}");

        Assert.Equal("Store1", world.Scenes.ActiveScene.Key);
        Assert.Equal(0, bot.TrashCanVisits);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void FromANewSaveThePlayerAloneOpensStore1UpToItsTravelPad()
    {
        using var s = new Store1Session(seed: 5, areas: Store1Session.Areas.New);
        Assert.True(s.Started);
        var world = s.World;
        world.CreateObject("ScriptedPlayer").AddComponent<ScriptedPlayer>();
        var placement = world.FindObjectOfType<BuildingPlacementManager>()!;
        var travel = placement.Context!.UnlockData.GetUnlockInfo("S1_Store2")!;

        // Minutes of play, a minute at a time, until the travel area is bought.
        var minutes = 0;
        for (; minutes < 40 && travel.price > 0; minutes++) s.Host.RunFor(60);
        Assert.True(travel.price <= 0, $"after {minutes} minutes the travel area still costs {travel.price}; money {s.Money}");
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void TheCensusFindsALostItemAndOneInTwoPlaces()
    {
        using var s = new Store1Session(allAreasBought: true);
        var registry = SoRunTime.Of(s.World);
        s.Host.RunFor(3);
        var ledger = new FloorLedger(s.World);
        Assert.Empty(ledger.Census());

        var truck = registry.truckBehaviors[0];
        var lost = truck.PopItem()!;
        Assert.Contains(ledger.Census(), l => l.Contains("is in no place"));
        registry.shelveBehaviors[0].ingredientCollector!.collectorObject!.items.Add(lost);
        registry.shelveBehaviors[1].ingredientCollector!.collectorObject!.items.Add(lost);
        Assert.Contains(ledger.Census(), l => l.Contains("is in 2 places"));
    }
}
