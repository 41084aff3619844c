using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Items;

/// <summary>
/// A grid layout whose rows lean by <see cref="slopeY"/> and layers by <see cref="slopeZ"/>, and whose slots
/// turn with the layout's own transform (when <see cref="transPosition"/> hangs under <see cref="transRotation"/>).
/// </summary>
public sealed class RotationStacking : NormalStacking
{
    public float slopeY;
    public float slopeZ;
    public Transform? transRotation;
    public Transform? transPosition;

    public override Vector3 GetPosition(IStackable element)
    {
        var d = data;
        if (d is null || transRotation is null || transPosition is null) return base.GetPosition(element);
        var p = element.PositionInStack;
        transRotation.Rotation = Quaternion.Identity;
        transPosition.Position = Parent.Position + new Vector3(
            d.distanceCol * p.collum,
            d.distanceStack * p.stack + slopeY * p.row,
            d.distanceRow * p.row + slopeZ * p.stack);
        transRotation.Rotation = Transform.Rotation;
        return transPosition.Position;
    }
}
