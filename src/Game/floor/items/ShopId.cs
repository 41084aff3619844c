using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Items;

/// <summary>Marks an object as part of the shop; it has no behaviour.</summary>
public sealed class ShopId : Component
{
}
