namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>Milliseconds after the menu's start at which its machine and worker rows are built.</summary>
public static class UIDelayTime
{
    public const int MACHINE_INITIALIZATION_TIME = 100;
    public const int WORKER_INITIALIZATION_TIME = 200;
}
