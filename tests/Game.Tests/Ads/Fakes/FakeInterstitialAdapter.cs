/*
 * Takes the place of a real interstitial format: Load is counted, Show stores its placement, and
 * nothing happens after either until the test raises an event. A show therefore stays open until
 * the test calls RaiseClosed or RaiseShowFailed.
 */
using com.orlenta.ads.core;

namespace Shopfloor.Game.Tests.Ads.Fakes;

internal sealed class FakeInterstitialAdapter : IInterstitialAdapter
{
    public event Action<AdError>? OnLoadFailed;
    public event Action? OnLoadSucceeded;
    public event Action<AdError>? OnShowFailed;
    public event Action<AdPlacement?>? OnShowSucceeded;
    public event Action<AdPlacement?>? OnClicked;
    public event Action? OnClosed;
    public event Action<ImpressionData>? OnImpressionSuccess;

    /// <summary>
    /// Changed by the test only; neither a load, a show nor a raised event touches it.
    /// </summary>
    public bool IsReady { get; set; }
    public int Loads { get; private set; }
    /// <summary>
    /// Placements in call order, so the count is also the number of shows.
    /// </summary>
    public List<AdPlacement> Shows { get; } = new();

    public void Load() => Loads++;
    public void Show(AdPlacement placement) => Shows.Add(placement);

    public void RaiseLoadFailed(AdError e) => OnLoadFailed?.Invoke(e);
    public void RaiseLoadSucceeded() => OnLoadSucceeded?.Invoke();
    public void RaiseShowFailed(AdError e) => OnShowFailed?.Invoke(e);
    public void RaiseShowSucceeded(AdPlacement? p) => OnShowSucceeded?.Invoke(p);
    public void RaiseClicked(AdPlacement? p) => OnClicked?.Invoke(p);
    public void RaiseClosed() => OnClosed?.Invoke();
    public void RaiseImpression(ImpressionData d) => OnImpressionSuccess?.Invoke(d);
}
