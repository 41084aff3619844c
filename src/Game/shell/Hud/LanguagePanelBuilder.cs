/*
 * Builds the language panel in a hidden state and returns its SettingLanguage, the handle that the
 * settings panel and the Esc key are given. The window holds an empty list with a layout group,
 * and the rows come later from the row template.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Engine.Assets;
using Shopfloor.Game.Shell.Settings;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// The HUD's language panel: one row per language, made when it first shows, and a close button.
/// </summary>
public static class LanguagePanelBuilder
{
    public static SettingLanguage Build(SceneObject root)
    {
        var world = root.World;
        var (panel, window, dim) = UiKit.Popup(root, "LanguagePanel", new Vector2(760, 760), "LANGUAGE");
        var list = UiKit.Element(window.Transform, "List", new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(600, 520));
        list.AddComponent<VerticalLayoutGroup>(v =>
        {
            // Rows are 100 high, so four take 4 x 100 + 3 x 24 = 472 of the list's 520, while five
            // would need 596 and run past it.
            v.Spacing = 24;
            v.ChildAlignment = UiAlignment.UpperCenter;
        });
        var effect = panel.AddComponent<UIScaleEffect>(e =>
        {
            e.mainPanel = panel;
            e.scaleObject = window.Transform;
            e.bgGray = dim;
        });
        var language = panel.AddComponent<SettingLanguage>(l =>
        {
            l.uiScale = effect;
            l.itemTemplate = world.Assets.Get<Template>(LanguageRowTemplate.Key);
            l.parent = list.Transform;
        });
        var close = UiKit.Button(window.Transform, "Close", UiKit.TopRight, new Vector2(-20, 20), new Vector2(90, 90), new Color(200, 90, 70), UiKit.SpriteOf(world, ShellArt.RoundSprite), "✗", 48);
        // Closes through the same Hide that Esc uses, which is why the button is made after the
        // component.
        close.OnClick.AddListener(language.Hide);
        close.OnClick.AddListener(HudClick.Raise(world));
        // Switched off last, once all is wired, so the HUD starts without the panel over it.
        panel.SetActive(false);
        return language;
    }
}
