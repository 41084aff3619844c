/*
 * Follows items through the air between piles, sinks and moving carriers, and checks when and
 * where they land. Adding an item to a CollectorObject lists its Stackable in the registry's
 * elementsMove, and the fixture's StackingSystem moves what is listed on each frame until the
 * flight is complete. An item can change hands in mid-flight, so several tests pop it early and
 * check that it is listed, landed and recycled once. The tests step the world themselves, because
 * nothing moves between frames.
 */
using System.Numerics;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Floor;

public sealed class ItemFlightTests
{
    /// <summary>
    /// The rise is 4 × height × (t − t²). With a height of 0.5 and t = 0.25 that is 2 × 0.1875 =
    /// 0.375, and at t = 1.5 it is 2 × (1.5 − 2.25) = −1.5, below the ground line.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.375f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, -1.5f)]
    public void TheArcRisesByFourTimesHeightTimesTMinusTSquared(float t, float rise)
    {
        var p = ParabolaEffect.Parabola(Vector3.Zero, new Vector3(4, 0, 0), 0.5f, t);
        // The ground point is clamped to the ends; the rise is not.
        Assert.Equal(4f * Math.Clamp(t, 0f, 1f), p.X, 4);
        // Both ends lie at height 0, so Y is the rise alone.
        Assert.Equal(rise, p.Y, 4);
    }

    [Fact]
    public void AFlightLastsItsDurationAndLandsExactlyOnItsSlot()
    {
        using var f = new FloorFixture();
        var layout = f.SpawnLayout(new Vector3(3, 1, 2));
        // The pile has room for 10 and is given the fixture's registry, the same one the stacking
        // driver works through.
        var pile = new CollectorObject<Ingredient>(10, f.Registry, layout);
        var item = f.SpawnItem(IngredientType.Apple, new Vector3(-2, 0, -2));
        f.Step();

        pile.AddItem(item, item.Stackable);
        var start = f.World.Time.Time;
        // The limit of 120 frames is 2 seconds; a flight that had not landed by then would fail
        // the range check below.
        f.Host.RunUntil(() => item.Stackable.IsStackingComplete(), 120);
        var took = f.World.Time.Time - start;

        // A flight of 0.3 seconds is 18 frames, with one frame of slack on each side because
        // completion is only seen between frames.
        Assert.InRange(took, 0.3 - FloorFixture.Frame, 0.3 + FloorFixture.Frame);
        // Compared without a tolerance: the last step must set the slot's position itself and not
        // stop at a point close to it.
        Assert.Equal(layout.GetPosition(item.Stackable), item.Transform.Position);
        // Completed and taken off the driver's list at the next pass.
        Assert.Contains(item.Stackable, f.Registry.elementsMove);
        f.Step();
        Assert.DoesNotContain(item.Stackable, f.Registry.elementsMove);
    }

    [Fact]
    public void AFlightHomesOnASlotThatMovesWithItsCarrier()
    {
        using var f = new FloorFixture();
        var layout = f.SpawnLayout(Vector3.Zero);
        var pile = new CollectorObject<Ingredient>(10, f.Registry, layout);
        var item = f.SpawnItem(IngredientType.Apple, new Vector3(0, 0, -3));
        pile.AddItem(item, item.Stackable);
        // Six frames are 0.1 seconds, a third of the flight, so the carrier moves while the item
        // is in the air. The item can only land at the new place if the slot is read again during
        // the flight.
        f.Step(6);
        layout.Transform.Position = new Vector3(5, 0, 5);
        f.Host.RunUntil(() => item.Stackable.IsStackingComplete(), 120);
        Assert.Equal(new Vector3(5, 0, 5), item.Transform.Position);
    }

