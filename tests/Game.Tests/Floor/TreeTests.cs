/*
 * Covers how trees grow items over time, where the items hang, and how players and staff take
 * them. Growth is driven by TimeTickSystem_OnTick, which compares elapsedTime with the interval;
 * most tests set elapsedTime past the interval and call the tick themselves, so they need no
 * waiting. Others run the world to prove that the shared tick and the trigger around a tree lead
 * to the same behaviour. Growing and taking share one position index, which ties the order of
 * items to the order of growth points.
 */
using System.Numerics;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Floor;

public sealed class TreeTests
{
    /// <summary>
    /// Common trees need a frame before they are ready, so the helper steps once and checks it. The
    /// tree stands at (20, 0, 20), out of reach of a player spawned at the origin.
    /// </summary>
    private static CommonTreeBehavior ReadyTree(FloorFixture f, float interval = 1f, int max = 3, int? points = null)
    {
        var tree = f.SpawnTree(IngredientType.Apple, new Vector3(20, 0, 20), interval, max, points);
        f.Step();
        Assert.True(tree.isReady);
        return tree;
    }

    [Fact]
    public void AnItemGrowsOnlyOnceMoreThanTheIntervalHasGatheredAndThatTickAddsNoTime()
    {
        using var f = new FloorFixture();
        var tree = ReadyTree(f);
        tree.elapsedTime = 1f;

        // Exactly 1 is not more than the interval of 1, so this tick only adds its 0.2. The next
        // one finds 1.2, grows an item and resets to 0, with neither the surplus nor its own 0.2
        // carried over.
        tree.TimeTickSystem_OnTick(0.2f);
        Assert.Equal(0, tree.Tree!.NumProduct());
        Assert.Equal(1.2f, tree.elapsedTime, 4);

        tree.TimeTickSystem_OnTick(0.2f);
        Assert.Equal(1, tree.Tree.NumProduct());
        Assert.Equal(0f, tree.elapsedTime);
    }

    [Fact]
    public void TreesGrowOnTheSharedTick()
    {
        using var f = new FloorFixture();
        var tree = ReadyTree(f, interval: 1f, max: 3);
        // Six ticks of about 0.2 s gather more than 1 s; the seventh grows.
        f.RunFor(1.3);
        Assert.Equal(0, tree.Tree!.NumProduct());
        f.RunFor(0.3);
        Assert.Equal(1, tree.Tree.NumProduct());
        // At about 1.4 s per item, the second and third are due well within these six seconds and
        // a fourth would be too, so a count of 3 shows the maximum holding.
        f.RunFor(6);
        Assert.Equal(3, tree.Tree.NumProduct());
        Assert.True(((CanopyTreeAnim)tree._treeAnim!).IsGrowing is false);
    }

    [Fact]
    public void AFullTreeGathersNoTimeUntilAnItemIsTaken()
    {
        using var f = new FloorFixture();
        var tree = ReadyTree(f, max: 2);
        for (var i = 0; i < 2; i++)
        {
            // A time of 2 is past the interval of 1, so the following tick grows an item at once
            // and sets the time back to 0.
            tree.elapsedTime = 2f;
            tree.TimeTickSystem_OnTick(0.2f);
        }
        Assert.Equal(2, tree.Tree!.NumProduct());
        for (var i = 0; i < 10; i++) tree.TimeTickSystem_OnTick(0.2f);
        Assert.Equal(0f, tree.elapsedTime);

        // Taking an item makes room, and gathering starts again from 0: the first tick after it
        // gives 0.2, with nothing credited for the ten ticks spent full.
        tree.TakeProduct();
        tree.TimeTickSystem_OnTick(0.2f);
        Assert.Equal(0.2f, tree.elapsedTime, 4);
    }

    [Fact]
    public void ItemsLeaveInReverseGrowthOrderAndTheNextGrowsWhereTheLastWasTaken()
    {
        using var f = new FloorFixture();
        var tree = ReadyTree(f, max: 3);
        var grown = new List<Ingredient>();
        for (var i = 0; i < 3; i++)
        {
            tree.elapsedTime = 2f;
            tree.TimeTickSystem_OnTick(0.2f);
            grown.Add(((CommonTree)tree.Tree!).productAmounts[^1]);
        }
        var points = tree.spawnedProductPositionManager!.spawnedPosition;
        Assert.Same(points[2].Transform, grown[2].Transform.Parent);

        Assert.Same(grown[2], tree.PopItem());
        // Asking an apple tree for corn still returns the newest apple: the kind passed in does
        // not filter.
        Assert.Same(grown[1], tree.PopItem(IngredientType.Corn));
        // Three grown and two taken leaves the index at 1, so the next item hangs on points[1],
        // the place freed last.
        Assert.Equal(1, tree.spawnedProductPositionManager.currentIndex);

        tree.elapsedTime = 2f;
        tree.TimeTickSystem_OnTick(0.2f);
        var regrown = ((CommonTree)tree.Tree!).productAmounts[^1];
        Assert.Same(points[1].Transform, regrown.Transform.Parent);
        // Grown items are pooled copies.
        Assert.True(PoolManager.IsSpawned(regrown.SceneObject));
    }

