using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Engine.Tweening;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Progression.Boosters;
using Shopfloor.Game.Shell.Events;
using Shopfloor.Game.Shell.Records;
using Shopfloor.Game.Shell.Registry;
using Shopfloor.Game.Shell.Runtime;
using Shopfloor.Game.Shell.Save;
using Shopfloor.Game.Shell.Shared;
using Shopfloor.Game.Shell.Tables;

namespace Shopfloor.Game.Floor.Player;

/// <summary>
/// The player character: walks with the joystick on every physics step (<see cref="PlayerMovement"/>),
/// carries a mixed stack up to the capacity bought in the upgrade menu (<see cref="PlayerCarry"/>), drives the
/// places it stands at (through its <see cref="DetectPlaceComponent"/>, every frame) and cooks when a station
/// asks it to (<see cref="PlayerCook"/>). This component holds the character's fields and its contracts;
/// the parts hold the rules. Walking is allowed only while no <see cref="MoveLock"/> holds it.
/// </summary>
public sealed class CharacterBehaviour : Component, ICollectable, ICookable
{
    public UnitCharacter unitCharacter = new();
    public MoveByJoystick? moveByJoystick;
    public CharacterAnimator? characterAnimator;
    public DetectPlaceComponent? detectPlaceComponent;
    public CharacterSound? characterSound;
    public SceneObject? smokeEFX;
    public PlayerDataSave? _playerDataSave;
    public PlayerDataUpgrade? _playerDataUpgrade;
    public StringGameEvent? EV_UpdateUpgradedData;
    public GameEvent? EV_Vibration;
    public bool isMoving;
    public float timeMoveToCook = 0.2f;
    public SoRunTime? soRunTime;
    public Transform? centerPoint;
    public Transform? maxText;
    public CharacterCollector? collector;
    public DestroyStacking? destroyStacking;
    public Transform? targetLookAt;
    public bool isCook;
    public readonly Stat capacityStat = new(1f);

    private ICapacityModifier? _capacityModifier;
    private readonly Action<string> _onUpgraded;
    private readonly EventHandler<BoosterSystem.OnBuffCallbackEventArgs> _onBuff;
    private readonly EventHandler<BoosterSystem.OnDeBuffCallbackEventArgs> _onDeBuff;

    public CharacterBehaviour()
    {
        Movement = new PlayerMovement(this);
        Carry = new PlayerCarry(this);
        Cook = new PlayerCook(this);
        _onUpgraded = OnUpgraded;
        _onBuff = BuffSpeed;
        _onDeBuff = DeBuffSpeed;
    }

    /// <summary>Walking and what holds the player still.</summary>
    public PlayerMovement Movement { get; }

    /// <summary>The carry stack, its capacity and its full label.</summary>
    public PlayerCarry Carry { get; }

    /// <summary>The chef side of the cooking stations.</summary>
    public PlayerCook Cook { get; }

    /// <summary>True while nothing holds the player still.</summary>
    public bool isCanMove => Movement.CanMove;

    public MoveLock MoveLocks => Movement.Locks;

    /// <summary>Sets or clears one reason to hold the player still; the others are left as they are.</summary>
    public void SetMoveLock(MoveLock reason, bool locked) => Movement.SetLock(reason, locked);

    /// <summary>The general walk switch for systems without a lock of their own.</summary>
    public void SetAbilityWalk(bool canWalk) => SetMoveLock(MoveLock.Scripted, !canWalk);

    public int Capacity => collector?.GetCapacity() ?? 0;

