namespace Shopfloor.Engine.Animation;

/// <summary>
/// A named state of an <see cref="Animator"/>: a clip of <see cref="Length"/> seconds that loops or holds its last
/// pose, its playback speed, and timed events. <see cref="ClipKey"/> tells the renderer which clip to pose with;
/// it may be swapped at run time (with <see cref="Length"/>) to play another clip in the same state.
/// </summary>
public sealed class AnimatorState
{
    private float _length;

    internal readonly List<TimedEvent> Events = new();

    internal AnimatorState(string name, float length, bool loop)
    {
        Name = name;
        ClipKey = name;
        _length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Clip length in seconds; anything not above zero counts as <see cref="MinLength"/>.</summary>
    public float Length
    {
        get => _length;
        set => _length = value;
    }

    public const float MinLength = 1e-3f;

    internal float EffectiveLength => _length > MinLength && float.IsFinite(_length) ? _length : MinLength;

    public bool Loop { get; set; }

    /// <summary>Multiplies the playback rate of this state (with the animator's <see cref="Animator.Speed"/>).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>A float parameter that also multiplies this state's playback rate, or null.</summary>
    public string? SpeedParameter { get; set; }

    /// <summary>The clip the renderer poses this state with; the state's name unless changed.</summary>
    public string ClipKey { get; set; }

    /// <summary>
    /// Calls <paramref name="callback"/> when playback passes <paramref name="normalizedTime"/> (0..1 of the clip), once
    /// per loop. Events of one time run in the order they were added.
    /// </summary>
    public AnimatorState AddEvent(float normalizedTime, Action callback) => Insert(new TimedEvent(Clamp(normalizedTime), null, callback));

    /// <summary>As the callback form, raising <see cref="Animator.EventRaised"/> with <paramref name="name"/>.</summary>
    public AnimatorState AddEvent(float normalizedTime, string name) => Insert(new TimedEvent(Clamp(normalizedTime), name, null));

    public void ClearEvents() => Events.Clear();

    public override string ToString() => Name;

    private AnimatorState Insert(TimedEvent e)
    {
        var i = Events.Count;
        while (i > 0 && Events[i - 1].Time > e.Time) i--;
        Events.Insert(i, e);
        return this;
    }

    private static float Clamp(float t) => float.IsFinite(t) ? Math.Clamp(t, 0f, 1f) : 0f;

    internal readonly record struct TimedEvent(float Time, string? Name, Action? Callback);
}
