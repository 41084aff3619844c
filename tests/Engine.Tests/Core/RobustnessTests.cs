/*
 * Puts the engine through faults and awkward timing that game code can cause, and checks that the
 * world stays consistent and keeps stepping. The cases cover routines, destruction and
 * reparenting, scene loads that overlap or end, damaged data files, and hooks that change the
 * hierarchy while it is being activated or deactivated. Most tests drive a HeadlessHost for a few
 * frames and then look at object state or the log's error count. The file tests write their own
 * temporary folders and delete them afterwards.
 */
using System.Collections;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Data;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Scheduling;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Engine.Tests.Core;

/// <summary>Faults that game code would otherwise trip over: each keeps the frame loop going.</summary>
public sealed class RobustnessTests
{
    private sealed class Starter : Component
    {
        public int Steps;
        /// <summary>
        /// One-shot switch: Update clears it before starting the routine, so later frames do not
        /// start another.
        /// </summary>
        public bool StartIt;

        protected override void Update()
        {
            if (!StartIt) return;
            StartIt = false;
            StartRoutine(Count());
        }

        private IEnumerator Count()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    [Fact]
    public void AThrowingWaitConditionEndsItsRoutineAndTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        var laterRan = false;
        host.World.Scheduler.StartRoutine(Wait());
        // Scheduled after the failing routine, so its callback shows that the scheduler still
        // served its other work.
        host.World.Scheduler.DelayedCall(0.05f, () => laterRan = true);
        host.Step(10);
        Assert.True(laterRan);
        Assert.Equal(0, host.World.Scheduler.RoutineCount);
        Assert.Equal(1, host.World.Log.ErrorCount);

        static IEnumerator Wait()
        {
            string? missing = null;
            // missing is null, so evaluating the condition throws. The fault therefore arises
            // while the scheduler polls the wait, not in the routine's own body.
            yield return new WaitUntil(() => missing!.Length > 0);
        }
    }

    [Fact]
    public void ARoutineStartedInUpdateWaitsAFrameForItsFirstYield()
    {
        using var host = new HeadlessHost();
        var s = host.World.CreateObject("s").AddComponent<Starter>();
        host.Step();
        s.StartIt = true;
        host.Step(3);
        // The routine counts once when started in the first of these frames and once in each of
        // the next two. Resuming it again in the frame that started it would give 4.
        Assert.Equal(3, s.Steps);
    }

    [Fact]
    public void AChildTakenFromAParentBeingDestroyedSurvives()
    {
        using var host = new HeadlessHost();
        var shelf = host.World.CreateObject("shelf");
        var item = host.World.CreateObject("item", shelf.Transform);
        // Marks the child along with its parent, but nothing is destroyed until the frame ends,
        // which leaves time to take the child out.
        shelf.Destroy();
        Assert.True(item.IsDestroying);
        item.Transform.SetParent(null);
        Assert.False(item.IsDestroying);
        host.Step();
        Assert.True(shelf.IsDestroyed);
        Assert.False(item.IsDestroyed);
        // The rescue must only cancel the inherited destruction; the item can still be destroyed
        // in its own right.
        item.Destroy();
        host.Step();
        Assert.True(item.IsDestroyed);
    }

    [Fact]
    public void ASceneChangeKillsTheTweensOfTheEndingSceneOnly()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        world.Scenes.Register("a", (w, _) => Build(w, "inA"));
        world.Scenes.Register("b", (w, _) => Build(w, "inB"));
        var panel = world.CreateObject("panel");
        // Keeps panel through the single load of "b", so its tween has a living target while inA
        // goes away with its scene.
        panel.KeepAlive = true;
        world.Scenes.LoadSceneAsync("a");
        host.Step(3);
        var inA = world.FindObject("inA")!;
        // The two tweens have the same target and length, so the only difference between them is
        // which object they move.
        var sceneTween = inA.Transform.MoveTo(new(5, 0, 0), 10f);
        var keptTween = panel.Transform.MoveTo(new(5, 0, 0), 10f);
        world.Scenes.LoadSceneAsync("b");
        host.Step(3);
        Assert.False(sceneTween.IsActive);
        Assert.True(keptTween.IsActive);

