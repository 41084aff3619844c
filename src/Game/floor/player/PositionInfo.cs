using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Player;

/// <summary>A reservable standing point and how many agents hold it (0 = free).</summary>
public sealed class PositionInfo
{
    public int id;
    public Transform position;
    public int curCapacity;

    public PositionInfo(int id, Transform position, int curCapacity)
    {
        this.id = id;
        this.position = position;
        this.curCapacity = curCapacity;
    }

    public bool IsFree => curCapacity <= 0;

    public void Reserve() => curCapacity++;

    /// <summary>Gives a reservation back; a point never goes below free, so an extra release cannot hand it out twice.</summary>
    public bool Release()
    {
        if (curCapacity <= 0)
        {
            curCapacity = 0;
            return false;
        }
        curCapacity--;
        return true;
    }
}
