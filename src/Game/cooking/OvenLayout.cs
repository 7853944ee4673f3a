using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>
/// The places of the station oven's own pieces (<see cref="OvenKit"/>). The oven's picture stands well above its
/// anchor and a little smaller than painted, so that the open door and the hand that asks to shut it stay clear of
/// the ad strip along the bottom; the pieces are in the picture's own (painted) units.
/// </summary>
public static class OvenLayout
{
    public static readonly Vector3 Body = new(0, 140, 0);
    public const float BodyScale = 0.78f;

    public static readonly Vector3 Fan = new(60, 165, 0);
    public static readonly Vector3 Glow = new(0, -43, 0);

    /// <summary>The rack's place for the tin or tray.</summary>
    public static readonly Vector3 Rack = new(0, -30, 0);
    public static readonly Vector3 ClosedDoor = new(0, -45, 0);
    public static readonly Vector3 OpenDoor = new(0, -178, 0);
    public static readonly Vector3 Button = new(170, 165, 0);

    /// <summary>The bar sits over the oven (under the bunting, clear of the window), a little smaller than the kit's.</summary>
    public static readonly Vector3 Bar = new(0, 290, 0);
    public const float BarScale = 0.85f;

    /// <summary>A point of the oven's picture, on the stage, once the oven stands at <paramref name="rest"/>.</summary>
    public static Vector3 OnOven(Vector3 rest, float x, float y) => rest + Body + (new Vector3(x, y, 0) * BodyScale);

    // The hints once it stands: on the shut door, on the open door, on the oven button.
    public static Vector3 DoorHand(Vector3 rest) => OnOven(rest, 60, -20);

    public static Vector3 OpenDoorHand(Vector3 rest) => OnOven(rest, 60, -178);

    public static Vector3 ButtonHand(Vector3 rest) => OnOven(rest, Button.X, Button.Y - 20);
}
