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

    private void SetRemaining(float time, float x)
    {
        if (txtMesh != null) txtMesh.Text = ((1f - x) * time).ToString("00", CultureInfo.InvariantCulture);
    }

    protected override void OnDisable() => tween?.Kill();
}
