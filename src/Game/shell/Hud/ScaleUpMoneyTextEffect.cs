using System.Globalization;
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>The "+amount" text of the money effect: it grows, holds, shrinks away, then calls back (0.6 s in all).</summary>
public sealed class ScaleUpMoneyTextEffect : Component
{
    public UiText? moneyText;
    public float durationScaleUp = 0.2f;
    public float durationScaleDown = 0.2f;
    public float surplusScale = 0.2f;
    public float delayTime = 0.2f;
    public Vector3 initScale = Vector3.One;

    private bool _scaleTaken;

    protected override void Awake() => TakeScale();

    public void StartEffect(int value, Action? callback)
    {
        TakeScale();
        if (moneyText != null) moneyText.Text = "+" + value.ToString(CultureInfo.InvariantCulture);
        var t = Transform;
        t.LocalScale = Vector3.Zero;
        World.Tweens.Sequence()
            .Append(t.ScaleTo(initScale.X + surplusScale, durationScaleUp))
            .AppendInterval(delayTime)
            .Append(t.ScaleTo(0f, durationScaleDown))
            .OnKill(() => callback?.Invoke());
    }

    private void TakeScale()
    {
        // Its own scale, once: a reused effect ends at scale 0 and must not take that as its size.
        if (_scaleTaken) return;
        _scaleTaken = true;
        initScale = Transform.LocalScale;
    }
}
