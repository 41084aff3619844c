using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Settings;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>Esc opens the settings panel, and closes whichever panel is open.</summary>
public sealed class HudKeys : Component
{
    public SettingControl? settings;
    public SettingLanguage? language;

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.Escape)) return;
        // The upgrade menu draws above the other panels, so it closes first.
        if (UI_UpgradeMenu.Registered is { IsOpen: true } upgrade) upgrade.Close();
        else if (language?.uiScale is { IsShown: true }) language.Hide();
        else if (settings?.showEffect is { IsShown: true }) settings.Hide();
        else settings?.Show();
    }
}
