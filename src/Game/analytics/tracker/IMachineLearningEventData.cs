/*
 * Marks a type as machine learning event data, requiring no members.
 */
namespace com.orlenta.analytics.tracker;

public interface IMachineLearningEventData { }
