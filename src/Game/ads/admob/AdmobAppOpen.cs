using com.orlenta.ads.core;
using Shopfloor.Engine.Core;
using Shopfloor.Platform.Ads;

namespace com.orlenta.ads.admob;

/// <summary>
/// Loads, holds and shows one app-open ad and reports foreground and background changes. The SDK
/// calls back on its own thread; every callback is posted to the main thread in the order received,
/// and only there does this adapter change state, log and raise its events.
/// </summary>
public sealed class AdmobAppOpen : IAppOpenAdapter
{
    private readonly string _adUnitId;
    private readonly AdPlacement _adPlacement = new("OpenApp");
    private readonly IAppOpenSdk _sdk;
    private readonly World _world;
    private IAppOpenAd? _appOpenAd;
    // The listener of the ad last handed to the SDK to show, until it is dismissed or fails.
    private ShownAd? _shown;

    public AdmobAppOpen(string adUnitId, IAppOpenSdk sdk, World world)
    {
        _adUnitId = adUnitId ?? "";
        _sdk = sdk ?? throw new ArgumentNullException(nameof(sdk));
        _world = world ?? throw new ArgumentNullException(nameof(world));
        sdk.AppStateChanged += SdkAppStateChanged;
    }

    public event Action<AdError>? OnLoadFailed;
    public event Action? OnLoadSucceeded;
    public event Action<AdError>? OnShowFailed;
    public event Action<AdPlacement>? OnShowSucceeded;
    public event Action? OnClosed;
    public event Action<ImpressionData>? OnImpressionSuccess;
    public event Action<AppState>? OnAppStateChanged;

    /// <summary>True while an ad is held, including while it is on screen.</summary>
    public bool IsReady => _appOpenAd != null;

    public void Load() =>
        _sdk.LoadAppOpenAd(_adUnitId, AppOpenOrientation.Portrait, new AppOpenAdRequest(), SdkLoadCompleted);

    public void Show()
    {
        var ad = _appOpenAd;
        if (ad is null) return;
        if (_shown != null && ReferenceEquals(_shown.Ad, ad))
        {
            // Already handed to the SDK and not yet dismissed: an ad shows once, and listening twice
            // would raise every event of it twice.
            _world.Log.Info("App open ad is already showing");
            return;
        }
        _shown = new ShownAd(this, ad);
        _shown.Attach();
        ad.Show();
    }

    private void SdkAppStateChanged(AppOpenAppState state) => _world.MainThread.Post(() =>
        AdEvents.Raise(OnAppStateChanged, state.ToAppState()));

    private void SdkLoadCompleted(IAppOpenAd? ad, AppOpenAdError? error) => _world.MainThread.Post(() => LoadCompleted(ad, error));

    private void LoadCompleted(IAppOpenAd? ad, AppOpenAdError? error)
    {
        if (error != null || ad is null)
        {
            error ??= new AppOpenAdError(AppOpenErrorCodes.Internal, "The SDK returned no ad");
            _world.Log.Warning("Failed to load the ad. (reason: " + error.Message + ")");
            AdEvents.Raise(OnLoadFailed, error.ToAdError(_adPlacement));
            return;
        }
        _appOpenAd = ad;
        AdEvents.Raise(OnLoadSucceeded);
    }

    /// <summary>Listens to one shown ad, so a late event of an older ad never touches the one held now.</summary>
    private sealed class ShownAd
    {
        private readonly AdmobAppOpen _owner;
        private bool _attached;

        public ShownAd(AdmobAppOpen owner, IAppOpenAd ad)
        {
            _owner = owner;
            Ad = ad;
        }

        public IAppOpenAd Ad { get; }

        public void Attach()
        {
            _attached = true;
            Ad.Dismissed += SdkDismissed;
            Ad.FailedToPresent += SdkFailedToPresent;
            Ad.Presented += SdkPresented;
            Ad.ImpressionRecorded += SdkImpressionRecorded;
            Ad.Paid += SdkPaid;
        }

        private void Detach()
        {
            _attached = false;
            Ad.Dismissed -= SdkDismissed;
            Ad.FailedToPresent -= SdkFailedToPresent;
            Ad.Presented -= SdkPresented;
            Ad.ImpressionRecorded -= SdkImpressionRecorded;
            Ad.Paid -= SdkPaid;
            if (ReferenceEquals(_owner._shown, this)) _owner._shown = null;
            if (ReferenceEquals(_owner._appOpenAd, Ad)) _owner._appOpenAd = null;
        }

        // SDK thread: hand over to the main thread, in the order the SDK reported.
        private void SdkDismissed() => _owner._world.MainThread.Post(Dismissed);
        private void SdkFailedToPresent(AppOpenAdError error) => _owner._world.MainThread.Post(() => FailedToPresent(error));
        private void SdkPresented() => _owner._world.MainThread.Post(Presented);
        private void SdkImpressionRecorded() => _owner._world.MainThread.Post(ImpressionRecorded);
        private void SdkPaid(AppOpenAdValue value) => _owner._world.MainThread.Post(() => Paid(value));

        private void Dismissed()
        {
            if (!_attached) return;
            _owner._world.Log.Info("Closed app open ad");
            Detach();
            AdEvents.Raise(_owner.OnClosed);
        }

        private void FailedToPresent(AppOpenAdError error)
        {
            if (!_attached) return;
            _owner._world.Log.Warning(string.Format("Failed to present the ad (reason: {0})", error.Message));
            Detach();
            AdEvents.Raise(_owner.OnShowFailed, error.ToAdError(_owner._adPlacement));
        }

        private void Presented()
        {
            if (!_attached) return;
            _owner._world.Log.Info("Displayed app open ad");
            AdEvents.Raise(_owner.OnShowSucceeded, _owner._adPlacement);
        }

        private void ImpressionRecorded()
        {
            if (!_attached) return;
            _owner._world.Log.Info("Recorded ad impression");
            var listeners = _owner.OnImpressionSuccess;
            if (listeners is null) return;
            AdEvents.Raise(listeners, new ImpressionData(AdPlatform.Admob, "", _owner._adUnitId, AdFormat.AppOpen, "USD", 0));
        }

        private void Paid(AppOpenAdValue value)
        {
            if (!_attached) return;
            _owner._world.Log.Info(string.Format("Received paid event. (currency: {0}, value: {1}", value.CurrencyCode, value.ValueMicros));
        }
    }
}
