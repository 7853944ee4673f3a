namespace SprinkleStreet.Game;

/// <summary>The milk of the cookie mixing table: a pourable item (see <see cref="CookiePourItem"/>).</summary>
public sealed class cookies_milk_working : CookiePourItem
{
}
