namespace com.orlenta.analytics.tracker;

/// <summary>An event being built; parameters keep the order they were added in.</summary>
public interface IEvent
{
    IEvent AddStringParam(string name, string value);
    IEvent AddIntParam(string name, int value);
    IEvent AddFloatParam(string name, float value);
    void Track();
}
