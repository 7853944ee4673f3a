namespace SprinkleStreet.Game;

/// <summary>The water of the cookie mixing table: a pourable item (see <see cref="CookiePourItem"/>).</summary>
public sealed class cookies_water_working : CookiePourItem
{
    /// <summary>The jug's pictures; the jug keeps its own look while it pours.</summary>
    public System.Collections.Generic.List<SprinkleStreet.Engine.Sprite> jug_sprite = [];
}
