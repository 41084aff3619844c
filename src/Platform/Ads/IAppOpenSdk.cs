namespace Shopfloor.Platform.Ads;

/// <summary>
/// The app-open ad network's SDK as the game's adapter uses it. Its callbacks, and the events of the
/// ads it hands out, come on a thread of the SDK's own: callers hand them to the main thread.
/// </summary>
public interface IAppOpenSdk
{
    void Initialize(Action<AppOpenInitStatus> onComplete);

    /// <summary>Calls <paramref name="onLoaded"/> later with either the ad or the error.</summary>
    void LoadAppOpenAd(string adUnitId, AppOpenOrientation orientation, AppOpenAdRequest request, Action<IAppOpenAd?, AppOpenAdError?> onLoaded);

    /// <summary>The application went to the foreground or the background.</summary>
    event Action<AppOpenAppState>? AppStateChanged;
}
