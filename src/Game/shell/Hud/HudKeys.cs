using Shopfloor.Engine.Core;
using Shopfloor.Engine.Input;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Settings;

namespace Shopfloor.Game.Shell.Hud;

/// <summary>
/// Esc closes the panel on top (the one shown last) and, with none open, opens the settings panel. The
/// arrival reward waits for its collect button: Esc neither takes it away nor opens the settings under it.
/// </summary>
public sealed class HudKeys : Component
{
    public SettingControl? settings;
    public SettingLanguage? language;

    private readonly List<PanelTakeMoney> _rewards = new();

    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.Escape) || RewardWaiting()) return;
        var languageOpen = language?.uiScale is { IsShown: true };
        var settingsOpen = settings?.showEffect is { IsShown: true };
        // The upgrade menu draws above the other panels, so it closes first.
        if (UI_UpgradeMenu.Registered is { IsOpen: true } upgrade) upgrade.Close();
        else if (languageOpen && (!settingsOpen || Order(language!.uiScale!) > Order(settings!.showEffect!))) language!.Hide();
        else if (settingsOpen) settings!.Hide();
        else settings?.Show();
    }

    private bool RewardWaiting()
    {
        World.FindObjectsOfType(_rewards);
        var waiting = _rewards.Exists(static p => !p.IsCollected && p.uiScaleEffect is { IsShown: true });
        _rewards.Clear();
        return waiting;
    }

    // A shown panel moves to the end of its siblings, so the later sibling is the one on top.
    private static int Order(UIScaleEffect panel) => panel.mainPanel?.Transform.GetSiblingIndex() ?? -1;
}
