using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Floor.Items;

/// <summary>
/// A pile of items bound to a stack layout: <see cref="items"/> (index 0 = bottom) stays in step with the
/// layout's own list. Several piles may share one layout and then count against it together. A pile only
/// refers to its items; they belong to the pool, and callers keep each item in one pile (pop, then add).
/// </summary>
public sealed class CollectorObject<T> where T : class
{
    public int maxCapacityCollector;
    public SoRunTime soRunTime;
    public StackingUnit stacking;
    public readonly List<T> items = new();

    /// <summary>The result of <see cref="PopListStack"/>, reused by every call.</summary>
    public readonly List<T> itemsPop = new();

    public CollectorObject(int maxCapacity, SoRunTime soRunTime, StackingUnit stacking)
    {
        maxCapacityCollector = maxCapacity;
        this.soRunTime = soRunTime;
        this.stacking = stacking;
        stacking.ReadData();
    }

    /// <summary>Adds the item on top; it flies from where it stands into its new slot.</summary>
    public void AddItem(T item, IStackable stackable)
    {
        items.Add(item);
        stacking.Stacking(stackable);
        stackable.PreStacking();
        // One entry per item, so an item re-added while still landing is completed once.
        var moving = soRunTime.elementsMove;
        if (!moving.Contains(stackable)) moving.Add(stackable);
    }

    /// <summary>Adds the item straight into its slot, without a flight (restoring saved counts).</summary>
    public void InitCollector(T item, IStackable stackable)
    {
        items.Add(item);
        stacking.SetPositionStackElement(stackable);
        stackable.StackingComplete();
    }

    public bool IsHaveItem() => items.Count > 0;

    /// <summary>The number of items held (not the maximum).</summary>
    public int GetCapacity() => items.Count;

    /// <summary>Full when the layout holds the maximum, counting every pile on it.</summary>
    public bool IsFull() => stacking.GetStackElementLenght() >= maxCapacityCollector;

    public T? PopStackItem() => items.Count == 0 ? null : PopStackItem(items.Count - 1);

    public T? PopStackItem(int index)
    {
        if (items.Count == 0 || index < 0 || index >= items.Count) return null;
        var item = items[index];
        RemoveItemByIndex(index);
        return item;
    }

    /// <summary>Removes by index in both lists: only a pile that owns its layout alone may use it.</summary>
    public void RemoveItemByIndex(int index)
    {
        if (index < 0 || index >= items.Count) return;
        items.RemoveAt(index);
        stacking.RemoveStackAt(index);
    }

    public void RemoveItem(T item, IStackable stackable)
    {
        if (items.Count == 0) return;
        if (items.Remove(item)) stacking.RemoveStack(stackable);
    }

    /// <summary>
    /// Takes up to <paramref name="num"/> items off the top, top first, into the reused <see cref="itemsPop"/>.
    /// Asking for more than the pile holds takes what it holds; the list never keeps items of an earlier call.
    /// </summary>
    public List<T> PopListStack(int num)
    {
        itemsPop.Clear();
        var n = Math.Clamp(num, 0, items.Count);
        for (var i = 0; i < n; i++) itemsPop.Add(items[items.Count - 1 - i]);
        items.RemoveRange(items.Count - n, n);
        if (n > 0) stacking.RemoveStack(n);
        return itemsPop;
    }
}
