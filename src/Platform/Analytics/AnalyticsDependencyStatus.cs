namespace Shopfloor.Platform.Analytics;

/// <summary>The outcome of the analytics back end's start-up check.</summary>
public enum AnalyticsDependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableMissing = 2,
    UnavailableOther = 3,
}
