using Shopfloor.Engine.Assets;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// Plays the money-reward effect: bills fly to the money counter and a "+amount" text pops. Its
/// callback comes when the text has gone (about 0.6 s), and callers raise <c>EV_UpdateCash</c> in it.
/// </summary>
public sealed class UI_RewardMoneySystem : SingletonBind<UI_RewardMoneySystem>
{
    public Template? effectTemplate;
    public Template? billTemplate;
    public RectTransform? uiMoneyLocation;

    protected override void Start()
    {
        if (billTemplate != null) PoolManager.CreatePool(billTemplate, 1);
    }

    public void StartEffect(int value, Action? callback)
    {
        if (effectTemplate is null)
        {
            World.Log.Error("The money effect has no template; the amount is shown at once.");
            callback?.Invoke();
            return;
        }
        var obj = PoolManager.Spawn(effectTemplate, Transform, Transform.Position, Transform.Rotation);
        var controller = obj?.GetComponent<UI_RewardMoneyController>();
        if (controller is null)
        {
            World.Log.Error($"Template '{effectTemplate.Key}' has no UI_RewardMoneyController.");
            if (obj != null) PoolManager.Recycle(obj);
            callback?.Invoke();
            return;
        }
        controller.StartEffect(value, callback, uiMoneyLocation, billTemplate);
    }
}
