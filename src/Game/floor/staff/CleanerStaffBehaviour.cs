/*
 * Runs the cleaner's working cycle. Initialize copies the staff data, applies the upgrade levels
 * and builds the dish collector and the two states, for collecting and for popping. From then on
 * Update steps the current state, and the state itself says how long to wait before the next step.
 * The states act through this component's dish and walking methods, and an upgrade event refreshes
 * speed and capacity without restarting the cycle.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Progression.Boosters;
using Shopfloor.Game.Progression.Upgrade;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>
/// The cleaner: carries dirty dishes from finished meals at the dinner tables to the washing machine, one
/// dish per step, and waits at home while no table has any. Without its staff data it waits at home and
/// looks again every second.
/// </summary>
public sealed class CleanerStaffBehaviour : Component, ISpawnable, IDishesCollectable
{
    public const float RetrySeconds = 1f;

    public SoRunTime? soRunTime;
    public MoveByAgent? moveByAgent;
    public StaffMoveAnim? staffMoveAnim;
    /// <summary>
    /// Holds the values in use: ApplyData writes capacity and speed into it, and the buff behaviour
    /// is built on the same object.
    /// </summary>
    public UnitCharacter unitCharacter = new();
    public StaffCleanerInfo? staffInfo;
    public CollectorObject<Dishes>? collector;
    public StackingUnit? stackUnit;
    public Transform? rootTranform;
    public StaffDataSave? _staffDataSave;
    public StaffDataUpgrade? _staffDataUpgrade;
    public StringGameEvent? EV_UpdateUpgradedDataToEntity;
    public IStaffShipState? state;
    public IBuffRequest? _buffRequest;
    public IBuffBehavior? staffBuffBehavior;
    /// <summary>
    /// World time that must be passed before the next step; it starts at 0, so the first step is
    /// not held back.
    /// </summary>
    public double timeCount;
    public bool initiallized;
    public UpgradeStaffFocusCamera? focusCamera;
    public event Action<string>? OnInitialized;
    public string id = "";

    private readonly StaffWarnings _warnings = new();
    private readonly Action<string> _onUpgraded;
    private StaffCollectDishesState? _collectState;
    private PopDishesState? _popState;
    private bool _waiting;
    private double _retryAt;

    /// <summary>
    /// Made in the constructor so that the handler exists before Awake registers it.
    /// </summary>
    public CleanerStaffBehaviour() => _onUpgraded = OnUpgraded;

    /// <summary>Steps of its states so far; a test sees the cleaner keeps cycling.</summary>
    public int Steps { get; private set; }

    public StaffWarnings Warnings => _warnings;

    protected override void Awake()
    {
        soRunTime ??= SoRunTime.Of(World);
        moveByAgent ??= GetComponent<MoveByAgent>();
        staffMoveAnim ??= GetComponentInChildren<StaffMoveAnim>(true);
        focusCamera ??= GetComponent<UpgradeStaffFocusCamera>();
        EV_UpdateUpgradedDataToEntity ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_UpdateUpgradedDataToEntity);
        this.ListenWhileEnabled(EV_UpdateUpgradedDataToEntity, _onUpgraded);
    }

    /// <summary>
    /// Called on spawn and again from Update while the data is missing; up to the data check it
    /// only sets the id, so repeating it is harmless to the rest of the setup.
    /// </summary>
    public void Initialize(string id)
    {
        this.id = id ?? "";
        var info = AIDataRepository.Find(World)?.GetStaffInfoByID(this.id) as StaffCleanerInfo;
        if (info is null)
        {
            _warnings.Once(World.Log, "data", $"Cleaner '{this.id}': no cleaner data in the staff repository; it waits and looks again.");
            _waiting = true;
            _retryAt = World.Time.Time + RetrySeconds;
            return;
        }
        _waiting = false;
        // Bind and the speed reset work on a clone, because the repository hands the same entry to
        // everyone who asks for that id.
        staffInfo = (StaffCleanerInfo)info.Clone();
        staffInfo.speed.ClearAll();
        rootTranform = AIPositionRepository.Find(World)?.GetTransformByID(this.id) ?? Transform;
        _staffDataSave ??= StaffLevels.Save(World);
        _staffDataUpgrade ??= StaffLevels.Table(World);
        StaffLevels.Bind(World, StaffRole.Cleaner, staffInfo);
        // With no pile layout the collector stays null: the cleaner then reports itself full,
        // carrying nothing, and Collect ignores dishes.
        if (stackUnit is null) World.Log.Error($"Cleaner '{this.id}' has no dish pile layout; it carries nothing.");
        else collector = new CollectorObject<Dishes>(staffInfo.capacity, soRunTime!, stackUnit);
        // Comes after Bind, which works on staffInfo, and after the collector is made, since it
        // writes to both the collector and the agent.
        ApplyData();
        focusCamera?.SetID(this.id);
        _collectState = new StaffCollectDishesState(this, rootTranform);
        _popState = new PopDishesState(this);
        // This runs the state's StartState right away, before the buff objects exist; DoingState
        // waits until initiallized is set.
        SetState(_collectState);
        staffBuffBehavior = new StaffBuffBehavior(unitCharacter);
        staffBuffBehavior.Initialize();
        _buffRequest = new CommonBuffRequest(BoosterConstant.STAFF);
        _buffRequest.Initialize();
        initiallized = true;
        // Raised last, so listeners find the states, collector and buffs in place.
        OnInitialized?.Invoke(this.id);
    }

    private void ApplyData()
    {
        if (staffInfo is null) return;
        unitCharacter.capacityComponent.capacity = staffInfo.capacity;
        if (collector != null) collector.maxCapacityCollector = staffInfo.capacity;
        unitCharacter.moveComponent.speed = staffInfo.speed.GetValue();
        moveByAgent?.SetSpeed(unitCharacter.moveComponent.GetSpeed());
    }

    private void OnUpgraded(string entityId)
    {
        World.Log.Info("entity id = " + entityId);
        // Events for other entities are ignored, as are those that come before the data is loaded;
        // Initialize does its own Bind later. The collector is kept, so dishes already carried are
        // not lost by an upgrade.
        if (entityId != id || staffInfo is null) return;
        StaffLevels.Bind(World, StaffRole.Cleaner, staffInfo);
        ApplyData();
    }

    protected override void Update()
    {
        if (_waiting)
        {
            // A successful retry still returns here, so the first step comes in a later frame.
            if (World.Time.Time >= _retryAt) Initialize(id);
            return;
        }
        if (!initiallized || Pause.isPauseForReconnection || state is null) return;
        var now = World.Time.Time;
        if (timeCount >= now) return;
        Steps++;
        state.DoingState();
        // The wait is read after DoingState, so if that step switched state, the new state's
        // TimeLoop counts. A step at time 10 with a TimeLoop of 0.5 gives 10.5, and the next step
        // runs on the first frame past that.
        timeCount = now + state.TimeLoop();
    }

    protected override void OnDestroy() => staffBuffBehavior?.Release();

    public StaffCleanerInfo? GetData() => staffInfo;
    public PopDishesState? PopState => _popState;
    public StaffCollectDishesState? CollectState => _collectState;

    /// <summary>
    /// The old state gets no closing call, unlike the cashier's states, so it must leave nothing
    /// that needs undoing. The field is set first so that a switch made inside StartState is not
    /// overwritten.
    /// </summary>
    public void SetState(IStaffShipState next)
    {
        state = next;
        next.StartState();
    }

    /// <summary>
    /// Runs the current state's start again without changing state; does nothing before Initialize.
    /// </summary>
    public void StartState() => state?.StartState();

    // ---- dishes ----

    public void Collect(Dishes dishes)
    {
        // Room is not checked here; a caller can ask IsFullCollector first.
        if (collector is null) return;
        staffMoveAnim?.ChangeCarryState(true);
        collector.AddItem(dishes, dishes.Stackable);
    }

    public Dishes? Pop()
    {
        var dish = collector?.PopStackItem();
        // Read after the pop, so the carrying pose ends with the last dish and stays on while
        // others remain.
        staffMoveAnim?.ChangeCarryState(IsHaveItemCollector());
        return dish;
    }

    /// <summary>
    /// Without a collector the answer is full, so a caller that asks first does not try to pick up
    /// a dish.
    /// </summary>
    public bool IsFullCollector() => collector?.IsFull() ?? true;
    public bool IsHaveItemCollector() => collector?.IsHaveItem() ?? false;
    public int CarriedCount => collector?.items.Count ?? 0;

    // ---- walking ----

    public void MoveToTarget(Transform point)
    {
        moveByAgent?.SetDestination(point);
        staffMoveAnim?.ChangeAnimRun();
    }

    /// <summary>
    /// Changes only the animation; the agent keeps its destination.
    /// </summary>
    public void Stop() => staffMoveAnim?.ChangeAnimIdle();
    /// <summary>
    /// With no agent this says stopped, which agrees with IsMove saying false.
    /// </summary>
    public bool CheckStop() => moveByAgent?.CheckStop() ?? true;
    public bool IsMove() => moveByAgent?.isMove ?? false;
    /// <summary>
    /// Falls back to the cleaner's own transform until Initialize has found its home.
    /// </summary>
    public Transform GetRootPosition() => rootTranform ?? Transform;
}
