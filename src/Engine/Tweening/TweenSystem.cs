using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scenes;

namespace Shopfloor.Engine.Tweening;

/// <summary>
/// Runs every live tween once a frame, after routines and delays and before LateUpdate, in the order the
/// tweens were made. Scaled tweens advance by the frame's scaled time, realtime ones by unscaled time.
/// Tweens made during the pass (by a callback) first move in the next frame. Finished and killed tweens are
/// dropped at the end of the pass; nothing is allocated per frame.
/// </summary>
public sealed class TweenSystem
{
    private readonly List<Tween> _tweens = new();

    internal TweenSystem(World world) => World = world;

    /// <summary>The ease of new tweens that do not set one; sequences, delayed calls, shakes and punches start Linear.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Free-standing tweens that are still running (tweens inside sequences are not counted).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _tweens.Count; i++)
            {
                var t = _tweens[i];
                if (t.IsActive && t.Parent is null) n++;
            }
            return n;
        }
    }

    internal World World { get; }

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="setter"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> setter) =>
        new ValueTween<float, FloatMath>(this, from, to, duration, Checked(setter));

    public Tween Value(Vector2 from, Vector2 to, float duration, Action<Vector2> setter) =>
        new ValueTween<Vector2, Vector2Math>(this, from, to, duration, Checked(setter));

    public Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        new ValueTween<Vector3, Vector3Math>(this, from, to, duration, Checked(setter));

    /// <summary>Colour channels follow the eased progress, held between 0 and 255.</summary>
    public Tween Value(Color from, Color to, float duration, Action<Color> setter) =>
        new ValueTween<Color, ColorMath>(this, from, to, duration, Checked(setter));

    /// <summary>Tweens the opacity of <paramref name="target"/> to <paramref name="alpha"/> (0..1).</summary>
    public Tween Fade(IFadeable target, float alpha, float duration) => new FadeTween(this, target, alpha, duration);

    /// <summary>An empty sequence; fill it with Append, Join, Insert and the rest in the frame it is made.</summary>
    public Sequence Sequence() => new(this);

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="seconds"/> of scaled time (or real time), as a tween:
    /// killable, ownable and loopable. With loops the action runs at the end of every loop.
    /// </summary>
    public Tween DelayedCall(float seconds, Action action, bool realtime = false)
    {
        var call = new CallTween(this, seconds, Checked(action));
        if (realtime) call.AssignRealtime(true);
        return call;
    }

    /// <summary>Kills the free-standing tweens whose id equals, or whose target is, <paramref name="idOrTarget"/>. Returns how many.</summary>
    public int Kill(object? idOrTarget, bool complete = false)
    {
        if (idOrTarget is null) return 0;
        var count = _tweens.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!IsLive(t) || !Matches(t, idOrTarget)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Completes the matching tweens (jump to the end, OnComplete) and kills them.</summary>
    public int Complete(object? idOrTarget) => Kill(idOrTarget, true);

    /// <summary>Kills every tween, of every scene and kept-alive object alike.</summary>
    public int KillAll(bool complete = false)
    {
        var count = _tweens.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!IsLive(t)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills the tweens owned by <paramref name="owner"/> or aimed at it.</summary>
    public int KillAllOf(Component owner, bool complete = false)
    {
        var count = _tweens.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!IsLive(t) || !t.InvolvesComponent(owner)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>
    /// Kills the tweens that animate, target or are owned by <paramref name="obj"/> or any object under it,
    /// including sequences with such a tween inside.
    /// </summary>
    public int KillAllOf(SceneObject obj, bool complete = false)
    {
        var count = _tweens.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!IsLive(t) || !t.Touches(obj)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>
    /// Kills the tweens of <paramref name="scene"/>: those whose owner or target is in it, sequences with such a
    /// tween inside, and tweens with neither that were made while it was the active scene. Tweens of kept-alive
    /// objects belong to the kept scene and survive.
    /// </summary>
    public int KillAllOfScene(Scene scene, bool complete = false)
    {
        var count = _tweens.Count;
        var killed = 0;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!IsLive(t) || !t.BelongsTo(scene)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int Pause(object? idOrTarget) => SetPaused(idOrTarget, true);
    public int Play(object? idOrTarget) => SetPaused(idOrTarget, false);

    /// <summary>True while a free-standing tween with this id or target is running.</summary>
    public bool IsTweening(object? idOrTarget)
    {
        if (idOrTarget is null) return false;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (IsLive(t) && Matches(t, idOrTarget)) return true;
        }
        return false;
    }

    internal double Now(bool realtime) => realtime ? World.Time.UnscaledTime : World.Time.Time;

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Tick()
    {
        var scaled = World.Time.Time;
        var unscaled = World.Time.UnscaledTime;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!IsLive(t)) continue;
            var now = t.IsRealtime ? unscaled : scaled;
            var dt = now - t.LastClock;
            t.LastClock = now;
            if (t.IsPaused || dt < 0) continue;
            try { t.Advance(dt); }
            catch (Exception e)
            {
                World.Log.Error($"Tween {t.GetType().Name} failed and was killed: {e}");
                t.MarkKilled();
            }
        }

        // Compact in place; tweens added by callbacks during the pass sit after 'count' and are kept.
        var write = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (IsLive(t)) _tweens[write++] = t;
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    private static bool IsLive(Tween t) => t.IsActive && t.Parent is null;

    private static bool Matches(Tween t, object idOrTarget) =>
        ReferenceEquals(t.Target, idOrTarget) || Equals(t.Id, idOrTarget);

    private int SetPaused(object? idOrTarget, bool paused)
    {
        if (idOrTarget is null) return 0;
        var n = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (!IsLive(t) || !Matches(t, idOrTarget)) continue;
            if (paused) t.Pause();
            else t.Play();
            n++;
        }
        return n;
    }

    private Action<T> Checked<T>(Action<T>? setter)
    {
        if (setter != null) return setter;
        World.Log.Error("A value tween was made without a setter; it changes nothing.");
        return static _ => { };
    }

    private Action Checked(Action? action)
    {
        if (action != null) return action;
        World.Log.Error("A delayed call was made without an action; it does nothing.");
        return static () => { };
    }
}
