using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// The bills of the money effect: <see cref="moneyAmount"/> bills pop up around the effect, each grows
/// in <see cref="scaleDuration"/> and then flies to the money counter in <see cref="timeToMove"/>.
/// </summary>
public sealed class FloatingMoneyEffect : Component
{
    public Template? billTemplate;
    public RectTransform? uiMoneyLocation;
    public float xBoundary = 50;
    public float yBoundary = 50;
    public int moneyAmount = 7;
    public float scaleDuration = 0.2f;
    public float timeToMove = 3f;

    private int _flying;
    private Action? _allLanded;

    /// <summary>Starts the bills; <paramref name="allLanded"/> runs when the last one has landed.</summary>
    public void StartEffect(Action? allLanded)
    {
        _allLanded = allLanded;
        _flying = 0;
        if (billTemplate != null)
        {
            for (var i = 0; i < moneyAmount; i++) Launch();
        }
        if (_flying == 0) Finish();
    }

    private void Launch()
    {
        var obj = PoolManager.Spawn(billTemplate!, Transform);
        var bill = obj?.GetComponent<RectTransform>();
        if (obj is null || bill is null)
        {
            if (obj != null) PoolManager.Recycle(obj);
            return;
        }
        var random = World.Random;
        var dx = (float)(random.NextDouble() * 2 - 1) * xBoundary;
        var dy = (float)(random.NextDouble() * 2 - 1) * yBoundary;
        // Around the effect's centre; the bill keeps its own depth.
        bill.AnchoredPosition = new Vector2(dx, dy);
        var t = obj.Transform;
        var scale = t.LocalScale == Vector3.Zero ? Vector3.One : t.LocalScale;
        t.LocalScale = Vector3.Zero;
        _flying++;
        t.ScaleTo(scale, scaleDuration).OnComplete(() => Fly(obj, bill));
    }

    private void Fly(SceneObject obj, RectTransform bill)
    {
        var from = bill.AnchoredPosition;
        // The counter's place as of the last layout, in the bill's own units.
        var to = uiMoneyLocation is { IsDestroyed: false } target ? bill.AnchoredPositionFor(target.PivotScreenPosition) : from;
        World.Tweens.Value(from, to, timeToMove, p => bill.AnchoredPosition = p)
            .SetTarget(bill)
            .OnKill(() => Landed(obj));
    }

    private void Landed(SceneObject obj)
    {
        // A bill whose store is being torn down goes with it rather than back to the pool.
        if (!obj.IsDestroying) PoolManager.Recycle(obj);
        _flying--;
        if (_flying == 0) Finish();
    }

    private void Finish()
    {
        var done = _allLanded;
        _allLanded = null;
        done?.Invoke();
    }
}
