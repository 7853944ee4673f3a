namespace SprinkleStreet.Game;

/// <summary>The flour of the cookie mixing table: a pourable item (see <see cref="CookiePourItem"/>).</summary>
public sealed class cookies_flour_working : CookiePourItem
{
}
