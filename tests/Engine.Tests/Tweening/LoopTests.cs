/*
 * Checks what a repeating tween does at and between loop boundaries: its value, its step and
 * completion callbacks, and when it stops being active. Each test builds a TweenFixture, whose
 * frame is 0.1 s by default, starts a tween that writes into a captured local, and steps the host
 * before asserting. Waits are therefore frame counts, except where StepFrame is given a length in
 * seconds.
 */
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Engine.Tests.Tweening;

public class LoopTests
{
    /// <summary>
    /// At 1.3 s, 0.3 s into the second loop, Restart gives 3, Yoyo 10 - 3 = 7 and Incremental 10 +
    /// 3 = 13.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 3f, 8f, 3f, 10f })]
    [InlineData(LoopType.Yoyo, new[] { 3f, 8f, 7f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 3f, 8f, 13f, 20f })]
    public void TwoLoopsOfTenUnits(LoopType type, float[] atTimes)
    {
        using var f = new TweenFixture();
        var v = 0f;
        var steps = 0;
        var tween = f.Tweens.Value(0f, 10f, 1f, x => v = x).SetEase(Ease.Linear).SetLoops(2, type).OnStepComplete(() => steps++);
        // Sampled at 0.3 s, 0.8 s, 1.3 s and 2 s.
        var frames = new[] { 3, 5, 5, 7 };
        for (var i = 0; i < atTimes.Length; i++)
        {
            f.Step(frames[i]);
            Assert.Equal(atTimes[i], v, 0.001f);
        }
        Assert.Equal(2, steps);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void YoyoRunsTheEaseBackwardsOnTheWayBack()
    {
        using var f = new TweenFixture();
        var v = 0f;
        f.Tweens.Value(0f, 1f, 1f, x => v = x).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        // Easing forwards from 1 to 0 would give 1 - 0.2 * 0.2 = 0.96 here, so 0.64 tells the two
        // apart.
        f.Step(12);
        // 0.2 s into the way back: the mirror of 0.8 s on the way out.
        Assert.Equal(0.64f, v, 4);
    }

    [Fact]
    public void AnEndlessLoopRunsUntilKilledAndCompletingItEndsTheCurrentLoop()
    {
        using var f = new TweenFixture();
        var v = 0f;
        var completed = 0;
        var tween = f.Tweens.Value(0f, 10f, 0.5f, x => v = x).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental)
            .OnComplete(() => completed++);
        // 5.2 s is ten loops of 0.5 s plus 0.2 s: 10 * 10 + 4 = 104. Completing then finishes the
        // eleventh loop, at 110.
        f.Step(52);
        Assert.True(tween.IsActive);
        Assert.Equal(104f, v, 3);

        tween.Kill(complete: true);
        Assert.Equal(110f, v, 3);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void OneLongFrameCrossesSeveralLoopsAndCountsEach()
    {
        using var f = new TweenFixture();
        var v = 0f;
        var steps = 0;
        f.Tweens.Value(0f, 1f, 0.05f, x => v = x).SetEase(Ease.Linear).SetLoops(4).OnStepComplete(() => steps++);
        // 0.12 s crosses two 0.05 s loops and leaves 0.02 s, which is 0.4 of the third.
        f.Host.StepFrame(0.12);
        Assert.Equal(2, steps);
        Assert.Equal(0.4f, v, 3);
        f.Host.StepFrame(0.3);
        Assert.Equal(4, steps);
        Assert.Equal(1f, v);
    }

    [Fact]
    public void DelayedCallRepeatsOnEveryLoopAndStopsWhenKilled()
    {
        using var f = new TweenFixture();
        var calls = 0;
        var call = f.Tweens.DelayedCall(0.3f, () => calls++).SetLoops(-1);
        f.Step(2);
        Assert.Equal(0, calls);
        f.Step();
        Assert.Equal(1, calls);
        f.Step(6);
        Assert.Equal(3, calls);

        call.Kill();
        f.Step(10);
        Assert.Equal(3, calls);
    }
}
