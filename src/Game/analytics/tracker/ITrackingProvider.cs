namespace com.orlenta.analytics.tracker;

/// <summary>An analytics back end as the game's features use it: ask for an event by name, fill it, send it.</summary>
public interface ITrackingProvider
{
    bool IsReady { get; }
    ITrackingProvider SetUserId(string id);
    ITrackingProvider SetUserProperty(string id, string value);
    IEvent NewEvent(string id);
}
