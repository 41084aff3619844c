using Shopfloor.Game.Floor.Production;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// Throws what is left into the nearest trash can, one item a step. A store without a can keeps the member
/// at home with its load; it tries to deliver again, and looks for a can, at every step.
/// </summary>
public sealed class StaffMoveToTrashBinState : IStaffShipState
{
    public readonly StaffShipBehaviour staff;
    public TrashCan? trashCan;
    public bool isTrashBinPlace;
    private bool _moving;

    public StaffMoveToTrashBinState(StaffShipBehaviour staff) => this.staff = staff;

    public void StartState()
    {
        isTrashBinPlace = false;
        trashCan = staff.FindTrashBin();
        if (trashCan is null)
        {
            staff.Warnings.Once(staff.World.Log, "trash", $"'{staff.id}': the store has no trash can; it keeps what it carries and waits at home.");
            staff.MoveToTarget(staff.RootPosition());
        }
        else staff.MoveToTarget(trashCan.PosForAi);
        _moving = true;
    }

    public void DoingState()
    {
        if (_moving)
        {
            if (!staff.CheckStop()) return;
            _moving = false;
            staff.Stop();
            isTrashBinPlace = trashCan != null;
        }
        if (!staff.IsPoppable())
        {
            NextState();
            return;
        }
        if (trashCan is null || trashCan.IsDestroyed || !trashCan.IsActiveAndEnabled)
        {
            if (staff.UpdateOutput() != null)
            {
                staff.SetStaffState(staff.popState!);
                return;
            }
            if (staff.FindTrashBin() != null) StartState();
            return;
        }
        if (staff.PopItem() is { } item)
        {
            trashCan.Add(item);
            staff.Deliveries++;
        }
    }

    public void NextState() => staff.SetStaffState(staff.findState!);

    public float TimeLoop() => 0.15f;
}
