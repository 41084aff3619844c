/*
 * Pushes a KinematicBody against box colliders and checks where it ends up. MovePosition takes a
 * target point and acts at once, so the tests call it directly, in small steps or one long move,
 * and never step the host. The expected stops are the wall's near face less the body's 0.3 m
 * radius, which the Body helper sets.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Physics;

namespace Shopfloor.Engine.Tests.Physics;

public sealed class KinematicBodyTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    private World World => _host.World;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void BodySlidesAlongAWallInsteadOfPassingThrough()
    {
        // A thin wall along Z at x = 2: its near face is at 1.9.
        Wall(new Vector3(2, 1, 0), new Vector3(0.2f, 2, 20));
        var body = Body(Vector3.Zero);

        // A hundred diagonal steps: z adds up to 100 x 0.05 = 5 in full, while x is held at 1.9 -
        // 0.3 = 1.6.
        for (var i = 0; i < 100; i++)
        {
            body.MovePosition(body.Transform.Position + new Vector3(0.1f, 0, 0.05f));
        }

        var p = body.Transform.Position;
        Assert.InRange(p.X, 1.55f, 1.6f + 1e-3f);
        Assert.InRange(p.Z, 4.9f, 5.1f);
        Assert.True(body.IsBlocked);
    }

    [Fact]
    public void OneLongMoveDoesNotJumpThroughAWall()
    {
        Wall(new Vector3(2, 1, 0), new Vector3(0.1f, 2, 20));
        var body = Body(Vector3.Zero);

        // A single 6 m move across a 0.1 m wall; checking just the end point would miss the wall.
        // The near face is at 1.95, so the body may get to 1.65.
        body.MovePosition(new Vector3(6, 0, 0));

        Assert.True(body.Transform.Position.X <= 1.65f + 1e-3f, $"body ended at {body.Transform.Position}");
    }

    [Fact]
    public void TriggersTheFloorOtherLayersAndOwnCollidersDoNotBlock()
    {
        var trigger = Wall(new Vector3(1, 1, 0), new Vector3(0.2f, 2, 20));
        trigger.IsTrigger = true;
        // The floor's top is at y = 0, level with the body's position, so it touches the body
        // without standing in its way.
        Wall(new Vector3(0, -0.5f, 0), new Vector3(50, 1, 50));
        var otherLayer = Wall(new Vector3(2, 1, 0), new Vector3(0.2f, 2, 20));
        otherLayer.SceneObject.Layer = 4;
        var body = Body(Vector3.Zero);
        body.CollisionMask = LayerMask.Everything.Without(4);
        // A collider on the body's own object overlaps it from the start and would hold it in
        // place if it counted.
        body.SceneObject.AddComponent<SphereCollider>();

        body.MovePosition(new Vector3(5, 0, 0));

        Assert.Equal(new Vector3(5, 0, 0), body.Transform.Position);
        Assert.False(body.IsBlocked);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(90f, false)]
    public void BoxFootprintTurnsWithItsObject(float yaw, bool blocks)
    {
        // 4 m long along its own X, beside the path: across it when unturned, alongside it when turned a quarter.
        var crate = Wall(new Vector3(1.5f, 0.5f, 3), new Vector3(4, 1, 0.5f));
        crate.Transform.Rotation = MathUtil.Euler(0, yaw, 0);
        var body = Body(Vector3.Zero);

        // Fifty steps of 0.1 m lead to z = 5 when nothing is in the way. Unturned, the crate's
        // near face is at 3 - 0.25 = 2.75, which stops the body at 2.45; turned, it covers x 1.25
        // to 1.75, clear of the body's 0.3 m.
        for (var i = 0; i < 50; i++) body.MovePosition(body.Transform.Position + new Vector3(0, 0, 0.1f));

        if (blocks) Assert.InRange(body.Transform.Position.Z, 2.4f, 2.45f + 1e-3f);
        else Assert.Equal(5f, body.Transform.Position.Z, 3);
    }

    private KinematicBody Body(Vector3 position)
    {
        var obj = World.CreateObject("walker");
        obj.Transform.Position = position;
        return obj.AddComponent<KinematicBody>(b => b.Radius = 0.3f);
    }

    private BoxCollider Wall(Vector3 center, Vector3 size)
    {
        var obj = World.CreateObject("wall");
        obj.Transform.Position = center;
        return obj.AddComponent<BoxCollider>(b => b.Size = size);
    }
}
