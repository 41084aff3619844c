namespace Shopfloor.Game.Floor.Staff;

/// <summary>The cashier's switches: those of every staff member, and "Working" while a customer pays.</summary>
public sealed class CashierStaffAnim : StaffMoveAnim
{
    public string keyWorking = "Working";

    public void ChangeWorkingState(bool working) => animator?.SetBool(keyWorking, working);
}
