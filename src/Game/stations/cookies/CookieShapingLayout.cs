using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The places of the shaping scene "4_cookies_sahping". World units unless a name says otherwise.</summary>
internal static class CookieShapingLayout
{
    public static readonly Vector3 Sheet = new(0.1f, 0.3f, 0f);

    /// <summary>The two cutting spots on the sheet (the cutter is put there, a cookie comes out there).</summary>
    public static readonly Vector3 FirstCut = new(-1.3f, 0.7f, 0f);
    public static readonly Vector3 SecondCut = new(1.5f, 0.7f, 0f);

    /// <summary>Where the cutter lies beside the sheet, and goes back to between cuts.</summary>
    public static readonly Vector3 CutterHome = new(4.6f, -1.1f, 0f);
}
