/*
 * Tests the travel pad by calling its OnInteract and PostInteract directly, with a plain object
 * standing in for the player. Store boots a game in which the pad is already bought and records
 * the store requests, and Stand plays a visitor who stays on the pad for a given time. Two seconds
 * of standing hide the visitor and switch the pad off, and the request follows half a second
 * later.
 */
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Game.Tests.Boot;

public sealed class TravelPadTests
{
    private static (BootTestHost Game, GoNextStoreCarController Pad, Engine.Core.SceneObject Player, List<IdStore> Requests) Store(IdStore store = IdStore.Store1)
    {
        var game = new BootTestHost();
        // Both saves must precede the boot, which reads them. With the pad bought it is active, so
        // the lookup below needs no inactive objects.
        game.SaveGameValue(0, store);
        game.SaveTravelPadBought(store);
        game.BootToStore(store);
        var pad = game.World.FindObjectOfType<GoNextStoreCarController>()!;
        var player = game.World.CreateObject("Visitor");
        var requests = new List<IdStore>();
        // Listened to before the store's own switcher, so the test sees the request first.
        game.Channel<IDStoreGameEvent>(EventChannels.ev_LoadStore).AddListener(requests.Add);
        return (game, pad, player.AddComponent<Probe>().SceneObject, requests);
    }

    private sealed class Probe : Engine.Core.Component
    {
    }

    /// <summary>
    /// Counts 60 frames to the second, so 1.5 s makes 90 interactions, one after each step. It does
    /// not tell the pad when the visitor leaves; the caller does that with PostInteract.
    /// </summary>
    private static void Stand(BootTestHost game, GoNextStoreCarController pad, Engine.Core.SceneObject player, double seconds)
    {
        var probe = player.GetComponent<Probe>()!;
        var frames = (int)Math.Round(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            pad.OnInteract(probe);
        }
    }

    [Fact]
    public void LeavingBeforeTwoSecondsResetsTheWaitAndComingBackStartsItAgain()
    {
        var (game, pad, player, requests) = Store();
        using (game)
        {
            Stand(game, pad, player, 1.5);
            // elapsedTime counts down from 2, so 1.5 s leaves about 0.5. The range absorbs
            // rounding over the 90 frames.
            Assert.InRange(pad.elapsedTime, 0.45f, 0.55f);
            pad.PostInteract(player.GetComponent<Probe>()!);
            Assert.Equal(2f, pad.elapsedTime);
            Assert.Equal(0f, pad._loadStoreAreaUI!.progressBar!.LocalScale.Y);

            // Both stays together make 3 s, more than the two needed, so an empty request list
            // shows that the first stay was not carried over.
            Stand(game, pad, player, 1.5);
            game.RunFor(1);
            Assert.True(pad.canFunction);
            Assert.Empty(requests);
        }
    }

    [Fact]
    public void StandingTwoSecondsDrivesOffAndRequestsTheNextStoreHalfASecondLater()
    {
        var (game, pad, player, requests) = Store(IdStore.Store2);
        using (game)
        {
            // 2.05 s is 123 frames, three more than the 120 needed, which keeps rounding from
            // leaving the wait unfinished.
            Stand(game, pad, player, 2.05);
            Assert.False(pad.canFunction);
            Assert.False(player.ActiveSelf);
            Assert.Empty(requests);

            game.RunFor(0.5);
            Assert.Equal(new[] { IdStore.Store3 }, requests);
            game.RunUntilStarted(IdStore.Store3);
        }
    }

    [Fact]
    public void TheLastStoresPadReloadsTheSameStore()
    {
        var (game, pad, player, requests) = Store(IdStore.Store6);
        using (game)
        {
            Stand(game, pad, player, 2.05);
            game.RunFor(0.5);
            Assert.Equal(new[] { IdStore.Store6 }, requests);
        }
    }
}
