namespace Shopfloor.Game.Shell.Records;

/// <summary>The one rule by which a saved level rises.</summary>
internal static class LevelBound
{
    /// <summary>
    /// One level up while the level is below the last row of a table of <paramref name="rowCount"/> rows;
    /// a table of 5 rows takes levels 0 to 4, never 5, so every level has a row to read.
    /// </summary>
    public static int Raise(int level, int rowCount) => level < rowCount - 1 ? level + 1 : level;
}