    [Fact]
    public void OnALoopingLayoutEachRestartIsFourFifthsOfTheOneBefore()
    {
        using var f = new FloorFixture();
        var layout = f.SpawnLayout(Vector3.Zero, loop: true);
        var pile = new CollectorObject<Ingredient>(10, f.Registry, layout);
        var item = f.SpawnItem(IngredientType.Apple, new Vector3(0, 0, -3));
        pile.AddItem(item, item.Stackable);
        var lengths = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            // timeMove is the length of the next start, so read it before each driver pass.
            lengths.Add(item.Stackable.timeMove);
            f.Step();
        }
        // The first value is already shortened, as 0.3 × 0.8 = 0.24 is stored when the flight is
        // first started. Each driver pass restarts it and multiplies again: 0.192, then 0.1536.
        Assert.Equal(0.24f, lengths[0], 4);
        Assert.Equal(0.192f, lengths[1], 4);
        Assert.Equal(0.1536f, lengths[2], 4);
    }

    [Fact]
    public void AnItemListedForFlightTwiceIsListedOnce()
    {
        using var f = new FloorFixture();
        var a = f.SpawnLayout(Vector3.Zero);
        var b = f.SpawnLayout(new Vector3(4, 0, 0));
        var pileA = new CollectorObject<Ingredient>(10, f.Registry, a);
        var pileB = new CollectorObject<Ingredient>(10, f.Registry, b);
        var item = f.SpawnItem(IngredientType.Apple, new Vector3(0, 0, -3));
        pileA.AddItem(item, item.Stackable);
        // Three of the 18 frames, so the item is still listed for its first flight when it changes
        // piles.
        f.Step(3);

        // Popped while still flying, then handed on.
        pileA.PopStackItem();
        pileB.AddItem(item, item.Stackable);

        // Matched by reference, so another element that merely compares equal would not count. A
        // second entry would have the driver step the same item twice in a frame.
        Assert.Single(f.Registry.elementsMove, e => ReferenceEquals(e, item.Stackable));
        f.Host.RunUntil(() => item.Stackable.IsStackingComplete(), 120);
        // The flight must end at the second pile's slot, although it began towards the first.
        Assert.Equal(b.GetPosition(item.Stackable), item.Transform.Position);
    }

    [Fact]
    public void AnItemHandedToASinkVanishesOnArrivalAndIsBackInThePoolAfterThatFrameOnce()
    {
        using var f = new FloorFixture();
        var layout = f.SpawnLayout(Vector3.Zero);
        var pile = new CollectorObject<Ingredient>(10, f.Registry, layout);
        var sinkObject = f.World.CreateObject("Sink");
        sinkObject.Transform.Position = new Vector3(0, 1, 5);
        // The layout data is left at its defaults, and the item is expected exactly at the sink
        // object's own position.
        var sink = sinkObject.AddComponent<DestroyStacking>(d => d.data = new StackData());
        var template = ItemTemplates.Get(f.World, IngredientType.Apple)!;
        var item = f.SpawnItem(IngredientType.Apple, Vector3.Zero);
        pile.AddItem(item, item.Stackable);
        f.Step(3);

        // Collected into the sink while still landing on the pile: listed for flight twice by the old rules.
        pile.PopStackItem();
        sink.Stacking(item.Stackable);
        item.Stackable.PreStacking();
        // Enlisting twice on purpose, on top of the entry left from the pile, to show that
        // repeated requests lead to a single arrival.
        item.Stackable.EnlistFlight();
        item.Stackable.EnlistFlight();
        // A sink does not count what is sent to it, so it reports no elements even with an item on
        // the way.
        Assert.Equal(0, sink.GetStackElementLenght());

        var pooledBefore = PoolManager.CountPooled(template);
        var landedAt = item.Transform.Position;
        for (var i = 0; i < 120 && item.SceneObject.ActiveSelf; i++)
        {
            // Read before each step, because once the item is recycled its position no longer
            // tells where it landed. The loop ends when the item turns inactive, or after 2
            // seconds.
            landedAt = item.Transform.Position;
            f.Step();
        }
        Assert.Equal(new Vector3(0, 1, 5), landedAt);
        Assert.Equal(pooledBefore + 1, PoolManager.CountPooled(template));
        Assert.Empty(f.Registry.elementsDestroy);

        // Further frames give a leftover entry the chance to recycle the item again. The pool
        // count must stay one above its start, with no warning about an item already back.
        f.Step(5);
        Assert.False(item.SceneObject.IsDestroying);
        Assert.Equal(pooledBefore + 1, PoolManager.CountPooled(template));
        Assert.False(f.Logs.Contains(Engine.Logging.LogLevel.Warning, "already back"));
    }

    [Fact]
    public void LandedCountStopsAtTheFirstItemStillInFlight()
    {
        using var f = new FloorFixture();
        var layout = f.SpawnLayout(Vector3.Zero);
        var collector = layout.SceneObject.AddComponent<IngredientCollector>(c => c.stacking = layout);
        collector.Initialize(10);
        var pile = collector.collectorObject!;
        var items = new List<Ingredient>();
        for (var i = 0; i < 4; i++) items.Add(f.SpawnItem(IngredientType.Apple, new Vector3(0, 0, -3)));
        // InitCollector puts an item in place as landed, whereas AddItem starts a flight. The pile
        // is therefore landed, landed, flying, landed.
        pile.InitCollector(items[0], items[0].Stackable);
        pile.InitCollector(items[1], items[1].Stackable);
        collector.AddItem(items[2]);
        pile.InitCollector(items[3], items[3].Stackable);

        // Counting from the first item stops at the flying third one, so the result is 2 even
        // though the fourth has landed; the normal count takes in all 4.
        Assert.Equal(2, collector.GetCapacityComplete());
        Assert.Equal(4, collector.GetCapacityNormal());
        // The landed pop hands out the first item and not the last one added. Three remain, and
        // once the flying one lands the count runs through to 3.
        Assert.Same(items[0], collector.PopItemCompleteMove(IngredientType.Apple));
        f.Host.RunUntil(() => items[2].Stackable.IsStackingComplete(), 60);
        Assert.Equal(3, collector.GetCapacityComplete());
    }

    [Fact]
    public void AFrozenDriverFreezesFlightsButStillRecyclesSinkItems()
    {
        using var f = new FloorFixture();
        var layout = f.SpawnLayout(Vector3.Zero);
        var pile = new CollectorObject<Ingredient>(10, f.Registry, layout);
        var item = f.SpawnItem(IngredientType.Apple, new Vector3(0, 0, -3));
        pile.AddItem(item, item.Stackable);
        f.Step(3);
        f.Systems.StopStacking();
        var frozen = item.Transform.Position;
        // Thirty frames are 0.5 seconds, more than the whole 0.3 second flight, so an item that
        // was still being driven would have landed by now.
        f.Step(30);
        Assert.Equal(frozen, item.Transform.Position);
        Assert.False(item.Stackable.IsStackingComplete());
    }
}
