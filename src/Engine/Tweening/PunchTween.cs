/*
 * Swings a transform channel along the punch vector with a shrinking sine wave, offset from the
 * value read at capture.
 */
using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>A quick wobble around the start value: out by the punch, back and forth a few times, settling on the start.</summary>
internal sealed class PunchTween : Tween
{
    private readonly Transform _transform;
    private readonly TransformChannel _channel;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private Vector3 _start;

    public PunchTween(TweenSystem system, Transform transform, TransformChannel channel, Vector3 punch, int vibrato, float duration)
        : base(system, transform, duration)
    {
        _transform = transform;
        _channel = channel;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
    }

    private protected override float Distance => _punch.Length();

    private protected override void Capture() => _start = TransformTween.Read(_transform, _channel);

    private protected override void Apply(float eased, float raw)
    {
        // Progress at or past either end writes the captured start, so an ease going beyond 1 adds
        // no swing.
        if (eased <= 0f || eased >= 1f)
        {
            TransformTween.Write(_transform, _channel, _start);
            return;
        }

        // Vibrato counts half waves: with 2, eased 0.25 gives 0.75 of the punch, and eased 0.75
        // gives -0.25 of it.
        var swing = MathF.Sin(eased * _vibrato * MathF.PI) * (1f - eased);
        TransformTween.Write(_transform, _channel, _start + (_punch * swing));
    }
}
