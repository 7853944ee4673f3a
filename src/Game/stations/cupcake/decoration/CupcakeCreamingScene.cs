using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// "6-cupcake_creaming": one baked cupcake stands big on the counter in its paper cup; the four icings wait on the
/// right. A tap on an icing fills the piping tube; held over the cupcake, the tube pipes the icing where the finger
/// goes, and after a good swirl the whole icing shows and the next button leads to the decoration.
/// </summary>
public static class CupcakeCreamingScene
{
    public const string Name = "6-cupcake_creaming";

    public static readonly Vector3 CupcakeSpot = new(-1.3f, -1.1f, 0f);
    public static readonly Vector3 TubeSpot = new(2.3f, -0.9f, 0f);
    public const float CupcakeScale = 1.8f;

    /// <summary>Where the icing sits on the cup, in the cupcake's own units.</summary>
    public static readonly Vector3 IcingOnCup = new(0f, 1.22f, 0f);

    /// <summary>The middle of the icing in the world, where the tube pipes.</summary>
    public static Vector3 IcingCentre => CupcakeSpot + (IcingOnCup * CupcakeScale);

    private const int BakedOrder = 2;
    private const int CupOrder = 3;
    private const int CreamOrder = 6;

    /// <summary>Each stamp is a round dab of icing this wide (world units).</summary>
    public const float StrokeWidth = 0.8f;

