namespace Shopfloor.Game.Floor.Customers;

/// <summary>A number of order lines and its cumulative threshold (1 to 100).</summary>
public sealed class PercentNumber
{
    public int num;
    public int percent;
}
