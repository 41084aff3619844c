/*
 * Keeps an ordered, duplicate-free listener list and calls it with one value. Invoke first copies
 * the list into an array, so listeners can add or remove during a run without disturbing it.
 * Outermost runs reuse one array; nested runs allocate their own.
 */
using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.UI;

/// <summary>A <see cref="UiEvent"/> that passes a value (a slider's new value).</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _scratch = Array.Empty<Action<T>>();
    private bool _running;

    public int ListenerCount => _listeners.Count;

    /// <summary>Returns false (and adds nothing) when the listener is already there.</summary>
    public bool AddListener(Action<T> listener)
    {
        if (_listeners.Contains(listener)) return false;
        _listeners.Add(listener);
        return true;
    }

    public bool RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>As <see cref="UiEvent.Invoke"/>.</summary>
    public void Invoke(T value, Log? log = null)
    {
        var count = _listeners.Count;
        if (count == 0) return;
        // A listener that raises this event again needs a fresh array, because the outer loop is
        // still reading the shared one.
        var snapshot = _running ? new Action<T>[count] : Rent(count);
        _listeners.CopyTo(snapshot);
        var wasRunning = _running;
        _running = true;
        try
        {
            for (var i = 0; i < count; i++)
            {
                try { snapshot[i](value); }
                catch (Exception e) when (log != null) { log.Error($"A UI listener threw: {e}"); }
            }
        }
        finally
        {
            // Restored, not set to false: after a nested run the outer one is still going.
            _running = wasRunning;
            Array.Clear(snapshot, 0, count);
        }
    }

    private Action<T>[] Rent(int count)
    {
        // One listener gets 4 slots, three get 6; Invoke reads only the first count.
        if (_scratch.Length < count) _scratch = new Action<T>[Math.Max(4, count * 2)];
        return _scratch;
    }
}
