/*
 * Checks an animator's states, transitions, parameters and timed events by stepping a headless
 * host and reading the animator afterwards. The constructor gives each test a new host and the
 * states Idle, Walk and Wave, of which Wave is created with looping off. Idle is added first and
 * is the state the tests expect to start in. The expected counts follow from clip lengths,
 * playback speed and the time run.
 */
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;

namespace Shopfloor.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    // Frames of 1/50 s so that clip times land on whole frames.
    private readonly HeadlessHost _host = new(frameSeconds: 0.02f);
    private readonly Animator _animator;

    public AnimatorTests()
    {
        _animator = _host.World.CreateObject("model").AddComponent<Animator>();
        _animator.AddState("Idle", 1f);
        _animator.AddState("Walk", 0.8f);
        _animator.AddState("Wave", 0.5f, loop: false);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TriggerStartsItsTransitionOnceAndIsUsedUp()
    {
        // The any-state transition has only the trigger as its condition. Were the trigger not
        // used up, it could start Wave again after the return to Idle.
        _animator.AddAnyTransition("Wave")!.When("wave", AnimatorConditionMode.If);
        _animator.AddTransition("Wave", "Idle")!.AfterExitTime(1f);
        Assert.Equal("Idle", _animator.CurrentStateName);

        _animator.SetTrigger("wave");
        _host.Step();
        Assert.Equal("Wave", _animator.CurrentStateName);
        Assert.False(_animator.IsTriggerSet("wave"));

        // Wave lasts 0.5 s, so it still plays after the first 0.3 s and has passed its exit time
        // of one full play after 0.6 s.
        _host.RunFor(0.3);
        Assert.Equal("Wave", _animator.CurrentStateName);
        _host.RunFor(0.3);
        Assert.Equal("Idle", _animator.CurrentStateName);
    }

    [Fact]
    public void ParameterConditionsMoveBetweenStatesAndCrossFadesBlend()
    {
        _animator.AddTransition("Idle", "Walk")!.When("speed", AnimatorConditionMode.Greater, 0.1f).WithDuration(0.2f);
        _animator.AddTransition("Walk", "Idle")!.When("speed", AnimatorConditionMode.Less, 0.1f);
        _animator.AddAnyTransition("Wave")!.WhenTrue("Busy").WhenTrue("Carry");

        // The value is below the 0.1 threshold, so three frames must change nothing.
        _animator.SetFloat("speed", 0.05f);
        _host.Step(3);
        Assert.Equal("Idle", _animator.CurrentStateName);

        _animator.SetFloat("speed", 2f);
        _host.Step();
        Assert.Equal("Walk", _animator.CurrentStateName);
        Assert.Equal("Idle", _animator.PreviousState?.Name);
        // One frame of 0.02 s is a tenth of the 0.2 s fade, so the weight should be near 0.1.
        Assert.InRange(_animator.FadeWeight, 0.05f, 0.15f);
        // Together with the frame before, this is longer than the fade, so the weight must have
        // come to rest at 1.
        _host.RunFor(0.2);
        Assert.False(_animator.IsInTransition);
        Assert.Equal(1f, _animator.FadeWeight);

        // Every condition must hold: one bool alone does nothing.
        _animator.SetBool("Busy", true);
        _host.Step();
        Assert.Equal("Walk", _animator.CurrentStateName);
        _animator.SetBool("Carry", true);
        _host.Step();
        Assert.Equal("Wave", _animator.CurrentStateName);
        // Both bools stay true, so the conditions go on holding while Wave is already the current
        // state; it must remain so.
        _host.Step(5);
        Assert.Equal("Wave", _animator.CurrentStateName);
    }

    [Fact]
    public void TimedEventsFireEachLoopAndScaleWithPlaybackSpeed()
    {
        var starts = 0;
        var halves = 0;
        var named = new List<string>();
        var idle = _animator.GetState("Idle")!;
        idle.AddEvent(0f, () => starts++);
        idle.AddEvent(0.5f, () => halves++);
        _animator.GetState("Wave")!.AddEvent(0.5f, "EndSit");
        _animator.EventRaised += named.Add;

        // Idle is 1 s long. In 3.2 s it passes its start at 0, 1, 2 and 3 s, which makes four, and
        // its middle at 0.5, 1.5 and 2.5 s, which makes three.
        _host.RunFor(3.2);
        Assert.Equal(4, starts);
        Assert.Equal(3, halves);

        // At double speed 1 s of running moves clip time from 3.2 to 5.2 s, past 3.5 and 4.5, so
        // the three halves become five.
        _animator.Speed = 2f;
        _host.RunFor(1.0);
        Assert.Equal(5, halves);

        // Wave does not loop: however long it runs past its end, the named event comes once and
        // the normalized time stays at 1.
        _animator.Play("Wave");
        _host.RunFor(2.0);
        Assert.Equal(new[] { "EndSit" }, named);
        Assert.Equal(1f, _animator.NormalizedTime);
    }

    [Fact]
    public void SpeedParameterAndSwappedClipSetTheCyclePace()
    {
        var work = _animator.AddState("Work", 1f);
        var cycles = 0;
        work.AddEvent(1f, () => cycles++);
        work.SpeedParameter = "workRate";

        // A 2 s clip put into the state, played so that one cycle takes 0.5 s.
        work.ClipKey = "Hammer";
        work.Length = 2f;
        // The rate is 4, so the 2 s clip takes 0.5 s per cycle. In 1.6 s cycles end at 0.5, 1.0
        // and 1.5 s, which gives the three counted below.
        _animator.SetFloat("workRate", 2f / 0.5f);
        _animator.Play("Work", 0f);
        _host.RunFor(1.6);

        Assert.Equal(3, cycles);
        Assert.Equal("Hammer", _animator.CurrentState!.ClipKey);
    }

    [Fact]
    public void EventThatSwitchesStateEndsTheOldStatesEvents()
    {
        var late = 0;
        var idle = _animator.GetState("Idle")!;
        idle.AddEvent(0.2f, () => _animator.Play("Walk"));
        idle.AddEvent(0.3f, () => late++);

        // A single frame of 0.3 s covers both events. The one at 0.2 s switches to Walk, so the
        // one at 0.3 s, due in the same frame, must no longer run.
        _host.StepFrame(0.3);

        Assert.Equal("Walk", _animator.CurrentStateName);
        Assert.Equal(0, late);
    }

    [Fact]
    public void DisablingReturnsToTheDefaultStateAndValuesUnlessKept()
    {
        _animator.Play("Walk");
        _animator.SetBool("Walk", true);
        _animator.SetTrigger("go");

        // No frame is stepped between off and on, so the reset has to come from the switching
        // itself.
        _animator.SceneObject.SetActive(false);
        _animator.SceneObject.SetActive(true);
        Assert.Equal("Idle", _animator.CurrentStateName);
        Assert.False(_animator.GetBool("Walk"));
        Assert.False(_animator.IsTriggerSet("go"));

        // From here only the kept state is checked, not the parameters.
        _animator.KeepStateOnDisable = true;
        _animator.Play("Walk");
        _animator.SceneObject.SetActive(false);
        _animator.SceneObject.SetActive(true);
        Assert.Equal("Walk", _animator.CurrentStateName);
    }

    [Fact]
    public void UnknownStatesAndMismatchedParameterTypesAreLoggedAndIgnored()
    {
        // The first use makes "Walk" a bool parameter, which is what turns the SetFloat below into
        // a type mismatch.
        _animator.SetBool("Walk", true);

        _animator.Play("Dance");
        _animator.SetFloat("Walk", 3f);
        Assert.Null(_animator.AddTransition("Idle", "Dance"));

        Assert.Equal("Idle", _animator.CurrentStateName);
        Assert.True(_animator.GetBool("Walk"));
        // One warning each for playing "Dance", setting the bool as a float and adding a
        // transition to "Dance". The count is exact, so a warning from the setup would fail the
        // test too.
        Assert.Equal(3, _host.World.Log.WarningCount);
    }
}
