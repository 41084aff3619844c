/*
 * Shows which clock a tween or delayed call follows, by changing the world's TimeScale and
 * stepping 0.1 s frames: scaled ones slow, stop or speed up with it, realtime ones do not.
 */
using System.Numerics;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Engine.Tests.Tweening;

public class RealtimeTests
{
    [Fact]
    public void RealtimeTweensAndCallsRunWhileTheTimeScaleIsZero()
    {
        using var f = new TweenFixture();
        var frozen = f.Make(name: "frozen");
        var live = f.Make(name: "live");
        var calls = 0;
        var scaledCalls = 0;
        f.World.Time.TimeScale = 0f;
        frozen.MoveTo(Vector3.One, 0.3f);
        live.MoveTo(Vector3.One, 0.3f).SetUpdate(realtime: true);
        f.Tweens.DelayedCall(0.3f, () => calls++, realtime: true);
        f.Tweens.DelayedCall(0.3f, () => scaledCalls++);

        f.Step(3);
        Assert.Equal(Vector3.Zero, frozen.Position);
        Assert.Equal(Vector3.One, live.Position);
        Assert.Equal(1, calls);
        Assert.Equal(0, scaledCalls);

        // Two frames at scale 2 give 0.4 s of scaled time, enough for the 0.3 s tween and call
        // that stood still at scale 0.
        f.World.Time.TimeScale = 2f;
        f.Step(2);
        Assert.Equal(Vector3.One, frozen.Position);
        Assert.Equal(1, scaledCalls);
    }

    [Fact]
    public void ScaledTweensFollowTheTimeScale()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        f.World.Time.TimeScale = 0.5f;
        t.MoveTo(new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear);
        // Four frames at half scale make 0.2 s, a fifth of the way to 4.
        f.Step(4);
        Assert.Equal(0.8f, t.Position.X, 4);
    }
}
