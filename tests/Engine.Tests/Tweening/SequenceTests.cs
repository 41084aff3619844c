/*
 * Checks how a sequence lays child tweens, gaps and callbacks on one timeline and plays them as a
 * single tween. Each test builds the sequence first, then steps 0.1 s frames and compares
 * positions, callback logs or counters with the frame at which each child is due. Building must
 * come before the first step, because a sequence that has started takes no more children. The
 * later tests cover completing early, killing a child and wrong use.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Engine.Tests.Tweening;

public class SequenceTests
{
    /// <summary>
    /// Before the prepend, the move fills 0 to 0.3 s, the scale joins it at 0, the gap ends at 0.5
    /// s and the second move at 0.6 s. PrependInterval shifts all of it by 0.1 s, including the
    /// inserted call, which goes from 0.1 s to 0.2 s and so fires in frame 2.
    /// </summary>
    [Fact]
    public void AppendJoinIntervalAndCallbacksRunInTimelineOrder()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var log = new List<string>();
        var frame = 0;
        // Reads the loop variable below when a callback fires, so each entry carries the frame
        // that ran it.
        void Note(string what) => log.Add($"{frame}:{what}");

        var sequence = f.Tweens.Sequence()
            .Append(t.MoveTo(new Vector3(3, 0, 0), 0.3f).OnComplete(() => Note("moved")))
            .Join(t.ScaleTo(2f, 0.2f).OnComplete(() => Note("scaled")))
            .AppendInterval(0.2f)
            .AppendCallback(() => Note("callback"))
            .Append(t.MoveTo(new Vector3(3, 0, 4), 0.1f).OnStart(() => Note($"second move from {t.Position.X}")))
            .Insert(0.1f, f.Tweens.DelayedCall(0f, () => Note("inserted")))
            .PrependInterval(0.1f)
            .OnComplete(() => Note("done"));
        Assert.Equal(0.7f, sequence.Duration, 5);

        // One frame more than the 0.7 s timeline needs, so a callback firing late or twice would
        // show up in the log.
        for (frame = 1; frame <= 8; frame++) f.Step();

        Assert.Equal(new[]
        {
            "2:inserted", "3:scaled", "4:moved", "6:callback", "6:second move from 3", "7:done",
        }, log);
        Assert.Equal(new Vector3(3, 0, 4), t.Position);
        Assert.Equal(new Vector3(2), t.LocalScale);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void ARestartingSequenceReplaysFromItsStartEachLoop()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var callbacks = 0;
        f.Tweens.Sequence()
            .Append(t.MoveTo(new Vector3(1, 0, 0), 0.2f).SetEase(Ease.Linear))
            .Append(t.MoveTo(new Vector3(1, 1, 0), 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => callbacks++)
            .SetLoops(3);

        // One loop is 0.4 s, so 0.5 s is 0.1 s into the second. Y is 0 again because the restart
        // puts back what the second move had changed.
        f.Step(5);
        Assert.Equal(new Vector3(0.5f, 0, 0), t.Position);
        Assert.Equal(1, callbacks);
        f.Step(7);
        Assert.Equal(new Vector3(1, 1, 0), t.Position);
        Assert.Equal(3, callbacks);
    }

    [Fact]
    public void AYoyoSequencePlaysItsTimelineBackwards()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var sequence = f.Tweens.Sequence()
            .Append(t.MoveTo(new Vector3(1, 0, 0), 0.2f).SetEase(Ease.Linear))
            .Append(t.MoveTo(new Vector3(1, 1, 0), 0.2f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        // The way out ends at 0.4 s. Frame 5 is halfway back through the second move, frame 6 at
        // its start, frame 7 halfway back through the first and frame 8 at the origin.
        f.Step(5);
        Assert.Equal(1f, t.Position.X, 4);
        Assert.Equal(0.5f, t.Position.Y, 4);
        f.Step(1);
        Assert.Equal(new Vector3(1, 0, 0), t.Position);
        f.Step(1);
        Assert.Equal(0.5f, t.Position.X, 4);
        f.Step(1);
        Assert.Equal(Vector3.Zero, t.Position);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void NestedSequencesAndLoopingChildrenKeepTheirPlace()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var ticks = 0;
        // The inner sequence lasts 0.2 s plus two loops of 0.1 s, so the outer move along Y may
        // start only at 0.4 s.
        var inner = f.Tweens.Sequence()
            .Append(t.MoveXTo(2f, 0.2f))
            .Append(f.Tweens.DelayedCall(0.1f, () => ticks++).SetLoops(2));
        var outer = f.Tweens.Sequence().Append(inner).Append(t.MoveYTo(3f, 0.1f));
        Assert.Equal(0.5f, outer.Duration, 5);

        f.Step(4);
        Assert.Equal(2, ticks);
        Assert.Equal(0f, t.Position.Y);
        f.Step();
        Assert.Equal(new Vector3(2, 3, 0), t.Position);
        Assert.False(outer.IsActive);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void CompletingASequenceRunsWhatIsLeftInOrderAndLandsAtTheEnd()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var log = new List<string>();
        var sequence = f.Tweens.Sequence()
            .Append(t.MoveTo(new Vector3(1, 0, 0), 1f))
            .AppendCallback(() => log.Add("half"))
            .Append(t.MoveTo(new Vector3(1, 0, 1), 1f).OnComplete(() => log.Add("second")))
            .OnComplete(() => log.Add("sequence"));
        f.Step(2);

        // Only 0.2 s of 2 s has run, so the callback and the whole second move are still ahead and
        // must run in timeline order.
        sequence.Complete();
        Assert.Equal(new[] { "half", "second", "sequence" }, log);
        Assert.Equal(new Vector3(1, 0, 1), t.Position);
    }

    [Fact]
    public void AKilledChildIsSkippedAndTheSequenceGoesOn()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var spin = t.LocalRotateTo(new Vector3(0, 90, 0), 0.2f);
        var sequence = f.Tweens.Sequence().Append(t.MoveTo(Vector3.One, 0.2f)).Join(spin).Append(t.ScaleTo(2f, 0.2f));
        f.Step();
        // The spin stops halfway through its 0.2 s. Its rotation is kept to show that the sequence
        // neither finishes nor undoes the turn.
        spin.Kill();
        var turned = t.LocalRotation;
        f.Step(4);

        Assert.Equal(Vector3.One, t.Position);
        Assert.Equal(new Vector3(2), t.LocalScale);
        Assert.Equal(turned, t.LocalRotation);
        Assert.False(sequence.IsActive);
    }

    /// <summary>
    /// Five wrong uses give five warnings: appending a tween that already runs, a null, the
    /// sequence itself, a tween that sits in another sequence, and anything after the start. Only
    /// the 0.5 s scale is accepted, so the duration stays 0.5 s.
    /// </summary>
    [Fact]
    public void MisuseIsLoggedAndIgnored()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var running = t.MoveTo(Vector3.One, 1f);
        f.Step();
        var sequence = f.Tweens.Sequence().Append(running).Append(null!);
        sequence.Append(sequence);
        var placed = t.ScaleTo(2f, 0.5f);
        sequence.Append(placed);
        f.Tweens.Sequence().Append(placed);
        f.Step();
        sequence.AppendInterval(5f);

        Assert.Equal(0.5f, sequence.Duration, 5);
        Assert.Equal(5, f.World.Log.WarningCount);
        Assert.Equal(0, f.World.Log.ErrorCount);
    }
}
