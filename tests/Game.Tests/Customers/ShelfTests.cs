/*
 * Exercises a shelf from the outside: how stock gets onto it, when an item can be taken off, which
 * count is saved and restored, and how its door, its add event and its registry entry behave. Each
 * test builds its own CustomerFixture, spawns the shelf through it and, where time matters,
 * advances frames with Step or RunFor. Saved counts are looked up by the shelf's id, so the tests
 * on saving pass an id, and a count to be restored has to be written before the shelf is spawned.
 */
using System.Numerics;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Customers;

public sealed class ShelfTests
{
    [Fact]
    public void ThePlayerStocksOneItemOfTheShelfsKindPerTick()
    {
        using var f = new CustomerFixture();
        var player = f.Floor.SpawnPlayer(new Vector3(0, 0, -10));
        for (var i = 0; i < 3; i++) player.Collect(f.Floor.SpawnItem(IngredientType.AppleJuice, Vector3.Zero));
        player.Collect(f.Floor.SpawnItem(IngredientType.Apple, Vector3.Zero));
        f.RunFor(0.5);
        var shelf = f.SpawnShelf(IngredientType.AppleJuice, new Vector3(0, 0, 2));

        // The player is brought near only now, with three juices and an apple in hand, so the
        // stocking starts inside the measured loop.
        player.Transform.Position = new Vector3(0, 0, 0.9f);
        var times = new List<double>();
        var held = shelf.IngredientCollector!.GetCapacityNormal();
        for (var frame = 0; frame < 60; frame++)
        {
            f.Step();
            var now = shelf.IngredientCollector.GetCapacityNormal();
            // A time is noted on each frame whose count differs from the last. Two juices landing
            // in one frame would give a single entry, and times[2] below would then be out of
            // range.
            if (now != held) times.Add(f.World.Time.Time);
            held = now;
        }

        Assert.Equal(3, held);
        // The apple must still be in the player's hands, because the shelf takes its own kind and
        // nothing else.
        Assert.Equal(IngredientType.Apple, Assert.Single(player.collector!.Ingredients).ingredientType);
        // The last argument is a number of decimals, so both sides are rounded to 0.1 before they
        // are compared.
        Assert.Equal(0.06, times[1] - times[0], 1);
        Assert.Equal(0.06, times[2] - times[1], 1);
    }

    [Fact]
    public void AnItemStillFlyingOntoTheShelfCannotBeTakenButIsSaved()
    {
        using var f = new CustomerFixture();
        var shelf = f.SpawnShelf(IngredientType.AppleJuice, Vector3.Zero, "S");
        shelf.Add(f.Floor.SpawnItem(IngredientType.AppleJuice, new Vector3(5, 0, 5)));
        f.Step();
        // One frame after Add the item is still on its way from (5, 0, 5), so there is nothing to
        // pop yet.
        Assert.Null(shelf.PopItem());
        // The save counts the flying item as well, so leaving the game during the flight does not
        // lose stock.
        shelf.SaveData();
        Assert.Equal(1, f.Map.GetShelveSaveInfoByID("S").currentOutputCount);
        f.RunFor(0.6);
        Assert.NotNull(shelf.PopItem());
    }

    /// <summary>
    /// Five items do not fill the shelf and twenty do. A count of 100,000 is cut to
    /// MaxRestoredItems and logs one warning.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(20, 20, true)]
    [InlineData(100_000, ShelveBehavior.MaxRestoredItems, true)]
    public void ASavedCountComesBackPlacedAndBoundedByAHardCeiling(int saved, int restored, bool full)
    {
        using var f = new CustomerFixture();
        f.Map.GetShelveSaveInfoByID("S").currentOutputCount = saved;
        var shelf = f.SpawnShelf(IngredientType.AppleJuice, Vector3.Zero, "S");

        Assert.Equal(restored, shelf.IngredientCollector!.GetCapacityNormal());
        // Both counts agree without a step in this test: restored items are put in place, not
        // flown in.
        Assert.Equal(restored, shelf.IngredientCollector.GetCapacityComplete());
        Assert.Equal(full, shelf.IsFull());
        Assert.Equal(saved > ShelveBehavior.MaxRestoredItems ? 1 : 0, f.Floor.Logs.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("was saved with")));
    }

    [Fact]
    public void TheShelfHasItsPileBeforeItEnlistsOrAnnouncesItself()
    {
        using var f = new CustomerFixture();
        var seen = new List<bool>();
        // The listener is attached before the spawn because the event is raised during it. It
        // inspects the shelves at that very moment, so a single true in the list shows both that
        // the event came once and that the pile already existed.
        EventChannels.Get<GameEvent>(f.World, EventChannels.evAddShelve).AddListener(() =>
        {
            foreach (var s in f.World.Objects.SelectMany(o => o.Components).OfType<ShelveBehavior>()) seen.Add(s.IngredientCollector?.collectorObject != null);
        });
        f.SpawnShelf(IngredientType.AppleJuice, Vector3.Zero);
        Assert.Equal(new[] { true }, seen);
        Assert.Single(f.Registry.shelveBehaviors);
    }

    [Fact]
    public void TheDoorStaysOpenWhileACustomerWaitsAfterThePlayerLeaves()
    {
        using var f = new CustomerFixture();
        var shelf = (ShelveWithAnim)f.SpawnShelf(IngredientType.AppleJuice, Vector3.Zero, door: true);
        var player = f.Floor.SpawnPlayer(new Vector3(0, 0, -10));
        bool Open() => shelf.animShelve!.anim!.GetBool(ShelveAnim.Open);

        // The door has two reasons to be open, the player and waiting customers. The order count
        // goes to 1 before the player leaves, so PostInteract must not close it; going back to 0
        // removes the last reason.
        shelf.PreInteract(player);
        Assert.True(Open());
        shelf.UpdateCustomerOrder(1);
        shelf.PostInteract(player);
        Assert.True(Open());
        shelf.UpdateCustomerOrder(-1);
        Assert.False(Open());
    }

    [Fact]
    public void TwoShelvesOfOneKindAreFoundInTheOrderTheyEnlisted()
    {
        using var f = new CustomerFixture();
        var first = f.SpawnShelf(IngredientType.Taco, Vector3.Zero, "a");
        f.SpawnShelf(IngredientType.Taco, new Vector3(4, 0, 0), "b");
        Assert.Same(first, f.Registry.ShelveBehaviour(IngredientType.Taco));
        Assert.Null(f.Registry.ShelveBehaviour(IngredientType.Donut));
    }
}
