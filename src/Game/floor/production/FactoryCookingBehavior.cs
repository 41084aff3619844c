/*
 * Ties a station's input, cook cycle and output to the player, a hired cook and the save record.
 * Awake finds the parts, gives them their product and claims the save id; Start restores the saved
 * output and pushes cook time and capacities into the parts. Update then starts a cook whenever
 * CheckConditionToCook holds. The interaction methods only set who may cook and move items, so the
 * cook itself begins in Update. The settings live in factoryCookingInfo, and ReadData must run
 * after they change for the parts to follow.
 */
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Progression.Boosters;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// A cooking station: the player drops ingredients in its input circle, takes food in its output circle,
/// and cooks by standing in its cooking circle, unless a cook is assigned, who then cooks for good.
/// Capacities follow the station's level; the output's count is saved under the station's id.
/// </summary>
public sealed class FactoryCookingBehavior : FactoryBehaviour, IPlaceInteractable, IDestroyBySystem
{
    public FactoryCookingInfo factoryCookingInfo = new();
    public SoRunTime? soRunTime;
    public bool isCooking;
    public GameEvent? evAddMachine;
    public StringGameEvent? EV_UpdateUpgradedData;
    /// <summary>
    /// Invoked by the cook cycle after each finished cook, not after one stopped early.
    /// </summary>
    public Action? actionUpdateTut;
    public AreaDefine posInput = new();
    public AreaDefine posOutput = new();
    public AreaDefine posCooking = new();
    public ScaleObject? interactionPlace;
    public float timeDelay = 0.1f;
    public MapDataSave? _mapDataSave;
    public KitchenMachineDataSave? _kitchenMachineDataSave;
    public MachineDataUpgrade? _machineDataUpgrade;
    public ICollectable? characterCollect;
    /// <summary>
    /// Worked out afresh on each OnInteract and cleared by PostInteract, so it holds only while the
    /// player stands in the cooking circle with something to cook.
    /// </summary>
    public bool isCharacterCook;
    public ICookable? chefStaff;
    public IBuffBehavior? kitchenBuffBehavior;
    public FactoryTakeIngredient? factoryTakeIngredient;
    public FactoryProvideFood? factoryProvideFood;
    public FactoryCookFood? factoryCookFood;
    public PlaceAICollect? placeAICollect;

    /// <summary>
    /// True only when the repository accepted both the station and its claim on the id. It gates
    /// loading as well as saving, so a station without the claim leaves the record untouched.
    /// </summary>
    private bool _ownsSaveId;
    private readonly Action<string> _onUpgraded;

    public FactoryCookingBehavior() => _onUpgraded = OnUpgraded;

    public override FactoryCollect? FactoryCollect() => factoryTakeIngredient;
    public override FactoryCook? FactoryCook() => factoryCookFood;
    public override FactoryProvideFood? FactoryProvideFood() => factoryProvideFood;
    public override ICollectable? CharacterController() => characterCollect;
    public override string GetId() => factoryCookingInfo.id;

