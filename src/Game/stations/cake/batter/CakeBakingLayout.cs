using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>
/// The places of the baking scene "cake_baking", read by its definition and its components. Stage units (canvas
/// units from the screen centre, y up) unless a name says otherwise.
/// </summary>
internal static class CakeBakingLayout
{
    /// <summary>The oven's anchor on the counter once it has slid in, and where it waits before (off the right).</summary>
    public static readonly Vector3 Oven = new(400, -120, 0);
    public static readonly Vector3 OvenOff = new(1100, Oven.Y, 0);

    // The oven's own pieces stand where every station oven has them.
    public static readonly Vector3 OvenBody = OvenLayout.Body;
    public const float OvenBodyScale = OvenLayout.BodyScale;
    public static readonly Vector3 TinInOven = OvenLayout.Rack;
    public static readonly Vector3 OvenButton = OvenLayout.Button;

    /// <summary>The tin with the batter on the counter, left of the oven.</summary>
    public static readonly Vector3 Tin = new(-170, -140, 0);

    /// <summary>How big the tin is in the oven.</summary>
    public const float TinInOvenScale = 0.8f;

    /// <summary>The baked cake risen in its tin (tin units) and how it swells.</summary>
    public static readonly Vector3 RisenCake = new(0, 53, 0);
    public static readonly Vector3 RisenCakeScale = new(1.04f, 1.1f, 1);

    // The left of the kitchen: a wall shelf with baking things, a crock of spoons and a stack of bowls on the counter.
    public static readonly Vector3 Shelf = new(-400, 165, 0);
    public static readonly Vector3 Crock = new(-560, -60, 0);
    public static readonly Vector3 Bowls = new(-390, -100, 0);

    public static readonly Vector3 Confetti = new(Oven.X, 120, 0);

    /// <summary>A point of the oven's picture, on the stage, once the oven has arrived.</summary>
    public static Vector3 OnOven(float x, float y) => OvenLayout.OnOven(Oven, x, y);

    public static Vector3 OnOven(Vector3 p) => OnOven(p.X, p.Y);

    // The hints: on the shut door, on the open door, on the oven button, over the tin.
    public static readonly Vector3 DoorHand = OnOven(60, -20);
    public static readonly Vector3 OpenDoorHand = OnOven(60, -178);
    public static readonly Vector3 ButtonHand = OnOven(OvenButton.X, OvenButton.Y - 20);
    public static readonly Vector3 TinHand = Tin + new Vector3(0, 20, 0);

    // On the canvas: the next button left of the oven, so it covers neither the door nor the cake.
    public static readonly Vector2 Next = new(70, StationKit.LowestButtonY);
}
