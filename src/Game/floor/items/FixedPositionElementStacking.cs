using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Items;

/// <summary>A layout whose slots are set points, picked by the slot's layer; column and row are ignored.</summary>
public sealed class FixedPositionElementStacking : NormalStacking
{
    public List<Transform> posFixElement = new();

    public override Vector3 GetPosition(IStackable element)
    {
        if (posFixElement.Count == 0)
        {
            // A layout made without its points still works, as a single pile at its parent.
            return Parent.Position;
        }
        var i = element.PositionInStack.stack % posFixElement.Count;
        if (i < 0) i += posFixElement.Count;
        return posFixElement[i].Position;
    }
}
