namespace SprinkleStreet.Engine;

/// <summary>
/// The states, transitions and parameters an animator runs. One controller can serve many animators; each
/// keeps its own parameter values and current state. States and transitions may be added in any order; a
/// transition to a state that does not exist is reported once and ignored.
/// </summary>
public sealed class AnimatorController(string name = "")
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _anyState = [];
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<(string From, AnimatorTransition Transition)> _pendingFrom = [];
    private string? _defaultState;

    public string Name { get; } = name ?? "";

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>The state an animator starts in (the first state added unless set).</summary>
    public string? DefaultState
    {
        get => _defaultState ?? (_states.Count > 0 ? _states[0].Name : null);
        set => _defaultState = value;
    }

    /// <summary>Bumped on every change, so animators know to bind again.</summary>
    internal int Version { get; private set; }

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (GetState(name) is not null)
        {
            throw new ArgumentException($"controller {Name} already has a state {name}", nameof(name));
        }

        var state = new AnimatorState(name, clip, float.IsFinite(speed) ? speed : 1f);
        _states.Add(state);
        for (var i = _pendingFrom.Count - 1; i >= 0; i--)
        {
            if (_pendingFrom[i].From == name)
            {
                state.AddTransition(_pendingFrom[i].Transition);
                _pendingFrom.RemoveAt(i);
            }
        }

        Version++;
        return state;
    }

    public AnimatorState? GetState(string name)
    {
        foreach (var s in _states)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    /// <summary>A transition from the state <paramref name="from"/> (which may be added later) to <paramref name="to"/>.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(from);
        ArgumentException.ThrowIfNullOrEmpty(to);
        var t = new AnimatorTransition(from, to);
        if (GetState(from) is { } state)
        {
            state.AddTransition(t);
        }
        else
        {
            _pendingFrom.Add((from, t));
        }

        Version++;
        return t;
    }

    /// <summary>A transition taken from whatever state the animator is in (checked before the state's own).</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(to);
        var t = new AnimatorTransition(null, to);
        _anyState.Add(t);
        Version++;
        return t;
    }

    internal IEnumerable<(string From, AnimatorTransition Transition)> TransitionsFromMissingStates => _pendingFrom;

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _parameters.RemoveAll(p => p.Name == name);
        _parameters.Add(new AnimatorParameter(name, type, value));
        Version++;
        return this;
    }
}
