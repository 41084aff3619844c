/*
 * Tests porters, shelvers, cleaners, cooks and cashiers one behaviour at a time, without booting a
 * store. A test places machines, shelves, trees or tables in a StaffFixture, hires the member,
 * advances the clock by hand and then reads the member's state, counters and surroundings.
 * Placement and saved counts come before the hire, except where a test is about something that
 * turns up late. Trace records the states of porters and shelvers, while the other roles are
 * checked through their own properties.
 */
using System.Numerics;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Floor.Staff;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Tables;
using Shopfloor.Game.Tests.Floor;
using static Shopfloor.Game.Tests.Staff.StaffFixture;

namespace Shopfloor.Game.Tests.Staff;

/// <summary>Each role's cycle on the manual clock, in a fixture as small as the role needs.</summary>
public sealed class StaffRoleTests
{
    private static readonly Vector3 Home = new(0, 0, -6);

    /// <summary>
    /// Passing no machine ids leaves idFactoryWork an empty list, not null, so a test can hire a
    /// porter that has no work at all.
    /// </summary>
    private static StaffTuning.StaffEntry Porter(int capacity = 3, params string[] machines)
    {
        var e = Entry("T_Porter", StaffRole.Porter, Home, capacity);
        e.idFactoryWork = machines.ToList();
        return e;
    }

    private static StaffTuning.StaffEntry Shelver(int capacity, params string[] shelves)
    {
        var e = Entry("T_Shelver", StaffRole.Shelver, Home, capacity);
        e.idShelveWork = shelves.ToList();
        return e;
    }

    /// <summary>
    /// The long cooking time, with no apples supplied, keeps this machine from making cucumbers
    /// during a test, so its output holds just what the saved count puts there.
    /// </summary>
    private static FoodMachineTuning CucumberMaker() => new()
    {
        key = "T_Cuke",
        id = "T_Cuke",
        product = IngredientType.Cucumber,
        cookingTimeInterval = 100f,
        recipe = ProductionKit.Recipe((IngredientType.Apple, 1)),
    };

    /// <summary>The kinds of states the member passes through, each change once.</summary>
    private static List<string> Trace(StaffFixture f, StaffShipBehaviour staff, double seconds, Func<bool>? until = null)
    {
        // States are sampled once after each frame and equal neighbours are merged, so A, A, B, A
        // becomes A, B, A. A state entered and left within one frame is not seen, and a missing
        // state is written as "-". The until condition is checked before each step, so one that
        // already holds gives an empty trace.
        var trace = new List<string>();
        for (var i = 0; i < seconds * 60 && !(until?.Invoke() ?? false); i++)
        {
            f.Step();
            var name = staff.CurrentStaffShipState()?.GetType().Name ?? "-";
            if (trace.Count == 0 || trace[^1] != name) trace.Add(name);
        }
        return trace;
    }

