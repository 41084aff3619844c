using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;
using WendimoorGames;

namespace Shopfloor.Game.Progression.Unlock;

/// <summary>
/// An unlock pad. While the player stands on it, after an arm delay of <see cref="timeWaitToActive"/>, it
/// takes a payment every 0.1 s: the least of the visit's rate (a tenth of the price left when the player
/// stepped on, at least 10), the player's money and the price left. Every payment lowers the area's entry in
/// the live "UnlockData", so an area is paid over several visits. With nothing left to pay it unlocks at its
/// next tick (or when the player leaves first) and hands the area id to the unlock chain.
/// </summary>
public sealed class BuildingSlotBehavior : Component, IPlaceInteractable
{
    public const float InteractSeconds = 0.1f;
    public const int MinimumRate = 10;
    public const string TravelTerm = "Travel/Next store";

    public string id = "";
    public SceneObject? model;
    public SoRunTime? _soRunTime;
    public ThrowingCashBehavior? _throwingCashBehavior;
    public AreaUI? _areaUI;
    public StaffAreaUI? _staffAreaUI;
    public IconCache? _iconCache;
    public GameValueDataSave? _gameValueDataSave;
    public GameEvent? EV_Vibration;
    public UnlockData? _unlockData;
    public float timeWaitToActive = 0.4f;
    public List<string> goNextStoreCarIdList = new();
    public GameEvent? ev_UpgradeIncome;
    public UnlockInfo? _unlockInfo;
    public AreaUI? _displayUI;
    public int moneySpeed;
    public double timeCount;
    public int price = 1;
    public Action<string>? _unlockCallback;
    public Template? unlockSoundTemplate;
    public UnlockSound? unlockSoundInstance;

    /// <summary>The store's joint writer of "UnlockData" and "GameValueData".</summary>
    public UnlockSaveBundle? saves;

    public string ID
    {
        get => id;
        set => id = value;
    }

    /// <summary>True once the pad has handed its area to the chain; it never takes money again.</summary>
    public bool IsUnlocked { get; private set; }

    protected override void Awake()
    {
        _soRunTime ??= SoRunTime.Of(World);
        _iconCache ??= World.DataAssets.Get<IconCache>(IconCache.AssetKey);
        _gameValueDataSave ??= World.DataAssets.Get<GameValueDataSave>(DataSaveKey.GAME_VALUE_IDENTIFIER);
        _unlockData ??= World.DataAssets.Get<UnlockData>(DataSaveKey.UNLOCK_IDENTIFIER);
        EV_Vibration ??= EventChannels.Get<GameEvent>(World, EventChannels.EV_Vibration);
        ev_UpgradeIncome ??= EventChannels.Get<GameEvent>(World, EventChannels.ev_UpgradeIncome);
    }

    public void Initialize(string areaId, Action<string> unlockCallback, UnlockSaveBundle? saveBundle = null)
    {
        id = areaId;
        _unlockCallback = unlockCallback;
        saves = saveBundle ?? saves;
        _unlockInfo = _unlockData!.GetUnlockInfo(areaId);
        price = _unlockInfo?.price ?? 0;

        var icon = _iconCache!.GetUnlockIcon(areaId);
        if (icon.nullCheck || _staffAreaUI is null) _displayUI = _areaUI;
        else
        {
            // The travel pad's icon set may bring no name; the pad then says where it leads.
            var travel = string.IsNullOrEmpty(icon.unlockLabel) && areaId.Contains("Store", StringComparison.Ordinal) ? TravelTerm : null;
            _staffAreaUI.BindData(icon.unlockIcon, icon.unlockLabel, travel);
            _displayUI = _staffAreaUI;
        }
        if (_displayUI == null) World.Log.Error($"Unlock pad '{areaId}' has no label.");
        if (_displayUI != null && goNextStoreCarIdList.Contains(areaId))
        {
            var size = World.DataAssets.Get<GameConfig>(ConfigManager.ResourceName).goNextStoreCarUIScaleSize;
            _displayUI.Transform.LocalScale = new Vector3(size.X, size.Y, 0);
        }
        _displayUI?.UpdateText(StringNumber.IntToText(price));
        var label = _displayUI;
        if (label != null) DelayedCall(UnlockBuildingDelayTime.INIT_NEXT_BUILDING_SLOT_UI_DELAY_TIME / 1000f, () => label.SceneObject.SetActive(true));
        if (unlockSoundTemplate != null)
        {
            PoolManager.CreatePool(unlockSoundTemplate, 0);
            unlockSoundInstance = PoolManager.Spawn(unlockSoundTemplate, null, Transform.Position, Quaternion.Identity)?.GetComponent<UnlockSound>();
        }
    }

    public void PreInteract(Component character)
    {
        if (IsUnlocked || price <= 0) return;
        moneySpeed = Math.Max(MinimumRate, price / 10);
        timeCount = World.Time.Time + timeWaitToActive;
    }

    public void OnInteract(Component character)
    {
        if (IsUnlocked) return;
        // A hair of slack, so the tick that lands on the arm time is not lost to rounding.
        if (timeCount > World.Time.Time + 1e-6) return;
        if (price <= 0)
        {
            Unlock();
            price = 0;
            _throwingCashBehavior?.RecycleAllMoney();
            return;
        }
        var money = _gameValueDataSave!.SerializedSaveData.money;
        if (money <= 0) return;
        var pay = Math.Min(moneySpeed, Math.Min(money, price));
        if (pay <= 0 || !_gameValueDataSave.SpendMoney(pay)) return;
        price -= pay;
        if (_unlockInfo != null) _unlockInfo.price = price;
        _displayUI?.UpdateText(StringNumber.IntToText(price));
        EV_Vibration?.Raise();
        unlockSoundInstance?.PlaySoundUnlock();
        var from = character is CharacterBehaviour player && player.centerPoint != null ? player.centerPoint : character.Transform;
        _throwingCashBehavior?.ThrowCashToDestination(from, Transform);
    }

    public void PostInteract(Component character)
    {
        if (IsUnlocked) return;
        unlockSoundInstance?.EndSoundUnlock();
        if (price <= 0)
        {
            // Paid in full but left before the unlock tick: open it now, or the area would count as bought
            // at the next start without its chain ever running.
            Unlock();
            _throwingCashBehavior?.RecycleAllMoney();
            return;
        }
        saves?.SaveAfter(UnlockBuildingDelayTime.SAVE_UNLOCK_DATA_POST_INTERACT_DELAY_TIME);
    }

    public SceneObject GetSceneObject() => SceneObject;

    public float GetTimeDelayOnInteract() => InteractSeconds;

    private void Unlock()
    {
        if (IsUnlocked) return;
        IsUnlocked = true;
        unlockSoundInstance?.OpenSound();
        var callback = _unlockCallback;
        _unlockCallback = null;
        callback?.Invoke(id);
        ev_UpgradeIncome?.Raise();
        model?.SetActive(false);
        SceneObject.SetActive(false);
    }
}
