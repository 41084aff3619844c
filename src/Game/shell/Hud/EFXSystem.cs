using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// Counts the lifetime of the listed effects every physics step, half a unit a step, and returns an
/// effect to the pool once its count passes its duration.
/// </summary>
public sealed class EFXSystem : Component
{
    public SOEFXRunTime? runTime;

    protected override void Awake() => runTime ??= SOEFXRunTime.Of(World);

    protected override void FixedUpdate()
    {
        var list = runTime!.partycleInGame;
        var i = 0;
        while (i < list.Count)
        {
            var effect = list[i];
            if (effect is null || effect.IsDestroyed)
            {
                list.RemoveAt(i);
                continue;
            }
            effect.timeStart += 0.5f;
            if (effect.timeDuring < effect.timeStart)
            {
                effect.timeStart = 0;
                list.RemoveAt(i);
                PoolManager.Recycle(effect.SceneObject);
                continue;
            }
            i++;
        }
    }
}
