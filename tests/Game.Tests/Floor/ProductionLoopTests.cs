/*
 * Plays one production round from end to end: apples from a tree and wheat from a truck go through
 * the player into a station, which cooks two cakes that the player picks up. The player is moved
 * by setting its position, and each RunUntil waits for one stage to finish before the next begins,
 * so the stages depend on their order.
 */
using System.Numerics;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Floor;

public sealed class ProductionLoopTests
{
    [Fact]
    public void ThePlayerFeedsAStationFromATreeAndATruckCooksAndTakesTheFood()
    {
        using var f = new FloorFixture(new[] { 6 });
        f.SpawnTree(IngredientType.Apple, new Vector3(-10, 0, 0), interval: 0.2f, max: 3);
        ProductionKit.TruckLevels(f, "T_Truck", 0, 0, new[] { (4, 3) }, new[] { 50f });
        ProductionKit.Truck(f, new Vector3(10, 0, 0), new TruckTuning { key = "T", id = "T_Truck", ingredientType = IngredientType.Wheat });
        var station = ProductionKit.Station(f, new Vector3(0, 0, 6), ProductionKit.CakeStation(time: 1f));
        var player = f.SpawnPlayer(new Vector3(0, 0, -8));
        // The player waits away from all places while the tree and the truck build up stock.
        f.RunFor(3);

        player.Transform.Position = new Vector3(-10, 0, -1.2f);
        Assert.True(f.Host.RunUntil(() => player.collector!.Ingredients.Count >= 2, 300));
        player.Transform.Position = new Vector3(10, 0, -0.9f);
        Assert.True(f.Host.RunUntil(() => player.collector!.GetCountItem() >= 4, 300));
        // The input circle: one of each kind per interaction.
        player.Transform.Position = new Vector3(-1.55f, 0, 5f);
        Assert.True(f.Host.RunUntil(() => !player.IsHaveIngredient(), 300));
        // Two apples and as much wheat are enough for exactly two cakes.
        Assert.Equal(2, station.factoryTakeIngredient!.GetInput(IngredientType.Apple)!.CurrentNumItem());
        // The cooking circle until two cakes are done, then the output circle.
        player.Transform.Position = new Vector3(0, 0, 4.95f);
        Assert.True(f.Host.RunUntil(() => station.factoryProvideFood!.ArrivedCount() == 2, 600));
        player.Transform.Position = new Vector3(1.55f, 0, 5f);
        Assert.True(f.Host.RunUntil(() => player.collector!.Ingredients.Count == 2, 120));
        Assert.All(player.collector!.Ingredients, i => Assert.Equal(IngredientType.AppleCake, i.ingredientType));
        // Cooking must not leave the player locked in place.
        Assert.True(player.isCanMove);
    }
}
