/*
 * Paces interstitials through two paths that meet in ShowAds. StartCountdown and the arrival of
 * the interval value may come in either order, and BeginCountdown runs once both have happened. It
 * then either starts the interval tick or lets the first-show delay count and call FirstShow.
 * ShowAds stops the tick and subscribes to the adapter, and closing or a failed show resets
 * elapsedTime and starts the tick again. _showing and _tickSubscribed keep shows and tick
 * subscriptions from doubling.
 */
using com.orlenta.ads.core;
using Shopfloor.Game.Config;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Ads;

/// <summary>
/// Decides when an interstitial shows. The first comes after the remote start time of play, counted
/// across runs in "GameValueData"; after it one comes every remote interval on the shared tick, each
/// announced by the 5 s countdown panel. Shows are held back for 60 s after a low-memory signal, and a
/// refused or failed show starts the interval over.
/// </summary>
public sealed class InterstitialAdsController : SingletonBindAlive<InterstitialAdsController>
{
    public const int timeDelayShowAds = 5;
    public const int timeCheckLowMemory = 60;
    public const string PlacementName = "interstitial ads";

    public GameValueDataSave? _gameValueDataSave;
    public GameValueDataSave? _defaultGameValueDataSave;
    private IAdAdapter? _adAdapter;
    private RemoteConfigAdsProp? _remoteConfigAdsProp;
    public int intervalTime = AdsConfigConstant.INTERSTITIAL_INTERVAL_TIME_VALUE;
    public float elapsedTime;
    private DelayThenSaveConditionValidation? _delayConditionValidation;
    private AdPlacement? _adPlacement;
    /// <summary>
    /// Holds the seconds left before the first show, not the time passed, as last reported by the
    /// delay.
    /// </summary>
    public float startInterAdsElapsedTime;
    public Action? onCheckAdsWarning;
    /// <summary>
    /// While true, interval ticks are dropped, so elapsedTime keeps its value and counting later
    /// resumes from there.
    /// </summary>
    public bool pauseShowAds;

    /// <summary>
    /// The handlers are kept in fields so that subscribing and unsubscribing use the same delegate;
    /// the logging lambdas could not be removed otherwise.
    /// </summary>
    private readonly EventHandler<OnFloatTickEventArgs> _intervalTick;
    private readonly Action _displayWarning;
    private readonly Action<float> _firstTimeWarning;
    private readonly Action _firstShow;
    private readonly Action _closed;
    private readonly Action<AdPlacement?> _clicked;
    private readonly Action<AdError> _loadFailed;
    private readonly Action _loadSucceeded;
    private readonly Action<AdError> _showFailed;
    private readonly Action<AdPlacement?> _showSucceeded;
    private bool _intervalArrived;
    private bool _countdownAsked;
    private bool _countdownStarted;
    private bool _tickSubscribed;
    /// <summary>
    /// The adapter that holds this controller's handlers, or null when no show is pending; OnClosed
    /// and OnShowFailed clear it, while the load, click and show-success handlers only log.
    /// </summary>
    private IInterstitialAdapter? _showing;

    public InterstitialAdsController()
    {
        _intervalTick = IntervalTick;
        _displayWarning = DisplayWarning;
        _firstTimeWarning = FirstTimeWarning;
        _firstShow = FirstShow;
        _closed = OnClosed;
        _clicked = _ => World.Log.Info("On Click");
        _loadFailed = _ => World.Log.Info("On Load Fail");
        _loadSucceeded = () => World.Log.Info("On Load Success");
        _showFailed = OnShowFailed;
        _showSucceeded = _ => World.Log.Info("On Show Success");
    }

    public float StartInterAdsElapsedTime => startInterAdsElapsedTime;

    /// <summary>The interval value has arrived, so the countdown can start.</summary>
    public bool IsReady => _intervalArrived;

    /// <summary>An interstitial was asked for and has not closed or failed yet.</summary>
    public bool IsShowing => _showing != null;

    public bool IsIntervalCounting => _tickSubscribed;

    public DelayThenSaveConditionValidation? FirstShowDelay => _delayConditionValidation;

