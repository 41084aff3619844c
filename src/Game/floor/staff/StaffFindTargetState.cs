namespace Shopfloor.Game.Floor.Staff;

/// <summary>Looks for a job; without one the member walks home and looks again from there every step.</summary>
public sealed class StaffFindTargetState : IStaffShipState
{
    public readonly StaffShipBehaviour staff;
    public TargetStaff? target;
    public bool isInRootPosition;

    public StaffFindTargetState(StaffShipBehaviour staff) => this.staff = staff;

    public void StartState()
    {
        target = null;
        isInRootPosition = false;
        // Anything still carried (a job whose places went away) is delivered or thrown first.
        if (staff.IsPoppable())
        {
            if (staff.UpdateOutput() != null) staff.SetStaffState(staff.popState!);
            else staff.SetStaffState(staff.trashState!);
            return;
        }
        target = staff.FindTarget();
        if (target != null)
        {
            NextState();
            return;
        }
        staff.MoveToTarget(staff.RootPosition());
    }

    public void DoingState()
    {
        if (!staff.Arrive(ref isInRootPosition)) return;
        target = staff.FindTarget();
        if (target != null) NextState();
    }

    public void NextState() => staff.SetStaffState(staff.collectState!);

    public float TimeLoop() => 0.2f;
}
