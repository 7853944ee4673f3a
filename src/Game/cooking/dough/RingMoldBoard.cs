using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The shaping board of the donut family as the scenes build it: the wooden board with the rolled dough, the ring
/// mold beside it (dragged onto a spot, then tapped) with its two hints, and the two cut spots, the second shut
/// until the first cut. A station gives its cutter, its spot component and the picture of a cut piece.
/// </summary>
public static class RingMoldBoard
{
    public const string MoldName = "Mold_Drag";

    public static void Build(RingMoldCutter c, Func<GameObject, Donut_Collider_Shape_Making> addSpot, string cutPicture, float cutScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(c);
        ArgumentNullException.ThrowIfNull(addSpot);
        DonutKitchen.Sprite("Wall_Shelf", "cake_wall_shelf", new Vector3(-3.6f, 1.6f, 0), -10);
        DonutKitchen.Sprite("Board", "cookie_board", DonutShapingLayout.Board, 1);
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
        c.Active_Dough_1 = Spot(c, addSpot, "Active_Dough_1", DonutShapingLayout.Spot1, cutPicture, cutScale, enabled: true);
        c.Active_Dough_2 = Spot(c, addSpot, "Active_Dough_2", DonutShapingLayout.Spot2, cutPicture, cutScale, enabled: false);
    }

    private static GameObject Spot(RingMoldCutter c, Func<GameObject, Donut_Collider_Shape_Making> addSpot, string name, Vector3 at, string picture, float scale, bool enabled)
    {
        DonutKitchen.Sprite(name + "_Mark", "donut_cut_mark", at, 4);
        var spot = DonutKitchen.Sprite(name, picture, at, 5, scale: scale).GameObject;
        spot.GetComponent<SpriteRenderer>()!.Enabled = false;
        DonutKitchen.Box(spot, 1.2f / scale, 1.2f / scale, enabled);
        var script = addSpot(spot);
        (script._Game_Object, script._Col_Game_Object) = (name, MoldName);
        var rest = at + DonutShapingLayout.MoldOverSpot;
        (script.Pose_X, script.Pose_y) = (rest.X, rest.Y);
        script.Hand = c.Hand_Mold_Drag;
        script.Hand_Mold_Btn = c.Hand_Mold_Btn;
        return spot;
    }
}