    public float GetElapsedTime() => elapsedTime;

    public void SetPauseAds(bool pause) => pauseShowAds = pause;

    protected override void OnAwake()
    {
        _gameValueDataSave ??= GameValueRecordWrite.Live(World);
        _defaultGameValueDataSave ??= GameValueRecordWrite.Shipped(World);
        _remoteConfigAdsProp = new RemoteConfigAdsProp(World, AdsConfigConstant.INTERSTITIAL_INTERVAL_TIME_KEY, AdsConfigConstant.INTERSTITIAL_INTERVAL_TIME_VALUE);
        // Both outcomes lead to the same handler, so a failed fetch still starts the pacing.
        // Subscribing comes before Initialize so that an outcome raised during that call is not
        // missed.
        _remoteConfigAdsProp.OnFetchSuccessEvent += OnIntervalArrived;
        _remoteConfigAdsProp.OnFetchErrorEvent += OnIntervalArrived;
        _remoteConfigAdsProp.Initialize();
    }

    /// <summary>
    /// A registered manager's adapter replaces one set earlier; without a manager the earlier one
    /// stays.
    /// </summary>
    protected override void Start() => _adAdapter = AdsManager.Registered?.ADAdapter ?? _adAdapter;

    /// <summary>Tests hand the controller its adapter directly.</summary>
    internal void UseAdapter(IAdAdapter adapter) => _adAdapter = adapter;

    private void OnIntervalArrived()
    {
        // Only the first outcome counts; a second would build another delay and subscribe
        // FirstShow twice.
        if (_intervalArrived || IsDestroyed) return;
        _intervalArrived = true;
        intervalTime = _remoteConfigAdsProp!.GetConfigValue();
        _adPlacement = new AdPlacement(PlacementName);
        // The delay must exist before BeginCountdown, which reads it when the first show is still
        // ahead.
        _delayConditionValidation = new DelayThenSaveConditionValidation(World, _gameValueDataSave!, _defaultGameValueDataSave!, null);
        _delayConditionValidation.SubscribeOnCompleteConditionChain(_firstShow);
        // The first store may have loaded before the value arrived; its countdown start waited for this.
        if (_countdownAsked) BeginCountdown();
    }

    /// <summary>Starts the pacing once the first store is in; later calls (store switches) change nothing.</summary>
    public void StartCountdown()
    {
        if (_countdownAsked) return;
        _countdownAsked = true;
        if (!_intervalArrived)
        {
            World.Log.Info("Interstitial countdown waits for the interval value.");
            return;
        }
        BeginCountdown();
    }

    private void BeginCountdown()
    {
        if (_countdownStarted) return;
        _countdownStarted = true;
        // The delay stores 0 when it completes, so a value of 0 or less means an earlier run got
        // past the first show and this one goes straight to the interval.
        if (_gameValueDataSave!.SerializedSaveData.timeToStartInterstitialAds <= 0f)
        {
            SubscribeIntervalTick();
            ArmWarning();
            return;
        }
        // Progress is subscribed before checking is allowed, because the delay ignores ticks until
        // then and reports from its first counted tick.
        _delayConditionValidation!.OnDelayProgress += _firstTimeWarning;
        _delayConditionValidation.SetCanCheckValidation(true);
    }

    private void IntervalTick(object? sender, OnFloatTickEventArgs e)
    {
        if (pauseShowAds) return;
        if (elapsedTime < intervalTime) elapsedTime += e.tick;
        // With an interval of 60 s the warning comes at 55 s and the show at 60 s. An interval of
        // 5 s or less meets this test on the first tick.
        if (elapsedTime >= intervalTime - timeDelayShowAds)
        {
            onCheckAdsWarning?.Invoke();
            // Removing the handler right after the call keeps the panel from being asked for again
            // on each tick of the last seconds.
            onCheckAdsWarning -= _displayWarning;
        }
        if (elapsedTime >= intervalTime)
        {
            // Re-arms the warning for the next interval before the show is tried, so a refused
            // show is followed by a warned one too.
            ArmWarning();
            ShowAds();
        }
    }

