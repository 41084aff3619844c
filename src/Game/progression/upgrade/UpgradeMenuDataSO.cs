using Shopfloor.Engine.Data;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>
/// The data asset "UpgradeMenuData": every store's menu rows and the looks of the buy button. A store
/// that is not listed has the player row only.
/// </summary>
public sealed class UpgradeMenuDataSO : DataAsset
{
    public const string AssetKey = "UpgradeMenuData";

    public List<UpgradeMenuData> stores = new();

    public List<ButtonLook> buttonLooks = new();

    /// <summary>The first entry of that store; none when the store has no rows.</summary>
    public UpgradeMenuData? GetStore(IdStore store)
    {
        foreach (var s in stores)
        {
            if (s != null && s.store == store) return s;
        }
        return null;
    }

    /// <summary>The looks by state; a state the file does not give keeps the code's look.</summary>
    public ButtonStatusDictionary GetButtonLooks()
    {
        var looks = DefaultLooks();
        foreach (var look in buttonLooks)
        {
            if (look?.look != null && Enum.IsDefined(look.status)) looks[look.status] = look.look;
        }
        return looks;
    }

    public static ButtonStatusDictionary DefaultLooks() => new()
    {
        [ButtonStatus.UpgradeByCash] = new ButtonDataHolder { buttonBackgroundSpriteColorHex = "5aaa5a" },
        [ButtonStatus.UpgradeByAds] = new ButtonDataHolder { buttonBackgroundSpriteColorHex = "4682be", label = "Ads" },
        [ButtonStatus.MaxLevel] = new ButtonDataHolder { buttonBackgroundSpriteColorHex = "a09b96", label = "Max" },
    };

    /// <summary>One state's look as the file lists it.</summary>
    public sealed class ButtonLook
    {
        public ButtonStatus status;
        public ButtonDataHolder? look;
    }
}
