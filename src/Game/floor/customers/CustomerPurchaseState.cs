/*
 * Settles a customer's whole debt in one go at the start of the state, then waits for the walk to
 * the exit to end before the bubble and the customer are recycled. Begin must run before
 * StartState, which relies on the cashier it stores.
 */
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>Pays one bill per unit owed onto the cashier's pile, then walks out and goes back to the pool.</summary>
public sealed class CustomerPurchaseState : CustomerStateBase
{
    public CashierTable? cashierTable;
    public UIIcon? uiIcon;

    public CustomerPurchaseState(CustomerController customer) : base(customer) => timeloop = 1f;

    public void Begin(CashierTable cashier, UIIcon? icon)
    {
        cashierTable = cashier;
        uiIcon = icon;
    }

    public override void StartState()
    {
        var c = customerController;
        var cashier = cashierTable!;
        var owed = c.customerOrderInfo.curMoney;
        var from = (c.positionCenter ?? c.Transform).Position;
        for (var i = 0; i < owed; i++)
        {
            // The cashier is called for each unit even when it wants no object, with null standing
            // for the bill, so a debt of 5 makes five calls however few bills appear.
            var bill = cashier.WantsBillObject() ? cashier.SpawnBill(from) : null;
            cashier.CustomerAddMoney(bill);
        }
        c.customerOrderInfo.curMoney = 0;
        c.soRunTime?.customerPurchase.Enlist(c);
        uiIcon?.SetIcon(c.iconCache?.RandomIconFun(c.World.Random));
        c.MoveToTarget(cashier.positionEndCustomer ?? cashier.Transform);
        cashier.WorkingByCustomer(true);
    }

    public override void LoopState()
    {
        var c = customerController;
        if (c.IsMove()) return;
        cashierTable?.WorkingByCustomer(false);
        if (uiIcon != null) PoolManager.Recycle(uiIcon.SceneObject);
        uiIcon = null;
        c.CustomerRecycle();
    }
}
