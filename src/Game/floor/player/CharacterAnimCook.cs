using Shopfloor.Engine.Animation;
using Shopfloor.Engine.Core;

namespace Shopfloor.Game.Floor.Player;

/// <summary>The cooking clip of a character: the station's clip plays in the "Cook" state, paced to the cooking time.</summary>
public class CharacterAnimCook : Component
{
    public static readonly string SpeedCook = "speedCook";

    public Animator? animator;
    public string cookParameters = "cook";

    /// <summary>The clip slot the station's clip replaces.</summary>
    public string cookKey = "T pose";

    public Transform? cookingUtensilsPosition;

    protected override void Awake() => animator ??= GetComponentInChildren<Animator>(true);

    /// <summary>Plays <paramref name="clip"/> in the cooking state so one run of it lasts <paramref name="timecook"/> seconds.</summary>
    public virtual void PlayAnimCook(string? clip, float timecook)
    {
        if (animator is null) return;
        var state = animator.GetState("Cook");
        if (state is null) return;
        state.ClipKey = string.IsNullOrEmpty(clip) ? cookKey : clip;
        animator.SetFloat(SpeedCook, timecook > 0f ? state.Length / timecook : 1f);
        animator.SetBool(cookParameters, true);
        animator.Play("Cook", 0f);
    }

    public virtual void StopAnimCook() => animator?.SetBool(cookParameters, false);
}
