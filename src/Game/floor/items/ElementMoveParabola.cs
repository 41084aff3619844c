using System.Numerics;
using Shopfloor.Engine.Core;
using Shopfloor.Game.Shell.Registry;

namespace Shopfloor.Game.Floor.Items;

/// <summary>
/// The flight of one item into its slot: a short arc that re-reads both ends every frame, so it homes on a
/// slot that moves with its carrier and lands exactly on it. The stacking driver advances every flight in
/// its one walk over <see cref="SoRunTime.elementsMove"/> (no tween objects, so flights allocate nothing);
/// a frozen driver freezes the flights. Each flight into a layout is 0.8 times as long as the one before.
/// </summary>
public class ElementMoveParabola : Component, IStackable
{
    public StackingUnit? stacking;
    public readonly StackElementPosition posInStack = new();
    public Transform? elementTrans;
    public bool isComplete;

    // The three animations of a flight, stepped in place: the arc, the scale pop and the turn.
    private Anim tweenMove;
    private Anim tweenPreMove;
    private Anim tweenRotation;
    private Quaternion _rotationFrom;
    private Quaternion _rotationTo;
    private float _scaleFrom = 1f;

    public float timeMove;

    private SoRunTime? _soRunTime;

    public StackElementPosition PositionInStack
    {
        get => posInStack;
        set => posInStack.CopyFrom(value);
    }

    public Transform ElementTransform => elementTrans ??= Transform;

    /// <summary>True while the arc is under way.</summary>
    public bool IsFlying => tweenMove.Active;

    public void PreStacking()
    {
        isComplete = false;
        var info = MoveInfo;
        timeMove = info.duration;
        if (info.isScaleEffect)
        {
            var t = ElementTransform;
            t.LocalScale *= info.scaleValue;
            _scaleFrom = t.LocalScale.X;
            tweenPreMove.Start(info.duration);
        }
        Move();
    }

    /// <summary>Starts (or restarts, from where the item is) the arc and the turn to the slot.</summary>
    public void Move()
    {
        tweenMove.Start(timeMove);
        _rotationFrom = ElementTransform.Rotation;
        _rotationTo = stacking?.GetRotation(this) ?? _rotationFrom;
        tweenRotation.Start(timeMove * 0.5f);
        timeMove *= 0.8f;
    }

    public void OnStacking()
    {
        if (stacking != null && stacking.LoopMovingElement()) Move();
        Advance(World.Time.DeltaTime);
    }

    public void StackingComplete()
    {
        isComplete = true;
        tweenMove.Kill();
        tweenRotation.Kill();
        stacking?.StackComplete(this);
    }

    public bool IsStackingComplete() => isComplete;

    public void SetStack(StackingUnit stacking) => this.stacking = stacking;

    public virtual Vector3 GetTargetPosition() => stacking?.GetPosition(this) ?? ElementTransform.Position;

    /// <summary>
    /// Ends the flight where the item is and takes it off the driver's list, so something else (a throw into a
    /// trash can) can move it without the flight pulling it back.
    /// </summary>
    public void LeaveFlight()
    {
        KillAll();
        SoRunTime.elementsMove.Remove(this);
    }

    /// <summary>Lists the item with the driver unless it is listed already, so a flight is completed once.</summary>
    public void EnlistFlight()
    {
        var list = SoRunTime.elementsMove;
        if (!list.Contains(this)) list.Add(this);
    }

    protected override void OnDisable()
    {
        // Hidden mid-flight (a parent switched off): it lands at once, and the driver completes it as usual.
        if (tweenMove.Active && !IsDestroyed && stacking != null)
        {
            var t = ElementTransform;
            t.SetPositionAndRotation(GetTargetPosition(), stacking.GetRotation(this));
            isComplete = true;
        }
        KillAll();
    }

    private void KillAll()
    {
        tweenMove.Kill();
        tweenPreMove.Kill();
        tweenRotation.Kill();
        ElementTransform.LocalScale = Vector3.One;
    }

    private SoRunTime SoRunTime => _soRunTime ??= SoRunTime.Of(World);

    private StackMoveInfo MoveInfo => stacking?.GetMoveInfo() ?? DefaultMoveInfo;

    private static readonly StackMoveInfo DefaultMoveInfo = new();

    private void Advance(float dt)
    {
        var t = ElementTransform;
        if (tweenPreMove.Active)
        {
            var k = tweenPreMove.Step(dt);
            // In-cubic back to 1 from the popped size.
            var s = MathUtil.Lerp(_scaleFrom, 1f, k * k * k);
            t.LocalScale = new Vector3(s);
        }
        if (tweenRotation.Active)
        {
            var k = tweenRotation.Step(dt);
            var eased = 1f - (1f - k) * (1f - k);
            t.Rotation = Quaternion.Slerp(_rotationFrom, _rotationTo, eased);
        }
        if (tweenMove.Active)
        {
            var k = tweenMove.Step(dt);
            t.Position = ParabolaEffect.Parabola(t.Position, GetTargetPosition(), MoveInfo.height, k);
            if (!tweenMove.Active)
            {
                t.LocalScale = Vector3.One;
                isComplete = true;
            }
        }
    }

    /// <summary>A linear 0..1 progress over a duration; inactive once it reaches 1.</summary>
    private struct Anim
    {
        private float _elapsed;
        private float _duration;
        public bool Active;

        public void Start(float duration)
        {
            _elapsed = 0;
            _duration = duration;
            Active = true;
        }

        public void Kill() => Active = false;

        public float Step(float dt)
        {
            _elapsed += dt;
            var k = _duration > 1e-6f ? _elapsed / _duration : 1f;
            // A hair of slack so summed frame times do not miss the end by a rounding error.
            if (k >= 1f - 1e-5f)
            {
                Active = false;
                return 1f;
            }
            return k;
        }
    }
}
