/*
 * Listens for the mover's arrival, sends the cashier to the staff point, then switches it to the
 * working state.
 */
using Shopfloor.Game.Floor.Customers;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>The cashier walks to its point at the table; on arrival it starts working.</summary>
public sealed class CashierStateMoveTarget : ICashierStaffState
{
    public readonly CashierStaffBehaviour cashier;
    public readonly CashierTable cashierTable;
    private readonly Action _arrived;

    public CashierStateMoveTarget(CashierStaffBehaviour cashier, CashierTable cashierTable)
    {
        this.cashier = cashier;
        this.cashierTable = cashierTable;
        _arrived = OnArrived;
    }

    public void StartState()
    {
        var arrival = cashier.moveToTargetByAgent;
        if (arrival != null)
        {
            // Subscribed before the walk begins, so an arrival reported during the MoveToTarget
            // call is not missed.
            arrival.Enabled = true;
            arrival.moveComplete.Add(_arrived);
        }
        cashier.MoveToTarget(cashierTable.posCashierStaff!);
        if (arrival is null) OnArrived();
    }

    private void OnArrived()
    {
        var arrival = cashier.moveToTargetByAgent;
        if (arrival != null)
        {
            arrival.moveComplete.Remove(_arrived);
            arrival.Enabled = false;
        }
        // This switch calls EndState on this object, so the handler is removed a second time
        // there.
        cashier.UpdateCashierState(new CashierStaffStateWorking(cashier, cashierTable));
    }

    /// <summary>
    /// Covers a state replaced before arrival, which would otherwise still switch the cashier to
    /// working later.
    /// </summary>
    public void EndState() => cashier.moveToTargetByAgent?.moveComplete.Remove(_arrived);
}
