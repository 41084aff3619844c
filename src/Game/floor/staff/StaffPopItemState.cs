using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// Delivers at the job's destination, one item a step, waiting while the place is busy; a full place sends
/// the member on to another destination or, without one, to the trash.
/// </summary>
public sealed class StaffPopItemState : IStaffShipState
{
    public readonly StaffShipBehaviour staff;
    public TargetStaff? target;
    public IngredientType typeIngredient;
    public bool isCollecting;

    public StaffPopItemState(StaffShipBehaviour staff) => this.staff = staff;

    public void StartState()
    {
        target = staff.Target;
        typeIngredient = staff.CurrentIngredientType();
        Walk();
    }

    private void Walk()
    {
        isCollecting = false;
        var destination = target?.output;
        var point = destination is null ? null : StaffShipBehaviour.DeliveryPoint(destination);
        if (point is null)
        {
            staff.SetStaffState(staff.trashState!);
            return;
        }
        staff.MoveToTarget(point);
    }

    public void DoingState()
    {
        if (!staff.Arrive(ref isCollecting)) return;
        if (!staff.IsPoppable())
        {
            NextState();
            return;
        }
        var destination = target?.output;
        if (destination is null)
        {
            staff.SetStaffState(staff.trashState!);
            return;
        }
        if (destination.CheckConditionAddItem(typeIngredient))
        {
            var item = staff.PopItem(typeIngredient);
            // Nothing of the job's kind left in hand: what remains belongs nowhere here.
            if (item is null)
            {
                staff.SetStaffState(staff.trashState!);
                return;
            }
            destination.GetPlaceCollect().Add(item);
            staff.Deliveries++;
            return;
        }
        if (destination.CheckConditionWaitingAddItem(typeIngredient)) return;
        var next = staff.UpdateOutput();
        if (next?.output != null && !ReferenceEquals(next.output, destination))
        {
            target = next;
            Walk();
            return;
        }
        staff.SetStaffState(staff.trashState!);
    }

    public void NextState() => staff.SetStaffState(staff.findState!);

    public float TimeLoop() => 0.15f;
}
