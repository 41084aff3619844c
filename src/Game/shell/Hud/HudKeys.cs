using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;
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
        if (language?.uiScale is { IsShown: true }) language.Hide();
        else if (settings?.showEffect is { IsShown: true }) settings.Hide();
        else settings?.Show();
    }
}
