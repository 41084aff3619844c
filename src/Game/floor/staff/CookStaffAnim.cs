using Shopfloor.Game.Floor.Player;

namespace Shopfloor.Game.Floor.Staff;

/// <summary>The cook's animation: the cooking clip of its base, and the walk and idle switches.</summary>
public sealed class CookStaffAnim : CharacterAnimCook
{
    public string keyIdle = "Idle";
    public string keyRun = "Walk";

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
}
