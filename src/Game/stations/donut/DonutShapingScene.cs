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

    public const string MoldName = "Mold_Drag";

    public static IEnumerable<string> Pictures => ["cookie_board", "donut_dough_sheet", "donut_mold", "donut_cut_mark", "donut_ring_raw", "cake_wall_shelf"];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = DonutKitchen.Open(Pictures);
        DonutKitchen.Sprite("Wall_Shelf", "cake_wall_shelf", new Vector3(-3.6f, 1.6f, 0), -10);
        DonutKitchen.Sprite("Board", "cookie_board", DonutShapingLayout.Board, 1);
        var c = new GameObject("Donut_Making_4").AddComponent<Donut_Making_4>();
        c.MoldHome = DonutShapingLayout.MoldHome;
        c.Full_Dough = DonutKitchen.Sprite("Full_Dough", "donut_dough_sheet", DonutShapingLayout.Dough, 3, scale: 1.3f).GameObject;
        c.Donut_Click = DonutKitchen.Sound(c.GameObject, "pop");

        var mold = DonutKitchen.Sprite(MoldName, "donut_mold", DonutShapingLayout.MoldHome, 30).GameObject;
        DonutKitchen.Box(mold, 1.7f, 1.7f);
        mold.AddComponent<Rigidbody>().IsKinematic = true;
        mold.AddComponent<Drag_Item_Donut_Making_2>();
        var tap = mold.AddComponent<WorldButton>();
        tap.Interactable = false;
        tap.Clicked += c.On_Down;
        c.Mold_Drag = mold;
        c.Hand_Mold_Drag = DonutKitchen.Hand("Hand_Mold_Drag", DonutShapingLayout.MoldHome + new Vector3(0.2f, 0, 0), shown: true);
        c.Hand_Mold_Btn = DonutKitchen.Hand("Hand_Mold_Btn", DonutShapingLayout.Spot1);
        c.Active_Dough_1 = Spot(c, "Active_Dough_1", DonutShapingLayout.Spot1, enabled: true);
        c.Active_Dough_2 = Spot(c, "Active_Dough_2", DonutShapingLayout.Spot2, enabled: false);
        c.Next_Btn = DonutKitchen.NextButton(canvas, DonutFryingScene.Name);
    }

    private static GameObject Spot(Donut_Making_4 c, string name, Vector3 at, bool enabled)
    {
        DonutKitchen.Sprite(name + "_Mark", "donut_cut_mark", at, 4);
        var spot = DonutKitchen.Sprite(name, "donut_ring_raw", at, 5).GameObject;
        spot.GetComponent<SpriteRenderer>()!.Enabled = false;
        DonutKitchen.Box(spot, 1.2f, 1.2f, enabled);
        var script = spot.AddComponent<Donut_Collider_Shape_Making>();
        (script._Game_Object, script._Col_Game_Object) = (name, DonutShapingScene.MoldName);
        var rest = at + DonutShapingLayout.MoldOverSpot;
        (script.Pose_X, script.Pose_y) = (rest.X, rest.Y);
        script.Hand = c.Hand_Mold_Drag;
        script.Hand_Mold_Btn = c.Hand_Mold_Btn;
        return spot;
    }
}
