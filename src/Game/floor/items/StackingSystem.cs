using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Items;

/// <summary>
/// Drives every item flight of the store in one walk a frame, and after the frame hands the items that
/// vanished into sinks back to the pool. One in every store scene; the store teardown freezes it.
/// </summary>
public sealed class StackingSystem : Component
{
    public SoRunTime? soRunTime;
    public bool isStop;

    protected override void Awake()
    {
        soRunTime ??= SoRunTime.Of(World);
        // The registry outlives store scenes; flights of the last store mean nothing here.
        soRunTime.elementsMove.Clear();
        soRunTime.elementsDestroy.Clear();
    }

    public void StopStacking() => isStop = true;

    protected override void Update()
    {
        if (isStop || soRunTime is null) return;
        var list = soRunTime.elementsMove;
        var i = 0;
        while (i < list.Count)
        {
            var e = list[i];
            if (e is null || IsGone(e))
            {
                list.RemoveAt(i);
                continue;
            }
            if (e.IsStackingComplete())
            {
                list.RemoveAt(i);
                e.StackingComplete();
                continue;
            }
            e.OnStacking();
            // OnStacking may have taken the item off the list (a throw); only step on when it is still here.
            if (i < list.Count && ReferenceEquals(list[i], e)) i++;
        }
    }

    protected override void LateUpdate()
    {
        if (soRunTime is null) return;
        var list = soRunTime.elementsDestroy;
        if (list.Count == 0) return;
        for (var i = 0; i < list.Count; i++)
        {
            var e = list[i];
            if (e is null || IsGone(e)) continue;
            PoolManager.Recycle(e.ElementTransform.SceneObject);
        }
        list.Clear();
    }

    private static bool IsGone(IStackable e) => e is Component { IsDestroyed: true } || e.ElementTransform.SceneObject.IsDestroying;
}
