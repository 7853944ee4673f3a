/*
 * Holds one animated property's keys and samples them as steps: SpriteAt reads the picture keys,
 * ActiveAt the curve's, and both stop at the first later key, so keys must be in ascending time
 * order.
 */
namespace SprinkleStreet.Engine;

/// <summary>One animated property of one object of a clip: a number curve, or picture keys.</summary>
internal sealed class ClipTrack(string path, AnimatedProperty property, AnimationCurve? curve, SpriteKey[]? sprites)
{
    public string Path { get; } = path;

    public AnimatedProperty Property { get; } = property;

    public AnimationCurve? Curve { get; } = curve;

    public SpriteKey[]? Sprites { get; } = sprites;

    /// <summary>
    /// Before the first key its picture already shows; with keys at 0.2 and 0.5, time 0.1 gives the
    /// first and 0.5 the second.
    /// </summary>
    public Sprite? SpriteAt(float time)
    {
        var keys = Sprites!;
        if (keys.Length == 0)
        {
            return null;
        }

        var chosen = keys[0].Sprite;
        foreach (var k in keys)
        {
            if (k.Time > time)
            {
                break;
            }

            chosen = k.Sprite;
        }

        return chosen;
    }

    /// <summary>
    /// Ignores the keys' interpolation, so the object switches only at a key; an empty curve means
    /// active.
    /// </summary>
    public bool ActiveAt(float time)
    {
        var keys = Curve!.Keys;
        if (keys.Count == 0)
        {
            return true;
        }

        var chosen = keys[0].Value;
        for (var i = 0; i < keys.Count; i++)
        {
            if (keys[i].Time > time)
            {
                break;
            }

            chosen = keys[i].Value;
        }

        return chosen >= 0.5f;
    }
}
