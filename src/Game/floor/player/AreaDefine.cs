using System.Numerics;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Player;

/// <summary>A circle a place tests the player against (the cashier's collect circle, a station's circles).</summary>
public sealed class AreaDefine
{
    public Transform? trans;
    public float radius;
    public bool stopActive;

    /// <summary>Strictly inside the radius: a point on the rim is outside. Nothing is inside while switched off.</summary>
    public bool CheckPosInArea(Vector3 point)
    {
        if (stopActive || trans is null) return false;
        return Vector3.Distance(trans.Position, point) < radius;
    }
}
