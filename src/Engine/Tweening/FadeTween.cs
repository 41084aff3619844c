/*
 * Startup reads the opacity the fade begins at, Apply writes a clamped blend towards the end
 * value, and Increment shifts both ends by whole loops.
 */
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Tweening;

/// <summary>Tweens the opacity of anything fadeable, held between 0 and 1.</summary>
internal sealed class FadeTween : Tween
{
    private readonly IFadeable _target;
    private readonly float _end;
    private float _from;
    private float _to;

    public FadeTween(TweenSystem system, IFadeable target, float alpha, float duration)
        : base(system, target, system.DefaultEase)
    {
        _target = target;
        _end = alpha;
        SetDurationSeconds(duration);
    }

    private protected override void Startup()
    {
        _from = _target.Alpha;
        _to = IsRelative ? _from + _end : _end;
    }

    private protected override void Apply(float eased) => _target.Alpha = Math.Clamp(TweenMath.Lerp(_from, _to, eased), 0f, 1f);

    /// <summary>
    /// The ends are not clamped, only the written opacity: 0.2 to 0.6 becomes 0.6 to 1.0 after one
    /// loop, then 1.0 to 1.4, which shows as 1.
    /// </summary>
    private protected override void Increment(int loops)
    {
        var d = (_to - _from) * loops;
        _from += d;
        _to += d;
    }
}
