namespace Shopfloor.Game.Progression.Boosters;

/// <summary>A speed buff ended; <see cref="speedDeBuffValue"/> is the percentage it gave.</summary>
public sealed class OnCommonSpeedDeBuffEventArgs : OnDeBuffEventArgs
{
    public float speedDeBuffValue;
}
