using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The places of the baking scene "5-cookies_backing". World units unless a name says otherwise.</summary>
internal static class CookieBakingLayout
{
    /// <summary>Where the shared oven stands, and where it slides in from (stage units, as the oven kit takes them).</summary>
    public static readonly Vector3 OvenRest = new(380, -120, 0);
    public static readonly Vector3 OvenArrives = new(1100, -120, 0);

    /// <summary>Where the tray waits on the counter once the door is first open, and where it waits before.</summary>
    public static readonly Vector3 TrayOffer = new(-2.7f, -1.35f, 0f);
    public static readonly Vector3 TrayOffTable = new(-9f, -1.35f, 0f);

    /// <summary>The cooling board the baked tray comes out onto, and the tray's place on it (the board's units).</summary>
    public static readonly Vector3 Kit = new(-2.7f, -1.5f, 0f);
    public static readonly Vector3 TrayOnKit = new(0f, 0.12f, 0f);

    public static readonly Vector3 Shelf = new(-3.3f, 1.2f, 0f);
    public static readonly Vector2 Next = new(-60, StationKit.LowestButtonY);
}