    [Fact]
    public void ATreeWithFewerGrowthPointsThanItsMaximumHoldsOnlyWhatItHasPointsFor()
    {
        using var f = new FloorFixture();
        var tree = ReadyTree(f, max: 5, points: 2);
        // The maximum is lowered from 5 to the 2 points that exist, with a warning rather than an
        // error. The six growth attempts below would otherwise run past the list of points.
        Assert.Equal(2, tree.MaxProductAmount);
        Assert.True(f.Logs.Contains(Engine.Logging.LogLevel.Warning, "growth points"));
        for (var i = 0; i < 6; i++)
        {
            tree.elapsedTime = 2f;
            tree.TimeTickSystem_OnTick(0.2f);
        }
        Assert.Equal(2, tree.Tree!.NumProduct());
        Assert.Equal(0, f.World.Log.ErrorCount);
    }

    [Fact]
    public void ThePlayerPicksOnlyWhileItHasRoomAndAFullStackOrEmptyTreeLeavesTheHookUntouched()
    {
        using var f = new FloorFixture(new[] { 2 });
        var player = f.SpawnPlayer(Vector3.Zero);
        var tree = ReadyTree(f, max: 3);
        var hook = 0;
        tree.actionUpdateTut = () => hook++;

        // The tree is still empty, so the interaction must not reach the tutorial hook.
        tree.OnInteract(player);
        Assert.Equal(0, hook);

        for (var i = 0; i < 3; i++)
        {
            tree.elapsedTime = 2f;
            tree.TimeTickSystem_OnTick(0.2f);
        }
        tree.OnInteract(player);
        tree.OnInteract(player);
        tree.OnInteract(player);

        // Of three interactions the first two each move an item and call the hook; the third meets
        // a player full at 2, so it changes nothing and one of the three items stays on the tree.
        Assert.Equal(2, hook);
        Assert.Equal(2, player.collector!.GetCountItem());
        Assert.Equal(1, tree.Tree!.NumProduct());
        Assert.True(player.IsFull());
    }

    [Fact]
    public void ATreeWithATutorialHookServesThePlayerButReportsNothingToStaff()
    {
        using var f = new FloorFixture();
        var tree = ReadyTree(f);
        tree.elapsedTime = 2f;
        tree.TimeTickSystem_OnTick(0.2f);
        Assert.True(tree.CheckConditionCollectItem(IngredientType.Apple));
        tree.actionUpdateTut = () => { };
        // The item is still there; setting the hook alone turns the answer to false, which keeps
        // staff from taking what the tutorial wants the player to pick.
        Assert.False(tree.CheckConditionCollectItem(IngredientType.Apple));
        Assert.Same(tree, tree.GetPlaceCollect());
        Assert.Equal(0, tree.CapacityEmptyInput(IngredientType.Apple));
        Assert.True(f.Registry.GetTree(IngredientType.Apple, out var found));
        Assert.Same(tree, found);
    }

    [Fact]
    public void StandingAtATreeFillsTheCarryStackOneFlightAtATimeUpToTheFullLabel()
    {
        using var f = new FloorFixture(new[] { 3 });
        // The tree is placed close enough for the player to pick by standing still, and the short
        // interval keeps growth from being what limits the stack of 3.
        var tree = f.SpawnTree(IngredientType.Apple, new Vector3(0, 0, 1.2f), interval: 0.1f, max: 6);
        var player = f.SpawnPlayer(Vector3.Zero);
        f.RunFor(3);

        Assert.Equal(3, player.collector!.GetCountItem());
        Assert.True(player.maxText!.SceneObject.ActiveSelf);
        var stack = player.collector.Ingredients;
        for (var i = 0; i < stack.Count; i++)
        {
            Assert.True(stack[i].Stackable.IsStackingComplete());
            // Positions are compared exactly, so a finished flight has to end on its slot and not
            // merely near it.
            Assert.Equal(player.collector.stacking!.GetPosition(stack[i].Stackable), stack[i].Transform.Position);
        }
        Assert.True(tree.Tree!.NumProduct() > 0);
    }

    [Fact]
    public void AnOnionBedGrowsFromItsFirstTickAndShowsOneSproutPerGrowingSlot()
    {
        using var f = new FloorFixture();
        var bed = (OnionTree)f.SpawnTree(IngredientType.Onion, new Vector3(20, 0, 0), interval: 1f, max: 3);
        Assert.False(bed.isReady);
        Assert.All(bed.baseTreeAnims, a => Assert.False(a.SceneObject.ActiveSelf));

        // Unlike the common tree, the bed starts growing on a tick that arrives before isReady is
        // set, and the sprout of the first slot appears with it.
        bed.TimeTickSystem_OnTick(0.2f);
        Assert.True(bed.baseTreeAnims[0].SceneObject.ActiveSelf);
        f.Step();
        bed.elapsedTime = 2f;
        bed.TimeTickSystem_OnTick(0.2f);
        Assert.Equal(1, bed.Tree!.NumProduct());

        Assert.NotNull(bed.TakeProduct());
        // Taking the product clears its slot, so the sprout there is hidden until growth starts
        // again; a second take finds nothing and returns null.
        Assert.False(bed.baseTreeAnims[0].SceneObject.ActiveSelf);
        Assert.Null(bed.TakeProduct());
    }
}
