/*
 * Tests the walker that takes a NavAgent to a target Transform and reports its arrival through
 * CheckStop and isMove. Each test lays out a floor, creates a walker with its own stopping
 * distance, sets a destination and then either runs frames or puts the walker in place by hand.
 * Arrival can come from being close enough on the floor plane or from a path that has ended.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Navigation;
using Shopfloor.Game.Floor.Player;

namespace Shopfloor.Game.Tests.Floor;

public sealed class AgentWalkerTests
{
    private static MoveByAgent Walker(FloorFixture f, Vector3 at, float stopping)
    {
        var o = f.World.CreateObject("Walker");
        o.Transform.Position = at;
        o.AddComponent<NavAgent>(a =>
        {
            a.Speed = 4f;
            a.StoppingDistance = stopping;
        });
        // The mover is added after the agent, so the NavAgent is already on the object with its
        // speed and stopping distance set.
        return o.AddComponent<MoveByAgent>();
    }

    private static Transform Target(FloorFixture f, Vector3 at)
    {
        var o = f.World.CreateObject("Target");
        o.Transform.Position = at;
        return o.Transform;
    }

    [Fact]
    public void AnAgentWalksToItsTargetAndCountsExactlyTheStoppingDistanceAsArrived()
    {
        using var f = new FloorFixture();
        f.World.Navigation.SetFloor(-10, -10, 10, 10);
        var walker = Walker(f, Vector3.Zero, 0.5f);
        var target = Target(f, new Vector3(4, 0, 0));
        walker.SetDestination(target);
        Assert.True(walker.isMove);
        Assert.False(walker.CheckStop());
        Assert.True(f.Host.RunUntil(walker.CheckStop, 300));
        Assert.False(walker.isMove);
        // The target is at x = 4 and the stopping distance is 0.5, so the walker should halt near
        // 3.5.
        Assert.InRange(walker.Transform.Position.X, 3.4f, 3.6f);

        // Both 3.5 and 0.5 are exact as floats, so the distance is exactly the stopping distance.
        // A strict "less than" would fail here.
        walker.Transform.Position = new Vector3(3.5f, 0, 0);
        Assert.True(walker.CheckStop());
    }

    [Fact]
    public void ArrivalIsMeasuredOnTheFloorPlane()
    {
        using var f = new FloorFixture();
        f.World.Navigation.SetFloor(-10, -10, 10, 10);
        // The walker stands right under the target. In three dimensions the distance would be 1.5,
        // far over the 0.2 allowed; on the floor plane it is 0.
        var walker = Walker(f, new Vector3(2, 0, 0), 0.2f);
        // A target point up on a counter is reached by standing under it.
        walker.SetDestination(Target(f, new Vector3(2, 1.5f, 0)));
        Assert.True(walker.CheckStop());
    }

    [Fact]
    public void AnAgentWhosePathIsFinishedCountsAsArrived()
    {
        using var f = new FloorFixture();
        f.World.Navigation.SetFloor(-5, -5, 5, 5);
        var walker = Walker(f, Vector3.Zero, 0.1f);
        // Off the floor: the agent walks to the nearest point it can reach and stops there.
        var target = Target(f, new Vector3(9, 0, 0));
        walker.SetDestination(target);
        Assert.True(f.Host.RunUntil(walker.CheckStop, 600));
        // The floor ends at x = 5 and the target is at 9, so about 4 units always remain. The
        // stopping distance of 0.1 cannot be met, and arrival must come from the finished path.
        Assert.True(walker.Transform.Position.X > 4f);
        Assert.False(walker.isMove);
    }

    [Fact]
    public void StopMoveStandsTheAgentWhereItIs()
    {
        using var f = new FloorFixture();
        f.World.Navigation.SetFloor(-10, -10, 10, 10);
        var walker = Walker(f, Vector3.Zero, 0.1f);
        walker.SetDestination(Target(f, new Vector3(6, 0, 0)));
        // At speed 4, half a second covers at most about 2 of the 6 units, so the walker is
        // stopped on the way and not at its goal.
        f.RunFor(0.5);
        walker.StopMove();
        var at = walker.Transform.Position;
        f.RunFor(0.5);
        Assert.Equal(at, walker.Transform.Position);
        Assert.False(walker.isMove);
    }
}
