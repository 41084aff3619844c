/*
 * Exercises the three singleton bases through small nested managers: one that must be placed in
 * the scene, one that makes itself on demand and one that survives scene loads. Each test adds
 * components to a fresh world, reads the static Instance and, where a rule is broken, looks for
 * the logged message. Instance has to follow the current world, so several tests first give it
 * something to remember and then take that away.
 */
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Tests.Shell;

public sealed class SingletonTests
{
    internal sealed class FloorManager : SingletonBind<FloorManager>
    {
        /// <summary>
        /// Counts OnAwake runs, which shows that a rejected duplicate never gets that far.
        /// </summary>
        public int awakes;
        protected override void OnAwake() => awakes++;
    }

    internal sealed class SelfMade : SingletonFree<SelfMade>
    {
    }

    internal sealed class Survivor : SingletonBindAlive<Survivor>
    {
    }

    [Fact]
    public void ASecondInstanceRemovesItselfAndTheFirstKeepsWorking()
    {
        using var host = new ShellTestHost();
        var first = host.World.CreateObject("first").AddComponent<FloorManager>();
        var second = host.World.CreateObject("second").AddComponent<FloorManager>();

        // The duplicate takes its whole scene object with it, not just the component.
        Assert.True(second.IsDestroyed);
        Assert.True(second.SceneObject.IsDestroyed);
        Assert.Equal((1, 0), (first.awakes, second.awakes));
        Assert.Same(first, FloorManager.Instance);
        Assert.True(host.Lines.Contains(LogLevel.Warning, "[MonoSingleton] Class FloorManager is initialized multiple times"));
    }

    [Fact]
    public void ASceneBoundManagerThatIsAbsentIsReportedAndYieldsNone()
    {
        using var host = new ShellTestHost();
        Assert.Null(FloorManager.Instance);
        Assert.True(host.Lines.Contains(LogLevel.Error, "[Singleton] Class FloorManager must be added to scene before run!"));
    }

    [Fact]
    public void ADestroyedManagerIsForgottenAndTheNextOneIsFoundBySearch()
    {
        using var host = new ShellTestHost();
        var first = host.World.CreateObject("first").AddComponent<FloorManager>();
        // Reading Instance here makes sure a manager is known before it is destroyed, so the later
        // read proves it was dropped.
        Assert.Same(first, FloorManager.Instance);
        first.SceneObject.Destroy();
        host.Host.Step();

        var inactive = host.World.CreateObject("later", active: false);
        var later = inactive.AddComponent<FloorManager>();
        inactive.SetActive(true);
        Assert.Same(later, FloorManager.Instance);
    }

    [Fact]
    public void AManagerOfAnEndedWorldIsNotHandedToTheNextWorld()
    {
        using (var old = new ShellTestHost())
        {
            old.World.CreateObject("old").AddComponent<FloorManager>();
            Assert.NotNull(FloorManager.Instance);
        }
        using var host = new ShellTestHost();
        // Asked before the new world has any manager, so a reference left from the ended world
        // would show up here.
        Assert.Null(FloorManager.Instance);
        var fresh = host.World.CreateObject("new").AddComponent<FloorManager>();
        Assert.Same(fresh, FloorManager.Instance);
    }

    [Fact]
    public void ASelfMakingManagerMakesItsOwnObjectWhenAskedFor()
    {
        using var host = new ShellTestHost();
        var made = SelfMade.Instance;
        Assert.NotNull(made);
        Assert.Equal("SelfMade", made.SceneObject.Name);
        // The second request must return the object made by the first, not make another.
        Assert.Same(made, SelfMade.Instance);
        Assert.True(host.Lines.Contains(LogLevel.Warning, "[Singleton] Class SelfMade not found! Create empty instance"));
    }

    [Fact]
    public void AliveManagersAreKeptAcrossSceneLoads()
    {
        using var host = new ShellTestHost();
        var alive = host.World.CreateObject("alive").AddComponent<Survivor>();
        // The ordinary manager is the control: its destruction proves the load really cleared the
        // old scene.
        var plain = host.World.CreateObject("plain").AddComponent<FloorManager>();
        host.World.Scenes.Register("Next", static (_, _) => [1f]);

        host.World.Scenes.LoadSceneAsync("Next");
        // The load is asynchronous and needs a few frames to finish.
        host.Host.Step(4);

        Assert.False(alive.IsDestroyed);
        Assert.True(plain.IsDestroyed);
        Assert.Same(alive, Survivor.Instance);
    }
}
