/*
 * Builds the popup from which the player collects a money reward. Build lays out the window, then
 * connects the amount text, button and scale effect to a PanelTakeMoney, whose Init writes the
 * amount and whose CollectMoney pays it. The effect must exist before that component is
 * configured, because the panel's Show and Hide go through it.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// The arrival reward panel: the amount and a collect button.
/// </summary>
public static class RewardPanelTemplate
{
    public const string Key = "ui/PanelTakeMoney";

    public static void Build(SceneObject root)
    {
        var world = root.World;
        root.AddComponent<RectTransform>().StretchToParent();
        root.AddComponent<Canvas>(c => c.SortOrder = ShellTemplates.PopupSortOrder);
        var dim = UiKit.Image(UiKit.Stretch(root.Transform, "Dim"), UiKit.Dim);
        var window = UiKit.Element(root.Transform, "Window", UiKit.Centre, Vector2.Zero, new Vector2(900, 620));
        UiKit.Image(window, ShellArt.Paper, UiKit.SpriteOf(world, ShellArt.PanelSprite));
        var w = window.Transform;
        UiKit.Localize(UiKit.Text(w, "Title", "Reward", 56, ShellArt.Ink, new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(840, 90), bold: true), "Reward/Title");
        UiKit.Box(w, "Coin", UiKit.Centre, new Vector2(-150, -10), new Vector2(130, 130), Color.White, UiKit.SpriteOf(world, ShellArt.CashSprite)).RaycastTarget = false;
        var amount = UiKit.Text(w, "Amount", "0", 90, ShellArt.Ink, UiKit.Centre, new Vector2(90, -10), new Vector2(360, 130), UiAlignment.MiddleLeft, bold: true);
        var collect = UiKit.Button(w, "Collect", new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(460, 120), ShellArt.Leaf, UiKit.SpriteOf(world, ShellArt.ButtonSprite));
        UiKit.Localize(UiKit.Label(collect.Transform, "Text", "Collect", 52, Color.White, bold: true), "Reward/Collect");
        // PanelTakeMoney adds CollectMoney to this button in its own Awake, so this method adds
        // the click handler and leaves the payment out.
        collect.OnClick.AddListener(HudClick.Raise(world));
        var effect = root.AddComponent<UIScaleEffect>(e =>
        {
            e.mainPanel = root;
            e.scaleObject = window.Transform;
            e.bgGray = dim;
        });
        // With uiScaleEffect set, Hide destroys the root only when the hide animation completes;
        // if it were left null, the root would be destroyed at once.
        root.AddComponent<PanelTakeMoney>(p =>
        {
            p.txt_Money = amount;
            p.btnCollect = collect;
            p.uiScaleEffect = effect;
        });
    }
}
