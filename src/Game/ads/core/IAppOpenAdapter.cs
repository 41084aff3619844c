/*
 * Contract for the app-open format: Load and Show return nothing, so outcomes arrive as events.
 * Unlike an interstitial, Show takes no placement.
 */
namespace com.orlenta.ads.core;

public interface IAppOpenAdapter
{
    event Action<AdError>? OnLoadFailed;
    event Action? OnLoadSucceeded;
    event Action<AdError>? OnShowFailed;
    event Action<AdPlacement>? OnShowSucceeded;
    event Action? OnClosed;
    event Action<ImpressionData>? OnImpressionSuccess;
    event Action<AppState>? OnAppStateChanged;

    bool IsReady { get; }
    void Load();
    void Show();
}
