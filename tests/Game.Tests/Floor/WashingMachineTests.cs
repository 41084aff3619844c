/*
 * Checks the washing machine as a queue of dishes that players and cleaners fill and that empties
 * one dish per washing time. Players unload through OnInteract, which decides on the whole load at
 * once, while cleaners ask CheckConditionAdd and then call Add for a single dish. The model behind
 * the machine holds the queue, its label and the callback for a finished batch, so the tests read
 * most results from there.
 */
using System.Numerics;
using Shopfloor.Game.Floor.Production;

namespace Shopfloor.Game.Tests.Floor;

public sealed class WashingMachineTests
{
    /// <summary>
    /// A washing time of 1000 s keeps dishes from leaving the queue during a test, so the counts
    /// reflect only what was added.
    /// </summary>
    private static WashingMachineData Slow(int capacity = 10) => new() { maxDishCapacity = capacity, washingTimePerDish = 1000f, timeDelayOnInteract = 0.2f };

    [Theory]
    [InlineData(7, 3, 3)]
    [InlineData(7, 4, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(10, 1, 0)]
    [InlineData(0, 10, 10)]
    // More than the machine could ever hold: it takes what fits and the player keeps the rest.
    [InlineData(0, 12, 10)]
    [InlineData(4, 12, 6)]
    public void ThePlayerUnloadsAllOrNothingUnlessTheLoadCouldNeverFit(int queued, int carried, int accepted)
    {
        // The player can carry 20, so loads larger than the machine's 10 places are possible.
        using var f = new FloorFixture(new[] { 20 });
        var washer = ProductionKit.Washer(f, new Vector3(10, 0, 10), Slow());
        for (var i = 0; i < queued; i++) washer.Add(f.SpawnDish(Vector3.Zero));
        var player = f.SpawnPlayer(new Vector3(-10, 0, -10));
        for (var i = 0; i < carried; i++) player.AddDish(f.SpawnDish(new Vector3(-10, 0, -10)));
        var hook = 0;
        washer.actionUpdateTut = () => hook++;
        f.RunFor(0.5);

        washer.OnInteract(player);

        // With 7 queued, 3 dishes fit exactly, but 4 would make 11 and all are refused. A load of
        // 12 exceeds even an empty machine, so refusing it would block the player for good; with 4
        // queued it fills the 6 free places.
        Assert.Equal(queued + accepted, washer.Model!.QueueCount);
        Assert.Equal(carried - accepted, player.collector!.GetDishAmount());
        // The hook runs once per accepted load, not once per dish, and not for a refused or empty
        // one.
        Assert.Equal(accepted > 0 ? 1 : 0, hook);
        // The player counts as using the machine only while dishes are left in hand; PostInteract
        // ends that in any case.
        Assert.Equal(carried - accepted > 0, washer.isCharacterUsing);
        Assert.Equal(washer.Model.QueueCount + "/10", washer.Model._uiOrderInstance!.Text);
        washer.PostInteract(player);
        Assert.False(washer.isCharacterUsing);
    }

    [Fact]
    public void DishesWashOneAtATimeOnTheTickThatFindsTheWashingTimeGatheredAndTheLidOpensOncePerEmptying()
    {
        using var f = new FloorFixture();
        var washer = ProductionKit.Washer(f, Vector3.Zero, new() { maxDishCapacity = 10, washingTimePerDish = 0.5f });
        var opened = 0;
        washer.Model!.SubscribeOnFinishWashingDish(() => opened++);
        var start = f.World.Time.Time;
        for (var i = 0; i < 3; i++) washer.Add(f.SpawnDish(Vector3.Zero));
        var washes = new List<double>();
        var last = 3;
        for (var frame = 0; frame < 300 && washes.Count < 3; frame++)
        {
            f.Step();
            // A change in the queue count marks a finished wash, so the list holds one time per
            // dish.
            if (washer.Model.QueueCount == last) continue;
            last = washer.Model.QueueCount;
            washes.Add(f.World.Time.Time);
        }

        Assert.Equal(3, washes.Count);
        // At least the washing time, plus at most the tick that finds it gathered.
        Assert.InRange(washes[0] - start, 0.5, 0.9);
        Assert.InRange(washes[1] - washes[0], 0.5, 0.9);
        Assert.InRange(washes[2] - washes[1], 0.5, 0.9);
        // Three dishes but one call: the callback waits for the queue to run empty, and two
        // further idle seconds must not repeat it.
        Assert.Equal(1, opened);
        f.RunFor(2);
        Assert.Equal(1, opened);
        Assert.False(washer.Model.IsWorking());
    }

    [Fact]
    public void TheCleanerAddsOneAtATimeUpToTheLastPlaceAndItNeverGivesDishesBack()
    {
        using var f = new FloorFixture();
        var washer = ProductionKit.Washer(f, Vector3.Zero, Slow(capacity: 3));
        for (var i = 0; i < 3; i++)
        {
            // Checked before each Add, as a cleaner would: the third dish is still allowed with 2
            // of 3 places taken.
            Assert.True(washer.CheckConditionAdd());
            washer.Add(f.SpawnDish(Vector3.Zero));
        }
        Assert.False(washer.CheckConditionAdd());
        Assert.False(washer.CheckConditionPop());
        Assert.Null(washer.Pop());
    }

    [Fact]
    public void TheRegistryForgetsAWashingMachineThatIsSwitchedOff()
    {
        using var f = new FloorFixture();
        var washer = ProductionKit.Washer(f, Vector3.Zero, Slow());
        Assert.Same(washer, f.Registry.washingMachine);
        washer.SceneObject.SetActive(false);
        // Switching the object off is enough to clear the reference, so code that reads the
        // registry has to expect null here.
        Assert.Null(f.Registry.washingMachine);
    }
}
