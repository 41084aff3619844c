/*
 * Turns a member's walking and load into animator switches: run and idle are written as an
 * opposite pair, while carry is independent, so a member can walk loaded.
 */
using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>The walk, idle and carry switches of a staff member's animator.</summary>
public class StaffMoveAnim : Component
{
    public Animator? animator;
    public string keyIdle = "Idle";
    public string keyRun = "Walk";
    public string keyCarry = "Carry";

    /// <summary>
    /// An animator assigned beforehand wins over the child search; without either, the switches do
    /// nothing.
    /// </summary>
    protected override void Awake() => animator ??= GetComponentInChildren<Animator>(true);

    public void ChangeAnimRun()
    {
        animator?.SetBool(keyRun, true);
        animator?.SetBool(keyIdle, false);
    }

    public void ChangeAnimIdle()
    {
        animator?.SetBool(keyIdle, true);
        animator?.SetBool(keyRun, false);
    }

    public virtual void ChangeCarryState(bool carry) => animator?.SetBool(keyCarry, carry);
}
