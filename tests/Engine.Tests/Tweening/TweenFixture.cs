using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Hosting;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Engine.Tests.Tweening;

/// <summary>A world on the synthetic clock with helpers to make objects and step frames.</summary>
internal sealed class TweenFixture : IDisposable
{
    public TweenFixture(float frameSeconds = 0.1f, int seed = 1) =>
        Host = new HeadlessHost(new WorldOptions { Seed = seed }, frameSeconds);

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public TweenSystem Tweens => World.Tweens;

    public Transform Make(Vector3 position = default, string name = "thing", Transform? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Transform.Position = position;
        return obj.Transform;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}

/// <summary>Something fadeable whose alpha is a plain float, so exact values can be checked.</summary>
internal sealed class FadeProbe : Component, IFadeable
{
    public float Alpha { get; set; } = 1f;
}

/// <summary>Starts a move in its first Update, as game components do.</summary>
internal sealed class MoverOnUpdate : Component
{
    public Tween? Move;
    public Vector3 Target;
    public float Duration;

    protected override void Update()
    {
        Move ??= Transform.MoveTo(Target, Duration).SetOwner(this);
    }
}
