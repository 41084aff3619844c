/*
 * Checks the timed moves of MoveToward: how long they take, where they end and when they call
 * back. Each test starts a move on a bare transform and steps the fixture's clock, since nothing
 * moves between steps. MoveTo takes a speed, whereas MoveRotateTo is given the time its move
 * lasts.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Utils;

namespace Shopfloor.Game.Tests.Floor;

public sealed class MoveTowardTests
{
    /// <summary>
    /// Runs both overloads through the same distances, including zero, where the callback must
    /// still come, and come once.
    /// </summary>
    [Theory]
    [InlineData(3f, 5f, false)]
    [InlineData(3f, 5f, true)]
    [InlineData(6f, 2f, true)]
    [InlineData(0f, 5f, false)]
    [InlineData(0f, 5f, true)]
    public void AMoveArrivesAfterTheDistanceOverTheSpeedAndCallsBackOnce(float distance, float speed, bool towardATransform)
    {
        using var f = new FloorFixture();
        var mover = f.World.CreateObject("Mover").Transform;
        var target = f.World.CreateObject("Target").Transform;
        target.Position = new Vector3(distance, 0, 0);
        var calls = new List<double>();
        var start = f.World.Time.Time;
        void Done() => calls.Add(f.World.Time.Time);
        if (towardATransform) MoveToward.MoveTo(mover, target, speed, Done);
        else MoveToward.MoveTo(mover, target.Position, speed, Done);

        // The extra second leaves room for a wrong second callback to show up.
        f.RunFor(distance / speed + 1);

        Assert.Single(calls);
        // The last argument is a tolerance in seconds.
        Assert.Equal(distance / speed, calls[0] - start, 0.02);
        Assert.Equal(target.Position, mover.Position);
    }

    /// <summary>
    /// The move takes 2 / 4 = 0.5 s, and the target jumps away before the first step. Ending at the
    /// old spot shows that the position was read once, at the call.
    /// </summary>
    [Fact]
    public void TheTargetIsWhereTheTransformStoodAtTheCall()
    {
        using var f = new FloorFixture();
        var mover = f.World.CreateObject("Mover").Transform;
        var target = f.World.CreateObject("Target").Transform;
        target.Position = new Vector3(2, 0, 0);
        MoveToward.MoveTo(mover, target, 4f);
        target.Position = new Vector3(-9, 0, 3);
        f.RunFor(1);
        Assert.Equal(new Vector3(2, 0, 0), mover.Position);
    }

    /// <summary>
    /// At 5 units a second the kill after 0.5 s leaves the mover near x = 2.5, where it stays,
    /// although the full move would have ended at 1 s.
    /// </summary>
    [Fact]
    public void AKilledMoveNeverCallsBack()
    {
        using var f = new FloorFixture();
        var mover = f.World.CreateObject("Mover").Transform;
        var called = 0;
        var move = MoveToward.MoveTo(mover, new Vector3(5, 0, 0), 5f, () => called++);
        f.RunFor(0.5);
        move.Kill();
        f.RunFor(2);
        Assert.Equal(0, called);
        Assert.InRange(mover.Position.X, 2f, 3f);
    }

    /// <summary>
    /// The callback has run by the time the call returns, not at arrival. The rotation stays at
    /// identity until the move is over.
    /// </summary>
    [Fact]
    public void MoveRotateToMovesThenTurnsTheShortWayAndCallsBackAsItStarts()
    {
        using var f = new FloorFixture();
        var mover = f.World.CreateObject("Mover").Transform;
        var target = f.World.CreateObject("Target").Transform;
        target.Position = new Vector3(0, 0, 2);
        // 300 degrees one way is 60 the other.
        target.Rotation = MathUtil.Euler(new Vector3(0, 300, 0));
        var called = 0;
        MoveToward.MoveRotateTo(mover, target, 0.5f, () => called++);
        Assert.Equal(1, called);

        f.RunFor(0.5);
        Assert.Equal(target.Position, mover.Position);
        Assert.True(Quaternion.Dot(mover.Rotation, Quaternion.Identity) > 0.9999f);
        var seen = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            f.Step();
            seen.Add(Angle(mover.Rotation, Quaternion.Identity));
        }
        // Never past the 60 degrees of the short way.
        Assert.All(seen, a => Assert.InRange(a, 0f, 60.5f));
        Assert.True(Angle(mover.Rotation, target.Rotation) < 0.5f);
        Assert.Equal(1, called);
    }

    private static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value. The clamp
        // keeps rounding from pushing the product above 1, where Acos gives NaN. For a 60 degree
        // turn the product is cos 30, and doubling the angle gives 60 back.
        var d = Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f);
        return 2f * MathF.Acos(d) * 180f / MathF.PI;
    }
}
