using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Utils;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// The bills that fly from the player to a pad with every payment: each one comes from the pool, moves at
/// <see cref="moneyMoveSpeed"/> to where the pad is, and goes back to the pool on arrival. At the unlock the
/// bills still in flight stop and go back to the pool too.
/// </summary>
public sealed class ThrowingCashBehavior : Component
{
    public Template? cash;
    public float moneyMoveSpeed = 10f;
    public readonly List<SceneObject> throwedCashList = new();
    public readonly List<Tween> tweensList = new();

    protected override void Awake()
    {
        var config = World.DataAssets.Get<GameConfig>(ConfigManager.ResourceName);
        if (config.moneyMoveSpeed > 0 && float.IsFinite(config.moneyMoveSpeed)) moneyMoveSpeed = config.moneyMoveSpeed;
        // Bills come back to a pool, so paying never keeps making objects.
        if (cash != null) PoolManager.CreatePool(cash, 0);
    }

    public void ThrowCashToDestination(Transform start, Transform target, Action? onComplete = null)
    {
        var bill = PoolManager.Spawn(cash, null, start.Position, start.Rotation);
        if (bill is null) return;
        throwedCashList.Add(bill);
        Tween? tween = null;
        tween = MoveToward.MoveTo(bill.Transform, target, moneyMoveSpeed, () =>
        {
            throwedCashList.Remove(bill);
            if (tween != null) tweensList.Remove(tween);
            PoolManager.Recycle(bill);
            onComplete?.Invoke();
        });
        tweensList.Add(tween);
    }

    /// <summary>Stops every flight; the bills go back to the pool, never destroyed, so the pool keeps them.</summary>
    public void RecycleAllMoney()
    {
        for (var i = tweensList.Count - 1; i >= 0; i--) tweensList[i].Kill();
        tweensList.Clear();
        for (var i = throwedCashList.Count - 1; i >= 0; i--)
        {
            var bill = throwedCashList[i];
            throwedCashList.RemoveAt(i);
            if (!bill.IsDestroyed) PoolManager.Recycle(bill);
        }
    }
}
