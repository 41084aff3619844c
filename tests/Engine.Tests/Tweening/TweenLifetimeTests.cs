/*
 * Checks how tweens end before their time and what that does to values and callbacks. They may be
 * killed by handle, id, target, owner, object or scene, or end because an owner is disabled, a
 * target is destroyed or a callback throws. Each test starts tweens in a fresh world, ends some of
 * them, usually steps further frames, and then looks at IsActive, the final values and counters
 * raised by callbacks. Tweens that must survive run beside the others, so that killing too much
 * fails as well.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Engine.Tests.Tweening;

public class TweenLifetimeTests
{
    [Fact]
    public void AKilledTweenStaysWhereItIsAndDoesNotComplete()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var completed = 0;
        var killed = 0;
        var tween = t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed++).OnKill(() => killed++);
        f.Step(3);
        tween.Kill();
        var stopped = t.Position;
        // Twenty more frames go well past the tween's 1 s, so a tween that was still alive would
        // move the object or complete.
        f.Step(20);

        Assert.Equal(3f, stopped.X, 4);
        Assert.Equal(stopped, t.Position);
        Assert.Equal(0, completed);
        Assert.Equal(1, killed);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void KillWithCompleteJumpsToTheEndAndRunsOnCompleteOnce()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var order = new List<string>();
        var tween = t.MoveTo(new Vector3(10, 0, 0), 1f).SetDelay(0.5f)
            .OnStart(() => order.Add("start")).OnComplete(() => order.Add("complete")).OnKill(() => order.Add("kill"));
        f.Step();
        // Only 0.1 s of the 0.5 s delay has passed, so the tween has not started. Completing it
        // still runs OnStart first, and the second call finds it ended and does nothing.
        tween.Kill(complete: true);
        tween.Kill(complete: true);
        f.Step(20);

        Assert.Equal(new Vector3(10, 0, 0), t.Position);
        Assert.Equal(new[] { "start", "complete", "kill" }, order);
    }

    [Fact]
    public void ATweenThatCompletesItselfFromItsOwnCallbacksCompletesOnce()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var completed = 0;
        // Declared before the tween is made so that its own callback can capture the handle.
        Tween? move = null;
        move = t.MoveTo(Vector3.One, 1f).OnUpdate(() => move!.Kill(complete: true)).OnComplete(() => completed++);
        Tween? call = null;
        call = f.Tweens.DelayedCall(1f, () => { }).OnStart(() => call!.Complete()).OnComplete(() => completed++);
        // 0.3 s is far short of either duration, so both completions can only come from the
        // callbacks.
        f.Step(3);

        Assert.Equal(2, completed);
        Assert.Equal(Vector3.One, t.Position);
        Assert.False(move.IsActive || call.IsActive);
    }

    /// <summary>
    /// Uses a dead handle while a newer tween runs on the same transform. Complete must move the
    /// object neither to the old end nor to the new one, and Pause must not hold up the new tween,
    /// which still lands after its 0.5 s.
    /// </summary>
    [Fact]
    public void AKilledHandleControlsNothingAfterwards()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var old = t.MoveTo(new Vector3(10, 0, 0), 1f);
        old.Kill();
        var fresh = t.MoveTo(new Vector3(0, 5, 0), 0.5f);

        old.Play();
        old.Complete();
        Assert.Equal(Vector3.Zero, t.Position);
        old.Pause();
        Assert.False(old.IsPaused);
        f.Step(5);

        Assert.False(old.IsActive);
        Assert.False(fresh.IsActive);
        Assert.Equal(new Vector3(0, 5, 0), t.Position);
    }

    [Fact]
    public void KillByIdOrTargetOnlyStopsTheMatchingTweens()
    {
        using var f = new TweenFixture();
        var a = f.Make(name: "a");
        var b = f.Make(name: "b");
        var moveA = a.MoveTo(Vector3.One, 1f);
        var scaleA = a.ScaleTo(3f, 1f);
        var moveB = b.MoveTo(Vector3.One, 1f);
        var tagged = f.Tweens.Value(0f, 1f, 1f, _ => { }).SetId("pulse");

        // Kill returns how many tweens it ended: two that target a, one with the id, and none for
        // an unknown id.
        Assert.Equal(2, f.Tweens.Kill(a));
        Assert.Equal(1, f.Tweens.Kill("pulse"));
        Assert.Equal(0, f.Tweens.Kill("nothing"));
        Assert.False(moveA.IsActive || scaleA.IsActive || tagged.IsActive);
        Assert.True(moveB.IsActive);
        Assert.True(f.Tweens.IsTweening(b));
        Assert.False(f.Tweens.IsTweening(a));
    }

    [Fact]
    public void PausedTweensHoldAndPickUpWhereTheyStopped()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var tween = t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        f.Step(2);
        tween.Pause();
        // The 0.5 s spent paused is not counted: Elapsed stays at 0.2 s, and three more frames
        // lead to 5, not 10.
        f.Step(5);
        Assert.Equal(2f, t.Position.X, 4);
        Assert.Equal(0.2f, tween.Elapsed, 4);

        tween.Play();
        f.Step(3);
        Assert.Equal(5f, t.Position.X, 4);
    }

    /// <summary>
    /// A tween belongs to the level if it moves something there, or if it has neither target nor
    /// owner, as the timer here. The sequence goes too: its owner is kept alive, but its child
    /// targets the prop. What only concerns the kept object stays.
    /// </summary>
    [Fact]
    public void KillingAllOfASceneLeavesAKeptAliveObjectsTweensRunning()
    {
        using var f = new TweenFixture();
        var level = f.World.Scenes.ActiveScene;
        var prop = f.Make(name: "prop");
        var panelObj = f.World.CreateObject("kept overlay");
        panelObj.KeepAlive = true;
        var panel = panelObj.AddComponent<FadeProbe>();

        var propMove = prop.MoveTo(Vector3.One, 1f);
        var levelTimer = f.Tweens.DelayedCall(1f, () => { });
        var panelFade = panel.FadeTo(0f, 1f);
        var panelBar = f.Tweens.Value(0f, 1f, 1f, _ => { }).SetOwner(panel);
        var levelSequence = f.Tweens.Sequence().Append(f.Tweens.Value(0f, 1f, 1f, _ => { }).SetTarget(prop))
            .SetOwner(panel);

        var killed = f.Tweens.KillAllOfScene(level);
        f.Step();

        // The prop's move, the timer and the sequence; a sequence counts once and its child is not
        // added.
        Assert.Equal(3, killed);
        Assert.False(propMove.IsActive);
        Assert.False(levelTimer.IsActive);
        Assert.False(levelSequence.IsActive);
        Assert.True(panelFade.IsPlaying);
        Assert.True(panelBar.IsPlaying);
    }

    [Fact]
    public void KillAllOfAnObjectTakesItsChildrenAndSequencesThatMoveThem()
    {
        using var f = new TweenFixture();
        var root = f.Make(name: "root");
        var child = f.Make(name: "child", parent: root);
        var other = f.Make(name: "other");
        var rootMove = root.MoveTo(Vector3.One, 1f);
        var childSpin = child.LocalRotateTo(new Vector3(0, 90, 0), 1f);
        // Its first step moves an unrelated object, but the second scales the child, which is
        // enough for the whole sequence to be killed.
        var sequence = f.Tweens.Sequence().Append(other.MoveTo(Vector3.One, 0.5f)).Append(child.ScaleTo(2f, 0.5f));
        var otherScale = other.ScaleTo(2f, 1f);

        // The root's move, the child's turn and the sequence. KillAll then finds just the scale
        // left on the other object.
        Assert.Equal(3, f.Tweens.KillAllOf(root.SceneObject));
        Assert.False(rootMove.IsActive || childSpin.IsActive || sequence.IsActive);
        Assert.True(otherScale.IsActive);
        Assert.Equal(1, f.Tweens.KillAll());
    }

    [Fact]
    public void DisablingOrDestroyingTheOwnerKillsItsTweensWithoutCompleting()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var owner = t.SceneObject.AddComponent<FadeProbe>();
        var completed = 0;
        var move = t.MoveTo(Vector3.One, 1f).SetOwner(owner).OnComplete(() => completed++);
        var call = f.Tweens.DelayedCall(0.5f, () => completed++).SetOwner(owner);
        // Has no owner, so disabling the component must not touch it even though it works on the
        // same object. It finishes at 1 s, within the twelve frames run by then.
        var free = t.ScaleTo(2f, 1f);
        f.Step(2);

        owner.Enabled = false;
        // Passes the call's 0.5 s and the move's 1 s, so either would have raised the counter if
        // it were still alive.
        f.Step(10);
        Assert.False(move.IsActive);
        Assert.False(call.IsActive);
        Assert.Equal(0, completed);
        Assert.False(free.IsActive);
        Assert.Equal(new Vector3(2), t.LocalScale);

        // Disabled owners start nothing; a destroyed owner takes its tweens with it.
        Assert.False(t.MoveTo(Vector3.Zero, 1f).SetOwner(owner).IsActive);
        owner.Enabled = true;
        var again = t.MoveTo(Vector3.Zero, 1f).SetOwner(owner);
        owner.Destroy();
        f.Step();
        Assert.False(again.IsActive);
    }

    [Fact]
    public void TweensOwnedByAComponentCanBeKilledThroughIt()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var owner = t.SceneObject.AddComponent<FadeProbe>();
        var owned = f.Tweens.Value(0f, 1f, 1f, _ => { }).SetOwner(owner);
        var fade = owner.FadeTo(0.5f, 1f);
        var other = f.Tweens.Value(0f, 1f, 1f, _ => { });

        // Counts the tween that names the component as owner and the fade that has it as target.
        // With complete set, the fade lands on 0.5 at once, without a frame being stepped.
        Assert.Equal(2, f.Tweens.KillAllOf(owner, complete: true));
        Assert.False(owned.IsActive);
        Assert.Equal(0.5f, owner.Alpha);
        Assert.True(other.IsActive);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweensQuietly()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var probe = t.SceneObject.AddComponent<FadeProbe>();
        var completed = 0;
        var move = t.MoveTo(Vector3.One, 1f).OnComplete(() => completed++);
        var fade = probe.FadeTo(0f, 1f).OnComplete(() => completed++);
        var value = f.Tweens.Value(0f, 1f, 1f, _ => completed += 0).SetTarget(t.SceneObject).OnComplete(() => completed++);
        var other = f.Make(name: "other");
        // The sequence outlives its destroyed child: the scale dies with its target, and the move
        // of the other object still runs and completes the whole.
        var sequence = f.Tweens.Sequence().Append(t.ScaleTo(2f, 0.3f)).Append(other.MoveTo(Vector3.One, 0.3f))
            .OnComplete(() => completed += 10);
        f.Step(2);

        t.SceneObject.Destroy();
        f.Step(10);
        // Completing a tween that ended with its target must neither run OnComplete nor write to
        // the destroyed object.
        move.Kill(complete: true);

        Assert.False(move.IsActive || fade.IsActive || value.IsActive);
        // The single tweens would add 1 each and the sequence adds 10, so exactly 10 means that
        // the sequence alone completed.
        Assert.Equal(10, completed);
        Assert.Equal(Vector3.One, other.Position);
        Assert.False(sequence.IsActive);
        Assert.Equal(0, f.World.Log.ErrorCount);
        Assert.Equal(0, f.World.Log.WarningCount);
    }

    /// <summary>
    /// The two failures differ in effect. A throwing OnUpdate is logged while its move goes on to
    /// the end and completes; a throwing setter ends its tween, here long before its 1 s is up.
    /// </summary>
    [Fact]
    public void ACallbackThatThrowsIsLoggedAndTheOthersGoOn()
    {
        using var f = new TweenFixture();
        var t = f.Make();
        var after = 0;
        t.MoveTo(Vector3.One, 0.2f).OnUpdate(() => throw new InvalidOperationException("boom")).OnComplete(() => after++);
        var setterFails = f.Tweens.Value(0f, 1f, 1f, _ => throw new InvalidOperationException("bad setter"));
        f.Step(3);

        Assert.Equal(Vector3.One, t.Position);
        Assert.Equal(1, after);
        Assert.False(setterFails.IsActive);
        // A lower bound, since a callback that throws in several frames may be logged more than
        // once.
        Assert.True(f.World.Log.ErrorCount >= 2);
    }
}