    protected override void Awake()
    {
        SoRunTime registry = soRunTime ??= SoRunTime.Of(World);
        moveByJoystick ??= GetComponent<MoveByJoystick>();
        if (moveByJoystick != null) moveByJoystick.unitCharacter ??= unitCharacter;
        characterAnimator ??= GetComponentInChildren<CharacterAnimator>(true);
        detectPlaceComponent ??= GetComponentInChildren<DetectPlaceComponent>(true);
        if (detectPlaceComponent != null) detectPlaceComponent.character = this;
        characterSound ??= GetComponentInChildren<CharacterSound>(true);
        collector ??= GetComponentInChildren<CharacterCollector>(true);
        destroyStacking ??= GetComponentInChildren<DestroyStacking>(true);
        centerPoint ??= Transform;
        var container = DataSystemContainerSO.Get(World);
        _playerDataSave ??= container._playerDataSave_Runtime;
        _playerDataUpgrade ??= World.DataAssets.Get<PlayerDataUpgrade>(PlayerDataUpgrade.AssetKey);
        EV_UpdateUpgradedData ??= EventChannels.Get<StringGameEvent>(World, EventChannels.EV_UpdateUpgradedDataToEntity);
        EV_Vibration ??= EventChannels.Get<GameEvent>(World, EventChannels.EV_Vibration);

        this.ListenWhileEnabled(EV_UpdateUpgradedData, _onUpgraded);
        // While enabled, so a player switched off and on again still gets its booster.
        BindWhileEnabled(() => BoosterSystem.ApplyBuff += _onBuff, () => BoosterSystem.ApplyBuff -= _onBuff);
        BindWhileEnabled(() => BoosterSystem.EndApplyBuff += _onDeBuff, () => BoosterSystem.EndApplyBuff -= _onDeBuff);
        if (maxText != null)
        {
            var label = maxText;
            BindWhileEnabled(() => registry.lookatObjectFixUpdate.Enlist(label), () => registry.lookatObjectFixUpdate.Delist(label));
        }

        if (collector is null) World.Log.Error($"Player '{Name}' has no carry stack.");
        else collector.Initialize(Carry.ReadCapacity());
        Carry.UpdateMaxTextPosition();
        Carry.RefreshMaxText();
    }

    protected override void Start()
    {
        _capacityModifier = new NullCapacityModifier();
        _capacityModifier.Initialize();
    }

    protected override void OnDestroy() => _capacityModifier?.Release();

    protected override void OnDisable() => Cook.Interrupt();

    protected override void Update()
    {
        Cook.Step(World.Time.DeltaTime);
        if (detectPlaceComponent is null) return;
        detectPlaceComponent.CheckDetect();
        detectPlaceComponent.CheckInteract();
    }

    protected override void FixedUpdate() => Movement.FixedStep();

    // ---- carrying (PlayerCarry) ----

    public void Collect(Ingredient ingredient) => Carry.Collect(ingredient);
    public Ingredient? PopItem() => Carry.PopItem();
    public Ingredient? PopItem(IngredientType type) => Carry.PopItem(type);
    public bool IsPoppable() => collector?.IsHaveItem() ?? false;
    public bool IsCollectable() => collector != null && !collector.IsFull();
    public void AddDish(Dishes dish) => Carry.AddDish(dish);
    public Dishes? PopDish() => Carry.PopDish();

    /// <summary>Every carried dish, top first; the list is reused by the next call.</summary>
    public List<Dishes> GetListDishes() => Carry.GetListDishes();

    /// <summary>The bill flies into the character and vanishes; the caller starts its flight and lists it.</summary>
    public void CollectMoney(IStackable bill) => Carry.CollectMoney(bill);

    public bool IsFull() => collector?.IsFull() ?? true;
    public bool IsHaveIngredient() => collector?.IsHaveIngredient() ?? false;
    public CharacterCollector? CharacterCollector() => collector;

    /// <summary>A capacity layer reports a new maximum.</summary>
    public void AddModifierCallback(int maxCapacity) => Carry.SetMaximum(maxCapacity);

    public void UpdateMaxTexPosition(int maxCapacity) => Carry.UpdateMaxTextPosition();

    /// <summary>Shows the full label exactly while the carry stack is full.</summary>
    public void RefreshMaxText() => Carry.RefreshMaxText();

    private void OnUpgraded(string id)
    {
        if (id != UpgradeMenuConstantValue.PLAYER_ID || collector is null) return;
        Carry.SetMaximum(Carry.ReadCapacity());
    }

    // ---- cooking (PlayerCook) ----

    public bool IsReady() => true;
    public void StartCook() => Cook.StartCook();

    public void SetCookAnim(Transform cookPosition, Transform? cookingUtensils, string? animcook, float timeCook, Action? startCook) =>
        Cook.SetCookAnim(cookPosition, cookingUtensils, animcook, timeCook, startCook);

    public void StopCook() => Cook.StopCook();

    // ---- boosters ----

    private void BuffSpeed(object? sender, BoosterSystem.OnBuffCallbackEventArgs e)
    {
        if (e._id != BoosterConstant.PLAYER || e.BuffEventArgs is not OnCommonSpeedBuffEventArgs speed) return;
        var move = unitCharacter.moveComponent;
        move.AddSpeedBonus(BoosterConstant.PLAYER, move.speed * speed.speedBuffValue / 100f);
    }

    private void DeBuffSpeed(object? sender, BoosterSystem.OnDeBuffCallbackEventArgs e)
    {
        if (e._id != BoosterConstant.PLAYER) return;
        unitCharacter.moveComponent.RemoveSpeedBonus(BoosterConstant.PLAYER);
    }
}
