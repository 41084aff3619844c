/*
 * Registers a template under TrackingEventKey whose build step puts the analytics components on
 * one scene object, so they can find each other there.
 */
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Config;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Analytics;

/// <summary>The kept-alive analytics manager: the entry point, the first-run steps, the unlock events and attribution.</summary>
public static class AnalyticsTemplates
{
    public const string TrackingEventKey = "manager/TrackingEvent";

    public static void Register(World world) => world.Assets.Register(new Template(TrackingEventKey, Build));

    private static void Build(SceneObject root)
    {
        root.Name = "TrackingEvent";
        root.AddComponent<RemoteValueUpgradeData>();
        var control = root.AddComponent<RemoteConfigControl>();
        // The remote configuration component is added first so it can be handed over here;
        // TrackingEvent starts it after its dependency check succeeds.
        root.AddComponent<TrackingEvent>(t => t.remoteConfigControl = control);
        root.AddComponent<TrackingFirstSession>();
        root.AddComponent<UnlockTracking>();
        root.AddComponent<AdjustInstall>();
        root.AddComponent<AppsflyerManager>();
    }
}
