using System.Globalization;
using com.orlenta.ads.core;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Platform.Analytics;

namespace Shopfloor.Game.Analytics;

/// <summary>
/// Starts the attribution service and reports ad revenue to it. The app token is a build setting
/// (<see cref="TokenEnvironmentVariable"/>), not kept in the code.
/// </summary>
public sealed class AdjustInstall : Component
{
    public const string TokenEnvironmentVariable = "SHOPFLOOR_ATTRIBUTION_TOKEN";
    public const string Environment = "production";
    public const string RevenueSource = "ironsource_sdk";

    public string AppToken = "";

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(AppToken)) AppToken = System.Environment.GetEnvironmentVariable(TokenEnvironmentVariable) ?? "";
        AnalyticsServices.Attribution(World).Start(AppToken, Environment);
    }

    /// <summary>Reports one mediation impression's revenue; an absent impression is ignored.</summary>
    public static void ImpressionSuccessAdjust(ImpressionData? impression)
    {
        if (impression is null || GameWorld.Current is not { } world) return;
        ImpressionSuccessAdjust(world, impression);
    }

    public static void ImpressionSuccessAdjust(World world, ImpressionData? impression)
    {
        if (impression is null) return;
        AnalyticsServices.Attribution(world).TrackAdRevenue(new AdRevenueRecord(
            RevenueSource, impression.Revenue, "USD", impression.AdNetwork, impression.AdUnit,
            impression.AdFormat.ToString()));
    }
}
