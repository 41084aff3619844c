using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Tweening;

/// <summary>
/// Chained settings of a tween, read as a sentence:
/// <c>transform.MoveTo(target, 0.3f).SetEase(Ease.OutQuad).SetDelay(0.1f).OnComplete(done)</c>.
/// Each returns the tween itself (a <see cref="Sequence"/> stays a sequence). Give them in the frame the tween is
/// made: delay, loops and relative are fixed once it starts, and a tween placed in a sequence keeps the length
/// it had when placed. Callback setters replace the callback set before. Settings on a dead tween do nothing.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.AssignEase(ease);
        return tween;
    }

    /// <summary>A custom curve from progress (0..1) to eased progress; it should give 1 at 1 to land on the end value.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.AssignEase(curve);
        return tween;
    }

    /// <summary>Seconds to wait before starting; start values are read when the delay is over.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.AssignDelay(seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: until killed). Only the first loop waits for the delay.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.AssignLoops(loops, type);
        return tween;
    }

    /// <summary>Treats the end value as a change from the start value (a move by, a turn by, a fade by).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.AssignRelative(relative);
        return tween;
    }

    /// <summary>With <paramref name="realtime"/> the tween runs on unscaled time, so it keeps going while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool realtime) where T : Tween
    {
        tween.AssignRealtime(realtime);
        return tween;
    }

    /// <summary>An id that <see cref="TweenSystem.Kill"/> and the other calls by id match with Equals.</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.AssignId(id);
        return tween;
    }

    /// <summary>The object the tween is about; when it is a scene object, transform or component that gets destroyed, the tween ends quietly.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.AssignTarget(target);
        return tween;
    }

    /// <summary>
    /// Ties the tween to <paramref name="owner"/>: it is killed (not completed) when the owner is disabled or destroyed,
    /// and it belongs to the owner's scene. An owner that is not active and enabled kills the tween at once.
    /// </summary>
    public static T SetOwner<T>(this T tween, Component? owner) where T : Tween
    {
        tween.AssignOwner(owner);
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.AssignOnStart(action);
        return tween;
    }

    /// <summary>Runs after every step that changed the tween's value.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.AssignOnUpdate(action);
        return tween;
    }

    /// <summary>Runs at the end of every loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.AssignOnStepComplete(action);
        return tween;
    }

    /// <summary>Runs in the frame the tween lands on its end value; not when it is killed without completing.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.AssignOnComplete(action);
        return tween;
    }

    /// <summary>Runs once when the tween ends for any reason: finished, killed, or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        tween.AssignOnKill(action);
        return tween;
    }
}
