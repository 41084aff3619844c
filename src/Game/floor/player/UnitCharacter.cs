namespace Shopfloor.Game.Floor.Player;

/// <summary>The movement, capacity and animation numbers of the player and of staff.</summary>
public sealed class UnitCharacter
{
    public MoveComponent moveComponent = new();
    public CapacityComponent capacityComponent = new();
    public AnimatorComponent animatorComponent = new();
}
