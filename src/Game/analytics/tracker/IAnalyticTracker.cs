/*
 * Takes event and user property data as typed objects and returns nothing.
 */
namespace com.orlenta.analytics.tracker;

public interface IAnalyticTracker
{
    void LogEvent(IEventData data);
    void LogMachineLearningEvent(IMachineLearningEventData data);
    void SetUserProperties(IUserPropertyData data);
}
