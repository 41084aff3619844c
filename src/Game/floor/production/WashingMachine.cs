using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Progression.Boosters;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Production;

/// <summary>
/// The washing model: dishes queue on the slots in arrival order (past the last slot they share it) and the
/// oldest is washed on the first shared tick that finds the washing time gathered; that tick's seconds are not
/// counted, and an empty queue gathers nothing. The finish event comes once per emptying of the queue.
/// </summary>
public sealed class WashingMachine : IWashingMachine
{
    /// <summary>The shortest wash a booster can bring a dish to, in seconds.</summary>
    public const float MinWashTime = 0.05f;

    public float dishTranslateTime;
    public int maxItem;
    public readonly Stat washingTimePerDish;
    public float currentTime;
    public bool isWorking;
    public readonly CountBubble? _uiOrderInstance;
    public readonly List<Dishes> _dishQueue = new();
    public readonly List<Transform> _dishPositions;
    public readonly IBuffBehavior washingMachineBuffBehavior;
    private event Action? OnFinishWashingDish;
    // Nothing raises the start of a wash; listeners may still subscribe.
    private Action? _onStartWashingDish;

    private readonly World _world;
    private readonly EventHandler<OnFloatTickEventArgs> _onTick;

    public WashingMachine(World world, WashingMachineData data, List<Transform> slots, CountBubble? label)
    {
        _world = world;
        dishTranslateTime = data.dishTranslateTime;
        maxItem = data.maxDishCapacity;
        washingTimePerDish = new Stat(data.washingTimePerDish);
        _dishPositions = slots;
        _uiOrderInstance = label;
        RefreshLabel();
        washingMachineBuffBehavior = new WashingMachineBuffBehavior(washingTimePerDish);
        washingMachineBuffBehavior.Initialize();
        _onTick = (_, e) => OnTick(e.tick);
        TimeTickSystem.Create(world);
        TimeTickSystem.OnDecimalTick += _onTick;
    }

    public int QueueCount => _dishQueue.Count;

    public void Put(Dishes dish)
    {
        if (_dishPositions.Count > 0)
        {
            var slot = _dishQueue.Count < _dishPositions.Count ? _dishPositions[_dishQueue.Count] : _dishPositions[^1];
            _moves.Add(new DishMove { dish = dish, slot = slot, from = dish.Transform.Position, elapsed = 0f });
        }
        _dishQueue.Add(dish);
        RefreshLabel();
    }

    /// <summary>A dish on its way to its slot: it moves there, then turns to the slot's rotation.</summary>
    private struct DishMove
    {
        public Dishes dish;
        public Transform slot;
        public Vector3 from;
        public Quaternion fromRotation;
        public float elapsed;
    }

    // Stepped by the machine every frame rather than by tweens, so loading dishes allocates nothing.
    private readonly List<DishMove> _moves = new();

    /// <summary>Dishes still on their way to their slots.</summary>
    public int MovingCount => _moves.Count;

    /// <summary>Advances the dishes' moves by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        var time = Math.Max(0f, dishTranslateTime);
        for (var i = _moves.Count - 1; i >= 0; i--)
        {
            var m = _moves[i];
            var t = m.dish.Transform;
            if (m.dish.IsDestroyed)
            {
                _moves.RemoveAt(i);
                continue;
            }
            var before = m.elapsed;
            m.elapsed += dt;
            if (before <= time)
            {
                var k = time > 1e-6f ? Math.Min(1f, m.elapsed / time) : 1f;
                t.Position = Vector3.Lerp(m.from, m.slot.Position, OutQuad(k));
                if (k >= 1f) m.fromRotation = t.Rotation;
            }
            if (m.elapsed > time)
            {
                var k = time > 1e-6f ? Math.Min(1f, (m.elapsed - time) / time) : 1f;
                t.Rotation = Quaternion.Slerp(m.fromRotation, m.slot.Rotation, OutQuad(k));
                if (k >= 1f)
                {
                    t.SetPositionAndRotation(m.slot.Position, m.slot.Rotation);
                    _moves.RemoveAt(i);
                    continue;
                }
            }
            _moves[i] = m;
        }
    }

    private static float OutQuad(float k) => 1f - (1f - k) * (1f - k);

    private void StopMove(Dishes dish)
    {
        for (var i = _moves.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_moves[i].dish, dish)) _moves.RemoveAt(i);
        }
    }

    public bool ValidatePuttingDish(int count) => count != 0 && count <= maxItem - _dishQueue.Count;

    /// <summary>Free room in the queue.</summary>
    public int FreeRoom => Math.Max(0, maxItem - _dishQueue.Count);

    public bool IsFull() => _dishQueue.Count >= maxItem;
    public bool IsWorking() => isWorking;

    public void SubscribeOnStartWashingDish(Action handler) => _onStartWashingDish += handler;
    public void UnsubscribeOnStartWashingDish(Action handler) => _onStartWashingDish -= handler;
    public void SubscribeOnFinishWashingDish(Action handler) => OnFinishWashingDish += handler;
    public void UnsubscribeOnFinishWashingDish(Action handler) => OnFinishWashingDish -= handler;

    private void OnTick(float tick)
    {
        if (_dishQueue.Count == 0)
        {
            isWorking = false;
            return;
        }
        var washTime = Math.Max(MinWashTime, washingTimePerDish.GetValue());
        if (currentTime < washTime)
        {
            currentTime += tick;
            return;
        }
        isWorking = true;
        var dish = _dishQueue[0];
        _dishQueue.RemoveAt(0);
        if (!dish.IsDestroyed)
        {
            StopMove(dish);
            PoolManager.Recycle(dish.SceneObject);
        }
        RefreshLabel();
        if (_dishQueue.Count == 0) OnFinishWashingDish?.Invoke();
        currentTime = 0f;
    }

    private void RefreshLabel() => _uiOrderInstance?.SetCount(_dishQueue.Count, maxItem);

    public void Release()
    {
        TimeTickSystem.OnDecimalTick -= _onTick;
        washingMachineBuffBehavior.Release();
    }
}
