using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// A free ingredient source. On the shared tick it grows one item at a time at its growth points, up to its
/// maximum; the player standing at it picks the last grown item at every interaction interval, and porters
/// take from it as a source. Nothing of a tree is saved: it starts empty with its store.
/// </summary>
public class CommonTreeBehavior : Component, IPlaceInteractable, IPlaceCollectForAI, IPlaceCollectable
{
    public SoRunTime? soRunTime;
    protected ITree? _tree;
    public float timeDelayCollect = 0.25f;
    public TreeData? treeData;

    /// <summary>The pooled item the tree grows, and the kind it is.</summary>
    public Template? ingredientTemplate;
    public IngredientType ingredientType;

    public BaseTreeAnim? _treeAnim;
    public Action? actionUpdateTut;
    public float spawnedTimeInterval;
    public float elapsedTime;
    public SpawnedProductPositionManager? spawnedProductPositionManager;
    public CreateIngredientAnim? createIngredientAnim;
    public Transform? posInputForAI;
    public bool isReady;

    private readonly EventHandler<OnFloatTickEventArgs> _onTick;

    public CommonTreeBehavior() => _onTick = (_, e) => TimeTickSystem_OnTick(e.tick);

    /// <summary>The most grown items this tree holds: its data's maximum, cut to the growth points it has.</summary>
    public int MaxProductAmount { get; private set; }

    public ITree? Tree => _tree;

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        spawnedProductPositionManager ??= GetComponentInChildren<SpawnedProductPositionManager>(true);
        createIngredientAnim ??= GetComponentInChildren<CreateIngredientAnim>(true);
        _treeAnim ??= GetComponentInChildren<BaseTreeAnim>(true);
        posInputForAI ??= Transform;
        if (treeData is null)
        {
            World.Log.Error($"Tree '{Name}' has no tree data; it grows nothing.");
            treeData = new TreeData { maxProductAmount = 0 };
        }
        MaxProductAmount = ClampMaximum(treeData.maxProductAmount);
        _tree = new CommonTree(MaxProductAmount, ingredientTemplate, createIngredientAnim, World.Log);
        spawnedTimeInterval = treeData.spawnedTimeInterval;
        BindWhileEnabled(() => registry.commonTreeBehaviors.Enlist(this), () => registry.commonTreeBehaviors.Delist(this));
        BindWhileEnabled(() =>
        {
            TimeTickSystem.Create(World);
            TimeTickSystem.OnDecimalTick += _onTick;
        }, () => TimeTickSystem.OnDecimalTick -= _onTick);
    }

    /// <summary>A tree cannot hold more items than it has growth points (and, for some trees, visuals).</summary>
    protected virtual int ClampMaximum(int maximum)
    {
        var points = spawnedProductPositionManager?.Count ?? 0;
        if (maximum <= points) return Math.Max(0, maximum);
        World.Log.Warning($"Tree '{Name}' has {points} growth points for up to {maximum} items; it holds {points}.");
        return points;
    }

    protected override void Start()
    {
        if (ingredientTemplate is null) World.Log.Error($"Tree '{Name}' has no item template; it grows nothing.");
        else PoolManager.CreatePool(ingredientTemplate, MaxProductAmount);
        // Ready once the first frame is over, so every place of the store has started.
        World.AtEndOfFrame(() => isReady = true);
    }

    public IngredientType GetIngredientProduct() => ingredientType;

    // ---- growth ----

    public virtual void TimeTickSystem_OnTick(float tick)
    {
        if (!isReady || _tree is null) return;
        if (_tree.NumProduct() >= MaxProductAmount)
        {
            _treeAnim?.PlayIdle();
            return;
        }
        _treeAnim?.PlayAnimate();
        GrowStep(tick, true);
    }

    /// <summary>The time rule: an item grows on the tick that finds more than the interval gathered; that tick's seconds are not counted.</summary>
    protected void GrowStep(float tick, bool playIdle)
    {
        if (elapsedTime > spawnedTimeInterval)
        {
            if (playIdle) _treeAnim?.PlayIdle();
            CreateProduct();
            elapsedTime = 0;
            return;
        }
        elapsedTime += tick;
    }

    public virtual void CreateProduct()
    {
        if (_tree is null || !_tree.ValidatingProduction()) return;
        var point = spawnedProductPositionManager?.GetPosition();
        if (point is null) return;
        var before = _tree.NumProduct();
        _tree.CreateProduct(point);
        // No item came (a broken template): the point is free again.
        if (_tree.NumProduct() == before) spawnedProductPositionManager!.ReducePositionIndex();
    }

    public virtual Ingredient? TakeProduct()
    {
        var item = _tree?.TakeProduct();
        if (item != null) spawnedProductPositionManager?.ReducePositionIndex();
        return item;
    }

    // ---- the player's place ----

    public virtual void PreInteract(Component character) { }

    public virtual void OnInteract(Component character)
    {
        if (character is not CharacterBehaviour player || _tree is null) return;
        if (player.IsFull() || _tree.IsEmpty()) return;
        var item = TakeProduct();
        if (item is null) return;
        actionUpdateTut?.Invoke();
        player.Collect(item);
    }

    public virtual void PostInteract(Component character) { }

    public SceneObject GetSceneObject() => SceneObject;

    public float GetTimeDelayOnInteract() => timeDelayCollect;

    // ---- staff ----

    public Transform? GetPositionInput() => posInputForAI;
    public Transform? GetPositionOutput() => posInputForAI;
    public IPlaceCollectable GetPlaceCollect() => this;

    /// <summary>Staff take only while the tree holds something and no tutorial is pointing at it.</summary>
    public bool CheckConditionCollectItem(IngredientType type) => (_tree?.IsHaveItem() ?? false) && actionUpdateTut is null;

    public bool CheckConditionAddItem(IngredientType type) => false;
    public bool CheckConditionWaitingCollect() => false;
    public bool CheckConditionWaitingAddItem(IngredientType type) => false;
    public int CapacityEmptyInput(IngredientType type) => 0;

    public void Add(Ingredient item) { }
    public Ingredient? PopItem() => TakeProduct();
    public Ingredient? PopItem(IngredientType type) => TakeProduct();
}
