/*
 * Keeps the callbacks passed to Initialize and LoadAppOpenAd without calling them, so start-up and
 * each load stay pending until the test invokes the stored callback.
 */
using Shopfloor.Platform.Ads;

namespace Shopfloor.Game.Tests.Ads.Fakes;

/// <summary>An app-open SDK whose answers the test gives, from whatever thread it likes.</summary>
internal sealed class FakeAppOpenSdk : IAppOpenSdk
{
    /// <summary>
    /// One entry per load in call order; the request is not kept.
    /// </summary>
    public List<(string AdUnitId, AppOpenOrientation Orientation, Action<IAppOpenAd?, AppOpenAdError?> Callback)> Loads { get; } = new();
    /// <summary>
    /// Null until Initialize is called; a second call replaces the first callback.
    /// </summary>
    public Action<AppOpenInitStatus>? InitCallback { get; private set; }

    public event Action<AppOpenAppState>? AppStateChanged;

    public void Initialize(Action<AppOpenInitStatus> onComplete) => InitCallback = onComplete;

    public void LoadAppOpenAd(string adUnitId, AppOpenOrientation orientation, AppOpenAdRequest request, Action<IAppOpenAd?, AppOpenAdError?> onLoaded) =>
        Loads.Add((adUnitId, orientation, onLoaded));

    public void RaiseAppState(AppOpenAppState state) => AppStateChanged?.Invoke(state);
}