    public static IEnumerable<string> Pictures =>
        CupcakePictures.Icings.SelectMany(i => new[] { "cupcake_swirl_" + i.Name, "cupcake_tube_" + i.Name, "cupcake_icing_" + i.Name })
            .Concat(Enumerable.Range(1, CupSelectionScene.Designs).Select(i => $"cupcake_cup_{i}"))
            .Concat(StationKit.Pictures).Concat(["cake_kitchen", "cupcake_baked_top", "cake_option_cell", "cake_option_glow", "cake_option_panel", "cake_bake_shelf"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (_, canvas) = StationKit.Open(CupcakeStation.Opening(Pictures, "cake_kitchen"));
        SceneKit.Sprite("Baking_Shelf", "cake_bake_shelf", new Vector3(-4.3f, 1.7f, 0f), order: -10);

        var controlObject = new GameObject("cupcake_creaming_controler");
        var control = controlObject.AddComponent<cupcake_creaming_controler>();
        var choice = controlObject.AddComponent<cup_cake_selection>();

        var cupcake = new GameObject("Cupcake");
        cupcake.Transform.Position = CupcakeSpot;
        cupcake.Transform.LocalScale = new Vector3(CupcakeScale, CupcakeScale, 1f);
        var baked = SceneKit.Sprite("cup", "cupcake_baked_top", Vector3.Zero, cupcake.Transform, BakedOrder);
        baked.Transform.LocalPosition = new Vector3(0f, 0.72f, 0f);
        var front = SceneKit.Sprite("cup_up", "cupcake_cup_1", Vector3.Zero, cupcake.Transform, CupOrder);
        front.Transform.LocalPosition = Vector3.Zero;
        control.cup = baked;
        control.cup_up = front;
        control.cup_sprites = [.. Enumerable.Range(1, CupSelectionScene.Designs).Select(_ => GameSprites.Get("cupcake_baked_top"))];
        control.cup_up_sprites = [.. Enumerable.Range(1, CupSelectionScene.Designs).Select(i => GameSprites.Get($"cupcake_cup_{i}"))];

        var icings = CupcakePictures.Icings.Select(i => GameSprites.Get("cupcake_swirl_" + i.Name)).ToList();
        var tubes = CupcakePictures.Icings.Select(i => GameSprites.Get("cupcake_tube_" + i.Name)).ToList();
        var cream = PaintingKit.Cream(cupcake.Transform, "creem", icings[0], CreamOrder, IcingOnCup);
        control.creem = cream;
        control.creem_sprites = icings;
        control.tube_sprites = tubes;
        choice.creem = cream;
        choice.creem_sprites = icings;
        choice.tube_sprites = tubes;

        PaintingKit.FoodArea(cupcake, new Vector2(IcingOnCup.X, IcingOnCup.Y - 0.1f), new Vector2(1.05f, 0.85f));
        var painting = cupcake.AddComponent<cupcake_MaskDetect>();
        painting.prefa = PaintingKit.StampTemplate(StrokeWidth, PaintingKit.StampScale, CreamOrder);
        painting.ParentObj = new GameObject("Stamps");
        painting.creem = cream;
        painting.drag_sound = EconomyUi.Sound(cupcake, "swoosh");

        var tube = SceneKit.Sprite("tube", "cupcake_tube_pink", TubeSpot, order: 50);
        tube.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 2.6f);
        tube.GameObject.AddComponent<cupcake_Drag>();
        var tool = tube.GameObject.AddComponent<cupcake_tube>();
        control.tube = tube.GameObject;
        choice.tube = tube.GameObject;
        painting.tube = tube.GameObject;
        painting.knifeObj = tube.GameObject;

        var tubeHand = HintHands.InWorld(null, "Tube_Hand", TubeSpot + new Vector3(0.1f, 0.3f, 0f), shown: false);
        tool.hand = tubeHand.GameObject;
        choice.tubeHand = tubeHand.GameObject;

        var win = new GameObject("Win_Confetti");
        var confetti = DecorationTableParts.Confetti(win, new Vector3(0f, 3.2f, 0f), 7f);
        painting.level_complete_particle = confetti;
        painting.win_sound = EconomyUi.Sound(win, "fanfare");
        var hit = new GameObject("Hit");
        hit.Transform.Position = TubeSpot + new Vector3(0f, 0.6f, 0f);
        choice.hit = hit.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Sparkles));
        choice.hit.PlayOnAwake = false;
        choice.hit.SortingOrder = 90;

        var grid = Choices(canvas, choice);
        painting.grid = grid;
        control.Hand = HintHands.OnCanvas(grid.Transform, "Hand", new Vector2(-60, 60)).GameObject;
        var next = StationKit.NextButton(canvas, "Next_btn", new Vector2(540, -90), () =>
        {
            StationFlow.PlayClick();
            tool.Next_func();
        }, hand: NextHand.BelowLeft);
        painting.Next_btn = next.GameObject;
        SpreadHint(tube.GameObject);
        // Hidden from the first frame: it comes with the first icing.
        tube.GameObject.SetActive(false);
    }

    /// <summary>The four icings in a two-by-two board on the right, each with its highlight.</summary>
    private static GameObject Choices(Transform canvas, cup_cake_selection choice)
    {
        var grid = SceneKit.Group(canvas, "Icing_Grid", new Vector2(470, 90));
        SceneKit.Image(grid.Transform, "Icing_Panel", "cake_option_panel", Vector2.Zero, new Vector2(330, 330)).RaycastTarget = false;
        for (var i = 0; i < CupcakePictures.Icings.Length; i++)
        {
            var index = i;
            var spot = new Vector2(((i % 2) - 0.5f) * 150f, (0.5f - (i / 2)) * 150f);
            var glow = EconomyUi.Picture(grid.Transform, $"Icing_Glow_{i}", "cake_option_glow", spot, new Vector2(150, 150));
            glow.GameObject.SetActive(false);
            choice.IcingCreamGlow.Add(glow.GameObject);
            var button = SceneKit.Button(grid.Transform, $"Icing_{i}", "cake_option_cell", spot, () => choice.cupCake_Selection_Func(index), new Vector2(130, 130));
            EconomyUi.Picture(button.Transform, "Icon", "cupcake_icing_" + CupcakePictures.Icings[i].Name, new Vector2(0, 3), new Vector2(110, 110));
        }

        return grid;
    }

    /// <summary>A hand gliding to and fro over the cupcake while the tube is held: "pipe it here".</summary>
    private static void SpreadHint(GameObject tube)
    {
        var hand = HintHands.InWorld(null, "Spread_Hand", IcingCentre + new Vector3(-0.9f, 0.2f, 0f), shown: false);
        Tweens.Kill(hand.Transform);
        hand.Transform.TweenMove(IcingCentre + new Vector3(0.9f, 0f, 0f), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        tube.AddComponent<HeldHint>().hand = hand.GameObject;
    }
}
