using System.Collections;
using com.orlenta.ads.admob;
using com.orlenta.ads.core;
using com.orlenta.ads.extensions;
using com.orlenta.ads.ironsource;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Scheduling;
using Shopfloor.Game.Analytics;
using Shopfloor.Game.Shell.Boot;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Platform.Ads;

namespace Shopfloor.Game.Ads;

/// <summary>
/// Owns the game's ad stack for the whole run: the mediation adapter with its banner, interstitial and
/// rewarded formats (each kept loaded by an auto-reload layer), and the app-open network. It sends every
/// mediation impression to analytics and attribution, shows an app-open ad when the player comes back to
/// the game, and runs the start-up app-open step the scene loader waits on. Pacing, the rewarded entry
/// and the scene loader reach the ads through <see cref="ADAdapter"/>. Without stand-in networks
/// (<c>--ads none</c>) every format is the do-nothing one.
/// </summary>
public sealed class AdsManager : SingletonBindAlive<AdsManager>
{
    /// <summary>A shown start-up app-open ad that never reports its end stops holding the boot after this long.</summary>
    public const float AoaStepTimeoutSeconds = 30f;
    public const string BannerPlacement = "Banner";

    // Publisher settings of the build; the stand-in networks take any value, so none is kept in the code.
    public string ironSourceAppKey = "";
    public string appOpenAdUnitId = "";

    /// <summary>The networks to build on; taken from the game's options when not set before the manager awakes.</summary>
    public AdNetworks? networks;

    private IAdAdapter _adAdapter = new NullAdAdapter();
    private IAdAdapter _admobAdapter = new NullAdAdapter();
    private IAppOpenAdapter? _bareAppOpen;
    public BannerDecorator? bannerDecorator;
    public InterstitialDecorator? interstitialDecorator;
    public RewardVideoDecorator? rewardVideoDecorator;
    public AppOpenDecorator? appOpenDecorator;

    /// <summary>Raised once, when the start-up app-open step ends.</summary>
    public Action? waitAOAComplete;

    /// <summary>Armed flag of the return-to-app rule; cleared before every interstitial and rewarded show.</summary>
    public bool conditionAos;

    private Action? _stepClosed;
    private Action<AdError>? _stepShowFailed;
    private Action<AdPlacement>? _stepShowSucceeded;
    private IAppOpenAdapter? _stepAdapter;
    private DelayedCall? _stepTimeout;
    private bool _stepStarted;
    private bool _stepEnded;

    public IAdAdapter ADAdapter => _adAdapter;

    /// <summary>The app-open network's adapter (only its app-open format is used).</summary>
    public IAdAdapter AdmobAdapter => _admobAdapter;

    public bool StartupStepEnded => _stepEnded;

    protected override void OnAwake()
    {
        networks ??= ShopfloorGame.AdNetworksOf(World);
        if (networks?.Mediation is { } mediation) BuildMediation(mediation);
        if (networks?.AppOpen is { } appOpen) BuildAppOpen(appOpen);
        // The app-open network starts first; its completion comes later, when its SDK has started.
        _admobAdapter.Initialize(ok =>
        {
            if (ok) _admobAdapter.AppOpen?.Load();
        });
        _adAdapter.Initialize(_ =>
        {
            _adAdapter.Banner.Load(new AdPlacement(BannerPlacement), BannerSize.Standard, BannerPosition.Bottom);
            _adAdapter.Interstitial.Load();
            _adAdapter.RewardVideo.Load();
        });
    }

    private void BuildMediation(IMediationSdk sdk)
    {
        var ironSource = new IronSourceAdapter(ironSourceAppKey, sdk);
        var interstitial = new IronSourceInterstitial(sdk);
        var banner = new IronSourceBanner(sdk);
        var rewardVideo = new IronSourceRewardVideo(sdk);
        banner.OnImpressionSuccess += ImpressionSuccess;
        interstitial.OnImpressionSuccess += ImpressionSuccess;
        rewardVideo.OnImpressionSuccess += ImpressionSuccess;
        Action<ImpressionData> attribution = d => AdjustInstall.ImpressionSuccessAdjust(World, d);
        banner.OnImpressionSuccess += attribution;
        interstitial.OnImpressionSuccess += attribution;
        rewardVideo.OnImpressionSuccess += attribution;
        var exponential = new ExponentialCooldown(World, 3, 1);
        var fixedCooldown = new FixedCooldown(World, 3f);
        bannerDecorator = new AutoRequestBanner(fixedCooldown, banner);
        interstitialDecorator = new AutoRequestInterstitial(exponential, interstitial);
        rewardVideoDecorator = new AutoRequestRewardVideo(fixedCooldown, rewardVideo);
        ironSource.SetInterstitial(interstitialDecorator);
        ironSource.SetBanner(bannerDecorator);
        ironSource.SetRewardVideo(rewardVideoDecorator);
        _adAdapter = ironSource;
    }

