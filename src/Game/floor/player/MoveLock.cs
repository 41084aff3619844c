namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// Why the player may not walk. The locks are independent: the end of a camera move frees only the camera
/// lock, so it cannot free a player the network pause still holds.
/// </summary>
[Flags]
public enum MoveLock
{
    None = 0,
    Camera = 1,
    Cooking = 2,
    Network = 4,

    /// <summary>Set through SetAbilityWalk by any other system.</summary>
    Scripted = 8,
}
