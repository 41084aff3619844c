/*
 * Runs a machine that cooks unattended, joining an input side, a cook part and an output pile,
 * each looked up among its children unless already assigned. Awake hands them the product and the
 * level-bound values, then restores the saved output; from then on Update polls the cook part and
 * starts a cook when its condition holds. The player feeds the inputs and empties the output
 * through OnInteract. An upgrade event rebinds capacity and cook time, and disabling the machine
 * writes the landed output count back to the save data.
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

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// An automatic food machine: it cooks whenever its inputs hold a whole recipe and its output has room,
/// with nobody at it. Capacity and cook time follow its levels; the output's count is saved under its id.
/// </summary>
public sealed class FoodMachineBehavior : FactoryBehaviour, IPlaceInteractable, IDestroyBySystem
{
    public FoodMachineData foodMachineData = new();
    public SoRunTime? SoRunTime;
    public ScaleObject? scaleObject;
    public GameEvent? evAddMachine;
    public Action? actionUpdateTut;
    public StringGameEvent? EV_UpdateUpgradedData;
    public float timeDelay = 0.1f;
    public AreaDefine posInput = new();
    public AreaDefine posOutput = new();
    public MapDataSave? _mapDataSave;
    public IBuffRequest? _buffRequest;
    public IBuffBehavior? machineBuffBehavior;
    public FactoryTakeIngredient? factoryTakeIngredient;
    public FactoryAutoCook? factoryCook;
    public FactoryProvideFood? factoryProvideFood;
    public PlaceAICollect? placeAICollect;
    public bool isPause;

    /// <summary>
    /// Set once in Awake by the repository's answer; it gates both restoring and saving, so a
    /// second live machine with the same id cannot overwrite the first one's count.
    /// </summary>
    private bool _ownsSaveId;
    private readonly Action<string> _onUpgraded;

    public FoodMachineBehavior() => _onUpgraded = OnUpgraded;

    public override FactoryCollect? FactoryCollect() => factoryTakeIngredient;
    public override FactoryCook? FactoryCook() => factoryCook;
    public override FactoryProvideFood? FactoryProvideFood() => factoryProvideFood;

    // The machine never records the player, so staff take from its output whether or not the player is there.
    public override ICollectable? CharacterController() => null;

    public override string GetId() => foodMachineData.id;

    public FoodMachineData GetData() => foodMachineData;
    public bool CheckConditionToCook() => factoryCook?.CheckConditionCook() ?? false;

    protected override void Awake()
    {
        // The enlist and delist lambdas below capture this non-null local, so both act on one
        // registry even if the field is reassigned later.
        SoRunTime registry = SoRunTime ??= SoRunTime.Of(World);
        _mapDataSave ??= DataSystemContainerSO.Get(World)._mapDataSave_Runtime;
        evAddMachine ??= EventChannels.Get<GameEvent>(World, EventChannels.evAddMachine);
        EV_UpdateUpgradedData ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_UpdateUpgradedDataToEntity);
        factoryTakeIngredient ??= GetComponentInChildren<FactoryTakeIngredient>(true);
        factoryCook ??= GetComponentInChildren<FactoryAutoCook>(true);
        factoryProvideFood ??= GetComponentInChildren<FactoryProvideFood>(true);
        placeAICollect ??= GetComponentInChildren<PlaceAICollect>(true);
        scaleObject ??= GetComponentInChildren<ScaleObject>(true);

        // Comes before the restore, because InitProduct spawns nothing while the output has no
        // product template.
        SetUpProduct(factoryTakeIngredient, factoryProvideFood, foodMachineData.foodProduct);
        placeAICollect?.Init(this);
        BindData();
        var repository = KitchenRepository.Instance;
        _ownsSaveId = repository != null && repository.ClaimSaveId(foodMachineData.id, this);
        // The restore ignores capacity: a saved count of 6 brings back 6 items even when the
        // output is bound to 4. Only RestoreCeiling cuts it.
        if (_ownsSaveId && _mapDataSave != null) factoryProvideFood?.InitProduct(_mapDataSave.GetMapSaveData(foodMachineData.id).currentOutputCount);

        BindWhileEnabled(() => registry.foodMachines.Enlist(this), () => registry.foodMachines.Delist(this));
        BindWhileEnabled(() => registry.foodProducers.Enlist(this), () => registry.foodProducers.Delist(this));
        this.ListenWhileEnabled(EV_UpdateUpgradedData, _onUpgraded);
    }

    protected override void Start()
    {
        if (factoryProvideFood?.product?.template is { } template) PoolManager.CreatePool(template, 1);
        evAddMachine?.Raise();
        if (factoryCook != null)
        {
            machineBuffBehavior = new MachineBuffBehavior(factoryCook);
            machineBuffBehavior.Initialize();
        }
        _buffRequest = new CommonBuffRequest(BoosterConstant.MACHINE);
        _buffRequest.Initialize();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SaveData();
    }

    protected override void OnDestroy() => machineBuffBehavior?.Release();

    /// <summary>
    /// Reads levels and tables afresh on each call, so Awake and upgrades share it. Whatever the
    /// tables do not supply keeps the value already in foodMachineData.
    /// </summary>
    private void BindData()
    {
        var id = foodMachineData.id;
        var (levelCapacity, levelSpeed) = MachineLevels.Read(World, id);
        var table = MachineLevels.MachineTable(World, id);
        if (table != null)
        {
            // One table value sets both sides: an inputCap of 6 gives 6 input and 6 output places.
            // A missing row or a cap of zero or less leaves both unchanged.
            if (MachineLevels.Capacity(World, table.valueCapUpgrade, levelCapacity, id) is { inputCap: > 0 } cap)
            {
                foodMachineData.inputCapacity = cap.inputCap;
                foodMachineData.outputCapacity = cap.inputCap;
            }
            if (MachineLevels.Speed(World, table.valueSpeedUpgrade, levelSpeed, id) is { } speed && speed > 0f) foodMachineData.cookingTimeInterval = speed;
        }
        // Pushed even without a table, so the parts still receive the machine's own values.
        factoryTakeIngredient?.SetCapacity(foodMachineData.inputCapacity);
        factoryProvideFood?.SetCapacity(foodMachineData.outputCapacity);
        factoryCook?.SetTimeCook(foodMachineData.cookingTimeInterval);
    }

    private void OnUpgraded(string id)
    {
        // The event carries only an id, and BindData takes the level from the save data, so the
        // new level must be stored there before the event is raised.
        if (id == foodMachineData.id) BindData();
    }

    public override void SaveData()
    {
        if (!_ownsSaveId || _mapDataSave is null || factoryProvideFood is null) return;
        // Items still flying to the pile are left out: with 5 in the pile and 2 in flight, 3 is
        // saved.
        _mapDataSave.GetMapSaveData(foodMachineData.id).currentOutputCount = factoryProvideFood.ArrivedCount();
    }

    public void DestroyBySystem()
    {
        // The pause is needed along with the cancel; otherwise the next Update could start another
        // cook from the ingredients still in the inputs.
        isPause = true;
        factoryCook?.Cancel();
    }

    /// <summary>The input of that kind holds at least one item.</summary>
    public bool CheckHaveIngredient(IngredientType type) => factoryTakeIngredient?.GetInput(type)?.CurrentNumItem() > 0;

    protected override void Update()
    {
        // Polling means nobody has to notify the machine when an ingredient lands or output is
        // taken.
        if (!isPause && factoryCook != null && factoryCook.CheckConditionCook()) factoryCook.PreCook();
    }

    // ---- the player's place ----

    public void PreInteract(Component character) => scaleObject?.ScaleLarge();

    public void OnInteract(Component character)
    {
        if (character is not CharacterBehaviour player) return;
        var at = player.Transform.Position;
        // Delivery runs before the fullness check, so items handed over here can make room for a
        // pickup in the same call when the two areas overlap. One call moves at most one item into
        // each input and one out of the output.
        if (posInput.CheckPosInArea(at)) factoryTakeIngredient?.AddIngredientFromCollector(player);
        if (posOutput.CheckPosInArea(at) && !player.IsFull())
        {
            factoryProvideFood?.RemoveIngredientToCollector(player);
            actionUpdateTut?.Invoke();
        }
    }

    public void PostInteract(Component character) => scaleObject?.ScaleBack();

    public SceneObject GetSceneObject() => SceneObject;

    public float GetTimeDelayOnInteract() => timeDelay;
}
