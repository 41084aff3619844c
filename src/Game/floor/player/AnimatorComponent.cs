using Shopfloor.Engine.Animation;

namespace Shopfloor.Game.Floor.Player;

/// <summary>The playback speed of a character's animator: a normal speed plus a booster bonus.</summary>
public sealed class AnimatorComponent
{
    public Animator? animator;
    public float speedNormal = 1f;
    public float speedBonus;

    public void SetSpeedAnimator(float speedBonus)
    {
        this.speedBonus = speedBonus;
        Apply();
    }

    public void SetSpeedAnimator(float speedNormal, float speedBonus)
    {
        this.speedNormal = speedNormal;
        this.speedBonus = speedBonus;
        Apply();
    }

    private void Apply()
    {
        if (animator != null) animator.Speed = speedNormal + speedBonus;
    }
}
