using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scenes;
using Shopfloor.Engine.Scheduling;

namespace Shopfloor.Engine.Tweening;

/// <summary>
/// Handle of one animation, made by <see cref="TweenSystem"/> or the <see cref="TweenExtensions"/> and set up
/// with the chained <see cref="TweenSettings"/> in the frame it is made.
/// <para>Timing: a tween counts its time from the moment it is made. It is stepped once a frame in the tween
/// pass (after routines and delayed calls, before LateUpdate); a tween made in Update is applied at its start in
/// that frame's pass. In the pass where its time reaches <see cref="Duration"/> (times its loops) it lands
/// exactly on its end value, and a frame longer than the time left lands there too.</para>
/// <para>Callbacks in one pass, in order: OnStart (once, after the delay, when the start values are read),
/// OnUpdate, OnStepComplete (at the end of every loop), OnComplete, OnKill. A finished tween is killed.</para>
/// <para>Handles are never reused: a finished or killed handle only answers <see cref="IsActive"/> false, and
/// controlling it does nothing. A tween inside a <see cref="Sequence"/> is driven by it; its own pause, clock
/// and realtime flag are not used.</para>
/// </summary>
public abstract class Tween : IOwnedWork, IYieldInstruction
{
    /// <summary>Seconds of slack when comparing times, so summed frame times do not miss an end by a rounding error.</summary>
    internal const double Epsilon = 1e-6;

    private readonly TweenSystem _system;
    private readonly Scene? _creationScene;
    private readonly object? _subject;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onStepComplete;
    private Action? _onComplete;
    private Action? _onKill;
    private Func<float, float>? _customEase;
    private double _duration;
    private double _delay;
    private double _delayLeft;
    private double _active;
    private int _loops = 1;
    private int _loop;
    private bool _started;
    private bool _applied;
    private bool _completed;
    private bool _killed;
    private bool _paused;
    private bool _completing;

    /// <summary>Clock reading (scaled or unscaled) of the last pass; the next pass advances by the difference.</summary>
    internal double LastClock;

    private protected Tween(TweenSystem system, object? subject, Ease ease)
    {
        _system = system;
        _subject = subject;
        Target = subject;
        Ease = ease;
        _creationScene = system.World.Scenes.ActiveScene;
        LastClock = system.Now(false);
        system.Add(this);
    }

    public Ease Ease { get; private set; }
    public LoopType LoopType { get; private set; }
    public object? Id { get; private set; }

    /// <summary>What the tween is about; kill calls match it. Transform tweens start with their transform.</summary>
    public object? Target { get; private set; }

    /// <summary>The component whose disable or destroy kills this tween.</summary>
    public Component? Owner { get; private set; }

    /// <summary>Seconds of one loop, without the delay. A speed-based move knows it once made.</summary>
    public float Duration => (float)_duration;

    public float Delay => (float)_delay;

    /// <summary>Number of loops; -1 runs until killed.</summary>
    public int Loops => _loops;

    /// <summary>Seconds played since the start, over all loops, without the delay.</summary>
    public float Elapsed => (float)_active;

    public int CompletedLoops => _completed ? _loops : _loop;

    /// <summary>False once finished or killed.</summary>
    public bool IsActive => !_killed;

    public bool IsPlaying => !_killed && (Parent is null ? !_paused : Parent.IsPlaying);
    public bool IsPaused => _paused;
    public bool IsComplete => _completed;

    /// <summary>True when this tween runs on unscaled time and keeps going while the time scale is 0.</summary>
    public bool IsRealtime { get; private set; }

    internal Sequence? Parent { get; set; }
    internal bool IsStarted => _started;
    internal bool IsRelative { get; private set; }

    /// <summary>Length on a sequence's timeline: delay plus every loop; infinite for endless loops.</summary>
    internal double FullDuration => _loops < 0 ? double.PositiveInfinity : _delay + _duration * _loops;

