/*
 * Interpolates one channel of a transform between a start read at capture and an end worked out at
 * the same time. Read and Write map a channel to its transform property; the jump and punch tweens
 * go through them too, so both switches must agree on every channel.
 */
using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>Moves, rotates (Euler degrees, no wrapping, so 0 to 360 is a full turn) or scales a transform, on all axes or one.</summary>
internal sealed class TransformTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly int _axis;
    private readonly Vector3 _target;
    private Vector3 _start;
    private Vector3 _end;

    /// <param name="axis">-1 for all axes, or the one axis (0 x, 1 y, 2 z) this tween owns; the others stay free for other code.</param>
    public TransformTween(TweenSystem system, Transform transform, TransformChannel channel, int axis, Vector3 target, float duration)
        : base(system, transform, duration)
    {
        _transform = transform;
        _channel = channel;
        _axis = axis;
        _target = target;
    }

    /// <summary>
    /// With one axis, the target's other components don't count: x from 2 to 5 at speed 1.5 lasts 2
    /// seconds.
    /// </summary>
    private protected override float Distance => _axis < 0 ? Vector3.Distance(_start, _end) : MathF.Abs(_end[_axis] - _start[_axis]);

    private protected override void Capture()
    {
        _start = Read(_transform, _channel);
        // Angles add as plain numbers: 350 with a relative 20 ends at 370, not 10.
        _end = IsRelative ? _start + _target : _target;
    }

    private protected override void Apply(float eased, float raw)
    {
        var v = Lerp(_start, _end, eased);
        if (_axis >= 0)
        {
            // Re-reads the transform so the two other axes keep what other code wrote since
            // capture; writing v whole would overwrite them.
            var current = Read(_transform, _channel);
            current[_axis] = v[_axis];
            v = current;
        }

        Write(_transform, _channel, v);
    }

    /// <summary>
    /// Scale takes the default arm, and so would a new channel without its own case here and in
    /// Write.
    /// </summary>
    internal static Vector3 Read(Transform t, TransformChannel channel) => channel switch
    {
        TransformChannel.Position => t.Position,
        TransformChannel.LocalPosition => t.LocalPosition,
        TransformChannel.Rotation => t.EulerAngles,
        TransformChannel.LocalRotation => t.LocalEulerAngles,
        _ => t.LocalScale,
    };

    internal static void Write(Transform t, TransformChannel channel, Vector3 v)
    {
        switch (channel)
        {
            case TransformChannel.Position:
                t.Position = v;
                break;
            case TransformChannel.LocalPosition:
                t.LocalPosition = v;
                break;
            case TransformChannel.Rotation:
                t.EulerAngles = v;
                break;
            case TransformChannel.LocalRotation:
                t.LocalEulerAngles = v;
                break;
            default:
                t.LocalScale = v;
                break;
        }
    }
}
