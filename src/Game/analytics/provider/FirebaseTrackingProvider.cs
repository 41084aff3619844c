/*
 * Forwards user ids and user properties straight to the analytics service, and gives each new
 * event that same service, so an event goes out only when its caller invokes Track.
 */
using com.orlenta.analytics.tracker;
using Shopfloor.Platform.Analytics;

namespace com.orlenta.analytics.provider.firebase;

/// <summary>The provider over the analytics service; ready from construction.</summary>
public sealed class FirebaseTrackingProvider : ITrackingProvider
{
    private readonly IAnalyticsService _service;

    public FirebaseTrackingProvider(IAnalyticsService service) => _service = service ?? throw new ArgumentNullException(nameof(service));

    public bool IsReady { get; } = true;

    public ITrackingProvider SetUserId(string id)
    {
        // Null becomes empty text, so the service is not handed a null id.
        _service.SetUserId(id ?? "");
        return this;
    }

    public ITrackingProvider SetUserProperty(string id, string value)
    {
        _service.SetUserProperty(id ?? "", value ?? "");
        return this;
    }

    public IEvent NewEvent(string id) => new FirebaseEvent(_service, id);
}
