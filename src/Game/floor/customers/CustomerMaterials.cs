using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>One look of a customer: the colours of its parts (clothes first, then skin).</summary>
public sealed class CustomerMaterials
{
    public Color[] materials = [];
}