    /// <summary>
    /// The machine has room for 4 and the porter carries 3, so filling it takes more than one trip.
    /// The cook time of 1000 outlasts the test, so no finished batch makes room again.
    /// </summary>
    [Fact]
    public void APorterFetchesFromATreeFillsItsMachineAndGoesHomeWhenTheInputIsFull()
    {
        using var f = new StaffFixture(Porter(3, "T_Machine"));
        var machine = ProductionKit.Machine(f.Customers.Floor, new Vector3(4, 0, 2), ProductionKit.PickleMachine(), capacity: 4, cookTime: 1000f);
        // Six cucumbers at 0.3 seconds each are ripe in about 1.8 seconds, enough for the first
        // full load and the one after it.
        f.Customers.Floor.SpawnTree(IngredientType.Cucumber, new Vector3(-4, 0, 2), interval: 0.3f, max: 6);
        f.Step();
        var porter = f.Hire<PorterStaffBehaviour>(StaffRole.Porter, "T_Porter", Home);
        var input = machine.factoryTakeIngredient!.GetInput(IngredientType.Cucumber)!;

        var carried = 0;
        var trace = Trace(f, porter, 60, () =>
        {
            // The load is back at zero when the trace ends, so its peak has to be recorded while
            // the trace runs.
            carried = Math.Max(carried, porter.CarriedCount);
            // An item that has gone into cooking no longer shows in the input, so a running cook
            // counts as one more. Waiting for empty hands as well keeps the trace from ending in
            // the middle of a delivery.
            return input.CurrentNumItem() + (machine.factoryCook!.IsCooking() ? 1 : 0) >= 4 && porter.CarriedCount == 0;
        });

        Assert.Equal(nameof(StaffFindTargetState), trace[0]);
        var cycle = string.Join(">", trace);
        // A delivery that leaves room finds the next job at once, so the find state may last no frame.
        Assert.StartsWith("StaffFindTargetState>StaffCollectItemState>StaffPopItemState", cycle);
        Assert.Equal(3, carried);
        Assert.True(porter.Deliveries >= 3);
        // Input full and nothing cooked yet: the porter finds no room, goes home and waits there.
        f.RunFor(8);
        Assert.IsType<StaffFindTargetState>(porter.CurrentStaffShipState());
        Assert.True(porter.findState!.isInRootPosition);
        // Only X and Z are compared, because the height of the member says nothing about whether
        // it reached its home.
        Assert.True(Vector2.Distance(new(porter.Transform.Position.X, porter.Transform.Position.Z), new(Home.X, Home.Z)) < 0.6f);
        var steps = porter.Steps;
        f.RunFor(1);
        // A step every 0.2 seconds makes 5 in one second, and the range allows one more or less
        // for where the second begins within the interval.
        Assert.InRange(porter.Steps - steps, 4, 6);
    }

    [Fact]
    public void APorterLooksAtStationAndMachineOutputsBeforeTreesAndTrees()
    {
        using var f = new StaffFixture(Porter(3, "T_Machine"));
        var floor = f.Customers.Floor;
        ProductionKit.Machine(floor, new Vector3(4, 0, 2), ProductionKit.PickleMachine());
        var tree = floor.SpawnTree(IngredientType.Cucumber, new Vector3(-4, 0, 2), interval: 0.2f, max: 3);
        // The count is saved before the machine is placed, so that the machine comes up with two
        // finished cucumbers without cooking.
        ProductionKit.SavedCount(floor, "T_Cuke", 2);
        var maker = ProductionKit.Machine(floor, new Vector3(0, 0, 6), CucumberMaker());
        // One second is enough for the tree to grow its three cucumbers at 0.2 seconds each, so
        // both sources have stock when the porter chooses.
        f.RunFor(1);
        var porter = f.Hire<PorterStaffBehaviour>(StaffRole.Porter, "T_Porter", Home);
        f.Step();

        // The cucumber machine is none of the porter's machines, yet its output comes first.
        Assert.Same(maker.placeAICollect, porter.FindInputTarget(IngredientType.Cucumber));
        while (maker.factoryProvideFood!.HaveProduct()) maker.placeAICollect!.PopItem()!.SceneObject.SetActive(false);
        // The loop above has emptied the machine's output, which leaves the tree as the only
        // source of cucumbers. Wheat has no source here, so the next search gives null.
        Assert.Same(tree, porter.FindInputTarget(IngredientType.Cucumber));
        Assert.Null(porter.FindInputTarget(IngredientType.Wheat));
    }

    /// <summary>
    /// The porter's machine wants cucumbers and nothing on the floor supplies them, so each search
    /// fails and the porter must stay in its find state.
    /// </summary>
    [Fact]
    public void APorterWithoutASourceStaysHomeAndSearchesEveryFifthOfASecond()
    {
        using var f = new StaffFixture(Porter(3, "T_Machine"));
        ProductionKit.Machine(f.Customers.Floor, new Vector3(4, 0, 2), ProductionKit.PickleMachine());
        f.Step();
        // It is hired a little over 4 units from Home, so isInRootPosition below can only hold
        // once it has walked there.
        var porter = f.Hire<PorterStaffBehaviour>(StaffRole.Porter, "T_Porter", new Vector3(3, 0, -3));
        var trace = Trace(f, porter, 5);
        Assert.Equal([nameof(StaffFindTargetState)], trace);
        Assert.True(porter.findState!.isInRootPosition);
        Assert.Equal(0, porter.Deliveries);
        // Looking again every step costs nothing.
        Assert.Equal(0, Shopfloor.Tests.Support.Allocations.LeastOf(() => f.RunFor(1)));
    }

