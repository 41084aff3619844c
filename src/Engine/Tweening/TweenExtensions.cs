using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Tweening;

/// <summary>
/// Tweens made from the thing they animate: <c>transform.MoveTo(target, 0.3f)</c>, <c>image.FadeTo(0f, 0.2f)</c>.
/// Transform tweens target their transform, so <c>Tweens.Kill(transform)</c> stops them, and they end quietly
/// when its object is destroyed. Durations and delays are in seconds, angles in degrees.
/// </summary>
public static class TweenExtensions
{
    public static Tween MoveTo(this Transform transform, Vector3 position, float duration) =>
        Vector(transform, TransformVector.Position, position, duration, false, Axes.All);

    public static Tween LocalMoveTo(this Transform transform, Vector3 localPosition, float duration) =>
        Vector(transform, TransformVector.LocalPosition, localPosition, duration, false, Axes.All);

    public static Tween MoveXTo(this Transform transform, float x, float duration) =>
        Vector(transform, TransformVector.Position, new Vector3(x, 0, 0), duration, false, Axes.X);

    public static Tween MoveYTo(this Transform transform, float y, float duration) =>
        Vector(transform, TransformVector.Position, new Vector3(0, y, 0), duration, false, Axes.Y);

    public static Tween MoveZTo(this Transform transform, float z, float duration) =>
        Vector(transform, TransformVector.Position, new Vector3(0, 0, z), duration, false, Axes.Z);

    public static Tween LocalMoveXTo(this Transform transform, float x, float duration) =>
        Vector(transform, TransformVector.LocalPosition, new Vector3(x, 0, 0), duration, false, Axes.X);

    public static Tween LocalMoveYTo(this Transform transform, float y, float duration) =>
        Vector(transform, TransformVector.LocalPosition, new Vector3(0, y, 0), duration, false, Axes.Y);

    public static Tween LocalMoveZTo(this Transform transform, float z, float duration) =>
        Vector(transform, TransformVector.LocalPosition, new Vector3(0, 0, z), duration, false, Axes.Z);

    /// <summary>
    /// Moves in world space at <paramref name="speed"/> units per second: the duration is the distance over the
    /// speed, measured when the move starts (from where it is made, inside a sequence).
    /// </summary>
    public static Tween MoveAtSpeed(this Transform transform, Vector3 position, float speed) =>
        Vector(transform, TransformVector.Position, position, speed, true, Axes.All);

    public static Tween LocalMoveAtSpeed(this Transform transform, Vector3 localPosition, float speed) =>
        Vector(transform, TransformVector.LocalPosition, localPosition, speed, true, Axes.All);

    /// <summary>Turns the shortest way to a world rotation.</summary>
    public static Tween RotateTo(this Transform transform, Quaternion rotation, float duration) =>
        new RotateTween(Tweens(transform), transform, false, rotation, duration);

    /// <summary>Turns the shortest way to world Euler angles; made relative it turns by exactly these degrees.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 eulerDegrees, float duration) =>
        new RotateTween(Tweens(transform), transform, false, eulerDegrees, duration);

    public static Tween LocalRotateTo(this Transform transform, Quaternion localRotation, float duration) =>
        new RotateTween(Tweens(transform), transform, true, localRotation, duration);

    public static Tween LocalRotateTo(this Transform transform, Vector3 localEulerDegrees, float duration) =>
        new RotateTween(Tweens(transform), transform, true, localEulerDegrees, duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween ScaleTo(this Transform transform, Vector3 scale, float duration) =>
        Vector(transform, TransformVector.LocalScale, scale, duration, false, Axes.All);

    public static Tween ScaleTo(this Transform transform, float uniformScale, float duration) =>
        Vector(transform, TransformVector.LocalScale, new Vector3(uniformScale), duration, false, Axes.All);

    public static Tween ScaleXTo(this Transform transform, float x, float duration) =>
        Vector(transform, TransformVector.LocalScale, new Vector3(x, 0, 0), duration, false, Axes.X);

    public static Tween ScaleYTo(this Transform transform, float y, float duration) =>
        Vector(transform, TransformVector.LocalScale, new Vector3(0, y, 0), duration, false, Axes.Y);

    public static Tween ScaleZTo(this Transform transform, float z, float duration) =>
        Vector(transform, TransformVector.LocalScale, new Vector3(0, 0, z), duration, false, Axes.Z);

    /// <summary>
    /// Moves from where the transform stands through <paramref name="points"/> (world positions, copied) at an even
    /// speed along the way. With <paramref name="lookAlongPath"/> it also faces the way it goes.
    /// </summary>
    public static Tween PathTo(this Transform transform, IReadOnlyList<Vector3> points, float duration,
        PathType type = PathType.Linear, bool lookAlongPath = false) =>
        new PathTween(Tweens(transform), transform, points, duration, false, type, lookAlongPath);

    /// <summary>As <see cref="PathTo"/>, at <paramref name="speed"/> units per second along the path.</summary>
    public static Tween PathAtSpeed(this Transform transform, IReadOnlyList<Vector3> points, float speed,
        PathType type = PathType.Linear, bool lookAlongPath = false) =>
        new PathTween(Tweens(transform), transform, points, speed, true, type, lookAlongPath);

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/> on each axis, about <paramref name="vibrato"/>
    /// times a second, each swing turning back by up to <paramref name="randomness"/> degrees (0..180) off the
    /// straight way back; <paramref name="fadeOut"/> shrinks the swings towards the end. Ends where it started.
    /// </summary>
    public static Tween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        ShakePosition(transform, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(Tweens(transform), transform, TransformChannel.Position, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees about each axis.</summary>
    public static Tween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(Tweens(transform), transform, TransformChannel.Rotation, duration, strength, vibrato, randomness, fadeOut);

    public static Tween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        new ShakeTween(Tweens(transform), transform, TransformChannel.Scale, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// Punches the local scale by <paramref name="punch"/> and springs back in <paramref name="vibrato"/> half-swings;
    /// <paramref name="elasticity"/> (0..1) is how far the swings go past the start. Ends at the start scale.
    /// </summary>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        new PunchTween(Tweens(transform), transform, TransformChannel.Scale, punch, duration, vibrato, elasticity);

    public static Tween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        new PunchTween(Tweens(transform), transform, TransformChannel.Position, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local rotation by <paramref name="punch"/> Euler degrees.</summary>
    public static Tween PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        new PunchTween(Tweens(transform), transform, TransformChannel.Rotation, punch, duration, vibrato, elasticity);

    /// <summary>Fades a component (shape, image, text, canvas group) to <paramref name="alpha"/> (0..1).</summary>
    public static Tween FadeTo<T>(this T fadeable, float alpha, float duration) where T : Component, IFadeable =>
        fadeable.World.Tweens.Fade(fadeable, alpha, duration);

    private static Tween Vector(Transform transform, TransformVector property, Vector3 end, float durationOrSpeed,
        bool speedBased, Axes axes) =>
        new TransformVectorTween(Tweens(transform), transform, property, end, durationOrSpeed, speedBased, axes);

    private static TweenSystem Tweens(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.SceneObject.World.Tweens;
    }
}
