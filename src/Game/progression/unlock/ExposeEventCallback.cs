namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// Last step: 150 ms later <c>EV_Unlock</c> is raised with the area id (the customer spawner, the ATM, the
/// income panel, the upgrade menu, the boosters, the rate prompt, the store reward and analytics listen).
/// The wait belongs to the store: a store that ends first does not announce.
/// </summary>
public sealed class ExposeEventCallback : UnlockCallbackDecorator
{
    private readonly UnlockPlacementContext _context;

    public ExposeEventCallback(IUnlockCallback inner, UnlockPlacementContext context) : base(inner) => _context = context;

    public override void OnUnlockCallback(string unlockId)
    {
        base.OnUnlockCallback(unlockId);
        var channel = _context.EV_Unlock;
        _context.Owner.DelayedCall(UnlockBuildingDelayTime.EXPOSE_EVENT_DELAY_TIME / 1000f, () => channel?.Raise(unlockId));
    }
}