    /// <summary>
    /// Of the three shelves one is full, one sells juice that no machine makes, and one has both
    /// room and a source. Only the last may be offered as a job.
    /// </summary>
    [Fact]
    public void AShelverSkipsFullShelvesAndShelvesWithoutASource()
    {
        using var f = new StaffFixture(Shelver(3, "full", "open", "juice"));
        var c = f.Customers;
        var full = c.SpawnShelf(IngredientType.PickledCucumber, new Vector3(-4, 0, 4), "full");
        var open = c.SpawnShelf(IngredientType.PickledCucumber, new Vector3(0, 0, 4), "open");
        c.SpawnShelf(IngredientType.AppleJuice, new Vector3(4, 0, 4), "juice");
        c.Stock(full, full.GetShelveInfo().capacity);
        // Three saved pickles give the machine stock to fetch, so a shelf is not passed over
        // merely because the source is empty.
        ProductionKit.SavedCount(c.Floor, "T_Machine", 3);
        var machine = ProductionKit.Machine(c.Floor, new Vector3(0, 0, -2), ProductionKit.PickleMachine());
        f.RunFor(1);
        var shelver = f.Hire<ShelverStaffBehaviour>(StaffRole.Shelver, "T_Shelver", Home);
        f.Step();

        // All three shelves stay bound to the shelver. Unsuitable ones are passed over at each
        // search, not dropped from the list.
        Assert.Equal(3, shelver.shelves.Count);
        // One call could hit the right shelf by luck if the choice varies between calls, so the
        // search is repeated 20 times.
        for (var draw = 0; draw < 20; draw++)
        {
            var job = shelver.FindTarget();
            Assert.NotNull(job);
            Assert.Same(open, job!.output);
            Assert.Same(machine.placeAICollect, job.input);
        }
        // With the last open shelf filled no job is left, and the search answers null instead of
        // offering a full shelf.
        c.Stock(open, open.GetShelveInfo().capacity);
        Assert.Null(shelver.FindTarget());
    }

    /// <summary>
    /// The shelver could carry 5 but the shelf has room for 2, so the smaller number must decide
    /// the load. The second half takes that room away after the load was picked up, which forces
    /// the trip to the can.
    /// </summary>
    [Fact]
    public void AShelverTakesNoMoreThanTheShelfsRoomAndThrowsWhatNoLongerFits()
    {
        using var f = new StaffFixture(Shelver(5, "shelf"));
        var c = f.Customers;
        var shelf = c.SpawnShelf(IngredientType.PickledCucumber, new Vector3(0, 0, 5), "shelf");
        var can = c.Floor.SpawnTrashCan(new Vector3(6, 0, 5));
        c.Stock(shelf, shelf.GetShelveInfo().capacity - 2);
        ProductionKit.SavedCount(c.Floor, "T_Machine", 6);
        var machine = ProductionKit.Machine(c.Floor, new Vector3(0, 0, -2), ProductionKit.PickleMachine(), capacity: 10);
        f.RunFor(1);
        var shelver = f.Hire<ShelverStaffBehaviour>(StaffRole.Shelver, "T_Shelver", Home);

        // Room for two: two are taken, two are shelved.
        Assert.True(f.RunUntil(() => shelf.IsFull(), 30));
        // Six saved pickles less the two shelved leave 4. A shelver that had loaded up to its own
        // capacity of 5 would leave 1.
        Assert.Equal(4, machine.factoryProvideFood!.ArrivedCount());
        Assert.Equal(0, shelver.CarriedCount);

        // A customer takes two while the shelver is on its way back with two more; the shelf is filled behind its back.
        shelf.PopItem()!.SceneObject.SetActive(false);
        shelf.PopItem()!.SceneObject.SetActive(false);
        f.RunFor(0.7);
        // The refill has to come when the shelver already holds two items and is in its delivery
        // state. Any earlier and it would see a full shelf and fetch nothing.
        Assert.True(f.RunUntil(() => shelver.CarriedCount == 2 && shelver.CurrentStaffShipState() is StaffPopItemState, 30));
        c.Stock(shelf, 2);
        // Empty hands are not enough to stop on, since a thrown item counts in ThrownCount while
        // it flies. The trace therefore runs until that is zero too and the shelver is looking for
        // work again.
        var trace = Trace(f, shelver, 30, () => shelver.CarriedCount == 0 && can.ThrownCount == 0 && shelver.CurrentStaffShipState() is StaffFindTargetState);
        Assert.Contains(nameof(StaffMoveToTrashBinState), trace);
        Assert.True(shelf.IsFull());
    }

