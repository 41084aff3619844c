using Shopfloor.Engine.Data;

namespace Shopfloor.Game.Floor.Items;

/// <summary>How items fly into a layout: the flight's length and height and the optional scale pop.</summary>
public sealed class StackMoveInfo : DataAsset
{
    public float duration = 0.3f;
    public float height = 0.5f;
    public bool isScaleEffect;
    public float scaleValue = 1.2f;
}
