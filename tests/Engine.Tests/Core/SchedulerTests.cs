/*
 * Checks timed work on the frame loop: routines, awaited delays, delayed calls and posts from
 * another thread. A HeadlessHost with a known frame length supplies the time, so the frame in
 * which something falls due can be worked out by hand. Worker starts work as a component and
 * records the outcome in public fields, which the tests read between steps; that work must end
 * when its object is deactivated. Other tests call World.Scheduler or World.MainThread directly,
 * without a component.
 */
using System.Collections;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Scheduling;

namespace Shopfloor.Engine.Tests.Core;

public sealed class SchedulerTests
{
    private sealed class Worker : Component
    {
        public int Steps;
        public bool DelayFinished;
        public bool DelayCancelled;

        /// <summary>
        /// Has no end of its own, so only its owner can stop it. It counts before waiting, so the
        /// first count does not need 0.1 s to pass.
        /// </summary>
        public IEnumerator Count()
        {
            while (true)
            {
                Steps++;
                yield return new WaitForSeconds(0.1f);
            }
        }

        /// <summary>
        /// Being async void, it returns no task to await, and its outcome shows only in the two
        /// flags. The cancellation has to be caught here because no caller could observe it.
        /// </summary>
        public async void WaitThenMark(int ms)
        {
            try
            {
                await Delay(ms);
                DelayFinished = true;
            }
            catch (OperationCanceledException)
            {
                DelayCancelled = true;
            }
        }
    }

    [Fact]
    public void RoutinesDelaysAndCallsStopWithTheirOwner()
    {
        using var host = new HeadlessHost(frameSeconds: 0.05f);
        var obj = host.World.CreateObject("w");
        var w = obj.AddComponent<Worker>();
        var called = false;
        host.Step();
        w.StartRoutine(w.Count());
        w.WaitThenMark(500);
        w.DelayedCall(0.5f, () => called = true);
        // About five frames of 0.05 s: time for at least two counts 0.1 s apart, but short of the
        // 0.5 s that the delay and the call need, so both are still pending when the object is
        // switched off.
        host.RunFor(0.25);
        var stepsBefore = w.Steps;
        Assert.True(stepsBefore >= 2);

        obj.SetActive(false);
        // Runs well past the 0.5 s mark, so a delay or call that outlived its owner would show up.
        host.RunFor(1.0);

        Assert.Equal(stepsBefore, w.Steps);
        Assert.True(w.DelayCancelled);
        Assert.False(w.DelayFinished);
        Assert.False(called);
    }

    [Fact]
    public void DelayResumesOnTheFrameLoopAfterItsTime()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        var w = host.World.CreateObject("w").AddComponent<Worker>();
        host.Step();
        w.WaitThenMark(300);
        // Two frames of 0.1 s make 200 ms, short of the 300 asked for; the third frame reaches it.
        host.Step(2);
        Assert.False(w.DelayFinished);
        host.Step(1);
        Assert.True(w.DelayFinished);
    }

    [Fact]
    public void RealtimeDelayIgnoresTimeScale()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1f);
        // With a scale of 0, game time stands still however many frames run. Three frames still
        // add 0.3 s of real time, enough for the 0.2 s realtime call.
        host.World.Time.TimeScale = 0f;
        var scaledDone = false;
        var realDone = false;
        host.World.Scheduler.DelayedCall(0.2f, () => scaledDone = true);
        host.World.Scheduler.DelayedCall(0.2f, () => realDone = true, realtime: true);
        host.Step(3);
        Assert.False(scaledDone);
        Assert.True(realDone);
    }

    [Fact]
    public void CallsDueInOneFrameRunInDueOrderThenScheduleOrder()
    {
        // A single frame lasts a whole second, so the calls at 0.1, 0.2 and 0.3 s fall due
        // together and only the scheduler's ordering decides the result. The two at 0.1 s tie and
        // keep the order in which they were scheduled.
        using var host = new HeadlessHost(frameSeconds: 1f);
        var order = new List<int>();
        var s = host.World.Scheduler;
        s.DelayedCall(0.3f, () => order.Add(3));
        s.DelayedCall(0.1f, () => order.Add(1));
        s.DelayedCall(0.1f, () => order.Add(2));
        var cancelled = s.DelayedCall(0.2f, () => order.Add(99));
        cancelled.Cancel();
        host.Step();
        Assert.Equal(new[] { 1, 2, 3 }, order);
    }

    [Fact]
    public void MainThreadQueueRunsPostsFromOtherThreadsInOrder()
    {
        using var host = new HeadlessHost();
        var seen = new List<int>();
        var threadIds = new HashSet<int>();
        var t = new Thread(() =>
        {
            // The callbacks change the list and the set without a lock, which holds because they
            // run on the thread that steps the host and not on the posting thread.
            for (var i = 0; i < 5; i++) host.World.MainThread.Post(() => { seen.Add(seen.Count); threadIds.Add(Environment.CurrentManagedThreadId); });
        });
        t.Start();
        // Joining before the step guarantees that all five posts are queued when the frame runs.
        t.Join();
        host.Step();
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, seen);
        Assert.Equal(new[] { Environment.CurrentManagedThreadId }, threadIds);
    }
}
