/*
 * Builds the settings popup and wires its controls to the components that run them. Build takes
 * the frame from UiKit.Popup, adds two rows through VolumeRow, then the haptics and language
 * buttons, and gathers the row and haptic components in one SettingControl. That control is
 * returned so that the caller can open the panel, which is left inactive.
 */
using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Settings;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// The HUD's settings panel: music and sound volume rows, the haptics switch and the button that
/// opens the language panel over it.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>
    /// The language panel must be built first, since its Show is attached to a button here. The
    /// caller keeps the returned control as its handle for showing and hiding the panel.
    /// </summary>
    public static SettingControl Build(SceneObject root, SettingLanguage language)
    {
        var world = root.World;
        var (panel, window, dim) = UiKit.Popup(root, "SettingsPanel", new Vector2(960, 820), "SETTINGS");
        var w = window.Transform;
        var music = VolumeRow(w, "Music", "Settings/Music", 170);
        var effects = VolumeRow(w, "Sound", "Settings/Sound", 320);

        var hapticButton = UiKit.Button(w, "Haptics", new Vector2(0.5f, 0), new Vector2(0, 480), new Vector2(620, 110), ShellArt.Leaf, UiKit.SpriteOf(world, ShellArt.ButtonSprite));
        // The label starts empty and gets no Localize call; it is handed to SettingHaptic as its
        // on/off text instead of being tied to one fixed term.
        var hapticText = UiKit.Label(hapticButton.Transform, "Text", "", 46, Color.White, bold: true);
        var haptic = hapticButton.SceneObject.AddComponent<SettingHaptic>(h =>
        {
            h.btnVibration = hapticButton;
            h.txtOnOff = hapticText;
        });

        var languageButton = UiKit.Button(w, "Language", new Vector2(0.5f, 0), new Vector2(0, 630), new Vector2(620, 110), new Color(70, 130, 190), UiKit.SpriteOf(world, ShellArt.ButtonSprite));
        UiKit.Localize(UiKit.Label(languageButton.Transform, "Text", "Language", 46, Color.White, bold: true), "Settings/Language");
        languageButton.OnClick.AddListener(language.Show);
        languageButton.OnClick.AddListener(HudClick.Raise(world));

        var effect = panel.AddComponent<UIScaleEffect>(e =>
        {
            e.mainPanel = panel;
            e.scaleObject = window.Transform;
            e.bgGray = dim;
        });
        // The scale effect, both rows and the haptic switch are created above, because this step
        // only stores references to them.
        var control = panel.AddComponent<SettingControl>(c =>
        {
            c.showEffect = effect;
            c.settingMusic = music;
            c.settingSoundEFX = effects;
            c.settingHaptic = haptic;
        });
        var close = UiKit.Button(w, "Close", UiKit.TopRight, new Vector2(-20, 20), new Vector2(90, 90), new Color(200, 90, 70), UiKit.SpriteOf(world, ShellArt.RoundSprite), "✗", 48);
        close.OnClick.AddListener(control.Hide);
        close.OnClick.AddListener(HudClick.Raise(world));
        // Deactivation comes last, after the components and listeners are in place.
        panel.SetActive(false);
        return control;
    }

    /// <summary>
    /// Builds one row: label at the left, on/off button beside it, slider at the right. In the
    /// 800-unit width the label takes 0 to 220, the button 230 to 330 and the slider the last 420,
    /// from 380. Name is both the object's name and the label's first text; term is the
    /// localisation key.
    /// </summary>
    private static SettingItem VolumeRow(Transform window, string name, string term, float y)
    {
        var world = window.SceneObject.World;
        var row = UiKit.Element(window, name, new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(800, 120));
        var label = UiKit.Text(row.Transform, "Label", name, 46, ShellArt.Ink, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(220, 100), UiAlignment.MiddleLeft, bold: true);
        UiKit.Localize(label, term);
        var button = UiKit.Button(row.Transform, "OnOff", new Vector2(0, 0.5f), new Vector2(230, 0), new Vector2(100, 100), Color.White, UiKit.SpriteOf(world, ShellArt.OnSprite));
        // The button's own image doubles as the on/off icon, so SettingItem gets both sprites and
        // the image to put them on.
        var icon = button.GetComponent<UiImage>()!;
        var slider = UiKit.Slider(row.Transform, "Slider", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(420, 36), ShellArt.Leaf, UiKit.SpriteOf(world, ShellArt.PanelSprite), UiKit.SpriteOf(world, ShellArt.RoundSprite));
        return row.AddComponent<SettingItem>(i =>
        {
            i.iconSetting = icon;
            i.sliderSetting = slider;
            i.buttonOnOff = button;
            i.iconOn = UiKit.SpriteOf(world, ShellArt.OnSprite);
            i.iconOff = UiKit.SpriteOf(world, ShellArt.OffSprite);
        });
    }
}
