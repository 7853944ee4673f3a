using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The packing screen a station's last scene ends with. <see cref="Build"/> puts it into the scene hidden, under
/// an object named "Packing"; the station shows that object when its food is done. The player picks a box, folds
/// its doors over the food, gets the lid, picks a ribbon flower and swipes it on; the last next button loads the
/// finish scene.
/// </summary>
public static class PackingScreen
{
    public const string RootName = "Packing";

    /// <summary>The front of the open box on the table (world).</summary>
    public static readonly Vector3 BoxFront = new(0, -0.2f, 0);

    /// <summary>The open box is shown larger than the parcel, as the player works on it.</summary>
    public const float FoldingScale = 1.25f;

    /// <summary>Where the closed parcel stands while a box and a flower are chosen (world).</summary>
    public static readonly Vector3 ParcelSpot = new(-2.9f, 0.05f, 0);

    private const float ParcelScale = 0.95f;
    private const float Ppu = 100f;
    private static readonly Vector3 s_waiting = new(-0.15f, -0.75f, 0);
    private static readonly Vector3 s_floor = new(0, -0.55f, 0);

    // The grids' board and its 3 x 2 tiles, in canvas units.
    private static readonly Vector2 s_board = new(370, 45);
    private static readonly Vector2 s_boardSize = new(500, 420);
    // The next buttons stand high enough that they and the hand under them clear the ad banner: the box's
    // above the waiting food, so it never sits on the food's face, the others at the right, where the grid was.
    private static readonly Vector2 s_nextAboveFood = new(-15, 190);
    private static readonly Vector2 s_nextCorner = new(520, -95);

    // Sorting: the open box behind the food, the doors and lid over it, hands over everything.
    private const int BackdropOrder = -9;
    private const int BottomOrder = -5;
    private const int DoorOrder = 40;
    private const int LidOrder = 43;

    private const float SwipeSeconds = 1.1f;

    // The doors' hint hands run along the lower part of the box's front, under the food.
    private const float DoorHandY = -0.7f;
    private const int ParcelOrder = 30;
    private const int HandOrder = 60;

    /// <summary>
    /// What the packing screen shows: its grids offer every box and flower, but only the chosen box is folded and
    /// only the chosen flower's bands go on, so those pieces join the list once chosen (a choice is made a moment
    /// before they show, and the window makes the current scene's new pictures ready as it does the next scenes').
    /// </summary>
    public static IEnumerable<string> Pictures
    {
        get
        {
            var grids = Enumerable.Range(1, PackingPictures.Designs).SelectMany(n => new[] { $"parcel_box_{n}", $"pack_bow_{n}" })
                .Concat(["pack_tile", "pack_tile_glow", "pack_backdrop", "pack_panel", "hint_hand", "button_next"]);
            if (Packing_Controller.instance.Alive() is not { } packing)
            {
                return grids;
            }

            var box = packing.BoxChosen ? BoxPieces(packing.BoxCount + 1) : [];
            var band = packing.FlowerChosen ? [$"pack_band_{packing.Flowercount + 1}"] : Array.Empty<string>();
            return grids.Concat(box).Concat(band);
        }
    }

    /// <summary>Every picture the screen can show, whichever box and flower are chosen.</summary>
    public static IEnumerable<string> EveryDesign =>
        Enumerable.Range(1, PackingPictures.Designs).SelectMany(n => BoxPieces(n).Append($"pack_band_{n}")).Concat(Pictures).Distinct();

    /// <summary>The pieces the folding shows of box <paramref name="n"/> (numbered from 1).</summary>
    public static string[] BoxPieces(int n) =>
        [$"pack_bottom_{n}", $"pack_door_left_{n}", $"pack_door_right_{n}", $"pack_fold_left_{n}", $"pack_fold_right_{n}", $"pack_lid_{n}"];

