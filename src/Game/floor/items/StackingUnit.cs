using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Items;

/// <summary>
/// A stack layout: hands out slots to the items that fly into it and says where each slot stands.
/// A pile (<see cref="CollectorObject{T}"/>) keeps its list of items in step with the layout's.
/// </summary>
public abstract class StackingUnit : Component
{
    /// <summary>Centres the columns on the layout; run when a pile is made on it.</summary>
    public virtual void ReadData() { }

    /// <summary>Takes the item into the next slot and puts it there at once (no flight).</summary>
    public abstract void SetPositionStackElement(IStackable element);

    /// <summary>Takes the item into the next slot; the caller starts its flight.</summary>
    public abstract void Stacking(IStackable element);

    /// <summary>The item has landed.</summary>
    public virtual void StackComplete(IStackable element) { }

    public abstract Vector3 GetPosition(IStackable element);
    public abstract Quaternion GetRotation(IStackable element);
    public abstract void ResetStack();
    public abstract StackData? GetData();

    /// <summary>Drops the last <paramref name="numStackElement"/> items; the others keep their slots.</summary>
    public abstract void RemoveStack(int numStackElement);

    /// <summary>Drops the item and re-lays the rest from the bottom.</summary>
    public abstract void RemoveStack(IStackable element);

    public abstract void RemoveStackAt(int indexStackElement);
    public abstract int GetStackElementLenght();

    /// <summary>Whether a flight into this layout restarts every frame, homing on its slot.</summary>
    public virtual bool LoopMovingElement() => false;

    /// <summary>The flight settings of this layout, with the defaults when it has no data.</summary>
    public StackMoveInfo GetMoveInfo() => GetData()?.stackMoveInfo ?? DefaultMoveInfo;

    private static readonly StackMoveInfo DefaultMoveInfo = new();
}
