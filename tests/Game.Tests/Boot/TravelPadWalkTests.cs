/*
 * Takes the real player character through a trip on the travel pad, from standing on it to the
 * next store running with a player of its own. The test calls nothing on the pad, so the game
 * itself has to notice the player there.
 */
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Game.Tests.Boot;

public sealed class TravelPadWalkTests
{
    [Fact]
    public void ThePlayerStandingOnThePadIsTakenToTheNextStore()
    {
        using var game = new BootTestHost();
        game.SaveTravelPadBought(IdStore.Store1);
        game.BootToStore();
        var player = game.World.FindObjectOfType<CharacterBehaviour>()!;
        var pad = game.World.FindObjectOfType<GoNextStoreCarController>()!;

        player.Transform.Position = pad.Transform.Position;
        // Covers the two-second wait and the half second before the request, with 0.2 s left over
        // for the player to be noticed.
        game.RunFor(2.7);

        Assert.False(pad.canFunction);
        Assert.False(player.SceneObject.ActiveSelf);
        game.RunUntilStarted(IdStore.Store2);
        Assert.NotNull(game.World.FindObjectOfType<CharacterBehaviour>());
        Assert.Equal(0, game.Errors);
    }
}
