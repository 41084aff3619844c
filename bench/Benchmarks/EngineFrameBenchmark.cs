/*
 * Loads the engine alone, with no shop content: transforms, shapes, colliders, tweens and path
 * planning. Build fills the world from a fixed seed, then Run warms it and times it through Warm.
 * During the stepped frames Spinner works per frame, Bobber per fixed step, and Walker keeps the
 * navigation agents supplied with new targets.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Navigation;
using Shopfloor.Engine.Physics;
using Shopfloor.Engine.Rendering;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Benchmarks;

/// <summary>
/// 2,000 objects with a few components each, 400 looping tweens and 60 walking agents, stepped headless. Prints simulated frames per second and
/// bytes allocated per frame once warm; the engine's own per-frame work should allocate nothing.
/// </summary>
public static class EngineFrameBenchmark
{
    private sealed class Spinner : Component
    {
        /// <summary>
        /// Radians per second: at 0.6, a frame of 1/60 s turns the object by 0.01 radians.
        /// </summary>
        public float Speed;
        protected override void Update() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Speed * World.Time.DeltaTime);
    }

    private sealed class Bobber : Component
    {
        public float Phase;
        protected override void FixedUpdate()
        {
            // Height is computed from absolute time rather than added up, so it stays within 0.1
            // of zero and cannot drift; X and Z are kept.
            var p = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(p.X, MathF.Sin((float)World.Time.Time + Phase) * 0.1f, p.Z);
        }
    }

    /// <summary>Walks to one random point after another; picking a new point re-plans the path.</summary>
    private sealed class Walker : Component
    {
        private NavAgent? _agent;
        protected override void Start() => _agent = GetComponent<NavAgent>();

        protected override void Update()
        {
            // Needs a NavAgent on the same object. An agent left without a path asks again on the
            // next frame.
            if (_agent is { HasPath: false } || _agent!.HasArrived)
            {
                _agent.SetDestination(new Vector3(World.Random.Next(-38, 38), 0, World.Random.Next(-38, 38)));
            }
        }
    }

    public static void Run(int frames)
    {
        using var host = new HeadlessHost(new WorldOptions { Seed = 7 });
        var world = host.World;
        Build(world);

        // Steps go in hundreds, so this is a multiple of 100 and at least 1,200; a fast machine
        // runs more to fill the wall-time floor.
        var warmed = Warm.Up(host, 1200);
        Warm.Measure(host, frames);
        Console.WriteLine($"engine: objects {world.Objects.Count}, components {world.ComponentCount}, warmed {warmed} frames");
    }

    private static void Build(World world)
    {
        // The layout has its own seeded generator, apart from the World.Random that Walker draws
        // from, so the starting scene repeats between runs.
        var rng = new Random(7);
        for (var i = 0; i < 2000; i++)
        {
            var o = world.CreateObject("item" + i);
            o.Transform.Position = new Vector3(rng.Next(-40, 40), 0, rng.Next(-40, 40));
            o.AddComponent<ShapeRenderer>(s => s.Color = new Color((byte)rng.Next(256), 128, 90));
            o.AddComponent<Spinner>(s => s.Speed = (float)rng.NextDouble());
            o.AddComponent<Bobber>(b => b.Phase = i);
            if (i % 5 == 0)
            {
                // Durations run from 0.5 to 1.1 s so the tweens fall out of step: item 5 takes 1.0
                // s, item 10 takes 0.8 s.
                o.Transform.ScaleTo(1.3f, 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                o.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
            }
        }

        world.Navigation.SetFloor(-40, -40, 40, 40);
        for (var i = 0; i < 40; i++)
        {
            var box = world.CreateObject("obstacle" + i);
            box.Transform.Position = new Vector3(rng.Next(-35, 35), 0.5f, rng.Next(-35, 35));
            box.AddComponent<ShapeRenderer>(s => s.Size = new Vector3(2, 1, 2));
            // Matches the drawn box, so agents are kept off the same area that is visible.
            box.AddComponent<NavObstacle>(n => n.Size = new Vector3(2, 1, 2));
        }
        for (var i = 0; i < 60; i++)
        {
            var w = world.CreateObject("walker" + i);
            w.Transform.Position = new Vector3(rng.Next(-38, 38), 0, rng.Next(-38, 38));
            w.AddComponent<ShapeRenderer>(s => s.Shape = ShapeKind.Capsule);
            w.AddComponent<NavAgent>(a => { a.Speed = 3f; a.StoppingDistance = 0.2f; });
            // Walker fetches the agent in Start, so the NavAgent is added before it.
            w.AddComponent<Walker>();
        }
    }
}
