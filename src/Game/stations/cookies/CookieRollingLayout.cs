using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The places of the rolling scene "3-cookies_dough_making". World units unless a name says otherwise.</summary>
internal static class CookieRollingLayout
{
    public static readonly Vector3 Dough = new(-1.0f, -1.05f, 0f);

    /// <summary>The pin rests at the right, its area clear of the dough's, so only a carried pin touches it.</summary>
    public static readonly Vector3 Pin = new(3.7f, 1.2f, 0f);
    public static readonly Vector3 Shelf = new(-3.3f, 1.2f, 0f);
    public static readonly Vector3 Crock = new(5.3f, -0.75f, 0f);

    /// <summary>The "roll it here" hand glides between these two points over the dough.</summary>
    public static readonly Vector3 RollFrom = Dough + new Vector3(-1.2f, 0.3f, 0f);
    public static readonly Vector3 RollTo = Dough + new Vector3(1.2f, 0.3f, 0f);

    public static readonly Vector2 Bar = new(0, 290);
}
