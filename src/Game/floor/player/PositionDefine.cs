using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Player;

/// <summary>A set of standing points that agents spread over, the least used first (a shelf's customer points).</summary>
public sealed class PositionDefine
{
    public readonly List<PositionInfo> positionInfos = new();
    public int index;

    public PositionDefine(IReadOnlyList<Transform> points)
    {
        for (var i = 0; i < points.Count; i++) positionInfos.Add(new PositionInfo(i, points[i], 0));
    }

    /// <summary>The point with the fewest agents, the lowest index on ties; none for an empty set.</summary>
    public PositionInfo? GetPositionByMinCapacity()
    {
        if (positionInfos.Count == 0) return null;
        var best = 0;
        for (var i = 1; i < positionInfos.Count; i++)
        {
            if (positionInfos[i].curCapacity < positionInfos[best].curCapacity) best = i;
        }
        index = best;
        return positionInfos[best];
    }
}