    /// <summary>
    /// No step runs between the moves below, so the search must measure from the shelver's present
    /// position and not from a can chosen earlier.
    /// </summary>
    [Fact]
    public void TheNearestCanTakesTheLeftoversAndOfTwoAtOneDistanceTheFirstRegistered()
    {
        using var f = new StaffFixture(Shelver(3, "shelf"));
        var floor = f.Customers.Floor;
        var first = floor.SpawnTrashCan(new Vector3(5, 0, 0));
        var second = floor.SpawnTrashCan(new Vector3(-5, 0, 0));
        var far = floor.SpawnTrashCan(new Vector3(0, 0, 12));
        f.Step();
        var shelver = f.Hire<ShelverStaffBehaviour>(StaffRole.Shelver, "T_Shelver", Vector3.Zero);
        // From the origin the first two cans are both 5 away and the third is 12, so the order of
        // registration decides.
        Assert.Same(first, shelver.FindTrashBin());
        shelver.Transform.Position = new Vector3(-1, 0, 0);
        // At X = -1 the second can is 4 away and the first 6, so distance outweighs registration
        // order.
        Assert.Same(second, shelver.FindTrashBin());
        shelver.Transform.Position = new Vector3(0, 0, 9);
        // At Z = 9 the third can is 3 away, the other two about 10.3.
        Assert.Same(far, shelver.FindTrashBin());
    }

    /// <summary>
    /// Three dishes and a capacity of 2 need two trips, so the cleaner has to return to a table it
    /// has already visited.
    /// </summary>
    [Fact]
    public void ACleanerCarriesFinishedDishesToTheWasherAndWaitsAtHomeWhenNoneAreLeft()
    {
        using var f = new StaffFixture(Entry("T_Cleaner", StaffRole.Cleaner, Home, capacity: 2));
        var c = f.Customers;
        var table = c.SpawnTable(new Vector3(-4, 0, 4));
        var washer = ProductionKit.Washer(c.Floor, new Vector3(5, 0, 4), new WashingMachineData { washingTimePerDish = 0.5f });
        f.Step();
        var seat = table.dinnerTableSlots[0];
        seat.isReady = false;
        for (var i = 0; i < 3; i++) seat.collector!.AddDishes(c.Floor.SpawnDish(seat.Transform.Position));
        f.RunFor(0.6);
        var cleaner = f.Hire<CleanerStaffBehaviour>(StaffRole.Cleaner, "T_Cleaner", Home);

        var most = 0;
        var washed = 0;
        // Dishes can be on the table, in the cleaner's hands or in the washer's queue, and the
        // loop ends early only when all three are empty. Otherwise it gives up after 2400 frames,
        // and the dish count asserted below shows whether the table was cleared.
        for (var i = 0; i < 60 * 40 && !(seat.collector!.GetDishAmount() == 0 && cleaner.CarriedCount == 0 && washer.Model!.QueueCount == 0); i++)
        {
            f.Step();
            most = Math.Max(most, cleaner.CarriedCount);
            // This counts frames spent in the state and not dishes, so it only proves that the
            // cleaner was seen delivering.
            if (cleaner.state is PopDishesState) washed++;
        }
        Assert.Equal(2, most);
        Assert.True(washed > 0);
        Assert.Equal(0, seat.collector!.GetDishAmount());
        f.RunFor(6);
        Assert.IsType<StaffCollectDishesState>(cleaner.state);
        Assert.True(cleaner.CollectState!.isRootPos);
        var steps = cleaner.Steps;
        f.RunFor(1);
        // The idle cleaner keeps searching at the same pace of about 5 steps a second.
        Assert.InRange(cleaner.Steps - steps, 4, 6);
    }

