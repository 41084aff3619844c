using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Engine.Assets;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// The money effect's own canvas, above the screen and its panels; the bills fly to the counter's coin.
/// </summary>
public static class MoneyEffectsTemplate
{
    public const string Key = "ui/MoneyEffects";

    public static void Build(SceneObject root)
    {
        var world = root.World;
        root.AddComponent<Canvas>(c => c.SortOrder = ShellTemplates.EffectSortOrder);
        var effects = UiKit.Element(root.Transform, "MoneyEffects", UiKit.Centre, Vector2.Zero, new Vector2(10, 10));
        effects.AddComponent<UI_RewardMoneySystem>(m =>
        {
            m.effectTemplate = world.Assets.Get<Template>(MoneyEffectTemplate.Key);
            m.billTemplate = world.Assets.Get<Template>(BillTemplate.Key);
            m.uiMoneyLocation = world.FindObjectOfType<UICashController>()?.moneyIcon;
        });
    }
}
