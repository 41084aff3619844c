using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scheduling;

namespace Shopfloor.Platform.Ads;

/// <summary>
/// A mediation network that runs inside the game: loads fill after a short wait, a rewarded video is
/// kept available by the network itself, and interstitials and rewarded videos stay on the overlay
/// for a few seconds and then close. It can be told to fail loads or shows with a given SDK code.
/// Waits are in real time, since an ad on screen may pause the game; every callback is queued to the
/// main thread and runs in a later frame, as the real SDK's event layer does.
/// </summary>
public sealed class SimulatedMediationSdk : IMediationSdk
{
    public const string BannerUnit = "banner";
    public const string InterstitialUnit = "interstitial";
    public const string RewardedVideoUnit = "rewarded_video";

    private readonly World _world;
    private readonly AdOverlay _overlay;
    private readonly Dictionary<string, string> _metaData = new();
    private bool _interstitialReady;
    private bool _rewardedAvailable;
    private DelayedCall? _rewardedFill;
    private FullScreenShow? _show;

    public SimulatedMediationSdk(World world, AdOverlay overlay)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _overlay = overlay ?? throw new ArgumentNullException(nameof(overlay));
    }

    public event Action<MediationAdInfo>? BannerAdLoaded;
    public event Action<MediationError>? BannerAdLoadFailed;
    public event Action<MediationError, MediationAdInfo>? InterstitialAdShowFailed;
    public event Action<MediationError>? InterstitialAdLoadFailed;
    public event Action<MediationAdInfo>? InterstitialAdShowSucceeded;
    public event Action<MediationAdInfo>? InterstitialAdReady;
    public event Action<MediationAdInfo>? InterstitialAdClosed;
    public event Action<MediationAdInfo>? InterstitialAdClicked;
    public event Action<MediationAdInfo>? RewardedVideoAdOpened;
    public event Action<MediationAdInfo>? RewardedVideoAdClosed;
    public event Action<MediationPlacement, MediationAdInfo>? RewardedVideoAdRewarded;
    public event Action<MediationError, MediationAdInfo>? RewardedVideoAdShowFailed;
    public event Action<MediationError>? RewardedVideoAdLoadFailed;
    public event Action<MediationPlacement, MediationAdInfo>? RewardedVideoAdClicked;
    public event Action<MediationAdInfo>? RewardedVideoAdAvailable;

    /// <summary>Real seconds from a load (or the end of a rewarded video) to the fill or the failure.</summary>
    public float FillSeconds { get; set; } = 1.5f;
    public float InterstitialSeconds { get; set; } = 3f;

    /// <summary>Real seconds before an interstitial's close button appears.</summary>
    public float InterstitialClosableAfterSeconds { get; set; } = 1.5f;
    public float RewardedSeconds { get; set; } = 5f;

    /// <summary>How long the network waits before it tries again to fill a rewarded video that failed.</summary>
    public float RewardedRetrySeconds { get; set; } = 5f;

    /// <summary>While set, every load fails with this SDK code.</summary>
    public int? LoadFailureCode { get; set; }

    /// <summary>While set, every show fails with this SDK code.</summary>
    public int? ShowFailureCode { get; set; }

    public string NetworkName { get; set; } = "simulated";
    public double BannerRevenue { get; set; } = 0.0004;
    public double InterstitialRevenue { get; set; } = 0.006;
    public double RewardedRevenue { get; set; } = 0.012;

    public string? AppKey { get; private set; }
    public bool IsInitialized { get; private set; }
    public bool TracksNetworkState { get; private set; }
    public bool IsPaused { get; private set; }
    public bool? Consent { get; private set; }
    public IReadOnlyDictionary<string, string> MetaData => _metaData;
    public int BannerLoadRequests { get; private set; }
    public int InterstitialLoadRequests { get; private set; }

    public void Init(string appKey)
    {
        if (IsInitialized) return;
        IsInitialized = true;
        AppKey = appKey;
        FillRewardedLater(FillSeconds);
    }

    public void ShouldTrackNetworkState(bool track) => TracksNetworkState = track;

    public void OnApplicationPause(bool paused) => IsPaused = paused;

    public void SetConsent(bool consent) => Consent = consent;

    public void SetMetaData(string key, string value) => _metaData[key] = value;

    public void LoadBanner(MediationBannerSize size, MediationBannerPosition position)
    {
        BannerLoadRequests++;
        After(FillSeconds, () =>
        {
            if (LoadFailureCode is { } code)
            {
                var error = Error(code);
                Post(() => BannerAdLoadFailed?.Invoke(error));
                return;
            }
            _overlay.SetBannerLoaded(size, position);
            var info = Info(BannerUnit, BannerRevenue);
            Post(() => BannerAdLoaded?.Invoke(info));
        });
    }

    public void DisplayBanner() => _overlay.SetBannerDisplayed(true);

    public void HideBanner() => _overlay.SetBannerDisplayed(false);

    public void DestroyBanner() => _overlay.DestroyBanner();

    public bool IsInterstitialReady() => _interstitialReady;

    public void LoadInterstitial()
    {
        InterstitialLoadRequests++;
        if (_overlay.IsShowingFullScreen)
        {
            var busy = Error(MediationErrorCodes.LoadWhileShowing);
            Post(() => InterstitialAdLoadFailed?.Invoke(busy));
            return;
        }
        After(FillSeconds, () =>
        {
            if (LoadFailureCode is { } code)
            {
                var error = Error(code);
                Post(() => InterstitialAdLoadFailed?.Invoke(error));
                return;
            }
            _interstitialReady = true;
            var info = Info(InterstitialUnit, InterstitialRevenue);
            Post(() => InterstitialAdReady?.Invoke(info));
        });
    }

    public void ShowInterstitial(string placementName)
    {
        var info = Info(InterstitialUnit, InterstitialRevenue);
        var refusal = ShowRefusal(_interstitialReady);
        if (refusal != null)
        {
            Post(() => InterstitialAdShowFailed?.Invoke(refusal, info));
            return;
        }
        _interstitialReady = false;
        Begin(AdOverlayKind.Interstitial, placementName, InterstitialSeconds, info, InterstitialClosableAfterSeconds);
        Post(() => InterstitialAdShowSucceeded?.Invoke(info));
    }

    public bool IsRewardedVideoAvailable() => _rewardedAvailable;

    public void ShowRewardedVideo(string placementName)
    {
        var info = Info(RewardedVideoUnit, RewardedRevenue);
        var refusal = ShowRefusal(_rewardedAvailable);
        if (refusal != null)
        {
            Post(() => RewardedVideoAdShowFailed?.Invoke(refusal, info));
            return;
        }
        _rewardedAvailable = false;
        Begin(AdOverlayKind.RewardedVideo, placementName, RewardedSeconds, info, 0f);
        Post(() => RewardedVideoAdOpened?.Invoke(info));
    }

    /// <summary>The player clicked the full-screen ad on the overlay.</summary>
    public void Click()
    {
        var show = _show;
        if (show is null) return;
        if (show.Kind == AdOverlayKind.Interstitial) Post(() => InterstitialAdClicked?.Invoke(show.Info));
        else Post(() => RewardedVideoAdClicked?.Invoke(new MediationPlacement(show.Placement), show.Info));
    }

    private MediationError? ShowRefusal(bool loaded)
    {
        if (_overlay.IsShowingFullScreen) return Error(MediationErrorCodes.ShowWhileShowing);
        if (ShowFailureCode is { } code) return Error(code);
        return loaded ? null : Error(MediationErrorCodes.NoAdsToShow);
    }

    private void Begin(AdOverlayKind kind, string placementName, float seconds, MediationAdInfo info, float closableAfterSeconds)
    {
        var show = new FullScreenShow(kind, placementName ?? "", info);
        _show = show;
        // A close at the very end counts as watched; the reward never depends on a frame's timing.
        _overlay.Begin(kind, placementName, seconds, () => Finish(show, watchedToEnd: _overlay.RemainingSeconds <= 0f), closableAfterSeconds);
        show.Timer = After(seconds, () => Finish(show, watchedToEnd: true));
    }

    private void Finish(FullScreenShow show, bool watchedToEnd)
    {
        if (!ReferenceEquals(_show, show)) return;
        _show = null;
        show.Timer?.Cancel();
        _overlay.End();
        if (show.Kind == AdOverlayKind.Interstitial)
        {
            Post(() => InterstitialAdClosed?.Invoke(show.Info));
            return;
        }
        // A video closed before its end grants nothing; the reward is always raised before the close.
        if (watchedToEnd)
        {
            _overlay.MarkRewarded();
            var placement = new MediationPlacement(show.Placement);
            Post(() => RewardedVideoAdRewarded?.Invoke(placement, show.Info));
        }
        Post(() => RewardedVideoAdClosed?.Invoke(show.Info));
        FillRewardedLater(FillSeconds);
    }

    private void FillRewardedLater(float seconds)
    {
        if (_rewardedFill is { IsPending: true }) return;
        _rewardedFill = After(seconds, FillRewarded);
    }

    private void FillRewarded()
    {
        _rewardedFill = null;
        if (_rewardedAvailable) return;
        if (LoadFailureCode is { } code)
        {
            var error = Error(code);
            Post(() => RewardedVideoAdLoadFailed?.Invoke(error));
            FillRewardedLater(RewardedRetrySeconds);
            return;
        }
        _rewardedAvailable = true;
        var info = Info(RewardedVideoUnit, RewardedRevenue);
        Post(() => RewardedVideoAdAvailable?.Invoke(info));
    }

    private MediationAdInfo Info(string unit, double revenue) => new(NetworkName, unit, revenue);

    private static MediationError Error(int code) => new(code, MediationErrorCodes.Describe(code));

    private DelayedCall After(float seconds, Action action) => _world.Scheduler.DelayedCall(seconds, action, realtime: true);

    private void Post(Action callback) => _world.MainThread.Post(callback);

    private sealed class FullScreenShow
    {
        public FullScreenShow(AdOverlayKind kind, string placement, MediationAdInfo info)
        {
            Kind = kind;
            Placement = placement;
            Info = info;
        }

        public AdOverlayKind Kind { get; }
        public string Placement { get; }
        public MediationAdInfo Info { get; }
        public DelayedCall? Timer { get; set; }
    }
}
