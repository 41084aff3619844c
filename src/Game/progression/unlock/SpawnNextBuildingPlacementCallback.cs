namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// Third step: places the pads of the areas this unlock opens, in the unlock order, and marks them open.
/// A next area without an unlock entry or a layout entry is logged and skipped (the rest of the unlock goes
/// on); one already bought or already standing for sale gets no second pad.
/// </summary>
public sealed class SpawnNextBuildingPlacementCallback : UnlockCallbackDecorator
{
    private readonly UnlockPlacementContext _context;
    private readonly Action<string> _recursiveUnlockCallback;

    public SpawnNextBuildingPlacementCallback(IUnlockCallback inner, UnlockPlacementContext context, Action<string> recursiveUnlockCallback)
        : base(inner)
    {
        _context = context;
        _recursiveUnlockCallback = recursiveUnlockCallback;
    }

    public override void OnUnlockCallback(string unlockId)
    {
        base.OnUnlockCallback(unlockId);
        foreach (var next in _context.Order.GetNextObjectDataToUnlockByUnlockID(unlockId))
        {
            var info = _context.UnlockData.GetUnlockInfo(next.id);
            if (info is null)
            {
                _context.Log.Error($"Unlock of '{unlockId}': next area '{next.id}' has no unlock entry; skipped.");
                continue;
            }
            if (!_context.Processor.IsContain(next.id))
            {
                _context.Log.Error($"Unlock of '{unlockId}': next area '{next.id}' has no layout entry; skipped.");
                continue;
            }
            if (info.price <= 0 && info.isOpen) continue;
            if (_context.buildingSlots.ContainsKey(next.id))
            {
                info.isOpen = true;
                continue;
            }
            var pad = BuildingPlacementSystem.PlacePad(_context, next.id, _recursiveUnlockCallback);
            if (pad is null) continue;
            info.isOpen = true;
            if (next.efxValue == 1) _context.FocusCamera?.Invoke(pad.Transform);
        }
    }
}
