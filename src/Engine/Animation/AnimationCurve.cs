namespace SprinkleStreet.Engine;

/// <summary>A number over time, through keyframes. Before the first key it holds the first value, after the last the last.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;
    private readonly float[] _tangents;

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = keys.Where(k => float.IsFinite(k.Time) && float.IsFinite(k.Value)).OrderBy(k => k.Time).ToArray();
        _tangents = new float[_keys.Length];
        for (var i = 1; i < _keys.Length - 1; i++)
        {
            var (prev, key, next) = (_keys[i - 1], _keys[i], _keys[i + 1]);
            var span = next.Time - prev.Time;

            // Flat at a peak or a valley keeps the curve from swinging past the key.
            var turning = (key.Value - prev.Value) * (next.Value - key.Value) <= 0f;
            _tangents[i] = turning || span <= 0f ? 0f : (next.Value - prev.Value) / span;
        }
    }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Time of the last key (0 for an empty curve).</summary>
    public float Duration => _keys.Length == 0 ? 0f : _keys[^1].Time;

    /// <summary>Straight lines between the keys.</summary>
    public static AnimationCurve Linear(params (float Time, float Value)[] keys) => From(keys, KeyInterpolation.Linear);

    /// <summary>A smooth line through the keys.</summary>
    public static AnimationCurve Smooth(params (float Time, float Value)[] keys) => From(keys, KeyInterpolation.Smooth);

    /// <summary>Each value held until the next key.</summary>
    public static AnimationCurve Stepped(params (float Time, float Value)[] keys) => From(keys, KeyInterpolation.Step);

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (!(time > keys[0].Time))
        {
            return keys[0].Value;
        }

        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }

        // The last key at or before the time.
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var a = keys[lo];
        var b = keys[lo + 1];
        var h = b.Time - a.Time;
        if (h <= 0f || a.Interpolation == KeyInterpolation.Step)
        {
            return a.Value;
        }

        var s = (time - a.Time) / h;
        if (a.Interpolation == KeyInterpolation.Linear)
        {
            return a.Value + ((b.Value - a.Value) * s);
        }

        var s2 = s * s;
        var s3 = s2 * s;
        return (((2f * s3) - (3f * s2) + 1f) * a.Value)
            + ((s3 - (2f * s2) + s) * h * _tangents[lo])
            + (((-2f * s3) + (3f * s2)) * b.Value)
            + ((s3 - s2) * h * _tangents[lo + 1]);
    }

    private static AnimationCurve From((float Time, float Value)[] keys, KeyInterpolation mode)
    {
        ArgumentNullException.ThrowIfNull(keys);
        return new AnimationCurve(keys.Select(k => new Keyframe(k.Time, k.Value, mode)).ToArray());
    }
}