    /// <summary>
    /// Builds the packing screen, hidden, under <paramref name="parent"/> (or at the scene's root) with an interface
    /// layer of its own that shows and hides with it. Returns the "Packing" object to show.
    /// </summary>
    public static GameObject Build(Transform? parent, PackingFood food)
    {
        ArgumentNullException.ThrowIfNull(food);
        // The other designs are painted ahead with the scene (SceneChain.PaintAlso), not on the frame that builds it.
        ArtLibrary.Preload(Pictures);
        var root = new GameObject(RootName, parent);
        root.SetActive(false);
        var canvasGo = SceneKit.Canvas("Packing_Canvas", order: 5);
        canvasGo.SetActive(false);
        var canvas = canvasGo.Transform;
        root.AddComponent<PackingScreenLayer>().Layer = canvasGo;

        Sprite("Packing_Backdrop", "pack_backdrop", root.Transform, Vector3.Zero, BackdropOrder);
        var sizes = root.AddComponent<Packing_SizeController>();
        sizes.MainPbject = food.Food;
        sizes.ItemScale = food.Scale;
        sizes.Main_ItemPos = Local(food.Food, food.WaitingAt ?? s_waiting);
        sizes.SprinkleObject = food.Sprinkles;
        sizes.Sprinklescale = food.SprinkleScale;
        sizes.AllItem = [.. food.Hide];

        var packing = root.AddComponent<Packing_Controller>();
        packing.MainObject = food.Food;
        packing.ObjectPos = Local(food.Food, food.InBoxAt ?? s_floor);
        packing.Complete = Effect(root.Transform, "Complete", ParticlePreset.Sparkles, ParcelSpot + new Vector3(0, 0.4f, 0));
        Effect(root.Transform, PackingPointer.StarsName, ParticlePreset.Stars, BoxFront + new Vector3(0, 0.6f, 0));

        Parcel(root.Transform, packing);
        Folding(root.Transform, packing);
        Grids(canvas, packing, food.Then);
        return root;
    }

    private static void Parcel(Transform root, Packing_Controller packing)
    {
        var asset = new GameObject("Box_Asset", root);
        asset.Transform.Position = ParcelSpot;
        asset.Transform.LocalScale = new Vector3(ParcelScale, ParcelScale, 1);
        packing.BoxAsset = asset;
        packing.box = Sprite("Box", "parcel_box_1", asset.Transform, Vector3.Zero, ParcelOrder, local: true);
        packing.box.Enabled = false;
        packing.boxSprite = Family("parcel_box");

        // The knot of the flower on the box sits where the parcel picture has it.
        var bowOnBox = new Vector3(0, ((PackingPictures.ParcelHeight / 2f) - PackingPictures.ParcelBowCentre.Y - ((PackingPictures.BowHeight / 2f) - PackingPictures.BowCentre.Y)) / Ppu, 0);
        packing.Decorate = Hidden(Sprite("Decorate", "pack_band_1", asset.Transform, Vector3.Zero, ParcelOrder + 1, local: true));
        packing.Flower2 = Hidden(Sprite("Flower_On_Box", "pack_bow_1", asset.Transform, bowOnBox, ParcelOrder + 2, local: true));
        packing.Flower2.Transform.LocalScale = Vector3.Zero;

        // The flower to swipe floats beside the box; a swipe puts it on.
        var waiting = new Vector3(3.0f, 0.35f, 0);
        packing.Flower1 = Hidden(Sprite("Flower", "pack_bow_1", asset.Transform, waiting, ParcelOrder + 3, local: true));
        var flowerGo = packing.Flower1.GameObject;
        flowerGo.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1);
        var area = flowerGo.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(1.8f, 1.6f);
        area.Enabled = false;
        flowerGo.AddComponent(new Flower_Controller { ScaleOutObject = packing.Flower2.GameObject });
        flowerGo.Transform.TweenScale(new Vector3(1.35f, 1.35f, 1), 0.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // Both bows are painted from the same ribbon lists; which list each slot reads is the controller's rule.
        packing.Decorate_Sprite = Family("pack_band");
        packing.Flower1_Sprite = Family("pack_bow");
        packing.Flower2_Sprite = Family("pack_bow");
        packing.Flowerhand = SwipeHand(asset.Transform, "Flower_Hand", waiting, bowOnBox);
        packing.Flowerhand.SetActive(false);
    }

    private static void Folding(Transform root, Packing_Controller packing)
    {
        var folding = new GameObject("Folding_Object", root);
        folding.Transform.Position = BoxFront;
        folding.Transform.LocalScale = new Vector3(FoldingScale, FoldingScale, 1);
        folding.SetActive(false);
        packing.Folding_Object = folding;
        packing.Bottom = Sprite("Bottom", "pack_bottom_1", folding.Transform, Vector3.Zero, BottomOrder, local: true);
        packing.BottomSprite = Family("pack_bottom");

        var lidRest = new Vector3(0, (PackingPictures.FrontHeight / 2 / Ppu) + 0.22f, 0);
        packing.top = Sprite("Top", "pack_lid_1", folding.Transform, lidRest, LidOrder, local: true);
        packing.top.GameObject.SetActive(false);
        packing.TopSprite = Family("pack_lid");

        var (left, leftFold) = Side(folding.Transform, packing, 0);
        var (right, rightFold) = Side(folding.Transform, packing, 1);
        packing.Left = left;
        packing.LeftFold = leftFold;
        packing.right = right;
        packing.rightFold = rightFold;
        packing.LeftSprite = Family("pack_door_left");
        packing.RightSprite = Family("pack_door_right");
        packing.LeftSpriteFold = Family("pack_fold_left");
        packing.RightSpriteFold = Family("pack_fold_right");
    }

