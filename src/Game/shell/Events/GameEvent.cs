using System.Text.Json.Serialization;
using Shopfloor.Engine.Data;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Events;

/// <summary>
/// An event channel without payload, shared by reference as a data asset. Listeners subscribe while
/// they are enabled. A listener that removes itself or another during a raise is safe: the removed
/// ones that have not been called yet are skipped. Adding a listener twice is ignored and logged; a
/// listener that throws is logged and the others still run.
/// </summary>
public class GameEvent : DataAsset, IEventChannel
{
    private readonly ListenerList<Action> _listeners = new();

    [JsonIgnore]
    public Log? Log { get; set; }

    public int ListenerCount => _listeners.Count;

    public void Raise()
    {
        var items = _listeners.Items;
        var version = _listeners.Version;
        for (var i = 0; i < items.Length; i++)
        {
            var listener = items[i];
            if (_listeners.Version != version && !_listeners.Contains(listener)) continue;
            try { listener(); }
            catch (Exception e) { (Log ?? ShellLog.Fallback).Error($"Listener of channel '{AssetName}' failed: {e}"); }
        }
    }

    public void AddListener(Action listener)
    {
        if (!_listeners.Add(listener)) (Log ?? ShellLog.Fallback).Warning($"Channel '{AssetName}': listener added twice; ignored.");
    }

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();
}
