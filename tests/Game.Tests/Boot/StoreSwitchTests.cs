/*
 * Follows a change of store from the ev_LoadStore request to the running new store: the old map
 * ends, the loading panel appears, a second passes, the scene loads and the game value file is
 * written. Other tests cover a refused store, a store whose loading throws, and the rule that
 * picks the next store. The rest check what a store does on its own: saving on lost focus and on
 * quit, setting the frame rate, and building each layout without errors.
 */
using System.Numerics;
using Shopfloor.Engine.Logging;
using Shopfloor.Engine.Tweening;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Platform.Device;

namespace Shopfloor.Game.Tests.Boot;

public sealed class StoreSwitchTests
{
    [Fact]
    public void AStoreWithoutASceneIsRefusedBeforeTheCurrentStoreIsTornDown()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        SceneReferenceSOData.Of(game.World).SceneDictionary[IdStore.Store3] = null;

        game.Channel<IDStoreGameEvent>(EventChannels.ev_LoadStore).Raise(IdStore.Store3);
        // Two seconds is longer than the one-second wait of a normal switch, so an unchanged scene
        // means the request was refused and is not merely pending.
        game.RunFor(2);

        Assert.True(game.Lines.Contains(LogLevel.Error, "Store3 has no scene"));
        Assert.False(game.Map!.IsEnded);
        Assert.Equal("Store1", game.ActiveScene);
        Assert.False(game.Panel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASwitchTearsDownShowsTheLoadingScreenWaitsASecondAndWritesTheNewStoreWithTheMoney()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        game.GameValue.AddMoney(75);
        var oldMap = game.Map!;

        // The next two checks run before any frame does: raising the event must itself end the old
        // map and show the panel.
        game.Channel<IDStoreGameEvent>(EventChannels.ev_LoadStore).Raise(IdStore.Store2);
        Assert.True(oldMap.IsEnded);
        Assert.True(game.Panel!.SceneObject.ActiveSelf);

        // Just short of the one-second wait, so the old scene must still be the active one.
        game.RunFor(0.95);
        Assert.Equal("Store1", game.ActiveScene);
        game.RunUntilStarted(IdStore.Store2);

        Assert.Equal(IdStore.Store2, game.GameValue.SerializedSaveData.currentStore);
        var saved = game.ReadFile("GameValueData.json")!;
        // The match spans two neighbouring fields, so it depends on money being written directly
        // before currentStore.
        Assert.Contains("\"money\":75,\"currentStore\":\"Store2\"", saved);
        Assert.False(game.Panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AStoreThatFailsToLoadOnASwitchIsLoggedAndThePlayerGoesBackToTheStoreBefore()
    {
        using var game = new BootTestHost();
        game.World.Scenes.Register("Store3", Broken);
        game.BootToStore();

        game.Channel<IDStoreGameEvent>(EventChannels.ev_LoadStore).Raise(IdStore.Store3);
        // Runs past the one-second wait so that the broken load has been started before the test
        // begins to wait for Store1 to come back.
        game.RunFor(1.5);
        game.RunUntilStarted(IdStore.Store1);

        Assert.True(game.Lines.Contains(LogLevel.Error, "Store Store3 failed to load"));
        Assert.Equal(IdStore.Store1, game.GameValue.SerializedSaveData.currentStore);
        Assert.Contains("\"currentStore\":\"Store1\"", game.ReadFile("GameValueData.json"));
        Assert.False(game.Panel!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Yields once before throwing, so the failure comes partway through the load and not on its
    /// first step.
    /// </summary>
    private static IEnumerable<float> Broken(Engine.Core.World world, Engine.Scenes.Scene scene)
    {
        yield return 0.2f;
        throw new InvalidOperationException("the store's builder broke");
    }

    [Fact]
    public void TheSwitchKillsTheEndingStoresTweensButNotTheLoadingPanels()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        var storeObject = game.World.FindObject("Floor")!;
        // Both tweens last 10 s and no frame is run after they start, so one that is inactive
        // below was killed and did not simply finish.
        var storeTween = storeObject.Transform.MoveTo(new Vector3(0, 5, 0), 10f);
        var panelTween = game.Panel!.Transform.ScaleTo(1.5f, 10f);

        game.Map!.EndMap();

        Assert.False(storeTween.IsActive);
        Assert.True(panelTween.IsActive);
        Assert.True(game.World.FindObjectOfType<Shopfloor.Game.Floor.Items.StackingSystem>()!.isStop);
    }

    /// <summary>
    /// Only stores with a scene count, in id order. Store2 leads to Store3, and Store6 has nothing
    /// after it and returns itself. Store4 has no scene, so it has no place in that order, and the
    /// answer is Store1, the first, rather than Store6.
    /// </summary>
    [Theory]
    [InlineData(IdStore.Store2, IdStore.Store3)]
    [InlineData(IdStore.Store6, IdStore.Store6)]
    [InlineData(IdStore.Store4, IdStore.Store1)]
    public void TheNextStoreFollowsStoreIdOrderNotTheTablesOrder(IdStore current, IdStore expected)
    {
        var table = new SceneReferenceSOData();
        // Listed out of order, and Store4 has no scene.
        foreach (var id in new[] { IdStore.Store6, IdStore.Store3, IdStore.Store1, IdStore.Store2 }) table.SceneDictionary[id] = id.ToString();
        table.SceneDictionary[IdStore.Store4] = null;
        Assert.Equal(expected, table.GetNextStore(current));
    }

    [Fact]
    public void LosingFocusWritesTheMapRecordAndRegainingItWritesNothing()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        File.Delete(game.FilePath("MapData.json"));

        // Regaining focus is tested first, because losing it creates the file and would hide an
        // unwanted write.
        game.World.NotifyFocus(true);
        game.Step();
        Assert.False(File.Exists(game.FilePath("MapData.json")));

        game.World.NotifyFocus(false);
        game.Step();
        Assert.True(File.Exists(game.FilePath("MapData.json")));
    }

    [Fact]
    public void QuittingWritesTheMapRecordAndTheMoney()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        File.Delete(game.FilePath("MapData.json"));
        game.GameValue.AddMoney(40);

        // No frame runs between this call and the checks, so both files must be written by the
        // time it returns.
        ShopfloorGame.SaveOnQuit(game.World);

        Assert.True(File.Exists(game.FilePath("MapData.json")));
        Assert.Contains("\"money\":40", game.ReadFile("GameValueData.json"));
    }

    /// <summary>
    /// The limit belongs to the lower rate: 2048 MB still gives 40, and one more gives 60.
    /// </summary>
    [Theory]
    [InlineData(2048, 40)]
    [InlineData(2049, 60)]
    public void TheStoreSetsTheFrameRateByTheMachinesMemory(int memoryMb, int expected)
    {
        // The device information is installed through the hook that runs before registration, so
        // it is in place when the store starts and chooses the rate.
        using var game = new BootTestHost(beforeRegister: w => DeviceServices.Install(w, new FixedDeviceInfo(memoryMb)));
        game.BootToStore();
        Assert.Equal(expected, game.World.Time.TargetFrameRate);
    }

    [Fact]
    public void EveryStoreBuildsFromItsLayoutWithoutErrors()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        // Store1 is left out because the boot has already built it. Errors add up over the whole
        // run, so the single check at the end covers all six stores.
        foreach (var id in new[] { IdStore.Store2, IdStore.Store3, IdStore.Store4, IdStore.Store5, IdStore.Store6 })
        {
            game.Channel<IDStoreGameEvent>(EventChannels.ev_LoadStore).Raise(id);
            game.RunUntilStarted(id);
            // Placed by every store, hidden until its area is bought.
            Assert.NotNull(game.World.FindObjectOfType<GoNextStoreCarController>(includeInactive: true));
            Assert.NotNull(game.World.FindObjectOfType<Shopfloor.Game.Shell.Hud.UICashController>());
        }
        Assert.Equal(0, game.Errors);
    }
}