    private void BuildAppOpen(IAppOpenSdk sdk)
    {
        var admob = new AdmobAdapter(sdk, World);
        var bare = new AdmobAppOpen(appOpenAdUnitId, sdk, World);
        appOpenDecorator = new AutoRequestAppOpen(new ExponentialCooldown(World, 2, 1), bare);
        admob.SetAppOpen(bare);
        bare.OnAppStateChanged += AppStateChanged;
        _bareAppOpen = bare;
        _admobAdapter = admob;
    }

    public void SetConditionAoa(bool value) => conditionAos = value;

    /// <summary>Shows the mediation adapter's app-open ad when it is ready (its format is the do-nothing one).</summary>
    public void OpenAppShow()
    {
        if (_adAdapter.AppOpen is { IsReady: true } appOpen) appOpen.Show();
    }

    private void AppStateChanged(AppState state)
    {
        if (state != AppState.Foreground) return;
        if (conditionAos) _admobAdapter.AppOpen?.Show();
        conditionAos = true;
    }

    private void ImpressionSuccess(ImpressionData? impression)
    {
        if (impression is null) return;
        TrackingEvent.TrackingOf(World).NewEvent(TrackingKey.Impression)
            .AddStringParam("ad_platform", "ironSource")
            .AddStringParam("ad_source", impression.AdNetwork)
            .AddStringParam("ad_unit_name", impression.AdUnit)
            .AddStringParam("ad_format", impression.AdFormat.ToString())
            .AddStringParam("currency", "USD")
            .AddFloatParam("value", (float)impression.Revenue)
            .Track();
    }

    /// <summary>
    /// Runs the start-up app-open step on <paramref name="runner"/> and calls <paramref name="then"/> once
    /// when it ends. A second call while or after the step ran only waits for (or follows) its end.
    /// </summary>
    public void RunStartupStep(Component runner, Action then)
    {
        ArgumentNullException.ThrowIfNull(runner);
        ArgumentNullException.ThrowIfNull(then);
        if (_stepEnded)
        {
            then();
            return;
        }
        Action? once = null;
        once = () =>
        {
            waitAOAComplete -= once;
            then();
        };
        waitAOAComplete += once;
        if (!_stepStarted) runner.StartRoutine(WaitShowAoa());
    }

    /// <summary>The start-up app-open step: after 1 s, shows a loaded app-open ad and ends when it closes or fails, or at once without one.</summary>
    public IEnumerator WaitShowAoa()
    {
        if (_stepStarted) yield break;
        _stepStarted = true;
        yield return new WaitForSeconds(1f);
        var appOpen = _admobAdapter.AppOpen;
        if (appOpen is null || !appOpen.IsReady)
        {
            World.Log.Info("AOA not check");
            EndStep(logNotCheck: true);
            yield break;
        }
        World.Log.Info("AOA check");
        if (!appOpen.IsReady)
        {
            EndStep(logNotCheck: true);
            yield break;
        }
        World.Log.Info("AOA ready");
        _stepAdapter = appOpen;
        _stepClosed = () => EndStep(logNotCheck: true);
        _stepShowFailed = _ => EndStep(logNotCheck: false);
        _stepShowSucceeded = _ => { };
        appOpen.OnClosed += _stepClosed;
        appOpen.OnShowFailed += _stepShowFailed;
        appOpen.OnShowSucceeded += _stepShowSucceeded;
        // Owned by the manager, which outlives the scene loader that runs this step.
        _stepTimeout = DelayedCall(AoaStepTimeoutSeconds, StepTimedOut, realtime: true);
        appOpen.Show();
    }

    private void StepTimedOut()
    {
        if (_stepEnded) return;
        World.Log.Warning($"The start-up app-open ad reported no end within {AoaStepTimeoutSeconds:0} s; the game goes on.");
        EndStep(logNotCheck: false);
    }

    private void EndStep(bool logNotCheck)
    {
        if (_stepEnded) return;
        _stepEnded = true;
        _stepTimeout?.Cancel();
        _stepTimeout = null;
        if (_stepAdapter is { } adapter)
        {
            adapter.OnClosed -= _stepClosed;
            adapter.OnShowFailed -= _stepShowFailed;
            adapter.OnShowSucceeded -= _stepShowSucceeded;
            _stepAdapter = null;
        }
        if (logNotCheck) World.Log.Info("AOA not check");
        var listeners = waitAOAComplete;
        if (listeners is null) return;
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try { listener(); }
            catch (Exception e) { World.Log.Error($"A start-up app-open listener failed: {e}"); }
        }
    }

    /// <summary>Tests hand the manager its two adapters; the return-to-game rule moves to the new app-open format.</summary>
    internal void UseAdapters(IAdAdapter mediation, IAdAdapter appOpenNetwork)
    {
        if (_bareAppOpen != null) _bareAppOpen.OnAppStateChanged -= AppStateChanged;
        _adAdapter = mediation;
        _admobAdapter = appOpenNetwork;
        _bareAppOpen = appOpenNetwork.AppOpen;
        if (_bareAppOpen != null) _bareAppOpen.OnAppStateChanged += AppStateChanged;
    }
}
