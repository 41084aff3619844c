namespace Shopfloor.Game.Shell.Tables;

/// <summary>One row of a level table: the value at that level and the price of reaching it. Row 0 is the starting level, never bought.</summary>
public sealed class LevelDataInfo<T>
{
    public int level;
    public T value = default!;
    public int cost;
}
