/*
 * Checks tweens whose path is more than a straight blend from start to end: shakes, punches and
 * paths through points. The tests sample the transform after each frame, or at chosen frames, and
 * look at both the way there and the final pose. Frame lengths differ by test because a peak or a
 * passed point is seen only if some frame lands near it. ShakeTrace supplies whole recorded runs,
 * so that seeds can be compared.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Engine.Tests.Tweening;

public class ShakePunchPathTests
{
    /// <summary>
    /// Records the position after each of the 60 frames that make up a one second shake, in a fresh
    /// world per call, so the seed is the only thing that differs between traces.
    /// </summary>
    private static List<Vector3> ShakeTrace(int seed)
    {
        using var f = new TweenFixture(1f / 60f, seed);
        var t = f.Make(new Vector3(5, 5, 5));
        t.ShakePosition(1f, strength: 1f, vibrato: 10, randomness: 90f);
        var trace = new List<Vector3>();
        for (var i = 0; i < 60; i++)
        {
            f.Step();
            trace.Add(t.Position);
        }
        return trace;
    }

    [Fact]
    public void AShakeRepeatsWithTheSameSeedStaysWithinItsStrengthAndEndsWhereItStarted()
    {
        var first = ShakeTrace(7);
        var again = ShakeTrace(7);
        var other = ShakeTrace(8);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Equal(new Vector3(5, 5, 5), first[^1]);
        var farthest = 0f;
        foreach (var p in first) farthest = MathF.Max(farthest, Vector3.Distance(p, new Vector3(5, 5, 5)));
        // The lower bound proves that the object really shook; the upper one is the strength of 1
        // with a little room for rounding.
        Assert.InRange(farthest, 0.3f, 1.0001f);
    }

    [Fact]
    public void AShakeOnAnAxisOnlyMovesThatAxisAndRotationShakesComeBack()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        t.ShakePosition(0.5f, new Vector3(2, 0, 0));
        t.ShakeRotation(0.5f, new Vector3(0, 30, 0));
        var moved = false;
        for (var i = 0; i < 4; i++)
        {
            f.Step();
            Assert.Equal(0f, t.Position.Y);
            Assert.Equal(0f, t.Position.Z);
            // Collected over the frames because a single sample may happen to be zero while the
            // shake is working.
            moved |= t.Position.X != 0f;
        }
        f.Step();
        Assert.True(moved);
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.Equal(Quaternion.Identity, t.LocalRotation);
    }

    [Fact]
    public void APunchSwingsOutToThePunchAndSpringsBackToTheStart()
    {
        // The 0.005 s frames make 200 samples over the second, dense enough for the highest one to
        // round to the true peak of 2 + 0.5.
        using var f = new TweenFixture(0.005f);
        var t = f.Make();
        t.LocalScale = new Vector3(2, 2, 2);
        var done = 0;
        t.PunchScale(new Vector3(0.5f, 0.5f, 0.5f), 1f, vibrato: 4, elasticity: 0f).OnComplete(() => done++);
        var peak = 0f;
        var lowest = float.MaxValue;
        for (var i = 0; i < 200; i++)
        {
            f.Step();
            peak = MathF.Max(peak, t.LocalScale.X);
            lowest = MathF.Min(lowest, t.LocalScale.X);
        }
        Assert.Equal(2.5f, peak, 2);
        // No elasticity: it never swings below where it started.
        Assert.Equal(2f, lowest, 4);
        Assert.Equal(new Vector3(2, 2, 2), t.LocalScale);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// The path starts at the object, at the origin, so it has three legs of 2 units. Six units in
    /// 0.6 s is one unit per frame: frame 1 is halfway along the first leg facing +Z, and frame 3
    /// halfway along the second facing +X.
    /// </summary>
    [Fact]
    public void APathGoesAtAnEvenSpeedThroughItsPointsAndCanFaceAlongIt()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var points = new[] { new Vector3(0, 0, 2), new Vector3(2, 0, 2), new Vector3(2, 0, 0) };
        t.PathTo(points, 0.6f, lookAlongPath: true).SetEase(Ease.Linear);

        f.Step(1);
        Assert.Equal(1f, t.Position.Z, 4);
        Assert.True(Vector3.Distance(t.Forward, MathUtil.Forward) < 1e-3f);
        f.Step(2);
        Assert.Equal(1f, t.Position.X, 4);
        Assert.Equal(2f, t.Position.Z, 4);
        Assert.True(Vector3.Distance(t.Forward, MathUtil.Right) < 1e-3f);
        f.Step(3);
        Assert.Equal(new Vector3(2, 0, 0), t.Position);
    }

    [Fact]
    public void ACurvedPathPassesThroughEveryPointAndPathAtSpeedTakesLengthOverSpeed()
    {
        // At an average of 5 units per second a 1/120 s frame covers about 0.042 units, so some
        // sample falls within 0.05 of each point.
        using var f = new TweenFixture(1f / 120f);
        var t = f.Make();
        var points = new[] { new Vector3(3, 0, 3), new Vector3(6, 0, 0), new Vector3(9, 0, 3) };
        var tween = t.PathAtSpeed(points, 5f, PathType.CatmullRom);
        // The curve bulges past the straight legs, so it is longer than them but not by much.
        Assert.InRange(tween.Duration, 3f * MathF.Sqrt(18f) / 5f, 1.2f * 3f * MathF.Sqrt(18f) / 5f);

        var nearest = new float[points.Length];
        Array.Fill(nearest, float.MaxValue);
        while (tween.IsActive)
        {
            f.Step();
            for (var i = 0; i < points.Length; i++) nearest[i] = MathF.Min(nearest[i], Vector3.Distance(t.Position, points[i]));
        }
        Assert.All(nearest, d => Assert.True(d < 0.05f, $"missed a point by {d}"));
        Assert.Equal(points[^1], t.Position);
    }

    /// <summary>
    /// An empty path still completes once, so code waiting on OnComplete is not left hanging, and
    /// it costs one warning.
    /// </summary>
    [Fact]
    public void APathWithNoPointsIsLoggedAndLeavesTheObjectPut()
    {
        using var f = new TweenFixture();
        var t = f.Make(Vector3.One);
        var done = 0;
        t.PathTo(Array.Empty<Vector3>(), 0.2f).OnComplete(() => done++);
        f.Step(3);
        Assert.Equal(Vector3.One, t.Position);
        Assert.Equal(1, done);
        Assert.Equal(1, f.World.Log.WarningCount);
    }
}
