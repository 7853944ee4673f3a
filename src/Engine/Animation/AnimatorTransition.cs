namespace SprinkleStreet.Engine;

/// <summary>
/// A change of state, taken when all its conditions hold (triggers it tests are then cleared) and, with an
/// exit time, only once the clip has played that far (normalized: 1 is the clip's end; a looping clip offers
/// the moment once per pass). A transition needs at least one condition or an exit time.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = [];

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public string? From { get; }

    public string To { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public bool HasExitTime { get; private set; }

    /// <summary>Normalized time of the clip at which the transition may be taken.</summary>
    public float ExitTime { get; private set; } = 1f;

    /// <summary>For transitions from any state: whether it may restart the state it leads to while in it.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransition WhenTrigger(string trigger) => When(new AnimatorCondition(trigger, AnimatorConditionMode.If));

    public AnimatorTransition WhenBool(string parameter, bool value) =>
        When(new AnimatorCondition(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot));

    public AnimatorTransition WhenInt(string parameter, AnimatorConditionMode mode, int threshold) => When(new AnimatorCondition(parameter, mode, threshold));

    public AnimatorTransition WhenFloat(string parameter, AnimatorConditionMode mode, float threshold) => When(new AnimatorCondition(parameter, mode, threshold));

    public AnimatorTransition When(AnimatorCondition condition)
    {
        ArgumentException.ThrowIfNullOrEmpty(condition.Parameter);
        _conditions.Add(condition);
        return this;
    }

    /// <summary>Waits for the clip to reach <paramref name="normalizedTime"/> (its end by default).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        HasExitTime = true;
        ExitTime = float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 1f;
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }

    public override string ToString() => $"{From ?? "Any State"} -> {To}";
}
