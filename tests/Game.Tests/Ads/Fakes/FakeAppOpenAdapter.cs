/*
 * Load and Show only add to their counters: neither changes IsReady nor raises an event. The test
 * sets readiness itself and raises the outcome of a load or show, in whatever order its scenario
 * needs.
 */
using com.orlenta.ads.core;

namespace Shopfloor.Game.Tests.Ads.Fakes;

/// <summary>An app-open format the test drives by hand: it counts calls and raises what it is told.</summary>
internal sealed class FakeAppOpenAdapter : IAppOpenAdapter
{
    public event Action<AdError>? OnLoadFailed;
    public event Action? OnLoadSucceeded;
    public event Action<AdError>? OnShowFailed;
    public event Action<AdPlacement>? OnShowSucceeded;
    public event Action? OnClosed;
    public event Action<ImpressionData>? OnImpressionSuccess;
    public event Action<AppState>? OnAppStateChanged;

    /// <summary>
    /// RaiseLoadSucceeded leaves this as it is, so a scenario with a loaded ad has to set it as
    /// well as raise the event.
    /// </summary>
    public bool IsReady { get; set; }
    public int Loads { get; private set; }
    public int Shows { get; private set; }

    public void Load() => Loads++;
    public void Show() => Shows++;

    public void RaiseLoadFailed(AdError e) => OnLoadFailed?.Invoke(e);
    public void RaiseLoadSucceeded() => OnLoadSucceeded?.Invoke();
    public void RaiseShowFailed(AdError e) => OnShowFailed?.Invoke(e);
    public void RaiseShowSucceeded(AdPlacement p) => OnShowSucceeded?.Invoke(p);
    public void RaiseClosed() => OnClosed?.Invoke();
    public void RaiseImpression(ImpressionData d) => OnImpressionSuccess?.Invoke(d);
    public void RaiseAppState(AppState s) => OnAppStateChanged?.Invoke(s);
}
