/*
 * Lets callers chain the usual calls without null checks: setters return this provider, and
 * NewEvent gives an event that drops its parameters.
 */
namespace com.orlenta.analytics.tracker;

/// <summary>A provider that sends nothing; never ready.</summary>
public sealed class NullTrackingProvider : ITrackingProvider
{
    public bool IsReady { get; } = false;

    public ITrackingProvider SetUserId(string id) => this;

    public ITrackingProvider SetUserProperty(string id, string value) => this;

    public IEvent NewEvent(string id) => new NullEvent();
}
