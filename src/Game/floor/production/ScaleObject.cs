using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The pad pulse when the player steps onto a machine, a shelf or the cashier: once per entry, however often asked.</summary>
public sealed class ScaleObject : Component
{
    public float duration = 0.2f;
    public Vector3 scaleValue = new(1.2f, 1.2f, 1.2f);
    public Vector3 initScale = Vector3.One;
    public Transform? target;
    public bool isScale;

    private Tween? _tween;

    protected override void Awake()
    {
        target ??= Transform;
        initScale = target.LocalScale;
    }

    public void ScaleLarge()
    {
        if (isScale || target is null) return;
        isScale = true;
        _tween?.Kill();
        _tween = target.ScaleTo(scaleValue, duration).SetOwner(this);
    }

    public void ScaleBack()
    {
        if (!isScale || target is null) return;
        isScale = false;
        _tween?.Kill();
        _tween = target.ScaleTo(initScale, duration).SetOwner(this);
    }
}
