namespace SprinkleStreet.Game;

/// <summary>A gauge needle that wobbles a little less.</summary>
public sealed class niddleNew : SwayEffect
{
    public niddleNew() => (Degrees, Seconds) = (3f, 0.7f);
}
