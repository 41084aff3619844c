/*
 * Drives the collecting half of the cleaner's round. StartState walks to a table with dishes, or
 * home when there is none or no washing machine. DoingState first waits for the walk to end, then
 * takes one dish per step and moves on to further tables. NextState hands over to the cleaner's
 * PopState once it is full, or holds dishes and finds no more.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Customers;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>The cleaner takes dishes of finished meals, one per step, table after table, until full or none are left.</summary>
public sealed class StaffCollectDishesState : IStaffShipState
{
    public readonly CleanerStaffBehaviour cleaner;
    public readonly Transform rootTranform;
    public float timeLoop = 0.2f;
    public bool ismoving;
    /// <summary>
    /// True while the cleaner's goal is home; only then does DoingState look for a first table from
    /// there.
    /// </summary>
    public bool isRootPos;
    public DinnerTable? dinnerTable;

    public StaffCollectDishesState(CleanerStaffBehaviour cleaner, Transform rootTranform)
    {
        this.cleaner = cleaner;
        this.rootTranform = rootTranform;
    }

    public void StartState()
    {
        // No washing machine: nowhere to bring dishes, so the cleaner stays home and looks again from there.
        dinnerTable = cleaner.soRunTime?.washingMachine is null ? null : FindTable();
        if (dinnerTable is null && cleaner.soRunTime?.washingMachine is null)
            cleaner.Warnings.Once(cleaner.World.Log, "washer", $"Cleaner '{cleaner.id}': the store has no washing machine; it waits at home.");
        if (dinnerTable?.GetTranformAI() is { } point)
        {
            cleaner.MoveToTarget(point);
            isRootPos = false;
        }
        else
        {
            dinnerTable = null;
            cleaner.MoveToTarget(rootTranform);
            isRootPos = true;
        }
        ismoving = true;
    }

    public void DoingState()
    {
        if (ismoving)
        {
            if (!cleaner.CheckStop()) return;
            ismoving = false;
            cleaner.Stop();
        }
        if (dinnerTable != null)
        {
            // Checked before each Pop, so a full cleaner leaves the remaining dishes on the table.
            if (cleaner.IsFullCollector())
            {
                NextState();
                return;
            }
            if (!dinnerTable.IsDestroyed && dinnerTable.CheckConditionPop())
            {
                // At most one dish per step: with timeLoop at 0.2, three dishes take three steps,
                // about 0.6 seconds.
                if (dinnerTable.Pop() is { } dish) cleaner.Collect(dish);
                return;
            }
            var next = FindTable();
            if (next?.GetTranformAI() is { } point)
            {
                dinnerTable = next;
                cleaner.MoveToTarget(point);
                ismoving = true;
                return;
            }
            // No table is left. A cleaner with dishes brings them in even if not full; with empty
            // hands StartState sends it home.
            if (cleaner.IsHaveItemCollector()) NextState();
            else StartState();
            return;
        }
        // Waiting at home, the cleaner searches again on each step, but only with empty hands and
        // a washing machine in the store.
        if (isRootPos && !cleaner.IsHaveItemCollector() && cleaner.soRunTime?.washingMachine != null && FindTable() is { } found && found.GetTranformAI() is { } at)
        {
            dinnerTable = found;
            isRootPos = false;
            cleaner.MoveToTarget(at);
            ismoving = true;
            return;
        }
        // Dishes in hand and no table (one went away): bring them in.
        if (cleaner.IsHaveItemCollector()) NextState();
    }

    public void NextState()
    {
        if (cleaner.PopState is { } pop) cleaner.SetState(pop);
    }

    public float TimeLoop() => timeLoop;

    /// <summary>
    /// Gives the first match in registry order, not the nearest table. Tables without a point to
    /// walk to are passed over, and null means nothing to collect.
    /// </summary>
    private DinnerTable? FindTable()
    {
        var tables = cleaner.soRunTime?.dinnerTables;
        if (tables is null) return null;
        for (var i = 0; i < tables.Count; i++)
        {
            if (tables[i].CheckConditionPop() && tables[i].GetTranformAI() != null) return tables[i];
        }
        return null;
    }
}
