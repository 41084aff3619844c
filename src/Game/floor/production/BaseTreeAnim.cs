/*
 * Moves a tree's animator between "Idle" and the state named by AnimateLabel. Either play may be
 * called on every tick, since a state that is missing or already current is left alone and never
 * restarted.
 */
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Production;

/// <summary>A tree visual with "Idle" and "Spawn" states; without an animator both plays do nothing.</summary>
public class BaseTreeAnim : Component
{
    public Animator? animator;
    public bool isPlayAnim;

    protected override void Start()
    {
        animator ??= GetComponentInChildren<Animator>(true);
        // Decided once, so a play before Start, or with an animator assigned later, does nothing.
        isPlayAnim = animator != null;
    }

    public virtual void PlayIdle()
    {
        if (isPlayAnim && animator is { } a && a.HasState("Idle") && a.CurrentStateName != "Idle") a.Play("Idle");
    }

    public virtual void PlayAnimate()
    {
        var label = AnimateLabel();
        if (isPlayAnim && animator is { } a && a.HasState(label) && a.CurrentStateName != label) a.Play(label);
    }

    public virtual string AnimateLabel() => "Spawn";
}
