using System.Collections;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Scheduling;

/// <summary>Work that the scheduler stops when its owner is disabled or destroyed.</summary>
internal interface IOwnedWork
{
    void StopByOwner();
}

/// <summary>
/// A running iterator stepped by the scheduler once a frame, after Update. Yield null for the next
/// frame, a <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>, an <see cref="IYieldInstruction"/>,
/// another <see cref="Routine"/> or a nested <see cref="IEnumerator"/>.
/// </summary>
public sealed class Routine : IOwnedWork, IYieldInstruction
{
    private readonly Scheduler _scheduler;
    private readonly Stack<IEnumerator> _stack = new();
    internal double WaitUntilTime = double.NegativeInfinity;
    internal bool WaitRealtime;
    internal IYieldInstruction? WaitOn;

    internal Routine(Scheduler scheduler, IEnumerator body, Component? owner)
    {
        _scheduler = scheduler;
        _stack.Push(body);
        Owner = owner;
    }

    public Component? Owner { get; }
    public bool IsRunning { get; private set; } = true;
    bool IYieldInstruction.KeepWaiting => IsRunning;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Owner?.Disown(this);
    }

    void IOwnedWork.StopByOwner()
    {
        IsRunning = false;
    }

    private bool KeepWaiting(World world, IYieldInstruction wait)
    {
        try { return wait.KeepWaiting; }
        catch (Exception e)
        {
            world.LogException(Owner, e);
            Stop();
            return false;
        }
    }

    /// <summary>The frame it was started in; the scheduler does not step it again that frame.</summary>
    internal long StartFrame = -1;

    /// <summary>Runs the body up to its next wait. Returns false once finished.</summary>
    internal bool Step(World world)
    {
        while (IsRunning)
        {
            if (WaitOn != null)
            {
                if (KeepWaiting(world, WaitOn)) return true;
                if (!IsRunning) return false;
                WaitOn = null;
            }
            var now = WaitRealtime ? world.Time.UnscaledTime : world.Time.Time;
            if (now + 1e-9 < WaitUntilTime) return true;
            WaitUntilTime = double.NegativeInfinity;

            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                world.LogException(Owner, e);
                Stop();
                return false;
            }
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    Stop();
                    return false;
                }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case WaitForSeconds w:
                    WaitRealtime = false;
                    WaitUntilTime = world.Time.Time + w.Seconds;
                    return true;
                case WaitForSecondsRealtime w:
                    WaitRealtime = true;
                    WaitUntilTime = world.Time.UnscaledTime + w.Seconds;
                    return true;
                case IYieldInstruction y:
                    WaitOn = y;
                    if (!KeepWaiting(world, y))
                    {
                        if (!IsRunning) return false;
                        WaitOn = null;
                        continue;
                    }
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Task t:
                    WaitOn = new WaitForTask(t);
                    return true;
                default:
                    return true;
            }
        }
        return false;
    }
}
