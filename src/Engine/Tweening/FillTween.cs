/*
 * Moves an image's fill amount from the value found at capture to an end fixed at that same
 * moment.
 */
namespace SprinkleStreet.Engine;

/// <summary>Changes how much of a filled image is drawn (0..1).</summary>
internal sealed class FillTween(TweenSystem system, Image image, float target, float duration) : Tween(system, image, duration)
{
    private float _start;
    private float _end;

    private protected override float Distance => MathF.Abs(_end - _start);

    private protected override void Capture()
    {
        _start = image.FillAmount;
        // A relative target is an offset: 0.25 with target 0.5 ends at 0.75.
        _end = IsRelative ? _start + target : target;
    }

    private protected override void Apply(float eased, float raw) => image.FillAmount = Lerp(_start, _end, eased);
}
