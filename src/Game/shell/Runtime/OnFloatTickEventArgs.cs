namespace Shopfloor.Game.Shell.Runtime;

/// <summary>Argument of the shared decimal tick: the seconds gathered since the previous tick.</summary>
public sealed class OnFloatTickEventArgs : EventArgs
{
    // One instance is reused for every tick, so handlers must not keep it.
    public float tick;
}
