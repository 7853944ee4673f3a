using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>The glazed shaping board's places (world units; the board, sheet, spots and mold home are the donut's).</summary>
public static class GlazedShapingLayout
{
    /// <summary>Where a cut piece is formed, and where the second one waits meanwhile.</summary>
    public static readonly Vector3 FormAt = new(-1.3f, -0.9f, 0);
    public static readonly Vector3 PieceWaits = new(-4.7f, 1.4f, 0);
    public static readonly Vector3 MoldAway = new(10f, 1.2f, 0);

    /// <summary>The rectangle the piece is pushed about in.</summary>
    public const float MinX = -3.2f, MaxX = 0.8f, MinY = -1.6f, MaxY = 0.4f;

    /// <summary>A formed sheet and its five ring shapes (local to the sheet: three above, two below).</summary>
    public static readonly Vector3 Sheet = new(-1.2f, -0.9f, 0);
    public static readonly Vector3[] Shapes = [new(-1.9f, 0.55f, 0), new(0, 0.55f, 0), new(1.9f, 0.55f, 0), new(-0.95f, -0.6f, 0), new(0.95f, -0.6f, 0)];

    /// <summary>The tray slides in from the right; its ten places for rings, five a row (local to the tray).</summary>
    public static readonly Vector3 TrayWaits = new(10f, -1.25f, 0);
    public static readonly Vector3 Tray = new(4.2f, -1.25f, 0);
    public const float TrayScale = 0.76f;
    public const float RingOnTray = 0.55f;

    public static Vector3 TrayPlace(int sheet, int shape) => new(-2.05f + (shape * 1.02f), sheet == 1 ? 0.42f : -0.48f, 0);

    /// <summary>The shape button, left of the board, and the next button, high on the right clear of the tray.</summary>
    public static readonly Vector3 ShapeButton = new(-5.2f, -1.1f, 0);
    public static readonly Vector2 Next = new(540, 150);
}

/// <summary>
/// The glazed donut's shaping board: two pieces are cut with the ring mold from the rolled dough; each is formed
/// into a sheet by holding the shape button (or pushing the piece about), and its five ring shapes are swiped onto
/// the tray. The next button opens the frying.
/// </summary>
public static class GlazedShapingScene
{
    public const string Name = "3_Glaze_Donut_Shaping";

    /// <summary>The frying scene that follows.</summary>
    public const string FryingScene = GlazedFryingScene.Name;

    public const string FormState = "Form";
    public const float FormSeconds = 2.5f;

    public static IEnumerable<string> Pictures =>
    [
        "cookie_board", "donut_dough_sheet", "donut_mold", "donut_cut_mark", "donut_ring_raw", "cake_wall_shelf", "glazed_dough_piece",
        "glazed_shape_sheet", "glazed_ring_hole", "glazed_ring_tray", "glazed_shape_button",
    ];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = DonutKitchen.Open(Pictures);
        var c = new GameObject("Glaze_Donut_Making_3").AddComponent<Glaze_Donut_Making_3>();
        RingMoldBoard.Build(c, spot => spot.AddComponent<Glaze_Donut_3_Collider_Shape_Making>(), "glazed_dough_piece", 0.55f);
        c.swipe_s = DonutKitchen.Sound(c.GameObject, "swoosh");
        c.New_P_star_Mid = DonutKitchen.Effect("New_P_star_Mid", ParticlePreset.Confetti, new Vector3(0, 2.4f, 0));

        var tray = DonutKitchen.Sprite("Trey", "glazed_ring_tray", GlazedShapingLayout.TrayWaits, 2, scale: GlazedShapingLayout.TrayScale).GameObject;
        c.Trey = tray;
        Piece(c);
        c.Active_Dough_2_For_Shape = Sheet(c, tray, 1);
        c.Active_Dough_2_For_Shape_Attemp_2 = Sheet(c, tray, 2);
        ShapeButton(c);
        c.Next_Btn = DonutKitchen.NextButton<Next_Btn_Glaze_Donut_Making>(canvas, FryingScene, b => b._Next_Btn(), at: GlazedShapingLayout.Next);

