/*
 * Checks how AdNetworkFactory turns an option's text into a mode, and which objects it builds in a
 * test world for that mode.
 */
using Shopfloor.Platform.Ads;

namespace Shopfloor.Game.Tests.Ads;

public class AdNetworkFactoryTests
{
    [Theory]
    [InlineData("simulated", true, AdNetworkMode.Simulated)]
    [InlineData("Offline", true, AdNetworkMode.Offline)]
    [InlineData(" none ", true, AdNetworkMode.None)]
    [InlineData("admob", false, AdNetworkMode.None)]
    [InlineData("", false, AdNetworkMode.None)]
    [InlineData(null, false, AdNetworkMode.None)]
    public void TheAdsOptionParsesItsThreeWords(string? text, bool ok, AdNetworkMode mode)
    {
        // Tuple items are evaluated left to right, so parsed is set before it is read. Case and
        // surrounding spaces are ignored, and a failed parse, null included, must leave None.
        Assert.Equal((ok, mode), (AdNetworkFactory.TryParseMode(text, out var parsed), parsed));
    }

    [Theory]
    [InlineData(AdNetworkMode.Simulated, typeof(SimulatedMediationSdk), typeof(SimulatedAppOpenSdk))]
    [InlineData(AdNetworkMode.Offline, typeof(OfflineMediationSdk), typeof(SimulatedAppOpenSdk))]
    [InlineData(AdNetworkMode.None, null, null)]
    public void EachModeBuildsItsStandIns(AdNetworkMode mode, Type? mediation, Type? appOpen)
    {
        using var host = AdTestHost.Create();
        // Declared after the host, so it is disposed first, while the world it was built in still
        // exists.
        using var networks = AdNetworkFactory.Create(host.World, mode);

        Assert.Equal(mode, networks.Mode);
        // In None mode the SDK is null, and the null-conditional call yields the null the case
        // expects.
        Assert.Equal(mediation, networks.Mediation?.GetType());
        Assert.Equal(appOpen, networks.AppOpen?.GetType());
        Assert.NotNull(networks.Overlay);
        Assert.Equal(mode != AdNetworkMode.None, host.World.FindObjectOfType<AppStateWatcher>() != null);
    }
}
