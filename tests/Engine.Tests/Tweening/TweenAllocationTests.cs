/*
 * Guards the rule that running tweens allocate no managed memory per frame. It starts endless
 * tweens of many kinds on 40 objects, runs them for a while through the host, then measures the
 * tween pass on its own while moving the clocks by hand. The final checks on the active count and
 * the error log show that the tweens were still running when measured.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void RunningTweensOfEveryKindAllocateNothingPerFrame()
    {
        using var f = new TweenFixture(1f / 60f);
        var sink = 0f;
        var points = new[] { new Vector3(1, 0, 1), new Vector3(2, 0, 0), new Vector3(3, 1, 2) };
        // Creating tweens, closures and sequences may allocate, so all of it happens here, ahead
        // of the measurement.
        for (var i = 0; i < 40; i++)
        {
            var t = f.Make(new Vector3(i, 0, 0));
            var probe = t.SceneObject.AddComponent<FadeProbe>();
            var child = f.Make(parent: t);
            t.MoveTo(new Vector3(i, 2, 0), 0.7f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutElastic);
            child.LocalMoveTo(Vector3.One, 0.4f).SetLoops(-1, LoopType.Incremental).SetOwner(probe);
            t.RotateTo(new Vector3(0, 180, 0), 0.5f).SetLoops(-1, LoopType.Yoyo);
            child.LocalRotateTo(new Vector3(0, 90, 0), 0.5f).SetRelative().SetLoops(-1, LoopType.Incremental);
            t.ScaleTo(1.5f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetUpdate(realtime: true);
            probe.FadeTo(0f, 0.6f).SetLoops(-1, LoopType.Yoyo);
            f.Tweens.Value(0f, 1f, 0.9f, v => sink += v).SetLoops(-1).SetEase(p => p * p);
            f.Tweens.Value(Color.Black, Color.White, 0.9f, c => sink += c.R).SetLoops(-1, LoopType.Yoyo);
            child.PathTo(points, 1.1f, PathType.CatmullRom, lookAlongPath: true).SetLoops(-1, LoopType.Yoyo);
            child.ShakePosition(0.8f).SetLoops(-1);
            t.PunchScale(new Vector3(0.2f), 0.6f).SetLoops(-1);
            f.Tweens.DelayedCall(0.25f, () => sink++).SetLoops(-1);
            f.Tweens.Sequence()
                .Append(child.ScaleXTo(2f, 0.2f))
                .AppendCallback(() => sink++)
                .Join(f.Tweens.Sequence().Append(child.ScaleYTo(2f, 0.1f)).AppendInterval(0.1f))
                .Append(child.ScaleTo(1f, 0.2f))
                .SetLoops(-1, LoopType.Yoyo);
        }
        var running = f.Tweens.ActiveCount;
        // Two seconds of warm-up take each tween past its first loop, the longest being 1.1 s, so
        // one-time work is not counted.
        f.Step(120);

        // The tween pass alone, on the clock the frame loop would give it: the other phases of a frame are
        // not this system's to measure.
        var time = f.World.Time;
        var allocated = Allocations.LeastOf(() =>
        {
            for (var frame = 0; frame < 200; frame++)
            {
                // Tick is called without the host, so both clocks are moved here, for scaled and
                // realtime tweens. 200 frames are about 3.3 s, which puts loop boundaries inside
                // the measurement.
                time.Time += 1.0 / 60.0;
                time.UnscaledTime += 1.0 / 60.0;
                f.Tweens.Tick();
            }
        });

        // A tween that had ended would allocate nothing and make the zero below meaningless.
        Assert.Equal(running, f.Tweens.ActiveCount);
        Assert.Equal(0, allocated);
        Assert.Equal(0, f.World.Log.ErrorCount);
    }
}
