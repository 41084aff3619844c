using Shopfloor.Engine.Core;

namespace Shopfloor.Platform.Analytics;

/// <summary>
/// The analytics and attribution services of a world. Unless others were installed, the world gets the
/// JSON-lines stand-ins over its data folder.
/// </summary>
public static class AnalyticsServices
{
    public const string AnalyticsKey = "AnalyticsService";
    public const string AttributionKey = "AttributionService";

    public static IAnalyticsService Analytics(World world)
    {
        if (world.Services.TryGetValue(AnalyticsKey, out var found) && found is IAnalyticsService service) return service;
        var made = new JsonLinesAnalytics(world);
        world.Services[AnalyticsKey] = made;
        return made;
    }

    public static IAttributionService Attribution(World world)
    {
        if (world.Services.TryGetValue(AttributionKey, out var found) && found is IAttributionService service) return service;
        var made = new JsonLinesAttribution(world);
        world.Services[AttributionKey] = made;
        return made;
    }

    public static void Install(World world, IAnalyticsService service) => world.Services[AnalyticsKey] = service;

    public static void Install(World world, IAttributionService service) => world.Services[AttributionKey] = service;
}
