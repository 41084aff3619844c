using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Shell.Events;

/// <summary>What every event channel shares, whatever its payload.</summary>
public interface IEventChannel
{
    Log? Log { get; set; }
    int ListenerCount { get; }
    void RemoveAllListeners();
}
