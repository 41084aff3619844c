namespace Shopfloor.Game.Floor.Customers;

/// <summary>Numbers of order lines with cumulative percentages, in order.</summary>
public sealed class ListNumberByPercent
{
    public PercentNumber[] percentNumbers = [];

    /// <summary>Draws r from 1 to 100 and gives the first number whose threshold reaches it; 0 when none does.</summary>
    public int GetNumOrderRandom(Random random) => GetNumOrder(random.Next(1, 101));

    /// <summary>The number of lines a draw of <paramref name="roll"/> (1 to 100) gives.</summary>
    public int GetNumOrder(int roll)
    {
        var list = percentNumbers;
        if (list is null) return 0;
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i] is { } p && p.percent >= roll) return p.num;
        }
        return 0;
    }
}