        // The second piece comes with the next button already out: one hand at a time, the forming first.
        HintTurns.Take(c.Hand_Shape_Btn, c.Hand_Shape_Btn_Child, c.Next_Btn.Transform.Find("Next_Btn_Hand")?.GameObject);
    }

    // The piece being formed: it spreads into a sheet over the forming clip, which runs only while it is worked.
    private static void Piece(Glaze_Donut_Making_3 c)
    {
        var piece = DonutKitchen.Sprite(Drag_Generic_Glaze_Donut_3_For_first_Sahpe.PieceName, "glazed_dough_piece", GlazedShapingLayout.FormAt, 6).GameObject;
        DonutKitchen.Box(piece, 2.4f, 1.8f);
        var wave = piece.AddComponent<WaveEffect>();
        wave.Amplitude = 0.03f;
        wave.Speed = 2f;
        wave.Enabled = false;
        var form = new AnimationClip("form", FormSeconds)
            .SetCurve("", AnimatedProperty.ScaleX, new Keyframe(0, 1), new Keyframe(FormSeconds, 2.4f))
            .SetCurve("", AnimatedProperty.ScaleY, new Keyframe(0, 1), new Keyframe(FormSeconds * 0.5f, 0.8f), new Keyframe(FormSeconds, 1.5f));
        CompletionEvents.AtEnd(form, nameof(Glaze_Donut_3_Complete_Anim.Complete_Anim));
        var animator = piece.AddComponent<Animator>();
        animator.Controller = CompletionEvents.Single(FormState, form);
        animator.Enabled = false;
        piece.AddComponent<Glaze_Donut_3_Complete_Anim>().Board = c;
        var drag = piece.AddComponent<Drag_Generic_Glaze_Donut_3_For_first_Sahpe>();
        (drag.min_x, drag.max_x, drag.min_y, drag.max_y) = (GlazedShapingLayout.MinX, GlazedShapingLayout.MaxX, GlazedShapingLayout.MinY, GlazedShapingLayout.MaxY);
        piece.SetActive(false);
        c.Active_Dough_1_For_Shape = piece;
    }

    private static GameObject Sheet(Glaze_Donut_Making_3 c, GameObject tray, int n)
    {
        var sheet = DonutKitchen.Sprite($"Shape_Sheet_{n}", "glazed_shape_sheet", GlazedShapingLayout.Sheet, 4).GameObject;
        for (var i = 0; i < GlazedShapingLayout.Shapes.Length; i++)
        {
            var at = GlazedShapingLayout.Shapes[i];
            DonutKitchen.Sprite($"Shape_Hole_{n}_{i + 1}", "glazed_ring_hole", at, 5, sheet.Transform);
            var onTray = DonutKitchen.Sprite($"Tray_Ring_{n}_{i + 1}", "donut_ring_raw", GlazedShapingLayout.TrayPlace(n, i), 3 + i, tray.Transform, GlazedShapingLayout.RingOnTray).GameObject;
            var cheer = new AnimationClip("cheer", 0.6f, loop: true)
                .SetCurve("", AnimatedProperty.RotationZ, new Keyframe(0, -8), new Keyframe(0.3f, 8), new Keyframe(0.6f, -8));
            var cheering = onTray.AddComponent<Animator>();
            cheering.Controller = CompletionEvents.Single("Cheer", cheer);
            cheering.Enabled = false;
            onTray.SetActive(false);
            var shape = DonutKitchen.Sprite($"Shape_{n}_{i + 1}", "donut_ring_raw", at, 6, sheet.Transform).GameObject;
            DonutKitchen.Box(shape, 1.5f, 1.5f);
            var swipe = shape.AddComponent<Drag_Generic_Glaze_Donut_3_For_Shape_Making>();
            swipe.Next_Shape = onTray;
            swipe.Board = c;
        }

        sheet.SetActive(false);
        return sheet;
    }

    private static void ShapeButton(Glaze_Donut_Making_3 c)
    {
        var button = DonutKitchen.Sprite("Shape_Btn", "glazed_shape_button", GlazedShapingLayout.ShapeButton, 40).GameObject;
        DonutKitchen.Box(button, 1.6f, 1.6f);
        var hold = button.AddComponent<HoldButton>();
        hold.Pressed += c.For_Shape_Btn_Down;
        hold.Released += c.For_Shape_Btn_Up;
        button.SetActive(false);
        c.Shape_Btn = button;
        c.Hand_Shape_Btn = DonutKitchen.Hand("Hand_Shape_Btn", GlazedShapingLayout.ShapeButton);
        c.Hand_Shape_Btn_Child = DonutKitchen.Hand("Hand_Shape_Btn_Child", GlazedShapingLayout.FormAt + new Vector3(0.3f, 0.2f, 0));
    }
}
