namespace Shopfloor.Game.Shell.Runtime;

/// <summary>Argument of the shared tick counter: the running tick count.</summary>
public sealed class OnTickEventArgs : EventArgs
{
    // One instance is reused for every tick, so handlers must not keep it.
    public int tick;
}
