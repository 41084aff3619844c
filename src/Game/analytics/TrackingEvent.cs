using com.orlenta.analytics.provider.firebase;
using com.orlenta.analytics.tracker;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Config;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Platform.Analytics;

namespace Shopfloor.Game.Analytics;

/// <summary>
/// The one entry point for analytics: features ask <see cref="Tracking"/> for a new event, add
/// parameters and send it. Events can be sent from its start on; the back end's dependency check runs
/// alongside, and only when it succeeds does the staff-table remote value start.
/// </summary>
public sealed class TrackingEvent : SingletonBindAlive<TrackingEvent>
{
    public bool isInitFirebase;
    public RemoteConfigControl? remoteConfigControl;
    private ITrackingProvider? _trackingProvider;

    /// <summary>The provider every feature sends through (made at the latest on first use).</summary>
    public ITrackingProvider Tracking => _trackingProvider ??= new FirebaseTrackingProvider(AnalyticsServices.Analytics(World));

    /// <summary>The provider of the world's entry point, or one over the world's analytics service when there is none.</summary>
    public static ITrackingProvider TrackingOf(World world) =>
        Registered is { } live && ReferenceEquals(live.World, world) ? live.Tracking : new FirebaseTrackingProvider(AnalyticsServices.Analytics(world));

    protected override void Start()
    {
        var service = AnalyticsServices.Analytics(World);
        service.CheckDependencies(OnDependencyChecked);
        _trackingProvider ??= new FirebaseTrackingProvider(service);
    }

    private void OnDependencyChecked(AnalyticsDependencyStatus status)
    {
        if (IsDestroyed) return;
        if (status != AnalyticsDependencyStatus.Available)
        {
            World.Log.Error(string.Format("Could not resolve all Firebase dependencies: {0}", status));
            return;
        }
        isInitFirebase = true;
        remoteConfigControl ??= GetComponent<RemoteConfigControl>();
        if (remoteConfigControl is null)
        {
            World.Log.Warning("The analytics entry point has no remote configuration to start.");
            return;
        }
        remoteConfigControl.InitRemoteConfig();
    }
}
