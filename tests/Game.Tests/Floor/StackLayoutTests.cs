/*
 * Pins down how a stack layout hands out slots and how piles built on it add, pop and remove
 * items. A layout keeps a cursor, curPosition, naming the next slot; adding an item gives it that
 * slot and moves the cursor on, while taking items away moves it back. The tests therefore check
 * both the items' slots or world positions and the cursor, since a mismatch would put the next
 * item on top of another or leave a gap. Items are spawned from the fixture and the results are
 * read without running frames.
 */
using System.Numerics;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Floor;

public sealed class StackLayoutTests
{
    /// <summary>
    /// Each code is column, row, layer, and the last code of a case repeats the first to show the
    /// wrap. In the first case 2 columns, 1 row and layers 0 to 1 make 4 slots, so the fifth item
    /// gets 000 again.
    /// </summary>
    public static TheoryData<int, int, int, string> CursorCases => new()
    {
        // columns, rows, numStack -> slots handed out in turn; the layers run 0..numStack inclusive.
        { 2, 1, 1, "000 100 001 101 000" },
        { 2, 2, 0, "000 100 010 110 000" },
        { 1, 1, 2, "000 001 002 000" },
        { 3, 1, 0, "000 100 200 000" },
    };

    [Theory]
    [MemberData(nameof(CursorCases))]
    public void SlotCursorFillsColumnsThenRowsThenLayersAndWraps(int cols, int rows, int layers, string expected)
    {
        using var f = new FloorFixture();
        var layout = f.SpawnLayout(Vector3.Zero, cols, rows, layers);
        var slots = new List<string>();
        // One item is stacked per expected code, so the length of the expected string sets how
        // many slots are asked for.
        foreach (var _ in expected.Split(' '))
        {
            var item = f.SpawnItem(IngredientType.Apple, Vector3.Zero);
            layout.Stacking(item.Stackable);
            var p = item.Stackable.PositionInStack;
            slots.Add($"{p.collum}{p.row}{p.stack}");
        }
        Assert.Equal(expected, string.Join(' ', slots));
    }

    [Fact]
    public void SlotsStandOnTheWorldAxesFromTheCentredParent()
    {
        using var f = new FloorFixture();
        // Only columns are centred on the parent: rows start at the parent's own z and grow along
        // positive z, one unit each.
        var layout = f.SpawnLayout(new Vector3(10, 0, 0), cols: 2, rows: 2, layers: 3);
        var pile = new CollectorObject<Ingredient>(20, f.Registry, layout);
        var items = new List<Ingredient>();
        for (var i = 0; i < 5; i++)
        {
            var item = f.SpawnItem(IngredientType.Apple, Vector3.Zero);
            pile.InitCollector(item, item.Stackable);
            items.Add(item);
        }
        // Two columns 1 apart are centred on x = 10: the first column stands at 9.5.
        Assert.Equal(new Vector3(9.5f, 0, 0), items[0].Transform.Position);
        Assert.Equal(new Vector3(10.5f, 0, 0), items[1].Transform.Position);
        Assert.Equal(new Vector3(9.5f, 0, 1), items[2].Transform.Position);
        // The fifth item is the first of the second layer, because 2 columns by 2 rows fill a
        // layer with 4, so it returns to the first column and row at y = 1.
        Assert.Equal(new Vector3(9.5f, 1, 0), items[4].Transform.Position);
    }

    [Fact]
    public void PoppingTheLowestOfAKindFromTheMiddleDropsEveryItemAboveOneSlotAtOnce()
    {
        using var f = new FloorFixture();
        var layout = f.SpawnLayout(Vector3.Zero);
        // The layout is assigned in the setup callback, before Initialize is called with the
        // capacity; collectorObject is used only after that.
        var collector = layout.SceneObject.AddComponent<IngredientCollector>(c => c.stacking = layout);
        collector.Initialize(10);
        var kinds = new[] { IngredientType.Apple, IngredientType.Tomato, IngredientType.Apple, IngredientType.Corn };
        var items = new List<Ingredient>();
        foreach (var k in kinds)
        {
            var item = f.SpawnItem(k, Vector3.Zero);
            collector.collectorObject!.InitCollector(item, item.Stackable);
            items.Add(item);
        }

        var popped = collector.PopItem(IngredientType.Tomato);

        Assert.Same(items[1], popped);
        // The tomato held layer 1, so the apple above moves from 2 to 1 and the corn from 3 to 2.
        // The heights are read with no frame in between: the drop has to be immediate, not a
        // flight.
        Assert.Equal(new[] { 0, 1, 2 }, new[] { items[0], items[2], items[3] }.Select(i => i.Stackable.PositionInStack.stack));
        Assert.Equal(1f, items[2].Transform.Position.Y, 4);
        Assert.Equal(2f, items[3].Transform.Position.Y, 4);
        // Three items remain on layers 0 to 2, so the next one must land on 3.
        Assert.Equal(3, layout.curPosition.stack);
    }

