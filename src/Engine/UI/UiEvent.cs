using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.UI;

/// <summary>
/// A list of actions run by a widget (a button's click). Listeners may add or remove listeners while it
/// runs; the change counts from the next run. Adding the same listener twice is ignored.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _scratch = Array.Empty<Action>();
    private bool _running;

    public int ListenerCount => _listeners.Count;

    /// <summary>Returns false (and adds nothing) when the listener is already there.</summary>
    public bool AddListener(Action listener)
    {
        if (_listeners.Contains(listener)) return false;
        _listeners.Add(listener);
        return true;
    }

    public bool RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>
    /// Runs every listener in the order they were added. A listener that throws is logged to
    /// <paramref name="log"/> and the others still run; without a log the exception is rethrown.
    /// </summary>
    public void Invoke(Log? log = null)
    {
        var count = _listeners.Count;
        if (count == 0) return;
        // A nested run (a listener invoking this event again) gets its own copy so it cannot clobber ours.
        var snapshot = _running ? new Action[count] : Rent(count);
        _listeners.CopyTo(snapshot);
        var wasRunning = _running;
        _running = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                try { snapshot[i](); }
                catch (Exception e) when (log != null) { log.Error($"A UI listener threw: {e}"); }
            }
        }
        finally
        {
            _running = wasRunning;
            Array.Clear(snapshot, 0, count);
        }
    }

    private Action[] Rent(int count)
    {
        if (_scratch.Length < count) _scratch = new Action[Math.Max(4, count * 2)];
        return _scratch;
    }
}
