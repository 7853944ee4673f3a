namespace SprinkleStreet.Game;

/// <summary>A twinkle of a world sprite.</summary>
public sealed class BlinkEffect : TwinkleEffect
{
    public BlinkEffect() => OnInterface = false;
}