    // One door: open beside the box, with its fold animation on a parent that swings it shut over the front.
    private static (SpriteRenderer Open, SpriteRenderer Shut) Side(Transform folding, Packing_Controller packing, int side)
    {
        var sign = side == 0 ? -1f : 1f;
        var edge = PackingPictures.FrontWidth / 2 / Ppu;
        var openX = sign * (edge + (PackingPictures.OpenDoorWidth / 2 / Ppu));
        var shutX = sign * edge / 2;
        var names = side == 0 ? ("Left", "Left_Fold", "Left_Side") : ("Right", "Right_Fold", "Right_Side");

        var hinge = new GameObject(names.Item3, folding);
        var open = Sprite(names.Item1, side == 0 ? "pack_door_left_1" : "pack_door_right_1", hinge.Transform, new Vector3(openX, 0, 0), DoorOrder, local: true);
        var shut = Sprite(names.Item2, side == 0 ? "pack_fold_left_1" : "pack_fold_right_1", hinge.Transform, new Vector3(shutX, 0, 0), DoorOrder + 1 + side, local: true);
        shut.GameObject.SetActive(false);

        var area = open.GameObject.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(1.3f, 2.5f);
        var swipe = open.GameObject.AddComponent(new Apple_Flower_SwipeBox { BoxCount = side, top = packing.top?.GameObject });

        // Half a swing closes the open door edge-on at the hinge; the other half opens the closed door over the front.
        var clip = new AnimationClip("door_fold", 0.5f)
            .SetCurve(names.Item1, AnimatedProperty.ScaleX, new Keyframe(0f, 1f), new Keyframe(0.25f, 0f))
            .SetCurve(names.Item1, AnimatedProperty.LocalPositionX, new Keyframe(0f, openX), new Keyframe(0.25f, sign * edge))
            .SetCurve(names.Item1, AnimatedProperty.LocalPositionY, new Keyframe(0f, 0f), new Keyframe(0.25f, 0f))
            .SetActiveKeys(names.Item1, (0f, true), (0.25f, false))
            .SetActiveKeys(names.Item2, (0f, false), (0.25f, true))
            .SetCurve(names.Item2, AnimatedProperty.ScaleX, new Keyframe(0f, 0f), new Keyframe(0.25f, 0f), new Keyframe(0.5f, 1f))
            .SetCurve(names.Item2, AnimatedProperty.LocalPositionX, new Keyframe(0f, sign * edge), new Keyframe(0.25f, sign * edge), new Keyframe(0.5f, shutX));
        var controller = new AnimatorController("door_" + side);
        controller.AddState("Fold", clip);
        controller.DefaultState = "Fold";
        var animator = hinge.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;
        swipe.Parntobject = animator;

        // The hand swipes from the door's outer half well over the box's front, long enough to read as a swipe
        // rather than a tap; it runs low on the front (y counts up), so it never hides the food, and the right
        // hand runs half a swipe behind the left, so the two never meet in the middle.
        swipe.hand = SwipeHand(hinge.Transform, names.Item1 + "_Hand", new Vector3(openX + (sign * 0.15f), DoorHandY, 0), new Vector3(sign * edge * 0.3f, DoorHandY, 0),
            mirrored: side == 1, delay: side * SwipeSeconds / 2);
        return (open, shut);
    }

    private static void Grids(Transform canvas, Packing_Controller packing, string then)
    {
        var boxGrid = Grid(canvas, "Box_Grid", "parcel_box", 0.34f, packing.OnClickBoxSelection, packing.BoxGlows);
        packing.boxbg = boxGrid;
        var flowerGrid = Grid(canvas, "Flower_Grid", "pack_bow", 0.62f, packing.OnClickFlowerFunction, packing.FlowersGlow);
        flowerGrid.SetActive(false);
        packing.Flowebg = flowerGrid;

        packing.GridHand = EconomyUi.HintHand(canvas, "Grid_Hand", Tile(0) + new Vector2(10, -10)).GameObject;

        packing.NextbtnBoxSelect = NextButton(canvas, "Next_Box", s_nextAboveFood, packing.NextbtnBoxSelectFunction);
        packing.NextbtnBoxDecorate = NextButton(canvas, "Next_Fold", s_nextCorner, packing.NextbtnBoxDecorateFunction);
        var finishGo = NextButton(canvas, "Next_Finish", s_nextCorner, null);
        var finish = finishGo.AddComponent<PackingFinishButton>();
        finish.SceneName = then;
        finishGo.GetComponent<Button>()!.AddListener(finish.OnClickNext);
        if (packing.Flower1?.GameObject.GetComponent<Flower_Controller>() is { } flower)
        {
            flower.nextbtn = finishGo;
            Celebrate(flower, packing);
        }
    }

