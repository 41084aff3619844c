/*
 * Runs NavAgent components in a HeadlessHost world and checks how they walk, stop, replan and
 * warp. The constructor gives each test a fresh 10 x 10 m floor and an agent radius of 0.3 m, on
 * which the expected stopping points depend. A test places obstacles and an agent through the
 * helpers at the end, sets a destination and steps the host until the agent arrives or a limit
 * runs out. The last test measures allocations over many trips instead of positions.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Navigation;

namespace Shopfloor.Engine.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public NavAgentTests()
    {
        Nav.SetFloor(0, 0, 10, 10);
        Nav.AgentRadius = 0.3f;
    }

    private World World => _host.World;
    private NavigationWorld Nav => World.Navigation;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void AgentArrivesWithinItsStoppingDistanceFacingItsWay(float stoppingDistance)
    {
        var agent = Agent(new Vector3(1, 0, 1));
        agent.StoppingDistance = stoppingDistance;
        var target = new Vector3(8, 0, 1);

        Assert.True(agent.SetDestination(target));
        Assert.False(agent.PathPending);
        Assert.True(_host.RunUntil(() => agent.HasArrived, 600));
        // One more step after arrival shows that the agent has come to rest: velocity is read
        // after it and must be zero.
        _host.Step();

        var distance = MathUtil.FlatDistance(agent.Transform.Position, target);
        // The agent may stop short of the stopping distance by up to one frame's walk, 2 / 60 =
        // 0.033 m, but not outside it. With a distance of 0 the lower bound is negative, so just
        // the upper one counts.
        Assert.InRange(distance, stoppingDistance - agent.Speed / 60f - 1e-3f, stoppingDistance + 1e-3f);
        Assert.True(agent.RemainingDistance <= stoppingDistance + 1e-4f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f, "the agent faces where it went");
    }

    [Theory]
    // Inside a 2 x 2 box at (5, 5): out through its nearest side, one agent radius beyond it.
    [InlineData(5.2f, 5f, 6.3f, 5f, 0.01f)]
    // Off the floor: the floor's edge.
    [InlineData(15f, 5f, 10f, 5f, 0.01f)]
    // In a closed room in the far corner: just outside its nearer wall, to within a cell.
    [InlineData(9.4f, 8.55f, 9.4f, 6.6f, 0.26f)]
    public void UnreachableTargetEndsAtTheNearestReachablePoint(float tx, float tz, float ex, float ez, float tolerance)
    {
        // The box covers x 4 to 6, so from x 5.2 the nearest side is x = 6, and 6.3 with the
        // radius added. The next two walls close off the corner beyond x 7.1 and z 7.1; the lower
        // wall's outer face is at z 6.9, which gives 6.6.
        Obstacle(new Vector3(5, 0, 5), new Vector3(2, 1, 2));
        Obstacle(new Vector3(7, 0, 8.5f), new Vector3(0.2f, 1, 3.2f));
        Obstacle(new Vector3(8.5f, 0, 7), new Vector3(3.2f, 1, 0.2f));
        var agent = Agent(new Vector3(2, 0, 2));

        Assert.True(agent.SetDestination(new Vector3(tx, 0, tz)));
        Assert.True(_host.RunUntil(() => agent.HasArrived, 900));

        var end = agent.Transform.Position;
        Assert.True(MathUtil.FlatDistance(end, new Vector3(ex, 0, ez)) <= tolerance, $"agent stopped at {end}");
        // Destination holds the reachable point the agent was sent to, not the point that was
        // asked for.
        Assert.Equal(0f, MathUtil.FlatDistance(end, agent.Destination), 3);
        Assert.True(Nav.IsWalkable(end));
    }

    [Fact]
    public void WalkingAgentGoesAroundAnObstacleThatAppearsInItsWay()
    {
        var agent = Agent(new Vector3(1, 0, 5));
        agent.SetDestination(new Vector3(9, 0, 5));
        // At 2 m/s the agent is about 1 m along, near x = 2, when the obstacle appears across its
        // straight path at x 4.5 to 5.5, so it must replan while walking.
        _host.RunFor(0.5);

        var obstacle = Obstacle(new Vector3(5, 0, 5), new Vector3(1, 1, 4));
        var footprint = NavigationPathTests.Footprint(obstacle);
        var closest = float.MaxValue;
        // The condition doubles as a probe: whenever it is checked it records the smallest gap
        // between the agent's centre and the obstacle's footprint.
        var arrived = _host.RunUntil(() =>
        {
            var p = agent.Transform.Position;
            closest = MathF.Min(closest, MathF.Sqrt(footprint.DistanceSquared(new Vector2(p.X, p.Z))));
            return agent.HasArrived;
        }, 900);

        Assert.True(arrived);
        Assert.True(closest > 0.1f, $"agent came within {closest} m of the obstacle");
        Assert.Equal(9f, agent.Transform.Position.X, 3);
    }

    /// <summary>
    /// The agent must remember the target it was asked for. The crate covers x 7 to 9, so it first
    /// heads for 7 - 0.3 = 6.7, and once the crate is switched off it goes on to 7.8 without a new
    /// SetDestination call.
    /// </summary>
    [Fact]
    public void TargetThatComesWithinReachIsWalkedToAfterAll()
    {
        var crate = Obstacle(new Vector3(8, 0, 5), new Vector3(2, 1, 2));
        var agent = Agent(new Vector3(1, 0, 5));
        agent.SetDestination(new Vector3(7.8f, 0, 5));
        Assert.Equal(6.7f, agent.Destination.X, 2);
        _host.RunFor(0.5);

        crate.SceneObject.SetActive(false);

        Assert.True(_host.RunUntil(() => agent.HasArrived, 600));
        Assert.Equal(7.8f, agent.Transform.Position.X, 3);
    }

    [Fact]
    public void StoppedAgentHoldsItsPathAndWarpDropsIt()
    {
        var agent = Agent(new Vector3(1, 0, 1));
        agent.SetDestination(new Vector3(9, 0, 1));
        _host.RunFor(0.2);
        var remaining = agent.RemainingDistance;

        agent.IsStopped = true;
        _host.RunFor(0.5);
        Assert.Equal(remaining, agent.RemainingDistance);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);

        // Released before the warp, so that a path that outlived the warp would move the agent
        // during the next 0.2 s and fail the exact position check.
        agent.IsStopped = false;
        Assert.True(agent.Warp(new Vector3(3, 0, 3)));
        _host.RunFor(0.2);
        Assert.False(agent.HasPath);
        Assert.Equal(new Vector3(3, 0, 3), agent.Transform.Position);
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void WarmAgentFollowingAndReplanningAllocatesNothing()
    {
        Obstacle(new Vector3(5, 0, 5), new Vector3(1, 1, 6));
        var agent = Agent(new Vector3(1, 0, 5));
        agent.Speed = 6f;
        var ends = new[] { new Vector3(9, 0, 5), new Vector3(1, 0, 5) };
        var trips = 0;
        agent.SetDestination(ends[0]);
        // Steps the host and turns the agent round at each arrival, returning the bytes this
        // thread allocated meanwhile. The first destination is ends[0], so the first arrival makes
        // trips 1 and picks ends[1].
        long Run(int frames)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var f = 0; f < frames; f++)
            {
                _host.Step();
                if (agent.HasArrived) agent.SetDestination(ends[++trips % 2]);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Warm-up: lets buffers grow and code compile before anything is measured.
        Run(300);

        // The frame loop's own bytes, if any, are measured with the agent standing and taken off.
        agent.IsStopped = true;
        var frameLoop = Run(600);
        agent.IsStopped = false;
        var tripsBefore = trips;
        var walking = Run(600);

        // Guards against a hollow pass, since an agent that is stuck allocates nothing either. A
        // trip round the obstacle's end is about 11 m, or some 110 frames at 6 m/s, so 600 frames
        // hold about five.
        Assert.True(trips - tripsBefore >= 4, "the agent should have walked several trips");
        Assert.Equal(frameLoop, walking);
    }

    /// <summary>
    /// Walks at 2 m/s unless a test changes Speed. The position is set before the component is
    /// added, so the agent starts where it stands.
    /// </summary>
    private NavAgent Agent(Vector3 position)
    {
        var obj = World.CreateObject("walker");
        obj.Transform.Position = position;
        return obj.AddComponent<NavAgent>(a => a.Speed = 2f);
    }

    private NavObstacle Obstacle(Vector3 position, Vector3 size)
    {
        var obj = World.CreateObject("obstacle");
        obj.Transform.Position = position;
        return obj.AddComponent<NavObstacle>(o => o.Size = size);
    }
}
