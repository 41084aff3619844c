namespace Shopfloor.Game.Shell.Store;

/// <summary>Set while the network is lost; customer and staff loops skip their work while it is set.</summary>
public static class Pause
{
    public static bool isPauseForReconnection;

    public static bool PauseGame() => isPauseForReconnection;
}
