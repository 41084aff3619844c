using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Events;

/// <summary>An event channel carrying a store id.</summary>
public sealed class IDStoreGameEvent : PayloadGameEvent<IdStore>
{
}
