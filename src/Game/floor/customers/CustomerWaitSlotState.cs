namespace Shopfloor.Game.Floor.Customers;

/// <summary>Asks for the first free seat at every loop; once one is found it is reserved and the customer walks there.</summary>
public sealed class CustomerWaitSlotState : CustomerStateBase
{
    public DinnerTableSlot? dinnerTableSlot;
    public UIIcon? uiIcon;

    public CustomerWaitSlotState(CustomerController customer) : base(customer) { }

    public override void StartState()
    {
        dinnerTableSlot = null;
        var c = customerController;
        uiIcon = c.SpawnBubble<UIIcon>(c.uiIconTemplate);
        uiIcon?.SetIcon(c.iconCache?.iconCustomerTable);
    }

    public override void LoopState()
    {
        if (dinnerTableSlot != null) return;
        var c = customerController;
        var seat = c.GetDinnerSlot();
        if (seat is null) return;
        seat.isReady = false;
        dinnerTableSlot = seat;
        c.MoveToTarget(seat.positionSlot ?? seat.Transform);
        c.eatState.Begin(uiIcon, seat);
        uiIcon = null;
        c.SetState(c.eatState);
    }

    public override void CancelState()
    {
        uiIcon = null;
        dinnerTableSlot = null;
    }
}
