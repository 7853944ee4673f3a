using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>
/// The places of the filling scene "4-cupcake_Filling", read by its definition, the robot and the tests. World units
/// unless a name says otherwise.
/// </summary>
public static class CupcakeFillingLayout
{
    public static readonly Vector3 BowlPlace = new(-2.9f, -0.9f, 0);
    public static readonly Vector3 SpoonPlace = new(1.2f, 1.9f, 0);
    public static readonly Vector3 TrayPlace = new(2.9f, -0.95f, 0);
    public const float BowlScale = 1.3f;
    public const float TrayScale = 0.78f;

    /// <summary>The ladle's bowl, from the spoon's centre: it is what scoops and fills.</summary>
    public static readonly Vector3 SpoonTip = new(-0.9f, 0.02f, 0);

    /// <summary>The seven marks along the batter, left to right in a gentle wave (world).</summary>
    public static IReadOnlyList<Vector3> Marks { get; } =
        [.. Enumerable.Range(0, 7).Select(i => BowlPlace + new Vector3(-1.75f + (i * 0.58f), 0.72f + (MathF.Sin(i * 1.1f) * 0.14f), 0))];

    /// <summary>The cups' places (world), where a full spoon is brought.</summary>
    public static IReadOnlyList<Vector3> Cups { get; } =
        [.. CupSelectionScene.WellX.Select(x => TrayPlace + (new Vector3(x, 0.42f, 0) * TrayScale))];

    /// <summary>The next button on the canvas, right of the cups and well above the ad strip.</summary>
    public static readonly Vector2 Next = new(540, 150);
}
