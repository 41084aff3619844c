using System.Globalization;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Ads;

/// <summary>
/// The countdown panel before an interstitial: shows for the given seconds with a filling ring and the
/// remaining whole seconds, then hides. Disabling it stops the countdown where it is.
/// </summary>
public sealed class AdsLoadingPanel : SingletonBind<AdsLoadingPanel>
{
    public SceneObject? ui;
    public UiImage? imgAdsProgress;
    public UiText? txtMesh;
    public Tween? tween;

    public bool IsShowing => ui is { ActiveSelf: true };

    public void LoadingUiAds(float time, Action? complete)
    {
        tween?.Kill();
        ui?.SetActive(true);
        if (imgAdsProgress != null) imgAdsProgress.FillAmount = 0f;
        SetRemaining(time, 0f);
        tween = World.Tweens.Value(0f, 1f, time, x =>
            {
                if (imgAdsProgress != null) imgAdsProgress.FillAmount = x;
                SetRemaining(time, x);
            })
            .SetOwner(this)
            .OnComplete(() =>
            {
                ui?.SetActive(false);
                complete?.Invoke();
            });
    }

    // The countdown's texts, made once each: the panel redraws its number every frame of the countdown.
    private readonly string?[] _seconds = new string?[100];

    private void SetRemaining(float time, float x)
    {
        if (txtMesh is null) return;
        var left = (1f - x) * time;
        var whole = float.IsFinite(left) ? MathF.Round(left, MidpointRounding.AwayFromZero) : -1f;
        txtMesh.Text = whole is >= 0f and < 100f
            ? _seconds[(int)whole] ??= ((int)whole).ToString("00", CultureInfo.InvariantCulture)
            : left.ToString("00", CultureInfo.InvariantCulture);
    }

    protected override void OnDisable() => tween?.Kill();
}
