using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The places of the decoration scene "7-cookies_decoration". World units unless a name says otherwise.</summary>
internal static class CookieDecorationLayout
{
    public static readonly Vector3 Cookie = new(-1.1f, -0.25f, 0f);

    /// <summary>The plate under the cookie, in the cookie's units.</summary>
    public static readonly Vector3 Plate = new(0f, -1.05f, 0f);

    /// <summary>On the canvas: the first of the tabs (the others below it), the options board, undo and next.</summary>
    public static readonly Vector2 FirstTab = new(-560, 150);
    public const float TabPitch = 110f;
    public static readonly Vector2 Options = new(470, -25);
    public static readonly Vector2 Undo = new(-560, -190);
    public static readonly Vector2 Next = new(555, 290);
}
