using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Events;

/// <summary>An event channel carrying a tutorial id.</summary>
public sealed class TutorialGameEvent : PayloadGameEvent<TutID>
{
}