    private void ArmWarning()
    {
        // Removing first keeps the handler in the list once, however often this runs.
        onCheckAdsWarning -= _displayWarning;
        onCheckAdsWarning += _displayWarning;
    }

    private void ShowAds()
    {
        if (_showing != null) return;
        if (DeviceControl.IsHoldingBack(World, timeCheckLowMemory))
        {
            World.Log.Info("Interstitial held back: low memory was reported less than a minute ago.");
            elapsedTime = 0f;
            // A refusal on the first-show path must still start the interval.
            SubscribeIntervalTick();
            return;
        }
        // Asks for the manager again because it may have registered after Start, and falls back to
        // a null adapter so the code below has an object to call.
        var interstitial = (_adAdapter ?? AdsManager.Registered?.ADAdapter)?.Interstitial ?? new NullInterstitialAdapter();
        _showing = interstitial;
        interstitial.OnClosed += _closed;
        interstitial.OnClicked += _clicked;
        interstitial.OnLoadFailed += _loadFailed;
        interstitial.OnLoadSucceeded += _loadSucceeded;
        interstitial.OnShowFailed += _showFailed;
        interstitial.OnShowSucceeded += _showSucceeded;
        // The tick stops before Show: if the adapter reports a failure inside that call,
        // OnShowFailed restarts the tick, and stopping it afterwards would end the pacing.
        UnsubscribeIntervalTick();
        var manager = AdsManager.Registered;
        if (manager != null) manager.conditionAos = false;
        interstitial.Show(_adPlacement ?? new AdPlacement(PlacementName));
    }

    private void OnClosed()
    {
        World.Log.Info("On Closed");
        elapsedTime = 0f;
        UnsubscribeShow();
        SubscribeIntervalTick();
    }

    private void OnShowFailed(AdError error)
    {
        World.Log.Info("On Show Fail");
        UnsubscribeShow();
        elapsedTime = 0f;
        SubscribeIntervalTick();
    }

    private void UnsubscribeShow()
    {
        // Detaches from the adapter that was subscribed, since _adAdapter may have been replaced
        // during the show.
        var interstitial = _showing;
        if (interstitial is null) return;
        _showing = null;
        interstitial.OnClosed -= _closed;
        interstitial.OnClicked -= _clicked;
        interstitial.OnLoadFailed -= _loadFailed;
        interstitial.OnLoadSucceeded -= _loadSucceeded;
        interstitial.OnShowFailed -= _showFailed;
        interstitial.OnShowSucceeded -= _showSucceeded;
    }

    private void SubscribeIntervalTick()
    {
        // A second subscription would add each tick to elapsedTime twice, halving the interval.
        if (_tickSubscribed) return;
        TimeTickSystem.Create(World);
        TimeTickSystem.OnDecimalTick += _intervalTick;
        _tickSubscribed = true;
    }

    private void UnsubscribeIntervalTick()
    {
        if (!_tickSubscribed) return;
        TimeTickSystem.OnDecimalTick -= _intervalTick;
        _tickSubscribed = false;
    }

    private void DisplayWarning()
    {
        var panel = AdsLoadingPanel.Instance;
        // Without a panel the warning is skipped, and the show still follows.
        panel?.LoadingUiAds(timeDelayShowAds, null);
    }

    private void FirstTimeWarning(float remaining)
    {
        // With a start time of 60 s the panel is asked for once more than 55 s have been played.
        // The handler then removes itself, so startInterAdsElapsedTime keeps that last value, just
        // under 5, instead of running down to 0.
        if (remaining < timeDelayShowAds)
        {
            DisplayWarning();
            _delayConditionValidation!.OnDelayProgress -= _firstTimeWarning;
        }
        startInterAdsElapsedTime = remaining;
    }

    private void FirstShow()
    {
        World.Log.Info("Play interstitial ads for the first time");
        ShowAds();
    }

    protected override void OnDestroy()
    {
        // The tick event is static and outlives this object, so a handler left on it would keep
        // the destroyed controller counting.
        UnsubscribeIntervalTick();
        UnsubscribeShow();
        _delayConditionValidation?.Dispose();
        base.OnDestroy();
    }
}
