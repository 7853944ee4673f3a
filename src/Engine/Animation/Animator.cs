/*
 * Runs a state machine over animation clips. EnsureBound turns the controller into StatePlans,
 * with tracks tied to shared PropertyBindings, and does so again when the controller's Version
 * changes; public members call it before they use plans or parameters. Evaluate, called once per
 * frame by AnimationSystem, either enters a pending state or tests transitions, advances _time,
 * fires events, tests exit-time transitions and writes the pose. Switch only records a new state
 * and raises _stateVersion; Enter shows it. Event handlers may call back into the animator, so
 * code that fires events compares _stateVersion afterwards.
 */
using System.Reflection;

namespace SprinkleStreet.Engine;

/// <summary>
/// Plays a controller's states on its object and the objects under it, once per frame on game time.
/// A state entered in a frame shows its clip's first pose in that frame (and fires its events at time 0);
/// from the next frame on its time advances. Transitions on conditions are taken before the time advances;
/// transitions with an exit time after it, once the clip has got that far. Each state entered puts what the
/// controller animates but its clip does not back to the default pose: the pose the objects had when the
/// animator woke (or, for one given its controller later, when it got it).
/// A disabled animator holds still and continues where it was when enabled again.
/// </summary>
public sealed class Animator : Component
{
    // Frame steps add up in floating point; a time this close to an event or an end counts as reaching it.
    private const double Epsilon = 1e-5;
    /// <summary>
    /// Limits the catch-up after a long step: a 0.01 s loop stepped by 1 s from 0 reaches pass 100,
    /// and FireEvents starts at pass 36 instead of 0.
    /// </summary>
    private const int MaxPassesPerFrame = 64;

