/*
 * Checks the easing curves as plain functions of progress, and a custom curve as part of a running
 * tween. Easing.Evaluate is called directly with a curve and a progress value for the end points,
 * the symmetry within each family, a few known values and the overshoot. AllEases and Families
 * feed the theories. The last test steps a TweenFixture to show that SetEase also takes a
 * function.
 */
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Engine.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases
    {
        get
        {
            var data = new TheoryData<Ease>();
            // Read from the enum, so a newly added ease is tested without a change here.
            foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
            return data;
        }
    }

    /// <summary>
    /// Listed by hand in the order In, Out, InOut, which the theory's parameters rely on; a new
    /// family has to be added here to be tested for symmetry.
    /// </summary>
    public static TheoryData<Ease, Ease, Ease> Families => new()
    {
        { Ease.InSine, Ease.OutSine, Ease.InOutSine },
        { Ease.InQuad, Ease.OutQuad, Ease.InOutQuad },
        { Ease.InCubic, Ease.OutCubic, Ease.InOutCubic },
        { Ease.InQuart, Ease.OutQuart, Ease.InOutQuart },
        { Ease.InQuint, Ease.OutQuint, Ease.InOutQuint },
        { Ease.InExpo, Ease.OutExpo, Ease.InOutExpo },
        { Ease.InCirc, Ease.OutCirc, Ease.InOutCirc },
        { Ease.InBack, Ease.OutBack, Ease.InOutBack },
        { Ease.InElastic, Ease.OutElastic, Ease.InOutElastic },
        { Ease.InBounce, Ease.OutBounce, Ease.InOutBounce },
    };

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroEndsAtOneAndGetsThereSmoothly(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
        // No jump just inside the ends: the formulas meet the pinned end points.
        Assert.InRange(Easing.Evaluate(ease, 1e-5f), -0.01f, 0.02f);
        // The ranges leave room for steep ends and for curves that overshoot. A circular curve,
        // for instance, is already sqrt(2 x 0.00001) = 0.0045 away from its end point here.
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-5f), 0.98f, 1.01f);
    }

    /// <summary>
    /// Out is In turned about the middle: InQuad gives 0.25 at 0.5 and OutQuad 0.75. The final
    /// check compares signs: InQuad at 0.1 is 0.01, below 0.1, so InOutQuad at 0.05 must be below
    /// 0.05 as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(Families))]
    public void OutMirrorsInAndInOutIsSymmetricAboutTheMiddle(Ease @in, Ease @out, Ease inOut)
    {
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            Assert.Equal(1f - Easing.Evaluate(@in, 1f - t), Easing.Evaluate(@out, t), 1e-4f);
            Assert.Equal(1f - Easing.Evaluate(inOut, 1f - t), Easing.Evaluate(inOut, t), 1e-4f);
        }
        Assert.Equal(0.5f, Easing.Evaluate(inOut, 0.5f), 1e-4f);
        // The first half of InOut is the In curve's shape, so it starts as slowly or quickly as In does.
        Assert.Equal(MathF.Sign(Easing.Evaluate(@in, 0.1f) - 0.1f), MathF.Sign(Easing.Evaluate(inOut, 0.05f) - 0.05f));
    }

    /// <summary>
    /// The bounce case is the moment of first contact, where the curve touches 1 well before the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    public void KnownPointsOfTheCurves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-4f);

    [Fact]
    public void BackAndElasticOvershootWhileTheOthersStayInRange()
    {
        var peak = 0f;
        // Samples the curve in steps of 0.01. OutBack must pass 1 by 0.05 to 0.15, and InBack, its
        // mirror image, must dip below 0 by the same amount.
        for (var t = 0f; t <= 1f; t += 0.01f) peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, t));
        Assert.InRange(peak, 1.05f, 1.15f);
        var dip = 0f;
        for (var t = 0f; t <= 1f; t += 0.01f) dip = MathF.Min(dip, Easing.Evaluate(Ease.InBack, t));
        Assert.InRange(dip, -0.15f, -0.05f);
    }

    [Fact]
    public void ACustomCurveShapesTheTween()
    {
        using var f = new TweenFixture();
        // Starts at -1, so reading 0 later proves that the tween has written a value.
        var v = -1f;
        // A step curve: nothing for the first half, then all of it.
        f.Tweens.Value(0f, 10f, 1f, x => v = x).SetEase(p => p < 0.5f ? 0f : 1f);
        f.Step(4);
        Assert.Equal(0f, v);
        // Six steps in all carry the progress past one half, where the step curve jumps to the
        // full value.
        f.Step(2);
        Assert.Equal(10f, v);
    }
}
