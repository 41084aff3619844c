using System.Numerics;
using Shopfloor.App;
using Shopfloor.App.Sandbox;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Input;
using Shopfloor.Engine.Logging;

namespace Shopfloor.Engine.Tests.Desktop;

public class SandboxTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture(int seed = 1)
        {
            Log = new Log();
            Log.AddSink(Lines);
            Host = new HeadlessHost(Program.CreateWorld(Log, seed, null));
            World.Services[SandboxInput.ServiceKey] = Input;
            Assert.True(Host.RunUntil(() => World.FindObject(SandboxScene.CameraName) != null, 30), "the sandbox did not load");
            Host.Step(1);
        }

        public Log Log { get; }
        public MemoryLogSink Lines { get; } = new();
        public HeadlessHost Host { get; }
        public World World => Host.World;
        public RawInput Input { get; } = new();
        public SceneObject Player => World.FindObject(SandboxScene.PlayerName)!;
        public SceneObject Visitor => World.FindObject(SandboxScene.VisitorName)!;

        public void Hold(params Key[] keys)
        {
            Input.KeysHeld.Clear();
            foreach (var k in keys) Input.KeysHeld.Add(k);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void SameSeedRepeatsTheRunAndAnotherSeedDoesNot()
    {
        static ulong Run(int seed)
        {
            using var f = new Fixture(seed);
            f.Host.Step(600);
            Assert.Equal(0, f.Log.ErrorCount);
            return SceneStateHash.Compute(f.World);
        }

        var first = Run(1);
        Assert.Equal(first, Run(1));
        Assert.NotEqual(first, Run(2));
    }

    [Theory]
    [InlineData(Key.D, 1, 0)]
    [InlineData(Key.Right, 1, 0)]
    [InlineData(Key.A, -1, 0)]
    [InlineData(Key.W, 0, 1)]
    [InlineData(Key.Up, 0, 1)]
    [InlineData(Key.S, 0, -1)]
    public void PlayerWalksWhereTheKeyPointsOnScreen(Key key, float dx, float dz)
    {
        using var f = new Fixture();
        var start = f.Player.Position;
        f.Hold(key);
        f.Host.RunFor(0.5);
        var moved = f.Player.Position - start;
        var motor = f.Player.GetComponent<SandboxMotor>()!;
        Assert.Equal(dx * motor.Speed * 0.5f, moved.X, 0.15f);
        Assert.Equal(dz * motor.Speed * 0.5f, moved.Z, 0.15f);
        Assert.Equal(0f, moved.Y);
        // And it turns to face the way it walks.
        Assert.True(Vector3.Dot(f.Player.Transform.Forward, Vector3.Normalize(new Vector3(dx, 0, dz))) > 0.99f);
    }

    [Fact]
    public void DiagonalWalkIsNoFasterThanStraight()
    {
        using var f = new Fixture();
        var start = f.Player.Position;
        f.Hold(Key.D, Key.S);
        f.Host.RunFor(0.5);
        var motor = f.Player.GetComponent<SandboxMotor>()!;
        Assert.Equal(motor.Speed * 0.5f, MathUtil.FlatDistance(start, f.Player.Position), 0.15f);
    }

    [Theory]
    [InlineData(-5f, 1.5f, Key.W)] // into the counter's front
    [InlineData(0f, 9f, Key.W)]    // into the north wall, past the glass
    [InlineData(-8f, -2f, Key.A)]  // into the west wall
    public void PlayerIsStoppedByObstaclesAndWalls(float x, float z, Key key)
    {
        using var f = new Fixture();
        f.Player.Transform.Position = new Vector3(x, 0, z);
        f.Hold(key);
        f.Host.RunFor(4);
        var motor = f.Player.GetComponent<SandboxMotor>()!;
        var obstacles = new List<SandboxObstacle>();
        f.World.FindObjectsOfType(obstacles);
        foreach (var o in obstacles)
            Assert.False(o.Contains(f.Player.Position, motor.Radius - 0.01f), $"the player walked into {o.Name}");
        Assert.InRange(f.Player.Position.X, -SandboxScene.HalfFloor, SandboxScene.HalfFloor);
        Assert.InRange(f.Player.Position.Z, -SandboxScene.HalfFloor, SandboxScene.HalfFloor);
    }

    [Fact]
    public void VisitorWandersWithoutEnteringObstacles()
    {
        using var f = new Fixture(seed: 5);
        var motor = f.Visitor.GetComponent<SandboxMotor>()!;
        var obstacles = new List<SandboxObstacle>();
        f.World.FindObjectsOfType(obstacles);
        var start = f.Visitor.Position;
        var farthest = 0f;
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            f.Host.Step();
            foreach (var o in obstacles)
                Assert.False(o.Contains(f.Visitor.Position, motor.Radius - 0.01f), $"frame {frame}: the visitor is inside {o.Name} at {f.Visitor.Position} target {f.Visitor.GetComponent<Wanderer>()!.Target}");
            farthest = MathF.Max(farthest, MathUtil.FlatDistance(start, f.Visitor.Position));
        }
        Assert.True(farthest > 3f, "the visitor never went anywhere");
    }

    [Fact]
    public void CameraSettlesOnThePlayerAfterAWalk()
    {
        using var f = new Fixture();
        f.Hold(Key.D);
        f.Host.RunFor(1.5);
        f.Hold();
        f.Host.RunFor(3);
        var camera = f.World.FindObject(SandboxScene.CameraName)!;
        var follow = camera.GetComponent<FollowCamera>()!;
        var looksAt = camera.Position + camera.Transform.Forward * follow.Distance;
        Assert.True(Vector3.Distance(looksAt, f.Player.Position + follow.LookOffset) < 0.05f);
        Assert.True(camera.Transform.Forward.Y < -0.5f, "the camera should look down at the floor");
    }

    [Fact]
    public void StateHashSeesCentimetresButNotNoise()
    {
        using var f = new Fixture();
        var before = SceneStateHash.Compute(f.World);
        var p = f.Player.Position;
        f.Player.Transform.Position = p + new Vector3(0.00002f, 0, 0);
        Assert.Equal(before, SceneStateHash.Compute(f.World));
        f.Player.Transform.Position = p + new Vector3(0.01f, 0, 0);
        Assert.NotEqual(before, SceneStateHash.Compute(f.World));
    }
}
