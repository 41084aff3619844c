/*
 * Steps a value between two end points and passes each result to a delegate. Startup settles the
 * end points, Apply interpolates between them, and Increment shifts both for further loops. They
 * share `_from` and `_to`, so Startup has to run first. The arithmetic comes from the struct given
 * as `TMath`, which lets one class serve floats, vectors and colours.
 */
using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Tweening;

/// <summary>Tweens a plain value and hands each step to a setter.</summary>
internal sealed class ValueTween<T, TMath> : Tween
    where T : struct
    where TMath : struct, IValueMath<T>
{
    private readonly T _start;
    private readonly T _end;
    private readonly Action<T> _setter;
    private T _from;
    private T _to;

    public ValueTween(TweenSystem system, T from, T to, float duration, Action<T> setter)
        : base(system, null, system.DefaultEase)
    {
        _start = from;
        _end = to;
        _setter = setter;
        SetDurationSeconds(duration);
    }

    private protected override void Startup()
    {
        _from = _start;
        // Subtracting default, which is zero, leaves the whole end value as the change: a relative
        // tween from 10 with end 5 runs to 15.
        _to = IsRelative ? TMath.Offset(_start, default, _end, 1) : _end;
    }

    private protected override void Apply(float eased) => _setter(TMath.Lerp(_from, _to, eased));

    private protected override void Increment(int loops)
    {
        // Saved because `_from` is overwritten before `_to` is moved by the same distance. One
        // loop turns 0 to 10 into 10 to 20; reading the new `_from` would leave `_to` at 10.
        var from = _from;
        _from = TMath.Offset(_from, from, _to, loops);
        _to = TMath.Offset(_to, from, _to, loops);
    }
}

/// <summary>Arithmetic a value tween needs, as static members so the tween is specialised and never boxes.</summary>
internal interface IValueMath<T>
{
    /// <summary>Exact at t = 0 and t = 1.</summary>
    static abstract T Lerp(T a, T b, float t);

    /// <summary><paramref name="value"/> + (<paramref name="to"/> − <paramref name="from"/>) × <paramref name="times"/>.</summary>
    static abstract T Offset(T value, T from, T to, int times);
}

internal readonly struct FloatMath : IValueMath<float>
{
    public static float Lerp(float a, float b, float t) => TweenMath.Lerp(a, b, t);
    public static float Offset(float value, float from, float to, int times) => value + (to - from) * times;
}

internal readonly struct Vector2Math : IValueMath<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => TweenMath.Lerp(a, b, t);
    public static Vector2 Offset(Vector2 value, Vector2 from, Vector2 to, int times) => value + (to - from) * times;
}

internal readonly struct Vector3Math : IValueMath<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => TweenMath.Lerp(a, b, t);
    public static Vector3 Offset(Vector3 value, Vector3 from, Vector3 to, int times) => value + (to - from) * times;
}

internal readonly struct ColorMath : IValueMath<Color>
{
    public static Color Lerp(Color a, Color b, float t) => t == 1f ? b : t == 0f ? a : new Color(
        Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));

    /// <summary>
    /// Each channel stops at the byte limits, so moving 100 to 200 by one loop gives 200 to 255,
    /// and the next move covers only 55.
    /// </summary>
    public static Color Offset(Color value, Color from, Color to, int times) => new(
        Clamp(value.R + (to.R - from.R) * times), Clamp(value.G + (to.G - from.G) * times),
        Clamp(value.B + (to.B - from.B) * times), Clamp(value.A + (to.A - from.A) * times));

    /// <summary>
    /// Clamping before the cast keeps an overshooting ease from wrapping round: 200 to 250 at t =
    /// 1.2 gives 260, held at 255.
    /// </summary>
    private static byte Channel(byte a, byte b, float t) => Clamp((int)MathF.Round(a + (b - a) * t));
    private static byte Clamp(int v) => (byte)Math.Clamp(v, 0, 255);
}
