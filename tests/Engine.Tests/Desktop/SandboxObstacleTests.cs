using System.Numerics;
using Shopfloor.App.Sandbox;
using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Tests.Desktop;

public class SandboxObstacleTests
{
    // A 2 x 2 footprint centred at (10, 0, 10); walkers have a radius of 0.5.
    [Theory]
    [InlineData(12f, 10f, false, 12f, 10f)]       // clear of it
    [InlineData(11.4f, 11.4f, false, 11.4f, 11.4f)] // off the corner's rounding, though inside its square
    [InlineData(11.3f, 10f, true, 11.5f, 10f)]    // overlapping the east side
    [InlineData(10f, 8.8f, true, 10f, 8.5f)]      // overlapping the south side
    [InlineData(10.9f, 10.2f, true, 11.5f, 10.2f)] // centre inside, nearest side east
    [InlineData(10.2f, 9.1f, true, 10.2f, 8.5f)]   // centre inside, nearest side south
    public void PushOutLeavesByTheShortestWay(float x, float z, bool moves, float ex, float ez)
    {
        using var world = new World();
        var o = world.CreateObject("Box");
        o.Transform.Position = new Vector3(10, 0, 10);
        var box = o.AddComponent<SandboxObstacle>(b => b.HalfExtents = new Vector2(1, 1));
        var point = new Vector3(x, 0, z);
        Assert.Equal(moves, box.PushOut(ref point, 0.5f));
        Assert.Equal(ex, point.X, 0.001f);
        Assert.Equal(ez, point.Z, 0.001f);
        Assert.False(box.Contains(point, 0.499f));
    }

    [Fact]
    public void CornerPushKeepsTheRadiusFromTheCorner()
    {
        using var world = new World();
        var o = world.CreateObject("Box");
        var box = o.AddComponent<SandboxObstacle>(b => b.HalfExtents = new Vector2(1, 1));
        var point = new Vector3(1.2f, 0, 1.2f);
        Assert.True(box.PushOut(ref point, 0.5f));
        Assert.Equal(0.5f, Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(1, 1)), 0.001f);
    }
}