        static IEnumerable<float> Build(World w, string name)
        {
            w.CreateObject(name);
            yield break;
        }
    }

    [Fact]
    public void ANewerSingleLoadSupersedesOneStillBuilding()
    {
        using var host = new HeadlessHost();
        var world = host.World;
        world.Scenes.Register("slow", Slow);
        world.Scenes.Register("fast", (w, _) => Fast(w));
        var first = world.Scenes.LoadSceneAsync("slow");
        // Far enough for the slow build to begin but not finish: it waits for a frame after each
        // of its five objects.
        host.Step(2);
        var second = world.Scenes.LoadSceneAsync("fast");
        host.Step(10);
        Assert.False(first.Succeeded);
        Assert.True(second.Succeeded);
        // Objects the abandoned build had already created must be gone too, not just its load
        // reported as failed.
        Assert.DoesNotContain(world.Objects, o => o.Name.StartsWith("slow", StringComparison.Ordinal));

        static IEnumerable<float> Slow(World w, Engine.Scenes.Scene s)
        {
            for (var i = 0; i < 5; i++)
            {
                w.CreateObject("slow" + i);
                yield return i / 5f;
                yield return Engine.Scenes.SceneStep.WaitFrame;
            }
        }

        static IEnumerable<float> Fast(World w)
        {
            w.CreateObject("fast");
            yield break;
        }
    }

    public sealed class Named : DataAsset
    {
        /// <summary>
        /// The initial values double as the expected results: a refused name or a null in the file
        /// must leave them in place.
        /// </summary>
        public string Title = "default";
        public List<int> Levels = new() { 1, 2 };
    }

    [Fact]
    public void DataAssetNamesCannotLeaveTheContentFolderAndNullsKeepDefaults()
    {
        var content = Path.Combine(Path.GetTempPath(), "sf-null-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(content, "data"));
        // Sits one level above the data folder, exactly where "../secret" would lead. Reading
        // "stolen" would mean the name had escaped.
        File.WriteAllText(Path.Combine(content, "secret.json"), "{\"Title\":\"stolen\"}");
        File.WriteAllText(Path.Combine(content, "data", "nulls.json"), "{\"Title\":null,\"Levels\":null}");
        try
        {
            using var host = new HeadlessHost(new WorldOptions { ContentPath = content });
            Assert.Equal("default", host.World.DataAssets.Get<Named>("../secret").Title);
            var nulls = host.World.DataAssets.Get<Named>("nulls");
            Assert.Equal("default", nulls.Title);
            Assert.Equal(new[] { 1, 2 }, nulls.Levels);
            Assert.Equal(2, host.World.Log.ErrorCount);
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before its content
            // folder is deleted.
            Directory.Delete(content, true);
        }
    }

    [Fact]
    public void APreferencesFileWithADuplicateKeyIsSetAside()
    {
        var data = Path.Combine(Path.GetTempPath(), "sf-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"a\":1,\"a\":2}");
        using (var host = new HeadlessHost(new WorldOptions { DataPath = data }))
        {
            // Neither 1 nor 2 is accepted: a duplicate key rejects the whole file, and GetInt
            // returns its default of 0.
            Assert.Equal(0, host.World.Preferences.GetInt("a"));
            Assert.True(File.Exists(Path.Combine(data, "prefs.json.bad")));
        }
        Directory.Delete(data, true);
    }

    private sealed class Leaver : Component
    {
        /// <summary>
        /// Removes the object from its parent's children while the parent's activation is still
        /// working through them.
        /// </summary>
        protected override void OnEnable() => Transform.SetParent(null);
    }

    [Fact]
    public void AChildThatLeavesInItsOnEnableDoesNotStrandItsSibling()
    {
        using var host = new HeadlessHost();
        var parent = host.World.CreateObject("p", active: false);
        var leaver = host.World.CreateObject("c0", parent.Transform);
        leaver.AddComponent<Leaver>();
        // Comes after the leaver among the children, so a walk by index would skip it once c0 has
        // left and c1 has moved into its place.
        var sibling = host.World.CreateObject("c1", parent.Transform);
        parent.SetActive(true);
        Assert.True(sibling.ActiveInHierarchy);
        Assert.True(leaver.ActiveInHierarchy);
        Assert.Null(leaver.Transform.Parent);
    }

    private sealed class Stubborn : Component
    {
        /// <summary>
        /// Turns the object back on from within its own deactivation, so one SetActive call is
        /// nested inside another.
        /// </summary>
        protected override void OnDisable() => SceneObject.SetActive(true);
    }

    private sealed class Plain : Component
    {
    }

    [Fact]
    public void ADisableHookThatReactivatesItsObjectLeavesEveryComponentEnabled()
    {
        using var host = new HeadlessHost();
        var obj = host.World.CreateObject("o");
        obj.AddComponent<Stubborn>();
        // Added after Stubborn, so the outer deactivation could still reach it once the nested
        // activation is done and leave it disabled on an active object.
        var plain = obj.AddComponent<Plain>();
        obj.SetActive(false);
        Assert.True(obj.ActiveInHierarchy);
        Assert.True(plain.IsActiveAndEnabled);
    }
}