    [Fact]
    public void PopListStackTakesTheTopItemsTopFirstAndLeavesTheCursorOnTheFirstFreedSlot()
    {
        using var f = new FloorFixture();
        var layout = f.SpawnLayout(Vector3.Zero);
        var pile = new CollectorObject<Ingredient>(10, f.Registry, layout);
        var items = new List<Ingredient>();
        for (var i = 0; i < 5; i++)
        {
            var item = f.SpawnItem(IngredientType.Apple, Vector3.Zero);
            pile.InitCollector(item, item.Stackable);
            items.Add(item);
        }

        var popped = pile.PopListStack(3);

        // The five items stand on layers 0 to 4, and popping three returns those on 4, 3 and 2 in
        // that order. The cursor must then name layer 2, the lowest one freed.
        Assert.Equal(new[] { items[4], items[3], items[2] }, popped);
        Assert.Equal(2, pile.items.Count);
        Assert.Equal(2, layout.curPosition.stack);
        Assert.Equal(2, layout.GetStackElementLenght());
    }

    [Fact]
    public void PopListStackOfMoreThanThePileHoldsReturnsOnlyWhatItHolds()
    {
        using var f = new FloorFixture();
        var layout = f.SpawnLayout(Vector3.Zero);
        var pile = new CollectorObject<Ingredient>(10, f.Registry, layout);
        for (var i = 0; i < 4; i++)
        {
            var item = f.SpawnItem(IngredientType.Apple, Vector3.Zero);
            pile.InitCollector(item, item.Stackable);
        }
        // Copied before the next pop, so that the comparison below still holds if the second call
        // were to reuse the list it returns.
        var first = pile.PopListStack(3).ToList();

        var second = pile.PopListStack(3);

        // Four items minus the three already popped leave one. Asking again on an empty pile gives
        // an empty list, not null, and the cursor rests at the bottom.
        Assert.Single(second);
        Assert.DoesNotContain(second, first.Contains);
        Assert.Empty(pile.items);
        Assert.Empty(pile.PopListStack(2));
        Assert.Equal(0, layout.curPosition.stack);
    }

    [Fact]
    public void RemovingAnItemByIdentityRelaysTheRestFromTheBottom()
    {
        using var f = new FloorFixture();
        var layout = f.SpawnLayout(Vector3.Zero, cols: 2, rows: 1, layers: 3);
        var pile = new CollectorObject<Ingredient>(10, f.Registry, layout);
        var items = new List<Ingredient>();
        for (var i = 0; i < 4; i++)
        {
            var item = f.SpawnItem(IngredientType.Apple, Vector3.Zero);
            pile.InitCollector(item, item.Stackable);
            items.Add(item);
        }

        pile.RemoveItem(items[0], items[0].Stackable);

        // The four items began at 000, 100, 001 and 101. With the first gone, each remaining item
        // takes the slot of the one before it, and the slot freed at the end, 101, is where the
        // cursor goes.
        Assert.Equal(new[] { "000", "100", "001" }, items.Skip(1).Select(i => Slot(i.Stackable.PositionInStack)));
        Assert.Equal("101", Slot(layout.curPosition));
    }

    [Fact]
    public void ACharacterPileCountsIngredientsAndDishesAgainstOneCapacity()
    {
        using var f = new FloorFixture();
        var layout = f.SpawnLayout(Vector3.Zero);
        var pile = layout.SceneObject.AddComponent<CharacterCollector>(c => c.stacking = layout);
        pile.Initialize(5);
        for (var i = 0; i < 3; i++) pile.AddIngredient(f.SpawnItem(IngredientType.Apple, Vector3.Zero));
        Assert.False(pile.IsFull());
        for (var i = 0; i < 2; i++) pile.AddDishes(f.SpawnDish(Vector3.Zero));

        // Three ingredients alone leave room in a capacity of 5; the two dishes use up the rest
        // because both kinds share one count.
        Assert.True(pile.IsFull());
        Assert.Equal(5, pile.GetCountItem());
        Assert.Equal(2, pile.GetDishAmount());
        // The last ingredient, not the last item (a dish), comes off.
        Assert.Equal(IngredientType.Apple, pile.PopItemIngredient()!.ingredientType);
        Assert.Equal(4, pile.GetCountItem());
    }

    /// <summary>
    /// One digit per index, so a code is only readable while column, row and layer stay below 10.
    /// </summary>
    private static string Slot(StackElementPosition p) => $"{p.collum}{p.row}{p.stack}";
}
