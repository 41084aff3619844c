/*
 * Builds one row as a button with a label and hands both to ItemSettingLanguage, so that a spawned
 * row can be tied to its language without searching its children.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Settings;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// One row of the language panel: a button with the language's name.
/// </summary>
public static class LanguageRowTemplate
{
    public const string Key = "ui/LanguageRow";

    public static void Build(SceneObject root)
    {
        var world = root.World;
        // Only the size is set, since the list's layout group places the row; 560 leaves 40 spare
        // in the list's width of 600.
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(560, 100);
        UiKit.Image(root, new Color(70, 130, 190), UiKit.SpriteOf(world, ShellArt.ButtonSprite));
        var button = root.AddComponent<UiButton>();
        var text = UiKit.Label(root.Transform, "Name", "", 48, Color.White, bold: true);
        button.OnClick.AddListener(HudClick.Raise(world));
        root.AddComponent<ItemSettingLanguage>(i =>
        {
            i.btnLanguage = button;
            i.txt_language = text;
        });
    }
}
