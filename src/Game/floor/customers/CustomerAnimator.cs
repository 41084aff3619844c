using System.Numerics;
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Customers;

/// <summary>
/// The customer's animation switches: walk, idle and carry, and the eating pose, which sits the model down
/// (lowers it) until "StopEat".
/// </summary>
public sealed class CustomerAnimator : Component
{
    /// <summary>Seconds from "StopEat" until the customer walks on.</summary>
    public const float TimeStopEatAnim = 1f;

    public const string keyIdle = "Idle";
    public const string keyRun = "Walk";
    public const string keyCarry = "Carry";
    public const string keyEat = "StartEat";
    public const string keyStopEat = "StopEat";

    public Animator? animator;

    /// <summary>The model lowered while seated.</summary>
    public Transform? model;
    public float sitDrop = 0.3f;

    private Vector3 _rest;
    private bool _restKnown;

    public bool IsSeated { get; private set; }

    public void ChangeAnimRun()
    {
        if (animator is null) return;
        animator.SetBool(keyRun, true);
        animator.SetBool(keyIdle, false);
    }

    public void ChangeAnimIdle()
    {
        if (animator is null) return;
        animator.SetBool(keyIdle, true);
        animator.SetBool(keyRun, false);
    }

    public void ChangeCarryState(bool carry) => animator?.SetBool(keyCarry, carry);

    public void ChangeAnimStartEat()
    {
        animator?.Play(keyEat);
        Seat(true);
    }

    public void ChangeAnimStopEat()
    {
        animator?.Play(keyStopEat);
        Seat(false);
    }

    private void Seat(bool seated)
    {
        IsSeated = seated;
        if (model is null) return;
        if (!_restKnown)
        {
            _rest = model.LocalPosition;
            _restKnown = true;
        }
        model.LocalPosition = seated ? _rest - new Vector3(0, sitDrop, 0) : _rest;
    }

    protected override void OnDisable()
    {
        if (IsSeated) Seat(false);
    }
}
