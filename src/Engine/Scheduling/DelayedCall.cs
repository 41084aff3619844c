/*
 * Holds an action with its due time and state, which stays pending until it is cancelled or marked
 * done. Cancel also detaches it from its owner, while StopByOwner only sets the flag.
 */
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Scheduling;

/// <summary>Handle of an action scheduled to run later. Cancel it to drop the call.</summary>
public sealed class DelayedCall : IOwnedWork
{
    internal DelayedCall(Action action, double due, bool realtime, Component? owner, long sequence)
    {
        Action = action;
        Due = due;
        Realtime = realtime;
        Owner = owner;
        Sequence = sequence;
    }

    internal Action Action { get; }
    internal double Due { get; }
    internal bool Realtime { get; }
    internal long Sequence { get; }
    public Component? Owner { get; }
    public bool IsCancelled { get; private set; }
    public bool IsDone { get; internal set; }
    public bool IsPending => !IsCancelled && !IsDone;

    public void Cancel()
    {
        // A repeated or late cancel does nothing, so Disown runs at most once from here.
        if (!IsPending) return;
        IsCancelled = true;
        Owner?.Disown(this);
    }

    void IOwnedWork.StopByOwner() => IsCancelled = true;
}
