namespace Shopfloor.Game.Progression.Boosters;

/// <summary>A speed buff started, by <see cref="speedBuffValue"/> percent.</summary>
public sealed class OnCommonSpeedBuffEventArgs : OnBuffEventArgs
{
    public float speedBuffValue;
}
