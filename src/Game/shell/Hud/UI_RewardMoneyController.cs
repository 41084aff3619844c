using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// One pooled money effect: the bills and the amount text. The caller's callback runs when the text
/// ends; the instance goes back to the pool only once the bills have landed too, so no bill is cut
/// off mid-flight.
/// </summary>
public sealed class UI_RewardMoneyController : Component
{
    public ScaleUpMoneyTextEffect? scaleUpMoneyTextEffect;
    public FloatingMoneyEffect? floatingMoneyEffect;

    private bool _textDone;
    private bool _billsDone;

    public void StartEffect(int value, Action? callback, RectTransform? target, Template? billTemplate)
    {
        _textDone = scaleUpMoneyTextEffect is null;
        _billsDone = floatingMoneyEffect is null;
        if (floatingMoneyEffect != null)
        {
            floatingMoneyEffect.uiMoneyLocation = target;
            floatingMoneyEffect.billTemplate ??= billTemplate;
            floatingMoneyEffect.StartEffect(() =>
            {
                _billsDone = true;
                RecycleWhenDone();
            });
        }
        if (scaleUpMoneyTextEffect != null)
        {
            scaleUpMoneyTextEffect.SceneObject.SetActive(true);
            scaleUpMoneyTextEffect.StartEffect(value, () =>
            {
                _textDone = true;
                try { callback?.Invoke(); }
                catch (Exception e) { World.Log.Error($"Money effect callback failed: {e}"); }
                RecycleWhenDone();
            });
        }
        else
        {
            callback?.Invoke();
            RecycleWhenDone();
        }
    }

    private void RecycleWhenDone()
    {
        if (_textDone && _billsDone && !IsDestroyed && !SceneObject.IsDestroying) PoolManager.Recycle(SceneObject);
    }
}
