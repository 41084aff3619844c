using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Store;

/// <summary>
/// Set while the network is lost; customer and staff loops skip their work while it is set. The flag
/// is the current world's (see <see cref="GameWorld"/>): without a world it reads false and a write is dropped.
/// </summary>
public static class Pause
{
    public static bool isPauseForReconnection
    {
        get => GameWorld.StateOf<PauseState>()?.paused ?? false;
        set
        {
            var state = GameWorld.StateOf<PauseState>();
            if (state != null) state.paused = value;
        }
    }

    public static bool PauseGame() => isPauseForReconnection;

    private sealed class PauseState
    {
        public bool paused;
    }
}
