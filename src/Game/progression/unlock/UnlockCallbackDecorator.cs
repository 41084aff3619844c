namespace Shopfloor.Game.Progression.Unlock;

/// <summary>A chain step that wraps the next: the inner step works first, then this one.</summary>
public abstract class UnlockCallbackDecorator : IUnlockCallback
{
    protected readonly IUnlockCallback _unlockCallback;

    protected UnlockCallbackDecorator(IUnlockCallback inner) => _unlockCallback = inner;

    public virtual void OnUnlockCallback(string unlockId) => _unlockCallback.OnUnlockCallback(unlockId);
}