    /// <summary>
    /// The station is built with a cook time of 5, which the cook replaces with the value of its
    /// saved speed level: 2 at level 0 and 1 at level 1. The upgrade table and the save entry are
    /// both filled before the hire, because the values are checked right after it.
    /// </summary>
    [Fact]
    public void ACookTakesItsStationOverCooksOnlyOnceArrivedAndItsSpeedLevelSetsTheCookTime()
    {
        using var f = new StaffFixture(new StaffTuning.StaffEntry { id = "T_Cook", role = StaffRole.Cook, kitchenId = "T_Stove", home = new(-6, 0, -6) });
        var tables = f.World.DataAssets.Get<StaffDataUpgrade>(StaffDataUpgrade.AssetKey);
        tables.staffDataUpgradeInfos.Add(new StaffDataUpgradeInfo
        {
            idStaff = "T_Cook",
            valueSpeedUpgrade = { new() { level = 0, value = 2f }, new() { level = 1, value = 1f, cost = 10 } },
        });
        var save = f.World.DataAssets.Get<StaffDataSave>(Shopfloor.Game.Shell.Save.DataSaveKey.STAFF_IDENTIFIER);
        var entry = new StaffSaveInfo { idCharacter = "T_Cook" };
        save.SerializedStaffSaveData.cookSaveData.Add(entry);
        var station = ProductionKit.Station(f.Customers.Floor, new Vector3(4, 0, 4), ProductionKit.CakeStation(time: 5f));
        f.Step();
        // Both ingredients are in place before the cook is hired, so a station that stands still
        // below is waiting for the cook and not for food.
        station.factoryTakeIngredient!.AddIngredient(f.Customers.Floor.SpawnItem(IngredientType.Apple, station.Transform.Position));
        station.factoryTakeIngredient.AddIngredient(f.Customers.Floor.SpawnItem(IngredientType.Wheat, station.Transform.Position));
        f.RunFor(1);

        Assert.NotNull(StaffLevels.Table(f.World).GetStaffDataUpgradeInfo("T_Cook"));
        var cook = f.Hire<CookStaffBehaviour>(StaffRole.Cook, "T_Cook", new Vector3(-6, 0, -6));
        Assert.Equal(2f, cook.GetStaffInfo()!.speed.GetValue());
        // The station belongs to the cook from the moment of hiring, while it still stands about
        // 14 units away. Taking over and being ready are separate conditions, and cooking needs
        // the second.
        Assert.Same(cook, station.chefStaff);
        Assert.Equal(2f, station.factoryCookingInfo.timeCooking);
        Assert.False(cook.IsReady());
        f.RunFor(0.5);
        Assert.False(station.factoryCookFood!.IsCooking());
        Assert.True(f.RunUntil(cook.IsReady, 20));
        Assert.True(f.RunUntil(() => station.factoryProvideFood!.ArrivedCount() == 1, 5));

        // Changing the save alone is not what the test relies on: the event carrying the staff id
        // makes the cook read its level again.
        entry.levelSpeed = 1;
        f.World.DataAssets.Get<StringGameEvent>(EventChannels.EV_UpdateUpgradedDataToEntity).Raise("T_Cook");
        Assert.Equal(1f, station.factoryCookingInfo.timeCooking);
        // A level past the table reads its last row.
        entry.levelSpeed = 9;
        f.World.DataAssets.Get<StringGameEvent>(EventChannels.EV_UpdateUpgradedDataToEntity).Raise("T_Cook");
        Assert.Equal(1f, station.factoryCookingInfo.timeCooking);
        // The repository's entry keeps its designer value: the cook bound its own copy.
        Assert.Equal(2.5f, f.Data.GetStaffInfoByID("T_Cook")!.speed.GetValue());
    }

