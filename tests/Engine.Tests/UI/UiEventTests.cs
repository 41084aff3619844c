/*
 * Checks how UiEvent.Invoke copes with a listener that throws and with listeners added or removed
 * while it runs.
 */
using Shopfloor.Engine.Logging;
using Shopfloor.Engine.UI;

namespace Shopfloor.Engine.Tests.UI;

public class UiEventTests
{
    [Fact]
    public void AThrowingListenerIsLoggedAndChangesDuringARunCountFromTheNext()
    {
        var log = new Log();
        var e = new UiEvent();
        var calls = new List<string>();
        // Declared ahead of its value because first captures the variable and reads it only when
        // invoked.
        Action? second = null;
        Action first = () => { calls.Add("first"); e.RemoveListener(second!); e.AddListener(() => calls.Add("added")); };
        second = () => calls.Add("second");
        e.AddListener(first);
        e.AddListener(() => throw new InvalidOperationException("boom"));
        e.AddListener(second);

        Assert.False(e.AddListener(first));
        e.Invoke(log);

        Assert.Equal(new[] { "first", "second" }, calls);
        Assert.Equal(1, log.ErrorCount);
        calls.Clear();
        // Removed so that the second run does not add another listener; the throwing one stays
        // registered and records nothing in calls.
        e.RemoveListener(first);
        e.Invoke(log);
        Assert.Equal(new[] { "added" }, calls);
    }
}
