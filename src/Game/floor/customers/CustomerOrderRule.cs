using Shopfloor.Engine.Data;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// A store's customer rules (data asset "CustomerOrderRule_StoreN"): the customers allowed before any area
/// counts, the unlock ids that each add one, how many order lines a customer takes by the number of usable
/// shelves, and the quantity caps by the number of lines.
/// </summary>
public sealed class CustomerOrderRule : DataAsset
{
    public int maxCustomerInit = 3;
    public List<string> idUnlockMaxCustomer = new();
    public List<NumOrderByShelve> numOrderByShelves = new();
    public List<MaxAmountOrderInShevle> maxAmountOrderInShevles = new();

    public override void OnAfterLoad()
    {
        idUnlockMaxCustomer ??= new();
        numOrderByShelves ??= new();
        maxAmountOrderInShevles ??= new();
        idUnlockMaxCustomer.RemoveAll(static s => s is null);
        numOrderByShelves.RemoveAll(static r => r is null);
        foreach (var row in numOrderByShelves)
        {
            row.listNumberByPercents ??= new ListNumberByPercent();
            row.listNumberByPercents.percentNumbers ??= [];
        }
    }

    /// <summary>The row at index <paramref name="numShelve"/>, the last row beyond the end; none for an empty list.</summary>
    public NumOrderByShelve? GetNumOrderByNumShelves(int numShelve)
    {
        if (numOrderByShelves.Count == 0) return null;
        return numOrderByShelves[Math.Clamp(numShelve, 0, numOrderByShelves.Count - 1)];
    }

    /// <summary>Scanning from the last row back, the first row that holds for <paramref name="usableShelves"/>; none when no row does.</summary>
    public NumOrderByShelve? GetRuleForShelves(int usableShelves)
    {
        for (var i = numOrderByShelves.Count - 1; i >= 0; i--)
        {
            if (numOrderByShelves[i].numShelve <= usableShelves) return numOrderByShelves[i];
        }
        return null;
    }

    /// <summary>The cap row for <paramref name="lines"/> order lines: the entry at that index, the last beyond the end.</summary>
    public MaxAmountOrderInShevle? GetCapRow(int lines)
    {
        var rows = maxAmountOrderInShevles;
        if (rows.Count == 0) return null;
        return rows[Math.Clamp(lines, 0, rows.Count - 1)];
    }
}
