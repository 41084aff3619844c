using Shopfloor.Engine.Core;
using Shopfloor.Engine.UI;
using Shopfloor.Game.Floor.Customers;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// A shelf of finished food of one kind. The player stocks it one item per interaction tick, shelvers one
/// item per step; customers queue at its least-used stand and take landed items one at a time. Its item
/// count is saved under the id the store layout gives it. The pile is made with the shelf, before the shelf
/// enlists or announces itself, so nothing can stock or read a shelf that has no pile.
/// </summary>
public class ShelveBehavior : Component, IPlaceInteractable, IPlaceCollectForAI, IPlaceCollectable, ICustomerPlaceInteractable, IPlacedById
{
    /// <summary>Most items a saved count brings back; a bigger count (an edited save) is cut here, with a warning.</summary>
    public const int MaxRestoredItems = 200;

    public ShelveInfo shelveInfo = new();
    public IngredientCollector? ingredientCollector;
    public float timeDelay = 0.06f;
    public WorldLabel? labelIngredient;
    public SoRunTime? soRunTime;
    public IconCache? iconCache;
    public MapDataSave? mapDataSave_Runtime;
    public ScaleObject? interactionPlace;
    public List<Transform> positionForCustomer = new();
    public PositionDefine? positionDefine;
    public Transform? posStaff;
    public GameEvent? evAddShelve;
    public int numCustomerOrder;
    public Action? actionUpdateTut;

    private bool _hasId;

    public string PlacementId => shelveInfo.id;

    public void SetPlacementId(string id)
    {
        shelveInfo.id = id;
        _hasId = !string.IsNullOrEmpty(id);
    }

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        iconCache ??= World.DataAssets.Get<IconCache>(IconCache.AssetKey);
        mapDataSave_Runtime ??= DataSystemContainerSO.Get(World)._mapDataSave_Runtime;
        evAddShelve ??= EventChannels.Get<GameEvent>(World, EventChannels.evAddShelve);
        positionDefine = new PositionDefine(positionForCustomer);
        if (ingredientCollector is null) World.Log.Error($"Shelf '{Name}' has no item pile; it holds nothing.");
        else ingredientCollector.Initialize(Math.Max(1, shelveInfo.capacity));
        RestoreSavedCount();
        if (labelIngredient != null) labelIngredient.Sprite = iconCache.GetIngredientDataInf(shelveInfo.IngredientType)?.icon;
        BindWhileEnabled(() => registry.shelveBehaviors.Enlist(this), () => registry.shelveBehaviors.Delist(this));
        evAddShelve.Raise();
    }

    protected override void OnDisable() => SaveData();

    private void RestoreSavedCount()
    {
        if (!_hasId || mapDataSave_Runtime is null || ingredientCollector?.collectorObject is not { } pile) return;
        var count = mapDataSave_Runtime.GetShelveSaveInfoByID(shelveInfo.id).currentOutputCount;
        if (count <= 0) return;
        if (count > MaxRestoredItems)
        {
            World.Log.Warning($"Shelf '{shelveInfo.id}' was saved with {count} items; {MaxRestoredItems} are put back.");
            count = MaxRestoredItems;
        }
        var food = shelveInfo.food;
        if (food is null)
        {
            World.Log.Error($"Shelf '{shelveInfo.id}' has no food template; its {count} saved items are not put back.");
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var item = PoolManager.Spawn(food, null, Transform.Position, Transform.Rotation)?.GetComponent<Ingredient>();
            if (item is null) return;
            pile.InitCollector(item, item.Stackable);
        }
    }

    /// <summary>Writes every item of the pile, those still flying onto it included, into the shelf's save entry.</summary>
    public void SaveData()
    {
        if (!_hasId || mapDataSave_Runtime is null || ingredientCollector?.collectorObject is null) return;
        mapDataSave_Runtime.GetShelveSaveInfoByID(shelveInfo.id).currentOutputCount = ingredientCollector.GetCapacityNormal();
    }

    // ---- the player ----

    public virtual void PreInteract(Component character) => interactionPlace?.ScaleLarge();

    public void OnInteract(Component character)
    {
        if (character is not CharacterBehaviour player || !player.IsHaveIngredient() || IsFull()) return;
        var item = player.PopItem(shelveInfo.IngredientType);
        if (item != null) Add(item);
    }

    public virtual void PostInteract(Component character) => interactionPlace?.ScaleBack();

    public SceneObject GetSceneObject() => SceneObject;

    public float GetTimeDelayOnInteract() => timeDelay;

    // ---- items ----

    public void Add(Ingredient item)
    {
        if (item is null || ingredientCollector is null) return;
        actionUpdateTut?.Invoke();
        ingredientCollector.AddItem(item);
    }

    /// <summary>The lowest item of the shelf's kind that has landed; none while every item still flies.</summary>
    public Ingredient? PopItem() => ingredientCollector?.PopItemCompleteMove(shelveInfo.IngredientType);

    public Ingredient? PopItem(IngredientType type) => PopItem();

    // ---- staff ----

    public Transform? GetPositionInput() => posStaff;
    public Transform? GetPositionOutput() => null;
    public IPlaceCollectable GetPlaceCollect() => this;
    public bool CheckConditionCollectItem(IngredientType type) => false;
    public bool CheckConditionWaitingCollect() => false;
    public bool CheckConditionAddItem(IngredientType type) => !IsFull();
    public bool CheckConditionWaitingAddItem(IngredientType type) => !IsFull();
    public int CapacityEmptyInput(IngredientType type) => shelveInfo.capacity - (ingredientCollector?.GetCapacityNormal() ?? 0);

    // ---- customers ----

    public PositionInfo? GetPositionCustomer() => positionDefine?.GetPositionByMinCapacity();

    public virtual void UpdateCustomerOrder(int n) => numCustomerOrder += n;

    public bool IsFull() => ingredientCollector?.IsFull() ?? true;
    public bool IsHaveItem() => ingredientCollector?.IsHaveItem() ?? false;
    public bool IsHaveItemComplete() => ingredientCollector?.IsHaveItemComplete() ?? false;
    public ShelveInfo GetShelveInfo() => shelveInfo;
    public ShelveInfo GetData() => shelveInfo;
    public IngredientCollector? IngredientCollector => ingredientCollector;
}
