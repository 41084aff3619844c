namespace com.orlenta.ads.core;

public interface IInterstitialAdapter
{
    event Action<AdError>? OnLoadFailed;
    event Action? OnLoadSucceeded;
    event Action<AdError>? OnShowFailed;

    /// <summary>Carries the placement of the last show (absent if none was made).</summary>
    event Action<AdPlacement?>? OnShowSucceeded;

    event Action<AdPlacement?>? OnClicked;
    event Action? OnClosed;
    event Action<ImpressionData>? OnImpressionSuccess;

    bool IsReady { get; }
    void Load();
    void Show(AdPlacement placement);
}