    private protected World World => _system.World;

    /// <summary>Seconds of one loop at full precision.</summary>
    private protected double DurationSeconds => _duration;

    /// <summary>
    /// Stops the tween. Without <paramref name="complete"/> it stays where it is and OnComplete does not run; with
    /// it, it jumps to its end value first (an endless loop ends at the end of its current loop) and OnComplete runs.
    /// OnKill runs either way.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (_killed || _completing) return;
        if (complete && !_completed)
        {
            // Guards against a callback that completes its own tween while the jump to the end runs it again.
            _completing = true;
            _delayLeft = 0;
            if (_loops < 0) _loops = _loop + 1;
            GoTo(_duration * _loops, true);
            _completing = false;
            if (_killed) return;
        }
        MarkKilled();
    }

    /// <summary>Jumps to the end, runs OnComplete and ends the tween; the same as Kill(true).</summary>
    public void Complete() => Kill(true);

    public void Pause()
    {
        if (!_killed) _paused = true;
    }

    public void Play() => _paused = false;

    bool IYieldInstruction.KeepWaiting => !_killed && !_completed;

    void IOwnedWork.StopByOwner() => Kill();

    /// <summary>Reads the start values and anything else known only when the tween begins.</summary>
    private protected abstract void Startup();

    /// <summary>Writes the value at eased progress <paramref name="eased"/> (exactly 1 at the end).</summary>
    private protected abstract void Apply(float eased);

    /// <summary>Moves the start and end on by <paramref name="loops"/> whole changes, for incremental loops.</summary>
    private protected virtual void Increment(int loops) { }

    /// <summary>Applies progress through one loop (0..1, already turned round on yoyo returns).</summary>
    private protected virtual void ApplyProgress(double progress, bool callbacks) => Apply(EaseValue((float)progress));

    private protected virtual void EndLoop(int loop, bool callbacks) { }
    private protected virtual void BeginLoop(int loop) { }
    private protected virtual void JumpedBack(int loop) { }
    private protected virtual void OnRewound() { }
    private protected virtual void OnKilled() { }

    /// <summary>Runs when a loop ends, before OnStepComplete; delayed calls fire here.</summary>
    private protected virtual void StepCompleted() { }

    private protected float EaseValue(float t) => _customEase != null ? _customEase(t) : Easing.Evaluate(Ease, t);

    private protected bool IsLinear => _customEase is null && Ease == Ease.Linear;

    private protected void SetDurationSeconds(double seconds)
    {
        if (double.IsNaN(seconds) || seconds < 0)
        {
            World.Log.Warning($"Tween duration {seconds} is not a time; it runs for 0 s.");
            seconds = 0;
        }
        _duration = seconds;
    }

    private protected static bool IsReversed(LoopType type, int loop) => type == LoopType.Yoyo && (loop & 1) == 1;

    internal void AssignEase(Ease ease)
    {
        Ease = ease;
        _customEase = null;
    }

    internal void AssignEase(Func<float, float>? curve) => _customEase = curve;

    internal void AssignDelay(float seconds)
    {
        if (_killed) return;
        if (_started || Parent != null)
        {
            World.Log.Warning("A tween's delay was changed after it started or joined a sequence; it is ignored.");
            return;
        }
        _delay = float.IsNaN(seconds) || seconds < 0 ? 0 : seconds;
        _delayLeft = _delay;
    }

    internal void AssignLoops(int loops, LoopType type)
    {
        if (_killed) return;
        if (Parent != null)
        {
            World.Log.Warning("A tween's loops were changed after it joined a sequence; they are ignored.");
            return;
        }
        _loops = loops == 0 ? 1 : loops < 0 ? -1 : loops;
        LoopType = type;
    }

    internal void AssignRelative(bool relative)
    {
        if (_killed) return;
        if (_started)
        {
            World.Log.Warning("A tween was made relative after it started; it is ignored.");
            return;
        }
        IsRelative = relative;
        RelativeChanged();
    }

    private protected virtual void RelativeChanged() { }

    internal void AssignRealtime(bool realtime)
    {
        IsRealtime = realtime;
        LastClock = _system.Now(realtime);
    }

    internal void AssignId(object? id) => Id = id;
    internal void AssignTarget(object? target) => Target = target;
    internal void AssignOnStart(Action? action) => _onStart = action;
    internal void AssignOnUpdate(Action? action) => _onUpdate = action;
    internal void AssignOnStepComplete(Action? action) => _onStepComplete = action;
    internal void AssignOnComplete(Action? action) => _onComplete = action;
    internal void AssignOnKill(Action? action) => _onKill = action;

    internal void AssignOwner(Component? owner)
    {
        if (_killed || Owner == owner) return;
        Owner?.Disown(this);
        Owner = owner;
        if (owner is null) return;
        var obj = owner.SceneObjectOrNull;
        if (owner.IsDestroyed || obj is null || obj.IsDestroying || !owner.Enabled || !obj.ActiveInHierarchy)
        {
            // Owned work does not start on an owner that will not run, as routines and delayed calls.
            World.Log.Warning($"Tween not started: its owner {owner.GetType().Name} on '{obj?.Name}' is inactive.");
            MarkKilled();
            return;
        }
        owner.Own(this);
    }

    /// <summary>One frame of a free-standing tween: the delay first, then play time.</summary>
    internal void Advance(double dt)
    {
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > Epsilon) return;
            dt = Math.Max(0, -_delayLeft);
            _delayLeft = 0;
        }
        GoTo(_active + dt, true);
    }

    /// <summary>Puts a sequenced tween at <paramref name="time"/> on its own timeline, whose first part is its delay.</summary>
    internal void GoToChild(double time, bool callbacks)
    {
        var active = time - _delay;
        if (active < 0)
        {
            if (!_started && active < -Epsilon) return;
            active = 0;
        }
        GoTo(active, callbacks);
    }

    /// <summary>Back to the start values without callbacks, for a sequence starting its next loop.</summary>
    internal void Rewind()
    {
        if (!_started || _killed) return;
        GoTo(0, false);
        _completed = false;
        _applied = false;
        OnRewound();
    }

    internal void MarkKilled()
    {
        if (_killed) return;
        _killed = true;
        Owner?.Disown(this);
        OnKilled();
        Invoke(_onKill);
    }

    /// <summary>True when the object this tween writes to, or its target, is destroyed or being destroyed.</summary>
    internal bool IsSubjectGone() => IsGone(_subject) || (!ReferenceEquals(Target, _subject) && IsGone(Target));

    /// <summary>The scene this tween dies with: its owner's, else its target's, else the one active when it was made.</summary>
    internal Scene? ResolveScene() =>
        Owner?.SceneObjectOrNull?.Scene ?? ObjectOf(Target)?.Scene ?? ObjectOf(_subject)?.Scene ?? _creationScene;

    internal bool InvolvesComponent(Component c) =>
        Owner == c || ReferenceEquals(Target, c) || ReferenceEquals(_subject, c) || ChildInvolves(c);

    internal bool Touches(SceneObject root) =>
        IsUnder(Owner?.SceneObjectOrNull, root) || IsUnder(ObjectOf(Target), root) || IsUnder(ObjectOf(_subject), root) ||
        ChildTouches(root);

    internal bool BelongsTo(Scene scene) => ResolveScene() == scene || ChildIn(scene);

    /// <summary>In <paramref name="scene"/> through its owner or target alone, not through where it was made.</summary>
    internal bool ExplicitlyIn(Scene scene)
    {
        var s = Owner?.SceneObjectOrNull?.Scene ?? ObjectOf(Target)?.Scene ?? ObjectOf(_subject)?.Scene;
        return s == scene || ChildIn(scene);
    }

    private protected virtual bool ChildInvolves(Component c) => false;
    private protected virtual bool ChildTouches(SceneObject root) => false;
    private protected virtual bool ChildIn(Scene scene) => false;

    private static bool IsUnder(SceneObject? obj, SceneObject root)
    {
        for (var t = obj?.Transform; t != null; t = t.Parent)
        {
            if (t == root.Transform) return true;
        }
        return false;
    }

    internal static SceneObject? ObjectOf(object? o) => o switch
    {
        Transform t => t.SceneObject,
        Component c => c.SceneObjectOrNull,
        SceneObject s => s,
        _ => null,
    };

    private static bool IsGone(object? o) => o switch
    {
        Transform t => t.SceneObject.IsDestroying,
        Component c => c.IsDestroyed || (c.SceneObjectOrNull?.IsDestroying ?? false),
        SceneObject s => s.IsDestroying,
        _ => false,
    };

    private void GoTo(double active, bool callbacks)
    {
        if (_killed) return;
        if (IsSubjectGone())
        {
            // A tween on something destroyed just ends; its completion would act on a dead object.
            MarkKilled();
            return;
        }
        if (!_started)
        {
            _started = true;
            try { Startup(); }
            catch (Exception e)
            {
                Fail(e);
                return;
            }
            if (_loops < 0 && _duration <= 0)
            {
                World.Log.Warning("An endless tween of 0 s would loop forever in one frame; it plays once.");
                _loops = 1;
            }
            if (callbacks && !Invoke(_onStart)) return;
        }

        if (active < 0) active = 0;
        var full = _loops < 0 ? double.PositiveInfinity : _duration * _loops;
        var complete = active >= full - Epsilon;
        int loop;
        double local;
        if (complete)
        {
            active = full;
            loop = _loops - 1;
            local = _duration;
        }
        else
        {
            // A hair short of a loop's end counts as there, as the end of the last loop does.
            var whole = Math.Floor((active + Epsilon) / _duration);
            loop = whole >= int.MaxValue ? int.MaxValue - 1 : (int)whole;
            if (_loops > 0 && loop > _loops - 1) loop = _loops - 1;
            local = Math.Clamp(active - loop * _duration, 0, _duration);
        }
        if (_applied && loop == _loop && active == _active && complete == _completed) return;

        while (_loop < loop)
        {
            EndLoop(_loop, callbacks);
            if (_killed) return;
            if (callbacks)
            {
                StepCompleted();
                if (!Invoke(_onStepComplete)) return;
            }
            _loop++;
            if (LoopType == LoopType.Incremental) Increment(1);
            BeginLoop(_loop);
        }
        if (_loop > loop)
        {
            if (LoopType == LoopType.Incremental) Increment(loop - _loop);
            _loop = loop;
            JumpedBack(loop);
        }

        _active = active;
        var progress = _duration > 0 ? Math.Min(local / _duration, 1.0) : 1.0;
        if (IsReversed(LoopType, loop)) progress = 1.0 - progress;
        try { ApplyProgress(progress, callbacks); }
        catch (Exception e)
        {
            Fail(e);
            return;
        }
        _applied = true;
        if (_killed) return;
        if (callbacks && !Invoke(_onUpdate)) return;

        if (!complete)
        {
            _completed = false;
            return;
        }
        if (_completed) return;
        _completed = true;
        if (callbacks)
        {
            StepCompleted();
            if (!Invoke(_onStepComplete)) return;
            if (!Invoke(_onComplete)) return;
        }
        if (Parent is null) MarkKilled();
    }

    private protected bool Invoke(Action? action)
    {
        if (action is null) return !_killed;
        try { action(); }
        catch (Exception e) { World.LogException(Owner, e); }
        return !_killed;
    }

    private void Fail(Exception e)
    {
        World.Log.Error($"Tween {GetType().Name} failed and was killed: {e}");
        MarkKilled();
    }
}
