namespace Shopfloor.Game.Shell.Events;

/// <summary>An event channel carrying true or false.</summary>
public sealed class BoolGameEvent : PayloadGameEvent<bool>
{
}
