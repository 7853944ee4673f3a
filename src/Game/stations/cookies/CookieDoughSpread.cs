using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The dough grows wider and flatter as the rolling bar fills, so the child sees the pin working.</summary>
public sealed class CookieDoughSpread : Component
{
    public Image? fill;

    private float _rest = 1f;

    protected override void Start() => _rest = Transform.LocalScale.X;

    protected override void LateUpdate()
    {
        if (fill.Alive() is not { } f)
        {
            return;
        }

        var t = Math.Clamp(f.FillAmount, 0f, 1f);
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(_rest * (1f + (0.3f * t)), s.Y, s.Z);
    }
}
