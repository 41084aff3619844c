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
/// The player character: walks with the joystick on every physics step, carries a mixed stack up to the
/// capacity bought in the upgrade menu, drives the places it stands at (through its
/// <see cref="DetectPlaceComponent"/>, every frame) and cooks when a station asks it to.
/// Walking is allowed only while no <see cref="MoveLock"/> holds it.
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
    private MoveLock _moveLocks;
    private Tween? _cookMove;
    private Tween? _cookTurn;
    private readonly Action<string> _onUpgraded;
    private readonly EventHandler<BoosterSystem.OnBuffCallbackEventArgs> _onBuff;
    private readonly EventHandler<BoosterSystem.OnDeBuffCallbackEventArgs> _onDeBuff;

    public CharacterBehaviour()
    {
        _onUpgraded = OnUpgraded;
        _onBuff = BuffSpeed;
        _onDeBuff = DeBuffSpeed;
    }

    /// <summary>True while nothing holds the player still.</summary>
    public bool isCanMove => _moveLocks == MoveLock.None;

    public MoveLock MoveLocks => _moveLocks;

    /// <summary>Sets or clears one reason to hold the player still; the others are left as they are.</summary>
    public void SetMoveLock(MoveLock reason, bool locked)
    {
        if (locked) _moveLocks |= reason;
        else _moveLocks &= ~reason;
    }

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
        else collector.Initialize(ReadCapacity());
        UpdateMaxTextPosition();
        RefreshMaxText();
    }

    protected override void Start()
    {
        _capacityModifier = new NullCapacityModifier();
        _capacityModifier.Initialize();
    }

    protected override void OnDestroy() => _capacityModifier?.Release();

    protected override void Update()
    {
        if (detectPlaceComponent is null) return;
        detectPlaceComponent.CheckDetect();
        detectPlaceComponent.CheckInteract();
    }

    protected override void FixedUpdate()
    {
        var move = moveByJoystick;
        if (move is null || !isCanMove || !move.HasInput)
        {
            smokeEFX?.SetActive(false);
            characterAnimator?.ChangeAnimIdle();
            isMoving = false;
            return;
        }
        move.Step(unitCharacter.moveComponent.GetSpeed(), isCook ? targetLookAt : null);
        if (!isMoving)
        {
            smokeEFX?.SetActive(true);
            characterAnimator?.ChangeAnimRun();
            isMoving = true;
        }
    }

    // ---- carrying ----

    public void Collect(Ingredient ingredient)
    {
        if (collector is null) return;
        collector.AddIngredient(ingredient);
        characterAnimator?.ChangeCarryState(true);
        RefreshMaxText();
        EV_Vibration?.Raise();
        characterSound?.PlayCollectItem();
    }

    public Ingredient? PopItem()
    {
        var item = collector?.PopItemIngredient();
        AfterDrop();
        EV_Vibration?.Raise();
        characterSound?.PlayCollectItem();
        return item;
    }

    public Ingredient? PopItem(IngredientType type)
    {
        if (collector is null || !collector.HaveItem(type)) return null;
        var item = collector.PopItemIngredient(type);
        AfterDrop();
        EV_Vibration?.Raise();
        characterSound?.PlayThrownItem();
        return item;
    }

    public bool IsPoppable() => collector?.IsHaveItem() ?? false;

    public bool IsCollectable() => collector != null && !collector.IsFull();

    public void AddDish(Dishes dish)
    {
        if (collector is null) return;
        collector.AddDishes(dish);
        AfterDrop();
        EV_Vibration?.Raise();
        characterSound?.PlayCollectItem();
    }

    public Dishes? PopDish()
    {
        var dish = collector?.PopItemDishes();
        AfterDrop();
        characterSound?.PlayThrownItem();
        EV_Vibration?.Raise();
        return dish;
    }

    /// <summary>Every carried dish, top first; the list is reused by the next call.</summary>
    public List<Dishes> GetListDishes()
    {
        var list = collector?.GetListDishes() ?? new List<Dishes>();
        AfterDrop();
        if (list.Count > 0)
        {
            EV_Vibration?.Raise();
            characterSound?.PlayThrownItem();
        }
        return list;
    }

    /// <summary>The bill flies into the character and vanishes; the caller starts its flight and lists it.</summary>
    public void CollectMoney(IStackable bill)
    {
        destroyStacking?.Stacking(bill);
        EV_Vibration?.Raise();
        characterSound?.PlayCollectMoney();
    }

    public bool IsFull() => collector?.IsFull() ?? true;
    public bool IsHaveIngredient() => collector?.IsHaveIngredient() ?? false;
    public CharacterCollector? CharacterCollector() => collector;

    private void AfterDrop()
    {
        characterAnimator?.ChangeCarryState(collector?.IsHaveItem() ?? false);
        RefreshMaxText();
    }

    // ---- cooking ----

    public bool IsReady() => true;

    public void StartCook()
    {
        collector?.SceneObject.SetActive(false);
        SetMoveLock(MoveLock.Cooking, true);
    }

    public void SetCookAnim(Transform cookPosition, Transform? cookingUtensils, string? animcook, float timeCook, Action? startCook)
    {
        _cookMove?.Kill();
        _cookTurn?.Kill();
        _cookMove = Transform.MoveTo(cookPosition.Position, timeMoveToCook).SetOwner(this);
        _cookTurn = Transform.RotateTo(cookPosition.Rotation, timeMoveToCook).SetOwner(this)
            .OnComplete(() =>
            {
                targetLookAt = cookPosition;
                isCook = true;
                if (cookingUtensils != null && characterAnimator?.cookingUtensilsPosition is { } hand)
                {
                    cookingUtensils.SetParent(hand, true);
                    cookingUtensils.SetPositionAndRotation(hand.Position, hand.Rotation);
                }
                characterAnimator?.PlayAnimCook(animcook, timeCook);
                startCook?.Invoke();
            })
            // A step-in cut short (the store closing) must not leave the player held.
            .OnKill(() => SetMoveLock(MoveLock.Cooking, false));
    }

    public void StopCook()
    {
        isCook = false;
        SetMoveLock(MoveLock.Cooking, false);
        collector?.SceneObject.SetActive(true);
        characterAnimator?.StopAnimCook();
    }

    // ---- capacity ----

    /// <summary>The carry capacity at the saved level: the table's value, to the nearest whole number (halves to even).</summary>
    private int ReadCapacity()
    {
        var level = _playerDataSave?.SerializedPlayerSave?.levelCapacity ?? 0;
        var row = FindCapacityRow(level);
        if (row != null) capacityStat.SetValue(row.value);
        return (int)Math.Round(capacityStat.GetValue(), MidpointRounding.ToEven);
    }

    private LevelDataInfo<int>? FindCapacityRow(int level)
    {
        var table = _playerDataUpgrade;
        if (table is null || table.valueCapacityUpgrade.Count == 0)
        {
            World.Log.Error("The player's capacity table is empty; the carry capacity stays " + capacityStat.GetBaseValue() + ".");
            return null;
        }
        // A saved level outside the table (an edited file) is brought into it rather than trusted.
        var clamped = LevelRule.Clamp(level, table.valueCapacityUpgrade.Count);
        if (clamped != level)
        {
            World.Log.Warning($"The saved player level {level} is outside the capacity table; level {clamped} is used.");
            level = clamped;
        }
        var exact = table.GetInfoByLevel(level);
        if (exact != null) return exact;
        // A level the table lacks (an edited save, a shorter table) takes the nearest row rather than nothing.
        LevelDataInfo<int>? best = null;
        foreach (var row in table.valueCapacityUpgrade)
        {
            if (row is null) continue;
            if (best is null || Math.Abs((long)row.level - level) < Math.Abs((long)best.level - level)) best = row;
        }
        World.Log.Warning($"The player's capacity table has no row for level {level}; row {best?.level} is used.");
        return best;
    }

    private void OnUpgraded(string id)
    {
        if (id != UpgradeMenuConstantValue.PLAYER_ID || collector is null) return;
        collector.SetMaxCapaity(ReadCapacity());
        RefreshMaxText();
        UpdateMaxTextPosition();
    }

    /// <summary>A capacity layer reports a new maximum.</summary>
    public void AddModifierCallback(int maxCapacity)
    {
        collector?.SetMaxCapaity(maxCapacity);
        RefreshMaxText();
        UpdateMaxTextPosition();
    }

    public void UpdateMaxTexPosition(int maxCapacity) => UpdateMaxTextPosition();

    /// <summary>Shows the full label exactly while the carry stack is full.</summary>
    public void RefreshMaxText()
    {
        if (maxText is null || collector is null) return;
        var full = collector.IsInitialized && collector.IsFull();
        if (maxText.SceneObject.ActiveSelf != full) maxText.SceneObject.SetActive(full);
    }

    private void UpdateMaxTextPosition()
    {
        if (maxText is null || collector is null) return;
        var p = maxText.LocalPosition;
        maxText.LocalPosition = new Vector3(p.X, collector.Transform.LocalPosition.Y + 0.2f * collector.GetCapacity(), p.Z);
    }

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
