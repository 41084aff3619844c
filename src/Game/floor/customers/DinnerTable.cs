using Shopfloor.Engine.Assets;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Floor.Player;
using Shopfloor.Game.Floor.Production;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Shared;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// A dinner table with one seat per seat point. Customers reserve a free seat, eat there and leave their
/// dirty dishes; the seat is free again once its last dish has been taken, by the player standing at the
/// table (one dish per interaction) or by the cleaner. The table is offered to customers 0.5 s after it starts.
/// Nothing of a table is saved.
/// </summary>
public sealed class DinnerTable : Component, IPlaceInteractable, IPlaceAICollectDishes
{
    public const float ReadyDelaySeconds = 0.5f;

    public Template? dinnerTableSlotTemplate;
    public List<Transform> posSlot = new();
    public SoRunTime? soRunTime;
    public readonly List<DinnerTableSlot> dinnerTableSlots = new();
    public float timeDelay = 0.1f;
    public Transform? transformAI;
    public Action? actionUpdateTut;
    public bool isReady;

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        BindWhileEnabled(() => registry.dinnerTables.Enlist(this), () => registry.dinnerTables.Delist(this));
    }

    protected override void Start()
    {
        if (dinnerTableSlotTemplate is null) World.Log.Error($"Dinner table '{Name}' has no seat template; it has no seats.");
        else
        {
            PoolManager.CreatePool(dinnerTableSlotTemplate, 0);
            for (var i = 0; i < posSlot.Count; i++)
            {
                var point = posSlot[i];
                var seat = PoolManager.Spawn(dinnerTableSlotTemplate, Transform, point.Position, point.Rotation)?.GetComponent<DinnerTableSlot>();
                if (seat is null) continue;
                seat.isReady = true;
                dinnerTableSlots.Add(seat);
                seat.InitCollector();
            }
        }
        DelayedCall(ReadyDelaySeconds, () => isReady = true, realtime: true);
    }

    // ---- customers ----

    public bool IsReady() => isReady;

    public bool IsHaveSlot() => isReady && GetDinnerTableSlot() != null;

    /// <summary>The first free seat in seat order; none when all are taken.</summary>
    public DinnerTableSlot? GetDinnerTableSlot()
    {
        for (var i = 0; i < dinnerTableSlots.Count; i++)
        {
            if (dinnerTableSlots[i].isReady) return dinnerTableSlots[i];
        }
        return null;
    }

    public bool CheckConditionCollectDishes() => FirstFinishedMeal() != null;

    private DinnerTableSlot? FirstFinishedMeal()
    {
        for (var i = 0; i < dinnerTableSlots.Count; i++)
        {
            var seat = dinnerTableSlots[i];
            if (seat.CheckCustomerEatDone() && seat.collector!.IsHaveItem()) return seat;
        }
        return null;
    }

    // ---- the player ----

    public void PreInteract(Component character) { }

    public void OnInteract(Component character)
    {
        if (character is not CharacterBehaviour player || player.IsFull()) return;
        var seat = FirstFinishedMeal();
        if (seat?.collector?.PopItemDishes() is not { } dish) return;
        player.AddDish(dish);
        actionUpdateTut?.Invoke();
        if (!seat.collector.IsHaveDishes()) seat.isReady = true;
    }

    public void PostInteract(Component character) { }

    public SceneObject GetSceneObject() => SceneObject;

    public float GetTimeDelayOnInteract() => timeDelay;

    // ---- the cleaner ----

    public Dishes? Pop()
    {
        var seat = FirstFinishedMeal();
        if (seat?.collector?.PopItemDishes() is not { } dish) return null;
        if (!seat.collector.IsHaveItem()) seat.isReady = true;
        actionUpdateTut?.Invoke();
        return dish;
    }

    public bool CheckConditionPop() => FirstFinishedMeal() != null;

    public bool CheckConditionAdd() => false;

    public void Add(Dishes dishes) { }

    public Transform? GetTranformAI() => transformAI;
}
