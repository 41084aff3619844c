using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Floor.Production;

/// <summary>An item icon floating over a place (a truck's tray, a shelf).</summary>
public sealed class LabelIngredient : Component
{
    public WorldLabel? icon;
}
