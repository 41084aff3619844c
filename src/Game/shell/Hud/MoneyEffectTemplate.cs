using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// One money effect: the amount growing in the middle and the bills that fly to the counter.
/// </summary>
public static class MoneyEffectTemplate
{
    public const string Key = "ui/MoneyEffect";

    public static void Build(SceneObject root)
    {
        root.AddComponent<RectTransform>().Place(UiKit.Centre, Vector2.Zero, new Vector2(10, 10));
        var text = UiKit.Text(root.Transform, "Amount", "+0", 110, ShellArt.Gold, UiKit.Centre, new Vector2(0, -140), new Vector2(600, 140), bold: true);
        var textEffect = text.SceneObject.AddComponent<ScaleUpMoneyTextEffect>(e => e.moneyText = text);
        var bills = root.AddComponent<FloatingMoneyEffect>();
        root.AddComponent<UI_RewardMoneyController>(c =>
        {
            c.scaleUpMoneyTextEffect = textEffect;
            c.floatingMoneyEffect = bills;
        });
    }
}
