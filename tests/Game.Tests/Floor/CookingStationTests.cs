/*
 * Exercises cooking stations and machines from ingredient to finished food: who keeps a cycle
 * going, when a full output holds it back, how saved counts return and what a repeated id leads
 * to. Ingredients enter through factoryTakeIngredient, finished food is counted in
 * factoryProvideFood and taken out through placeAICollect. Tests build the factory with
 * ProductionKit, feed it, then move the player, assign a cook or take food while frames run. A
 * saved count must be written before the factory with that id is built, because it is restored
 * from there.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Floor;

public sealed class CookingStationTests
{
    /// <summary>
    /// Both spots assume a station at the origin, where the tests that use them place it.
    /// </summary>
    private static readonly Vector3 CookCircle = new(0, 0, -1.05f);
    private static readonly Vector3 Away = new(0, 0, -9f);

    /// <summary>
    /// One set is an apple and a wheat, enough for one cake. The closing second lets the items
    /// arrive, but it is game time like any other: with a cook assigned, cooking can begin before
    /// Fill returns.
    /// </summary>
    private static void Fill(FloorFixture f, FactoryCookingBehavior s, int sets)
    {
        for (var i = 0; i < sets; i++)
        {
            s.factoryTakeIngredient!.AddIngredient(f.SpawnItem(IngredientType.Apple, new Vector3(0, 0, -3)));
            s.factoryTakeIngredient!.AddIngredient(f.SpawnItem(IngredientType.Wheat, new Vector3(0, 0, -3)));
        }
        f.RunFor(1);
    }

    /// <summary>
    /// Counts food that has arrived at the output; food still moving there is not included.
    /// </summary>
    private static int Output(FactoryCookingBehavior s) => s.factoryProvideFood!.ArrivedCount();

    [Fact]
    public void WithoutACookItCooksOnlyWhileThePlayerStandsInTheCookingCircle()
    {
        using var f = new FloorFixture(new[] { 6 });
        var station = ProductionKit.Station(f, Vector3.Zero, ProductionKit.CakeStation(time: 1f));
        var player = f.SpawnPlayer(Away);
        Fill(f, station, 2);
        // Two sets are loaded and a cake takes one second, so three seconds would show any cooking
        // done without the player.
        f.RunFor(3);
        Assert.Equal(0, Output(station));

        player.Transform.Position = CookCircle;
        Assert.True(f.Host.RunUntil(() => Output(station) == 1, 180));
        // Step-in, batch move and the cook: well under two seconds.
        Assert.True(player.isCook);

        // Out mid-cook: the cycle stops, the batch waits on the spot.
        f.RunFor(0.6);
        Assert.True(station.factoryCookFood!.IsCooking());
        player.Transform.Position = Away;
        f.RunFor(0.3);
        Assert.False(station.factoryCookFood.IsCooking());
        Assert.False(player.isCook);
        // The two entries are the apple and the wheat of the interrupted cake: leaving stops the
        // cycle but does not return or use up the batch.
        Assert.Equal(2, station.factoryCookFood.listIngredientCooking.Count);
        f.RunFor(3);
        Assert.Equal(1, Output(station));

        // Back in: the kept batch cooks, for the whole time again.
        player.Transform.Position = CookCircle;
        var back = f.World.Time.Time;
        Assert.True(f.Host.RunUntil(() => Output(station) == 2, 240));
        // The lower bound is the full cook time. Had the progress made before leaving been kept,
        // the cake would be ready sooner than one second after the return.
        Assert.InRange(f.World.Time.Time - back, 1.0, 1.8);
    }

    [Fact]
    public void WithACookTheCookingCircleIsOffAndThePlayerLeavingStopsNothing()
    {
        using var f = new FloorFixture(new[] { 6 });
        var station = ProductionKit.Station(f, Vector3.Zero, ProductionKit.CakeStation(time: 1f));
        var cook = new TestCook();
        // The cook is assigned before the player is put in the circle, so the player never gets to
        // start a cycle here.
        station.SetStaffChef(cook);
        Assert.True(station.posCooking.stopActive);
        var player = f.SpawnPlayer(CookCircle);
        Fill(f, station, 3);

        Assert.True(f.Host.RunUntil(() => station.factoryCookFood!.IsCooking(), 60));
        Assert.False(player.isCook);
        player.Transform.Position = Away;
        // Three cakes are finished with the player far away, so the work must be the cook's. Only
        // a minimum is asked of Starts, which leaves open whether it counts once per cake.
        Assert.True(f.Host.RunUntil(() => Output(station) == 3, 600));
        Assert.True(cook.Starts >= 1);
        Assert.IsType<Shopfloor.Game.Progression.Boosters.KitchenBuffBehavior>(station.kitchenBuffBehavior);
    }

    [Fact]
    public void AFullOutputHoldsAWholeRecipeBackUntilItIsTakenFrom()
    {
        using var f = new FloorFixture(new[] { 6 });
        // One cucumber makes one pickle, so the first two fill the output capacity of 2.
        var machine = ProductionKit.Machine(f, Vector3.Zero, ProductionKit.PickleMachine(), capacity: 2, cookTime: 0.5f);
        for (var i = 0; i < 2; i++) machine.factoryTakeIngredient!.AddIngredient(f.SpawnItem(IngredientType.Cucumber, new Vector3(0, 0, -2)));
        f.RunFor(4);
        Assert.Equal(2, machine.factoryProvideFood!.ArrivedCount());
        for (var i = 0; i < 2; i++) machine.factoryTakeIngredient!.AddIngredient(f.SpawnItem(IngredientType.Cucumber, new Vector3(0, 0, -2)));
        f.RunFor(4);
        Assert.Equal(2, machine.factoryProvideFood.ArrivedCount());
        Assert.False(machine.CheckConditionToCook());
        // Both new cucumbers are still in the input: nothing is drawn from it until the output has
        // room for the result.
        Assert.Equal(2, machine.factoryTakeIngredient!.GetInput(IngredientType.Cucumber)!.CurrentNumItem());

        // Taking one pickle frees one place. One cucumber is cooked into it, so the output is at 2
        // again and one cucumber is left.
        Assert.NotNull(machine.placeAICollect!.PopItem());
        f.RunFor(2);
        Assert.Equal(2, machine.factoryProvideFood.ArrivedCount());
        Assert.Equal(1, machine.factoryTakeIngredient.GetInput(IngredientType.Cucumber)!.CurrentNumItem());
    }

    /// <summary>
    /// The station holds 4. A saved 9 comes back whole although it is above that, while 1000 is cut
    /// to RestoreCeiling and logged as a warning.
    /// </summary>
    [Theory]
    [InlineData(9, 9)]
    [InlineData(1000, FactoryProvideFood.RestoreCeiling)]
    public void ASavedCountAboveTheCapacityIsRestoredUpToTheCeilingAndCountsAsFull(int saved, int restored)
    {
        using var f = new FloorFixture(new[] { 6 });
        var t = ProductionKit.CakeStation("T_Full");
        ProductionKit.SavedCount(f, t.id, saved);
        var station = ProductionKit.Station(f, Vector3.Zero, t, capacity: 4);
        // The ingredients are supplied so that a refusal to cook below can only be caused by the
        // full output.
        Fill(f, station, 1);

        Assert.Equal(restored, Output(station));
        Assert.True(station.factoryProvideFood!.IsFull());
        Assert.False(station.factoryCookFood!.CheckConditionCook());
        Assert.Equal(saved > restored, f.Logs.Contains(LogLevel.Warning, "are restored"));

        // Full until drained below its capacity; the count saved is what is there.
        while (Output(station) > 3) station.placeAICollect!.PopItem();
        // Three items are left, one under the capacity of 4, and cooking is allowed again.
        Assert.True(station.factoryCookFood.CheckConditionCook());
        station.SaveData();
        Assert.Equal(3, Shopfloor.Game.Shell.Save.DataSystemContainerSO.Get(f.World)._mapDataSave_Runtime.GetMapSaveData(t.id).currentOutputCount);
    }

    [Fact]
    public void ASecondMachineWithTheSameIdIsRefusedAndNeverWritesTheCount()
    {
        using var f = new FloorFixture(new[] { 6 });
        var t = ProductionKit.CakeStation("T_Twin");
        ProductionKit.SavedCount(f, t.id, 2);
        var first = ProductionKit.Station(f, Vector3.Zero, t);
        var second = ProductionKit.Station(f, new Vector3(8, 0, 0), t);
        f.RunFor(0.5);

        // The first station built keeps the id and gets the saved 2. The later one logs an error
        // and starts with nothing.
        Assert.Same(first, KitchenRepository.Instance!.GetFactoryCookingBehaviorByID(t.id));
        Assert.True(f.Logs.Contains(LogLevel.Error, "T_Twin"));
        Assert.Equal(2, Output(first));
        Assert.Equal(0, Output(second));
        // The second station holds 0. If it were allowed to save, it would replace the first one's
        // 2 in the shared record.
        second.SaveData();
        Assert.Equal(2, Shopfloor.Game.Shell.Save.DataSystemContainerSO.Get(f.World)._mapDataSave_Runtime.GetMapSaveData(t.id).currentOutputCount);
    }

    [Fact]
    public void TheCookWaitNeverReachesZeroUnderABoosterAndAnUpgrade()
    {
        using var f = new FloorFixture(new[] { 6 });
        var machine = ProductionKit.Machine(f, Vector3.Zero, ProductionKit.PickleMachine(), cookTime: 0.05f);
        // The modifier is 0.05 * 50 / 100 * 4 = 0.1 off a cook time of 0.05, which leaves the
        // value below zero. CookSeconds has to answer with MinCookTime instead.
        machine.factoryCook!.GetTimeCook().AddModifier("Machine", -0.05f * 50f / 100f * 4f);
        Assert.True(machine.factoryCook.GetTimeCook().GetValue() <= 0f);
        Assert.Equal(FactoryCook.MinCookTime, machine.factoryCook.CookSeconds);
    }

    /// <summary>
    /// A cook that is always ready, counts its starts and runs the startCook callback at once, so
    /// the station never waits for an animation.
    /// </summary>
    private sealed class TestCook : ICookable
    {
        public int Starts;
        public bool IsReady() => true;
        public void StartCook() => Starts++;
        public void StopCook() { }
        public void SetCookAnim(Transform cookPosition, Transform? cookingUtensils, string? animcook, float timeCook, Action? startCook) => startCook?.Invoke();
    }
}
