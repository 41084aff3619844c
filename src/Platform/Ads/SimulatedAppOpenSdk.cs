using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Engine.Scheduling;

namespace Shopfloor.Platform.Ads;

/// <summary>
/// An app-open network that runs inside the game. It has no fill unless told otherwise; a filled ad
/// stays on the overlay for a few seconds. Like the real SDK it calls back on a thread of its own (one
/// thread, in order), so the adapter's hand-off to the main thread is exercised. The app's foreground
/// and background come from the window's focus and minimise notices (see <see cref="AppStateWatcher"/>).
/// Waits run on the frame loop in real time; only the callbacks cross threads.
/// </summary>
public sealed class SimulatedAppOpenSdk : IAppOpenSdk, IDisposable
{
    private readonly World _world;
    private readonly AdOverlay _overlay;
    private readonly CallbackThread _thread;
    private bool _hasFocus = true;
    private bool _paused;
    private bool _foreground = true;
    private SimulatedAd? _onScreen;

    public SimulatedAppOpenSdk(World world, AdOverlay overlay)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _overlay = overlay ?? throw new ArgumentNullException(nameof(overlay));
        _thread = new CallbackThread(world.Log);
    }

    /// <summary>Raised on the SDK's thread.</summary>
    public event Action<AppOpenAppState>? AppStateChanged;

    /// <summary>False (the default): every load answers "no fill".</summary>
    public bool Fill { get; set; }

    /// <summary>While set, every load fails with this SDK code, fill or not.</summary>
    public int? LoadFailureCode { get; set; }

    /// <summary>While set, every show fails to present with this SDK code.</summary>
    public int? ShowFailureCode { get; set; }

    public float InitSeconds { get; set; } = 0.1f;
    public float FillSeconds { get; set; } = 1f;
    public float ShowSeconds { get; set; } = 3f;
    public long RevenueMicros { get; set; } = 1500;

    public int LoadRequests { get; private set; }
    public string? LastAdUnitId { get; private set; }
    public AppOpenOrientation? LastOrientation { get; private set; }

    public void Initialize(Action<AppOpenInitStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        After(InitSeconds, () => _thread.Run(() => onComplete(new AppOpenInitStatus(true))));
    }

    public void LoadAppOpenAd(string adUnitId, AppOpenOrientation orientation, AppOpenAdRequest request, Action<IAppOpenAd?, AppOpenAdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        LoadRequests++;
        LastAdUnitId = adUnitId;
        LastOrientation = orientation;
        After(FillSeconds, () =>
        {
            AppOpenAdError? error = null;
            if (LoadFailureCode is { } code) error = new AppOpenAdError(code, code == AppOpenErrorCodes.NoInternet ? "Network error" : "Simulated failure");
            else if (!Fill) error = new AppOpenAdError(AppOpenErrorCodes.NoFill, "No fill");
            var ad = error is null ? new SimulatedAd(this) : null;
            _thread.Run(() => onLoaded(ad, error));
        });
    }

    /// <summary>Window focus notice; called on the main thread.</summary>
    public void ReportFocus(bool hasFocus)
    {
        _hasFocus = hasFocus;
        UpdateAppState();
    }

    /// <summary>Window minimise (pause) notice; called on the main thread.</summary>
    public void ReportPause(bool paused)
    {
        _paused = paused;
        UpdateAppState();
    }

    /// <summary>
    /// Test hook: waits (up to <paramref name="timeout"/>) until every callback handed to the SDK's
    /// thread so far has run. Returns false if they did not finish in time.
    /// </summary>
    public bool Flush(TimeSpan timeout) => _thread.Flush(timeout);

    public void Dispose() => _thread.Dispose();

    private void UpdateAppState()
    {
        var foreground = _hasFocus && !_paused;
        if (foreground == _foreground) return;
        _foreground = foreground;
        var state = foreground ? AppOpenAppState.Foreground : AppOpenAppState.Background;
        _thread.Run(() => AppStateChanged?.Invoke(state));
    }

    // Main thread: the adapter asks to show from there.
    private void Show(SimulatedAd ad)
    {
        AppOpenAdError? error = null;
        if (ad.Used) error = new AppOpenAdError(AppOpenErrorCodes.AlreadyShown, "The ad has already been shown");
        else if (_overlay.IsShowingFullScreen) error = new AppOpenAdError(AppOpenErrorCodes.AlreadyShown, "Another full-screen ad is showing");
        else if (ShowFailureCode is { } code) error = new AppOpenAdError(code, "Simulated failure");
        if (error != null)
        {
            _thread.Run(() => ad.RaiseFailedToPresent(error));
            return;
        }
        ad.Used = true;
        _onScreen = ad;
        _overlay.Begin(AdOverlayKind.AppOpen, null, ShowSeconds, () => Dismiss(ad));
        var value = new AppOpenAdValue("USD", RevenueMicros);
        _thread.Run(ad.RaisePresented);
        _thread.Run(ad.RaiseImpressionRecorded);
        _thread.Run(() => ad.RaisePaid(value));
        ad.Timer = After(ShowSeconds, () => Dismiss(ad));
    }

    private void Dismiss(SimulatedAd ad)
    {
        if (!ReferenceEquals(_onScreen, ad)) return;
        _onScreen = null;
        ad.Timer?.Cancel();
        _overlay.End();
        _thread.Run(ad.RaiseDismissed);
    }

    private DelayedCall After(float seconds, Action action) => _world.Scheduler.DelayedCall(seconds, action, realtime: true);

    private sealed class SimulatedAd : IAppOpenAd
    {
        private readonly SimulatedAppOpenSdk _sdk;

        public SimulatedAd(SimulatedAppOpenSdk sdk) => _sdk = sdk;

        public event Action? Dismissed;
        public event Action<AppOpenAdError>? FailedToPresent;
        public event Action? Presented;
        public event Action? ImpressionRecorded;
        public event Action<AppOpenAdValue>? Paid;

        public bool Used { get; set; }
        public DelayedCall? Timer { get; set; }

        public void Show() => _sdk.Show(this);

        public void RaiseDismissed() => Dismissed?.Invoke();
        public void RaiseFailedToPresent(AppOpenAdError error) => FailedToPresent?.Invoke(error);
        public void RaisePresented() => Presented?.Invoke();
        public void RaiseImpressionRecorded() => ImpressionRecorded?.Invoke();
        public void RaisePaid(AppOpenAdValue value) => Paid?.Invoke(value);
    }

    /// <summary>The SDK's own thread: runs the callbacks handed to it one at a time, in order.</summary>
    private sealed class CallbackThread : IDisposable
    {
        private readonly object _gate = new();
        private readonly Queue<Action> _queue = new();
        private readonly Log _log;
        private readonly Thread _thread;
        private long _handed;
        private long _finished;
        private bool _stopping;

        public CallbackThread(Log log)
        {
            _log = log;
            _thread = new Thread(Loop) { IsBackground = true, Name = "Simulated app-open SDK" };
            _thread.Start();
        }

        public void Run(Action callback)
        {
            lock (_gate)
            {
                if (_stopping) return;
                _queue.Enqueue(callback);
                _handed++;
                Monitor.PulseAll(_gate);
            }
        }

        public bool Flush(TimeSpan timeout)
        {
            if (Thread.CurrentThread == _thread) return false;
            var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
            lock (_gate)
            {
                var target = _handed;
                while (_finished < target)
                {
                    var left = deadline - Environment.TickCount64;
                    if (left <= 0 || _stopping) return _finished >= target;
                    Monitor.Wait(_gate, (int)Math.Min(left, int.MaxValue));
                }
                return true;
            }
        }

        public void Dispose()
        {
            lock (_gate)
            {
                if (_stopping) return;
                _stopping = true;
                _queue.Clear();
                Monitor.PulseAll(_gate);
            }
            if (Thread.CurrentThread != _thread) _thread.Join(TimeSpan.FromSeconds(2));
        }

        private void Loop()
        {
            while (true)
            {
                Action callback;
                lock (_gate)
                {
                    while (_queue.Count == 0 && !_stopping) Monitor.Wait(_gate);
                    if (_stopping) return;
                    callback = _queue.Dequeue();
                }
                try { callback(); }
                catch (Exception e) { _log.Error("Exception in a simulated app-open SDK callback: " + e); }
                lock (_gate)
                {
                    _finished++;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }
}
