/*
 * Checks that the floor's data and templates hold together, from the shipped tuning files down to
 * damaged input. The first test builds a host of its own, because FloorFixture replaces the floor
 * tuning with defaults, and instantiates templates key by key while a memory log collects
 * complaints. The other two load small JSON texts into a fixture, register the content again and
 * spawn from it. In all three the log is part of the result: it must stay quiet for shipped data
 * and must carry a warning when a count is capped.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Floor;

public sealed class FloorContentTests
{
    [Fact]
    public void TheShippedTuningReadsCleanAndEveryFloorTemplateBuildsWithoutErrors()
    {
        var sink = new MemoryLogSink();
        var log = new Log { InfoEnabled = false };
        log.AddSink(sink);
        using var host = new HeadlessHost(new WorldOptions { Seed = 1, Log = log });
        var world = host.World;
        // Binding is undone in the finally block, so a failed assertion does not leave this world
        // bound for a later test.
        GameWorld.Bind(world);
        try
        {
            var tuning = world.DataAssets.Get<FloorTuning>(FloorTuning.AssetKey);
            // A tree kind without a row in the file fails here by name, before a template is
            // built.
            foreach (var kind in TreeTemplate.Kinds) Assert.Contains(tuning.trees, t => t.type == kind);
            FloorContent.Register(world);
            // The levels a new game starts with, as the save container gives them at boot.
            var container = Shopfloor.Game.Shell.Save.DataSystemContainerSO.Get(world);
            container._kitchenMachineDataSave_Runtime.Copy(container._kitchenMachineDataSave_Init);

            // Fixed keys are listed by hand, while items, trees and production entries come from
            // the enum, the kinds and the tuning, so a new entry is covered without a change here.
            var keys = new List<string> { PlayerTemplate.Key, CameraRigTemplate.Key, FloorContent.FloorSystemsKey, TrashCanTemplate.Key };
            keys.AddRange(TreeTemplate.Kinds.Select(TreeTemplate.Key));
            keys.AddRange(Enum.GetValues<IngredientType>().Select(ItemTemplates.Key));
            var production = world.DataAssets.Get<ProductionTuning>(ProductionTuning.AssetKey);
            keys.AddRange(production.cookingStations.Select(e => ProductionTemplates.StationKey(e.key)));
            keys.AddRange(production.foodMachines.Select(e => ProductionTemplates.MachineKey(e.key)));
            keys.AddRange(production.trucks.Select(e => ProductionTemplates.TruckKey(e.key)));
            keys.Add(ProductionTemplates.WashingMachineKey);
            var x = 0f;
            foreach (var key in keys)
            {
                Assert.True(world.Assets.TryGet<Template>(key, out var template), key);
                // The position is advanced before use, so objects stand at x = 6, 12, 18 and so
                // on, apart from one another.
                template.Instantiate(world, null, new Vector3(x += 6, 0, 0), null);
            }
            // Half a second of frames lets faults in start and update code reach the log, not just
            // those from building.
            host.Step(30);

            // The pool manager making itself on first use is the one expected notice.
            Assert.DoesNotContain(sink.Lines, l => l.Level != LogLevel.Info && !l.Message.Contains("PoolManager"));
        }
        finally
        {
            GameWorld.Unbind(world);
        }
    }

    /// <summary>
    /// The three texts cover null sections with a null list entry, a null list with a null nested
    /// object, and a tree kind that the enum does not know. Each must still give a player that can
    /// collect and an apple tree that can be built.
    /// </summary>
    [Theory]
    [InlineData("{ \"playerStack\": null, \"moneyMove\": null, \"trees\": [null, { \"type\": \"Apple\" }] }")]
    [InlineData("{ \"trees\": null, \"playerStack\": { \"stackMoveInfo\": null } }")]
    [InlineData("{ \"trees\": [{ \"type\": \"NoSuchKind\" }] }")]
    public void AHoleInTheTuningFileFallsBackToTheDefaults(string json)
    {
        using var f = new FloorFixture();
        var tuning = Engine.Data.DataAssetLoader.LoadText<FloorTuning>(json, FloorTuning.AssetKey, f.World.Log, f.World.DataAssets.Options);
        // The fixture has already registered content with its own tuning, so the damaged one is
        // put in its place first and the registration is repeated to pick it up.
        f.World.DataAssets.Set(FloorTuning.AssetKey, tuning);
        FloorContent.Register(f.World);

        var player = f.SpawnPlayer(Vector3.Zero);
        f.World.Assets.Get<Template>(TreeTemplate.Key(IngredientType.Apple))!.Instantiate(f.World, null, new Vector3(5, 0, 5), null);
        player.Collect(f.SpawnItem(IngredientType.Apple, Vector3.Zero));
        // An item flies for about 0.3 seconds, so one second covers the landing too.
        f.RunFor(1);

        Assert.Equal(1, player.collector!.GetCountItem());
        // Only messages that mention an exception fail the test; a notice about the hole itself is
        // allowed.
        Assert.DoesNotContain(f.Logs.Lines, l => l.Message.Contains("Exception"));
    }

    [Fact]
    public void ATreeCountWithoutABoundIsCappedWithAWarningSoTheContentCheckFailsOnIt()
    {
        using var f = new FloorFixture();
        // The text parses without trouble, as 100000 is a valid number. The limit shows on the
        // built tree, whose count must equal FloorTuning.MaxTreeProducts.
        var tuning = Engine.Data.DataAssetLoader.LoadText<FloorTuning>(
            "{ \"trees\": [{ \"type\": \"Apple\", \"maxProductAmount\": 100000 }] }", FloorTuning.AssetKey, f.World.Log, f.World.DataAssets.Options);
        f.World.DataAssets.Set(FloorTuning.AssetKey, tuning);
        FloorContent.Register(f.World);

        var tree = f.World.Assets.Get<Template>(TreeTemplate.Key(IngredientType.Apple))!.Instantiate(f.World, null, new Vector3(5, 0, 5), null);
        f.Step(2);

        Assert.Equal(FloorTuning.MaxTreeProducts, tree.GetComponent<CommonTreeBehavior>()!.MaxProductAmount);
        // The shipped-content check above fails on any warning, so a shipped tuning like this one cannot pass it.
        Assert.Contains(f.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("maxProductAmount of 100000"));
    }
}
