using com.orlenta.logger;
using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// The store's cashier: customers queue in front of it and, once it is attended (the player in its collect
/// circle, or a hired cashier), pay one unit per bill onto its money pile; the player standing at it takes
/// a share of the pile at every interaction tick and is credited at once. The pile keeps its exact count,
/// which the store's map record saves, but draws at most <see cref="maxBillObjects"/> bill objects, so a big
/// pile costs no more than a full one; collecting follows the per-tick share on the count. The money is
/// written when the player leaves the table.
/// </summary>
public sealed class CashierTable : Component, IPlaceInteractable, IPlacedById
{
    public string id = "";
    public MapDataSave? mapDataSave_Runtime;
    public Template? moneyTemplate;
    public CashierTableSound? sound;
    public SoRunTime? SoRunTime;
    public ScaleObject? interactionPlace;
    public Action? actionUpdateTut;
    public StackingUnit? stackingUnit;
    public CollectorObject<ElementMoveParabola>? moneyCollector;
    public ICashierStaff? cashierStaff;
    public Transform? posCashierStaff;
    public Transform? positionEndCustomer;
    public List<Transform> positionForCustomer = new();
    public LinePosition? linePosition;
    public AreaDefine posCollect = new();
    public GameValueDataSave? _gameValueDataSave;
    public bool isCollectable;
    public bool isHaveStaff;
    public int maxCollectNum;
    public float timeDelay = 0.05f;
    public int minColelect = 1;
    public int maxColelect = 10;
    public int maxBillObjects = 60;

    /// <summary>Where bills beyond the drawn ones fly to and vanish, so every payment is still seen.</summary>
    public DestroyStacking? overflowSink;

    private int _moneyCount;
    private bool _pileMade;

    /// <summary>The exact money on the pile, bills still flying onto it included.</summary>
    public int MoneyCount => _moneyCount;

    /// <summary>The bill objects the pile draws (at most <see cref="maxBillObjects"/>).</summary>
    public int BillObjectCount => moneyCollector?.items.Count ?? 0;

    public string PlacementId => id;
    public void SetPlacementId(string value) => id = value ?? "";

    protected override void Awake()
    {
        new EngineLogger(World.Log).Info("set cashier");
        SoRunTime registry = SoRunTime ??= Shell.Registry.SoRunTime.Of(World);
        registry.cashierTable = this;
        var container = DataSystemContainerSO.Get(World);
        mapDataSave_Runtime ??= container._mapDataSave_Runtime;
        _gameValueDataSave ??= container._gameValueDataSave_Runtime;
        linePosition = new LinePosition(positionForCustomer);
        if (moneyTemplate != null) PoolManager.CreatePool(moneyTemplate, 0);
        if (stackingUnit is null) World.Log.Error($"Cashier '{Name}' has no money pile layout; bills are counted but not shown.");
        else moneyCollector = new CollectorObject<ElementMoveParabola>(1000, registry, stackingUnit);
        _pileMade = true;
        if (!string.IsNullOrEmpty(id) && mapDataSave_Runtime != null) CreateMoney(mapDataSave_Runtime.GetCashierTableSaveData(id).currentOutputCount);
    }

    protected override void Start()
    {
        // Paid customers leave by the door they came in by, wherever the layout puts the desk.
        if (World.FindObjectOfType<CustomerSpawn>() is { } door) positionEndCustomer = door.Transform;
    }

    protected override void OnEnable()
    {
        if (SoRunTime != null) SoRunTime.cashierTable = this;
    }

    protected override void OnDisable()
    {
        SaveData();
        if (SoRunTime != null && ReferenceEquals(SoRunTime.cashierTable, this)) SoRunTime.cashierTable = null;
    }

    // ---- the player ----

    public void PreInteract(Component character) => interactionPlace?.ScaleLarge();

    public void OnInteract(Component character)
    {
        var player = character as CharacterBehaviour;
        if (player != null) Collect(player);
        if (!isHaveStaff) isCollectable = player != null && posCollect.CheckPosInArea(player.Transform.Position);
    }

    public void PostInteract(Component character)
    {
        DataSystemContainerSO.Get(World).Save(DataSaveKey.GAME_VALUE_IDENTIFIER);
        interactionPlace?.ScaleBack();
        isCollectable = false;
    }

    public SceneObject GetSceneObject() => SceneObject;

    public float GetTimeDelayOnInteract() => timeDelay;

