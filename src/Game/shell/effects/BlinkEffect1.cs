namespace SprinkleStreet.Game;

/// <summary>A twinkle of an interface picture.</summary>
public sealed class BlinkEffect1 : TwinkleEffect
{
    public BlinkEffect1() => OnInterface = true;
}
