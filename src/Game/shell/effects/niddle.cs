namespace SprinkleStreet.Game;

// The scenes know this component by its lower-case name.
#pragma warning disable CS8981
/// <summary>A gauge needle that wobbles around its mark.</summary>
public sealed class niddle : SwayEffect
{
    public niddle() => (Degrees, Seconds) = (5f, 0.7f);
}
