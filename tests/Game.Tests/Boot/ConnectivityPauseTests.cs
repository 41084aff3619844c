/*
 * Boots the game headless for each test, switches the simulated network off and on, and checks
 * what reaches the player, the no-connection panel and the log. A change made on the host's
 * Network is given a frame before its effects are asserted. The pause flag is static, so it
 * belongs to the process and not to one host.
 */
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Notify;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Game.Tests.Boot;

public sealed class ConnectivityPauseTests
{
    /// <summary>
    /// The host comes back undisposed, so each caller has to wrap it in a using block to release
    /// the world and delete its temp folder.
    /// </summary>
    private static (BootTestHost Game, UI_CheckConnect Screen) Store()
    {
        var game = new BootTestHost();
        game.BootToStore();
        return (game, game.World.FindObjectOfType<UI_CheckConnect>()!);
    }

    [Fact]
    public void TheFirstCheckReportsTheNetworkOneSecondIntoTheStore()
    {
        var (game, _) = Store();
        using (game)
        {
            Assert.True(game.Lines.Contains(LogLevel.Info, "The internet connection is True"));
            Assert.False(Pause.isPauseForReconnection);
        }
    }

    [Fact]
    public void LosingTheNetworkStopsThePlayerPausesTheFloorAndShowsThePanelAndRegainingItUndoesAll()
    {
        var (game, screen) = Store();
        using (game)
        {
            var player = game.World.FindObjectOfType<CheckConnectionEventHandler>()!.PlayerController!;
            // Proves the handler holds the same character that stands on the floor, so the
            // isCanMove checks below speak about the real player.
            Assert.Same(game.World.FindObjectOfType<CharacterBehaviour>(), player);

            game.Network.SetConnected(false, "simulated network loss");
            game.Step();
            Assert.True(Pause.isPauseForReconnection);
            Assert.False(player.isCanMove);
            Assert.True(screen.noConnectionPanel!.ActiveSelf);
            Assert.True(game.Lines.Contains(LogLevel.Warning, "simulated network loss"));

            game.Network.SetConnected(true);
            game.Step();
            Assert.False(Pause.isPauseForReconnection);
            Assert.True(player.isCanMove);
            Assert.False(screen.noConnectionPanel.ActiveSelf);
        }
    }

    [Fact]
    public void WithoutAPlayerTheReportsStillReachThePanelButNothingIsPaused()
    {
        var (game, screen) = Store();
        using (game)
        {
            var handler = game.World.FindObjectOfType<CheckConnectionEventHandler>()!;
            handler.PlayerController = null;
            var reports = new List<bool>();
            // The listener joins after the boot, so the report made during the store's start is
            // not in the list and exactly one false is expected.
            game.Channel<BoolGameEvent>(EventChannels.EV_ConnectivityChange).AddListener(reports.Add);

            game.Network.Toggle();
            game.Step();
            Assert.Equal(new[] { false }, reports);
            Assert.True(screen.noConnectionPanel!.ActiveSelf);
            Assert.False(Pause.isPauseForReconnection);
        }
    }

    [Fact]
    public void TheDeveloperKeyTogglesTheSimulatedNetworkOnlyInDeveloperMode()
    {
        using var game = new BootTestHost(options: new Shopfloor.Game.Shell.Boot.ShopfloorGameOptions { Dev = true });
        game.BootToStore();
        // The key is held for one frame and released for the next, which makes one press and
        // therefore one toggle, from connected to disconnected.
        game.World.Input.Raw.KeysHeld.Add(Engine.Input.Key.F2);
        game.Step();
        game.World.Input.Raw.KeysHeld.Clear();
        game.Step();
        Assert.False(game.Network.IsConnected);
        Assert.True(game.World.FindObjectOfType<UI_CheckConnect>()!.noConnectionPanel!.ActiveSelf);

        // Without the Dev option the same key, held for two frames, must leave the network
        // connected.
        using var player = new BootTestHost();
        player.BootToStore();
        player.World.Input.Raw.KeysHeld.Add(Engine.Input.Key.F2);
        player.Step(2);
        Assert.True(player.Network.IsConnected);
    }
}
