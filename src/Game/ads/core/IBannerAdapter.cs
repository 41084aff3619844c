namespace com.orlenta.ads.core;

public interface IBannerAdapter
{
    event Action<AdError>? OnLoadFailed;

    /// <summary>Carries the placement of the last load request (absent if none was made).</summary>
    event Action<AdPlacement?>? OnLoadSucceeded;

    event Action<ImpressionData>? OnImpressionSuccess;

    void Load(AdPlacement placement, BannerSize size, BannerPosition position);
    void Show();
    void Hide();
    void Destroy();
}
