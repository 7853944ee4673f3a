namespace SprinkleStreet.Engine;

/// <summary>
/// A named, timed set of property tracks and events. Track paths are relative to the animator's object: ""
/// is that object, "Arm/Hand" a descendant. A looping clip starts over at its end; events at its exact end
/// and at its start both fire once per pass.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<ClipTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name ?? "";
        Length = float.IsFinite(length) ? Math.Max(0f, length) : 0f;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; set; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    internal IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Drives a number property (or, stepped, <see cref="AnimatedProperty.Active"/>) with a curve; replaces an earlier curve for the same path and property.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        if (property == AnimatedProperty.Sprite)
        {
            throw new ArgumentException("pictures are keyed with SetSprites", nameof(property));
        }

        return Put(new ClipTrack(path ?? "", property, curve, null));
    }

    public AnimationClip SetCurve(string path, AnimatedProperty property, params Keyframe[] keys) =>
        SetCurve(path, property, new AnimationCurve(keys));

    /// <summary>Swaps the picture of the sprite renderer or image at <paramref name="path"/> at each key's time.</summary>
    public AnimationClip SetSprites(string path, params SpriteKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        return Put(new ClipTrack(path ?? "", AnimatedProperty.Sprite, null, keys.OrderBy(k => k.Time).ToArray()));
    }

    /// <summary>Switches the object at <paramref name="path"/> on or off at each key's time.</summary>
    public AnimationClip SetActiveKeys(string path, params (float Time, bool Active)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var curve = new AnimationCurve(keys.Select(k => new Keyframe(k.Time, k.Active ? 1f : 0f, KeyInterpolation.Step)).ToArray());
        return Put(new ClipTrack(path ?? "", AnimatedProperty.Active, curve, null));
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEventCore(time, functionName, null);

    public AnimationClip AddEvent(float time, string functionName, string parameter) => AddEventCore(time, functionName, parameter ?? "");

    public AnimationClip AddEvent(float time, string functionName, int parameter) => AddEventCore(time, functionName, parameter);

    public AnimationClip AddEvent(float time, string functionName, float parameter) => AddEventCore(time, functionName, parameter);

    private AnimationClip AddEventCore(float time, string functionName, object? parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        var t = float.IsFinite(time) ? Math.Clamp(time, 0f, Length) : 0f;
        var e = new AnimationEvent(t, functionName, parameter);

        // Keep time order; events at the same time fire in the order they were added.
        var at = _events.FindLastIndex(x => x.Time <= t) + 1;
        _events.Insert(at, e);
        return this;
    }

    private AnimationClip Put(ClipTrack track)
    {
        _tracks.RemoveAll(x => x.Path == track.Path && x.Property == track.Property);
        _tracks.Add(track);
        return this;
    }

    public override string ToString() => Name;
}
