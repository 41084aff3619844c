/*
 * Keeps one customer's place in the cashier line as a PositionInfo that stays reserved while the
 * customer holds it. StartState sets up the bubble and tries to join. LoopState then retries a
 * failed join, or trades the held point for a free one ahead. At point 0 it calls EndState, which
 * passes the cashier and the bubble to purchaseState.
 */
using Shopfloor.Game.Floor.Player;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// Queues at the cashier: takes the first free point of its line, moves up over every free point ahead at
/// each loop, turns to face the desk, and pays once it stands at the head and the cashier is attended.
/// </summary>
public sealed class CustomerWaitingPurchase : CustomerStateBase
{
    public const float TurnSeconds = 0.4f;

    public CashierTable? cashierTable;
    public PositionInfo? positionInfo;
    public UIIcon? uiIcon;

    /// <summary>
    /// True once the turn at the current point has begun, so repeated loops don't restart it; each
    /// new point resets it.
    /// </summary>
    private bool _turned;

    public CustomerWaitingPurchase(CustomerController customer) : base(customer) { }

    /// <summary>
    /// Call before StartState to reuse a bubble; with null, StartState spawns one.
    /// </summary>
    public void Begin(UIIcon? icon) => uiIcon = icon;

    public override void StartState()
    {
        var c = customerController;
        uiIcon ??= c.SpawnBubble<UIIcon>(c.uiIconTemplate);
        uiIcon?.SetIcon(c.iconCache?.iconCashierTable);
        positionInfo = null;
        cashierTable = null;
        c.customerAnimator?.ChangeCarryState(false);
        JoinQueue();
    }

    private void JoinQueue()
    {
        var c = customerController;
        cashierTable = c.soRunTime?.cashierTable;
        // Both early returns leave positionInfo null, which makes LoopState try again, whether the
        // cashier is missing or the line is full.
        if (cashierTable is null || cashierTable.IsDestroyed) return;
        positionInfo = cashierTable.LinePosition().GetFirstPositionEmpty();
        if (positionInfo is null) return;
        positionInfo.Reserve();
        _turned = false;
        c.MoveToTarget(positionInfo.position);
    }

    public override void LoopState()
    {
        var c = customerController;
        if (positionInfo is null || cashierTable is null || cashierTable.IsDestroyed)
        {
            // No cashier (yet): look again at the next loop.
            JoinQueue();
            return;
        }
        if (positionInfo.id != 0)
        {
            var ahead = cashierTable.LinePosition().GetPrePosition(positionInfo.id);
            if (ahead != null)
            {
                c.StopTurn();
                // The old point is given up as the new one is taken, so the customer holds one
                // point and whoever stands behind can move up.
                positionInfo.Release();
                ahead.Reserve();
                positionInfo = ahead;
                _turned = false;
                c.MoveToTarget(ahead.position);
            }
            else Turn();
        }
        else Turn();
        // Id 0 is the head of the line; IsMove holds payment back while the customer is still
        // walking there.
        if (positionInfo.id == 0 && !c.IsMove() && cashierTable.CheckCustomerCanPurchase()) EndState();
    }

    private void Turn()
    {
        if (_turned) return;
        _turned = true;
        customerController.StartTurn(positionInfo!.position.Rotation, TurnSeconds);
    }

    public override void EndState()
    {
        var c = customerController;
        // Frees the head before payment starts, so the next customer can step up.
        positionInfo?.Release();
        positionInfo = null;
        c.purchaseState.Begin(cashierTable!, uiIcon);
        // The bubble now belongs to purchaseState; dropping it here keeps a later StartState from
        // reusing it.
        uiIcon = null;
        c.SetState(c.purchaseState);
        c.purchaseState.StartState();
    }

    public override void CancelState()
    {
        // Without this release, an abandoned visit would leave its point reserved and block the
        // line.
        positionInfo?.Release();
        positionInfo = null;
    }
}
