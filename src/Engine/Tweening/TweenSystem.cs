using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Tweening;

/// <summary>Runs every live tween once a frame, after routines and delays.</summary>
public sealed class TweenSystem
{
    private readonly World _world;

    internal TweenSystem(World world) => _world = world;

    internal void Tick() { }
}
