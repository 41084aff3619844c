using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Shell.Utils;

/// <summary>Marks an object as a stack of items; it has no behaviour of its own.</summary>
public sealed class StackIngredient : Component
{
}
