namespace SprinkleStreet.Game;

/// <summary>A crane arm that sways gently from side to side.</summary>
public sealed class CranEffect : SwayEffect
{
    public CranEffect() => (Degrees, Seconds) = (3f, 1f);
}