    /// <summary>
    /// The table is claimed on arrival, not at hiring: until the cashier stands there, customers
    /// cannot pay.
    /// </summary>
    [Fact]
    public void ACashierWalksToTheTableAndTakesItOverForGood()
    {
        using var f = new StaffFixture(Entry("T_Cashier", StaffRole.Cashier, Home));
        var table = f.Customers.SpawnCashier(new Vector3(4, 0, 4));
        f.Step();
        // A stand point above the floor is reached on the floor plane.
        table.posCashierStaff!.Position += new Vector3(0, 1.5f, 0);
        var cashier = f.Hire<CashierStaffBehaviour>(StaffRole.Cashier, "T_Cashier", Home);
        Assert.False(table.CheckCustomerCanPurchase());
        Assert.True(f.RunUntil(() => cashier.IsWorking, 20));
        Assert.True(table.isHaveStaff && table.CheckCustomerCanPurchase());
        Assert.Same(cashier, table.cashierStaff);
        // The stand point was raised by 1.5, so a distance that included height could never come
        // below 0.6. The height check after it shows that the cashier stayed on the floor.
        Assert.True(Vector2.Distance(new(cashier.Transform.Position.X, cashier.Transform.Position.Z),
            new(table.posCashierStaff!.Position.X, table.posCashierStaff.Position.Z)) < 0.6f);
        Assert.InRange(cashier.Transform.Position.Y, -0.01f, 0.01f);
    }

    /// <summary>
    /// The fixture has no staff entries, no table and no stations, so none of the three can start.
    /// What they lack is then added while they wait, and they must pick it up without being hired
    /// again.
    /// </summary>
    [Fact]
    public void MissingLookupsAreLoggedOnceAndTheMemberStartsOnceTheyExist()
    {
        using var f = new StaffFixture();
        var cashier = f.Hire<CashierStaffBehaviour>(StaffRole.Cashier, "T_Cashier", Home);
        var porter = f.Hire<PorterStaffBehaviour>(StaffRole.Porter, "T_Porter", Home);
        var cook = f.Hire<CookStaffBehaviour>(StaffRole.Cook, "T_Cook", Home);
        // Taken after the hires, so warnings given while hiring are not counted. Five seconds of
        // retrying must add none.
        var before = f.Warnings;
        f.RunFor(5);
        Assert.Equal(before, f.Warnings);
        Assert.False(porter.initiallized);
        Assert.Equal(0, porter.Steps);

        f.Data.Add(Porter().ToInfo());
        // The cook now finds its entry, but no station has the id it names, so it must go on
        // waiting while the other two start. The cashier gets no entry at all and needs only the
        // table.
        f.Data.Add(new StaffChefInfo { id = "T_Cook", kitchenId = "nowhere" });
        var table = f.Customers.SpawnCashier(new Vector3(4, 0, 4));
        f.RunFor(2);
        Assert.True(porter.initiallized && porter.Steps > 0);
        Assert.False(cook.isInitalized);
        Assert.True(f.RunUntil(() => cashier.IsWorking, 20));
        Assert.Same(cashier, table.cashierStaff);
    }

    /// <summary>
    /// Two porters share one id and so one repository entry, which makes any shared object between
    /// them or with the repository show up.
    /// </summary>
    [Fact]
    public void EachMemberWorksOnItsOwnCopyAndTheTeardownStopsItsSteps()
    {
        using var f = new StaffFixture(Porter(3));
        var a = f.Hire<PorterStaffBehaviour>(StaffRole.Porter, "T_Porter", Home);
        var b = f.Hire<PorterStaffBehaviour>(StaffRole.Porter, "T_Porter", Home + new Vector3(1, 0, 0));
        var shared = f.Data.GetStaffInfoByID("T_Porter")!;
        Assert.NotSame(shared, a.staffInfo);
        Assert.NotSame(a.staffInfo, b.staffInfo);
        // Both a plain value and the list are changed, because a copy that still shared the list
        // would pass the capacity check and fail on the ids.
        a.staffInfo!.capacity = 9;
        ((StaffPorterInfo)a.staffInfo).idFactoryWork.Add("x");
        Assert.Equal(3, shared.capacity);
        Assert.Empty(((StaffPorterInfo)shared).idFactoryWork);

        f.RunFor(1);
        a.DestroyBySystem();
        var steps = a.Steps;
        f.RunFor(2);
        Assert.Equal(steps, a.Steps);
        Assert.False(a.moveByAgent!.isMove);
        // The second porter has stepped on past the count at which the first froze, so the
        // teardown stopped one member and not the clock.
        Assert.True(b.Steps > steps);
    }

