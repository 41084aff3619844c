/*
 * Switches the inherited animator between walking and idling through two bools kept opposite,
 * while carrying is a separate bool that combines with either.
 */
namespace Shopfloor.Game.Floor.Player;

/// <summary>The walk, idle and carry switches of the player's animator.</summary>
public sealed class CharacterAnimator : CharacterAnimCook
{
    public string keyIdle = "Idle";
    public string keyRun = "Walk";
    public string keyCarry = "Carry";

    public void ChangeAnimRun()
    {
        // The base Awake looks for an animator among the children; without one the switch does
        // nothing.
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
}
