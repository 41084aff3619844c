/*
 * Holds a slot's three zero-based indices in one mutable object, overwritten in place, so every
 * holder of the reference sees the change.
 */
namespace Shopfloor.Game.Floor.Items;

/// <summary>Column, row and layer of one slot of a stack layout.</summary>
public sealed class StackElementPosition
{
    public int collum;
    public int row;
    public int stack;

    public void ResetPosition()
    {
        collum = 0;
        row = 0;
        stack = 0;
    }

    public void SetValue(int collum, int row, int stack)
    {
        this.collum = collum;
        this.row = row;
        this.stack = stack;
    }

    /// <summary>
    /// Copies the numbers, not the reference, so later changes to other don't reach this slot.
    /// </summary>
    public void CopyFrom(StackElementPosition other) => SetValue(other.collum, other.row, other.stack);

    public override string ToString() => $"({collum}, {row}, {stack})";
}
