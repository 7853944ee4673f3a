using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>
/// The places of the cake choice "1-cake_selection", read by its definition. Stage units (canvas units from the
/// screen centre, y up) unless a name says otherwise.
/// </summary>
internal static class CakeSelectionLayout
{
    /// <summary>The five cakes stand in a row on the shelf, each on its stand just below it.</summary>
    public static readonly float[] CakeX = [-500, -250, 0, 250, 500];
    public const float ShelfY = -40;
    public const float StandBelow = 80;

    /// <summary>The height the cakes fall in from.</summary>
    public const float DropFrom = 700;

    /// <summary>How high a cake bounces when it lands and when it is chosen.</summary>
    public const float Bounce = 40;
    public const float ChosenJump = 60;

    public static Vector3 Cake(int i) => new(CakeX[i], ShelfY, 0);

    public static Vector3 Stand(int i) => new(CakeX[i], ShelfY - StandBelow, 0);

    /// <summary>The hint hand over the middle cake.</summary>
    public static readonly Vector3 Hand = new(20, ShelfY - 20, 0);

    /// <summary>The customer's wish, top left, clear of the title.</summary>
    public static readonly Vector3 WishCloud = new(-470, 220, 0);

    // On the canvas.
    public static readonly Vector2 Title = new(0, 270);
}
