/*
 * Checks how queue points and standing areas are chosen: moving up a line, joining it, finding the
 * least used point, and testing a position against a circle. The line tests start from occupancy
 * counts that Line writes straight into a LinePosition, so no agent has to walk into place. The
 * area and least-used tests build their objects by hand and read the answer without running a
 * frame.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Player;

namespace Shopfloor.Game.Tests.Floor;

public sealed class QueueLineTests
{
    /// <summary>
    /// Index 0 is the head and higher indices stand further back, one unit apart along negative z.
    /// The counts are set after construction, and their number decides how many points the line
    /// has.
    /// </summary>
    private static LinePosition Line(FloorFixture f, params int[] counts)
    {
        var points = new List<Transform>();
        for (var i = 0; i < counts.Length; i++)
        {
            var o = f.World.CreateObject("Point" + i);
            o.Transform.Position = new Vector3(0, 0, -i);
            points.Add(o.Transform);
        }
        var line = new LinePosition(points);
        for (var i = 0; i < counts.Length; i++) line.positionInfos[i].curCapacity = counts[i];
        return line;
    }

    [Theory]
    [InlineData(new[] { 1, 0, 0, 1, 0 }, 3, 1)]
    [InlineData(new[] { 1, 0, 0, 1, 0 }, 4, -1)]
    [InlineData(new[] { 1, 0, 0, 1, 0 }, 2, 1)]
    [InlineData(new[] { 1, 0, 0, 1, 0 }, 1, -1)]
    [InlineData(new[] { 1, 0, 0, 1, 0 }, 0, -1)]
    [InlineData(new[] { 0, 0, 0 }, 2, 0)]
    [InlineData(new[] { 0, 1, 0 }, 2, -1)]
    public void AnAgentMovesUpOverTheWholeFreeStretchAhead(int[] counts, int from, int expected)
    {
        using var f = new FloorFixture();
        var line = Line(f, counts);
        var counted = (int[])counts.Clone();
        // With counts 1,0,0,1,0 an agent at 3 passes free points 2 and 1 and stops before the
        // taken head, so it gets 1. From 4 the point directly ahead is taken, and from 0 nothing
        // is ahead; both give null, mapped to -1 here.
        Assert.Equal(expected, line.GetPrePosition(from)?.id ?? -1);
        // Searching never changes a count.
        Assert.Equal(counted, line.positionInfos.Select(p => p.curCapacity));
    }

    [Theory]
    [InlineData(new[] { 1, 0, 0, 1, 0 }, 1)]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { 2, 1, 1 }, 2)]
    [InlineData(new[] { 1, 1, 1 }, 2)]
    public void AFullQueueNeverHandsOutItsHeadAgain(int[] counts, int expected)
    {
        using var f = new FloorFixture();
        // The lowest free index wins. With no free point the answer falls back to the last index,
        // 2 of three, whatever the counts are, so the result is not null for a full line.
        Assert.Equal(expected, Line(f, counts).GetFirstPositionEmpty()!.id);
    }

    [Fact]
    public void TheLeastUsedPointWinsWithTheLowestIndexOnTies()
    {
        using var f = new FloorFixture();
        var points = new List<Transform>();
        for (var i = 0; i < 3; i++) points.Add(f.World.CreateObject("P" + i).Transform);
        var define = new PositionDefine(points);
        Assert.Equal(0, define.GetPositionByMinCapacity()!.id);
        define.positionInfos[0].Reserve();
        Assert.Equal(1, define.GetPositionByMinCapacity()!.id);
        define.positionInfos[1].Reserve();
        define.positionInfos[2].Reserve();
        // All three counts are now 1, and the tie goes back to index 0.
        Assert.Equal(0, define.GetPositionByMinCapacity()!.id);
        Assert.Null(new PositionDefine(new List<Transform>()).GetPositionByMinCapacity());
    }

    [Fact]
    public void AReservationNeverGoesBelowFree()
    {
        // The third argument is the starting count, so the first Release takes 1 to 0 and the
        // second has nothing left to free.
        var point = new PositionInfo(0, null!, 1);
        Assert.True(point.Release());
        Assert.False(point.Release());
        Assert.Equal(0, point.curCapacity);
        point.Reserve();
        Assert.Equal(1, point.curCapacity);
    }

    [Theory]
    [InlineData(1.99f, true)]
    [InlineData(2f, false)]
    [InlineData(2.5f, false)]
    public void APointOnTheRimIsOutsideTheCircle(float distance, bool inside)
    {
        using var f = new FloorFixture();
        var area = new AreaDefine { trans = f.World.CreateObject("Centre").Transform, radius = 2f };
        Assert.Equal(inside, area.CheckPosInArea(new Vector3(distance, 0, 0)));
        // The stop flag overrides distance: even the centre itself now counts as outside.
        area.stopActive = true;
        Assert.False(area.CheckPosInArea(Vector3.Zero));
        Assert.False(new AreaDefine { radius = 5 }.CheckPosInArea(Vector3.Zero));
    }
}
