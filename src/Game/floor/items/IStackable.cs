using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Items;

/// <summary>An item that flies into the next free slot of a stack layout.</summary>
public interface IStackable
{
    StackElementPosition PositionInStack { get; set; }
    Transform ElementTransform { get; }

    /// <summary>Starts the flight into the slot the layout has just handed out.</summary>
    void PreStacking();

    /// <summary>One frame of the flight; the stacking driver calls it while the item flies.</summary>
    void OnStacking();

    void StackingComplete();
    bool IsStackingComplete();
    void SetStack(StackingUnit stacking);
}
