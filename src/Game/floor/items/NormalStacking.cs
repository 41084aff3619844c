using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Items;

/// <summary>
/// The grid layout: slots fill column by column, then row by row, then layer by layer, from
/// <see cref="stackParent"/> along the world axes. The cursor runs through layers 0 to numStack inclusive
/// before it wraps to (0, 0, 0), after which later items share slots with earlier ones.
/// </summary>
public class NormalStacking : StackingUnit
{
    public StackData? data;

    /// <summary>What the items are parented to; the layout's own transform when not set.</summary>
    public Transform? stackParent;

    public StackElementPosition curPosition = new();
    public readonly List<IStackable> stackElements = new();
    public bool isLoopMove;

    protected Transform Parent => stackParent ??= Transform;

    public IReadOnlyList<IStackable> Elements => stackElements;

    public override void ReadData()
    {
        // Centring moves the parent, so a layout that is its own parent would creep each time.
        if (data is null || Parent == Transform) return;
        var half = data.distanceCol * data.numCol * 0.5f - data.distanceCol * 0.5f;
        Parent.Position = Transform.Position - new Vector3(half, 0, 0);
    }

    public override void SetPositionStackElement(IStackable element)
    {
        Stacking(element);
        var t = element.ElementTransform;
        t.SetPositionAndRotation(GetPosition(element), Parent.Rotation);
    }

    public override void Stacking(IStackable element)
    {
        element.ElementTransform.SetParent(Parent, true);
        element.PositionInStack.CopyFrom(curPosition);
        element.SetStack(this);
        stackElements.Add(element);
        CheckPosition();
    }

    public override Vector3 GetPosition(IStackable element)
    {
        var d = data;
        var p = element.PositionInStack;
        if (d is null) return Parent.Position;
        return Parent.Position + new Vector3(d.distanceCol * p.collum, d.distanceStack * p.stack, d.distanceRow * p.row);
    }

    public override Quaternion GetRotation(IStackable element) => Parent.Rotation;

    public override void ResetStack()
    {
        stackElements.Clear();
        curPosition.ResetPosition();
    }

    public override StackData? GetData() => data;

    public override void RemoveStack(int numStackElement)
    {
        var n = Math.Clamp(numStackElement, 0, stackElements.Count);
        stackElements.RemoveRange(stackElements.Count - n, n);
        if (stackElements.Count == 0)
        {
            curPosition.ResetPosition();
            return;
        }
        curPosition.CopyFrom(stackElements[^1].PositionInStack);
        CheckPosition();
    }

    public override void RemoveStack(IStackable element)
    {
        if (stackElements.Remove(element)) Restack();
    }

    public override void RemoveStackAt(int indexStackElement)
    {
        if (indexStackElement < 0 || indexStackElement >= stackElements.Count) return;
        stackElements.RemoveAt(indexStackElement);
        Restack();
    }

    public override int GetStackElementLenght() => stackElements.Count;

    public override bool LoopMovingElement() => isLoopMove;

    /// <summary>Moves the cursor to the slot after the one it points at.</summary>
    public void CheckPosition()
    {
        var d = data;
        int numCol = d?.numCol ?? 1, numRow = d?.numRow ?? 1, numStack = d?.numStack ?? 0;
        var c = curPosition;
        if (c.collum < numCol - 1)
        {
            c.collum++;
            return;
        }
        c.collum = 0;
        if (c.row < numRow - 1)
        {
            c.row++;
            return;
        }
        c.row = 0;
        c.stack = c.stack >= numStack ? 0 : c.stack + 1;
    }

    /// <summary>Lays every remaining item into the slots from the bottom, at once; a flying item goes on from its new slot.</summary>
    public void Restack()
    {
        curPosition.ResetPosition();
        var rotation = Parent.Rotation;
        for (var i = 0; i < stackElements.Count; i++)
        {
            var e = stackElements[i];
            e.PositionInStack.CopyFrom(curPosition);
            e.ElementTransform.SetPositionAndRotation(GetPosition(e), rotation);
            CheckPosition();
        }
    }
}
