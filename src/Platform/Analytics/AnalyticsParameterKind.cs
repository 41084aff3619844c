/*
 * Tells which value slot of an AnalyticsParameter holds its data.
 */
namespace Shopfloor.Platform.Analytics;

public enum AnalyticsParameterKind
{
    Text = 0,
    Integer = 1,
    Number = 2,
}
