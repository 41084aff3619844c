namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// Second step: the paid pad leaves the pads for sale and is destroyed 2 s after its unlock, once it is no
/// longer shown. Pads still for sale stay. The wait belongs to the store, so it ends with the store.
/// </summary>
public sealed class ReleaseBuildingSlotCallback : UnlockCallbackDecorator
{
    private readonly UnlockPlacementContext _context;

    public ReleaseBuildingSlotCallback(IUnlockCallback inner, UnlockPlacementContext context) : base(inner) => _context = context;

    public override void OnUnlockCallback(string unlockId)
    {
        base.OnUnlockCallback(unlockId);
        if (!_context.buildingSlots.Remove(unlockId, out var pad)) return;
        var obj = pad.SceneObject;
        _context.Owner.DelayedCall(UnlockBuildingDelayTime.RETIRE_DELAY_SECONDS, () =>
        {
            if (!obj.IsDestroyed && !obj.ActiveInHierarchy) obj.Destroy();
        });
    }
}
