using Shopfloor.Engine.Core;

namespace Shopfloor.Engine.Animation;

/// <summary>
/// Animation state of one model: named <see cref="AnimatorState"/>s with clip lengths, parameters, transitions
/// and timed events. It runs in <see cref="Component.LateUpdate"/>, after game code has set its parameters for the
/// frame: first one transition (any-state ones first, then those from the current state, each in the order
/// added), then playback advances by scaled time (or unscaled with <see cref="UseUnscaledTime"/>) times
/// <see cref="Speed"/>, and events passed on the way fire. The renderer reads <see cref="CurrentState"/>,
/// <see cref="NormalizedTime"/> and the fade to pose the model; game logic may read them but never waits on a
/// drawn frame. One layer only. Disabling it returns it to the default state and parameter values unless
/// <see cref="KeepStateOnDisable"/> is set.
/// </summary>
public sealed class Animator : Component
{
    private const int MaxLoopsPerFrame = 64;

    private readonly Dictionary<string, AnimatorState> _states = new();
    private readonly Dictionary<string, Parameter> _parameters = new();
    private readonly List<AnimatorTransition> _anyTransitions = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private AnimatorState? _default;
    private AnimatorState? _current;
    private AnimatorState? _previous;
    private float _time;
    private float _previousTime;
    private float _fadeDuration;
    private float _fadeElapsed;
    private bool _freshEntry;
    private int _entrySerial;

    /// <summary>Playback speed of every state (1 = normal, 0 = frozen).</summary>
    public float Speed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    public bool KeepStateOnDisable { get; set; }

    /// <summary>Raised for events added by name (<see cref="AnimatorState.AddEvent(float, string)"/>), with the name.</summary>
    public event Action<string>? EventRaised;

    public AnimatorState? CurrentState => _current;
    public string? CurrentStateName => _current?.Name;

    /// <summary>Clip time of the current state in clip lengths: 1.5 is halfway through the second loop; a state that does not loop stops at 1.</summary>
    public float NormalizedTime => _time;

    /// <summary>The state fading out during a cross-fade, or null.</summary>
    public AnimatorState? PreviousState => _previous;
    public float PreviousNormalizedTime => _previousTime;
    public bool IsInTransition => _previous != null;

