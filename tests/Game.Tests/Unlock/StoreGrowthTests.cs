/*
 * Plays each store from a new save until its travel pad shows. The registry tells whether the
 * first area can serve customers, then pads are bought one after another by moving the player onto
 * them. No store's ids or prices are written here, so the same steps must hold for each layout.
 */
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Progression.Unlock;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Game.Tests.Boot;

namespace Shopfloor.Game.Tests.Unlock;

/// <summary>Every shipped store, booted: its first area earns, and buying pad after pad opens it up to its travel pad.</summary>
public sealed class StoreGrowthTests
{
    /// <summary>
    /// Taken from the enum, so a newly added store is tested without a change here.
    /// </summary>
    public static TheoryData<IdStore> Stores => new(Enum.GetValues<IdStore>());

    private static BuildingPlacementManager Placement(BootTestHost game) => game.World.FindObjectOfType<BuildingPlacementManager>()!;

    [Theory]
    [MemberData(nameof(Stores))]
    public void FromANewSaveTheFirstAreaEarnsAndThePadsOpenTheStoreUpToItsTravelPad(IdStore store)
    {
        using var game = new BootTestHost();
        // Written before the boot, which starts from the saved values.
        game.SaveGameValue(0, store);
        game.BootToStore(store);
        var world = game.World;
        var registry = SoRunTime.Of(world);

        // A kitchen whose food has a shelf, the cashier, a table and the door, from the start.
        Assert.True(registry.foodProducers.Count > 0, "no kitchen in the first area");
        var food = registry.foodProducers[0].GetProductType();
        Assert.NotNull(registry.ShelveBehaviour(food));
        Assert.NotNull(registry.cashierTable);
        Assert.NotEmpty(registry.dinnerTables);
        Assert.NotNull(game.Map!.customerSpawn);
        Assert.True(game.Host.RunUntil(() => registry.customerControllers.Count > 0, 600), "no customer came");

        var travel = world.FindObjectOfType<GoNextStoreCarController>(includeInactive: true)!;
        var player = world.FindObjectOfType<CharacterBehaviour>()!;
        // The start position serves as the place to step back to, since layouts differ between
        // stores.
        var home = player.Transform.Position;
        game.GameValue.AddMoney(200_000);
        var opened = 0;
        for (var round = 0; round < 12 && !travel.SceneObject.ActiveSelf; round++)
        {
            // Read anew each round, as each purchase changes the set of pads.
            var pad = Placement(game).Context!.buildingSlots.Values.OrderBy(p => p.id, StringComparer.Ordinal).First();
            player.Transform.Position = pad.Transform.Position;
            Assert.True(game.Host.RunUntil(() => pad.IsUnlocked, 3000), $"pad {pad.id} did not open");
            opened++;
            player.Transform.Position = home;
            game.RunFor(2.5);
        }

        Assert.True(travel.SceneObject.ActiveSelf);
        // One less than the area count, because the first area is already open and is not bought.
        Assert.Equal(BootTestHost.AreasOf(store).Count - 1, opened);
        // Everything the store makes has its shelf once every area is open.
        foreach (var producer in registry.foodProducers) Assert.NotNull(registry.ShelveBehaviour(producer.GetProductType()));
        Assert.NotNull(registry.washingMachine);
        // On failure the message carries the whole log, which names the errors behind the count.
        Assert.True(game.Errors == 0, game.Lines.Dump());
    }
}
