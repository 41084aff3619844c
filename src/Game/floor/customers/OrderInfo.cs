using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>One order line: an item kind and how many items are still wanted.</summary>
public sealed class OrderInfo
{
    public IngredientType type;
    public int numOrder;
}
