/*
 * Takes the place of a rewarded-video format by counting loads, storing the placement of each show
 * and raising events on demand. Opening, reward and closing are separate Raise calls, so a test
 * can leave out the reward or change the order.
 */
using com.orlenta.ads.core;

namespace Shopfloor.Game.Tests.Ads.Fakes;

internal sealed class FakeRewardVideoAdapter : IRewardVideoAdapter
{
    public event Action<AdError>? OnLoadFailed;
    public event Action? OnLoadSucceeded;
    public event Action<AdError>? OnShowFailed;
    public event Action? OnVideoOpened;
    public event Action? OnVideoClicked;
    public event Action? OnVideoClosed;
    public event Action<AdPlacement?>? OnRewarded;
    public event Action<ImpressionData>? OnImpressionSuccess;

    /// <summary>
    /// Held at whatever the test last set; loads, shows and raised events leave it alone.
    /// </summary>
    public bool IsReady { get; set; }
    public int Loads { get; private set; }
    public List<AdPlacement> Shows { get; } = new();

    public void Load() => Loads++;
    public void Show(AdPlacement placement) => Shows.Add(placement);

    public void RaiseLoadFailed(AdError e) => OnLoadFailed?.Invoke(e);
    public void RaiseLoadSucceeded() => OnLoadSucceeded?.Invoke();
    public void RaiseShowFailed(AdError e) => OnShowFailed?.Invoke(e);
    public void RaiseOpened() => OnVideoOpened?.Invoke();
    public void RaiseClicked() => OnVideoClicked?.Invoke();
    public void RaiseClosed() => OnVideoClosed?.Invoke();
    /// <summary>
    /// The placement comes from the caller and is not taken from Shows, so a test may pass null or
    /// a different one.
    /// </summary>
    public void RaiseRewarded(AdPlacement? p) => OnRewarded?.Invoke(p);
    public void RaiseImpression(ImpressionData d) => OnImpressionSuccess?.Invoke(d);
}
