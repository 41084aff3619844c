/*
 * Links the HUD button to the upgrade menu through event channels, without a reference to the
 * menu: an unlock lights the dot, and a click clears it and raises the open event that
 * UI_UpgradeMenu listens for.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Hud;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>The HUD button that opens the upgrade menu; its red dot shows on every unlock until it is clicked.</summary>
public sealed class UI_UpgradeMenuEnableButton : Component
{
    public SceneObject? redDot;
    public UiButton? button;
    public StringGameEvent? EV_Unlock;
    public GameEvent? EV_OpenUpgradeMenu;

    protected override void Awake()
    {
        button ??= GetComponent<UiButton>();
        EV_Unlock ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_Unlock);
        EV_OpenUpgradeMenu ??= EventChannels.Get<GameEvent>(World, UpgradeChannels.EV_OpenUpgradeMenu);
        // The unlocked id is ignored, so the dot lights even for an area that opens no menu row.
        this.ListenWhileEnabled(EV_Unlock, _ => redDot?.SetActive(true));
        button?.OnClick.AddListener(OnClick);
        button?.OnClick.AddListener(HudClick.Raise(World));
    }

    public void OnClick()
    {
        redDot?.SetActive(false);
        EV_OpenUpgradeMenu?.Raise();
    }

    public bool IsRedDotShown => redDot is { ActiveSelf: true };
}
