namespace Shopfloor.Game.Progression.Unlock;

/// <summary>Fourth step: the area is bought (price 0, open), and 300 ms later "UnlockData" and "GameValueData" are written together.</summary>
public sealed class SaveDataCallback : UnlockCallbackDecorator
{
    private readonly UnlockPlacementContext _context;

    public SaveDataCallback(IUnlockCallback inner, UnlockPlacementContext context) : base(inner) => _context = context;

    public override void OnUnlockCallback(string unlockId)
    {
        base.OnUnlockCallback(unlockId);
        var info = _context.UnlockData.GetUnlockInfo(unlockId);
        if (info != null)
        {
            info.price = 0;
            info.isOpen = true;
        }
        _context.Saves.SaveAfter(UnlockBuildingDelayTime.SAVE_DATA_DELAY_TIME);
    }
}
