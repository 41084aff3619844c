/*
 * Follows finished machine outputs through a save and back, once across two runs on the same data
 * folder and once across a store switch within one run. Each test first writes a save with all of
 * Store1's areas bought, then boots and finds the machines through the runtime registry. Cucumbers
 * are placed straight into a machine's intake, so no worker or player has to carry them. The last
 * test ends the map and checks that cooking is stopped.
 */
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Boot;

public sealed class ProductionSaveTests
{
    [Fact]
    public void Store1sMachinesSaveTheirOutputsOnFocusLossAndTheNextRunRestoresThem()
    {
        // A folder passed in is not owned by the host, so it outlives the first run and the test
        // has to delete it itself.
        var data = Path.Combine(Path.GetTempPath(), "shopfloor-prod-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            using (var game = new BootTestHost(data))
            {
                // Must come before the boot, because the store opens its areas from the records it
                // finds then.
                game.SaveAllAreasBought(IdStore.Store1);
                game.BootToStore();
                var registry = SoRunTime.Of(game.World);
                // Exactly one machine is registered, which makes the index 0 used below
                // unambiguous.
                Assert.Single(registry.foodMachines);
                Assert.Single(registry.factoryCookingBehaviors);
                Assert.Single(registry.truckBehaviors);
                Assert.NotNull(registry.washingMachine);
                var machine = registry.foodMachines[0];
                var template = Shopfloor.Game.Floor.Items.ItemTemplates.Get(game.World, IngredientType.Cucumber)!;
                for (var i = 0; i < 2; i++)
                {
                    var item = Shopfloor.Game.Shell.Runtime.PoolManager.Spawn(template, machine.Transform.Position)!;
                    machine.placeAICollect!.Add(item.GetComponent<Shopfloor.Game.Floor.Items.Ingredient>()!);
                }
                // The cook time comes from the machine's level table, so wait for the outputs rather than a fixed time.
                Assert.True(game.Host.RunUntil(() => machine.factoryProvideFood!.ArrivedCount() == 2, 60 * 30));

                // The focus loss is what triggers the save; the file is then matched as literal
                // JSON text, so field order and spacing count too.
                game.World.NotifyFocus(false);
                game.Step();
                Assert.Contains("{\"idMap\":\"S1_Machine_PickledCucumber\",\"currentOutputCount\":2}", game.ReadFile("MapData.json"));
                Assert.Equal(0, game.Errors);
            }
            using (var again = new BootTestHost(data))
            {
                again.BootToStore();
                var machine = SoRunTime.Of(again.World).foodMachines[0];
                // Asserted as soon as the store has started, with no ingredients added in this
                // run, so the two outputs can only come from the saved file.
                Assert.Equal(2, machine.factoryProvideFood!.ArrivedCount());
                Assert.False(again.Lines.Contains(LogLevel.Error, "kitchen machine"));
            }
        }
        finally
        {
            // A folder still in use must not turn a passed test into a failure or hide the real
            // one.
            try { Directory.Delete(data, true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void AStoreSwitchAndBackKeepsTheOutputsAndMakesOneKitchenRepositoryPerStore()
    {
        using var game = new BootTestHost();
        game.SaveAllAreasBought(IdStore.Store1);
        game.BootToStore();
        var machine = SoRunTime.Of(game.World).foodMachines[0];
        var template = Shopfloor.Game.Floor.Items.ItemTemplates.Get(game.World, IngredientType.Cucumber)!;
        var item = Shopfloor.Game.Shell.Runtime.PoolManager.Spawn(template, machine.Transform.Position)!;
        machine.placeAICollect!.Add(item.GetComponent<Shopfloor.Game.Floor.Items.Ingredient>()!);
        game.RunFor(6);
        Assert.Equal(1, machine.factoryProvideFood!.ArrivedCount());

        // The switch goes through the same channel the game listens to, and the wait covers both
        // the scene change and the new store's start.
        game.Channel<Shopfloor.Game.Shell.Events.IDStoreGameEvent>(Shopfloor.Game.Shell.Events.EventChannels.ev_LoadStore).Raise(IdStore.Store2);
        game.RunUntilStarted(IdStore.Store2);
        Assert.Empty(SoRunTime.Of(game.World).foodMachines);
        Assert.NotNull(KitchenRepository.Instance);
        game.Channel<Shopfloor.Game.Shell.Events.IDStoreGameEvent>(Shopfloor.Game.Shell.Events.EventChannels.ev_LoadStore).Raise(IdStore.Store1);
        game.RunUntilStarted(IdStore.Store1);

        var again = SoRunTime.Of(game.World).foodMachines[0];
        // A different object proves the machine was built anew, so its one output was restored and
        // did not merely survive in memory.
        Assert.NotSame(machine, again);
        Assert.Equal(1, again.factoryProvideFood!.ArrivedCount());
        Assert.False(game.Lines.Contains(LogLevel.Warning, "initialized multiple times"));
        Assert.Equal(0, game.Errors);
    }

    [Fact]
    public void TheStoreTeardownCancelsCookingForGood()
    {
        using var game = new BootTestHost();
        game.SaveAllAreasBought(IdStore.Store1);
        game.BootToStore();
        var registry = SoRunTime.Of(game.World);
        // Machine and station are fetched before the teardown, so the checks do not rely on what
        // the registry holds afterwards.
        var machine = registry.foodMachines[0];
        var station = registry.factoryCookingBehaviors[0];
        // No frame runs after this call, so both flags have to be set within EndMap.
        game.Map!.EndMap();
        Assert.True(machine.isPause);
        Assert.True(station.factoryCookFood!.isCancle);
    }
}
