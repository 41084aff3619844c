/*
 * Binds the ad layer to a mediation SDK: start-up, pause and privacy settings go straight to the
 * SDK, while the ad formats are only held here for others to read. The setters refuse null and the
 * initial values are null adapters, so a format read at any time is an object. Replacing a format
 * does not rewire code that already took the old one.
 */
using com.orlenta.ads.core;
using Shopfloor.Platform.Ads;

namespace com.orlenta.ads.ironsource;

/// <summary>The mediation network behind the ad layer. Its formats start as the null adapters; the ads manager installs the real ones.</summary>
public sealed class IronSourceAdapter : IAdAdapter
{
    private readonly IMediationSdk _sdk;

    public IronSourceAdapter(string appId, IMediationSdk sdk)
    {
        // A null id becomes an empty string, but a null SDK is refused because start-up depends on
        // it.
        AppId = appId ?? "";
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
    }

    public string AppId { get; }
    public IBannerAdapter Banner { get; private set; } = new NullBannerAdapter();
    public IInterstitialAdapter Interstitial { get; private set; } = new NullInterstitialAdapter();
    public IRewardVideoAdapter RewardVideo { get; private set; } = new NullRewardVideoAdapter();
    public IAppOpenAdapter? AppOpen { get; private set; } = new NullAppOpenAdapter();

    /// <summary>Starts the SDK and reports success before returning; the SDK is not waited for.</summary>
    public void Initialize(Action<bool>? onComplete)
    {
        // The callback runs after both SDK calls, on the caller's stack; if either throws, it is
        // not invoked. True means only that the calls returned, not that ads are available.
        _sdk.Init(AppId);
        _sdk.ShouldTrackNetworkState(true);
        onComplete?.Invoke(true);
    }

    public void SetPause(bool pause) => _sdk.OnApplicationPause(pause);

    public void SetGDPRConsent(bool consent) => _sdk.SetConsent(consent);

    /// <summary>
    /// The flag travels as text, so true is sent as the string "true".
    /// </summary>
    public void SetCCPACompliance(bool compliance) => _sdk.SetMetaData("do_not_sell", compliance ? "true" : "false");

    public void SetBanner(IBannerAdapter banner) => Banner = banner ?? throw new ArgumentNullException(nameof(banner));

    public void SetInterstitial(IInterstitialAdapter interstitial) => Interstitial = interstitial ?? throw new ArgumentNullException(nameof(interstitial));

    public void SetRewardVideo(IRewardVideoAdapter rewardVideo) => RewardVideo = rewardVideo ?? throw new ArgumentNullException(nameof(rewardVideo));

    public void SetAppOpen(IAppOpenAdapter appOpen) => AppOpen = appOpen ?? throw new ArgumentNullException(nameof(appOpen));
}
