/*
 * Checks when tweens start, how their time is counted and that they land exactly on their end
 * values. One theory runs the same frame-exact test over many kinds of tween: Kinds names the
 * cases, and Make builds each with a test for its end and the number of frames it needs. The
 * remaining tests cover single timing rules, such as delays, long frames, relative ends, durations
 * worked out from a speed, and tweens made during a frame. Frames are 0.1 s unless the fixture is
 * given another length.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// Each name must match a case label in Make, which throws on an unknown one.
    /// </summary>
    public static TheoryData<string> Kinds => new()
    {
        "move", "local move under a turned parent", "scale", "float value", "vector value", "fade", "rotate",
        "path", "curved path", "move at speed", "yoyo back to start", "incremental loops",
    };

    /// <summary>Each case makes a tween of 0.5 s (or 3 loops of 0.5 s) and says whether its value is exactly the end.</summary>
    private static (Tween Tween, Func<bool> AtEnd, int Frames) Make(TweenFixture f, string kind)
    {
        var t = f.Make(new Vector3(0.1f, 0.2f, 0.3f));
        var end = new Vector3(1.7f, -3.3f, 9.1f);
        switch (kind)
        {
            case "move":
                return (t.MoveTo(end, 0.5f), () => t.Position == end, 30);
            case "local move under a turned parent":
                {
                    // A parent that is turned and unevenly scaled would add rounding to anything
                    // sent through world space, so the exact check is made on LocalPosition.
                    var parent = f.Make(new Vector3(3, 1, -2));
                    parent.Rotation = MathUtil.Euler(10, 37, 5);
                    parent.LocalScale = new Vector3(1.3f, 0.7f, 2.1f);
                    t.SetParent(parent, false);
                    return (t.LocalMoveTo(end, 0.5f), () => t.LocalPosition == end, 30);
                }
            case "scale":
                // OutBack overshoots before it settles, as the elastic ease below swings around
                // its end, yet the final value must still be exact.
                return (t.ScaleTo(end, 0.5f).SetEase(Ease.OutBack), () => t.LocalScale == end, 30);
            case "float value":
                {
                    // The setter and AtEnd capture the same local, which is how the test sees the
                    // last value written.
                    var v = 0f;
                    return (f.Tweens.Value(0.1f, 7.3f, 0.5f, x => v = x).SetEase(Ease.OutElastic), () => v == 7.3f, 30);
                }
            case "vector value":
                {
                    var v = Vector3.Zero;
                    return (f.Tweens.Value(Vector3.One, end, 0.5f, x => v = x).SetEase(Ease.InOutBounce), () => v == end, 30);
                }
            case "fade":
                {
                    var probe = t.SceneObject.AddComponent<FadeProbe>();
                    return (probe.FadeTo(0.35f, 0.5f), () => probe.Alpha == 0.35f, 30);
                }
            case "rotate":
                {
                    var q = Quaternion.Normalize(MathUtil.Euler(20, 130, -15));
                    return (t.RotateTo(q, 0.5f), () => MathUtil.Angle(t.Rotation, q) == 0f, 30);
                }
            case "path":
                {
                    var points = new[] { new Vector3(4, 0, 0), new Vector3(4, 0, 4), end };
                    return (t.PathTo(points, 0.5f), () => t.Position == end, 30);
                }
            case "curved path":
                {
                    var points = new[] { new Vector3(4, 0, 0), new Vector3(4, 2, 4), end };
                    return (t.PathTo(points, 0.5f, PathType.CatmullRom, lookAlongPath: true), () => t.Position == end, 30);
                }
            case "move at speed":
                {
                    // 3 units at 6 per second: half a second.
                    t.Position = new Vector3(1, 2, 3);
                    return (t.MoveAtSpeed(new Vector3(1, 2, 6), 6f), () => t.Position == new Vector3(1, 2, 6), 30);
                }
            case "yoyo back to start":
                {
                    var start = t.Position;
                    return (t.MoveTo(end, 0.25f).SetLoops(2, LoopType.Yoyo), () => t.Position == start, 30);
                }
            case "incremental loops":
                {
                    var v = 0f;
                    // Each loop adds 1.5 to the one before, so three end at 4.5, not at the 1.5
                    // given as the end.
                    return (f.Tweens.Value(0f, 1.5f, 0.5f, x => v = x).SetLoops(3, LoopType.Incremental), () => v == 4.5f, 90);
                }
            default: throw new ArgumentException(kind);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void LandsExactlyOnTheEndValueInTheFrameItsTimeIsUpAndCompletesThen(string kind)
    {
        using var f = new TweenFixture(1f / 60f);
        var (tween, atEnd, frames) = Make(f, kind);
        var completions = 0;
        var endSeenByOnComplete = false;
        // The end test runs inside the callback as well, because OnComplete must find the final
        // value already written.
        tween.OnComplete(() =>
        {
            completions++;
            endSeenByOnComplete = atEnd();
        });

        // Stops one frame short to prove that the tween does not finish early. The next step must
        // finish it, even though 1/60 s steps do not add up to exactly 0.5 s in floating point.
        f.Step(frames - 1);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);

        f.Step();
        Assert.True(atEnd());
        Assert.Equal(1, completions);
        Assert.True(endSeenByOnComplete);
        Assert.False(tween.IsActive);

        // Further frames must neither move the value nor complete the tween again.
        f.Step(5);
        Assert.True(atEnd());
        Assert.Equal(1, completions);
        Assert.Equal(0, f.World.Log.ErrorCount);
    }

    [Fact]
    public void AFrameLongerThanTheTimeLeftLandsOnTheEndValue()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var end = new Vector3(0.3f, 0.7f, 1.9f);
        var done = 0;
        t.MoveTo(end, 0.25f).OnComplete(() => done++);
        f.Step(2);
        Assert.NotEqual(end, t.Position);

        // 0.2 s of 0.25 s has run, so this frame overshoots by 0.25 s and must be cut off at the
        // end value.
        f.Host.StepFrame(0.3);
        Assert.Equal(end, t.Position);
        Assert.Equal(1, done);
    }

    [Fact]
    public void ATweenMadeInUpdateIsAtItsStartThatFrameAndCountsFromThere()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        // The callback fills in the target and duration, which MoverOnUpdate reads in its first
        // Update to start the move.
        var mover = t.SceneObject.AddComponent<MoverOnUpdate>(m =>
        {
            m.Target = new Vector3(10, 0, 0);
            m.Duration = 0.5f;
        });
        f.Step();
        Assert.NotNull(mover.Move);
        Assert.True(mover.Move!.IsStarted);
        Assert.Equal(Vector3.Zero, t.Position);

        // The frame that made the tween counts as time zero, so 0.5 s takes five more: still
        // active after four, done in the fifth.
        f.Step(4);
        Assert.True(mover.Move.IsActive);
        f.Step();
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        Assert.False(mover.Move.IsActive);
    }

    [Fact]
    public void ARoutineCanWaitForATweenToFinish()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        // Stays at -1 if the routine never resumes, which no frame count can match.
        var resumedAt = -1L;
        System.Collections.IEnumerator Wait()
        {
            yield return t.MoveTo(Vector3.One, 0.3f);
            resumedAt = f.World.Time.FrameCount;
        }
        f.World.Scheduler.StartRoutine(Wait());
        f.Step(5);
        // Done in frame 2's tween pass; routines run before tweens, so the routine sees it the frame after.
        Assert.Equal(3, resumedAt);
    }

    [Fact]
    public void ADelayedTweenReadsItsStartWhenTheDelayIsOver()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var started = 0;
        var tween = t.MoveTo(new Vector3(10, 0, 0), 0.4f).SetEase(Ease.Linear).SetDelay(0.2f).OnStart(() => started++);
        f.Step();
        // Moved during the delay, so the tween must start from 2 and not from the 0 it was created
        // at.
        t.Position = new Vector3(2, 0, 0);
        f.Step();
        Assert.Equal(1, started);
        Assert.Equal(new Vector3(2, 0, 0), t.Position);

        // Halfway through 0.4 s from 2 to 10 is 6. Elapsed reads 0.2 s because the delay is left
        // out of it.
        f.Step(2);
        Assert.Equal(6f, t.Position.X, 4);
        Assert.Equal(0.2f, tween.Elapsed, 4);
        f.Step(2);
        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        Assert.Equal(1, started);
    }

    [Fact]
    public void RelativeMovesAndTurnsGoByTheGivenAmount()
    {
        using var f = new TweenFixture();
        var t = f.Make(new Vector3(1, 2, 3));
        t.MoveTo(new Vector3(0, 0, 5), 0.2f).SetRelative();
        // A relative turn of a whole circle goes all the way round instead of staying put.
        var halfway = 0f;
        var spin = t.LocalRotateTo(new Vector3(0, 360, 0), 0.4f).SetEase(Ease.Linear).SetRelative();
        // Attached after creation since the callback reads spin itself. The narrow window picks
        // the sample at 0.2 s, half of the turn; the end alone would not do, as a full circle
        // looks like no turn at all.
        spin.OnUpdate(() => { if (spin.Elapsed is > 0.19f and < 0.21f) halfway = MathUtil.Angle(t.LocalRotation, Quaternion.Identity); });
        f.Step(4);
        Assert.Equal(new Vector3(1, 2, 8), t.Position);
        Assert.Equal(180f, halfway, 1);
        Assert.True(MathUtil.Angle(t.LocalRotation, Quaternion.Identity) < 0.05f);
    }

    [Fact]
    public void MoveAtSpeedMeasuresItsDurationWhereTheMoveReallyStarts()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var tween = t.MoveAtSpeed(new Vector3(0, 0, 4), 2f).SetDelay(0.1f);
        // Until it starts, the duration is worked out from the current distance: 4 units at 2 per
        // second.
        Assert.Equal(2f, tween.Duration, 5);

        // Leaves one unit to go by the time the delay ends, so the duration becomes 1 / 2 = 0.5 s.
        t.Position = new Vector3(0, 0, 3);
        f.Step(2);
        Assert.Equal(0.5f, tween.Duration, 5);
        f.Step(5);
        Assert.Equal(new Vector3(0, 0, 4), t.Position);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void AxisMovesLeaveTheOtherAxesToWhoeverElseMovesThem()
    {
        using var f = new TweenFixture();
        var t = f.Make(new Vector3(1, 1, 1));
        t.MoveYTo(5f, 0.3f);
        t.ScaleXTo(2f, 0.3f);
        t.ScaleZTo(3f, 0.3f);
        f.Step();
        // Stands in for other code that writes X between frames. The Y move must keep this 7 and
        // not write back the X it began with.
        t.Position = t.Position with { X = 7 };
        f.Step(3);
        Assert.Equal(new Vector3(7, 5, 1), t.Position);
        Assert.Equal(new Vector3(2, 1, 3), t.LocalScale);
    }

    /// <summary>
    /// A speed of zero or a duration that is not a number is treated as no time at all: one frame
    /// puts the end value in place, runs OnComplete and leaves one warning for each.
    /// </summary>
    [Fact]
    public void BadDurationsAndSpeedsAreLoggedAndEndAtOnce()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var done = 0;
        t.MoveAtSpeed(new Vector3(5, 0, 0), 0f).OnComplete(() => done++);
        t.ScaleTo(2f, float.NaN).OnComplete(() => done++);
        f.Step();
        Assert.Equal(2, done);
        Assert.Equal(new Vector3(5, 0, 0), t.Position);
        Assert.Equal(new Vector3(2), t.LocalScale);
        Assert.Equal(2, f.World.Log.WarningCount);
    }
}