    /// <summary>Bills the player takes at one tick from a pile of <paramref name="count"/>: a fifth, within the least and most.</summary>
    public static int ShareOf(int count, int min, int max)
    {
        if (count <= 0) return 0;
        var n = Math.Max(min, Math.Min(max, count / 5));
        return Math.Min(n, count);
    }

    private void Collect(CharacterBehaviour player)
    {
        if (_moneyCount < 1) return;
        maxCollectNum = ShareOf(_moneyCount, minColelect, maxColelect);
        _moneyCount -= maxCollectNum;
        // Credited as the bills leave the pile, before any arrives.
        _gameValueDataSave?.AddMoney(maxCollectNum);
        var pile = moneyCollector;
        if (pile is null) return;
        var bills = pile.PopListStack(Math.Min(maxCollectNum, pile.items.Count));
        for (var i = 0; i < bills.Count; i++)
        {
            var bill = bills[i];
            player.CollectMoney(bill);
            bill.PreStacking();
            bill.EnlistFlight();
        }
        bills.Clear();
        // The pile shows as many bills as it holds, up to what it draws.
        var shown = Math.Min(_moneyCount, maxBillObjects);
        while (pile.items.Count < shown && SpawnBill(Transform.Position) is { } placed) pile.InitCollector(placed, placed);
    }

    // ---- customers and staff ----

    public LinePosition LinePosition() => linePosition ??= new LinePosition(positionForCustomer);

    public bool CheckCustomerCanPurchase() => isCollectable || isHaveStaff;

    /// <summary>Whether a paid unit should come as a bill object; beyond what the pile draws it is only counted.</summary>
    public bool WantsBillObject() => moneyCollector != null && moneyCollector.items.Count < maxBillObjects;

    /// <summary>
    /// One unit paid: the sound plays and the count rises. A bill given while the pile draws fewer than its
    /// limit takes the next slot and flies there; beyond it the bill flies to the pile and vanishes.
    /// </summary>
    public void CustomerAddMoney(ElementMoveParabola? bill)
    {
        sound?.PurchaseSound();
        _moneyCount = _moneyCount == int.MaxValue ? int.MaxValue : _moneyCount + 1;
        if (bill is null) return;
        if (WantsBillObject())
        {
            moneyCollector!.AddItem(bill, bill);
            return;
        }
        if (overflowSink != null)
        {
            overflowSink.Stacking(bill);
            bill.PreStacking();
            bill.EnlistFlight();
        }
        else PoolManager.Recycle(bill.SceneObject);
    }

    public void WorkingByCustomer(bool working)
    {
        actionUpdateTut?.Invoke();
        if (isHaveStaff) cashierStaff?.SetAnimWorking(working);
    }

    /// <summary>Hires the cashier for the rest of the store's life. No staff given is logged and changes nothing.</summary>
    public void SetCashierStaff(ICashierStaff? staff)
    {
        if (staff is null)
        {
            World.Log.Warning("null");
            return;
        }
        cashierStaff = staff;
        isHaveStaff = true;
    }

    /// <summary>Writes the exact money count into this cashier's save entry.</summary>
    public void SaveData()
    {
        if (!_pileMade || string.IsNullOrEmpty(id) || mapDataSave_Runtime is null) return;
        mapDataSave_Runtime.GetCashierTableSaveData(id).currentOutputCount = _moneyCount;
    }

    /// <summary>Puts <paramref name="num"/> units on the pile at once, drawing bills up to the limit, without flights.</summary>
    public void CreateMoney(int num)
    {
        if (num <= 0) return;
        _moneyCount = (int)Math.Min(int.MaxValue, (long)_moneyCount + num);
        var pile = moneyCollector;
        if (pile is null) return;
        var shown = Math.Min(_moneyCount, maxBillObjects);
        if (num > maxBillObjects) World.Log.Info($"Cashier '{id}' holds {_moneyCount}; {shown} bills are drawn.");
        while (pile.items.Count < shown && SpawnBill(Transform.Position) is { } bill) pile.InitCollector(bill, bill);
    }

    /// <summary>A bill from the pool at a point, or none when the table has no bill template.</summary>
    public ElementMoveParabola? SpawnBill(System.Numerics.Vector3 at)
    {
        if (moneyTemplate is null) return null;
        return PoolManager.Spawn(moneyTemplate, null, at, System.Numerics.Quaternion.Identity)?.GetComponent<ElementMoveParabola>();
    }
}
