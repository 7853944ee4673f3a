/*
 * Animates a number reached only through two delegates, the getter called once at capture and the
 * setter for each applied value.
 */
namespace SprinkleStreet.Engine;

/// <summary>Changes any number through a getter and a setter.</summary>
internal sealed class FloatTween(TweenSystem system, EngineObject? owner, Func<float> getter, Action<float> setter, float target, float duration)
    : Tween(system, owner, duration)
{
    private float _start;
    private float _end;

    private protected override float Distance => MathF.Abs(_end - _start);

    private protected override void Capture()
    {
        // Later outside changes to the number aren't read back; the next setter call overwrites
        // them.
        _start = getter();
        _end = IsRelative ? _start + target : target;
    }

    private protected override void Apply(float eased, float raw) => setter(Lerp(_start, _end, eased));
}
