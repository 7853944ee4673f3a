/*
 * Drives the colour of whichever target its constructor received; the other target field stays
 * null, and Current picks between them. The base tween calls Capture once to fix both end colours,
 * then Apply for each value. It reads Distance only after Capture, to turn a speed into a
 * duration.
 */
namespace SprinkleStreet.Engine;

/// <summary>Changes the colour of a sprite or an interface graphic, or only its alpha (a fade leaves the tint free).</summary>
internal sealed class ColorTween : Tween
{
    private readonly SpriteRenderer? _sprite;
    private readonly Graphic? _graphic;
    private readonly Color _target;
    private readonly bool _alphaOnly;
    private Color _start;
    private Color _end;

    public ColorTween(TweenSystem system, SpriteRenderer sprite, Color target, bool alphaOnly, float duration)
        : base(system, sprite, duration)
    {
        _sprite = sprite;
        _target = target;
        _alphaOnly = alphaOnly;
    }

    public ColorTween(TweenSystem system, Graphic graphic, Color target, bool alphaOnly, float duration)
        : base(system, graphic, duration)
    {
        _graphic = graphic;
        _target = target;
        _alphaOnly = alphaOnly;
    }

    private protected override float Distance
    {
        get
        {
            if (_alphaOnly)
            {
                return MathF.Abs(_end.A - _start.A);
            }

            // Straight-line distance over four channels: black to white at equal alpha is about
            // 1.73, so a speed of 2 lasts about 0.87 seconds.
            float dr = _end.R - _start.R, dg = _end.G - _start.G, db = _end.B - _start.B, da = _end.A - _start.A;
            return MathF.Sqrt((dr * dr) + (dg * dg) + (db * db) + (da * da));
        }
    }

    private Color Current
    {
        get => _sprite is not null ? _sprite.Color : _graphic!.Color;
        set
        {
            if (_sprite is not null)
            {
                _sprite.Color = value;
            }
            else
            {
                _graphic!.Color = value;
            }
        }
    }

    private protected override void Capture()
    {
        _start = Current;
        // Relative targets add channel by channel, with no clamping here: alpha 0.25 plus 0.5 ends
        // at 0.75.
        _end = IsRelative
            ? new Color(_start.R + _target.R, _start.G + _target.G, _start.B + _target.B, _start.A + _target.A)
            : _target;
    }

    private protected override void Apply(float eased, float raw)
    {
        if (_alphaOnly)
        {
            // Starts from the live colour, not _start, so red, green and blue changed by other
            // code during a fade are kept.
            Current = Current with { A = Lerp(_start.A, _end.A, eased) };
            return;
        }

        Current = new Color(
            Lerp(_start.R, _end.R, eased),
            Lerp(_start.G, _end.G, eased),
            Lerp(_start.B, _end.B, eased),
            Lerp(_start.A, _end.A, eased));
    }
}
