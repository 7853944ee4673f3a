namespace SprinkleStreet.Engine;

/// <summary>A named state of a controller: the clip it plays, at what speed, and the ways out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = [];

    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    /// <summary>The clip played; a state without one holds still.</summary>
    public AnimationClip? Clip { get; set; }

    public float Speed { get; set; }

    public bool Loop => Clip?.Loop ?? false;

    /// <summary>
    /// On entering the state, put every property the controller animates but this clip does not back to its
    /// default pose (so what the previous state moved does not stay moved).
    /// </summary>
    public bool WriteDefaults { get; set; } = true;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    internal void AddTransition(AnimatorTransition t) => _transitions.Add(t);

    public override string ToString() => Name;
}
