using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// A queue of standing points; index 0 is the head, served first. Searches only read the counts; the
/// agents reserve and release points themselves.
/// </summary>
public sealed class LinePosition
{
    public readonly List<PositionInfo> positionInfos = new();
    public int index;

    public LinePosition(IReadOnlyList<Transform> points)
    {
        for (var i = 0; i < points.Count; i++) positionInfos.Add(new PositionInfo(i, points[i], 0));
    }

    /// <summary>
    /// The first free point. When every point is taken the tail is given instead of the head, so a full queue
    /// never puts a second customer on the point being served.
    /// </summary>
    public PositionInfo? GetFirstPositionEmpty()
    {
        if (positionInfos.Count == 0) return null;
        var best = 0;
        for (var i = 1; i < positionInfos.Count; i++)
        {
            if (positionInfos[i].curCapacity < positionInfos[best].curCapacity) best = i;
        }
        index = positionInfos[best].curCapacity > 0 ? positionInfos.Count - 1 : best;
        return positionInfos[index];
    }

    /// <summary>
    /// The point an agent standing at <paramref name="id"/> moves up to: the far end of the free stretch ahead
    /// of it (up to the point behind the next agent, or the head), or none when the point ahead is taken.
    /// </summary>
    public PositionInfo? GetPrePosition(int id)
    {
        if (id <= 0 || id > positionInfos.Count) return null;
        PositionInfo? lastFree = null;
        for (var i = id - 1; i >= 0; i--)
        {
            if (positionInfos[i].curCapacity != 0) return lastFree;
            lastFree = positionInfos[i];
        }
        return positionInfos[0];
    }
}
