using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// "Fries_Box", the fries cart's corner of the street: pull sticks out of the fryer basket and drop them into the
/// big red box. Undo takes the newest back out, home goes back to the street, and a full box earns a cheer.
/// </summary>
public static class FriesBoxScene
{
    public const string Name = "Fries_Box";
    public const string BoxName = "Fries_Box";
    public const string AreaName = "Fries_Box_Area";
    public const string StickName = "Fries_Stick";

    public static readonly Vector3 DispenserAt = new(-3.6f, -0.2f, 0);
    public static readonly Vector3 BoxAt = new(2.6f, -0.75f, 0);

    public static IEnumerable<string> Pictures =>
    [
        "fries_kitchen", "fries_dispenser", "fries_stick", "fries_box_back", "fries_box_front", "button_home", "button_undo",
        "pill_green", "pill_blue", "hint_hand", "sparkle", "tick",
    ];

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (_, canvas) = StationKit.Open(new StationOpening
        {
            Pictures = Pictures,
            Backdrop = "fries_kitchen",
            BackdropName = "Backdrop",
            BackdropSortingOrder = -10,
            Background = Color.FromHex("#FFF1D6"),
            KeepWidthInView = false,
        });

        var box = SceneKit.Sprite(BoxName, "fries_box_back", BoxAt, order: 2).GameObject;
        var front = SceneKit.Sprite("Box_Front", "fries_box_front", Vector3.Zero, box.Transform, order: 30);
        front.Transform.LocalPosition = new Vector3(0, -0.45f, 0);
        var area = new GameObject(AreaName, box.Transform);
        area.Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        area.AddComponent<BoxCollider2D>().Size = new Vector2(3.3f, 2.9f);
        area.AddComponent<FriesBox_Trigger>();

        var dispenser = SceneKit.Sprite(items_Generator.DispenserName, "fries_dispenser", DispenserAt, order: 4).GameObject;
        dispenser.AddComponent<BoxCollider2D>().Size = new Vector2(2.8f, 3.0f);
        dispenser.Transform.TweenScale(new Vector3(1.03f, 0.98f, 1), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var generator = dispenser.AddComponent<items_Generator>();
        generator.Fries_Box_Parent = box;
        generator.prefabe_object = new Prefab(StickName, Stick);

        var sparkle = new GameObject("Kept_Sparkle").AddComponent(ParticleSystem.FromPreset(ParticlePreset.Sparkles));
        sparkle.PlayOnAwake = false;
        sparkle.SortingOrder = 60;
        var confetti = new GameObject("Finish_Confetti");
        confetti.Transform.Position = BoxAt + new Vector3(0, 1.6f, 0);
        var burst = confetti.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Confetti));
        burst.PlayOnAwake = false;
        burst.SortingOrder = 60;
        burst.EmitBox = new Vector2(3.5f, 0.5f);
        var stars = new GameObject("Finish_Stars", confetti.Transform).AddComponent(ParticleSystem.FromPreset(ParticlePreset.Stars));
        stars.PlayOnAwake = false;
        stars.SortingOrder = 61;

        var controller = new GameObject("FriesBox_Controller", canvas).AddComponent<FriesBox_Controller>();
        controller.generator = generator;
        controller.keptSparkle = sparkle;
        controller.finishConfetti = burst;
        controller.finishStars = stars;

        SceneKit.Button(canvas, "Undo_Btn", "button_undo", new Vector2(560, 272), controller.OnClickUndo);
        Progress(canvas, controller);

        // In the middle under the row of sticks it ends, clear of the ad banner, with its hand on screen.
        var done = EconomyUi.Pill(canvas, "Done_Btn", "pill_green", "Done!", new Vector2(0, 160), controller.OnClickDone, new Vector2(260, 100));
        SceneKit.Mark(done, "tick");
        EconomyUi.HintHand(done.Transform, "Done_Hand", new Vector2(70, -20));
        controller.DoneBtn = done.GameObject;

        var yummy = SceneKit.Label(canvas, "Yummy_Text", "Yummy!", new Vector2(260, 205), 96, new Vector2(520, 130));
        yummy.Color = Color.White;
        yummy.OutlineColor = Palette.Darken(Palette.HotPink, 0.5f);
        yummy.OutlineWidth = 8;
        yummy.RaycastTarget = false;
        controller.Yummy = yummy.GameObject;
        controller.Hand = DragHand(canvas);
    }

    // One stick from the basket: a sprite with an area the box can feel, on a body so the two areas meet.
    private static GameObject Stick(Transform? parent)
    {
        var go = new GameObject(StickName, parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = GameSprites.Get("fries_stick");
        sr.SortingOrder = 50;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.34f, 1.7f);
        go.AddComponent<Rigidbody2D>();
        return go;
    }

    // A row of little sticks under the top edge that fills as the box does, so a child sees how many are still to go.
    private static void Progress(Transform canvas, FriesBox_Controller controller)
    {
        var row = SceneKit.Group(canvas, "Fries_Progress", new Vector2(0, 286));
        var plaque = SceneKit.Image(row.Transform, "Progress_Plaque", "pill_blue", Vector2.Zero, new Vector2(430, 112));
        plaque.RaycastTarget = false;
        for (var i = 0; i < FriesBox_Controller.EnoughSticks; i++)
        {
            var stick = EconomyUi.Picture(row.Transform, $"Progress_Stick_{i + 1}", "fries_stick", new Vector2(-150 + (i * 60), 6), new Vector2(26, 96));
            stick.Transform.LocalEulerAngles = new Vector3(0, 0, i % 2 == 0 ? -8 : 8);
            controller.progressSticks.Add(stick);
        }
    }

    // The hint: a hand that carries an invisible stick from the basket to the box, again and again.
    private static GameObject DragHand(Transform canvas)
    {
        var from = new Vector2(DispenserAt.X * 100 + 40, (DispenserAt.Y * 100) - 40);
        var to = new Vector2(BoxAt.X * 100 + 40, (BoxAt.Y * 100) + 80);
        var hand = EconomyUi.Picture(canvas, "Fries_Hand", "hint_hand", from, new Vector2(120, 150));
        var carried = EconomyUi.Picture(hand.Transform, "Hand_Stick", "fries_stick", new Vector2(-40, 60), new Vector2(34, 130));
        carried.Color = Color.White.WithAlpha(0.75f);
        hand.Transform.SetAsLastSibling();
        hand.Transform.TweenLocalMove(new Vector3(to, 0), 1.4f).SetEase(Ease.InOutSine).SetDelay(0.4f).SetLoops(-1, LoopType.Restart);
        return hand.GameObject;
    }
}
