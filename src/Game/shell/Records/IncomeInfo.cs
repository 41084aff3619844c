using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Shell.Records;

/// <summary>One store's income: its level, the amount one collect pays, and the next collect time (or empty).</summary>
public sealed class IncomeInfo
{
    public IdStore idStore;
    public int level;
    public int moneyLeft;
    public string timeNextCollect = "";

    public IncomeInfo Clone() => new() { idStore = idStore, level = level, moneyLeft = moneyLeft, timeNextCollect = timeNextCollect };
}
