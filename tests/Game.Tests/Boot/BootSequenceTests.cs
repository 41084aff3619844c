/*
 * Follows the game from launch to a started store and checks the order, timing and fallbacks on
 * the way. The boot creates a scene loader, which chooses the store from the command line or the
 * save, loads its scene and drives the progress panel. The tests prepare the save file, options or
 * scene registrations before booting, since the boot reads them, and then judge the result by the
 * log lines, the panel and the saved store. The last test calls the loading screen directly.
 */
using Shopfloor.Engine.Audio;
using Shopfloor.Engine.Logging;
using Shopfloor.Engine.Scenes;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Tests.Boot;

public sealed class BootSequenceTests
{
    [Fact]
    public void WithoutAnAdManagerTheStoreLoadStartsThreeSecondsAfterTheLoaderStarts()
    {
        using var game = new BootTestHost();
        // Replaces the ad manager's template with one that adds nothing, so the loader finds no
        // manager and uses its fixed wait.
        game.World.Assets.Register(new Shopfloor.Engine.Assets.Template(Shopfloor.Game.Ads.AdsTemplates.AdsManagerKey, _ => { }));
        game.Boot();
        Assert.True(game.Host.RunUntil(() => game.World.FindObjectOfType<SceneLoader>() != null));
        // Made during this frame's scene step; its Start runs at the next frame.
        game.Step();
        // Taken after the extra frame so that the measurement begins when the loader's Start runs,
        // not when it is created.
        var started = game.Time;

        Assert.True(game.Host.RunUntil(() => game.Lines.TimeOf("load store") != null, 400));
        Assert.Equal(started + SceneLoader.WaitBeforeLoadSeconds, game.Lines.TimeOf("load store")!.Value, 6);
    }

    [Fact]
    public void TheBarFillsToAThirdDuringTheBootThenToFullAndHidesWhenTheStoreIsIn()
    {
        using var game = new BootTestHost();
        game.Boot();
        Assert.True(game.Host.RunUntil(() => game.World.FindObjectOfType<SceneLoader>() != null));
        game.Step();
        var panel = game.Panel!;
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        // The boot's share of the bar is 0.3, and the image must match the stored progress.
        Assert.Equal(0.3f, panel.progress, 5);
        Assert.Equal(0.3f, panel.img!.FillAmount, 5);

        game.RunUntilStarted(IdStore.Store1);
        Assert.Equal(1f, panel.progress, 5);
        Assert.Equal(1f, panel.img.FillAmount, 5);
        Assert.False(panel.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, game.Errors);
    }

    [Fact]
    public void AFirstRunLoadsTheShippedStoreAndALaterRunTheSavedOne()
    {
        // The first host is disposed at the end of this block, before the second one is created.
        using (var first = new BootTestHost())
        {
            first.BootToStore(IdStore.Store1);
            Assert.True(File.Exists(first.FilePath("GameValueData.json")));
        }
        using var game = new BootTestHost();
        // Written before the boot so that the loader finds Store3 instead of the store a first run
        // uses.
        game.SaveGameValue(250, IdStore.Store3);
        game.BootToStore(IdStore.Store3);
        Assert.Equal(250, game.GameValue.SerializedSaveData.money);
    }

    [Fact]
    public void ACommandLineStoreIsLoadedInPlaceOfTheSavedOne()
    {
        using var game = new BootTestHost(options: new ShopfloorGameOptions { StartStore = IdStore.Store4 });
        game.SaveGameValue(0, IdStore.Store2);
        game.BootToStore(IdStore.Store4);
        // The store from the command line also replaces Store2 in the save data.
        Assert.Equal(IdStore.Store4, game.GameValue.SerializedSaveData.currentStore);
    }

    [Fact]
    public void ASavedStoreWithoutASceneFallsBackToTheFirstStoreWithAnError()
    {
        using var game = new BootTestHost();
        // Leaves the id valid but without a scene, so the lookup fails before any load starts.
        SceneReferenceSOData.Of(game.World).SceneDictionary.Remove(IdStore.Store5);
        game.SaveGameValue(10, IdStore.Store5);

        game.BootToStore(IdStore.Store1);
        Assert.True(game.Lines.Contains(LogLevel.Error, "Store5"));
        Assert.False(game.Panel!.SceneObject.ActiveInHierarchy);
        // The fallback is also written to the save data, replacing the store that could not be
        // loaded.
        Assert.Equal(IdStore.Store1, game.GameValue.SerializedSaveData.currentStore);
    }

    [Fact]
    public void AFailedStoreLoadIsLoggedSkipsTheLoadedStepsAndFallsBack()
    {
        using var game = new BootTestHost();
        // Takes over the name of the real scene with a builder that throws partway through, so
        // here the load starts and then fails.
        game.World.Scenes.Register("Store2", Broken);
        game.SaveGameValue(10, IdStore.Store2);

        game.BootToStore(IdStore.Store1);
        Assert.True(game.Lines.Contains(LogLevel.Error, "Store Store2 failed to load"));
        // The steps after a store's load ran once, for the store that did load.
        Assert.Equal(1, game.Lines.Count("store loaded"));
        // The panel must close after the fallback too, or it would cover the store.
        Assert.False(game.Panel!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void AHeadlessBootPlaysTheMusicWithoutSynthesisingAnySound()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        Assert.NotNull(game.World.Audio.CurrentMusic);
        var clips = game.World.Assets.KeysOf<AudioClip>().Select(k => game.World.Assets.Get<AudioClip>(k)!).ToList();
        // Guards the next check, which would pass without testing anything on an empty list.
        Assert.NotEmpty(clips);
        // The key is passed as the failure message, so a failing run names the clip that was made.
        Assert.All(clips, c => Assert.False(c.IsMade, c.Key));
    }

    [Fact]
    public void AShareOtherThanOneNeitherShowsNorHidesThePanel()
    {
        using var game = new BootTestHost();
        game.BootToStore();
        var loading = LoadingScene.Registered!;
        var panel = game.Panel!;
        Assert.False(panel.SceneObject.ActiveSelf);

        game.World.Scenes.Register("Empty", (_, _) => Empty());
        var op = game.World.Scenes.LoadSceneAsync("Empty", single: false);
        // With a share of 0.5 the load is one part of a longer sequence, so its start must not
        // open the panel.
        loading.StartLoading(op, 0.5f, null);
        game.RunFor(0.2);
        Assert.True(op.IsDone);
        Assert.False(panel.SceneObject.ActiveSelf);

        loading.Show();
        var second = game.World.Scenes.LoadSceneAsync("Empty", single: false);
        // The same load again, now with the panel open: its completion must leave the panel
        // showing.
        loading.StartLoading(second, 0.5f, null);
        game.RunFor(0.2);
        Assert.True(panel.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Yields some progress before it throws, so the failure arises inside a running load and not
    /// at its start.
    /// </summary>
    private static IEnumerable<float> Broken(Engine.Core.World world, Scene scene)
    {
        yield return 0.2f;
        throw new InvalidOperationException("the store's builder broke");
    }

    /// <summary>
    /// Reports full progress in its first step and builds nothing, which makes a load that finishes
    /// quickly.
    /// </summary>
    private static IEnumerable<float> Empty()
    {
        yield return 1f;
    }
}
