namespace Shopfloor.Game.Floor.Player;

/// <summary>How much a character carries: its own capacity plus a bonus.</summary>
public sealed class CapacityComponent
{
    public int capacity;
    public int bonusCapacity;

    public int GetCapacity() => capacity + bonusCapacity;
}
