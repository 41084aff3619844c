using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;
using Shopfloor.Game.Shell.Runtime;

namespace Shopfloor.Game.Floor.Production;

/// <summary>The cook cycle of a machine. <see cref="StartCook"/> and <see cref="EndCook"/> frame each cook.</summary>
public abstract class FactoryCook : Component
{
    /// <summary>The shortest cook a booster and an upgrade together can bring a machine to, in seconds.</summary>
    public const float MinCookTime = 0.1f;

    public event Action? StartCook;
    public event Action? EndCook;

    public abstract void PreCook();
    public abstract void AfterCook();
    public abstract void StopCook();
    public abstract bool IsCooking();
    public abstract void SetTimeCook(float seconds);
    public abstract void Cancel();

    /// <summary>The cook-time stat boosters modify.</summary>
    public abstract Stat GetTimeCook();

    public abstract bool CheckConditionCook();

    /// <summary>The wait of one cook: the stat's value, never below <see cref="MinCookTime"/>.</summary>
    public float CookSeconds
    {
        get
        {
            var t = GetTimeCook().GetValue();
            return float.IsFinite(t) && t > MinCookTime ? t : MinCookTime;
        }
    }

    protected void RaiseStartCook() => StartCook?.Invoke();
    protected void RaiseEndCook() => EndCook?.Invoke();

    // The batch's move onto the cooking spot and the cook's wait are stepped here, not by tweens and delayed
    // calls, so a machine that cooks all day allocates nothing.
    private readonly List<Vector3> _batchFrom = new();
    private List<Ingredient>? _batchItems;
    private Transform? _batchSpot;
    private float _batchTime;
    private float _batchElapsed = -1f;
    private double _cookLeft = -1;

    /// <summary>True while the batch is on its way to the cooking spot.</summary>
    public bool IsBatchMoving => _batchElapsed >= 0f;

    /// <summary>Seconds of real time left of the running cook; negative when none runs.</summary>
    public double CookTimeLeft => _cookLeft;

    /// <summary>
    /// Takes <paramref name="items"/> out of any flight, parents them to <paramref name="spot"/> where they
    /// stand and moves them onto it in <paramref name="seconds"/>; <see cref="OnBatchArrived"/> follows.
    /// </summary>
    protected void StartBatchMove(List<Ingredient> items, Transform spot, float seconds)
    {
        _batchItems = items;
        _batchSpot = spot;
        _batchTime = seconds;
        _batchFrom.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            item.Stackable.LeaveFlight();
            item.Transform.SetParent(spot, true);
            _batchFrom.Add(item.Transform.Position);
        }
        _batchElapsed = 0f;
    }

    /// <summary>Returns a cooked batch to the pool and empties the list.</summary>
    protected static void RecycleBatch(List<Ingredient> items)
    {
        for (var i = 0; i < items.Count; i++) PoolManager.Recycle(items[i].SceneObject);
        items.Clear();
    }

    /// <summary>Stops the batch where it is.</summary>
    protected void StopBatchMove() => _batchElapsed = -1f;

    /// <summary>Starts the cook's wait on real time; <see cref="OnCookWaitOver"/> follows.</summary>
    protected void StartCookWait(double seconds) => _cookLeft = Math.Max(0, seconds);

    protected void StopCookWait() => _cookLeft = -1;

    protected virtual void OnBatchArrived() { }

    protected virtual void OnCookWaitOver() { }

    protected override void Update()
    {
        if (_batchElapsed >= 0f) StepBatch(World.Time.DeltaTime);
        if (_cookLeft < 0) return;
        _cookLeft -= World.Time.UnscaledDeltaTime;
        // The same slack a delayed call has, so a wait that lands on a frame boundary ends in that frame.
        if (_cookLeft > 1e-6) return;
        _cookLeft = -1;
        OnCookWaitOver();
    }

    private void StepBatch(float dt)
    {
        var items = _batchItems;
        var spot = _batchSpot;
        if (items is null || spot is null)
        {
            _batchElapsed = -1f;
            return;
        }
        _batchElapsed += dt;
        var k = _batchTime > 1e-6f ? Math.Min(1f, _batchElapsed / _batchTime) : 1f;
        var eased = 1f - (1f - k) * (1f - k);
        var to = spot.Position;
        for (var i = 0; i < items.Count && i < _batchFrom.Count; i++) items[i].Transform.Position = Vector3.Lerp(_batchFrom[i], to, eased);
        if (k < 1f) return;
        _batchElapsed = -1f;
        OnBatchArrived();
    }
}
