using System.Numerics;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Store;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// A pooled customer. The spawner gives it an order and calls <see cref="Init"/>; its visit is a chain of
/// states (order → seat → eat → queue → pay) polled here: while it walks its arrival is tested every
/// <see cref="timeDelay"/>, and once it stands the current state loops at its own period. While the game is
/// paused for a lost connection no loop runs, but a walk under way still ends and eating goes on.
/// </summary>
public sealed class CustomerController : Component, ICollectable, IDestroyBySystem
{
    public const int CarryCapacity = 100;

    public SoRunTime? soRunTime;
    public IconCache? iconCache;
    public FoodData? foodData;
    public TypeSpawn typeSpawn;
    public readonly CustomerOrderInfo customerOrderInfo = new();
    public MoveByAgent? moveByAgent;
    public IngredientCollector? ingredientCollector;
    public CustomerAnimator? customerAnimator;
    public CustomerSkin? customerSkin;
    public Template? moneyTemplate;
    public Template? dishes;
    public Template? uiOrderTemplate;
    public Template? uiIconTemplate;
    public double timeCount;
    public float timeDelay = 0.2f;
    public ICustomerState? customerState;
    public Transform? positionCenter;
    public Transform? positionUiOrder;
    public Transform? tranfs;
    public float timeEat = 4f;
    public Template? eatParticleTemplate;
    public bool isOrderInShelve;
    public bool isReady;
    public event Action<CustomerController>? OnCustomerSpawn;

    // One object of each state, restarted at every visit.
    public readonly CustomerOrderState orderState;
    public readonly CustomerWaitSlotState waitSlotState;
    public readonly CustomerEatState eatState;
    public readonly CustomerWaitingPurchase waitingPurchase;
    public readonly CustomerPurchaseState purchaseState;

    private bool _collectorReady;
    private Quaternion _turnFrom;
    private Quaternion _turnTo;
    private float _turnTime;
    private float _turnElapsed = -1f;

    public CustomerController()
    {
        orderState = new CustomerOrderState(this);
        waitSlotState = new CustomerWaitSlotState(this);
        eatState = new CustomerEatState(this);
        waitingPurchase = new CustomerWaitingPurchase(this);
        purchaseState = new CustomerPurchaseState(this);
    }

