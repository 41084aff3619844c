using Shopfloor.Engine.Logging;

namespace Shopfloor.Game.Shell.Tables;

/// <summary>Content checks the level tables run when they load: a hole in a table is a content error, logged and skipped.</summary>
internal static class TableContent
{
    /// <summary>The list without its null items (each logged); an absent list becomes an empty one.</summary>
    public static List<T> WithoutNulls<T>(List<T>? rows, string table, string where, Log log) where T : class
    {
        if (rows is null) return new List<T>();
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            if (rows[i] is not null) continue;
            log.Error($"Level table '{table}': item {i} of {where} is null, a content error; it is skipped.");
            rows.RemoveAt(i);
        }
        return rows;
    }
}