    /// <summary>
    /// One binding per path and property, shared by the states. It outlives a change of controller,
    /// so a property only the earlier one animated goes back to its default when a state that
    /// writes defaults is entered.
    /// </summary>
    private readonly Dictionary<(string Path, AnimatedProperty Property), PropertyBinding> _bindings = [];
    private readonly Dictionary<string, ParameterSlot> _parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StatePlan> _plans = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly HashSet<string> _unheard = new(StringComparer.Ordinal);
    private (AnimatorTransition Transition, StatePlan Target)[] _anyState = [];
    private AnimatorController? _controller;
    private int _boundVersion = -1;
    private StatePlan? _current;
    /// <summary>
    /// Seconds since the state's start, not wrapped at the clip's end: 5 s in a looping 2 s clip is
    /// pass 2, 1 s in. FireEvents and ExitReached count passes from it.
    /// </summary>
    private double _time;
    private bool _enterPending;
    /// <summary>
    /// Rises with each Switch, also one to the state already playing, which comparing _current
    /// would miss.
    /// </summary>
    private int _stateVersion;
    private float _speed = 1f;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }

            // Clearing _current and _parameters keeps the old controller's state and values from
            // being carried over by name in EnsureBound. Before waking nothing is bound here;
            // Awake or the first call that needs it does that.
            _controller = value;
            _boundVersion = -1;
            _current = null;
            _plans.Clear();
            _parameters.Clear();
            if (Awoken)
            {
                EnsureBound();
            }
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed
    {
        get => _speed;
        // Negative values are accepted; when the product with the state's speed is below 0, time
        // runs back to 0 and no events fire.
        set => _speed = float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Runs on real time, unaffected by the game speed.</summary>
    public bool UseUnscaledTime { get; set; }

    public string? CurrentStateName
    {
        get
        {
            EnsureBound();
            return _current?.State.Name;
        }
    }

    /// <summary>Time in the current state over its clip's length: 1 at the end of the first pass, 2 after a loop's second.</summary>
    public float NormalizedTime
    {
        get
        {
            EnsureBound();
            if (_current is null)
            {
                return 0f;
            }

            var length = _current.State.Clip?.Length ?? 0f;
            // Without a length there is nothing to wait for, so the state counts as finished. A
            // clip that does not loop also goes beyond 1, as _time is not capped.
            return length > 0f ? (float)(_time / length) : 1f;
        }
    }

    internal bool Registered { get; set; }

    internal bool Listed { get; set; }

    public bool IsInState(string stateName) => string.Equals(CurrentStateName, stateName, StringComparison.Ordinal);

    /// <summary>Enters the state now (from its start, also when already in it); it shows at the next animation step.</summary>
    public void Play(string stateName) => Play(stateName, 0f);

    /// <summary>Enters the state at a normalized time of its clip (events before that time are not fired).</summary>
    public void Play(string stateName, float normalizedTime)
    {
        EnsureBound();
        if (_controller is null)
        {
            ReportOnce("play", $"Animator on '{GameObject.Name}' has no controller; cannot play '{stateName}'.");
            return;
        }

        if (stateName is null || !_plans.TryGetValue(stateName, out var plan))
        {
            ReportOnce("state:" + stateName, $"Animator on '{GameObject.Name}': controller '{_controller.Name}' has no state '{stateName}'.");
            return;
        }

        var length = plan.State.Clip?.Length ?? 0f;
        // There is no upper limit: 2.5 on a 2 s clip starts at 5 s, which a looping clip shows as
        // 1 s and another as its last pose.
        Switch(plan, float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) * length : 0f);
    }

    /// <summary>
    /// The trigger stays set until a transition that tests it is taken, or until ResetTrigger,
    /// Rebind or a new controller clears it.
    /// </summary>
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)MathF.Round(Get(name, AnimatorParameterType.Int));

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger) != 0f;

    /// <summary>
    /// Puts every animated property back to the default pose, the parameters back to their defaults, and
    /// starts the default state again (shown at the next animation step).
    /// </summary>
    public void Rebind()
    {
        if (_controller is null)
        {
            return;
        }

        EnsureBound();
        foreach (var b in _bindings.Values)
        {
            b.WriteDefault();
        }

        ResetParameters();
        StartDefault();
    }

    protected internal override void Awake()
    {
        EnsureBound();
        // If Play or a parameter call bound the plans before waking, EnsureBound has nothing to do
        // here and their bindings are still unresolved; this loop resolves them now that the
        // objects are in their pose.
        foreach (var plan in _plans.Values)
        {
            foreach (var (_, binding) in plan.Tracks)
            {
                Resolve(binding, plan.State.Clip!);
            }
        }
    }

    protected internal override void OnEnable() => Runtime.Animation.Register(this);

    protected internal override void OnDisable() => Runtime.Animation.Unregister(this);

    protected internal override void OnDestroy() => Runtime.Animation.Unregister(this);

    /// <summary>One frame of animation: <paramref name="deltaTime"/> seconds before the speeds.</summary>
    internal void Evaluate(float deltaTime)
    {
        if (_controller is null)
        {
            return;
        }

        EnsureBound();
        if (_current is null)
        {
            return;
        }

        // The entry frame shows the start time and does not advance it, so a pose or event at 0 is
        // not stepped over.
        if (_enterPending)
        {
            Enter();
            return;
        }

        if (TryTransition(afterAdvance: false, 0, 0))
        {
            return;
        }

        var plan = _current;
        var prev = _time;
        _time = Math.Max(0, _time + ((double)deltaTime * _speed * plan.State.Speed));
        // Handlers run inside FireEvents and may play a state or disable this animator. The
        // version read here tells afterwards whether the state changed; if so, the old pose must
        // not be written over the new one.
        var version = _stateVersion;
        FireEvents(plan, prev, _time);
        if (version != _stateVersion || !IsActiveAndEnabled)
        {
            // An event played another state.
            if (_enterPending && IsActiveAndEnabled)
            {
                Enter();
            }

            return;
        }

        if (TryTransition(afterAdvance: true, prev, _time))
        {
            return;
        }

        ApplyPose();
    }

    // Binding.
    private void EnsureBound()
    {
        // Cheap when nothing changed, so callers may use it freely. A rebuild renews the plans but
        // keeps the current state by name, its time, and the values of parameters whose name and
        // type are unchanged.
        if (_controller is null || _boundVersion == _controller.Version || IsDestroyed)
        {
            return;
        }

        var keep = _current?.State.Name;
        _boundVersion = _controller.Version;
        _plans.Clear();
        foreach (var state in _controller.States)
        {
            var tracks = new List<(ClipTrack, PropertyBinding)>();
            foreach (var track in state.Clip?.Tracks ?? [])
            {
                var key = (track.Path, track.Property);
                if (!_bindings.TryGetValue(key, out var binding))
                {
                    binding = new PropertyBinding(track.Path, track.Property);
                    _bindings.Add(key, binding);
                }

                // Before waking (the scene still being built) the objects are not in their pose yet.
                if (Awoken)
                {
                    Resolve(binding, state.Clip!);
                }

                tracks.Add((track, binding));
            }

            _plans[state.Name] = new StatePlan(state, [.. tracks]);
        }

        // A second pass, because both lists need the first one complete: Unanimated is taken from
        // all bindings and Valid looks targets up in _plans. With clip A moving x and clip B
        // turning z, B's list holds x and A's holds z.
        foreach (var plan in _plans.Values)
        {
            var animated = plan.Tracks.Select(t => t.Binding).ToHashSet();
            plan.Unanimated = [.. _bindings.Values.Where(b => !animated.Contains(b))];
            plan.Transitions = Valid(plan.State.Transitions);
        }

        _anyState = Valid(_controller.AnyStateTransitions);
        foreach (var (from, t) in _controller.TransitionsFromMissingStates)
        {
            ReportOnce("from:" + t, $"Animator on '{GameObject.Name}': transition {t} leaves state '{from}', which controller '{_controller.Name}' does not have; it is ignored.");
        }

        foreach (var p in _controller.Parameters)
        {
            if (!_parameters.TryGetValue(p.Name, out var slot) || slot.Type != p.Type)
            {
                _parameters[p.Name] = new ParameterSlot(p.Type, p.DefaultValue);
            }
        }

        // _time and _enterPending are left as they are, so the state goes on where it was. When it
        // is gone, or none was current, the default state starts.
        if (keep is not null && _plans.TryGetValue(keep, out var kept))
        {
            _current = kept;
        }
        else
        {
            StartDefault();
        }
    }

    private void Resolve(PropertyBinding binding, AnimationClip clip)
    {
        // Bindings already resolved are left alone. One that failed is tried again whenever a
        // state using it is entered, but warned about once.
        if (binding.IsBound)
        {
            return;
        }

        var problem = binding.Resolve(Transform);
        if (problem is not null && !binding.Reported)
        {
            binding.Reported = true;
            Log.Warning($"Animator on '{GameObject.Name}': clip '{clip.Name}' animates {binding.Property} but {problem}; that track is skipped.");
        }
    }

    /// <summary>
    /// Drops transitions with no target state or nothing to set them off, and keeps the order of
    /// the rest, which is their priority. One that tests an undeclared parameter is reported yet
    /// kept; Holds answers false for a name without a slot, so it does not pass.
    /// </summary>
    private (AnimatorTransition, StatePlan)[] Valid(IReadOnlyList<AnimatorTransition> transitions)
    {
        var list = new List<(AnimatorTransition, StatePlan)>();
        foreach (var t in transitions)
        {
            if (!_plans.TryGetValue(t.To, out var target))
            {
                ReportOnce("to:" + t, $"Animator on '{GameObject.Name}': transition {t} leads to a state controller '{_controller!.Name}' does not have; it is ignored.");
                continue;
            }

            if (t.Conditions.Count == 0 && !t.HasExitTime)
            {
                ReportOnce("cond:" + t, $"Animator on '{GameObject.Name}': transition {t} has neither a condition nor an exit time; it is ignored.");
                continue;
            }

            foreach (var c in t.Conditions)
            {
                if (!_controller!.Parameters.Any(p => p.Name == c.Parameter))
                {
                    ReportOnce("param:" + c.Parameter, $"Animator on '{GameObject.Name}': transition {t} tests '{c.Parameter}', which controller '{_controller.Name}' does not declare.");
                }
            }

            list.Add((t, target));
        }

        return [.. list];
    }

    private void ResetParameters()
    {
        foreach (var p in _controller!.Parameters)
        {
            _parameters[p.Name] = new ParameterSlot(p.Type, p.DefaultValue);
        }
    }

    // States.
    private void StartDefault()
    {
        var name = _controller?.DefaultState;
        if (name is null || !_plans.TryGetValue(name, out var plan))
        {
            if (name is not null)
            {
                ReportOnce("default", $"Animator on '{GameObject.Name}': default state '{name}' is not in controller '{_controller!.Name}'.");
            }

            _current = null;
            return;
        }

        Switch(plan, 0);
    }

    /// <summary>
    /// Records the change only. Play and StartDefault leave the entry to the next step, or to the
    /// Evaluate or Enter in progress when called from a handler; Take calls Enter at once.
    /// </summary>
    private void Switch(StatePlan plan, double time)
    {
        _current = plan;
        _time = time;
        _enterPending = true;
        _stateVersion++;
    }

    /// <summary>Shows the state just switched to: defaults for what it leaves alone, its first pose, its events at time 0.</summary>
    private void Enter()
    {
        // An entry event may play yet another state; a few hops are allowed, not an endless chain.
        for (var hop = 0; hop < 8 && _enterPending && _current is not null; hop++)
        {
            // Cleared before handlers can run, so a Play from one sets it again and the loop makes
            // another hop. After eight hops the state still pending waits for the next step.
            _enterPending = false;
            var plan = _current;
            var version = _stateVersion;
            if (plan.State.WriteDefaults)
            {
                foreach (var b in plan.Unanimated)
                {
                    b.WriteDefault();
                }
            }

            foreach (var (_, binding) in plan.Tracks)
            {
                if (!binding.IsBound)
                {
                    Resolve(binding, plan.State.Clip!);
                }
            }

            // The pose goes before the events, so handlers find the objects as this state shows
            // them.
            ApplyPose();
            if (_time <= Epsilon && plan.State.Clip is { } clip)
            {
                foreach (var e in clip.Events)
                {
                    if (e.Time > Epsilon || version != _stateVersion || !IsActiveAndEnabled)
                    {
                        break;
                    }

                    Fire(e, clip);
                }
            }

            if (version == _stateVersion)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Takes at most one transition: those from any state first, then the current state's own,
    /// first match in list order. It returns straight after Take, because entry events may already
    /// have replaced the state and the plans being looped over.
    /// </summary>
    private bool TryTransition(bool afterAdvance, double prev, double now)
    {
        foreach (var (t, target) in _anyState)
        {
            if ((ReferenceEquals(target, _current) && !t.CanTransitionToSelf) || !Passes(t, afterAdvance, prev, now))
            {
                continue;
            }

            Take(t, target);
            return true;
        }

        foreach (var (t, target) in _current!.Transitions)
        {
            if (Passes(t, afterAdvance, prev, now))
            {
                Take(t, target);
                return true;
            }
        }

        return false;
    }

    private void Take(AnimatorTransition t, StatePlan target)
    {
        // Uses up the triggers this transition tests; bools and numbers stay. This must come
        // before Enter, whose events may set the same trigger again for a later transition.
        foreach (var c in t.Conditions)
        {
            if (_parameters.TryGetValue(c.Parameter, out var slot) && slot.Type == AnimatorParameterType.Trigger)
            {
                slot.Value = 0f;
            }
        }

        Switch(target, 0);
        Enter();
    }

    private bool Passes(AnimatorTransition t, bool afterAdvance, double prev, double now)
    {
        if (t.HasExitTime != afterAdvance)
        {
            return false;
        }

        if (t.HasExitTime && !ExitReached(t.ExitTime, prev, now))
        {
            return false;
        }

        // Indexed: a foreach over the read-only list would box an enumerator for every transition every frame.
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
            {
                return false;
            }
        }

        return true;
    }

    private bool ExitReached(float exitTime, double prev, double now)
    {
        var length = _current!.State.Clip?.Length ?? 0f;
        if (length <= 0f)
        {
            return true;
        }

        var n = now / length;
        if (!_current.State.Loop)
        {
            // Once reached, the exit stays open, so a condition that comes true later still gets
            // through.
            return n + Epsilon >= exitTime;
        }

        // A looping clip offers the exit moment once per pass: when the time crosses it.
        var passNow = Math.Floor(n - exitTime + Epsilon);
        // With exit time 0.75 on a 2 s clip, a step from 1.4 to 1.6 s goes from floor(-0.05) = -1
        // to floor(0.05) = 0 and passes; the next chance is at 3.5 s. The test for 0 or more
        // matters for exit times above 1: 2.5 would otherwise also pass at 0.5 and 1.5.
        return passNow >= 0 && passNow > Math.Floor((prev / length) - exitTime + Epsilon);
    }

    private bool Holds(AnimatorCondition c)
    {
        if (!_parameters.TryGetValue(c.Parameter, out var slot))
        {
            return false;
        }

        var v = slot.Value;
        var threshold = c.Threshold;
        // Both sides are rounded, so a threshold of 2.6 counts as 3 for an int. Floats are
        // compared exactly.
        if (slot.Type == AnimatorParameterType.Int)
        {
            v = MathF.Round(v);
            threshold = MathF.Round(threshold);
        }

        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Equals => v == threshold,
            AnimatorConditionMode.NotEqual => v != threshold,
            AnimatorConditionMode.Greater => v > threshold,
            AnimatorConditionMode.Less => v < threshold,
            _ => false,
        };
    }

    // Pose and events.
    private void ApplyPose()
    {
        var plan = _current;
        var clip = plan?.State.Clip;
        if (plan is null || clip is null)
        {
            return;
        }

        var length = clip.Length;
        // At 5 s a 2 s clip shows 1 s when looping and 2 s when not. A looping clip exactly at its
        // end wraps to 0 and shows its first pose. A clip without length shows time 0.
        var t = length <= 0f ? 0f : clip.Loop ? (float)(_time % length) : (float)Math.Min(_time, length);
        foreach (var (track, binding) in plan.Tracks)
        {
            if (!binding.IsBound)
            {
                continue;
            }

            switch (track.Property)
            {
                case AnimatedProperty.Sprite:
                    binding.WriteSprite(track.SpriteAt(t));
                    break;
                case AnimatedProperty.Active:
                    binding.Write(track.ActiveAt(t) ? 1f : 0f);
                    break;
                default:
                    binding.Write(track.Curve!.Evaluate(t));
                    break;
            }
        }
    }

    /// <summary>Fires the events whose time falls in (prev, now], once for every pass of a looping clip.</summary>
    private void FireEvents(StatePlan plan, double prev, double now)
    {
        var clip = plan.State.Clip;
        // Time that stands still or runs back fires nothing, and neither does a clip without
        // length; its events at 0 are fired by Enter.
        if (clip is null || clip.Events.Count == 0 || clip.Length <= 0f || now <= prev)
        {
            return;
        }

        double length = clip.Length;
        long firstPass = 0, lastPass = 0;
        if (clip.Loop)
        {
            // Starts one pass early because an event at a clip's exact end belongs to the pass
            // before the boundary; the time test below drops what has already fired. A step from
            // 0.9 to 1.1 s in a 1 s loop covers passes 0 and 1, so an end event and then a start
            // event fire, both at 1.0.
            firstPass = Math.Max(0, (long)Math.Floor((prev + Epsilon) / length) - 1);
            lastPass = (long)Math.Floor((now + Epsilon) / length);
            firstPass = Math.Max(firstPass, lastPass - MaxPassesPerFrame);
        }

        var version = _stateVersion;
        var events = clip.Events;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var at = (pass * length) + e.Time;
                // The same tolerance on both sides makes the next step begin where this one ended,
                // so an event at the seam fires once, not twice or never.
                if (at > prev + Epsilon && at <= now + Epsilon)
                {
                    Fire(e, clip);
                    if (version != _stateVersion || !IsActiveAndEnabled)
                    {
                        return;
                    }
                }
            }
        }
    }

    private void Fire(AnimationEvent e, AnimationClip clip)
    {
        var received = false;
        var parameterType = e.Parameter?.GetType();

        // Only the game's own components hear events; the engine's parts have no business with them.
        var components = GameObject.ComponentList;
        // Components a handler adds do not hear this event, and the second test in the loop covers
        // components it removes.
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            var type = c.GetType();
            if (c.IsDestroyed || type.Assembly == typeof(Component).Assembly)
            {
                continue;
            }

            var method = AnimationEventReceivers.Find(type, e.FunctionName, parameterType);
            if (method is null)
            {
                continue;
            }

            received = true;
            try
            {
                method.Invoke(c, AnimationEventReceivers.Arguments(method, e.Parameter));
            }
            catch (TargetInvocationException ex) when (ex.InnerException is not null)
            {
                // Reflection wraps what a handler throws, so the inner exception is the one
                // reported. The loop then goes on with the next component.
                Runtime.ReportException(ex.InnerException, $"{type.Name}.{e.FunctionName} (animation event of '{clip.Name}') on {GameObject.Name}");
            }
        }

        if (!received && _unheard.Add(e.FunctionName))
        {
            Log.Warning($"Animation event '{e.FunctionName}' of clip '{clip.Name}' on '{GameObject.Name}' has no receiver.");
        }
    }

    // Parameters.
    private void Set(string name, AnimatorParameterType type, float value)
    {
        var slot = Slot(name, type);
        if (slot is not null)
        {
            slot.Value = value;
        }
    }

    private float Get(string name, AnimatorParameterType type) => Slot(name, type)?.Value ?? 0f;

    /// <summary>
    /// Binding first lets parameters be used before the animator wakes. A type mismatch is refused,
    /// not converted: SetFloat on an int parameter warns once and changes nothing.
    /// </summary>
    private ParameterSlot? Slot(string name, AnimatorParameterType type)
    {
        EnsureBound();
        if (name is null || !_parameters.TryGetValue(name, out var slot))
        {
            ReportOnce("param:" + name, $"Animator on '{GameObject.Name}': parameter '{name}' does not exist.");
            return null;
        }

        if (slot.Type != type)
        {
            ReportOnce("type:" + name, $"Animator on '{GameObject.Name}': parameter '{name}' is a {slot.Type}, not a {type}.");
            return null;
        }

        return slot;
    }

    private void ReportOnce(string key, string message)
    {
        if (_reported.Add(key))
        {
            Log.Warning(message);
        }
    }

    /// <summary>
    /// A class, so that Set and Take change the stored value in place through the reference from
    /// the dictionary.
    /// </summary>
    private sealed class ParameterSlot(AnimatorParameterType type, float value)
    {
        public AnimatorParameterType Type { get; } = type;

        public float Value { get; set; } = value;
    }

    private sealed class StatePlan(AnimatorState state, (ClipTrack Track, PropertyBinding Binding)[] tracks)
    {
        public AnimatorState State { get; } = state;

        public (ClipTrack Track, PropertyBinding Binding)[] Tracks { get; } = tracks;

        public PropertyBinding[] Unanimated { get; set; } = [];

        public (AnimatorTransition Transition, StatePlan Target)[] Transitions { get; set; } = [];
    }
}
