/*
 * Ties one cook to one cooking station. Initialize looks up the cook's data and its station; if
 * either is missing it sets a retry time, and Update calls Initialize again until both are found.
 * On success it binds the upgrade levels, hands the station its cooking time, registers the cook
 * as its chef and starts the walk. OnArrived ends that walk and sets isReady, which the station
 * can ask for through IsReady. Later upgrade events for the same id only rebind the levels and the
 * cooking time.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// The cook: takes its cooking station over for good, walks to the chef position, and from its arrival the
/// station cooks on its own at the cook's pace (its speed level, in seconds per item). Without its data or
/// station it waits at home and looks again every second.
/// </summary>
public sealed class CookStaffBehaviour : Component, ISpawnable, ICookable
{
    public const float RetrySeconds = 1f;

    public StaffChefInfo? _staffChefInfo;
    public StaffDataSave? _staffDataSave;
    public StaffDataUpgrade? _staffDataUpgrade;
    public StringGameEvent? EV_UpdateUpgradedData;
    public FactoryCookingBehavior? factoryCookingBehavior;
    public CookStaffAnim? cookStaffAnim;
    public MoveToTargetByAgent? moveToTargetByAgent;
    public MoveByAgent? moveByAgent;
    public UpgradeStaffFocusCamera? focusCamera;
    public float walkSpeed = 3f;
    /// <summary>
    /// Stays false while the cook waits or walks; OnArrived sets it, and no method of this class
    /// clears it again.
    /// </summary>
    public bool isReady;
    public bool isInitalized;
    public event Action<string>? OnInitialized;
    public string id = "";

    private readonly StaffWarnings _warnings = new();
    private readonly Action<string> _onUpgraded;
    private readonly Action _arrived;
    private bool _waiting;
    private double _retryAt;

    public CookStaffBehaviour()
    {
        _onUpgraded = OnUpgraded;
        _arrived = OnArrived;
    }

    protected override void Awake()
    {
        moveToTargetByAgent ??= GetComponent<MoveToTargetByAgent>();
        moveByAgent ??= GetComponent<MoveByAgent>();
        cookStaffAnim ??= GetComponentInChildren<CookStaffAnim>(true);
        focusCamera ??= GetComponent<UpgradeStaffFocusCamera>();
        EV_UpdateUpgradedData ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_UpdateUpgradedDataToEntity);
    }

    public void Initialize(string id)
    {
        this.id = id ?? "";
        var info = AIDataRepository.Find(World)?.GetStaffInfoByID(this.id) as StaffChefInfo;
        var kitchens = KitchenRepository.Registered ?? World.FindObjectOfType<KitchenRepository>();
        var station = info is null ? null : kitchens?.GetFactoryCookingBehaviorByID(info.kitchenId);
        // Data of another role fails the cast above and so counts as missing, just like an unknown
        // id. The station is looked up only when the data was found, as its id comes from there.
        if (info is null || station is null)
        {
            if (info is null) _warnings.Once(World.Log, "data", $"Cook '{this.id}': no cook data in the staff repository; it waits and looks again.");
            else _warnings.Once(World.Log, "station", $"Cook '{this.id}': no cooking station '{info.kitchenId}'; it waits and looks again.");
            _waiting = true;
            // A failed try at time 12.0 gives 13.0 here, and the first Update at or after that
            // time tries again with the id stored above.
            _retryAt = World.Time.Time + RetrySeconds;
            cookStaffAnim?.ChangeAnimIdle();
            return;
        }
        _waiting = false;
        _staffChefInfo = (StaffChefInfo)info.Clone();
        _staffChefInfo.speed.ClearAll();
        factoryCookingBehavior = station;
        _staffDataSave ??= StaffLevels.Save(World);
        _staffDataUpgrade ??= StaffLevels.Table(World);
        StaffLevels.Bind(World, StaffRole.Cook, _staffChefInfo);
        focusCamera?.SetID(this.id);
        // Read only after Bind has run, so that the station gets the pace of the bound level and
        // not the value left by ClearAll.
        station.BindCookingTime(_staffChefInfo.speed.GetValue());
        this.ListenWhileEnabled(EV_UpdateUpgradedData, _onUpgraded);
        BecomeActive();
        isInitalized = true;
        OnInitialized?.Invoke(this.id);
    }

    /// <summary>
    /// Without a chef position or a mover there is no walk, and OnArrived runs at once. In that
    /// case isReady is already true before Initialize sets isInitalized and raises OnInitialized.
    /// </summary>
    private void BecomeActive()
    {
        var station = factoryCookingBehavior!;
        station.SetStaffChef(this);
        moveByAgent?.SetSpeed(walkSpeed);
        var chefPoint = station.factoryCookFood?.PositionCook;
        if (chefPoint is null)
        {
            OnArrived();
            return;
        }
        if (moveToTargetByAgent != null)
        {
            moveToTargetByAgent.Enabled = true;
            // Added before MoveTo, because the mover calls its listeners once per MoveTo; a
            // listener added after that call would miss the arrival.
            moveToTargetByAgent.moveComplete.Add(_arrived);
            cookStaffAnim?.ChangeAnimRun();
            moveToTargetByAgent.MoveTo(chefPoint);
        }
        else OnArrived();
    }

    private void OnArrived()
    {
        cookStaffAnim?.ChangeAnimIdle();
        isReady = true;
        if (moveToTargetByAgent != null)
        {
            // The mover is walking this list when it calls here; it goes backwards and rechecks
            // its index, so the removal does not upset the loop.
            moveToTargetByAgent.moveComplete.Remove(_arrived);
            moveToTargetByAgent.Enabled = false;
        }
        if (factoryCookingBehavior?.factoryCookFood?.PositionCook is { } chefPoint) Transform.RotateTo(chefPoint.Rotation, 0.1f).SetOwner(this);
    }

    private void OnUpgraded(string entityId)
    {
        // The event carries the id of whichever entity was upgraded, so other ids are dropped, as
        // is an event that comes before data and station are set.
        if (entityId != id || _staffChefInfo is null || factoryCookingBehavior is null) return;
        StaffLevels.Bind(World, StaffRole.Cook, _staffChefInfo);
        factoryCookingBehavior.BindCookingTime(_staffChefInfo.speed.GetValue());
    }

    protected override void Update()
    {
        if (_waiting && World.Time.Time >= _retryAt) Initialize(id);
    }

    public StaffChefInfo? GetStaffInfo() => _staffChefInfo;
    /// <summary>
    /// Stores the reference only: it neither registers the cook nor sets a cooking time, and a
    /// successful Initialize replaces it with the station of kitchenId.
    /// </summary>
    public void SetFactory(FactoryCookingBehavior station) => factoryCookingBehavior = station;

    // ---- the station's chef ----

    public bool IsReady() => isReady;
    public void StartCook() { }
    public void StopCook() => cookStaffAnim?.StopAnimCook();

    public void SetCookAnim(Transform cookPosition, Transform? cookingUtensils, string? animcook, float timeCook, Action? startCook)
    {
        // The utensils are parented to the hand and then set to its exact pose. Without utensils
        // or a hand position this is skipped, yet the animation call and startCook still follow.
        if (cookingUtensils != null && cookStaffAnim?.cookingUtensilsPosition is { } hand)
        {
            cookingUtensils.SetParent(hand, true);
            cookingUtensils.SetPositionAndRotation(hand.Position, hand.Rotation);
        }
        cookStaffAnim?.PlayAnimCook(animcook, timeCook);
        startCook?.Invoke();
    }
}
