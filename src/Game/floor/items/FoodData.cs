using Shopfloor.Engine.Data;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Items;

/// <summary>Selling prices per item kind (data asset "FoodData").</summary>
public sealed class FoodData : DataAsset
{
    public const string AssetKey = "FoodData";

    public List<IngredientInfo> ingredientInfos = new();

    /// <summary>The first price row of that kind; none when the table lacks it.</summary>
    public IngredientInfo? GetInfo(IngredientType type)
    {
        for (var i = 0; i < ingredientInfos.Count; i++)
        {
            var info = ingredientInfos[i];
            if (info != null && info.typeIngredient == type) return info;
        }
        return null;
    }
}
