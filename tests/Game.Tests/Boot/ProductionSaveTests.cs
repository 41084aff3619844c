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
        var data = Path.Combine(Path.GetTempPath(), "shopfloor-prod-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            using (var game = new BootTestHost(data))
            {
                game.BootToStore();
                var registry = SoRunTime.Of(game.World);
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
                game.RunFor(10);
                Assert.Equal(2, machine.factoryProvideFood!.ArrivedCount());

                game.World.NotifyFocus(false);
                game.Step();
                Assert.Contains("{\"idMap\":\"S1_Machine_PickledCucumber\",\"currentOutputCount\":2}", game.ReadFile("MapData.json"));
                Assert.Equal(0, game.Errors);
            }
            using (var again = new BootTestHost(data))
            {
                again.BootToStore();
                var machine = SoRunTime.Of(again.World).foodMachines[0];
                Assert.Equal(2, machine.factoryProvideFood!.ArrivedCount());
                Assert.False(again.Lines.Contains(LogLevel.Error, "kitchen machine"));
            }
        }
        finally
        {
            try { Directory.Delete(data, true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void TheStoreTeardownCancelsCookingForGood()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        var registry = SoRunTime.Of(game.World);
        var machine = registry.foodMachines[0];
        var station = registry.factoryCookingBehaviors[0];
        game.Map!.EndMap();
        Assert.True(machine.isPause);
        Assert.True(station.factoryCookFood!.isCancle);
    }
}
