namespace Shopfloor.Platform.Analytics;

/// <summary>The analytics back end the game's event provider sends to.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks that the back end can run; <paramref name="done"/> is called once, on the main thread.</summary>
    void CheckDependencies(Action<AnalyticsDependencyStatus> done);

    /// <summary>Sends one event with its parameters in the order given. Never throws.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserId(string id);

    void SetUserProperty(string name, string value);
}
