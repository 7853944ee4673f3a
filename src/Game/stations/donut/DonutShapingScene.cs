using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The places of the shaping board (world units).</summary>
public static class DonutShapingLayout
{
    public static readonly Vector3 Board = new(-0.8f, -1.1f, 0);
    public static readonly Vector3 Dough = new(-0.8f, -0.95f, 0);
    public static readonly Vector3 Spot1 = new(-2.0f, -0.9f, 0);
    public static readonly Vector3 Spot2 = new(0.4f, -0.9f, 0);
    public static readonly Vector3 MoldHome = new(4.3f, 0.9f, 0);

    /// <summary>How far above its spot the placed mold rests.</summary>
    public static readonly Vector3 MoldOverSpot = new(0, 0.35f, 0);
}

/// <summary>
/// The shaping scene: the rolled dough sheet with two marked spots and the ring mold beside it; the child drags the
/// mold onto a spot, taps it, and a ring is cut; twice. Then the next button opens the fryer.
/// </summary>
public static class DonutShapingScene
{
    public const string Name = "4_Donut_Making";

    public const string MoldName = RingMoldBoard.MoldName;

    public static IEnumerable<string> Pictures => ["cookie_board", "donut_dough_sheet", "donut_mold", "donut_cut_mark", "donut_ring_raw", "cake_wall_shelf"];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = DonutKitchen.Open(Pictures);
        var c = new GameObject("Donut_Making_4").AddComponent<Donut_Making_4>();
        RingMoldBoard.Build(c, spot => spot.AddComponent<Donut_Collider_Shape_Making>(), "donut_ring_raw");
        c.Next_Btn = DonutKitchen.NextButton(canvas, DonutFryingScene.Name);
    }
}
