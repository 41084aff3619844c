namespace com.orlenta.analytics.tracker;

/// <summary>A tracker over a provider that only looks at whether the provider is ready; nothing builds it.</summary>
public sealed class ReflectionTracker : IAnalyticTracker
{
    private readonly ITrackingProvider _trackingProvider;

    public ReflectionTracker(ITrackingProvider trackingProvider) =>
        _trackingProvider = trackingProvider ?? throw new ArgumentNullException(nameof(trackingProvider));

    public void LogEvent(IEventData data) => _ = _trackingProvider.IsReady;

    public void LogMachineLearningEvent(IMachineLearningEventData data) => _ = _trackingProvider.IsReady;

    public void SetUserProperties(IUserPropertyData data) => _ = _trackingProvider.IsReady;
}
