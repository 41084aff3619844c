/*
 * Accepts the same chained calls as a real event, but keeps and sends nothing.
 */
namespace com.orlenta.analytics.tracker;

public sealed class NullEvent : IEvent
{
    public IEvent AddStringParam(string name, string value) => this;

    public IEvent AddIntParam(string name, int value) => this;

    public IEvent AddFloatParam(string name, float value) => this;

    public void Track() { }
}
