using System.Collections;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Scheduling;

/// <summary>
/// Routines, awaitable delays and delayed calls, all stepped on the frame loop after Update. Delays and
/// calls that fall due in one frame run in the order of their due time, then of their scheduling.
/// Awaiting code resumes on the main thread inside this phase.
/// </summary>
public sealed class Scheduler
{
    private readonly World _world;
    private readonly List<Routine> _routines = new();
    private readonly List<Timer> _scaled = new();
    private readonly List<Timer> _realtime = new();
    private long _sequence;

    internal Scheduler(World world) => _world = world;

    public int RoutineCount => _routines.Count;
    public int PendingTimers => _scaled.Count + _realtime.Count;

    /// <summary>Starts a routine and runs it up to its first yield. An owner stops it when disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body, Component? owner = null)
    {
        var routine = new Routine(this, body, owner);
        if (owner != null)
        {
            if (!owner.CanOwnWork)
            {
                _world.Log.Warning($"Routine not started: {owner.GetType().Name} on '{owner.SceneObject.Name}' is inactive.");
                routine.Stop();
                return routine;
            }
            owner.Own(routine);
        }
        // Started between frames (by a host or a test), the next frame steps it as usual.
        routine.StartFrame = _world.InFrame ? _world.Time.FrameCount : -1;
        if (routine.Step(_world)) _routines.Add(routine);
        return routine;
    }

    /// <summary>
    /// A task that completes after <paramref name="delayMs"/> milliseconds of scaled (or real) frame time,
    /// or is cancelled by <paramref name="token"/>.
    /// </summary>
    public Task Delay(int delayMs, CancellationToken token = default, bool realtime = false)
    {
        if (token.IsCancellationRequested) return Task.FromCanceled(token);
        var tcs = new TaskCompletionSource();
        var timer = new Timer(Now(realtime) + Math.Max(0, delayMs) / 1000.0, _sequence++, null, tcs);
        if (token.CanBeCanceled)
        {
            timer.Registration = token.Register(static state =>
            {
                var t = (Timer)state!;
                t.Cancelled = true;
                t.Completion!.TrySetCanceled();
            }, timer);
        }
        Insert(realtime ? _realtime : _scaled, timer);
        return tcs.Task;
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>. With an owner, it is dropped when the owner is disabled or destroyed.</summary>
    public DelayedCall DelayedCall(float seconds, Action action, Component? owner = null, bool realtime = false)
    {
        var call = new DelayedCall(action, Now(realtime) + Math.Max(0f, seconds), realtime, owner, _sequence++);
        if (owner != null)
        {
            if (!owner.CanOwnWork)
            {
                _world.Log.Warning($"Delayed call dropped: {owner.GetType().Name} on '{owner.SceneObject.Name}' is inactive.");
                call.Cancel();
                return call;
            }
            owner.Own(call);
        }
        Insert(realtime ? _realtime : _scaled, new Timer(call.Due, call.Sequence, call, null));
        return call;
    }

    internal void Tick()
    {
        StepRoutines();
        var horizon = _sequence;
        Fire(_scaled, _world.Time.Time, horizon);
        Fire(_realtime, _world.Time.UnscaledTime, horizon);
    }

    private void StepRoutines()
    {
        var count = _routines.Count;
        var write = 0;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning) continue;
            // A routine started this frame already ran up to its first yield.
            if (r.StartFrame == _world.Time.FrameCount || r.Step(_world)) _routines[write++] = r;
        }
        // Routines started during the pass were appended after 'count'; keep them.
        for (var i = count; i < _routines.Count; i++) _routines[write++] = _routines[i];
        _routines.RemoveRange(write, _routines.Count - write);
    }

    private void Fire(List<Timer> list, double now, long horizon)
    {
        var index = 0;
        while (index < list.Count)
        {
            var t = list[index];
            if (t.Due > now + 1e-9) break;
            if (t.Sequence >= horizon) { index++; continue; }
            list.RemoveAt(index);
            if (t.Cancelled) continue;
            if (t.Call != null)
            {
                if (!t.Call.IsPending) continue;
                t.Call.IsDone = true;
                t.Call.Owner?.Disown(t.Call);
                try { t.Call.Action(); }
                catch (Exception e) { _world.LogException(t.Call.Owner, e); }
            }
            else
            {
                t.Registration.Dispose();
                t.Completion!.TrySetResult();
            }
        }
    }

    private double Now(bool realtime) => realtime ? _world.Time.UnscaledTime : _world.Time.Time;

    private static void Insert(List<Timer> list, Timer timer)
    {
        var lo = 0;
        var hi = list.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            var m = list[mid];
            if (m.Due < timer.Due || (m.Due == timer.Due && m.Sequence < timer.Sequence)) lo = mid + 1;
            else hi = mid;
        }
        list.Insert(lo, timer);
    }

    private sealed class Timer
    {
        public Timer(double due, long sequence, DelayedCall? call, TaskCompletionSource? completion)
        {
            Due = due;
            Sequence = sequence;
            Call = call;
            Completion = completion;
        }

        public double Due { get; }
        public long Sequence { get; }
        public DelayedCall? Call { get; }
        public TaskCompletionSource? Completion { get; }
        public CancellationTokenRegistration Registration;
        public bool Cancelled;
    }
}