    public bool IsHaveChef => chefStaff != null;
    public FactoryCookingInfo GetData() => factoryCookingInfo;
    /// <summary>
    /// Turns false as soon as a cook runs, because the cycle's own check refuses while isCooking is
    /// set; Update can therefore ask on every frame. A true result also proves that factoryCookFood
    /// is not null.
    /// </summary>
    public bool CheckConditionToCook() => ((chefStaff?.IsReady() ?? false) || isCharacterCook) && (factoryCookFood?.CheckConditionCook() ?? false);

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        var container = DataSystemContainerSO.Get(World);
        _mapDataSave ??= container._mapDataSave_Runtime;
        _kitchenMachineDataSave ??= container._kitchenMachineDataSave_Runtime;
        _machineDataUpgrade ??= World.DataAssets.Get<MachineDataUpgrade>(MachineDataUpgrade.AssetKey);
        evAddMachine ??= EventChannels.Get<GameEvent>(World, EventChannels.evAddMachine);
        EV_UpdateUpgradedData ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_UpdateUpgradedDataToEntity);
        factoryTakeIngredient ??= GetComponentInChildren<FactoryTakeIngredient>(true);
        factoryProvideFood ??= GetComponentInChildren<FactoryProvideFood>(true);
        factoryCookFood ??= GetComponentInChildren<FactoryCookFood>(true);
        placeAICollect ??= GetComponentInChildren<PlaceAICollect>(true);
        interactionPlace ??= GetComponentInChildren<ScaleObject>(true);

        // Comes after the lookups above, which fill the fields passed here, and before Start,
        // which reads the output's product for its pool.
        SetUpProduct(factoryTakeIngredient, factoryProvideFood, factoryCookingInfo.foodProduct);
        factoryCookFood?.SetFactoryCook(this);
        placeAICollect?.Init(this);

        var id = factoryCookingInfo.id;
        var repository = KitchenRepository.Instance;
        // The id is claimed only if Add succeeds, since the chain stops at the first false. With
        // no repository the station neither loads nor saves.
        _ownsSaveId = repository != null && repository.Add(id, this) && repository.ClaimSaveId(id, this);
        BindData();

        BindWhileEnabled(() => registry.factoryCookingBehaviors.Enlist(this), () => registry.factoryCookingBehaviors.Delist(this));
        BindWhileEnabled(() => registry.foodProducers.Enlist(this), () => registry.foodProducers.Delist(this));
        this.ListenWhileEnabled(EV_UpdateUpgradedData, _onUpgraded);
    }

    protected override void Start()
    {
        if (factoryProvideFood?.product?.template is { } template) PoolManager.CreatePool(template, 1);
        if (_ownsSaveId && _mapDataSave != null) factoryProvideFood?.InitProduct(_mapDataSave.GetMapSaveData(factoryCookingInfo.id).currentOutputCount);
        ReadData();
        // Raised last, so listeners meet a station whose saved output and capacities are already
        // in place.
        evAddMachine?.Raise();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SaveData();
    }

    /// <summary>Capacity from the level: the row's input capacity, for the inputs and the output alike.</summary>
    private void BindData()
    {
        // Changes only factoryCookingInfo; ReadData carries the values on to the parts. Without a
        // table, a capacity row or a positive inputCap, the capacities already there stay. A row
        // with inputCap 12 sets both input and output to 12.
        var id = factoryCookingInfo.id;
        var (levelCapacity, _) = MachineLevels.Read(World, id);
        var table = MachineLevels.MachineTable(World, id);
        if (table is null) return;
        var cap = MachineLevels.Capacity(World, table.valueCapUpgrade, levelCapacity, id);
        if (cap is not { } c || c.inputCap <= 0) return;
        factoryCookingInfo.inputCapacity = c.inputCap;
        factoryCookingInfo.outputCapacity = c.inputCap;
    }

    private void ReadData()
    {
        factoryCookFood?.SetTimeCook(factoryCookingInfo.timeCooking);
        factoryTakeIngredient?.SetCapacity(factoryCookingInfo.inputCapacity);
        factoryProvideFood?.SetCapacity(factoryCookingInfo.outputCapacity);
    }

    private void OnUpgraded(string id)
    {
        // The channel carries the ids of other entities too, so only a match reloads this station.
        if (id != factoryCookingInfo.id) return;
        BindData();
        ReadData();
    }

    public override void SaveData()
    {
        if (!_ownsSaveId || _mapDataSave is null || factoryProvideFood is null) return;
        _mapDataSave.GetMapSaveData(factoryCookingInfo.id).currentOutputCount = factoryProvideFood.ArrivedCount();
    }

    /// <summary>A cook takes the station over: the player's cooking circle switches off.</summary>
    public void SetStaffChef(ICookable cook)
    {
        // From here on the player leaving no longer stops a cook, as CollectStep and PostInteract
        // do so only while chefStaff is null.
        posCooking.stopActive = true;
        chefStaff = cook;
        factoryCookFood?.SetChef(cook);
        if (factoryCookFood != null)
        {
            kitchenBuffBehavior = new KitchenBuffBehavior(factoryCookFood, cook);
            kitchenBuffBehavior.Initialize();
        }
    }

    /// <summary>A cook's own cook time.</summary>
    public void BindCookingTime(float seconds)
    {
        // Stored as well as applied, because ReadData sets the cook time from this field at Start
        // and after each upgrade and would otherwise undo it.
        factoryCookingInfo.timeCooking = seconds;
        factoryCookFood?.SetTimeCook(seconds);
    }

    public void DestroyBySystem()
    {
        kitchenBuffBehavior?.Release();
        // Cancel latches the cycle shut, so later Update calls find CheckConditionCook false and
        // start nothing.
        factoryCookFood?.Cancel();
    }

    protected override void Update()
    {
        if (CheckConditionToCook()) factoryCookFood!.PreCook();
    }

    // ---- the player's place ----

    public void PreInteract(Component character)
    {
        if (character is not CharacterBehaviour player) return;
        characterCollect = player;
        if (posInput.CheckPosInArea(player.Transform.Position)) interactionPlace?.ScaleLarge();
    }

    public void OnInteract(Component character)
    {
        if (character is not CharacterBehaviour player) return;
        // Cooking goes first: items change hands only when the player is not cooking. Stepping out
        // of the circle turns this false, and CollectStep then stops the cook.
        isCharacterCook = CookingCheck(player);
        if (!isCharacterCook) CollectStep(player);
    }

    private bool CookingCheck(CharacterBehaviour player)
    {
        var cook = factoryCookFood;
        if (cook is null || !posCooking.CheckPosInArea(player.Transform.Position)) return false;
        // A running cook keeps the player as cook without testing CheckConditionCook, which is
        // false during a cook and would make CollectStep stop it.
        if (cook.IsCooking())
        {
            interactionPlace?.ScaleBack();
            return true;
        }
        if (!cook.CheckConditionCook()) return false;
        interactionPlace?.ScaleBack();
        // Set now so that the PreCook in a coming Update passes this player to the animator.
        cook.SetChef(player);
        return true;
    }

    private void CollectStep(CharacterBehaviour player)
    {
        var cook = factoryCookFood;
        // The batch stays on the spot, so the ingredients are not lost when the player walks off.
        if (cook != null && cook.IsCooking() && chefStaff is null) cook.StopCook();
        var at = player.Transform.Position;
        if (placeAICollect != null && posInput.CheckPosInArea(at))
        {
            // The input circle is handled before the output circle. Where the two overlap, Pop is
            // set here and becomes CollectAndPop below; in the reverse order the state would end
            // as Pop.
            placeAICollect.stateCharacter = StateCharacterInFactory.Pop;
            if (player.IsHaveIngredient()) factoryTakeIngredient?.AddIngredientFromCollector(player);
            interactionPlace?.ScaleLarge();
        }
        if (placeAICollect != null && posOutput.CheckPosInArea(at))
        {
            if (!player.IsFull()) factoryProvideFood?.RemoveIngredientToCollector(player);
            placeAICollect.stateCharacter = placeAICollect.stateCharacter == StateCharacterInFactory.Pop
                ? StateCharacterInFactory.CollectAndPop
                : StateCharacterInFactory.Collect;
        }
    }

    public void PostInteract(Component character)
    {
        interactionPlace?.ScaleBack();
        // Must be cleared along with stopping the cook, or the next Update would start the
        // leftover batch again with nobody there.
        isCharacterCook = false;
        var cook = factoryCookFood;
        if (cook != null && cook.IsCooking() && chefStaff is null) cook.StopCook();
        if (placeAICollect != null) placeAICollect.stateCharacter = StateCharacterInFactory.None;
        characterCollect = null;
    }

    public SceneObject GetSceneObject() => SceneObject;

    public float GetTimeDelayOnInteract() => timeDelay;
}
