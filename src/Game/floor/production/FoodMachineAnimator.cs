/*
 * Matches the working clip to the cook time: ReadData only stores the speed, and PlayAnim applies
 * it when the clip next starts.
 */
using Shopfloor.Engine.Animation;

namespace Shopfloor.Game.Floor.Production;

/// <summary>A food machine's working clip: it runs <see cref="scaleSpeed"/> times per cook.</summary>
public sealed class FoodMachineAnimator : FactoryAnimation
{
    public Animator? anim;
    public string clipFactory = "Work";
    public float speed = 1f;
    public float scaleSpeed = 1f;

    public override void ReadData(float cookTime)
    {
        var length = anim?.GetState(clipFactory)?.Length ?? 1f;
        // A 2 s clip with scaleSpeed 1 and a 4 s cook gives 0.5; a cook time of zero or less gives
        // 1.
        speed = cookTime > 0f ? scaleSpeed * length / cookTime : 1f;
    }

    public override void PlayAnim()
    {
        if (anim is null || !anim.HasState(clipFactory)) return;
        anim.Speed = speed;
        anim.Play(clipFactory, 0f);
    }

    public override void StopAnim()
    {
        if (anim is null) return;
        anim.Speed = 1f;
        if (anim.HasState("Idle")) anim.Play("Idle");
    }
}
