/*
 * Declares, without logic of its own, the walking, searching and state switching that
 * StaffShipBehaviour implements. There the searches for jobs return null unless a role overrides
 * them, and SetStaffState runs the new state's StartState before it returns, so states can chain.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>What the carrying states ask of a carrying staff member.</summary>
public abstract class StaffShipUnit : Component
{
    public abstract void MoveToTarget(Transform target);
    public abstract void Stop();
    public abstract bool CheckStop();
    public abstract TargetStaff? FindTarget();
    public abstract TargetStaff? UpdateOutput();
    public abstract TargetStaff? UpdateInput();
    public abstract ICollectable Collector();
    public abstract IngredientType CurrentIngredientType();
    public abstract IStaffShipState? CurrentStaffShipState();
    public abstract void SetStaffState(IStaffShipState state);
    public abstract TrashCan? FindTrashBin();
    public abstract Transform RootPosition();
}
