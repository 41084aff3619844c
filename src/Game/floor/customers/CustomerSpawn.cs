using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Progression.Boosters;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// Tops the store's customers up to its maximum, one a physics step, whenever some shelf offers food that a
/// station or machine of the store makes. The maximum grows with the bought areas of the order rules and with
/// the customer booster. Each customer gets an order drawn from the rules: a number of lines by the number of
/// usable shelves, and for each line a different usable shelf and a quantity up to the cap of its kind.
/// </summary>
public sealed class CustomerSpawn : Component
{
    public SoRunTime? soRunTime;
    public int numMaxCustomer;
    public int numBonusCustomer;
    public UnlockData? unlockDataRuntime;
    public Template? customerPref;
    public CustomerOrderRule? customerOrderRule;
    public readonly List<ShelveBehavior> shelveRandom = new();
    public int numRandom;
    public StringGameEvent? EV_Unlock;
    public int numCustomerByType;
    public bool isReady;

    /// <summary>Data name of the order rules when none is set: this followed by the store's scene key.</summary>
    public string orderRulePrefix = "CustomerOrderRule_";

    private IBuffBehavior? _customerCountBuffBehavior;
    private IBuffRequest? _buffRequest;
    private long _readyFrame = -1;
    private bool _warnedCaps;
    private readonly Action<string> _onUnlock;

    public CustomerSpawn() => _onUnlock = _ => UpdateMax();

    public int NumBonusCustomer
    {
        get => numBonusCustomer;
        set => numBonusCustomer = Math.Max(0, value);
    }

    /// <summary>Customers spawned since the store started.</summary>
    public int SpawnedCount { get; private set; }

    protected override void Awake()
    {
        soRunTime ??= SoRunTime.Of(World);
        unlockDataRuntime ??= DataSystemContainerSO.Get(World)._unlockData_Runtime;
        EV_Unlock ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_Unlock);
        if (customerOrderRule is null)
        {
            var key = orderRulePrefix + (SceneObject.Scene?.Key ?? "");
            customerOrderRule = World.DataAssets.Get<CustomerOrderRule>(key);
        }
        this.ListenWhileEnabled(EV_Unlock, _onUnlock);
    }

    protected override void OnDisable()
    {
        _customerCountBuffBehavior?.Release();
        _buffRequest?.Release();
    }

    /// <summary>Starts spawning; the store start calls it once.</summary>
    public void Init()
    {
        UpdateMax();
        // The customer booster's receiver and request; the booster fills them in.
        _customerCountBuffBehavior = new NullBuffBehavior();
        _customerCountBuffBehavior.Initialize();
        _buffRequest = new CommonBuffRequest(BoosterConstant.CUSTOMER);
        _buffRequest.Initialize();
        if (customerPref is null) World.Log.Error($"Customer spawner '{Name}' has no customer template; nobody comes.");
        else PoolManager.CreatePool(customerPref, Math.Max(1, numMaxCustomer));
        _readyFrame = World.Time.FrameCount + 1;
    }

    public void Stop()
    {
        isReady = false;
        _readyFrame = -1;
    }

    public int GetMaxCustomer() => numMaxCustomer + numBonusCustomer;

    public void UpdateMax()
    {
        var rule = customerOrderRule;
        if (rule is null)
        {
            numMaxCustomer = 0;
            return;
        }
        var max = Math.Max(0, rule.maxCustomerInit);
        var ids = rule.idUnlockMaxCustomer;
        for (var i = 0; i < ids.Count; i++)
        {
            if (unlockDataRuntime != null && unlockDataRuntime.CheckUnlock(ids[i])) max++;
        }
        numMaxCustomer = max;
    }

    protected override void FixedUpdate()
    {
        if (!isReady)
        {
            if (_readyFrame < 0 || World.Time.FrameCount < _readyFrame) return;
            isReady = true;
        }
        TrySpawn();
    }

    /// <summary>One pass of the spawn rule; true when a customer came.</summary>
    public bool TrySpawn()
    {
        var registry = soRunTime;
        var rule = customerOrderRule;
        if (registry is null || rule is null || customerPref is null) return false;
        var alive = registry.customerControllers;
        if (alive.Count >= numMaxCustomer + numBonusCustomer || registry.shelveBehaviors.Count == 0) return false;
        var type = ChooseType(alive);
        CollectUsableShelves(registry);
        if (shelveRandom.Count == 0) return false;
        var lines = rule.GetRuleForShelves(shelveRandom.Count)?.listNumberByPercents.GetNumOrderRandom(World.Random) ?? 0;
        if (lines <= 0) return false;
        var customer = PoolManager.Spawn(customerPref, Transform, Transform.Position, Transform.Rotation)?.GetComponent<CustomerController>();
        if (customer is null) return false;
        customer.typeSpawn = type;
        BuildOrder(customer.customerOrderInfo, lines);
        customer.Init();
        SpawnedCount++;
        return true;
    }

    /// <summary>Booster while fewer booster customers are alive than the booster's bonus, otherwise normal.</summary>
    public TypeSpawn ChooseType(IReadOnlyList<CustomerController> alive)
    {
        if (numBonusCustomer <= 0) return TypeSpawn.Normal;
        var boosted = 0;
        for (var i = 0; i < alive.Count; i++)
        {
            if (alive[i].typeSpawn == TypeSpawn.Booster) boosted++;
        }
        numCustomerByType = boosted;
        return boosted < numBonusCustomer ? TypeSpawn.Booster : TypeSpawn.Normal;
    }

    /// <summary>Refills <see cref="shelveRandom"/>, in registry order, with the shelves whose food some producer makes.</summary>
    public void CollectUsableShelves(SoRunTime registry)
    {
        shelveRandom.Clear();
        var shelves = registry.shelveBehaviors;
        for (var i = 0; i < shelves.Count; i++)
        {
            var kind = shelves[i].GetShelveInfo().IngredientType;
            if (Produces(registry.foodProducers, kind) || Produces(registry.standInProducers, kind)) shelveRandom.Add(shelves[i]);
        }
    }

    private static bool Produces(IReadOnlyList<IFoodProducer> producers, IngredientType kind)
    {
        for (var i = 0; i < producers.Count; i++)
        {
            if (producers[i].GetProductType() == kind) return true;
        }
        return false;
    }

    /// <summary>
    /// Up to <paramref name="lines"/> lines, each from a different usable shelf drawn at random, with a quantity
    /// from 1 to its kind's cap. A cap the rules lack or set below 1 counts as 1 (warned once), so bad data
    /// thins the order instead of stopping the spawner.
    /// </summary>
    public void BuildOrder(CustomerOrderInfo order, int lines)
    {
        order.Clear();
        var caps = customerOrderRule?.GetCapRow(lines);
        for (var i = 0; i < lines && shelveRandom.Count > 0; i++)
        {
            numRandom = World.Random.Next(shelveRandom.Count);
            var kind = shelveRandom[numRandom].GetShelveInfo().IngredientType;
            var max = caps?.GetMaxByIngredient(kind)?.maxAmount ?? 0;
            if (max < 1)
            {
                if (!_warnedCaps)
                {
                    _warnedCaps = true;
                    World.Log.Warning($"Customer order rules give no quantity cap for {kind} with {lines} lines; 1 is used.");
                }
                max = 1;
            }
            order.AddLine(kind, World.Random.Next(1, max + 1));
            shelveRandom.RemoveAt(numRandom);
        }
    }
}
