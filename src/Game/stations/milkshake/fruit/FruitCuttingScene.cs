/*
 * Builds the fruit-cutting scene in code and wires its objects together. Build opens the stage,
 * makes the Shaking_Main controller and its sounds, then the one knife that all three fruits
 * share, then a hidden set-up for each fruit, and last the grid whose buttons call Active_Fruit.
 * The order matters: the knife takes a sound from the controller, and each set-up takes the knife
 * and its hint hand. The set-ups hand back their root and cut stages, which the controller keeps
 * in two arrays of matching order. After that the swipe, drag and blade components carry the play.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;
using L = SprinkleStreet.Game.FruitCuttingLayout;

namespace SprinkleStreet.Game;

/// <summary>
/// "1_Shake_Making": the fruit grid over a cutting board. The chosen fruit comes onto the board: the apple loses
/// its stalk and then its peel, the banana its peel before it is laid down, the strawberry its leaves; then the knife
/// cuts it twice along the dotted bars and the next button takes the pieces to the blender.
/// </summary>
public static class FruitCuttingScene
{
    public const string Name = "1_Shake_Making";

    /// <summary>The fruits of the grid, in its order (the order board's milkshake mains follow it).</summary>
    public static IReadOnlyList<string> Fruits => FruitPictures.Fruits;

    /// <summary>The set-up of each fruit of the grid, in its order.</summary>
    public static readonly string[] SetupNames = ["Apple_Setup", "Banana_Setup", "Berry_Setup"];

    /// <summary>
    /// Build passes these names to MilkshakeStation.Opening, so a picture newly drawn below should
    /// be added here too. The numbered peel names come from the same FruitPictures counts that the
    /// Apple and Banana loops use, which keeps the two in step.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        StationKit.Pictures.Concat(FruitPictures.Fruits.Select(f => f == "apple" ? "fruit_apple" : "fruit_" + f))
            .Concat(Enumerable.Range(1, FruitPictures.ApplePeels).Select(i => $"apple_peel_{i}"))
            .Concat(Enumerable.Range(1, FruitPictures.BananaPeels).Select(i => $"banana_peel_{i}"))
            .Concat([
                "cake_choice_backdrop", "fruit_board", "fruit_knife", "cupcake_mark", "cupcake_mark_done", "cake_option_cell", "cake_option_glow",
                "cake_grid_button", "apple_peeled", "apple_stalk", "apple_halves", "apple_pieces", "banana_peeled", "banana_lying", "banana_halves",
                "banana_pieces", "strawberry_whole", "strawberry_leaves", "strawberry_halves", "strawberry_pieces",
            ]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (stage, canvas) = StationKit.Open(MilkshakeStation.Opening(Pictures, "cake_choice_backdrop"));
        SoundManagerOwnPrefab.Create();
        var main = new GameObject("Shaking_Main").AddComponent<Shaking_Main>();
        main.swipe_out_the_cover = StationStage.SoundObject(stage, "swipe_out_the_cover", "ding").GameObject;
        // Must be set before Knife is called, because Knife copies this reference into the blade's
        // cutting sound.
        main.filling_s = StationStage.SoundObject(stage, "filling_s", "pop").GameObject;
        StationStage.Picture(stage, "Board", "fruit_board", L.Board, 1);

        var (knife, knifeHand) = Knife(stage, canvas, main);
        var apple = Apple(stage, knife, knifeHand);
        var banana = Banana(stage, canvas, knife, knifeHand);
        var berry = Berry(stage, knife, knifeHand);
        // Both arrays run apple, banana, strawberry, like SetupNames, and the grid's buttons pass
        // numbers counted in fruit order. Reorder them all together, or a button brings the wrong
        // fruit or the wrong cut pictures.
        main.Active_Fruits = [apple.Root, banana.Root, berry.Root];
        main.CutStages = [apple.Cuts, banana.Cuts, berry.Cuts];

        Grid(canvas, main);
        main.Next_Btn = MilkshakeStation.NextButton(canvas, L.Next, BlenderScene.Name).GameObject;
    }

    private static (GameObject Knife, GameObject Hand) Knife(Transform stage, Transform canvas, Shaking_Main main)
    {
        var knife = StationStage.Picture(stage, "Knife_Main", "fruit_knife", L.KnifeRest, 45).GameObject;
        // The touch box is shifted 70 units left of the knife's centre, onto the blade, so the
        // blade rather than the handle meets the cut marks.
        StationStage.Box(knife, 110, 64, dx: L.Blade.X, dy: L.Blade.Y);
        knife.AddComponent<Rigidbody>().IsKinematic = true;
        // Cut points are measured from the fruit's centre, so L.Fruit is added to place them on
        // the stage. The first cut's seven points run from y 170 to -178, which becomes 160 to
        // -188; the second's stay at x -180 to 180 and move from y -20 to -30.
        var (bar1, pieces1) = MilkshakeStation.Bar(stage, "loading_bar_1", [.. L.Cut1.Select(p => p + L.Fruit)]);
        var (bar2, pieces2) = MilkshakeStation.Bar(stage, "loading_bar_2", [.. L.Cut2.Select(p => p + L.Fruit)]);
        var drag = knife.AddComponent<Drag_Main_Knife>();
        (drag.loading_bar_1, drag.loading_bar_2, drag.loading_bar_1_piece, drag.loading_bar_2_piece) = (bar1, bar2, pieces1, pieces2);
        var blade = knife.AddComponent<Knife_Coll_1>();
        blade._Game_Object = knife.Name;
        (blade.Bar_1, blade.Bar_2, blade.Bar_1_Pieces, blade.Bar_2_Pieces) = (bar1, bar2, pieces1, pieces2);
        blade.Cut_s = main.filling_s;
        // The hand glides from the resting blade at (400, -60) to the top of the first cut at (0,
        // 160). The 70 repeats the blade's offset, so change it together with L.Blade.
        var hand = HintHands.Glide(canvas, "Knife_Indication", from: new Vector2(L.KnifeRest.X - 70, L.KnifeRest.Y), to: new Vector2(L.Cut1[0].X, L.Cut1[0].Y + L.Fruit.Y), shown: false);
        blade.Hand = hand.GameObject;
        // Taking hold of the knife hides the hint.
        drag.ActionDownEvent += () => HintHands.Show(hand.GameObject, false);
        var confetti = StationStage.Particles(stage, "Level_Complete", ParticlePreset.Confetti, 0, 330);
        confetti.EmitBox = new Vector2(7f, 0.2f);
        confetti.Direction = -Vector2.UnitY;
        confetti.SortingOrder = 95;
        blade.Confetti = confetti;
        main.Knife = blade;
        // ShowKnife returns early when the knife is already active, so it has to start hidden or
        // its reveal and hint would be skipped.
        knife.SetActive(false);
        return (knife, hand.GameObject);
    }

    /// <summary>
    /// Cuts returns an unnamed tuple that is matched to these names by position. All three are
    /// GameObjects, so a swapped order would still compile and show the wrong stage.
    /// </summary>
    private readonly record struct Setup(GameObject Root, (GameObject Whole, GameObject Halves, GameObject Pieces) Cuts);

    /// <summary>
    /// The root comes back hidden and enlarged 1.25 times, so positions and sizes given to its
    /// children are in the fruit's own units, not the stage's.
    /// </summary>
    private static Transform SetupRoot(Transform stage, string name)
    {
        var root = StationStage.Place(stage, name, L.Fruit);
        root.Transform.LocalScale = new Vector3(L.FruitScale, L.FruitScale, 1);
        root.SetActive(false);
        return root.Transform;
    }

    // The whole (peeled) fruit, and its halves and pieces waiting for the knife.
    private static (GameObject, GameObject, GameObject) Cuts(Transform root, string fruit, string whole)
    {
        // The three stages share one place and drawing order, so only one should be active at a
        // time; the whole fruit is the one that starts active.
        var w = StationStage.Picture(root, "Whole_" + fruit, whole, 0, 0, 5).GameObject;
        var halves = StationStage.Picture(root, "Halves_" + fruit, fruit + "_halves", 0, 0, 5).GameObject;
        halves.SetActive(false);
        var pieces = StationStage.Picture(root, "Pieces_" + fruit, fruit + "_pieces", 0, 0, 5).GameObject;
        pieces.SetActive(false);
        return (w, halves, pieces);
    }

    private static GameObject Sound(Transform root, string clip) => StationStage.SoundObject(root, clip + "_s", clip).GameObject;

    // World hands stand at the stage's scale, not inside the enlarged fruit; the set-up shows its first one.
    private static GameObject Hand(string name, Vector3 onFruit) =>
        StationStage.Hand(name, L.Fruit.X + (onFruit.X * L.FruitScale), L.Fruit.Y + (onFruit.Y * L.FruitScale)).GameObject;

    private static Setup Apple(Transform stage, GameObject knife, GameObject knifeHand)
    {
        var root = SetupRoot(stage, SetupNames[0]);
        var controller = root.GameObject.AddComponent<Apple_Cutting_Main>();
        controller.Knife_Main = knife;
        controller.Knife_Indication = knifeHand;
        var cuts = Cuts(root, "apple", "apple_peeled");
        var peelSound = Sound(root, "swoosh");
        var covers = new List<GameObject>();
        // The peel pictures all sit at the fruit's centre, so each touch box is moved over its own
        // piece instead. The loop indexes this list by peel number, so ApplePeels must not exceed
        // its four entries.
        var spots = new[] { new Vector3(-50, 30, 0), new Vector3(50, 30, 0), new Vector3(-50, -55, 0), new Vector3(50, -55, 0) };
        for (var i = 0; i < FruitPictures.ApplePeels; i++)
        {
            var peel = StationStage.Picture(root, $"Apple_Peel_{i + 1}", $"apple_peel_{i + 1}", 0, 0, 6 + i).GameObject;
            // The boxes start disabled so that the peel cannot be swiped before the stalk;
            // Apple_Flower_Swipe enables them 0.7 seconds after its own swipe.
            StationStage.Box(peel, 96, 84, enabled: false, dx: spots[i].X, dy: spots[i].Y);
            peel.AddComponent<Apple_Cover_Swipe>().Swipe_Apple_s = peelSound;
            covers.Add(peel);
        }

        var stalk = StationStage.Picture(root, "Apple_Stalk", "apple_stalk", 0, 0, 12).GameObject;
        StationStage.Box(stalk, 100, 84, dx: 34, dy: 86);
        var swipe = stalk.AddComponent<Apple_Flower_Swipe>();
        // The stalk needs the finished list of peel pieces to unlock them, which is why it is
        // built after the loop.
        swipe.Apple_Cover = [.. covers];
        swipe.Swipe_s = peelSound;
        swipe.Anim_Object = Flying(root, "Apple_Stalk_Anim", "apple_stalk");
        // Hand scales the offset by the fruit's 1.25 and adds the fruit's place: (40, 90) becomes
        // (50, 102.5) on the stage.
        swipe.Hand = Hand("Apple_Flower_Ind", new Vector3(40, 90, 0));
        controller.Apple_Flower_Ind = swipe.Hand;
        // The stalk's hand doubles as the set-up's first hand, so FruitSetup shows it when the
        // set-up starts and the stalk's swipe hides it.
        controller.FirstHand = swipe.Hand;
        controller.Apple_Cover_Indication = Hand("Apple_Cover_Indication", new Vector3(-50, 30, 0));
        return new Setup(root.GameObject, cuts);
    }

    private static Setup Banana(Transform stage, Transform canvas, GameObject knife, GameObject knifeHand)
    {
        var root = SetupRoot(stage, SetupNames[1]);
        var controller = root.GameObject.AddComponent<Banana_Main>();
        // Drag_knife writes through to Knife_Main, so the shared ShowKnife works for the banana as
        // well.
        controller.Drag_knife = knife;
        controller.Knife_Indication = knifeHand;
        // The peeled banana and its strips hang under one parent, so Banana_Stand_Btn can hide the
        // standing fruit in a single step.
        var stand = StationStage.Place(root, "Stand_Banana", Vector3.Zero);
        StationStage.Picture(stand.Transform, "Banana_Peeled", "banana_peeled", 0, 0, 5);
        var jump = Sound(root, "swoosh");
        // Strip centres and, below, box widths, both indexed by peel number, so BananaPeels must
        // not exceed three. The left box spans -76 to -12 and the middle one -26 to 26, so
        // neighbours overlap by 14 units.
        var spots = new[] { -44f, 0f, 44f };
        var widths = new[] { 64f, 52f, 64f };
        for (var i = 0; i < FruitPictures.BananaPeels; i++)
        {
            // The middle strip is drawn at 8, above its neighbours at 7, and all of them above the
            // peeled fruit at 5.
            var peel = StationStage.Picture(stand.Transform, $"Banana_Peel_{i + 1}", $"banana_peel_{i + 1}", 0, 0, i == 1 ? 8 : 7).GameObject;
            StationStage.Box(peel, widths[i], 190, dx: spots[i], dy: -5);
            var swipe = peel.AddComponent<Banana_Cover_Swipee>();
            swipe.jump_s = jump;
            // The flying copy hangs on the root rather than the stand, so hiding the stand does
            // not hide it.
            swipe.Anim_Object = Flying(root, $"Banana_Peel_Anim_{i + 1}", $"banana_peel_{i + 1}");
        }

        controller.Stand_Banana = stand;
        var lying = StationStage.Place(root, "Rotate_Banana", Vector3.Zero);
        lying.SetActive(false);
        controller.Rotate_Banana = lying;
        // The cut stages belong to the lying banana. Its whole picture is active from the start
        // but stays unseen until the parent is switched on.
        var cuts = Cuts(lying.Transform, "banana", "banana_lying");
        controller.H_Banana_Cover = Hand("H_Banana_Cover", new Vector3(0, 20, 0));
        controller.FirstHand = controller.H_Banana_Cover;
        var button = SceneKit.Button(canvas, "Banana_Btn", "cake_grid_button", L.BananaButton, controller.Banana_Stand_Btn, new Vector2(170, 170));
        MilkshakeStation.Still(button.Transform, "Banana_Icon", "banana_lying", Vector2.Zero, new Vector2(150, 150));
        // Hidden until the third strip is off, when PeelDone reveals it; pressing it lays the
        // banana down and brings the knife.
        button.GameObject.SetActive(false);
        controller.Banana_Btn = button.GameObject;
        var hand = HintHands.OnCanvas(canvas, "H_Banana_Btn", L.BananaButton + new Vector2(20, -40), shown: false);
        controller.H_Banana_Btn = hand.GameObject;
        return new Setup(root.GameObject, cuts);
    }

    private static Setup Berry(Transform stage, GameObject knife, GameObject knifeHand)
    {
        var root = SetupRoot(stage, SetupNames[2]);
        var controller = root.GameObject.AddComponent<Berry_Cutting_Main>();
        controller.Knife_Main = knife;
        controller.Knife_Indication = knifeHand;
        var cuts = Cuts(root, "strawberry", "strawberry_whole");
        var leaves = StationStage.Picture(root, "Berry_Leaves", "strawberry_leaves", 0, 0, 8).GameObject;
        // The box is raised 64 units to cover the leaves at the top of the picture, and the hand
        // below uses the same offset. It is enabled from the start because the leaves are the
        // first thing to swipe.
        StationStage.Box(leaves, 130, 96, dy: 64);
        var swipe = leaves.AddComponent<Berry_Flower_Swipe>();
        swipe.Swipe_s = Sound(root, "swoosh");
        swipe.Anim_Object = Flying(root, "Berry_Leaves_Anim", "strawberry_leaves");
        swipe.Hand = Hand("Berry_Hand", new Vector3(0, 64, 0));
        controller.Flower_Ind = swipe.Hand;
        controller.FirstHand = swipe.Hand;
        return new Setup(root.GameObject, cuts);
    }

    // The stand-in that flies off when a piece is swiped.
    private static GameObject Flying(Transform root, string name, string picture)
    {
        // Order 20 draws the flying copy over the fruit, its peel and the stalk, whose orders go
        // up to 12.
        var anim = StationStage.Picture(root, name, picture, 0, 0, 20).GameObject;
        anim.SetActive(false);
        return anim;
    }

    private static void Grid(Transform canvas, Shaking_Main main)
    {
        var grid = SceneKit.Group(canvas, "Fruit_Grid");
        main.Fruit_Grid = grid;
        for (var i = 0; i < FruitPictures.Fruits.Length; i++)
        {
            // The click handler below captures n, which is new on each pass. Capturing i instead
            // would give every button the loop's final value.
            var n = i + 1;
            var at = L.FruitButtons[i];
            // The glow is 40 units larger than its button, 270 against 230, so a rim of 20 shows
            // on each side. Glows are added in button order, so BtnGlow[0] belongs to button 1.
            var glow = MilkshakeStation.Still(grid.Transform, $"Fruit_Glow_{n}", "cake_option_glow", at, L.FruitButtonSize + new Vector2(40, 40));
            glow.GameObject.SetActive(false);
            main.BtnGlow.Add(glow.GameObject);
            var button = SceneKit.Button(grid.Transform, $"Fruit_{n}", "cake_option_cell", at, () => main.Active_Fruit(n), L.FruitButtonSize);
            MilkshakeStation.Still(button.Transform, "Fruit", "fruit_" + FruitPictures.Fruits[i], Vector2.Zero, new Vector2(180, 180));
        }

        // Being a child of the grid, the hand moves and hides with it. It points just below and
        // right of the first fruit, at (-250, -30).
        main.FuiteHand = HintHands.OnCanvas(grid.Transform, "FuiteHand", L.FruitButtons[0] + new Vector2(30, -50)).GameObject;
    }
}
