using Shopfloor.Engine.Core;

namespace Shopfloor.Platform.Ads;

/// <summary>Passes the window's focus and minimise notices to the simulated app-open network.</summary>
public sealed class AppStateWatcher : Component
{
    public SimulatedAppOpenSdk? Target { get; set; }

    protected override void OnApplicationFocus(bool hasFocus) => Target?.ReportFocus(hasFocus);

    protected override void OnApplicationPause(bool paused) => Target?.ReportPause(paused);

    // The watcher lives as long as the networks; its end (world shutdown) stops the network's thread.
    protected override void OnDestroy() => (Target as IDisposable)?.Dispose();
}
