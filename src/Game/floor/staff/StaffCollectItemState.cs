using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// Collects at the job's source, one item a step, up to what the member can carry and what the destination
/// has room for; a source that runs dry ends collecting with what was taken.
/// </summary>
public sealed class StaffCollectItemState : IStaffShipState
{
    public readonly StaffShipBehaviour staff;
    public TargetStaff? targetStaff;
    public IngredientType typeIngredient;
    public int numCollect;
    public bool isCollecting;

    public StaffCollectItemState(StaffShipBehaviour staff) => this.staff = staff;

    public void StartState()
    {
        targetStaff = staff.Target;
        typeIngredient = staff.CurrentIngredientType();
        numCollect = 0;
        WalkToSource();
    }

    private void WalkToSource()
    {
        isCollecting = false;
        var source = targetStaff?.input;
        var point = source is null ? null : StaffShipBehaviour.CollectPoint(source);
        if (point is null)
        {
            Leave(false);
            return;
        }
        staff.MoveToTarget(point);
    }

    public void DoingState()
    {
        if (!staff.Arrive(ref isCollecting)) return;
        var source = targetStaff?.input;
        var destination = targetStaff?.output;
        if (source is null || destination is null)
        {
            Leave(false);
            return;
        }
        if (!staff.IsCollectable() || numCollect >= destination.CapacityEmptyInput(typeIngredient))
        {
            Leave(true);
            return;
        }
        if (source.CheckConditionCollectItem(typeIngredient))
        {
            var item = source.GetPlaceCollect().PopItem(typeIngredient);
            if (item != null)
            {
                numCollect++;
                staff.Collect(item);
            }
            return;
        }
        if (source.CheckConditionWaitingCollect()) return;
        Leave(false);
    }

    /// <summary>Done here: another source while there is room and quota, else deliver what is carried, else look again.</summary>
    private void Leave(bool fullOrQuota)
    {
        var destination = targetStaff?.output;
        if (!fullOrQuota && destination != null && staff.IsCollectable() && numCollect < destination.CapacityEmptyInput(typeIngredient))
        {
            var next = staff.UpdateInput();
            if (next?.input != null && !ReferenceEquals(next.input, targetStaff!.input))
            {
                targetStaff = next;
                WalkToSource();
                return;
            }
        }
        NextState();
    }

    public void NextState()
    {
        if (staff.IsPoppable()) staff.SetStaffState(staff.popState!);
        else staff.SetStaffState(staff.findState!);
    }

    public float TimeLoop() => 0.15f;
}
