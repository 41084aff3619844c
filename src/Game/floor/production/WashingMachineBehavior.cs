using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// The store's one washing machine: the player unloads carried dishes into it (all of them, or none when they
/// do not fit; a load bigger than the machine could ever hold fills its free room), the cleaner adds one at a
/// time, and it washes them on the shared tick. Nothing of it is saved.
/// </summary>
public sealed class WashingMachineBehavior : Component, IPlaceInteractable, IPlaceAICollectDishes
{
    public SoRunTime? soRunTime;
    public IWashingMachine? _washingMachine;
    public IconCache? _iconCache;
    public WashingMachineData _washingMachineData = new();
    public List<Transform> dishPositions = new();
    public WashingMachineAnimator? _washingMachineAnimator;
    public Transform? posUI;
    public Transform? posAi;
    public bool isCharacterUsing;
    public Action? actionUpdateTut;

    private WashingMachine? _model;

    public WashingMachine? Model => _model;

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        _iconCache ??= ProductionIcons.Cache(World);
        _washingMachineAnimator ??= GetComponentInChildren<WashingMachineAnimator>(true);
        var label = CountBubble.Create(posUI ?? Transform, _iconCache?.iconDish);
        _model = new WashingMachine(World, _washingMachineData, dishPositions, label);
        _washingMachine = _model;
        if (_washingMachineAnimator is { } lid) _washingMachine.SubscribeOnFinishWashingDish(lid.OpenAnim);
        BindWhileEnabled(() => registry.washingMachine = this, () =>
        {
            // A machine switched off leaves no stale entry behind.
            if (ReferenceEquals(registry.washingMachine, this)) registry.washingMachine = null;
        });
    }

    protected override void OnDestroy() => _washingMachine?.Release();

    protected override void Update() => _model?.Step(World.Time.DeltaTime);

    // ---- the player's place ----

    public void PreInteract(Component character) { }

    public void OnInteract(Component character)
    {
        if (character is not CharacterBehaviour player || _model is null) return;
        var n = player.CharacterCollector()?.GetDishAmount() ?? 0;
        var wasWorking = _model.IsWorking();
        var put = 0;
        if (_model.ValidatePuttingDish(n))
        {
            actionUpdateTut?.Invoke();
            var dishes = player.GetListDishes();
            for (var i = 0; i < dishes.Count; i++) PutDish(dishes[i]);
            put = dishes.Count;
            dishes.Clear();
        }
        else if (n > _model.maxItem && _model.FreeRoom > 0)
        {
            // More than the machine could ever hold: all or nothing would keep the player stuck for good.
            actionUpdateTut?.Invoke();
            for (var room = _model.FreeRoom; room > 0; room--)
            {
                if (player.PopDish() is not { } dish) break;
                dish.Transform.SetParent(null, true);
                PutDish(dish);
                put++;
            }
        }
        if (!wasWorking && put > 0) _washingMachineAnimator?.CloseAnim();
        isCharacterUsing = player.CharacterCollector()?.IsHaveDishes() ?? false;
    }

    // Leaving clears the flag, so a player who walked off with dishes that did not fit never blocks the cleaner.
    public void PostInteract(Component character) => isCharacterUsing = false;

    public SceneObject GetSceneObject() => SceneObject;

    public float GetTimeDelayOnInteract() => _washingMachineData.timeDelayOnInteract;

    private void PutDish(Dishes dish)
    {
        dish.Stackable.LeaveFlight();
        dish.Transform.SetParent(Transform, true);
        _washingMachine!.Put(dish);
    }

    // ---- the cleaner ----

    public void Add(Dishes dishes)
    {
        if (_washingMachine is null || dishes is null) return;
        _washingMachineAnimator?.OpenAnim();
        PutDish(dishes);
        _washingMachineAnimator?.CloseAnim();
    }

    public Dishes? Pop() => null;

    public bool CheckConditionAdd() => !isCharacterUsing && !(_washingMachine?.IsFull() ?? true);

    // The washing machine only takes dishes; nothing is ever popped from it.
    public bool CheckConditionPop() => false;

    public Transform? GetTranformAI() => posAi;
}
