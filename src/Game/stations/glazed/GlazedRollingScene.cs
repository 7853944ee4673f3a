/*
 * Builds the glazed donut's rolling step: the board, two dough-and-pin set-ups and the next
 * button. Build makes both set-ups through SetUp, each under its own group, and leaves the second
 * group turned off. Each pin raises Rolled, and one completion component on the first group
 * listens to both. That component is handed the two groups, the confetti, and the first set-up's
 * dough, pin and hand. The flow after Build therefore runs through those two events and the scene
 * name given to the button.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The glazed rolling table's own places (world units; board, dough and pin bounds are the donut's).</summary>
public static class GlazedRollingLayout
{
    /// <summary>How each set-up's pin lies before it is taken (degrees).</summary>
    public const float FirstPinTilt = -25f, SecondPinTilt = -12f;

    /// <summary>The second set-up's dough: a thick slab at first (the rolled ball), wide and thin at the end.</summary>
    public static readonly Vector3 SlabScale = new(0.9f, 1.1f, 1);
    public static readonly Vector2 SlabSpread = new(1.45f, 0.8f);
}

/// <summary>
/// The glazed donut's rolling table: the dough ball on the wooden board is rolled flat with a first pin, then a
/// second, marble pin comes and rolls it out wide and thin; then the next button opens the shaping.
/// </summary>
public static class GlazedRollingScene
{
    public const string Name = "2_Glaze_Donut_Rolling";

    /// <summary>
    /// Build hands this list to DonutKitchen.Open before it places a sprite, so a picture newly
    /// used in Build or SetUp has to be named here too.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        ["cookie_board", "cookie_rolling_pin", "glazed_rolling_pin_2", "donut_dough_ball", "donut_dough_sheet", "cake_wall_shelf", "cake_bake_crock"];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = DonutKitchen.Open(Pictures);
        var main = new GameObject("Glaze_Donut_Making_2_Main").AddComponent<Glaze_Donut_Making_2_Main>();
        main.vo_pin_rolling = DonutKitchen.Sound(main.GameObject, "swoosh");
        DonutKitchen.Sprite("Wall_Shelf", "cake_wall_shelf", new Vector3(-3.6f, 1.6f, 0), -10);
        DonutKitchen.Sprite("Utensil_Crock", "cake_bake_crock", new Vector3(5.3f, -0.75f, 0), -8);
        DonutKitchen.Sprite("Board", "cookie_board", DonutRollingLayout.Board, 1);

        var current = new GameObject("Current_Rolling");
        var first = SetUp(canvas, current.Transform, 1, "donut_dough_ball", Vector3.One, new Vector2(1.35f, 0.75f), "cookie_rolling_pin", GlazedRollingLayout.FirstPinTilt);
        var next = new GameObject("Next_Rolling");
        var second = SetUp(canvas, next.Transform, 2, "donut_dough_sheet", GlazedRollingLayout.SlabScale, GlazedRollingLayout.SlabSpread, "glazed_rolling_pin_2", GlazedRollingLayout.SecondPinTilt);
        // Turned off only after SetUp has filled it, so the second dough, pin and hint hands are
        // hidden as one and return as one with the group.
        next.SetActive(false);
        main.Drag_Rolling_2 = second.GameObject;

        var ends = current.AddComponent<Glaze_Dough_Making_2_Complete_Anim_Donut>();
        ends.Rolling_Pin = first.GameObject;
        ends.Dough_1 = first.Dough_1;
        ends.Hand = first.Hand;
        ends.Current_Rolling = current;
        ends.Next_Rolling = next;
        ends.New_P_Confetty = DonutKitchen.Effect("New_P_Confetty", ParticlePreset.Confetti, new Vector3(0, 2.6f, 0));
        // Both pins report to the same component; only the method subscribed tells the first
        // rolling's end from the second's.
        first.Rolled += ends.Stop_Rolling;
        second.Rolled += ends.Stop_Rolling_2;
        main.Next_Btn = DonutKitchen.NextButton<Next_Btn_Glaze_Donut_Making>(canvas, GlazedShapingScene.Name, b => b._Next_Btn());
    }

    private static Drag_Generic_Rolling_Pin_Glaze_Donut SetUp(
        Transform canvas, Transform group, int n, string doughPicture, Vector3 doughScale, Vector2 spread, string pinPicture, float tilt)
    {
        // The helper takes a single number for scale, so the width goes in here and the next line
        // sets each axis; the slab needs that, being 0.9 wide but 1.1 high.
        var dough = DonutKitchen.Sprite($"Dough_{n}", doughPicture, DonutRollingLayout.Dough, 3, group, doughScale.X).GameObject;
        dough.Transform.LocalScale = doughScale;
        DoughWave.Prepare(dough);
        var pin = DonutKitchen.Sprite($"rolling-pin {n}", pinPicture, DonutRollingLayout.Pin, 20, group).GameObject;
        pin.Transform.LocalEulerAngles = new Vector3(0, 0, tilt);
        DonutKitchen.Box(pin, 5.4f, 1.1f);
        DonutKitchen.Sound(pin, "whir", loop: true);
        var roll = pin.AddComponent<Drag_Generic_Rolling_Pin_Glaze_Donut>();
        (roll.min_x, roll.max_x, roll.min_y, roll.max_y) = (DonutRollingLayout.MinX, DonutRollingLayout.MaxX, DonutRollingLayout.MinY, DonutRollingLayout.MaxY);
        roll.Dough_1 = dough;
        roll.Spread = spread;
        var take = DonutKitchen.Hand($"Hand_1_{n}", DonutRollingLayout.Pin + new Vector3(0.3f, 0, 0), shown: true);
        take.Transform.SetParent(group);
        roll.Hand_1 = take;
        var glide = DonutKitchen.Hand($"Hand_{n}", DonutRollingLayout.Dough + new Vector3(-1.3f, 0.3f, 0));
        glide.Transform.SetParent(group);
        // Any tween already on this hand is stopped first, so the glide alone moves it: from 1.3
        // left of the dough's centre to 1.3 right in 1.1 seconds, then back, without end.
        Tweens.Kill(glide.Transform);
        glide.Transform.TweenMove(DonutRollingLayout.Dough + new Vector3(1.3f, 0.3f, 0), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        roll.Hand = glide;
        // The bar hangs on the canvas, not under the group, so turning the group on or off does
        // not touch it; it starts hidden, and the pin gets both the fill and, as Next, the bar
        // itself.
        var (bar, fill) = StationKit.ProgressBar(canvas, $"Rolling_Bar_{n}", new Vector2(0, 290), shown: false);
        roll.FillBarImage = fill;
        roll.Next = bar;
        return roll;
    }
}
