using Shopfloor.Engine.Data;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Tables;

/// <summary>The player's carry capacity per level (data asset "PlayerDataUpgrade").</summary>
public sealed class PlayerDataUpgrade : DataAsset, ICapacityDataUpgrade
{
    public const string AssetKey = "PlayerDataUpgrade";

    public List<LevelDataInfo<int>> valueCapacityUpgrade = new();

    public override void OnAfterLoad(Engine.Logging.Log log) =>
        valueCapacityUpgrade = TableContent.WithoutNulls(valueCapacityUpgrade, AssetName, nameof(valueCapacityUpgrade), log);

    /// <summary>The first row whose level field equals <paramref name="level"/> (by field, not position); none when no row has it.</summary>
    public LevelDataInfo<int>? GetInfoByLevel(int level)
    {
        foreach (var row in valueCapacityUpgrade)
        {
            if (row is not null && row.level == level) return row;
        }
        return null;
    }

    /// <summary>The cost of the row after <paramref name="row"/>'s position; a row not in the table counts as before the first.</summary>
    public int GetNextCost(LevelDataInfo<int>? row)
    {
        var rows = valueCapacityUpgrade;
        if (rows.Count == 0) return UpgradeMenuConstantValue.MAX_LEVEL;
        var p = row is null ? -1 : rows.IndexOf(row);
        return p < rows.Count - 1 ? rows[p + 1]?.cost ?? UpgradeMenuConstantValue.MAX_LEVEL : UpgradeMenuConstantValue.MAX_LEVEL;
    }

    public int GetNextCapacityCost(int level) => LevelRule.NextCost(valueCapacityUpgrade, level);

    /// <summary>The row count: the bound given to the saved level.</summary>
    public int GetMaxCapacityLevel() => valueCapacityUpgrade.Count;

    public bool AbleToUpgrade() => valueCapacityUpgrade.Count > 0;
}
