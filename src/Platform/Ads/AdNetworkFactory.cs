using Shopfloor.Engine.Core;

namespace Shopfloor.Platform.Ads;

/// <summary>Builds the stand-in ad networks that <c>--ads simulated|offline|none</c> selects.</summary>
public static class AdNetworkFactory
{
    /// <summary>Reads the option's text (any case); false for anything else.</summary>
    public static bool TryParseMode(string? text, out AdNetworkMode mode)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "simulated": mode = AdNetworkMode.Simulated; return true;
            case "offline": mode = AdNetworkMode.Offline; return true;
            case "none": mode = AdNetworkMode.None; return true;
            default: mode = AdNetworkMode.None; return false;
        }
    }

    /// <summary>
    /// Makes the networks for <paramref name="mode"/>. The simulated and offline modes add a kept-alive
    /// object that feeds the window's focus and minimise notices to the app-open network.
    /// </summary>
    public static AdNetworks Create(World world, AdNetworkMode mode)
    {
        ArgumentNullException.ThrowIfNull(world);
        var overlay = new AdOverlay(world.Time);
        switch (mode)
        {
            case AdNetworkMode.Simulated:
                // The simulated app-open network fills, so the start-up and return-to-game ads can be seen.
                return WithAppOpen(world, mode, overlay, new SimulatedMediationSdk(world, overlay), new SimulatedAppOpenSdk(world, overlay) { Fill = true });
            case AdNetworkMode.Offline:
                var offlineAppOpen = new SimulatedAppOpenSdk(world, overlay) { LoadFailureCode = AppOpenErrorCodes.NoInternet };
                return WithAppOpen(world, mode, overlay, new OfflineMediationSdk(world), offlineAppOpen);
            case AdNetworkMode.None:
                return new AdNetworks(mode, overlay, null, null, null);
            default:
                world.Log.Warning($"Unknown ad network mode {(int)mode}; running without ads.");
                return new AdNetworks(AdNetworkMode.None, overlay, null, null, null);
        }
    }

    private static AdNetworks WithAppOpen(World world, AdNetworkMode mode, AdOverlay overlay, IMediationSdk mediation, SimulatedAppOpenSdk appOpen)
    {
        var watcher = world.CreateObject("Ad network notices");
        watcher.KeepAlive = true;
        watcher.AddComponent<AppStateWatcher>().Target = appOpen;
        return new AdNetworks(mode, overlay, mediation, appOpen, watcher);
    }
}
