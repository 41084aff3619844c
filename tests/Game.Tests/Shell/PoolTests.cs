/*
 * Exercises PoolManager, which keeps inactive copies of a template, hands them out on Spawn and
 * takes them back on Recycle. Each test first makes a ShellTestHost, whose world supplies the
 * manager that the static calls work on, so the host must exist before any pool call. Copies move
 * between a pooled and a spawned count, and the tests follow both. Where a copy may be destroyed,
 * the host is usually stepped once before the result is checked.
 */
using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Logging;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Tests.Shell;

public sealed class PoolTests
{
    private sealed class Bill : Component
    {
    }

    /// <summary>
    /// Returns a new template per call. Pools belong to a template, so a test must keep one
    /// instance and use it throughout.
    /// </summary>
    private static Template BillTemplate() => new("Bill", static o => o.AddComponent<Bill>());

    [Fact]
    public void APoolStartsWithInactiveCopiesUnderTheKeptManager()
    {
        using var host = new ShellTestHost();
        var template = BillTemplate();
        PoolManager.CreatePool(template, 3);
        // A second request for the same template does nothing: the count below stays 3, not 10 or
        // 13.
        PoolManager.CreatePool(template, 10);

        Assert.Equal(3, PoolManager.CountPooled(template));
        var pooled = PoolManager.GetPooled(template);
        Assert.All(pooled, o => Assert.False(o.ActiveSelf));
        Assert.All(pooled, o => Assert.True(o.KeepAlive));
        Assert.True(template.ActiveSelf);
    }

    [Fact]
    public void SpawningUnderAParentPutsAPooledCopyAtTheWorldOrigin()
    {
        using var host = new ShellTestHost();
        var template = BillTemplate();
        template.CreatePool(1);
        var parent = host.World.CreateObject("parent");
        // Moved off the origin so that world and local positions differ: a copy left at local zero
        // would stand at (5, 0, 5).
        parent.Transform.Position = new Vector3(5, 0, 5);
        var waiting = PoolManager.GetPooled(template)[0];

        var spawned = template.Spawn(parent.Transform)!;

        Assert.Same(waiting, spawned);
        Assert.True(spawned.ActiveInHierarchy);
        Assert.Same(parent.Transform, spawned.Transform.Parent);
        Assert.Equal(Vector3.Zero, spawned.Transform.Position);
        Assert.True(PoolManager.IsSpawned(spawned));
    }

    [Fact]
    public void ARecycledCopyIsReusedAndAnEmptyPoolMakesANewOne()
    {
        using var host = new ShellTestHost();
        var template = BillTemplate();
        template.CreatePool();
        var a = PoolManager.Spawn(template, new Vector3(1, 2, 3))!;
        Assert.Equal(new Vector3(1, 2, 3), a.Position);
        a.Recycle();
        Assert.False(a.ActiveSelf);
        // The pool began empty, so the one pooled copy is a, and nothing counts as spawned any
        // more.
        Assert.Equal((1, 0), (template.CountPooled(), template.CountSpawned()));

        var b = PoolManager.Spawn(template)!;
        // The first spawn took the only waiting copy, so this one finds the pool empty and must
        // get a new object.
        var c = PoolManager.Spawn(template)!;
        Assert.Same(a, b);
        Assert.NotSame(b, c);
        Assert.Equal(2, template.CountSpawned());
    }

    [Fact]
    public void ACopyReturnedTwiceIsIgnoredAndKept()
    {
        using var host = new ShellTestHost();
        var template = BillTemplate();
        template.CreatePool();
        var bill = PoolManager.Spawn(template)!;
        bill.Recycle();
        bill.Recycle();
        // Gives a pending destroy the chance to run, so the next assert would notice if the second
        // return had destroyed the copy.
        host.Host.Step();

        Assert.False(bill.IsDestroyed);
        Assert.Equal(1, template.CountPooled());
        Assert.True(host.Lines.Contains(LogLevel.Warning, "already back in its pool"));
    }

    [Fact]
    public void ACopyOfATemplateWithoutAPoolIsDestroyedOnRecycle()
    {
        using var host = new ShellTestHost();
        var template = BillTemplate();
        // No CreatePool came before, so Spawn still makes a copy but does not track it as spawned,
        // and Recycle has no pool to return it to.
        var bill = PoolManager.Spawn(template)!;
        Assert.False(PoolManager.IsSpawned(bill));
        bill.GetComponent<Bill>()!.Recycle();
        host.Host.Step();
        Assert.True(bill.IsDestroyed);
    }

    [Fact]
    public void RecyclingNothingIsReported()
    {
        using var host = new ShellTestHost();
        PoolManager.Recycle(null);
        Assert.True(host.Lines.Contains(LogLevel.Error, "NullReference key on Recycle"));
    }

    [Fact]
    public void PooledCopiesDestroyedMeanwhileAreSkipped()
    {
        using var host = new ShellTestHost();
        var template = BillTemplate();
        template.CreatePool(2);
        var pooled = PoolManager.GetPooled(template);
        pooled[0].Destroy();
        host.Host.Step();

        var spawned = PoolManager.Spawn(template)!;
        // The list is indexed after the spawn, so GetPooled must return a list separate from the
        // pool's own. The destroyed first copy is passed over, and dropped from the count as well.
        Assert.Same(pooled[1], spawned);
        Assert.Equal(0, template.CountPooled());
    }

    [Fact]
    public void AManagerInALaterSceneHandsItsStartupPoolsOverAndGoes()
    {
        using var host = new ShellTestHost();
        var first = PoolManager.Instance!;
        var template = BillTemplate();
        // Created inactive so that the startup pools are filled in before the component wakes;
        // activating it then triggers the handover.
        var second = host.World.CreateObject("pm2", active: false);
        second.AddComponent<PoolManager>(pm => pm.startupPools.Add(new StartupPool(template, 2)));
        second.SetActive(true);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, PoolManager.Instance);
        // The two copies came from the second manager's startup list and are now held by the
        // first.
        Assert.Equal(2, template.CountPooled());
    }

    [Fact]
    public void AnEmptyTemplateAndCopiesGoneWithTheirSceneAreHandled()
    {
        using var host = new ShellTestHost();
        Assert.Null(PoolManager.Spawn(null));
        Assert.Equal(0, PoolManager.CountPooled(null));
        Assert.True(host.Lines.Contains(LogLevel.Error, "empty template"));

        var template = BillTemplate();
        PoolManager.CreatePool(template, 1);
        var root = host.World.CreateObject("store");
        // The pool holds one copy, so the other two are made new; all three hang under root and
        // are destroyed with it.
        for (var i = 0; i < 3; i++) PoolManager.Spawn(template, root.Transform);
        root.Destroy();
        host.Host.Step();
        Assert.Equal(0, PoolManager.CountSpawned(template));
        // The empty template has already logged an error, so the check is that RecycleAll adds
        // none, not that the count is zero.
        var errors = host.World.Log.ErrorCount;
        PoolManager.RecycleAll();
        Assert.Equal(errors, host.World.Log.ErrorCount);
    }
}
