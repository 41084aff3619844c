namespace Shopfloor.Game.Shell.Records;

/// <summary>Money bills on a cashier's pile.</summary>
public sealed class CashierTableInfo
{
    public string IdCashier = "";
    public int currentOutputCount;

    public CashierTableInfo Clone() => new() { IdCashier = IdCashier, currentOutputCount = currentOutputCount };
}
