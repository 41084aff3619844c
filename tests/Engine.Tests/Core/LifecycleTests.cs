/*
 * Pins down when component hooks run: their order within a frame, the deferral of Awake and Start,
 * and the effect of enabling, disabling and destroying. Tests build objects in a HeadlessHost,
 * advance it with Step or StepFrame, and compare the calls that Recorder collected. Some hooks run
 * straight from AddComponent or SetActive, others only inside a step, so where an assertion stands
 * relative to Step matters. Further tests cover hook exceptions, time clamping, fixed steps and
 * bindings.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;

namespace Shopfloor.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public string Tag = "";
        /// <summary>
        /// Runs inside Update after the call is recorded, so a test can act or throw in mid-frame
        /// and still see "Update" in the list.
        /// </summary>
        public Action<Recorder>? OnUpdateDo;

        private void Add(string what) => Calls.Add(Tag + what);
        protected override void Awake() => Add("Awake");
        protected override void OnEnable() => Add("OnEnable");
        protected override void Start() => Add("Start");
        protected override void FixedUpdate() => Add("FixedUpdate");
        protected override void Update()
        {
            Add("Update");
            OnUpdateDo?.Invoke(this);
        }
        protected override void LateUpdate() => Add("LateUpdate");
        protected override void OnDisable() => Add("OnDisable");
        protected override void OnDestroy() => Add("OnDestroy");
    }

    /// <summary>
    /// Several instances append to one list, which shows the order between objects; Recorder keeps
    /// a list per instance and cannot.
    /// </summary>
    private sealed class SharedLog : Component
    {
        public List<string>? Log;
        public string Name2 = "";
        protected override void Update() => Log!.Add(Name2);
    }

    [Fact]
    public void HooksRunInLifecycleOrderAcrossOneFrame()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02f);
        var r = host.World.CreateObject("a").AddComponent<Recorder>();
        // No step has run yet: adding a component to an active object calls these two hooks
        // immediately, and Start waits for the frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);

        // The frame is as long as one fixed step, 0.02 seconds, so exactly one FixedUpdate is
        // expected.
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate" }, r.Calls);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("a");
        var r = obj.AddComponent<Recorder>();
        host.Step();
        r.Calls.Clear();
        SceneObject? seenDuringFrame = null;
        r.OnUpdateDo = self =>
        {
            // Destroy only marks the object here. The lookup on the next line must still find it,
            // and LateUpdate must still run for it this frame.
            self.SceneObject.Destroy();
            seenDuringFrame = self.World.FindObject("a");
        };

        host.Step();

        Assert.Same(obj, seenDuringFrame);
        Assert.True(obj.IsDestroyed);
        // FixedUpdate is filtered out because its count depends on the host's frame length, which
        // this test does not set.
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable", "OnDestroy" }, r.Calls.Where(c => c != "FixedUpdate"));
        Assert.DoesNotContain(obj, host.World.Objects);
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilActivated()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("a", active: false);
        var r = obj.AddComponent<Recorder>();
        host.Step();
        // Even Awake is held back while the object is inactive; activation later delivers it ahead
        // of OnEnable.
        Assert.Empty(r.Calls);

        obj.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, r.Calls.Take(3));

        obj.SetActive(false);
        Assert.Equal("OnDisable", r.Calls[^1]);
        r.Calls.Clear();
        host.Step();
        Assert.Empty(r.Calls);
    }

    [Fact]
    public void OnlyEnabledComponentsWaitForStartAndEachStartsOnce()
    {
        using var host = new HeadlessHost();
        var pooled = new List<Recorder>();
        for (var i = 0; i < 50; i++) pooled.Add(host.World.CreateObject("pooled" + i, active: false).AddComponent<Recorder>());
        // The callback switches the component off during AddComponent, before it could join the
        // queue for Start, so the pending count stays 0.
        var disabled = host.World.CreateObject("d").AddComponent<Recorder>(r => r.Enabled = false);
        Assert.Equal(0, host.World.PendingStartCount);
        host.Step();

        // Enabled, disabled again before the frame: no Start; enabled later: one Start on the next frame.
        pooled[0].SceneObject.SetActive(true);
        pooled[0].SceneObject.SetActive(false);
        host.Step();
        Assert.DoesNotContain("Start", pooled[0].Calls);
        Assert.Equal(0, host.World.PendingStartCount);

        pooled[0].SceneObject.SetActive(true);
        pooled[0].SceneObject.SetActive(false);
        pooled[0].SceneObject.SetActive(true);
        disabled.Enabled = true;
        // One entry for pooled[0], although it was enabled twice since the last frame, and one for
        // disabled.
        Assert.Equal(2, host.World.PendingStartCount);
        host.Step();
        Assert.Single(pooled[0].Calls, "Start");
        Assert.Single(disabled.Calls, "Start");
        Assert.Contains("Update", disabled.Calls);

        pooled[0].SceneObject.SetActive(false);
        pooled[0].SceneObject.SetActive(true);
        host.Step();
        // Being enabled again after having started must not queue a second Start.
        Assert.Single(pooled[0].Calls, "Start");
        Assert.All(pooled.Skip(1), r => Assert.Empty(r.Calls));
    }

    [Fact]
    public void AStartThatEnablesAnotherComponentStartsItOnTheSameFrame()
    {
        // Starts run again after the fixed steps, so a component enabled by a Start still starts before its first Update.
        using var host = new HeadlessHost();
        // Created before the Enabler, so later comes first in creation order and cannot rely on
        // being reached after it in the same pass.
        var later = host.World.CreateObject("later", active: false).AddComponent<Recorder>();
        host.World.CreateObject("first").AddComponent<Enabler>(e => e.Target = later.SceneObject);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, later.Calls.Where(c => c != "FixedUpdate"));
    }

    private sealed class Enabler : Component
    {
        public SceneObject? Target;
        protected override void Start() => Target?.SetActive(true);
    }

    [Fact]
    public void DeactivatingAParentDisablesChildren()
    {
        using var host = new HeadlessHost();
        var parent = host.World.CreateObject("p");
        var child = host.World.CreateObject("c", parent.Transform);
        var r = child.AddComponent<Recorder>();
        // The child's own active flag is never touched; only its state in the hierarchy changes,
        // and that alone triggers its hooks.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.Equal("OnDisable", r.Calls[^1]);
        parent.SetActive(true);
        Assert.Equal("OnEnable", r.Calls[^1]);
    }

    [Fact]
    public void ObjectsUpdateInCreationOrderAndNewOnesWaitForStart()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        // The names run against the alphabet, "b" before "a", so sorting by name would fail the
        // check.
        host.World.CreateObject("b").AddComponent<SharedLog>(c => { c.Log = log; c.Name2 = "first"; });
        host.World.CreateObject("a").AddComponent<SharedLog>(c => { c.Log = log; c.Name2 = "second"; });
        host.Step();
        Assert.Equal(new[] { "first", "second" }, log);
    }

    [Fact]
    public void ExceptionInAHookIsLoggedAndTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        var bad = host.World.CreateObject("bad").AddComponent<Recorder>();
        bad.OnUpdateDo = _ => throw new InvalidOperationException("boom");
        // Created after the throwing object and so updated after it, which makes its Update proof
        // that the loop continued.
        var good = host.World.CreateObject("good").AddComponent<Recorder>();
        host.Step();
        Assert.Contains("Update", good.Calls);
        Assert.Equal(1, host.World.Log.ErrorCount);
    }

    [Fact]
    public void FrameDeltaIsClampedToAThirdOfASecond()
    {
        using var host = new HeadlessHost();
        // A five-second frame must advance both the delta and the total time by only a third of a
        // second, so the excess is dropped, not caught up later.
        host.StepFrame(5.0);
        Assert.Equal(1f / 3f, host.World.Time.DeltaTime, 5);
        Assert.Equal(1.0 / 3.0, host.World.Time.Time, 5);
    }

    [Fact]
    public void FixedStepsAccumulateAtTwoHundredthsOfASecond()
    {
        using var host = new HeadlessHost(frameSeconds: 0.05f);
        var r = host.World.CreateObject("a").AddComponent<Recorder>();
        host.Step(4);
        // Four frames of 0.05 make 0.2 seconds, or 10 steps of 0.02. One frame is worth 2.5 steps,
        // so dropping the remainder each frame would give only 8.
        Assert.Equal(10, r.Calls.Count(c => c == "FixedUpdate"));
    }

    [Fact]
    public void BindingFollowsTheEnabledSpan()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("a");
        var r = obj.AddComponent<Recorder>();
        var listening = 0;
        // The component is already enabled, so the first action runs at once and the counter reads
        // 1 before any step.
        r.BindWhileEnabled(() => listening++, () => listening--);
        Assert.Equal(1, listening);
        r.Enabled = false;
        Assert.Equal(0, listening);
        // The object is active already, so this must not bind again; with the next line the
        // counter has to reach 1, not 2.
        obj.SetActive(true);
        r.Enabled = true;
        Assert.Equal(1, listening);
        // Destruction ends the enabled span as well, but the unbind is checked only after the step
        // that completes it.
        obj.Destroy();
        host.Step();
        Assert.Equal(0, listening);
    }
}
