using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>The quantity caps of one number of order lines, per item kind.</summary>
public sealed class MaxAmountOrderInShevle
{
    public List<MaxAmountOrderIngredient> maxAmountOrderIngredients = new();

    /// <summary>The first cap of that kind; none when the row lacks it.</summary>
    public MaxAmountOrderIngredient? GetMaxByIngredient(IngredientType type)
    {
        var list = maxAmountOrderIngredients;
        if (list is null) return null;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is { } cap && cap.ingredientType == type) return cap;
        }
        return null;
    }
}
