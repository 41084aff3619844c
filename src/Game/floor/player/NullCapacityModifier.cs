namespace Shopfloor.Game.Floor.Player;

/// <summary>The capacity hook that adds nothing.</summary>
public sealed class NullCapacityModifier : ICapacityModifier
{
    public void Initialize() { }
    public void Release() { }
}
