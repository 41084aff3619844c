/*
 * Measures managed allocation while the floor's busiest paths run, so that a new per-frame
 * allocation fails a test. Each test builds its scene, runs it long enough for pools and lists to
 * reach their working size, and then passes the same work to Allocations.LeastOf. That helper
 * repeats the work and the smallest figure is judged, which keeps a stray allocation in one run
 * from deciding the result. Each test also checks that work was really done, since an idle scene
 * would allocate nothing as well.
 */
using System.Numerics;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Floor;

public sealed class HotPathAllocationTests
{
    /// <summary>Less than one tween object's worth per production round.</summary>
    private const long RoundBytes = 256;

    [Fact]
    public void WalkingPickingFlyingAndThrowingAllocateNothingOnceWarm()
    {
        // The capacity of 4 fixes the load per lap, which makes the expected pick count exact.
        using var f = new FloorFixture(new[] { 4 });
        f.SpawnTree(IngredientType.Apple, new Vector3(0, 0, 5), interval: 0.1f, max: 6);
        f.SpawnTrashCan(new Vector3(0, 0, -5));
        var player = f.SpawnPlayer(new Vector3(0, 0, -3.4f));
        var stick = f.World.Input.Joystick;
        var picked = 0;

        // One lap takes 5.5 simulated seconds and ends near where it began, with the stick at
        // rest, so laps can be repeated back to back.
        void Lap()
        {
            // Up to the tree, stand, down to the can, stand.
            stick.SetScripted(new Vector2(0, 1));
            f.RunFor(1.55);
            stick.SetScripted(Vector2.Zero);
            f.RunFor(1.2);
            // Counted at the tree, before the walk to the can empties the player's hands.
            picked += player.collector!.GetCountItem();
            stick.SetScripted(new Vector2(0, -1));
            f.RunFor(1.55);
            stick.SetScripted(Vector2.Zero);
            f.RunFor(1.2);
        }

        // Twelve laps warm up pools, list capacities and compiled code; the first laps would
        // otherwise be charged for them.
        for (var i = 0; i < 12; i++) Lap();
        picked = 0;
        var allocated = Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 5; i++) Lap();
        });

        // LeastOf runs its work three times, each of five laps with four items, so 60 picks are
        // expected.
        Assert.Equal(3 * 5 * 4, picked);
        Assert.Equal(0, player.collector!.GetCountItem());
        // The can steps its throws itself, so sixty throws cost nothing either.
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void MachinesTheTruckAndTheWasherAllocateNothingPerFrameOnceWarm()
    {
        using var f = new FloorFixture(new[] { 4 });
        // A 30 second cook outlasts the warm-up and the measured seconds, so no cook ends while
        // allocation is counted.
        var machine = ProductionKit.Machine(f, new Vector3(0, 0, 0), ProductionKit.PickleMachine(), capacity: 8, cookTime: 30f);
        var station = ProductionKit.Station(f, new Vector3(8, 0, 0), ProductionKit.CakeStation());
        ProductionKit.TruckLevels(f, "T_Truck", 0, 0, new[] { (4, 2) }, new[] { 0.5f });
        var truck = ProductionKit.Truck(f, new Vector3(-8, 0, 0), new Game.Floor.Production.TruckTuning
        {
            key = "T",
            id = "T_Truck",
            ingredientType = IngredientType.Wheat,
            carSpeed = 20f,
            driveDistance = 4f,
        });
        var washer = ProductionKit.Washer(f, new Vector3(0, 0, 8), new() { maxDishCapacity = 40, washingTimePerDish = 0.2f });
        for (var i = 0; i < 3; i++) machine.placeAICollect!.Add(f.SpawnItem(IngredientType.Cucumber, Vector3.Zero));
        station.factoryTakeIngredient!.AddIngredient(f.SpawnItem(IngredientType.Apple, Vector3.Zero));
        // Thirty dishes at 0.2 seconds each are 6 seconds of washing, as long as the 3 second
        // warm-up and three measured runs of 1 second together.
        for (var i = 0; i < 30; i++) washer.Add(f.SpawnDish(Vector3.Zero));
        f.RunFor(3);
        Assert.True(machine.factoryCook!.IsCooking());
        // Nobody takes from the truck, so its tray stays full and the car stands waiting.
        Assert.Equal(Game.Floor.Production.TruckState.Supplying, truck.State);

        // Mid-cook, the truck held by its full tray, dishes washing and going back to the pool.
        var before = washer.Model!.QueueCount;
        var allocated = Allocations.LeastOf(() => f.RunFor(1));
        // A shrinking queue proves that dishes were washed during the measurement and that a zero
        // does not come from an idle washer.
        Assert.True(washer.Model.QueueCount < before);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void CookCyclesTruckRoundsWashLoadsAndPadPulsesAllocateNothingOnceWarm()
    {
        using var f = new FloorFixture(new[] { 4 });
        var machine = ProductionKit.Machine(f, new Vector3(0, 0, 0), ProductionKit.PickleMachine(), capacity: 8, cookTime: 0.3f);
        var station = ProductionKit.Station(f, new Vector3(8, 0, 0), ProductionKit.CakeStation(time: 0.3f));
        // A load of 2 and a tray of 2 with a 0.3 second countdown let the car empty and return
        // often as the rounds drain the tray.
        ProductionKit.TruckLevels(f, "T_Truck", 0, 0, new[] { (2, 2) }, new[] { 0.3f });
        var truck = ProductionKit.Truck(f, new Vector3(-8, 0, 0), new Game.Floor.Production.TruckTuning
        {
            key = "T",
            id = "T_Truck",
            ingredientType = IngredientType.Wheat,
            carSpeed = 30f,
            driveDistance = 4f,
        });
        var washer = ProductionKit.Washer(f, new Vector3(0, 0, 8), new() { maxDishCapacity = 40, washingTimePerDish = 0.1f });
        // The player stands in the station's cooking circle: every batch steps it into the cooking position.
        var player = f.SpawnPlayer(station.posCooking.trans!.Position);
        var pad = f.World.CreateObject("Pad").AddComponent<Game.Floor.Production.ScaleObject>();
        var cooked = 0;

        // Feeds one batch to each device, then waits 1.2 seconds in two halves, one for each pad
        // pulse. The cook times are 0.3 seconds and a dish takes 0.1, so the work fits inside the
        // round.
        void Round()
        {
            machine.placeAICollect!.Add(f.SpawnItem(IngredientType.Cucumber, Vector3.Zero));
            station.factoryTakeIngredient!.AddIngredient(f.SpawnItem(IngredientType.Apple, Vector3.Zero));
            station.factoryTakeIngredient.AddIngredient(f.SpawnItem(IngredientType.Wheat, Vector3.Zero));
            washer.Add(f.SpawnDish(Vector3.Zero));
            pad.ScaleLarge();
            f.RunFor(0.6);
            pad.ScaleBack();
            f.RunFor(0.6);
            cooked += Empty(machine.placeAICollect!) + Empty(station.placeAICollect!);
            while (truck.PopItem() is { } item) Game.Shell.Runtime.PoolManager.Recycle(item.SceneObject);
        }

        // Takes foods until the output is empty and returns how many there were. Recycling them
        // lets later spawns reuse the objects; without it each round would create new ones and the
        // measurement would fail.
        static int Empty(Game.Floor.Production.PlaceAICollect output)
        {
            var n = 0;
            for (; output.PopItem() is { } food; n++) Game.Shell.Runtime.PoolManager.Recycle(food.SceneObject);
            return n;
        }

        for (var i = 0; i < 6; i++) Round();
        cooked = 0;
        // The figure covers three rounds, so the limit checked below is 3 times 256, or 768 bytes.
        var allocated = Allocations.LeastOf(() =>
        {
            for (var i = 0; i < 3; i++) Round();
        });

        // A lower bound of 6 over the nine measured rounds, there to catch devices that stood
        // still.
        Assert.True(cooked >= 3 * 2, $"only {cooked} foods were cooked");
        Assert.Equal(0, washer.Model!.QueueCount);
        // The pad pulse, the batch moves, the cook waits, the player's step in, the dishes' moves, the lid and
        // the car are stepped by their owners: a round that made their tween objects would cost kilobytes.
        Assert.InRange(allocated, 0, 3 * RoundBytes);
    }
}
