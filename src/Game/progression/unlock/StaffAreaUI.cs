using Shopfloor.Engine.Assets;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Localization;
using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// The label of pads that open staff or the travel pad: an icon and a translated name above the price. The
/// name follows language changes while the label is shown.
/// </summary>
public sealed class StaffAreaUI : AreaUI
{
    public WorldLabel? imageIcon;
    public WorldLabel? labelText;
    public IconCache? _iconCache;
    public GameEvent? ev_SetingLanguage;
    public string? label;

    /// <summary>A whole term shown in place of an "Upgrade/" name (the travel pad's "Travel/Next store").</summary>
    public string? term;

    protected override void Awake()
    {
        _iconCache ??= World.DataAssets.Get<IconCache>(IconCache.AssetKey);
        ev_SetingLanguage ??= EventChannels.Get<GameEvent>(World, EventChannels.ev_SetingLanguage);
        this.ListenWhileEnabled(ev_SetingLanguage, UpdateText);
        // A language set without the settings panel (the saved one at start, a test) comes only through the manager.
        var terms = LocalizationManager.Get(World);
        Action update = UpdateText;
        BindWhileEnabled(() => terms.LanguageChanged += update, () => terms.LanguageChanged -= update);
    }

    public void BindData(Sprite? sprite, string? newLabel, string? wholeTerm = null)
    {
        label = newLabel;
        term = wholeTerm;
        if (imageIcon != null) imageIcon.Sprite = sprite;
        UpdateText();
    }

    /// <summary>The older pads' form: the staff icon that lists the id, if any.</summary>
    public void BindData(string id)
    {
        var staff = _iconCache?.StaffIcons.Find(s => s.givenStaffID != null && s.givenStaffID.Contains(id));
        if (staff is null) return;
        BindData(staff.staffIcon, staff.staffLabel);
    }

    public void UpdateText()
    {
        if (labelText is null) return;
        if (!string.IsNullOrEmpty(label)) labelText.Text = TolkValue.GetNameUpgrade(label);
        else labelText.Text = string.IsNullOrEmpty(term) ? "" : TolkValue.Translate(term);
    }
}
