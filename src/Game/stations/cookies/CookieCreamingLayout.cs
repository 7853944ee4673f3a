using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The places of the creaming scene "6-cookies_creeming". World units unless a name says otherwise.</summary>
internal static class CookieCreamingLayout
{
    public static readonly Vector3 Cookie = new(-1.3f, -0.35f, 0f);
    public static readonly Vector3 Tool = new(2.1f, -0.9f, 0f);
    public static readonly Vector3 Cup = new(2.2f, 1.3f, 0f);

    /// <summary>The board of creams and its first cell's hint, on the canvas.</summary>
    public static readonly Vector2 Grid = new(470, -10);
    public static readonly Vector2 GridHand = new(440, 165);
}
