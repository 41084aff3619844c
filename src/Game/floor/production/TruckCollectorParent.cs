using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Production;

/// <summary>On a car model: the transform the cargo pile rides under.</summary>
public sealed class TruckCollectorParent : Component
{
    public Transform? _parent;

    public Transform Parent => _parent ?? Transform;
}
