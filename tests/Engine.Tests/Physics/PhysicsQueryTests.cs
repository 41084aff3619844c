/*
 * Checks the queries of PhysicsWorld: sphere overlaps into a list or a fixed buffer, rays against
 * colliders and against a level plane, and the closest points of box and sphere colliders. Most
 * tests build colliders through the Sphere and Box helpers, change them and query at once, without
 * stepping the host, so a change must count from the next query on. Overlap results come in
 * creation order, which several assertions rely on. The last test checks that warmed-up overlaps
 * allocate nothing and prints their speed.
 */
using System.Diagnostics;
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Physics;
using Xunit.Abstractions;

namespace Shopfloor.Engine.Tests.Physics;

public sealed class PhysicsQueryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ITestOutputHelper _output;

    public PhysicsQueryTests(ITestOutputHelper output) => _output = output;

    private World World => _host.World;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void OverlapSkipsInactiveDisabledAndDestroyingCollidersAndKeepsCreationOrder()
    {
        var first = Sphere("first", new Vector3(0, 0, 0));
        // Created second but switched on after the others, so its place in the results shows that
        // creation counts and not activation.
        var late = World.CreateObject("late", active: false).AddComponent<SphereCollider>();
        var second = Sphere("second", new Vector3(0.5f, 0, 0));
        var doomed = Sphere("doomed", new Vector3(0, 0, 0.5f));
        var disabled = Sphere("disabled", new Vector3(0.2f, 0, 0));
        var hidden = Sphere("hidden", new Vector3(0.3f, 0, 0));
        var far = Sphere("far", new Vector3(10, 0, 0));

        // Re-registering must not move a collider behind newer ones.
        first.Enabled = false;
        first.Enabled = true;
        late.SceneObject.SetActive(true);
        // No step follows, so the object is still being destroyed when the query runs, and must be
        // left out already.
        doomed.SceneObject.Destroy();
        disabled.Enabled = false;
        hidden.SceneObject.SetActive(false);

        var results = new List<Collider>();
        World.Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.Everything, results);
        Assert.Equal(new Collider[] { first, late, second }, results);

        // Three colliders match but the buffer holds two: the query fills it in the same order,
        // drops the rest and returns the number written.
        var buffer = new Collider[2];
        Assert.Equal(2, World.Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.Everything, buffer));
        Assert.Equal(new Collider[] { first, late }, buffer);
        Assert.DoesNotContain(far, results);
    }

    /// <summary>
    /// Layer numbers outside 0 to 31 must add nothing to a mask. C# shifts an int by the count
    /// modulo 32, so an unchecked 1 &lt;&lt; 32 would select layer 0, 40 layer 8 and -1 layer 31,
    /// and spheres stand on those layers to catch it. The last case shows that results follow
    /// creation order, not the order of the mask.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, new[] { 3 })]
    [InlineData(new[] { 0, 31 }, new[] { 0, 31 })]
    [InlineData(new[] { 5 }, new int[0])]
    [InlineData(new[] { -1, 32, 40 }, new int[0])]
    [InlineData(new[] { 8, 3, 0 }, new[] { 0, 3, 8 })]
    public void OverlapReturnsOnlyCollidersOnTheMaskedLayers(int[] maskLayers, int[] expectedLayers)
    {
        foreach (var layer in new[] { 0, 3, 8, 31 })
        {
            Sphere("layer" + layer, Vector3.Zero).SceneObject.Layer = layer;
        }
        var results = new List<Collider>();
        World.Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.GetMask(maskLayers), results);
        Assert.Equal(expectedLayers, results.Select(c => c.Layer).ToArray());
    }

    [Fact]
    public void LayerIsReadAtQueryTimeAndTriggersCanBeLeftOut()
    {
        var moved = Sphere("moved", Vector3.Zero);
        var trigger = Sphere("trigger", Vector3.Zero);
        trigger.IsTrigger = true;
        // Set after the collider was registered, so a layer remembered from creation would miss
        // it.
        moved.SceneObject.Layer = 6;
        var results = new List<Collider>();

        World.Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.GetMask(6), results);
        Assert.Equal(new Collider[] { moved }, results);

        // The mask now admits both spheres, so it is the flag that leaves the trigger out.
        World.Physics.OverlapSphere(Vector3.Zero, 1f, LayerMask.Everything, results, includeTriggers: false);
        Assert.Equal(new Collider[] { moved }, results);
        Assert.True(LayerMask.GetMask(6).Contains(6));
        Assert.False(LayerMask.Everything.Contains(32));
    }

    [Theory]
    // A box 2 long along its own X (scale 2), turned a quarter so that X runs along world -Z: x 9.5..10.5, z -1..1.
    [InlineData(10f, 0f, 3f, 10f, 0f, 1f)]
    [InlineData(12f, 0f, 0f, 10.5f, 0f, 0f)]
    [InlineData(12f, 2f, -3f, 10.5f, 0.5f, -1f)]
    [InlineData(10.2f, 0.1f, -0.5f, 10.2f, 0.1f, -0.5f)]
    public void BoxClosestPointFollowsTheObjectsTurnAndScale(float px, float py, float pz, float ex, float ey, float ez)
    {
        var obj = World.CreateObject("box");
        obj.Transform.Position = new Vector3(10, 0, 0);
        obj.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        obj.Transform.LocalScale = new Vector3(2, 1, 1);
        var box = obj.AddComponent<BoxCollider>();

        // The third case lies beyond three faces and lands on the corner; the last is inside the
        // box and comes back unchanged.
        AssertClose(new Vector3(ex, ey, ez), box.ClosestPoint(new Vector3(px, py, pz)));
    }

    [Theory]
    [InlineData(0f, 5f, 0f, 0f, 3f, 0f)]
    [InlineData(0.2f, 2f, 0f, 0.2f, 2f, 0f)]
    [InlineData(-4f, 2f, 0f, -1f, 2f, 0f)]
    public void SphereClosestPointUsesTheScaledRadiusAndOffset(float px, float py, float pz, float ex, float ey, float ez)
    {
        var obj = World.CreateObject("ball");
        obj.Transform.LocalScale = new Vector3(2, 2, 2);
        // With the object's scale of 2, the centre is at (0, 2, 0) and the radius is 1. From (0,
        // 5, 0) the closest point is therefore (0, 3, 0), and a point inside is returned as it is.
        var sphere = obj.AddComponent<SphereCollider>(s => { s.Center = new Vector3(0, 1, 0); s.Radius = 0.5f; });

        AssertClose(new Vector3(ex, ey, ez), sphere.ClosestPoint(new Vector3(px, py, pz)));
    }

    [Fact]
    public void OverlapSeesAColliderWhereItsParentMovedIt()
    {
        var parent = World.CreateObject("carrier");
        var child = World.CreateObject("item", parent.Transform);
        var box = child.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.2f, 0.2f, 0.2f));
        var results = new List<Collider>();
        // Finds the box at its first place, so that a position kept from this query would show
        // once the parent has moved.
        Assert.Equal(1, World.Physics.OverlapSphere(Vector3.Zero, 0.5f, LayerMask.Everything, results));

        parent.Transform.Position = new Vector3(5, 0, 0);

        Assert.Equal(0, World.Physics.OverlapSphere(Vector3.Zero, 0.5f, LayerMask.Everything, results));
        Assert.Equal(new Collider[] { box }, Query(new Vector3(5, 0, 0), 0.5f));
    }

    [Fact]
    public void RaycastHitsTheNearestColliderOnTheMaskAndNotOneItStartsIn()
    {
        var near = Box("near", new Vector3(0, 0, 5));
        var far = Box("far", new Vector3(0, 0, 10));
        var around = Sphere("around", Vector3.Zero);
        // The ray starts inside this sphere, which must neither be hit nor hide the boxes behind
        // it.
        around.Radius = 2f;
        near.SceneObject.Layer = 2;

        // The direction is 3 long on purpose: the distance must come out in metres, 5 - 0.5 = 4.5,
        // and not in multiples of the direction.
        Assert.True(World.Physics.Raycast(Vector3.Zero, new Vector3(0, 0, 3), 100f, LayerMask.Everything, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(4.5f, hit.Distance, 4);
        AssertClose(new Vector3(0, 0, -1), hit.Normal);

        Assert.True(World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, LayerMask.Everything.Without(2), out hit));
        Assert.Same(far, hit.Collider);
        // The far box begins at z 9.5, beyond the 9 m limit. A zero direction, in the next line,
        // hits nothing.
        Assert.False(World.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 9f, LayerMask.Everything.Without(2), out _));
        Assert.False(World.Physics.Raycast(Vector3.Zero, Vector3.Zero, 100f, LayerMask.Everything, out _));
    }

    /// <summary>
    /// From height 10 along (1, -1, 1) the ray reaches height 0 after ten times the direction, at
    /// (10, 0, 10), so the direction need not have length 1. A level ray and one pointing away from
    /// the plane report no hit.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 1f, -1f, 1f, 0f, 10f, 0f, 10f, true)]
    [InlineData(0f, 10f, 0f, 0f, -1f, 0f, 2f, 0f, 2f, 0f, true)]
    [InlineData(0f, 10f, 0f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, false)]
    [InlineData(0f, 10f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 0f, false)]
    public void RaycastPlaneFindsTheGroundUnderARay(float ox, float oy, float oz, float dx, float dy, float dz, float height,
        float ex, float ey, float ez, bool hits)
    {
        Assert.Equal(hits, PhysicsWorld.RaycastPlane(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), height, out var point));
        if (hits) AssertClose(new Vector3(ex, ey, ez), point);
    }

    [Fact]
    public void WarmOverlapOverTwoThousandCollidersAllocatesNothing()
    {
        // The fixed seed gives the same layout on each run.
        var random = new Random(7);
        for (var i = 0; i < 2000; i++)
        {
            var obj = World.CreateObject("c" + i);
            obj.Transform.Position = new Vector3(random.NextSingle() * 60, 0, random.NextSingle() * 60);
            // Layers 1 and 2 are on the mask: odd i puts spheres on layer 1 and even i boxes on
            // layer 2, so both shapes are queried.
            obj.Layer = i % 4;
            if (i % 2 == 0) obj.AddComponent<BoxCollider>();
            else obj.AddComponent<SphereCollider>();
        }
        var results = new List<Collider>(64);
        var buffer = new Collider[64];
        var mask = LayerMask.GetMask(1, 2);
        void Loop(int n)
        {
            for (var i = 0; i < n; i++)
            {
                // The centres repeat after 60 rounds, for example (10, 0, 10) at i = 10, so the
                // warm-up of 200 rounds has already met each of them and grown the list as far as
                // it needs.
                var c = new Vector3(i % 60, 0, i * 7 % 60);
                World.Physics.OverlapSphere(c, 2f, mask, results);
                World.Physics.OverlapSphere(c, 2f, mask, buffer);
            }
        }
        Loop(200);

        var watch = Stopwatch.StartNew();
        var allocated = Allocations.LeastOf(() => Loop(1000));
        watch.Stop();

        // Loop(1000) makes 2000 queries, and 6000 stands for three runs of it; the divisor must
        // change if LeastOf runs it a different number of times.
        _output.WriteLine($"2000 queries over 2000 colliders: {watch.Elapsed.TotalMilliseconds / 6000 * 1000:0.0} us each");
        Assert.Equal(0, allocated);
    }

    private List<Collider> Query(Vector3 center, float radius)
    {
        var results = new List<Collider>();
        World.Physics.OverlapSphere(center, radius, LayerMask.Everything, results);
        return results;
    }

    private SphereCollider Sphere(string name, Vector3 position)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        return obj.AddComponent<SphereCollider>();
    }

    private BoxCollider Box(string name, Vector3 position)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = position;
        return obj.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Compares by distance, so rounding errors in the three axes together must stay under 0.1 mm.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
