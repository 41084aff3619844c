namespace Shopfloor.Game.Floor.Player;

/// <summary>A capacity layer over another; by itself it only forwards.</summary>
public class CapacityModifierDecorator : ICapacityModifier
{
    protected readonly ICapacityModifier _capacityModifier;

    public CapacityModifierDecorator(ICapacityModifier capacityModifier) => _capacityModifier = capacityModifier;

    public virtual void Initialize() => _capacityModifier.Initialize();
    public virtual void Release() => _capacityModifier.Release();
}
