using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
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
/// The body of carrying staff (porter, shelver): a carried pile, the walk, the level binding and the
/// four-state job loop (find, collect, deliver, trash), stepped at each state's period. The roles say what
/// a job is. Without its staff data the member waits at home and looks again every second.
/// </summary>
public abstract class StaffShipBehaviour : StaffShipUnit, ICollectable, ISpawnable, IDestroyBySystem
{
    public const float RetrySeconds = 1f;

    public SoRunTime? soRunTime;
    public UnitCharacter unitCharacter = new();
    public StaffInfo? staffInfo;
    public MoveByAgent? moveByAgent;
    public IngredientCollector? ingredientCollector;
    public StaffMoveAnim? staffMoveAnim;
    public IngredientType ingredientType;
    public Transform? rootPosition;
    public StringGameEvent? EV_UpdateUpgradedData;
    public StaffDataSave? _staffDataSave;
    public StaffDataUpgrade? _staffDataUpgrade;
    public IStaffShipState? staffState;
    public IBuffRequest? _buffRequest;
    public IBuffBehavior? staffBuffBehavior;
    public double timeCount;
    public bool initiallized;
    public bool isReady;
    public UpgradeStaffFocusCamera? focusCamera;
    public event Action<string>? OnInitialized;
    public string id = "";

    protected readonly StaffWarnings warnings = new();
    private readonly Action<string> _onUpgraded;
    private bool _waiting;
    private bool _stopped;
    private double _retryAt;
    private int _depth;

    public StaffFindTargetState? findState;
    public StaffCollectItemState? collectState;
    public StaffPopItemState? popState;
    public StaffMoveToTrashBinState? trashState;

    protected StaffShipBehaviour() => _onUpgraded = UpdateUpgradeData;

    /// <summary>Steps of its states so far, and completed jobs (deliveries or throws); a test sees it keeps cycling.</summary>
    public int Steps { get; private set; }
    public int Deliveries { get; internal set; }

    public StaffWarnings Warnings => warnings;
    protected abstract StaffRole Role { get; }