    /// <summary>
    /// Step counters show whether the members ran, and the state objects show whether they kept
    /// their place. Both are recorded before the pause and compared after it.
    /// </summary>
    [Fact]
    public void WhileTheNetworkIsLostStaffStopSteppingAndResumeInTheSameState()
    {
        using var f = new StaffFixture(Entry("T_Cleaner", StaffRole.Cleaner, Home), Porter(3, "T_Machine"));
        ProductionKit.Washer(f.Customers.Floor, new Vector3(5, 0, 4), new WashingMachineData());
        var cleaner = f.Hire<CleanerStaffBehaviour>(StaffRole.Cleaner, "T_Cleaner", Home);
        var porter = f.Hire<PorterStaffBehaviour>(StaffRole.Porter, "T_Porter", Home);
        f.RunFor(1);
        var (cleanerState, porterState) = (cleaner.state, porter.CurrentStaffShipState());
        var (cleanerSteps, porterSteps) = (cleaner.Steps, porter.Steps);

        Shopfloor.Game.Shell.Store.Pause.isPauseForReconnection = true;
        f.RunFor(2);
        Assert.Equal((cleanerSteps, porterSteps), (cleaner.Steps, porter.Steps));
        // The flag is reached statically and not through the fixture's world, so it must be
        // cleared here and does not go away with the fixture.
        Shopfloor.Game.Shell.Store.Pause.isPauseForReconnection = false;
        f.RunFor(0.5);
        Assert.True(cleaner.Steps > cleanerSteps && porter.Steps > porterSteps);
        // Same compares the objects themselves, so a member that resumed with a fresh state of the
        // same kind would fail.
        Assert.Same(cleanerState, cleaner.state);
        Assert.Same(porterState, porter.CurrentStaffShipState());
    }

    /// <summary>
    /// The dish lies ready from the start and only the washer is missing. The cleaner must leave it
    /// on the table, since it would have nowhere to take it.
    /// </summary>
    [Fact]
    public void ACleanerWithoutAWasherWaitsAtHomeSayingSoOnceAndStartsWhenOneIsPlaced()
    {
        using var f = new StaffFixture(Entry("T_Cleaner", StaffRole.Cleaner, Home, capacity: 2));
        var c = f.Customers;
        var table = c.SpawnTable(new Vector3(-4, 0, 4));
        f.Step();
        var seat = table.dinnerTableSlots[0];
        seat.isReady = false;
        seat.collector!.AddDishes(c.Floor.SpawnDish(seat.Transform.Position));
        f.RunFor(0.6);
        var cleaner = f.Hire<CleanerStaffBehaviour>(StaffRole.Cleaner, "T_Cleaner", Home);
        f.RunFor(5);
        // Five seconds hold many searches, so a count of exactly one shows that the message is not
        // repeated with each of them.
        Assert.Equal(1, c.Floor.Logs.Lines.Count(l => l.Message.Contains("no washing machine", StringComparison.Ordinal)));
        Assert.Equal(1, seat.collector.GetDishAmount());
        Assert.True(cleaner.CollectState!.isRootPos);

        ProductionKit.Washer(c.Floor, new Vector3(5, 0, 4), new WashingMachineData { washingTimePerDish = 0.3f });
        Assert.True(f.RunUntil(() => seat.collector.GetDishAmount() == 0 && cleaner.CarriedCount == 0, 30));
    }

    /// <summary>
    /// No staff is involved: the apple is put straight on the machine's drop place, whose only
    /// recipe input here is for cucumbers. It must end up inactive, not counted as a cucumber, and
    /// be named in the log.
    /// </summary>
    [Fact]
    public void AnItemHandedToAMachineWithoutAnInputOfItsKindGoesBackToThePool()
    {
        using var f = new StaffFixture();
        var machine = ProductionKit.Machine(f.Customers.Floor, new Vector3(4, 0, 2), ProductionKit.PickleMachine());
        f.Step();
        var apple = f.Customers.Floor.SpawnItem(IngredientType.Apple, Vector3.Zero);
        machine.placeAICollect!.Add(apple);
        f.Step();
        Assert.False(apple.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, machine.factoryTakeIngredient!.GetInput(IngredientType.Cucumber)!.CurrentNumItem());
        Assert.Contains(f.Customers.Floor.Logs.Lines, l => l.Message.Contains("no input for Apple", StringComparison.Ordinal));
    }
}
