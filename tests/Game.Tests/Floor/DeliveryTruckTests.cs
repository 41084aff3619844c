/*
 * Drives a delivery truck through its cycle in a headless world and checks the counts of its two
 * stocks, the cargo in the car and the tray people take from. Each test writes level tables with
 * ProductionKit.TruckLevels, builds the truck from Tuning and then steps the fixture's clock until
 * a state or a count is reached. The tables come before the truck because its load and countdown
 * are read from them and not from the tuning. The tests cover the full round, an upgrade in
 * mid-countdown, levels past the table, staff waiting on the player, and the pooling of items.
 */
using System.Numerics;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Floor;

public sealed class DeliveryTruckTests
{
    /// <summary>
    /// Returns a new object on each call, so a test can hold on to its tuning and check that the
    /// truck left it alone. The load, tray and countdown values here give way to the level rows
    /// written by TruckLevels.
    /// </summary>
    private static TruckTuning Tuning() => new()
    {
        key = "T",
        id = "T_Truck",
        ingredientType = IngredientType.Wheat,
        carSpeed = 10f,
        driveDistance = 5f,
        spawnedTimeInterval = 1f,
        maxTransportedProductAmount = 3,
        maxTrayCapacity = 2,
        timeDelayOnInteract = 0.1f,
    };

    private static int Tray(CommonDeliveryTruckBehavior t) => t.trayIngredientCollector!.GetCapacityNormal();
    private static int Cargo(CommonDeliveryTruckBehavior t) => t.carIngredientCollector!.GetCapacityNormal();

    [Fact]
    public void TheTruckCountsDownDrivesInUnloadsWhileTheTrayHasRoomThenLeavesAndRefills()
    {
        using var f = new FloorFixture();
        // The two zeros are the starting levels. The single row (3, 2) means a cargo of 3 and a
        // tray of 2, and the second table gives a countdown of 1 second.
        ProductionKit.TruckLevels(f, "T_Truck", 0, 0, new[] { (3, 2) }, new[] { 1f });
        var truck = ProductionKit.Truck(f, Vector3.Zero, Tuning());
        f.Step();
        Assert.Equal((2, 3), (Tray(truck), Cargo(truck)));

        // Nothing unloads before the countdown and the drive in.
        Assert.True(f.Host.RunUntil(() => truck.State == TruckState.DrivingIn, 200));
        // The countdown is 1 second, so the window accepts a start slightly early or up to 0.45
        // seconds late from frame steps and start-up.
        Assert.InRange(f.World.Time.Time, 0.95, 1.45);
        Assert.Equal((2, 3), (Tray(truck), Cargo(truck)));
        Assert.True(truck.carModel!.ActiveSelf);
        Assert.True(f.Host.RunUntil(() => truck.State == TruckState.Supplying, 60));
        Assert.Equal(truck.stoppedPosition!.Position, truck.carModel.Transform.Position);

        // A full tray that nobody took from holds the car.
        f.RunFor(1.5);
        Assert.Equal((2, 3), (Tray(truck), Cargo(truck)));

        // A take reopens the tray: one item per throw interval until it is full again.
        Assert.NotNull(truck.PopItem());
        // One take leaves 1 on the tray; the car throws one item, so the tray is back at 2 and the
        // cargo falls from 3 to 2. Forty frames are two thirds of a second.
        Assert.True(f.Host.RunUntil(() => Tray(truck) == 2, 40));
        Assert.Equal(2, Cargo(truck));
        f.RunFor(1);
        Assert.Equal(2, Cargo(truck));

        // Emptying the cargo sends the car back, hidden and refilled, and the countdown starts again.
        for (var i = 0; i < 2; i++)
        {
            // The cargo holds 2 here: the first take brings it to 1 and the second to 0. The wait
            // accepts DrivingOut as well as a full tray because the last throw also ends the
            // unloading.
            truck.PopItem();
            Assert.True(f.Host.RunUntil(() => Tray(truck) == 2 || truck.State == TruckState.DrivingOut, 60));
        }
        Assert.True(f.Host.RunUntil(() => truck.State == TruckState.DrivingOut, 60));
        Assert.Equal(0, Cargo(truck));
        Assert.True(f.Host.RunUntil(() => truck.State == TruckState.CountingDown, 120));
        Assert.False(truck.carModel.ActiveSelf);
        // The refill has to be done by the time the countdown starts, while the car is hidden, so
        // the next visit begins with 3 again.
        Assert.Equal(3, Cargo(truck));
    }

