namespace com.orlenta.ads.core;

public interface IRewardVideoAdapter
{
    event Action<AdError>? OnLoadFailed;
    event Action? OnLoadSucceeded;
    event Action<AdError>? OnShowFailed;
    event Action? OnVideoOpened;
    event Action? OnVideoClicked;
    event Action? OnVideoClosed;

    /// <summary>Carries the placement of the last show (absent if none was made).</summary>
    event Action<AdPlacement?>? OnRewarded;

    event Action<ImpressionData>? OnImpressionSuccess;

    bool IsReady { get; }
    void Load();
    void Show(AdPlacement placement);
}
