using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Localization;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>One stat line of a row: "Stack - Lv. 3" and its buy button.</summary>
public sealed class UI_Upgrade_Stat_View : Component
{
    public const string SPEED = "Speed";
    public const string STACK = "Stack";
    public const string LEVEL = "Level";

    public string itemId = "";
    public UiText? statLevelText;
    public UI_UpgradeButton? uiUpgradeButton;

    /// <summary>Which stat this line shows (set by the row's builder).</summary>
    public UpgradedStatType type;

    /// <summary>The last line built, shown once the row is unlocked.</summary>
    public string statValueText = "";

    /// <summary>The last level text.</summary>
    public string value = "";

    public bool IsLocked { get; private set; }

    public void Init() { }

    public void SetLevelText(string value)
    {
        this.value = value;
        SetLevelText();
    }

    /// <summary>Builds the line again from the stored level, in the current language.</summary>
    public void SetLevelText()
    {
        var stat = type switch
        {
            UpgradedStatType.Speed => TolkValue.GetNameUpgrade(SPEED),
            UpgradedStatType.Capacity => TolkValue.GetNameUpgrade(STACK),
            _ => "",
        };
        statValueText = stat + " - " + TolkValue.GetNameUpgrade(LEVEL) + " " + value;
        if (!IsLocked) SetText(statValueText);
    }

    public void SetPrice(int price) => uiUpgradeButton?.SetPrice(price);

    public void SetTargetName(string name)
    {
        if (uiUpgradeButton != null) uiUpgradeButton.upgradeTarget = name;
    }

    public void AddListener(Func<bool> callback) => uiUpgradeButton?.AddListener(callback);

    public void SetDataPreUnlock()
    {
        IsLocked = true;
        SetText(UpgradeMenuConstantValue.PRE_UNLOCK_TEXT);
        uiUpgradeButton?.SceneObject.SetActive(false);
    }

    public void SetDataPostUnlock()
    {
        IsLocked = false;
        SetText(statValueText);
        uiUpgradeButton?.SceneObject.SetActive(true);
    }

    public void SetText(string text)
    {
        if (statLevelText != null) statLevelText.Text = text;
    }
}
