using Shopfloor.Game.Floor.Customers;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>The cashier at its post for good: the table counts as attended from now on.</summary>
public sealed class CashierStaffStateWorking : ICashierStaffState
{
    public readonly CashierStaffBehaviour cashier;
    public readonly CashierTable cashierTable;

    public CashierStaffStateWorking(CashierStaffBehaviour cashier, CashierTable cashierTable)
    {
        this.cashier = cashier;
        this.cashierTable = cashierTable;
    }

    public void StartState()
    {
        cashier.Stop();
        cashierTable.SetCashierStaff(cashier);
        if (cashierTable.posCashierStaff != null) cashier.TurnTo(cashierTable.posCashierStaff, 0.2f);
    }

    public void EndState() { }
}
