/*
 * Assembles the whole HUD under one canvas root and wires its pieces together as it goes. The
 * order matters where a later piece takes an earlier one: the settings panel is built with the
 * language panel, the settings button needs the settings panel's Show, and HudKeys receives both
 * panels. Afterwards the pieces work through these references and through channels shared by name,
 * such as the button click.
 */
using System.Numerics;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Engine.Audio;
using Shopfloor.Game.Shell.Settings;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// A store's screen: the money counter, the sound and haptics, the settings button with its settings
/// and language panels, the offline panel and the Esc key.
/// </summary>
public static class HudTemplate
{
    public const string Key = "ui/Hud";

    public static void Build(SceneObject root)
    {
        var world = root.World;
        root.AddComponent<Canvas>(c => c.SortOrder = ShellTemplates.HudSortOrder);
        root.AddComponent<GameUISystem>();
        var t = root.Transform;
        var panelSprite = UiKit.SpriteOf(world, ShellArt.PanelSprite);

        // Money counter, top left.
        var counter = UiKit.Box(t, "Cash", UiKit.TopLeft, new Vector2(40, 30), new Vector2(380, 110), ShellArt.Paper, panelSprite);
        var counterRect = counter.GetComponent<RectTransform>()!;
        var coin = UiKit.Box(counter.Transform, "CashIcon", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(86, 86), Color.White, UiKit.SpriteOf(world, ShellArt.CashSprite));
        coin.RaycastTarget = false;
        var cashText = UiKit.Text(counter.Transform, "Amount", "0", 60, ShellArt.Ink, new Vector2(0, 0.5f), new Vector2(116, 0), new Vector2(250, 90), UiAlignment.MiddleLeft, bold: true);
        root.AddComponent<UICashController>(c =>
        {
            c.cashText = cashText;
            c.background = counterRect;
            c.moneyIcon = coin.GetComponent<RectTransform>();
        });

        // A clip that is not found becomes null here, for the click as for the music below, so a
        // missing sound does not stop the screen from being built.
        var click = world.Assets.TryGet<AudioClip>(ShellArt.ClickClip, out var clk) ? clk : null;
        var sound = world.CreateObject("Sound", t);
        sound.AddComponent<BGSound>(b => b.clip = world.Assets.TryGet<AudioClip>(ShellArt.MusicClip, out var m) ? m : null);
        sound.AddComponent<SoundUIEFX>(s => s.clickButton = click);
        sound.AddComponent<VibrationSystem>();

        var language = LanguagePanelBuilder.Build(root);
        var settings = SettingsPanelBuilder.Build(root, language);
        var settingsButton = UiKit.Button(t, "SettingsButton", UiKit.TopRight, new Vector2(-40, 30), new Vector2(110, 110), Color.White, UiKit.SpriteOf(world, ShellArt.SettingsSprite));
        settingsButton.OnClick.AddListener(settings.Show);
        // Nothing is raised at this point: the call looks up the click channel once and returns
        // its Raise method, which then runs on each press, beside the listener that shows the
        // panel.
        settingsButton.OnClick.AddListener(HudClick.Raise(world));
        UpgradeTemplates.AddHudButton(root);

        OfflinePanelBuilder.Build(root);

        // Esc compares the two panels when both are shown, so it needs both references; with
        // either one missing it treats that panel as closed.
        root.AddComponent<HudKeys>(k =>
        {
            k.settings = settings;
            k.language = language;
        });
    }
}