    /// <summary>The member's one job, filled by the role's searches.</summary>
    public abstract TargetStaff Target { get; }

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        moveByAgent ??= GetComponent<MoveByAgent>();
        staffMoveAnim ??= GetComponentInChildren<StaffMoveAnim>(true);
        ingredientCollector ??= GetComponentInChildren<IngredientCollector>(true);
        focusCamera ??= GetComponent<UpgradeStaffFocusCamera>();
        EV_UpdateUpgradedData ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_UpdateUpgradedDataToEntity);
        this.ListenWhileEnabled(EV_UpdateUpgradedData, _onUpgraded);
        BindWhileEnabled(() => registry.staffShipBehaviours.Enlist(this), () => registry.staffShipBehaviours.Delist(this));
        findState = new StaffFindTargetState(this);
        collectState = new StaffCollectItemState(this);
        popState = new StaffPopItemState(this);
        trashState = new StaffMoveToTrashBinState(this);
    }

    /// <summary>The role's start: a cleared job, the common part, then the role's lists.</summary>
    public void Initialize(string id)
    {
        Target.Clear();
        this.id = id ?? "";
        if (!InitializeCommon()) return;
        InitializeRole();
        isReady = true;
    }

    /// <summary>The common start; false (logged once, retried) when the staff data is missing.</summary>
    protected bool InitializeCommon()
    {
        var info = AIDataRepository.Find(World)?.GetStaffInfoByID(id);
        if (info is null || !AcceptsInfo(info))
        {
            warnings.Once(World.Log, "data", $"{Role} '{id}': no {Role.ToString().ToLowerInvariant()} data in the staff repository; it waits and looks again.");
            _waiting = true;
            _retryAt = World.Time.Time + RetrySeconds;
            return false;
        }
        _waiting = false;
        staffInfo = info.Clone();
        staffInfo.speed.ClearAll();
        rootPosition = AIPositionRepository.Find(World)?.GetTransformByID(id) ?? Transform;
        ingredientCollector?.Initialize(Math.Max(1, staffInfo.capacity));
        if (ingredientCollector is null) World.Log.Error($"{Role} '{id}' has no carry pile; it carries nothing.");
        _staffDataSave ??= StaffLevels.Save(World);
        _staffDataUpgrade ??= StaffLevels.Table(World);
        BindData();
        focusCamera?.SetID(id);
        SetStaffState(findState!);
        staffBuffBehavior = new StaffBuffBehavior(unitCharacter);
        staffBuffBehavior.Initialize();
        _buffRequest = new CommonBuffRequest(BoosterConstant.STAFF);
        _buffRequest.Initialize();
        initiallized = true;
        OnInitialized?.Invoke(id);
        return true;
    }

    protected abstract bool AcceptsInfo(StaffInfo info);
    protected abstract void InitializeRole();

    /// <summary>Levels into the data, then into the carry capacity, the pile and the walking speed.</summary>
    public virtual void BindData()
    {
        if (staffInfo is null) return;
        StaffLevels.Bind(World, Role, staffInfo);
        unitCharacter.capacityComponent.capacity = staffInfo.capacity;
        ingredientCollector?.SetMaxCapaity(unitCharacter.capacityComponent.GetCapacity());
        unitCharacter.moveComponent.speed = staffInfo.speed.GetValue();
        moveByAgent?.SetSpeed(unitCharacter.moveComponent.GetSpeed());
    }

    public void UpdateUpgradeData(string entityId)
    {
        if (entityId != id || !initiallized) return;
        BindData();
    }

    protected override void Update()
    {
        if (_stopped) return;
        if (_waiting)
        {
            if (World.Time.Time >= _retryAt) Initialize(id);
            return;
        }
        if (!initiallized || !isReady || Pause.isPauseForReconnection || staffState is null) return;
        var now = World.Time.Time;
        if (timeCount >= now) return;
        Steps++;
        staffState.DoingState();
        timeCount = now + (staffState?.TimeLoop() ?? 0.2f);
    }

    protected override void OnDestroy() => staffBuffBehavior?.Release();

    /// <summary>The store teardown: the member stops stepping and stands where it is.</summary>
    public void DestroyBySystem()
    {
        _stopped = true;
        moveByAgent?.StopMove();
    }

    public bool IsStopped => _stopped;

    // ---- the states' view ----

    public override void MoveToTarget(Transform target)
    {
        moveByAgent?.SetDestination(target);
        staffMoveAnim?.ChangeAnimRun();
    }

    public override void Stop() => staffMoveAnim?.ChangeAnimIdle();
    public override bool CheckStop() => moveByAgent?.CheckStop() ?? true;
    public override TargetStaff? FindTarget() => null;
    public override TargetStaff? UpdateOutput() => null;
    public override TargetStaff? UpdateInput() => null;
    public override ICollectable Collector() => this;
    public override IngredientType CurrentIngredientType() => ingredientType;
    public override IStaffShipState? CurrentStaffShipState() => staffState;

    public override void SetStaffState(IStaffShipState state)
    {
        // States start one another; a chain that never settles (places without staff points) ends at home.
        if (_depth > 6)
        {
            warnings.Once(World.Log, "loop", $"{Role} '{id}': its jobs lead nowhere; it goes home and looks again.");
            findState!.target = null;
            findState.isInRootPosition = false;
            staffState = findState;
            MoveToTarget(RootPosition());
            return;
        }
        staffState = state;
        _depth++;
        try
        {
            state.StartState();
        }
        finally
        {
            _depth--;
        }
    }

    public override Transform RootPosition() => rootPosition ?? Transform;

    /// <summary>The nearest registered can in a straight line; the earlier of two at one distance.</summary>
    public override TrashCan? FindTrashBin()
    {
        var cans = soRunTime?.trashCans;
        if (cans is null) return null;
        TrashCan? best = null;
        var bestDistance = float.MaxValue;
        var at = Transform.Position;
        for (var i = 0; i < cans.Count; i++)
        {
            var d = System.Numerics.Vector3.DistanceSquared(at, cans[i].Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = cans[i];
            }
        }
        return best;
    }

    public StaffInfo? GetStaffInfo() => staffInfo;
    public int CarriedCount => ingredientCollector?.GetCapacityNormal() ?? 0;

    // ---- carrying ----

    public void Collect(Ingredient ingredient)
    {
        if (ingredientCollector is null || ingredient is null) return;
        ingredientCollector.AddItem(ingredient);
        staffMoveAnim?.ChangeCarryState(true);
    }

    public Ingredient? PopItem()
    {
        var item = ingredientCollector?.PopStackItem();
        staffMoveAnim?.ChangeCarryState(IsPoppable());
        return item;
    }

    public Ingredient? PopItem(IngredientType type)
    {
        var item = ingredientCollector?.PopItem(type);
        staffMoveAnim?.ChangeCarryState(IsPoppable());
        return item;
    }

    /// <summary>
    /// True once the walk has ended; the first time it stops the member there and sets
    /// <paramref name="arrived"/>, which the state clears when it sends the member on.
    /// </summary>
    public bool Arrive(ref bool arrived)
    {
        if (arrived) return true;
        if (!CheckStop()) return false;
        Stop();
        arrived = true;
        return true;
    }

    public bool IsPoppable() => ingredientCollector?.IsHaveItem() ?? false;
    public bool IsCollectable() => !(ingredientCollector?.IsFull() ?? true);

    /// <summary>
    /// Fills <paramref name="into"/> with every place of <paramref name="registered"/>, in registration order,
    /// once for each time the staff data lists its id; called when the data is bound and when places are added.
    /// </summary>
    protected static void CollectListed<T>(IReadOnlyList<T> registered, List<string> ids, Func<T, string> idOf, List<T> into)
    {
        for (var i = 0; i < registered.Count; i++)
        {
            var place = registered[i];
            var id = idOf(place);
            for (var k = 0; k < ids.Count; k++)
            {
                if (ids[k] == id) into.Add(place);
            }
        }
    }

    /// <summary>The first station, else food machine, of the store that puts out that kind and holds some.</summary>
    public IPlaceCollectForAI? FindFoodOutput(IngredientType type)
    {
        var registry = soRunTime;
        if (registry is null) return null;
        for (var i = 0; i < registry.factoryCookingBehaviors.Count; i++)
        {
            var s = registry.factoryCookingBehaviors[i];
            if (s.GetProductType() == type && (s.FactoryProvideFood()?.HaveProduct() ?? false) && s.placeAICollect != null) return s.placeAICollect;
        }
        for (var i = 0; i < registry.foodMachines.Count; i++)
        {
            var m = registry.foodMachines[i];
            if (m.GetProductType() == type && (m.FactoryProvideFood()?.HaveProduct() ?? false) && m.placeAICollect != null) return m.placeAICollect;
        }
        return null;
    }

    /// <summary>The collect point of a source: its output point, else its delivery point.</summary>
    public static Transform? CollectPoint(IPlaceCollectForAI place) => place.GetPositionOutput() ?? place.GetPositionInput();

    /// <summary>The delivery point of a destination: its input point, else its output point.</summary>
    public static Transform? DeliveryPoint(IPlaceCollectForAI place) => place.GetPositionInput() ?? place.GetPositionOutput();
}
