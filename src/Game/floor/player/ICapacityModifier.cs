namespace Shopfloor.Game.Floor.Player;

/// <summary>A hook through which extra carrying capacity can be layered onto the player.</summary>
public interface ICapacityModifier
{
    void Initialize();
    void Release();
}
