using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Game.Shell.Utils;

/// <summary>
/// Moves at a speed, on the engine's tweens: thrown items, the delivery truck, dishes onto the washing
/// machine's slots. Every operation returns the running animation, so callers can own or kill it.
/// </summary>
public static class MoveToward
{
    /// <summary>
    /// Moves <paramref name="obj"/> in world space to where <paramref name="target"/> stands now (a later move
    /// of the target is not followed) at <paramref name="moveSpeed"/> units a second; <paramref name="onComplete"/>
    /// runs once on arrival, never when the move is killed.
    /// </summary>
    public static Tween MoveTo(Transform obj, Transform target, float moveSpeed, Action? onComplete = null) =>
        MoveTo(obj, target.Position, moveSpeed, onComplete);

    /// <summary>The same toward a fixed point.</summary>
    public static Tween MoveTo(Transform obj, Vector3 target, float moveSpeed, Action? onComplete = null)
    {
        if (!(moveSpeed > 0f) || !float.IsFinite(moveSpeed))
        {
            // A speed that is no speed would never arrive; it lands at once instead.
            obj.SceneObject.World.Log.Warning($"Move of '{obj.SceneObject.Name}' at speed {moveSpeed}; it lands at once.");
            var jump = obj.MoveTo(target, 0f).SetEase(Ease.Linear);
            return onComplete is null ? jump : jump.OnComplete(onComplete);
        }
        var move = obj.MoveAtSpeed(target, moveSpeed).SetEase(Ease.Linear);
        return onComplete is null ? move : move.OnComplete(onComplete);
    }

    /// <summary>
    /// A sequence: a move to <paramref name="target"/>'s position in <paramref name="time"/>, then a turn the
    /// shortest way to its rotation in <paramref name="time"/>, both read at the call.
    /// <paramref name="onComplete"/> runs as the sequence starts, not at its end: that is how callers have always
    /// had it, and none passes one today, so it stays.
    /// </summary>
    public static Sequence MoveRotateTo(Transform obj, Transform target, float time, Action? onComplete = null)
    {
        var tweens = obj.SceneObject.World.Tweens;
        var sequence = tweens.Sequence()
            .Append(obj.MoveTo(target.Position, time))
            .Append(obj.RotateTo(target.Rotation, time));
        sequence.SetTarget(obj);
        onComplete?.Invoke();
        return sequence;
    }
}
