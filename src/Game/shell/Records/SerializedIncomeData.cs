namespace Shopfloor.Game.Shell.Records;

/// <summary>The content of "IncomeData", one entry per store.</summary>
public sealed class SerializedIncomeData
{
    public List<IncomeInfo> incomeInfos = new();
}
