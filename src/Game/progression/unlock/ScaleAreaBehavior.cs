/*
 * Starts two endless yoyo scale tweens on one transform and keeps their handles so that disabling
 * can stop them.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>The pad's marker pulse: its width and depth swell by <see cref="surplusValue"/> and back, endlessly; its height stays.</summary>
public sealed class ScaleAreaBehavior : Component
{
    public Transform? target;
    public Vector3 initLocalScale;
    public float surplusValue = 0.2f;
    public float duration = 0.2f;
    public Tween? scaleX;
    public Tween? scaleY;

    protected override void Start()
    {
        var t = target ?? Transform;
        // Both peaks build on this scale: with the defaults, a width of 1 swings between 1 and
        // 1.2.
        initLocalScale = t.LocalScale;
        scaleX = t.ScaleXTo(initLocalScale.X + surplusValue, duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetOwner(this);
        // Drives Z, the depth, despite the field's name.
        scaleY = t.ScaleZTo(initLocalScale.Z + surplusValue, duration).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetOwner(this);
    }

    protected override void OnDisable()
    {
        // The handles are still null if Start has not run.
        scaleX?.Kill();
        scaleY?.Kill();
    }
}
