namespace Shopfloor.Game.Progression.Unlock;

/// <summary>One step of the unlock chain.</summary>
public interface IUnlockCallback
{
    void OnUnlockCallback(string unlockId);
}
