/*
 * Covers reading a store layout from JSON and building a store from it. The first two tests call
 * StoreLayoutReader.Parse alone and inspect the resulting layout and the error count. The last one
 * registers a parsed layout as the Store1 scene and boots the game on it. In all of them a bad
 * entry costs one logged error, and the rest still works.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Game.Tests.Boot;

public sealed class StoreLayoutTests
{
    [Fact]
    public void VectorsReadAsListsOrObjectsAndRotationsAreEulerDegrees()
    {
        var log = new Log();
        // The player's position is written as an object and the tree's as a list, and both must
        // give the same kind of vector. The tree has no rotation, which reads as zero.
        var layout = StoreLayoutReader.Parse("""
            { "id": "Store1", "floor": { "size": [10, 12] },
              "player": { "template": "player", "position": { "x": 1, "y": 0, "z": 2 }, "rotation": [0, 90, 0] },
              "objects": [ { "template": "tree", "position": [3, 0, -4] } ] }
            """, "Store1", log);
        Assert.Equal(new Vector2(10, 12), layout.FloorSize);
        Assert.Equal(new StorePlacement("player", new Vector3(1, 0, 2), new Vector3(0, 90, 0)), layout.Player);
        Assert.Equal(new StorePlacement("tree", new Vector3(3, 0, -4), Vector3.Zero), Assert.Single(layout.Objects));
        Assert.Equal(0, log.ErrorCount);
    }

    /// <summary>
    /// Each case holds a single fault, so exactly one error is expected. A floor size of [0, -3]
    /// falls back to the default size, and 1e40 is valid JSON but too large for a float, whose
    /// limit is about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{ "floor": { "size": [0, -3] } }""")]
    [InlineData("""{ "walls": [ { "position": [0, 0], "size": [1, 1, 1] } ] }""")]
    [InlineData("""{ "walls": [ { "position": [0, 0, 0], "size": [1, -1, 1] } ] }""")]
    [InlineData("""{ "objects": [ { "position": [0, 0, 0] } ] }""")]
    [InlineData("""{ "objects": [ { "template": "tree", "position": [1e40, 0, 0] } ] }""")]
    [InlineData("""{ "objects": "tree" }""")]
    [InlineData("""{ "travelPad": { "rotation": [0, 0, 0] } }""")]
    public void ABadLayoutOrEntryIsLoggedAndSkippedWhileTheRestIsRead(string json)
    {
        var log = new Log();
        var layout = StoreLayoutReader.Parse(json, "Store1", log);
        Assert.Equal(1, log.ErrorCount);
        Assert.Equal(new StoreLayout().FloorSize, layout.FloorSize);
        Assert.Empty(layout.Walls);
        Assert.Empty(layout.Objects);
        Assert.Null(layout.TravelPad);
    }

    [Fact]
    public void AnUnknownTemplateKeyIsLoggedAndSkippedAndTheStoreStillStarts()
    {
        // The crate template is registered up front, so that only the unregistered key can cause
        // an error.
        using var game = new BootTestHost(beforeRegister: w => w.Assets.Register(new Template("crate", _ => { })));
        var layout = StoreLayoutReader.Parse("""
            { "objects": [ { "template": "FloorSystems" }, { "template": "crate", "position": [1, 0, 1] }, { "template": "../../etc/passwd" }, { "template": "crate" } ] }
            """, "Store1", game.World.Log);
        // Has to come before the boot, which then builds Store1 from this layout.
        game.World.Scenes.Register("Store1", (w, scene) => StoreScenes.Build(w, scene, layout));

        game.BootToStore();

        // One crate stands before the bad entry and one after it, so a count of two shows that
        // building went on past the error. The second has no position and is still placed.
        Assert.Equal(2, game.World.Objects.Count(o => o.Name == "crate" && !o.IsDestroyed));
        Assert.True(game.Errors == 1, game.Lines.Dump());
        Assert.True(game.Lines.Contains(LogLevel.Error, "'../../etc/passwd' is not registered"));
    }
}
