using Shopfloor.Engine.Core;
using Shopfloor.Game.Floor.Items;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// One seat of a dinner table: the customer's standing point, a chair that slides in and out, and a pile on
/// the table top where the food goes and the dirty dishes stay. Free → reserved → eating → dishes only → free
/// again once its last dish is taken.
/// </summary>
public sealed class DinnerTableSlot : Component
{
    public const int Capacity = 20;

    public CharacterCollector? collector;

    /// <summary>True while free; false while reserved or holding dishes.</summary>
    public bool isReady = true;

    public Transform? positionSlot;
    public Transform? posStartChair;
    public Transform? posEatingChair;
    public Transform? chair;

    // The chair's slide, stepped here rather than by a tween so seating allocates nothing.
    private Transform? _chairTarget;
    private float _chairDelay;
    private float _chairTime;
    private float _chairElapsed = -1f;
    private System.Numerics.Vector3 _chairFrom;

    public void InitCollector()
    {
        if (collector is null)
        {
            World.Log.Error($"Seat '{Name}' has no pile.");
            return;
        }
        if (!collector.IsInitialized) collector.Initialize(Capacity);
    }

    /// <summary>The seat holds a finished meal: no food, at least one dish, and not free.</summary>
    public bool CheckCustomerEatDone() =>
        collector != null && !isReady && !collector.IsHaveIngredient() && collector.IsHaveDishes();

    public void PlayAnimChair(float time) => MoveChair(posEatingChair, 0f, time);

    public void EndAnimChair(float time) => MoveChair(posStartChair, 0f, time);

    /// <summary>Pushes the chair in after <paramref name="delay"/> seconds of real time.</summary>
    public void StartAnimChair(float delay, float time) => MoveChair(posEatingChair, delay, time);

    private void MoveChair(Transform? to, float delay, float time)
    {
        if (chair is null || to is null) return;
        _chairTarget = to;
        _chairDelay = Math.Max(0f, delay);
        _chairTime = Math.Max(0f, time);
        _chairElapsed = 0f;
        _chairFrom = chair.LocalPosition;
    }

    protected override void Update()
    {
        if (_chairElapsed < 0f || chair is null || _chairTarget is null) return;
        var dt = World.Time.UnscaledDeltaTime;
        if (_chairDelay > 0f)
        {
            _chairDelay -= dt;
            if (_chairDelay > 0f) return;
            _chairFrom = chair.LocalPosition;
        }
        _chairElapsed += dt;
        var k = _chairTime <= 0f ? 1f : Math.Min(1f, _chairElapsed / _chairTime);
        chair.LocalPosition = System.Numerics.Vector3.Lerp(_chairFrom, _chairTarget.LocalPosition, k);
        if (k >= 1f) _chairElapsed = -1f;
    }

    protected override void OnDisable()
    {
        if (_chairElapsed >= 0f && chair != null && _chairTarget != null) chair.LocalPosition = _chairTarget.LocalPosition;
        _chairElapsed = -1f;
    }
}
