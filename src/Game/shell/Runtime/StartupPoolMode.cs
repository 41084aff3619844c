namespace Shopfloor.Game.Shell.Runtime;

/// <summary>When a pool manager makes its startup pools.</summary>
public enum StartupPoolMode
{
    Awake = 0,
    Start = 1,
    CallManually = 2,
}
