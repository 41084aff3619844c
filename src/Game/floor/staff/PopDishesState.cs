/*
 * Drives the unloading half of the cleaner's round. StartState sends the cleaner to the washing
 * machine, or home if there is none, and DoingState waits for the walk to end before it hands over
 * dishes. Once nothing is carried, NextState switches back to the cleaner's CollectState.
 */
namespace Shopfloor.Game.Floor.Staff;

/// <summary>The cleaner puts its dishes into the washing machine, one per step, waiting while the machine takes none.</summary>
public sealed class PopDishesState : IStaffShipState
{
    public readonly CleanerStaffBehaviour cleaner;
    public float timeLoop = 0.2f;
    private bool _moving;
    /// <summary>
    /// The machine the last walk led to, or null after a walk home; DoingState compares it with the
    /// store's current machine.
    /// </summary>
    private Production.WashingMachineBehavior? _walkedTo;

    public PopDishesState(CleanerStaffBehaviour cleaner) => this.cleaner = cleaner;

    public void StartState()
    {
        var machine = cleaner.soRunTime?.washingMachine;
        var point = machine?.GetTranformAI();
        _walkedTo = point is null ? null : machine;
        if (point is null)
        {
            cleaner.Warnings.Once(cleaner.World.Log, "washer", $"Cleaner '{cleaner.id}': the store has no washing machine; it waits at home.");
            cleaner.MoveToTarget(cleaner.GetRootPosition());
        }
        else cleaner.MoveToTarget(point);
        _moving = true;
    }

    public void DoingState()
    {
        if (_moving)
        {
            if (!cleaner.CheckStop()) return;
            _moving = false;
            cleaner.Stop();
        }
        if (!cleaner.IsHaveItemCollector())
        {
            NextState();
            return;
        }
        var machine = cleaner.soRunTime?.washingMachine;
        if (machine is null || machine.IsDestroyed)
        {
            // The machine went away (or never was): go back and wait for one at this point.
            return;
        }
        // A machine that was placed or replaced since the walk began differs from _walkedTo, so
        // the cleaner walks again before unloading.
        if (!ReferenceEquals(machine, _walkedTo))
        {
            StartState();
            return;
        }
        // The machine is asked first, because a dish popped while it has no room would leave the
        // cleaner's hands without being added anywhere.
        if (machine.CheckConditionAdd() && cleaner.Pop() is { } dish) machine.Add(dish);
    }

    public void NextState()
    {
        if (cleaner.CollectState is { } collect) cleaner.SetState(collect);
    }

    public float TimeLoop() => timeLoop;
}