    // Once the flower is on, the finished parcel steps to the middle of the table with a shower of confetti.
    private static void Celebrate(Flower_Controller flower, Packing_Controller packing)
    {
        var done = false;
        var confetti = Effect(packing.Transform, "Parcel_Confetti", ParticlePreset.Confetti, new Vector3(0, 2.2f, 0));
        flower.ActionMoveEvent += () =>
        {
            if (done || flower.count_bool || packing.BoxAsset.Alive() is not { } parcel)
            {
                return;
            }

            done = true;
            parcel.Transform.TweenMove(new Vector3(0, ParcelSpot.Y, 0), 0.8f).SetEase(Ease.OutBack).SetDelay(0.5f);
            parcel.Transform.TweenScale(new Vector3(1.1f, 1.1f, 1), 0.8f).SetEase(Ease.OutBack).SetDelay(0.5f);
            confetti.Play();
            Sound_Effect.Find()?.effect_SoundPlay();
        };
    }

    private static GameObject Grid(Transform canvas, string name, string family, float pictureScale, Action<int> choose, List<GameObject> glows)
    {
        var grid = SceneKit.Group(canvas, name, s_board);
        EconomyUi.Picture(grid.Transform, "Board", "pack_panel", Vector2.Zero, s_boardSize);
        for (var i = 0; i < PackingPictures.Designs; i++)
        {
            var number = i + 1;
            var tile = SceneKit.Button(grid.Transform, $"{name}_{number}", "pack_tile", Tile(i) - s_board, () => choose(number), new Vector2(140, 144));
            var picture = GameSprites.Get($"{family}_{number}");
            var size = picture.WorldSize * Ppu * pictureScale;
            EconomyUi.Picture(tile.Transform, "Picture", $"{family}_{number}", new Vector2(0, 4), size);
            var glow = EconomyUi.Picture(tile.Transform, "Glow", "pack_tile_glow", new Vector2(0, 2), new Vector2(170, 174));
            glow.Enabled = false;
            glows.Add(glow.GameObject);
            // The tiles breathe a little, one after another, so the grid asks to be touched.
            tile.Transform.TweenScale(new Vector3(1.05f, 1.05f, 1), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.25f);
        }

        return grid;
    }

    // Tile centres in canvas units: three across, two down.
    private static Vector2 Tile(int i) => s_board + new Vector2(((i % 3) - 1) * 150, i < 3 ? 78 : -82);

    private static GameObject NextButton(Transform canvas, string name, Vector2 at, Action? onClick) =>
        StationKit.NextButton(canvas, name, at, onClick, hand: NextHand.BelowRight, handName: "Hand").GameObject;

    // A hand that slides from one point to another over and over, showing the swipe to make (local points).
    private static GameObject SwipeHand(Transform parent, string name, Vector3 from, Vector3 to, bool mirrored = false, float delay = 0f)
    {
        // The picture's fingertip sits at the hand's point.
        var tip = (ArtAnchors.HintHandTip - new Vector2(90, 112)) / Ppu * 0.6f;
        var lift = new Vector3(mirrored ? tip.X : -tip.X, tip.Y, 0);
        var hand = Sprite(name, "hint_hand", parent, from + lift, HandOrder, local: true);
        hand.FlipX = mirrored;
        hand.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        hand.Transform.TweenLocalMove(to + lift, SwipeSeconds).SetEase(Ease.InOutSine).SetDelay(delay).SetLoops(-1, LoopType.Restart);
        return hand.GameObject;
    }

    private static SpriteRenderer Sprite(string name, string picture, Transform parent, Vector3 at, int order, bool local = false)
    {
        var go = new GameObject(name, parent);
        if (local)
        {
            go.Transform.LocalPosition = at;
        }
        else
        {
            go.Transform.Position = at;
        }

        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = GameSprites.Get(picture);
        sr.SortingOrder = order;
        return sr;
    }

    private static SpriteRenderer Hidden(SpriteRenderer sr)
    {
        sr.GameObject.SetActive(false);
        return sr;
    }

    private static ParticleSystem Effect(Transform root, string name, ParticlePreset preset, Vector3 at)
    {
        var go = new GameObject(name, root);
        go.Transform.Position = at;
        var effect = go.AddComponent(ParticleSystem.FromPreset(preset));
        effect.PlayOnAwake = false;
        effect.SortingOrder = HandOrder - 1;
        return effect;
    }

    private static List<Sprite> Family(string prefix) =>
        [.. Enumerable.Range(1, PackingPictures.Designs).Select(n => GameSprites.Get($"{prefix}_{n}"))];

    // A world point as a local position under the food's parent, so the food's own tweens land there.
    private static Vector3 Local(GameObject? food, Vector3 world) =>
        food?.Transform.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
}
