using System.Globalization;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Ads;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Hud;
using Shopfloor.Game.Shell.Localization;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Progression.Upgrade;

/// <summary>
/// The buy button of a stat line: the price in money, an ad offer, or the maximum. A money level is
/// paid through the one money operation before the row raises the level; an ad level asks for a
/// rewarded video (its placement is the entity id) and the level rises only on the reward. While a
/// video is pending further taps do nothing, so one video buys one level.
/// </summary>
public sealed class UI_UpgradeButton : Component
{
    public string upgradeTarget = "";
    public ButtonStatusDictionary data = UpgradeMenuDataSO.DefaultLooks();
    public UiImage? imageIcon;
    public UiText? priceText;
    public UiImage? background;
    public UiButton? button;
    public ButtonStatus currentStatus;
    public UpgradeDAO? upgradeDao;
    public int priceValue;
    public GameEvent? EV_NotEnoughMoney;
    public GameEvent? ev_SoundButton;

    private Func<bool>? _onUpgrade;
    private readonly Dictionary<ButtonStatus, Sprite?> _icons = new();

    /// <summary>A rewarded video asked for by this button has not reported its outcome yet.</summary>
    public bool IsAdPending { get; private set; }

    protected override void Awake()
    {
        EV_NotEnoughMoney ??= EventChannels.Get<GameEvent>(World, EventChannels.EV_NotEnoughMoney);
        ev_SoundButton ??= EventChannels.Get<GameEvent>(World, HudChannels.EV_ClickButtonSound);
        button ??= GetComponent<UiButton>();
        button?.OnClick.AddListener(OnClick);
    }

    /// <summary>The row's upgrade action, run once the level is paid; it says whether a level was bought. Replaces the previous one.</summary>
    public void AddListener(Func<bool> onUpgradeButtonClickCallback) => _onUpgrade = onUpgradeButtonClickCallback;

    public void SetPrice(int price)
    {
        switch (price)
        {
            case UpgradeMenuConstantValue.MAX_LEVEL:
                SetButton(ButtonStatus.MaxLevel);
                return;
            case UpgradeMenuConstantValue.UPGRADE_BY_ADS:
                SetButton(ButtonStatus.UpgradeByAds);
                return;
            case < 0:
                // A content error (the content check names it); never a price that could pay out.
                World.Log.Error($"Upgrade '{upgradeTarget}' has the price {price}, which is neither a price nor a sentinel; it cannot be bought.");
                SetButton(ButtonStatus.MaxLevel);
                return;
        }
        priceValue = price;
        SetButton(ButtonStatus.UpgradeByCash);
        if (priceText != null) priceText.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    public void SetButton(ButtonStatus status)
    {
        currentStatus = status;
        data.TryGetValue(status, out var look);
        look ??= UpgradeMenuDataSO.DefaultLooks()[status];
        if (background != null) background.Color = look.GetColorByHexValue();
        if (imageIcon != null)
        {
            var icon = Icon(status, look);
            imageIcon.Sprite = icon;
            imageIcon.SceneObject.SetActive(icon != null);
        }
        if (priceText != null)
        {
            priceText.Text = status == ButtonStatus.UpgradeByCash
                ? priceValue.ToString(CultureInfo.InvariantCulture)
                : look.label.Length == 0 ? "" : TolkValue.GetNameUpgrade(look.label);
        }
        if (button != null) button.Interactable = status != ButtonStatus.MaxLevel;
    }

    /// <summary>Re-translates the label of the state it shows.</summary>
    public void Localize() => SetButton(currentStatus);

    private Sprite? Icon(ButtonStatus status, ButtonDataHolder look)
    {
        if (_icons.TryGetValue(status, out var cached)) return cached;
        Sprite? icon = look.iconImage != null
            ? look.iconImage.ToSprite("upgrade/button/" + status, SpriteShape.Circle)
            : status switch
            {
                ButtonStatus.UpgradeByCash => World.Assets.TryGet<Sprite>(ShellArt.CashSprite, out var cash) ? cash : null,
                ButtonStatus.UpgradeByAds => World.Assets.TryGet<Sprite>(UpgradeTemplates.AdSprite, out var ad) ? ad : null,
                _ => null,
            };
        _icons[status] = icon;
        return icon;
    }

    public void OnClick()
    {
        ev_SoundButton?.Raise();
        switch (currentStatus)
        {
            case ButtonStatus.MaxLevel:
                return;
            case ButtonStatus.UpgradeByAds:
                RequestAd();
                return;
        }
        if (upgradeDao is null || !upgradeDao.IfEnoughMoney(priceValue) || !upgradeDao.UpdateCash(priceValue))
        {
            EV_NotEnoughMoney?.Raise();
            return;
        }
        _onUpgrade?.Invoke();
    }

    private void RequestAd()
    {
        if (IsAdPending)
        {
            World.Log.Info($"Upgrade '{upgradeTarget}': a rewarded video is already pending; the tap is ignored.");
            return;
        }
        // Registered, not Instance: a game without the ad layer is normal, not an error.
        var ads = RewardAdsController.Registered;
        if (ads is null)
        {
            World.Log.Warning($"Upgrade '{upgradeTarget}': no rewarded videos in this game; the ad level cannot be bought.");
            return;
        }
        IsAdPending = true;
        ads.RequestRewardAds(upgradeTarget, OnAdRewarded, EndAd, EndAd, EndAd);
    }

    private void OnAdRewarded()
    {
        IsAdPending = false;
        // The store may have gone while the video showed.
        if (IsDestroyed) return;
        _onUpgrade?.Invoke();
    }

    private void EndAd() => IsAdPending = false;
}
