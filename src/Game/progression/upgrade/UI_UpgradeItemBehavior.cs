using System.Globalization;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Shell.Localization;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>
/// One row of the menu: a picture, a translated name and one line per stat of its entity id. Until its
/// area is bought it shows the locked look ("???", a black picture, no buy buttons); it never goes back.
/// </summary>
public class UI_UpgradeItemBehavior : Component
{
    public string itemName = "";
    public string itemLabel = "";
    public string unlockID = "";
    public UiImage? itemImage;
    public UiText? itemLabelText;
    public List<UI_Upgrade_Stat_View> uiUpgradeStatViewList = new();
    public List<UpgradableEntity> upgradableEntities = new();
    public UpgradeDAO? upgradeDao;

    public bool IsLocked { get; private set; }

    public virtual void Init() { }

    public virtual void SetLabelText()
    {
        if (itemLabelText is null) return;
        itemLabelText.Text = IsLocked ? UpgradeMenuConstantValue.PRE_UNLOCK_TEXT
            : itemLabel.Length == 0 ? "" : TolkValue.GetNameUpgrade(itemLabel);
    }

    /// <summary>Binds every stat line to the entity of its type; a line without one stays hidden.</summary>
    public virtual void InitStatProfile()
    {
        foreach (var line in uiUpgradeStatViewList)
        {
            line.SceneObject.SetActive(false);
            var entity = EntityOf(line.type);
            if (entity is null) continue;
            line.itemId = entity.entityID;
            line.AddListener(() => UpgradeEntity(entity));
            line.SetLevelText(LevelText(entity));
            line.SetTargetName(itemName);
            if (line.uiUpgradeButton != null) line.uiUpgradeButton.upgradeDao = upgradeDao;
            line.SetPrice(entity.GetNextCost());
            line.SceneObject.SetActive(true);
            if (IsLocked) line.SetDataPreUnlock();
        }
    }

    /// <summary>
    /// The row's upgrade action, run after the payment: raises the level, saves the record 150 ms later
    /// and refreshes the lines. False when the entity was already at its last level (nothing saved).
    /// </summary>
    public bool UpgradeEntity(UpgradableEntity entity)
    {
        if (!entity.Upgrade())
        {
            SetDataPostUpgrade();
            return false;
        }
        entity.SaveData();
        SetDataPostUpgrade();
        return true;
    }

    public virtual void SetDataPostUpgrade()
    {
        foreach (var line in uiUpgradeStatViewList)
        {
            var entity = EntityOf(line.type);
            if (entity is null) continue;
            line.SetLevelText(LevelText(entity));
            line.SetPrice(entity.GetNextCost());
        }
    }

    public virtual void SetUIPreUnlock()
    {
        IsLocked = true;
        if (itemImage != null) itemImage.Color = Color.Black;
        SetLabelText();
        foreach (var line in uiUpgradeStatViewList) line.SetDataPreUnlock();
    }

    public virtual void SetDataPostUnlock()
    {
        IsLocked = false;
        if (itemImage != null) itemImage.Color = Color.White;
        foreach (var line in uiUpgradeStatViewList) line.SetDataPostUnlock();
        SetLabelText();
    }

    /// <summary>The name and the level lines in the current language; a locked row keeps its locked look.</summary>
    public void UpdateLocalize()
    {
        SetLabelText();
        foreach (var line in uiUpgradeStatViewList)
        {
            if (EntityOf(line.type) is null) continue;
            line.SetLevelText();
            line.uiUpgradeButton?.Localize();
        }
    }

    protected UpgradableEntity? EntityOf(UpgradedStatType type)
    {
        foreach (var e in upgradableEntities)
        {
            if (e.Type == type) return e;
        }
        return null;
    }

    /// <summary>The level a player reads: the saved level plus one.</summary>
    public static string LevelText(UpgradableEntity entity) =>
        (entity.upgradedStat.GetCurrentLevel() + 1).ToString(CultureInfo.InvariantCulture);
}
