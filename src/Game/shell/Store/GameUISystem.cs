using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Store;

/// <summary>Marks the root of a store's screen pieces.</summary>
public sealed class GameUISystem : Component
{
}
