namespace Shopfloor.Game.Floor.Player;

/// <summary>The object layers of the store floor.</summary>
public static class FloorLayers
{
    public const int Default = 0;

    /// <summary>Colliders of places the player uses; the player's detection queries only this layer.</summary>
    public const int Place = 8;

    public const int Player = 9;

    /// <summary>Walls and furniture that block walking.</summary>
    public const int Obstacle = 10;
}
