namespace Shopfloor.Game.Floor.Customers;

/// <summary>One step of a customer's visit; the customer polls it while it stands.</summary>
public interface ICustomerState
{
    void StartState();
    bool CheckConditionEnd();
    void LoopState();
    void EndState();

    /// <summary>Seconds until the next loop.</summary>
    float timeLoop();

    void CancelState();
}
