namespace Shopfloor.Game.Floor.Customers;

/// <summary>A line-count rule that holds from <see cref="numShelve"/> usable shelves up.</summary>
public sealed class NumOrderByShelve
{
    public int numShelve;
    public ListNumberByPercent listNumberByPercents = new();
}
