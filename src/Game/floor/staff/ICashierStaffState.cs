namespace Shopfloor.Game.Floor.Staff;

/// <summary>A state of the cashier staff.</summary>
public interface ICashierStaffState
{
    void StartState();
    void EndState();
}