    [Fact]
    public void AnUpgradeChangesTheCountdownAtOnceAndTheLoadOnlyAtTheNextRefill()
    {
        using var f = new FloorFixture();
        // Level 0 is a cargo of 3, a tray of 2 and 10 seconds; level 1 is 5, 4 and 0.6 seconds.
        ProductionKit.TruckLevels(f, "T_Truck", 0, 0, new[] { (3, 2), (5, 4) }, new[] { 10f, 0.6f });
        var truck = ProductionKit.Truck(f, Vector3.Zero, Tuning());
        // One second is far short of the old countdown but already past the upgraded 0.6, which is
        // why 30 frames are enough for the car to start after the event.
        f.RunFor(1);
        Assert.Equal(TruckState.CountingDown, truck.State);

        var entry = Shopfloor.Game.Shell.Save.DataSystemContainerSO.Get(f.World)._kitchenMachineDataSave_Runtime.GetKitchenMachineSaveInfoByID("T_Truck")!;
        // Both levels are written before the event is raised, so a listener that reads the save
        // entry on the event finds row 1.
        entry.levelCapacity = 1;
        entry.levelSpeed = 1;
        EventChannels.Get<StringGameEvent>(f.World, EventChannels.EV_UpdateUpgradedDataToEntity).Raise("T_Truck");

        Assert.True(f.Host.RunUntil(() => truck.State == TruckState.DrivingIn, 30));
        // The cargo keeps its old load of 3 while the tray limit is already 4. The tray then goes
        // from 2 to 4 and leaves 1 item in the car.
        Assert.Equal(3, Cargo(truck));
        Assert.Equal(4, truck.deliveryTruckData.maxTrayCapacity);
        // The tray has room for two more now, and the car fills it.
        Assert.True(f.Host.RunUntil(() => Tray(truck) == 4, 200));
    }

    [Fact]
    public void ALevelPastTheTableReadsTheLastRowWithALogAndTheSharedContentIsUntouched()
    {
        using var f = new FloorFixture();
        // Levels 7 and 9 lie past tables of two rows, so the last rows apply: a cargo of 5 and a
        // countdown of 1.5 seconds.
        ProductionKit.TruckLevels(f, "T_Truck", 7, 9, new[] { (3, 2), (5, 4) }, new[] { 2f, 1.5f });
        var tuning = Tuning();
        var truck = ProductionKit.Truck(f, Vector3.Zero, tuning);
        f.Step();
        Assert.Equal(5, truck.deliveryTruckData.maxTransportedProductAmount);
        Assert.Equal(1.5f, truck.deliveryTruckData.spawnedTimeInterval);
        Assert.True(f.Logs.Contains(Engine.Logging.LogLevel.Error, "Out of bound capacity level in with id T_Truck"));
        // The truck must write level values to data of its own; writing them to the tuning it was
        // given would change every truck built from that object.
        Assert.Equal(3, tuning.maxTransportedProductAmount);
        Assert.Equal(1f, tuning.spawnedTimeInterval);
    }

    [Fact]
    public void StaffWaitWhileThePlayerTakesFromTheTrayAndAFullPlayerReleasesIt()
    {
        // A capacity of 1 makes the player full after a single item, which is what ends its hold
        // on the tray.
        using var f = new FloorFixture(new[] { 1 });
        // A 50 second countdown keeps the car away, so the tray's opening stock is the only supply
        // during the test.
        ProductionKit.TruckLevels(f, "T_Truck", 0, 0, new[] { (3, 2) }, new[] { 50f });
        var truck = ProductionKit.Truck(f, new Vector3(0, 0, 4), Tuning());
        var player = f.SpawnPlayer(new Vector3(0, 0, 3.6f));
        f.RunFor(0.1);
        Assert.True(truck.isCharacterUsing);
        Assert.True(truck.CheckConditionWaitingCollect());
        Assert.False(truck.CheckConditionCollectItem(IngredientType.Wheat));
        f.RunFor(0.5);
        Assert.True(player.IsFull());
        Assert.False(truck.isCharacterUsing);
        Assert.True(truck.CheckConditionCollectItem(IngredientType.Wheat));
    }

    [Fact]
    public void CargoAndTrayComeFromThePoolAndGoBackToIt()
    {
        using var f = new FloorFixture();
        ProductionKit.TruckLevels(f, "T_Truck", 0, 0, new[] { (3, 2) }, new[] { 50f });
        var truck = ProductionKit.Truck(f, Vector3.Zero, Tuning());
        f.Step();
        // Copied to a list because PopItem below changes the collectors. The 3 in the cargo and 2
        // on the tray make 5.
        var items = truck.carIngredientCollector!.Items.Concat(truck.trayIngredientCollector!.Items).ToList();
        Assert.Equal(5, items.Count);
        Assert.All(items, i => Assert.True(PoolManager.IsSpawned(i.SceneObject)));
        var taken = truck.PopItem()!;
        PoolManager.Recycle(taken.SceneObject);
        Assert.False(taken.SceneObject.IsDestroying);
        // The five items were all out of the pool, so the one just recycled is the only one
        // counted.
        Assert.Equal(1, PoolManager.CountPooled(ItemTemplates.Get(f.World, IngredientType.Wheat)));
    }
}
