/*
 * Listens to the unlock channel from construction until Dispose and turns a matching id into the
 * completion of this condition.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Events;

namespace Shopfloor.Game.Ads;

/// <summary>Completes when the unlock channel announces the area <see cref="unlockId"/> while it may check.</summary>
public sealed class UnlockConditionValidation : ConditionValidation
{
    public readonly string unlockId;
    public readonly StringGameEvent EV_Unlock;
    private readonly Action<string> _listener;

    public UnlockConditionValidation(World world, string unlockId, StringGameEvent unlockChannel, ConditionValidation? next) : base(world, next)
    {
        this.unlockId = unlockId ?? "";
        EV_Unlock = unlockChannel ?? throw new ArgumentNullException(nameof(unlockChannel));
        _listener = OnUnlock;
        EV_Unlock.AddListener(_listener);
    }

    private void OnUnlock(string id)
    {
        // An id announced before checking is allowed is dropped and not remembered, so only a
        // later announcement can complete the condition.
        if (!canCheckValidation || id != unlockId) return;
        world.Log.Info("unlock");
        InvokeOnComplete();
    }

    /// <summary>
    /// The channel would otherwise keep this object referenced and go on calling it.
    /// </summary>
    public override void Dispose() => EV_Unlock.RemoveListener(_listener);
}
