using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// Fetches the order line by line: walks to a stand of the first shelf of the line's kind and takes one landed
/// item per loop, counting the bubble up. A line whose shelf is not there yet is looked for again at the next
/// loop. When every line is served the customer goes looking for a seat.
/// </summary>
public sealed class CustomerOrderState : CustomerStateBase
{
    public ShelveBehavior? shelveBehavior;
    public CustomerOrderInfo customerOrderInfo;
    public OrderInfo? orderInfo;
    public bool isComplete;
    public UIOrder? uiOrder;
    public PositionInfo? positionInfo;
    public int orderNum;

    public CustomerOrderState(CustomerController customer) : base(customer) => customerOrderInfo = customer.customerOrderInfo;

    public override void StartState()
    {
        isComplete = false;
        shelveBehavior = null;
        positionInfo = null;
        orderInfo = null;
        var c = customerController;
        uiOrder = c.SpawnBubble<UIOrder>(c.uiOrderTemplate);
        if (customerOrderInfo.orderInfos.Count == 0)
        {
            EndState();
            return;
        }
        orderInfo = customerOrderInfo.orderInfos[0];
        SetUpLine();
    }

    private void SetUpLine()
    {
        var c = customerController;
        var line = orderInfo!;
        orderNum = line.numOrder;
        uiOrder?.SetUIOrder(c.IconOf(line.type), uiOrder.CountText(0, orderNum));
        shelveBehavior = c.FindShelve(line.type);
        if (shelveBehavior is null) return;
        positionInfo = shelveBehavior.GetPositionCustomer();
        if (positionInfo is null) return;
        positionInfo.Reserve();
        c.MoveToTarget(positionInfo.position);
    }

    public override void LoopState()
    {
        if (isComplete || orderInfo is null) return;
        if (shelveBehavior is null || shelveBehavior.IsDestroyed)
        {
            // The shelf of this line is not there (yet): look again at the next loop.
            ReleasePoint();
            SetUpLine();
            return;
        }
        var lines = customerOrderInfo.orderInfos;
        if (orderInfo.numOrder <= 0)
        {
            customerOrderInfo.RemoveFirst();
            if (lines.Count > 0)
            {
                ReleasePoint();
                orderInfo = lines[0];
                SetUpLine();
            }
        }
        else TakeFromShelf();
        if (lines.Count == 0) EndState();
    }

    private void TakeFromShelf()
    {
        var c = customerController;
        var shelf = shelveBehavior!;
        if (!c.isOrderInShelve)
        {
            shelf.UpdateCustomerOrder(1);
            c.isOrderInShelve = true;
        }
        if (!shelf.IsHaveItemComplete()) return;
        var item = shelf.PopItem();
        if (item is null) return;
        c.customerAnimator?.ChangeCarryState(true);
        c.Collect(item);
        customerOrderInfo.UpdateOrder(item.ingredientType, c.PriceOf(item.ingredientType));
        uiOrder?.SetTxtOrder(uiOrder.CountText(orderNum - Math.Max(0, orderInfo!.numOrder), orderNum));
        c.isOrderInShelve = false;
        shelf.UpdateCustomerOrder(-1);
    }

    private void ReleasePoint()
    {
        positionInfo?.Release();
        positionInfo = null;
    }

    public override void EndState()
    {
        ReleasePoint();
        isComplete = true;
        if (uiOrder != null) PoolManager.Recycle(uiOrder.SceneObject);
        uiOrder = null;
        var c = customerController;
        c.SetState(c.waitSlotState);
        c.waitSlotState.StartState();
    }

    public override void CancelState()
    {
        if (customerController.isOrderInShelve && shelveBehavior is { IsDestroyed: false }) shelveBehavior.UpdateCustomerOrder(-1);
        customerController.isOrderInShelve = false;
        ReleasePoint();
        isComplete = true;
    }
}
