/*
 * Covers what the shell's systems look up while the game runs: run-time lists of scene objects,
 * the look-at lists, the icon cache and the logger adapter. The list and logger tests work on bare
 * objects, while the look-at and sprite tests need a ShellTestHost for its world, assets and log.
 * In the look-at test, objects are enlisted in a registry belonging to the world, and stepping the
 * host lets LookAtSystem act on them.
 */
using System.Numerics;
using com.orlenta.logger;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Engine.Rendering;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Shell;

public sealed class RegistryTests
{
    /// <summary>
    /// A minimal list element, so that the finders are tested without scene objects.
    /// </summary>
    private sealed class Shelf
    {
        public IngredientType type;
        public string name = "";
    }

    [Fact]
    public void AFinderReturnsTheFirstEnlistedMatchAndNothingOnceItLeaves()
    {
        var shelves = new RunTimeList<Shelf>();
        var first = new Shelf { type = IngredientType.Apple, name = "first" };
        var second = new Shelf { type = IngredientType.Apple, name = "second" };
        shelves.Enlist(new Shelf { type = IngredientType.Corn });
        shelves.Enlist(first);
        shelves.Enlist(second);
        // Enlisting an object twice is refused, so one Delist is enough to remove it.
        Assert.False(shelves.Enlist(first));

        // The wanted value is passed as an argument instead of being captured, which lets the
        // predicate be static and need no closure.
        Assert.Same(first, shelves.FindFirst(static (s, t) => s.type == t, IngredientType.Apple));
        shelves.Delist(first);
        Assert.Same(second, shelves.FindFirst(static (s, t) => s.type == t, IngredientType.Apple));
        Assert.False(shelves.TryFindFirst(static (s, t) => s.type == t, IngredientType.Donut, out _));
        Assert.Equal(2, shelves.Count);
    }

    [Fact]
    public void FindersAllocateNothing()
    {
        var shelves = new RunTimeList<Shelf>();
        for (var i = 0; i < 20; i++) shelves.Enlist(new Shelf { type = (IngredientType)i });
        // One pass before measuring, so that first-use costs such as creating the cached delegates
        // are not counted.
        var found = Walk(shelves, 1);
        Assert.Equal(0, Allocations.LeastOf(() => found += Walk(shelves, 10_000)));
        Assert.True(found > 0);

        static int Walk(RunTimeList<Shelf> shelves, int times)
        {
            var found = 0;
            for (var i = 0; i < times; i++)
            {
                // With 20 shelves and i % 25, the values 20 to 24 match nothing, so failed
                // searches are measured as well as hits.
                if (shelves.FindFirst(static (s, t) => s.type == t, (IngredientType)(i % 25)) != null) found++;
                // Masking with 0 adds nothing to the count; the loop is there to measure the
                // enumerator.
                foreach (var s in shelves) found += (int)s.type & 0;
            }
            return found;
        }
    }

    [Fact]
    public void LabelsListedOnceTurnAtTheNextPhysicsStepAndAreForgotten()
    {
        using var host = new ShellTestHost();
        var camera = host.World.CreateObject("camera");
        camera.AddComponent<Camera>();
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.3f, 0f);
        host.World.CreateObject("look").AddComponent<LookAtSystem>();
        var registry = SoRunTime.Of(host.World);
        var once = host.World.CreateObject("bubble").Transform;
        var always = host.World.CreateObject("label").Transform;
        registry.lookatObject.Enlist(once);
        registry.lookatObjectFixUpdate.Enlist(always);

        host.Host.Step(2);
        Assert.Empty(registry.lookatObject);
        // A dot product near 1 between unit quaternions means the same rotation.
        Assert.True(Quaternion.Dot(camera.Transform.Rotation, once.Rotation) > 0.9999f);

        // Both the label and the camera are turned, so a label still being followed would visibly
        // leave identity.
        once.Rotation = Quaternion.Identity;
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(-1f, 0.2f, 0f);
        host.Host.Step(2);
        Assert.Equal(Quaternion.Identity, once.Rotation);
        Assert.True(Quaternion.Dot(camera.Transform.Rotation, always.Rotation) > 0.9999f);
    }

    [Fact]
    public void UnlockIconsPreferStaffThenTravelThenPlainPrice()
    {
        var staffSprite = new Sprite("staff", SpriteShape.Circle, Color.Blue);
        var car = new Sprite("car", SpriteShape.Rect, Color.Red);
        var icons = new IconCache
        {
            carUnlockIcon = new UnlockIcon("Next store", car, false),
            StaffIcons = { new StaffIcon { staffLabel = "Porter", staffIcon = staffSprite, givenStaffID = { "S1_Porter", "Store2_Porter" } } },
        };

        // This id also begins with "Store", so the result shows that the staff list is consulted
        // before the travel icon.
        Assert.Equal(("Porter", staffSprite, false), Parts(icons.GetUnlockIcon("Store2_Porter")));
        Assert.Equal(("Next store", car, false), Parts(icons.GetUnlockIcon("Store3")));
        // An id that is neither staff nor a store gets no label and no sprite, and nullCheck tells
        // the caller to fall back to the plain price.
        Assert.Equal(((string?)null, (Sprite?)null, true), Parts(icons.GetUnlockIcon("S1_Table")));
        Assert.Same(staffSprite, icons.GetStaffSprite("S1_Porter"));
        Assert.Null(icons.GetStaffSprite("S1_Cook"));

        static (string?, Sprite?, bool) Parts(UnlockIcon i) => (i.unlockLabel, i.unlockIcon, i.nullCheck);
    }

    [Fact]
    public void IconDataNamesSpritesByKeyAndOnlyRegisteredOnesResolve()
    {
        using var host = new ShellTestHost();
        var apple = new Sprite("icon_apple", SpriteShape.Circle, Color.Red);
        host.World.Assets.Register(apple);
        // The text holds only sprite names. Of the three, icon_apple alone is registered, so the
        // others cannot resolve.
        var icons = Engine.Data.DataAssetLoader.LoadText<IconCache>(
            "{\"iconDish\":\"no_such_icon\",\"iconIngredient\":[{\"type\":\"Corn\",\"icon\":\"icon_corn\"},{\"type\":\"Apple\",\"icon\":\"icon_apple\",\"idColor\":3}]}",
            "IconCache", host.World.Log, host.World.DataAssets.Options);
        // Set before Resolve, because the missing sprite is reported through this log.
        icons.Log = host.World.Log;

        icons.Resolve(host.World.Assets);

        Assert.Same(apple, icons.GetIngredientDataInf(IngredientType.Apple)!.icon);
        // Donut has no entry, and the lookup answers with the first one, Corn, instead of null.
        Assert.Equal(IngredientType.Corn, icons.GetIngredientDataInf(IngredientType.Donut)!.type);
        Assert.Null(icons.iconDish);
        Assert.True(host.Lines.Contains(LogLevel.Error, "no sprite 'no_such_icon'"));
    }

    [Fact]
    public void EngineLoggerSwitchesSilenceTheirOwnLevelOnly()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        var logger = new EngineLogger(log);
        logger.Info("i1");
        logger.IsInfoEnabled = false;
        logger.Info("i2");
        logger.Warning("w");
        logger.Error("e");
        // Unlike IsInfoEnabled, which let the warning and the error through, this switch stops
        // even an error.
        logger.IsLogEnabled = false;
        logger.Error("e2");

        Assert.Equal(["i1", "w", "e"], lines.Lines.Select(l => l.Message));
    }
}
