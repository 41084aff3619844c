using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Events;

/// <summary>An event channel carrying a scene object.</summary>
public sealed class SceneObjectGameEvent : PayloadGameEvent<SceneObject>
{
}
