namespace Shopfloor.Game.Shell.Events;

/// <summary>An event channel carrying a text (an area id, an entity id).</summary>
public sealed class StringGameEvent : PayloadGameEvent<string>
{
}