    /// <summary>Weight of the current state in the pose: rises from 0 to 1 over a cross-fade; 1 otherwise.</summary>
    public float FadeWeight => _previous is null || _fadeDuration <= 0 ? 1f : Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);

    /// <summary>The state entered first and after a reset; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _default;
        set => _default = value;
    }

    public IReadOnlyCollection<AnimatorState> States => _states.Values;

    /// <summary>Adds a state; the first one added becomes the default and plays at once. A second state of one name is refused.</summary>
    public AnimatorState AddState(string name, float lengthSeconds, bool loop = true)
    {
        if (_states.TryGetValue(name, out var existing))
        {
            Warn($"already has a state '{name}'; the first one is kept");
            return existing;
        }
        if (!(lengthSeconds > 0) || !float.IsFinite(lengthSeconds))
        {
            Warn($"state '{name}' was given a clip length of {lengthSeconds} s; it plays as a {AnimatorState.MinLength} s clip");
        }
        var state = new AnimatorState(name, lengthSeconds, loop);
        _states.Add(name, state);
        if (_default is null)
        {
            _default = state;
            if (_current is null) Enter(state, 0f);
        }
        return state;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Declares a parameter with its default value (bools and triggers: non-zero is true).</summary>
    public void AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (_parameters.ContainsKey(name))
        {
            Warn($"already has a parameter '{name}'");
            return;
        }
        var p = new Parameter(type, defaultValue);
        _parameters.Add(name, p);
    }

    /// <summary>A transition from <paramref name="from"/>; null if either state is unknown (logged).</summary>
    public AnimatorTransition? AddTransition(string from, string to)
    {
        var source = Find(from, "transition source");
        var target = Find(to, "transition target");
        if (source is null || target is null) return null;
        var t = new AnimatorTransition(source, target);
        _transitions.Add(t);
        return t;
    }

    /// <summary>A transition from whatever state plays; null if the target is unknown (logged).</summary>
    public AnimatorTransition? AddAnyTransition(string to)
    {
        var target = Find(to, "transition target");
        if (target is null) return null;
        var t = new AnimatorTransition(null, target);
        _anyTransitions.Add(t);
        return t;
    }

    public void SetBool(string name, bool value)
    {
        var p = GetOrAdd(name, AnimatorParameterType.Bool);
        if (p != null) p.Value = value ? 1f : 0f;
    }

    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool) != 0f;

    public void SetFloat(string name, float value)
    {
        var p = GetOrAdd(name, AnimatorParameterType.Float);
        if (p != null) p.Value = value;
    }

    public float GetFloat(string name) => Read(name, AnimatorParameterType.Float);

    public void SetInteger(string name, int value)
    {
        var p = GetOrAdd(name, AnimatorParameterType.Int);
        if (p != null) p.Int = value;
    }

    public int GetInteger(string name) => _parameters.TryGetValue(name, out var p) && p.Type == AnimatorParameterType.Int ? p.Int : 0;

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name)
    {
        var p = GetOrAdd(name, AnimatorParameterType.Trigger);
        if (p != null) p.Value = 1f;
    }

    public void ResetTrigger(string name)
    {
        var p = GetOrAdd(name, AnimatorParameterType.Trigger);
        if (p != null) p.Value = 0f;
    }

    public bool IsTriggerSet(string name) => Read(name, AnimatorParameterType.Trigger) != 0f;

    /// <summary>Switches to <paramref name="state"/> from its start; keeps playing (ending any fade) when it already is the current state.</summary>
    public void Play(string state)
    {
        var s = Find(state, "state to play");
        if (s is null) return;
        if (s == _current)
        {
            // Already the target of a fade: finish the fade, keep the time.
            _previous = null;
            return;
        }
        Enter(s, 0f);
    }

    /// <summary>Switches to <paramref name="state"/> at <paramref name="normalizedTime"/>, restarting it if it plays already.</summary>
    public void Play(string state, float normalizedTime)
    {
        var s = Find(state, "state to play");
        if (s is null) return;
        Enter(s, SafeTime(normalizedTime));
    }

    /// <summary>
    /// Fades from the current state to <paramref name="state"/> over <paramref name="seconds"/>; the new state becomes
    /// <see cref="CurrentState"/> at once. Nothing happens when it already is the current state.
    /// </summary>
    public void CrossFade(string state, float seconds)
    {
        var s = Find(state, "state to fade to");
        if (s is null || s == _current) return;
        FadeTo(s, seconds, 0f);
    }

    public void CrossFade(string state, float seconds, float normalizedTime)
    {
        var s = Find(state, "state to fade to");
        if (s is null) return;
        FadeTo(s, seconds, SafeTime(normalizedTime));
    }

    /// <summary>Back to the default state at its start, parameters to their defaults, triggers cleared.</summary>
    public void ResetState()
    {
        foreach (var p in _parameters.Values) p.Reset();
        _previous = null;
        _current = null;
        if (_default != null) Enter(_default, 0f);
    }

    protected override void OnDisable()
    {
        if (!KeepStateOnDisable) ResetState();
    }

    protected override void LateUpdate()
    {
        if (_current is null) return;
        var dt = UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.DeltaTime;
        EvaluateTransitions();
        Advance(dt);
    }

    private void EvaluateTransitions()
    {
        for (var i = 0; i < _anyTransitions.Count; i++)
        {
            var t = _anyTransitions[i];
            if ((t.To != _current || t.CanTransitionToSelf) && Holds(t))
            {
                Take(t);
                return;
            }
        }
        for (var i = 0; i < _transitions.Count; i++)
        {
            var t = _transitions[i];
            if (t.From == _current && Holds(t))
            {
                Take(t);
                return;
            }
        }
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.ExitTime is { } exit && _time < exit) return false;
        foreach (var c in t.Conditions)
        {
            if (!_parameters.TryGetValue(c.Parameter, out var p)) return false;
            var v = p.Type == AnimatorParameterType.Int ? p.Int : p.Value;
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        foreach (var c in t.Conditions)
        {
            if (_parameters.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger) p.Value = 0f;
        }
        if (t.Duration > 0f) FadeTo(t.To, t.Duration, 0f);
        else Enter(t.To, 0f);
    }

    private void Advance(float dt)
    {
        var state = _current!;
        var rate = RateOf(state);
        var before = _time;
        _time = Step(state, _time, dt * rate);
        if (_previous != null)
        {
            _previousTime = Step(_previous, _previousTime, dt * RateOf(_previous));
            _fadeElapsed += dt;
            if (_fadeElapsed >= _fadeDuration) _previous = null;
        }
        FireEvents(state, before, _time);
    }

    private float RateOf(AnimatorState state)
    {
        var rate = Speed * state.Speed;
        if (state.SpeedParameter != null) rate *= GetFloat(state.SpeedParameter);
        // Playing backwards is not supported; a negative rate holds the pose.
        return float.IsFinite(rate) && rate > 0f ? rate : 0f;
    }

    private static float Step(AnimatorState state, float time, float seconds)
    {
        var next = time + seconds / state.EffectiveLength;
        if (!state.Loop) return MathF.Min(next, 1f);
        // Keep the loop count from growing so large that float steps are lost.
        if (next >= 1_000_000f) next %= 1f;
        return next;
    }

    private void FireEvents(AnimatorState state, float from, float to)
    {
        var inclusive = _freshEntry;
        _freshEntry = false;
        if (state.Events.Count == 0 || to < from) return;
        var serial = _entrySerial;
        var firstLoop = state.Loop ? (int)MathF.Floor(from) : 0;
        var lastLoop = state.Loop ? (int)MathF.Floor(to) : 0;
        if (lastLoop - firstLoop >= MaxLoopsPerFrame) firstLoop = lastLoop - MaxLoopsPerFrame + 1;
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            for (var i = 0; i < state.Events.Count; i++)
            {
                var e = state.Events[i];
                var at = loop + e.Time;
                if (at > to) break;
                if (at < from || (at == from && !inclusive)) continue;
                Raise(e, state);
                // A callback that switched state ends this state's events.
                if (serial != _entrySerial) return;
            }
        }
    }

    private void Raise(in AnimatorState.TimedEvent e, AnimatorState state)
    {
        try
        {
            if (e.Callback != null) e.Callback();
            else if (e.Name != null) EventRaised?.Invoke(e.Name);
        }
        catch (Exception ex)
        {
            World.Log.Error($"Animation event '{e.Name}' of state '{state.Name}' on '{SceneObject.Name}' failed: {ex}");
        }
    }

    private void Enter(AnimatorState state, float normalizedTime)
    {
        _previous = null;
        _current = state;
        _time = state.Loop ? normalizedTime : MathF.Min(normalizedTime, 1f);
        _freshEntry = true;
        _entrySerial++;
    }

    private void FadeTo(AnimatorState state, float seconds, float normalizedTime)
    {
        if (!(seconds > 0f) || _current is null)
        {
            Enter(state, normalizedTime);
            return;
        }
        var from = _current;
        var fromTime = _time;
        Enter(state, normalizedTime);
        _previous = from;
        _previousTime = fromTime;
        _fadeDuration = seconds;
        _fadeElapsed = 0f;
    }

    private AnimatorState? Find(string name, string what)
    {
        if (_states.TryGetValue(name, out var s)) return s;
        Warn($"has no {what} '{name}'");
        return null;
    }

    private Parameter? GetOrAdd(string name, AnimatorParameterType type)
    {
        if (_parameters.TryGetValue(name, out var p))
        {
            if (p.Type == type) return p;
            Warn($"parameter '{name}' is a {p.Type}, not a {type}; the change was ignored");
            return null;
        }
        p = new Parameter(type, 0f);
        _parameters.Add(name, p);
        return p;
    }

    private float Read(string name, AnimatorParameterType type) =>
        _parameters.TryGetValue(name, out var p) && p.Type == type ? p.Value : 0f;

    private static float SafeTime(float t) => float.IsFinite(t) && t > 0f ? t : 0f;

    private void Warn(string message)
    {
        var owner = SceneObjectOrNull?.Name ?? "(unattached)";
        var log = SceneObjectOrNull?.World.Log;
        log?.Warning($"Animator on '{owner}' {message}.");
    }

    private sealed class Parameter
    {
        public readonly AnimatorParameterType Type;
        private readonly float _default;
        public float Value;
        public int Int;

        public Parameter(AnimatorParameterType type, float defaultValue)
        {
            Type = type;
            _default = defaultValue;
            Reset();
        }

        public void Reset()
        {
            Value = Type == AnimatorParameterType.Int ? 0f : _default;
            Int = Type == AnimatorParameterType.Int ? (int)_default : 0;
            if (Type == AnimatorParameterType.Trigger) Value = 0f;
        }
    }
}
