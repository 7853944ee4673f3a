using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>
/// Travels to a point while hopping: the travel follows the ease, the hops are evenly spaced in time, each a
/// parabola <c>power</c> high in y, and the last one lands exactly on the target.
/// </summary>
internal sealed class JumpTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3 _target;
    private readonly float _power;
    private readonly int _jumps;
    private Vector3 _start;
    private Vector3 _end;

    public JumpTween(TweenSystem system, Transform transform, bool local, Vector3 target, float power, int jumps, float duration)
        : base(system, transform, duration)
    {
        _transform = transform;
        _channel = local ? TransformChannel.LocalPosition : TransformChannel.Position;
        _target = target;
        _power = float.IsFinite(power) ? power : 0f;
        _jumps = Math.Max(0, jumps);
    }

    private protected override float Distance => Vector3.Distance(_start, _end);

    private protected override void Capture()
    {
        _start = TransformTween.Read(_transform, _channel);
        _end = IsRelative ? _start + _target : _target;
    }

    private protected override void Apply(float eased, float raw)
    {
        var v = Lerp(_start, _end, eased);
        if (raw > 0f && raw < 1f && _jumps > 0)
        {
            var phase = raw * _jumps;
            var f = phase - MathF.Floor(phase);
            v.Y += _power * 4f * f * (1f - f);
        }

        TransformTween.Write(_transform, _channel, v);
    }
}
