using System.Numerics;
using SprinkleStreet.Engine;
using L = SprinkleStreet.Game.CreamingCakeLayout;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The scene "creaming_cake": the baked cake on a plate on the kitchen counter, a bowl of its cream and the palette
/// knife beside it. Held over the cake, the knife spreads the cream where the finger goes; after 50 strokes the cake
/// is all creamed and the next button leads to the decoration.
/// </summary>
public static class CreamingCakeScene
{
    public const string Name = "creaming_cake";

    // The cream is drawn over the baked cake and under nothing else of the scene.
    private const int BakedOrder = 1;
    private const int CreamOrder = 3;

    /// <summary>Each stamp is a round dab of cream this wide (world units).</summary>
    public const float StrokeWidth = 0.95f;

    public static IEnumerable<string> Pictures =>
        Enumerable.Range(1, CakePictures.Count).SelectMany(i => new[] { $"cake_{i}_baked", $"cake_{i}_creamed", $"cake_knife_{i}", $"cake_cream_bowl_{i}" })
            .Concat(["cake_kitchen", "cake_tray_1", "cake_bake_shelf", "cake_bake_crock"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (_, canvas) = StationKit.Open(CakeKitchen.Opening(Pictures, keepWidthInView: false));
        SceneKit.Sprite("Baking_Shelf", "cake_bake_shelf", L.Shelf, order: -10);
        SceneKit.Sprite("Utensil_Crock", "cake_bake_crock", L.Crock, order: -8);
        var plate = SceneKit.Sprite("Plate", "cake_tray_1", L.Plate, order: 0);
        plate.Sprite = GameSprites.Get("cake_tray_1", 120f);

        var creaming = new GameObject("Creaming_Cake").AddComponent<creaming_cake>();
        creaming.baked_cake_sprites = Sprites(i => $"cake_{i}_baked");
        creaming.creemed_cake_sprits = Sprites(i => $"cake_{i}_creamed");
        creaming.knif_sprites = Sprites(i => $"cake_knife_{i}", 130f);
        creaming.careem_sprits = Sprites(i => $"cake_cream_bowl_{i}", 120f);

        // The cake: the baked sponge, the cream on it that shows only under the stamps, and the area the knife paints over.
        var cake = SceneKit.Sprite("Cake", "cake_1_baked", L.Cake, order: BakedOrder);
        creaming.baked_cake = cake;
        var cream = PaintingKit.Cream(cake.Transform, "Creamed_Cake", GameSprites.Get("cake_1_creamed"), CreamOrder);
        creaming.creemed_cake = cream;
        PaintingKit.FoodArea(cake.GameObject, CakeShape.Outline());
        var stroke = cake.GameObject.AddComponent<AudioSource>();
        stroke.Clip = SoundLibrary.Get("swoosh");
        var painting = cake.GameObject.AddComponent<cake_MaskDetect>();
        var stamps = new GameObject("Stamps");
        painting.prefa = PaintingKit.StampTemplate(StrokeWidth, PaintingKit.StampScale, CreamOrder);
        painting.ParentObj = stamps;
        painting.creem = cream;

        var bowl = SceneKit.Sprite("Cream_Bowl", "cake_cream_bowl_1", L.Bowl, order: 4);
        creaming.creem = bowl;
        painting.cup = bowl.GameObject;

        var knife = SceneKit.Sprite("Knife", "cake_knife_1", L.Knife, order: 50);
        knife.Sprite = GameSprites.Get("cake_knife_1", 130f);
        knife.Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        knife.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(2.9f, 0.9f);
        knife.GameObject.AddComponent<cake_Drag>();
        var tool = knife.GameObject.AddComponent<cake_knife>();
        creaming.knif = knife;
        painting.tool = knife.GameObject;
        painting.knifeObj = knife.GameObject;

        // Hints: pick up the knife (shown again whenever it is let go), and spread it over the cake.
        var knifeHand = HintHands.InWorld(null, "Knife_Hand", L.KnifeHand);
        tool.hand = knifeHand.GameObject;
        painting.hand = knifeHand.GameObject;
        var spreadHand = SpreadHint();
        tool.Hand2 = spreadHand.GameObject;

        var win = new GameObject("Win_Confetti");
        var confetti = DecorationTableParts.Confetti(win, L.Confetti, 5f);
        painting.winParticle = confetti;
        painting.Winsound = EconomyUi.Sound(win, "sparkle");
        painting.Winsound1 = EconomyUi.Sound(win, "fanfare");

        var next = StationKit.NextButton(canvas, "Next_btn", L.Next, () =>
        {
            StationFlow.PlayClick();
            tool.Next_func();
        });
        var nextHand = HintHands.OnCanvas(next.Transform, "Next_Hand", new Vector2(20, -30), 100f);
        nextHand.GameObject.SetActive(true);
        painting.Next_btn = next.GameObject;
    }

    private static List<Sprite> Sprites(Func<int, string> name, float pixelsPerUnit = 100f) =>
        Enumerable.Range(1, CakePictures.Count).Select(i => GameSprites.Get(name(i), pixelsPerUnit)).ToList();

    /// <summary>A hand gliding to and fro across the cake's top: "spread it here".</summary>
    private static SpriteRenderer SpreadHint()
    {
        var hand = HintHands.InWorld(null, "Spread_Hand", L.SpreadFrom);
        Tweens.Kill(hand.Transform);
        hand.Transform.TweenMove(L.SpreadTo, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        return hand;
    }
}
