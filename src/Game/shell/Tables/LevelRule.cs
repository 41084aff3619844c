using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Tables;

/// <summary>The level rule every table shares: a level is a row position, not the row's level field.</summary>
internal static class LevelRule
{
    /// <summary>The cost of the row after <paramref name="level"/>; <c>MAX_LEVEL</c> at (or past) the last row.</summary>
    public static int NextCost<T>(List<LevelDataInfo<T>>? rows, int level)
    {
        if (rows is null || rows.Count == 0) return UpgradeMenuConstantValue.MAX_LEVEL;
        // A negative saved level (a hand-edited file) reads as the starting level.
        if (level < 0) level = 0;
        return level < rows.Count - 1 ? rows[level + 1]?.cost ?? UpgradeMenuConstantValue.MAX_LEVEL : UpgradeMenuConstantValue.MAX_LEVEL;
    }

    /// <summary>A saved level brought into a table of <paramref name="count"/> rows (0 when the table is empty).</summary>
    public static int Clamp(int level, int count) => count <= 0 ? 0 : Math.Clamp(level, 0, count - 1);

    /// <summary>The row at <paramref name="level"/>; outside the table the message is logged and the nearest row is used.</summary>
    public static LevelDataInfo<T>? Row<T>(List<LevelDataInfo<T>>? rows, int level, Log log, string message)
    {
        var count = rows?.Count ?? 0;
        if (level >= 0 && level < count) return rows![level];
        log.Error(message + string.Format("there is only {0} value but request {1} ", count, level));
        return count == 0 ? null : rows![Math.Clamp(level, 0, count - 1)];
    }
}
