using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// The driver of the delivery cycle: count down on the shared tick, drive in, unload one item per throw
/// interval while the tray has room, drive out once the cargo is gone, refill hidden, count down again.
/// </summary>
public sealed class DeliveryTruckLogic
{
    public readonly DeliveryTruckStimulator _deliveryTruckStimulator;
    public readonly ITruck _truck;
    public readonly ITray _tray;
    public float currentCountdownTime;
    public float spawnedTimeInterval;
    public bool canThrowIngredient;
    public float currentWaitTime;
    public float throwTimeInterval = 0.3f;

    private readonly Shopfloor.Engine.Core.World _world;
    private readonly EventHandler<OnFloatTickEventArgs> _onTick;
    private readonly Action<int> _onTrayNotFull;
    private readonly Action _onTruckEmpty;
    private readonly Action _onArrivedStop;
    private readonly Action _onArrivedSpawn;
    private bool _ticking;

    public DeliveryTruckLogic(Shopfloor.Engine.Core.World world, DeliveryTruckStimulator stimulator, ITruck truck, ITray tray, float spawnedTimeInterval)
    {
        _world = world;
        _deliveryTruckStimulator = stimulator;
        _truck = truck;
        _tray = tray;
        this.spawnedTimeInterval = spawnedTimeInterval;
        _onTick = (_, e) => OnCountdownTick(e.tick);
        _onTrayNotFull = _ => canThrowIngredient = true;
        _onTruckEmpty = OnTruckIsEmpty;
        _onArrivedStop = OnTruckArrivedStoppedPosition;
        _onArrivedSpawn = OnTruckLeave;
        tray.SubscribeOnIngredientAmountIsNotFull(_onTrayNotFull);
        truck.SubscribeOnIngredientAmountIsEmpty(_onTruckEmpty);
        stimulator.onArrivedAtStoppedPosition += _onArrivedStop;
        stimulator.onArrivedAtSpawnedPosition += _onArrivedSpawn;
        Subscribe();
    }

    public TruckState State { get; private set; } = TruckState.Parked;

    /// <summary>Seconds left before the car drives in; 0 outside the countdown.</summary>
    public float RemainingCountdown => State is TruckState.Parked or TruckState.CountingDown ? Math.Max(0f, spawnedTimeInterval - currentCountdownTime) : 0f;

    private void Subscribe()
    {
        if (_ticking) return;
        TimeTickSystem.Create(_world);
        TimeTickSystem.OnDecimalTick += _onTick;
        _ticking = true;
    }

    private void Unsubscribe()
    {
        if (!_ticking) return;
        TimeTickSystem.OnDecimalTick -= _onTick;
        _ticking = false;
    }

    /// <summary>The interval ends on the first tick that finds it gathered (equal counts); that tick's seconds are not added.</summary>
    private void OnCountdownTick(float tick)
    {
        if (State is not (TruckState.Parked or TruckState.CountingDown)) return;
        if (currentCountdownTime < spawnedTimeInterval)
        {
            currentCountdownTime += tick;
            State = TruckState.CountingDown;
            return;
        }
        // The countdown stays subscribed outside its states: a delegate added again every round would allocate.
        State = TruckState.DrivingIn;
        _deliveryTruckStimulator.Init();
        _deliveryTruckStimulator.MoveToStop();
    }

    private void OnTruckArrivedStoppedPosition()
    {
        if (State != TruckState.DrivingIn) return;
        State = TruckState.Supplying;
        _truck.IsSupplying = true;
        if (_tray.ValidateGettingProduct() && _truck.ValidateTakingProduct()) _tray.InvokeGetProduct();
    }

    /// <summary>One frame of unloading; the throwing frame adds no time, and the wait carries over while held up.</summary>
    public void Update(float deltaTime)
    {
        if (State != TruckState.Supplying || !canThrowIngredient || _tray.IsFull() || !_truck.ValidateTakingProduct()) return;
        if (currentWaitTime < throwTimeInterval)
        {
            currentWaitTime += deltaTime;
            return;
        }
        currentWaitTime = 0f;
        var item = _truck.TakeProduct();
        if (item != null) _tray.GetProduct(item);
    }

    private void OnTruckIsEmpty()
    {
        if (State != TruckState.Supplying) return;
        currentCountdownTime = 0f;
        canThrowIngredient = false;
        _truck.IsSupplying = false;
        State = TruckState.DrivingOut;
        _deliveryTruckStimulator.MoveToSpawn();
    }

    private void OnTruckLeave()
    {
        if (State != TruckState.DrivingOut) return;
        _deliveryTruckStimulator.Left();
        _truck.SpawnIngredient();
        State = TruckState.CountingDown;
    }

    public void Release()
    {
        _deliveryTruckStimulator.Release();
        _tray.UnsubscribeOnIngredientAmountIsNotFull(_onTrayNotFull);
        _truck.UnsubscribeOnIngredientAmountIsEmpty(_onTruckEmpty);
        _deliveryTruckStimulator.onArrivedAtStoppedPosition -= _onArrivedStop;
        _deliveryTruckStimulator.onArrivedAtSpawnedPosition -= _onArrivedSpawn;
        Unsubscribe();
    }
}
