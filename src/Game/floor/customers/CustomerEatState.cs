using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// Seated at its reserved seat, the customer turns to the table, puts its food on the seat and eats one item
/// per <see cref="CustomerController.timeEat"/>, each leaving a dirty dish; a second after the last item it
/// goes to queue at the cashier. Sitting and eating run on this state's own timers (real time, so they go on
/// while the loops are paused), never on animation events, so a seated customer always finishes and leaves.
/// A seat left with nothing on it (the customer brought nothing) is freed when the customer stands up.
/// </summary>
public sealed class CustomerEatState : CustomerStateBase
{
    public const float TurnSeconds = 0.5f;
    public const float ChairInSeconds = 0.19f;
    public const float ChairOutSeconds = 0.2f;

    /// <summary>From sitting down to the first bite: the length of the sitting-down motion.</summary>
    public const float SitSeconds = 0.4f;

    public UIIcon? uiIcon;
    public DinnerTableSlot? dinnerTableSlot;
    public bool isStartEat;
    public SceneObject? particleEat;

    private enum Phase { Idle, Turning, Sitting, Eating, StandingUp }

    private Phase _phase;
    private float _timer;

    /// <summary>Seconds of real time left before the next step of the meal; negative when none is due.</summary>
    public float TimeToNextStep => _phase is Phase.Sitting or Phase.Eating or Phase.StandingUp ? _timer : -1f;

    public bool IsEating => _phase == Phase.Eating;

    public CustomerEatState(CustomerController customer) : base(customer) { }

    public void Begin(UIIcon? icon, DinnerTableSlot seat)
    {
        uiIcon = icon;
        dinnerTableSlot = seat;
        isStartEat = false;
        particleEat = null;
        _phase = Phase.Idle;
        _timer = 0f;
    }

    public override void LoopState()
    {
        if (isStartEat || dinnerTableSlot is null) return;
        isStartEat = true;
        var target = dinnerTableSlot.positionSlot ?? dinnerTableSlot.Transform;
        customerController.StartTurn(target.Rotation, TurnSeconds);
        _phase = Phase.Turning;
    }

    public override void TickTimers(float unscaledDelta)
    {
        switch (_phase)
        {
            case Phase.Turning:
                if (!customerController.IsTurning) SitDown();
                return;
            case Phase.Sitting:
            case Phase.Eating:
            case Phase.StandingUp:
                _timer -= unscaledDelta;
                if (_timer > 0f) return;
                if (_phase == Phase.Sitting) StartEat();
                else if (_phase == Phase.Eating) EatItem();
                else GoToCashier();
                return;
        }
    }

    private void SitDown()
    {
        var c = customerController;
        var seat = dinnerTableSlot!;
        // Onto the chair itself: the walk may have ended at the nearest point it could reach.
        if (seat.positionSlot != null) c.moveByAgent?.navMeshAgent?.Warp(seat.positionSlot.Position);
        uiIcon?.SetIcon(c.iconCache?.iconCusomerEat);
        c.customerAnimator?.ChangeAnimStartEat();
        seat.PlayAnimChair(ChairInSeconds);
        // Carried items go onto the seat bottom first, so they fly in their carried order.
        var carried = c.ingredientCollector;
        if (carried != null && seat.collector != null)
        {
            while (carried.IsHaveItem() && carried.collectorObject!.PopStackItem(0) is { } item) seat.collector.AddIngredient(item);
        }
        c.customerAnimator?.ChangeCarryState(false);
        _phase = Phase.Sitting;
        _timer = SitSeconds;
    }

    private void StartEat()
    {
        var c = customerController;
        var seat = dinnerTableSlot!;
        if (seat.collector is null || !seat.collector.IsHaveIngredient())
        {
            End();
            return;
        }
        if (particleEat is null && c.eatParticleTemplate != null)
        {
            var at = (seat.collector.Transform.Position) + new Vector3(0, 0.2f, 0);
            particleEat = PoolManager.Spawn(c.eatParticleTemplate, null, at, Quaternion.Identity);
        }
        _phase = Phase.Eating;
        // What the last timer ran over counts toward this one, so a meal lasts its items' times exactly.
        _timer = Math.Min(0f, _timer) + c.GetTimeEat();
    }

    private void EatItem()
    {
        var c = customerController;
        var seat = dinnerTableSlot!;
        var pile = seat.collector;
        var item = pile?.PopItemIngredient();
        if (item != null)
        {
            var at = item.Transform.Position;
            var rotation = item.Transform.Rotation;
            PoolManager.Recycle(item.SceneObject);
            if (c.dishes != null && PoolManager.Spawn(c.dishes, null, at, rotation)?.GetComponent<Items.Dishes>() is { } dish) pile!.AddDishes(dish);
        }
        if (pile != null && pile.IsHaveIngredient()) StartEat();
        else End();
    }

    private void End()
    {
        var c = customerController;
        var seat = dinnerTableSlot!;
        if (particleEat != null) PoolManager.Recycle(particleEat);
        particleEat = null;
        c.customerAnimator?.ChangeAnimStopEat();
        seat.EndAnimChair(ChairOutSeconds);
        // Nothing was eaten here, so no dish will ever free the seat: free it now.
        if (seat.collector is null || !seat.collector.IsHaveItem()) seat.isReady = true;
        _phase = Phase.StandingUp;
        _timer = Math.Min(0f, _timer) + CustomerAnimator.TimeStopEatAnim;
    }

    private void GoToCashier()
    {
        _phase = Phase.Idle;
        var c = customerController;
        c.waitingPurchase.Begin(uiIcon);
        uiIcon = null;
        c.SetState(c.waitingPurchase);
        c.waitingPurchase.StartState();
    }

    public override void CancelState()
    {
        _phase = Phase.Idle;
        if (particleEat != null) PoolManager.Recycle(particleEat);
        particleEat = null;
    }
}
