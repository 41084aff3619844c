/*
 * Checks how a trash can takes ingredients from a player or from staff and returns them to their
 * pool after a throw. A player loses items through OnInteract, either called by the test or
 * triggered by standing near the can, while staff use Add. ThrownCount tells how many throws are
 * still in the air, so it rises when an item leaves the stack and returns to zero once they have
 * landed.
 */
using System.Numerics;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Floor;

public sealed class TrashCanTests
{
    [Fact]
    public void APlayerAtTheCanLosesOneIngredientPerTickTheLastPickedFirst()
    {
        using var f = new FloorFixture(new[] { 6 });
        // The player loads up ten units away, so the can cannot take anything until the player is
        // moved to the origin below.
        var player = f.SpawnPlayer(new Vector3(0, 0, -10));
        var kinds = new[] { IngredientType.Apple, IngredientType.Corn, IngredientType.Tomato };
        foreach (var k in kinds) player.Collect(f.SpawnItem(k, Vector3.Zero));
        f.RunFor(0.5);
        var can = f.SpawnTrashCan(new Vector3(0, 0, 1.5f));
        f.Step();

        player.Transform.Position = Vector3.Zero;
        var seen = new List<(double Time, string Held)>();
        var last = player.collector!.Ingredients.Count;
        for (var frame = 0; frame < 60; frame++)
        {
            f.Step();
            var held = player.collector!.Ingredients;
            // Only frames that change the held count are recorded, which leaves one entry per item
            // lost with the time it went.
            if (held.Count == last) continue;
            last = held.Count;
            seen.Add((f.World.Time.Time, string.Join(",", held.Select(h => h.ingredientType))));
        }

        Assert.Equal(new[] { "Apple,Corn", "Apple", "" }, seen.Select(s => s.Held));
        // Compared after rounding to one decimal, so a gap that differs from 0.1 s by a frame or
        // so still passes.
        Assert.Equal(0.1, seen[1].Time - seen[0].Time, 1);
        Assert.Equal(0.1, seen[2].Time - seen[1].Time, 1);
        f.RunFor(1);
        Assert.Equal(0, can.ThrownCount);
    }

    [Fact]
    public void ThrownIngredientsComeOffTheTopAndGoBackToThePoolOnArrival()
    {
        using var f = new FloorFixture(new[] { 6 });
        var player = f.SpawnPlayer(new Vector3(0, 0, -10));
        var apple = f.SpawnItem(IngredientType.Apple, new Vector3(0, 0, -10));
        var corn = f.SpawnItem(IngredientType.Corn, new Vector3(0, 0, -10));
        player.Collect(apple);
        player.Collect(corn);
        var can = f.SpawnTrashCan(new Vector3(4, 0, -10));
        f.Step();

        can.OnInteract(player);

        Assert.Equal(new[] { apple }, player.collector!.Ingredients);
        // Out of its stack flight before its throw begins.
        Assert.DoesNotContain(corn.Stackable, f.Registry.elementsMove);
        Assert.Equal(1, can.ThrownCount);
        Assert.True(f.Host.RunUntil(() => can.ThrownCount == 0, 120));
        // Arrival means handed back, not destroyed: the object is inactive, no longer counted as
        // given out, and still there for reuse.
        Assert.False(corn.SceneObject.ActiveSelf);
        Assert.False(PoolManager.IsSpawned(corn.SceneObject));
        Assert.False(corn.SceneObject.IsDestroying);
    }

    [Fact]
    public void DishesAreNeverThrownAway()
    {
        using var f = new FloorFixture(new[] { 6 });
        var player = f.SpawnPlayer(new Vector3(0, 0, -10));
        player.AddDish(f.SpawnDish(Vector3.Zero));
        player.AddDish(f.SpawnDish(Vector3.Zero));
        var can = f.SpawnTrashCan(new Vector3(4, 0, -10));
        f.Step();
        // The player holds dishes and no ingredient, so the interaction finds nothing to take.
        can.OnInteract(player);
        Assert.Equal(2, player.collector!.GetDishAmount());
        Assert.Equal(0, can.ThrownCount);
    }

    [Fact]
    public void StaffHandItemsToTheCanOneByOne()
    {
        using var f = new FloorFixture();
        var can = f.SpawnTrashCan(new Vector3(3, 0, 0));
        var item = f.SpawnItem(IngredientType.Tomato, Vector3.Zero);
        Assert.Contains(can, f.Registry.trashCans);
        can.Add(item);
        // The can has just received an item, yet gives nothing back: it is a place to deliver to,
        // not to collect from.
        Assert.Null(can.PopItem());
        Assert.True(f.Host.RunUntil(() => !item.SceneObject.ActiveSelf, 120));
        // Five units a second over three units: about 0.6 s.
        Assert.InRange(f.World.Time.Time, 0.55, 0.7);
    }
}
