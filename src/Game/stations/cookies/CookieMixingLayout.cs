using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>
/// The places of the mixing scene "1-cookies_mixing", read by its definition and its components. World units (one
/// unit is 100 canvas units, origin at the screen centre, y up) unless a name says otherwise.
/// </summary>
internal static class CookieMixingLayout
{
    public static readonly Vector3 Bowl = new(0.6f, -1.25f, 0f);

    /// <summary>Where the item that is next waits on the table, and where it waits before, off the table's left.</summary>
    public static readonly Vector3 Waits = new(-3.7f, -0.9f, 0f);
    public static readonly Vector3 OffTable = new(-9f, -1.05f, 0f);

    /// <summary>The brown sugar rests a touch to the right of the others.</summary>
    public static readonly Vector3 SugarWaits = new(-3.68f, -0.9f, 0f);

    /// <summary>Where a placed item tips over the bowl, and where its stream starts (at the spout).</summary>
    public static readonly Vector3 Pour = new(2.9f, 0.55f, 0f);
    public static readonly Vector3 Stream = new(0.85f, 0.2f, 0f);

    /// <summary>Where the egg settles on the bowl's rim, in the bowl's units.</summary>
    public static readonly Vector3 EggOnRim = new(1.1f, 0.75f, 0f);

    /// <summary>The hint "drop it here" over the bowl, and the tilt hint beside the pour.</summary>
    public static readonly Vector3 BowlHand = Bowl + new Vector3(0.2f, 0.6f, 0f);
    public static readonly Vector3 TiltHint = new(4.6f, -0.5f, 0f);

    public static readonly Vector3 Shelf = new(4.3f, 1.1f, 0f);

    /// <summary>The mixing bar and the next button, on the canvas.</summary>
    public static readonly Vector2 Bar = new(0, 290);
    public static readonly Vector2 Next = new(520, StationKit.LowestButtonY);
}
