using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scheduling;
using Shopfloor.Game.Shell.Save;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// Writes "UnlockData" and "GameValueData" together, in one frame, so a kill never leaves the money paid
/// and the area unpaid on disk (or the reverse). "UnlockData" goes first: if the process dies between the
/// two writes, the player keeps the money rather than losing it. Delayed writes belong to the store's
/// placement and are flushed, not dropped, when the store ends.
/// </summary>
public sealed class UnlockSaveBundle
{
    private readonly DataSystemContainerSO _records;
    private readonly Component _owner;
    private readonly List<DelayedCall> _pending = new();

    public UnlockSaveBundle(World world, Component owner)
    {
        // The live records are the container's own; it is the one place they are written.
        _records = DataSystemContainerSO.Get(world);
        _owner = owner;
    }

    /// <summary>True while a delayed write is waiting.</summary>
    public bool IsPending { get; private set; }

    /// <summary>How many times both records were written; for tests and the log.</summary>
    public int WriteCount { get; private set; }

    public void SaveNow()
    {
        IsPending = false;
        foreach (var call in _pending) call.Cancel();
        _pending.Clear();
        WriteBoth();
    }

    /// <summary>Both records, <paramref name="delayMs"/> from now; each request is its own write.</summary>
    public void SaveAfter(int delayMs)
    {
        IsPending = true;
        DelayedCall? call = null;
        call = _owner.DelayedCall(delayMs / 1000f, () =>
        {
            _pending.Remove(call!);
            IsPending = _pending.Count > 0;
            WriteBoth();
        });
        if (call.IsPending) _pending.Add(call);
        else
        {
            // The owner cannot hold work any more (the store is ending): write now rather than lose it.
            SaveNow();
        }
    }

    private void WriteBoth()
    {
        _records.Save(DataSaveKey.UNLOCK_IDENTIFIER);
        _records.Save(DataSaveKey.GAME_VALUE_IDENTIFIER);
        WriteCount++;
    }

    /// <summary>Writes now when a delayed write is waiting; does nothing otherwise.</summary>
    public void Flush()
    {
        if (IsPending) SaveNow();
    }
}
