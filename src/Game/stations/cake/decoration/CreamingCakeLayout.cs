using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>
/// The places of the creaming scene "creaming_cake", read by its definition. World units (one unit is 100 px at
/// 1280 × 720, origin at the centre) unless a name says canvas.
/// </summary>
internal static class CreamingCakeLayout
{
    /// <summary>The baked cake on its plate, left of the middle.</summary>
    public static readonly Vector3 Cake = new(-1.2f, -0.35f, 0f);
    public static readonly Vector3 Plate = Cake + new Vector3(0f, -1.05f, 0f);

    // The bowl stands at the back of the counter, the knife lies in front of it; both, the knife's hand and the next
    // button stay clear of the ad strip along the bottom.
    public static readonly Vector3 Knife = new(2.8f, -1.3f, 0f);
    public static readonly Vector3 Bowl = new(4.6f, -0.15f, 0f);

    // The same corner of the kitchen as at the oven, so the wall beside the cake is not bare.
    public static readonly Vector3 Shelf = new(-4f, 1.8f, 0f);
    public static readonly Vector3 Crock = new(-5.6f, -0.6f, 0f);

    // The hints: on the knife, and a stroke across the cake.
    public static readonly Vector3 KnifeHand = Knife + new Vector3(-0.6f, 0.1f, 0f);
    public static readonly Vector3 SpreadFrom = Cake + new Vector3(-0.9f, 0.3f, 0f);
    public static readonly Vector3 SpreadTo = Cake + new Vector3(0.9f, 0.1f, 0f);

    /// <summary>The confetti falls from above the cake.</summary>
    public static readonly Vector3 Confetti = Cake + new Vector3(0f, 2.6f, 0f);

    /// <summary>The next button on the canvas, right, clear of the ad strip with its hand.</summary>
    public static readonly Vector2 Next = new(540, -90);
}
