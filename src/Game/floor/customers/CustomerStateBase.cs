namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// Shared shape of the visit states. Each customer keeps one object of each state and restarts it at every
/// visit, so a visit allocates nothing once the customer is warm. <see cref="TickTimers"/> runs every frame,
/// also while the state loops are paused, for the timers that must go on (eating).
/// </summary>
public abstract class CustomerStateBase : ICustomerState
{
    public CustomerController customerController;
    public float timeloop = 0.2f;

    protected CustomerStateBase(CustomerController customer) => customerController = customer;

    public virtual void StartState() { }
    public virtual bool CheckConditionEnd() => false;
    public abstract void LoopState();
    public virtual void EndState() { }
    public float timeLoop() => timeloop;
    public virtual void CancelState() { }

    /// <summary>Every frame, with the frame's unscaled seconds.</summary>
    public virtual void TickTimers(float unscaledDelta) { }
}
