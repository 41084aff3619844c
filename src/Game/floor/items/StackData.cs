using Shopfloor.Engine.Data;

namespace Shopfloor.Game.Floor.Items;

/// <summary>The shape of a stack layout: columns, rows and layers, the spacing between slots, and the flight into it.</summary>
public sealed class StackData : DataAsset
{
    public int numCol = 1;
    public int numRow = 1;
    public int numStack = 10;
    public float distanceRow = 0.4f;
    public float distanceCol = 0.4f;
    public float distanceStack = 0.25f;
    public StackMoveInfo stackMoveInfo = new();
}