    /// <summary>Visits that ended with the customer paid and back in the pool.</summary>
    public int CompletedVisits { get; private set; }

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        iconCache ??= World.DataAssets.Get<IconCache>(IconCache.AssetKey);
        foodData ??= World.DataAssets.Get<FoodData>(FoodData.AssetKey);
        moveByAgent ??= GetComponent<MoveByAgent>();
        customerAnimator ??= GetComponentInChildren<CustomerAnimator>(true);
        customerSkin ??= GetComponentInChildren<CustomerSkin>(true);
        tranfs = Transform;
        // What a visit spawns comes from pools, so visits stop making objects once warm.
        PoolManager.CreatePool(uiOrderTemplate, 0);
        PoolManager.CreatePool(uiIconTemplate, 0);
        PoolManager.CreatePool(dishes, 0);
        PoolManager.CreatePool(moneyTemplate, 0);
        PoolManager.CreatePool(eatParticleTemplate, 0);
        EnsureCollector();
        BindWhileEnabled(() => registry.customerControllers.Enlist(this), () => registry.customerControllers.Delist(this));
    }

    private void EnsureCollector()
    {
        if (_collectorReady || ingredientCollector is null) return;
        ingredientCollector.Initialize(CarryCapacity);
        _collectorReady = true;
    }

    protected override void OnEnable() => isReady = false;

    protected override void OnDisable()
    {
        soRunTime?.customerPurchase.Delist(this);
        customerSkin?.RecycleSkin();
        isOrderInShelve = false;
        isReady = false;
        _turnElapsed = -1f;
    }

    /// <summary>Starts a visit with the order the spawner set.</summary>
    public void Init()
    {
        EnsureCollector();
        customerSkin?.SpawnSkin(World.Random);
        customerState = orderState;
        OnCustomerSpawn?.Invoke(this);
        customerOrderInfo.curMoney = 0;
        timeCount = 0;
        orderState.StartState();
        isReady = true;
    }

    protected override void Update()
    {
        StepTurn(World.Time.UnscaledDeltaTime);
        (customerState as CustomerStateBase)?.TickTimers(World.Time.UnscaledDeltaTime);
        if (!isReady || Pause.PauseGame()) return;
        var now = World.Time.Time;
        if (now <= timeCount) return;
        var move = moveByAgent;
        if (move != null && move.isMove)
        {
            timeCount = now + timeDelay;
            if (move.CheckStop()) customerAnimator?.ChangeAnimIdle();
            if (move.isMove) return;
        }
        var state = customerState;
        if (state is null) return;
        timeCount = now + state.timeLoop();
        state.LoopState();
    }

    // ---- walking and turning ----

    public void MoveToTarget(Transform target)
    {
        moveByAgent?.SetDestination(target);
        customerAnimator?.ChangeAnimRun();
    }

    public bool IsMove() => moveByAgent?.isMove ?? false;

    /// <summary>Turns the customer to <paramref name="rotation"/> over <paramref name="seconds"/> of real time.</summary>
    public void StartTurn(Quaternion rotation, float seconds)
    {
        _turnFrom = Transform.Rotation;
        _turnTo = rotation;
        _turnTime = Math.Max(0f, seconds);
        _turnElapsed = 0f;
        if (_turnTime <= 0f) StepTurn(0f);
    }

    public void StopTurn() => _turnElapsed = -1f;

    public bool IsTurning => _turnElapsed >= 0f;

    private void StepTurn(float dt)
    {
        if (_turnElapsed < 0f) return;
        _turnElapsed += dt;
        var k = _turnTime <= 0f ? 1f : Math.Min(1f, _turnElapsed / _turnTime);
        Transform.Rotation = Quaternion.Slerp(_turnFrom, _turnTo, k);
        if (k >= 1f) _turnElapsed = -1f;
    }

    // ---- what the states need ----

    public void SetState(ICustomerState state) => customerState = state;

    public CustomerOrderInfo GetCustomerOrderInfo() => customerOrderInfo;

    public float GetTimeEat() => timeEat;

    public Transform GetTranform() => tranfs ?? Transform;

    /// <summary>The first registered shelf of that kind, or none.</summary>
    public ShelveBehavior? FindShelve(IngredientType type) => soRunTime?.ShelveBehaviour(type);

    /// <summary>The first free seat of the first table that has one, or none.</summary>
    public DinnerTableSlot? GetDinnerSlot() => soRunTime?.getDinnerTableSlot();

    public int PriceOf(IngredientType type) => foodData?.GetInfo(type)?.price ?? 0;

    public Sprite? IconOf(IngredientType type) => iconCache?.GetIngredientDataInf(type)?.icon;

    /// <summary>A bubble from the pool over the customer's head.</summary>
    public T? SpawnBubble<T>(Template? template) where T : class
    {
        if (template is null) return null;
        var at = positionUiOrder ?? Transform;
        return PoolManager.Spawn(template, at, at.Position, at.Rotation)?.GetComponent<T>();
    }

    /// <summary>True while waiting at a shelf for an item, with the kind of the current line.</summary>
    public bool IsOrderOnShelve(out IngredientType type)
    {
        type = customerOrderInfo.orderInfos.Count > 0 ? customerOrderInfo.orderInfos[0].type : default;
        return isOrderInShelve;
    }

    /// <summary>The visit is over: back to the pool.</summary>
    public void CustomerRecycle()
    {
        isReady = false;
        customerState = null;
        CompletedVisits++;
        customerOrderInfo.Clear();
        PoolManager.Recycle(SceneObject);
    }

    public void DestroyBySystem()
    {
        moveByAgent?.StopMove();
        (customerState as ICustomerState)?.CancelState();
        isReady = false;
    }

    // ---- carrying ----

    public void Collect(Ingredient ingredient) => ingredientCollector?.AddItem(ingredient);

    public Ingredient? PopItem() => ingredientCollector?.PopStackItem();

    public Ingredient? PopItem(IngredientType type) => ingredientCollector?.PopItem(type);

    public bool IsPoppable() => ingredientCollector?.IsHaveItem() ?? false;

    public bool IsCollectable() => !(ingredientCollector?.IsFull() ?? true);
}
