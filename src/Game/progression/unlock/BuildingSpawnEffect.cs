using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>The pop of a newly opened object: up to its layout scale + 0.2 in 0.2 s, then down to it in 0.1 s.</summary>
public sealed class BuildingSpawnEffect
{
    public const float Surplus = 0.2f;
    public const float UpSeconds = 0.2f;
    public const float DownSeconds = 0.1f;

    public Tween? Scale(SceneObject obj, Vector3 final)
    {
        if (obj is null || obj.IsDestroyed) return null;
        var t = obj.Transform;
        var world = obj.World;
        return world.Tweens.Sequence()
            .Append(t.ScaleTo(final + new Vector3(Surplus), UpSeconds))
            .Append(t.ScaleTo(final, DownSeconds))
            .SetTarget(t);
    }
}
