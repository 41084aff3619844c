/*
 * Hands one value to the listeners in the order they were added, through the same copied-array
 * list as GameEvent; subclasses only fix the value's type.
 */
using System.Text.Json.Serialization;
using Shopfloor.Engine.Data;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Events;

/// <summary>An event channel whose raise carries a value; same rules as <see cref="GameEvent"/>.</summary>
public abstract class PayloadGameEvent<T> : DataAsset, IEventChannel
{
    private readonly ListenerList<Action<T>> _listeners = new();

    [JsonIgnore]
    public Log? Log { get; set; }

    public int ListenerCount => _listeners.Count;

    public void Raise(T value)
    {
        var items = _listeners.Items;
        var version = _listeners.Version;
        for (var i = 0; i < items.Length; i++)
        {
            var listener = items[i];
            // A removal swaps in a new array and leaves this one as it was: with listeners A, B
            // and C, if A removes B, the version differs and B is skipped while C still runs. One
            // added during the raise is first called on the next.
            if (_listeners.Version != version && !_listeners.Contains(listener)) continue;
            try { listener(value); }
            catch (Exception e) { (Log ?? ShellLog.Fallback).Error($"Listener of channel '{AssetName}' failed: {e}"); }
        }
    }

    public void AddListener(Action<T> listener)
    {
        if (!_listeners.Add(listener)) (Log ?? ShellLog.Fallback).Warning($"Channel '{AssetName}': listener added twice; ignored.");
    }

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();
}
