namespace Shopfloor.Engine.Animation;

/// <summary>
/// A move from one state (or any state) to another, taken when every condition holds and, when set, the exit time
/// has been reached. Built by <see cref="Animator.AddTransition"/> and <see cref="Animator.AddAnyTransition"/>; the
/// methods chain.
/// </summary>
public sealed class AnimatorTransition
{
    internal readonly List<Condition> Conditions = new();

    internal AnimatorTransition(AnimatorState? from, AnimatorState to)
    {
        From = from;
        To = to;
    }

    /// <summary>The source state, or null for a transition from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    /// <summary>Cross-fade time in seconds; 0 switches at once.</summary>
    public float Duration { get; set; }

    /// <summary>When set, the transition waits until the source's normalized time reaches it.</summary>
    public float? ExitTime { get; set; }

    /// <summary>Whether an any-state transition may restart its own target while it plays. Off by default.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        Conditions.Add(new Condition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrue(string parameter) => When(parameter, AnimatorConditionMode.If);

    public AnimatorTransition WhenFalse(string parameter) => When(parameter, AnimatorConditionMode.IfNot);

    public AnimatorTransition WithDuration(float seconds)
    {
        Duration = seconds;
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    internal readonly record struct Condition(string Parameter, AnimatorConditionMode Mode, float Threshold);
}
