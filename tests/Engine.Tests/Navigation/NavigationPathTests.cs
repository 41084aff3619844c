/*
 * Checks the paths NavigationWorld calculates and how it keeps up with obstacles that change. Each
 * test starts with a 10 x 10 m floor, a 0.3 m agent radius and 0.25 m cells, and mostly asks for a
 * path or a walkable point straight after a change, without stepping the host. A path of two
 * corners means a straight line, and more means a detour. Samples and Footprint turn paths and
 * obstacles into flat shapes whose distance can be measured; NavAgentTests uses Footprint too.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Navigation;
using Shopfloor.Engine.Physics;

namespace Shopfloor.Engine.Tests.Navigation;

public sealed class NavigationPathTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public NavigationPathTests()
    {
        Nav.SetFloor(0, 0, 10, 10);
        Nav.AgentRadius = 0.3f;
        Nav.CellSize = 0.25f;
    }

    private World World => _host.World;
    private NavigationWorld Nav => World.Navigation;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    public void PathGoesAroundAnObstacleAndNeverThroughIt(float yaw)
    {
        // At each yaw the box covers the middle of the line z = 5: unturned it spans z 3 to 7
        // across it, and at 90 degrees x 3 to 7 along it.
        var obstacle = Obstacle(new Vector3(5, 0, 5), new Vector3(1, 1, 4), yaw);
        var corners = new List<Vector3>();

        Assert.True(Nav.CalculatePath(new Vector3(1, 0, 5), new Vector3(9, 0, 5), corners));

        Assert.True(corners.Count > 2, "a straight line would cross the obstacle");
        Assert.Equal(new Vector3(1, 0, 5), corners[0]);
        Assert.Equal(new Vector3(9, 0, 5), corners[^1]);
        var footprint = Footprint(obstacle);
        foreach (var p in Samples(corners))
        {
            // Corners keep the agent radius; between cell centres the line may cut in by under half a cell.
            Assert.True(MathF.Sqrt(footprint.DistanceSquared(p)) > 0.3f - 0.18f, $"path passes {p}, too close to the obstacle");
        }
    }

    /// <summary>
    /// Each change must show in the very next CalculatePath call, as no frame runs in between. The
    /// corner count tells whether the line at z = 5 is blocked.
    /// </summary>
    [Fact]
    public void PathIsRebuiltWhenAnObstacleAppearsMovesOrGoesAway()
    {
        var from = new Vector3(1, 0, 5);
        var to = new Vector3(9, 0, 5);
        var corners = new List<Vector3>();
        Nav.CalculatePath(from, to, corners);
        Assert.Equal(2, corners.Count);
        var version = Nav.Version;

        var obstacle = Obstacle(new Vector3(5, 0, 5), new Vector3(1, 1, 4), 0);
        Nav.CalculatePath(from, to, corners);
        Assert.True(corners.Count > 2);
        Assert.True(Nav.Version > version);

        // The box now spans z -1 to 3, or 3.3 with the agent radius, which leaves z = 5 free.
        obstacle.Transform.Position = new Vector3(5, 0, 1);
        Nav.CalculatePath(from, to, corners);
        Assert.Equal(2, corners.Count);

        // Centred on z = 1, a length of 9 reaches z 5.5.
        obstacle.Size = new Vector3(1, 1, 9);
        Nav.CalculatePath(from, to, corners);
        Assert.True(corners.Count > 2, "a longer obstacle reaches the line again");

        obstacle.Enabled = false;
        Nav.CalculatePath(from, to, corners);
        Assert.Equal(2, corners.Count);

        // Enabled again first, so that it is the destruction that clears the way.
        obstacle.Enabled = true;
        obstacle.SceneObject.Destroy();
        Nav.CalculatePath(from, to, corners);
        Assert.Equal(2, corners.Count);
    }

    [Fact]
    public void ObstacleUnderAMovedParentIsSeenWhereItNowStands()
    {
        var holder = World.CreateObject("holder");
        var part = World.CreateObject("part", holder.Transform);
        part.AddComponent<NavObstacle>(o => o.Size = new Vector3(1, 1, 4));
        holder.Transform.Position = new Vector3(5, 0, 1);
        // This query also makes the navigation data take in the obstacle's first place, so a stale
        // copy would show after the next move. The holder has no obstacle of its own; the move has
        // to be noticed through the child.
        Assert.True(Nav.IsWalkable(new Vector3(5, 0, 5)));

        holder.Transform.Position = new Vector3(5, 0, 5);

        Assert.False(Nav.IsWalkable(new Vector3(5, 0, 5)));
    }

    [Fact]
    public void NoFloorMeansNoPathAndOneWarning()
    {
        Nav.ClearFloor();
        // Starts with an entry to show that a failed call empties the list.
        var corners = new List<Vector3> { Vector3.One };

        Assert.False(Nav.CalculatePath(Vector3.Zero, Vector3.One, corners));
        Assert.False(Nav.CalculatePath(Vector3.Zero, Vector3.One, corners));
        Assert.Empty(corners);
        Assert.Equal(1, World.Log.WarningCount);
    }

    /// <summary>
    /// Walks the path on the floor plane in steps of about 0.02 m. A segment of 0.05 m gives n = 2
    /// and three points 0.025 m apart. At least one step is taken, so coincident corners don't
    /// divide by zero, and a list of fewer than two corners yields nothing.
    /// </summary>
    internal static IEnumerable<Vector2> Samples(List<Vector3> corners)
    {
        for (var i = 0; i + 1 < corners.Count; i++)
        {
            var a = new Vector2(corners[i].X, corners[i].Z);
            var b = new Vector2(corners[i + 1].X, corners[i + 1].Z);
            var n = Math.Max(1, (int)(Vector2.Distance(a, b) / 0.02f));
            for (var k = 0; k <= n; k++) yield return Vector2.Lerp(a, b, k / (float)n);
        }
    }

    /// <summary>
    /// The box takes half extents, so a size of (1, 1, 4) at scale 1 becomes (0.5, 0.5, 2).
    /// </summary>
    internal static FlatBox Footprint(NavObstacle o) =>
        FlatBox.FromWorldBox(o.Transform.TransformPoint(o.Center), o.Transform.Rotation, o.Size * o.Transform.LossyScale * 0.5f);

    private NavObstacle Obstacle(Vector3 position, Vector3 size, float yaw)
    {
        var obj = World.CreateObject("obstacle");
        obj.Transform.Position = position;
        obj.Transform.Rotation = MathUtil.Euler(0, yaw, 0);
        return obj.AddComponent<NavObstacle>(o => o.Size = size);
    }
}
