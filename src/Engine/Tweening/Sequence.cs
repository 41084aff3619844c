using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scenes;

namespace Shopfloor.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks, itself a tween (it can loop, be delayed, nested, owned and killed).
/// Build it in the frame it is made, before it starts: <see cref="Append"/> places a tween at the current end,
/// <see cref="Join"/> at the start of the last one placed, <see cref="Insert"/> at a time. A placed tween is
/// driven by the sequence from then on; give it its settings (ease, loops, delay) before placing it. Each
/// tween reads its start values when the timeline reaches it, so a move appended after another starts where
/// the first one ended. Callbacks run when the timeline passes their time; at one time, earlier-placed entries
/// run first. A sequence eases linearly unless told otherwise.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = new();
    private double _lastStart;
    private double _position = -1;

    internal Sequence(TweenSystem system)
        : base(system, null, Ease.Linear) { }

    /// <summary>Places <paramref name="tween"/> at the end of the timeline so far.</summary>
    public Sequence Append(Tween tween)
    {
        if (CanAdd(tween)) Place(tween, DurationSeconds);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at the start time of the tween placed last, so the two run together.</summary>
    public Sequence Join(Tween tween)
    {
        if (CanAdd(tween)) Place(tween, _lastStart);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at <paramref name="atTime"/> seconds into the timeline.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (CanAdd(tween)) Place(tween, ValidTime(atTime));
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween)) return this;
        Shift(ChildLength(tween));
        Place(tween, 0);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanChange()) SetDurationSeconds(DurationSeconds + ValidTime(seconds));
        return this;
    }

    /// <summary>Adds empty time at the start, moving everything later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (CanChange()) Shift(ValidTime(seconds));
        return this;
    }

    /// <summary>Runs <paramref name="action"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action action) => InsertCallbackAt(DurationSeconds, action);

    public Sequence InsertCallback(float atTime, Action action) => InsertCallbackAt(ValidTime(atTime), action);

    private protected override void Startup() { }

    private protected override void Apply(float eased) { }

    private protected override void ApplyProgress(double progress, bool callbacks)
    {
        var length = DurationSeconds;
        var target = IsLinear ? progress * length : EaseValue((float)progress) * length;
        MoveTo(Math.Clamp(target, 0, length), callbacks);
    }

    private protected override void EndLoop(int loop, bool callbacks) =>
        MoveTo(IsReversed(LoopType, loop) ? 0 : DurationSeconds, callbacks);

    private protected override void BeginLoop(int loop)
    {
        if (LoopType == LoopType.Yoyo) return;
        // Restart (and incremental, which a timeline treats as restart): later tweens rewind first, so a
        // property tweened twice ends on the first tween's start value.
        for (var i = _entries.Count - 1; i >= 0; i--) _entries[i].Tween?.Rewind();
        _position = -1;
    }

    private protected override void JumpedBack(int loop) => MoveTo(IsReversed(LoopType, loop) ? 0 : DurationSeconds, false);

    private protected override void OnRewound() => _position = -1;

    private protected override void OnKilled()
    {
        for (var i = 0; i < _entries.Count; i++) _entries[i].Tween?.MarkKilled();
    }

    private protected override bool ChildInvolves(Component c)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Tween is { } t && t.InvolvesComponent(c)) return true;
        }
        return false;
    }

    private protected override bool ChildTouches(SceneObject root)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Tween is { } t && t.Touches(root)) return true;
        }
        return false;
    }

    private protected override bool ChildIn(Scene scene)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Tween is { } t && t.ExplicitlyIn(scene)) return true;
        }
        return false;
    }

    /// <summary>
    /// Moves the timeline from where it is to <paramref name="target"/>, stepping entries in time order (reverse
    /// order going back). Times match within <see cref="Tween.Epsilon"/>: summed frame times miss float starts by a hair.
    /// </summary>
    private void MoveTo(double target, bool callbacks)
    {
        var from = _position;
        _position = target;
        if (target >= from)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                if (!IsActive) return;
                var e = _entries[i];
                if (e.Callback != null)
                {
                    if (callbacks && from + Epsilon < e.Start && e.Start <= target + Epsilon) Invoke(e.Callback);
                    continue;
                }
                var t = e.Tween!;
                if (!t.IsActive || (target + Epsilon < e.Start && !t.IsStarted)) continue;
                t.GoToChild(target - e.Start, callbacks);
            }
            return;
        }
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            if (!IsActive) return;
            var e = _entries[i];
            if (e.Callback != null)
            {
                if (callbacks && target - Epsilon <= e.Start && e.Start < from - Epsilon) Invoke(e.Callback);
                continue;
            }
            var t = e.Tween!;
            if (t.IsActive && t.IsStarted) t.GoToChild(target - e.Start, callbacks);
        }
    }

    private Sequence InsertCallbackAt(double time, Action? action)
    {
        if (!CanChange()) return this;
        if (action is null)
        {
            World.Log.Warning("A sequence was given an empty callback; it is skipped.");
            return this;
        }
        AddEntry(new Entry(time, null, action));
        if (time > DurationSeconds) SetDurationSeconds(time);
        return this;
    }

    private void Place(Tween tween, double start)
    {
        if (tween.Loops < 0)
        {
            World.Log.Warning("An endless tween cannot be part of a sequence; it plays once there.");
            tween.AssignLoops(1, tween.LoopType);
        }
        var length = ChildLength(tween);
        tween.Parent = this;
        AddEntry(new Entry(start, tween, null));
        _lastStart = start;
        if (start + length > DurationSeconds) SetDurationSeconds(start + length);
    }

    private static double ChildLength(Tween tween) => tween.Loops < 0 ? tween.Delay + tween.Duration : tween.FullDuration;

    /// <summary>Keeps entries sorted by start time; equal times keep the order they were added in.</summary>
    private void AddEntry(Entry entry)
    {
        var index = _entries.Count;
        while (index > 0 && _entries[index - 1].Start > entry.Start) index--;
        _entries.Insert(index, entry);
    }

    private void Shift(double seconds)
    {
        if (seconds <= 0) return;
        for (var i = 0; i < _entries.Count; i++) _entries[i] = _entries[i] with { Start = _entries[i].Start + seconds };
        _lastStart += seconds;
        SetDurationSeconds(DurationSeconds + seconds);
    }

    private bool CanChange()
    {
        if (!IsActive) return false;
        if (!IsStarted) return true;
        World.Log.Warning("A sequence cannot change once it has started; the change is ignored.");
        return false;
    }

    private bool CanAdd(Tween? tween)
    {
        if (!CanChange()) return false;
        string? problem = null;
        if (tween is null) problem = "no tween";
        else if (!tween.IsActive) problem = "a tween that is already dead";
        else if (tween.Parent != null) problem = "a tween that is already in a sequence";
        else if (tween.IsStarted) problem = "a tween that has already started";
        else
        {
            for (Tween? p = this; p != null; p = p.Parent)
            {
                if (p == tween) problem = "itself";
            }
        }
        if (problem is null) return true;
        World.Log.Warning($"A sequence was given {problem}; it is not added.");
        return false;
    }

    private static double ValidTime(float seconds) => float.IsNaN(seconds) || seconds < 0 ? 0 : seconds;

    private readonly record struct Entry(double Start, Tween? Tween, Action? Callback);
}
