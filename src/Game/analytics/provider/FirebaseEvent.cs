using com.orlenta.analytics.tracker;
using Shopfloor.Platform.Analytics;

namespace com.orlenta.analytics.provider.firebase;

/// <summary>
/// An event for the analytics service: integers are widened to 64 bits and floats to 64-bit floats, as
/// the service takes them. It can be sent more than once.
/// </summary>
public sealed class FirebaseEvent : IEvent
{
    private readonly IAnalyticsService _service;
    private readonly string _id;
    private readonly List<AnalyticsParameter> _parameters = new();

    public FirebaseEvent(IAnalyticsService service, string id)
    {
        _service = service ?? throw new ArgumentNullException(nameof(service));
        _id = id ?? "";
    }

    public IEvent AddStringParam(string name, string value)
    {
        _parameters.Add(AnalyticsParameter.Of(name, value));
        return this;
    }

    public IEvent AddIntParam(string name, int value)
    {
        _parameters.Add(AnalyticsParameter.Of(name, (long)value));
        return this;
    }

    public IEvent AddFloatParam(string name, float value)
    {
        _parameters.Add(AnalyticsParameter.Of(name, (double)value));
        return this;
    }

    public void Track() => _service.LogEvent(_id, _parameters);
}
