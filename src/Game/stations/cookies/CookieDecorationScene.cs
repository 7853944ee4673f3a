/*
 * Builds the decoration step around one cookies_decoration_controler, which stays switched off
 * until its sprites, sprinkle templates, grids and hands are in place. What belongs to the cookie
 * hangs under one food object, so the packing screen can take it as a whole. Tabs call the
 * controller with a tab index and option cells call it with an index within their board, so the
 * order of the lists here is what ties a button to its picture, its glow and its effect.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The decoration scene "7-cookies_decoration": the creamed cookie on the counter, three tabs on the left
/// (sprinkles, candies, plates), the chosen tab's options on a board on the right, undo for the sprinkles, a help
/// card at the start, and the packing that the next button brings.
/// </summary>
public static class CookieDecorationScene
{
    public const string Name = "7-cookies_decoration";

    public static readonly Vector3 CookieSpot = CookieDecorationLayout.Cookie;

    /// <summary>The sprinkle kinds of the cookie (entries of the shared sprinkle table) and their jars.</summary>
    private static readonly int[] s_sprinkles = [0, 2, 3, 4];

    /// <summary>
    /// The order is a contract: a tab's position is the index given to Grid_selection, and Options
    /// adds its boards in the same order, sprinkles, candies, plates.
    /// </summary>
    private static readonly string[] s_tabIcons = ["cake_sprinkle_jar_1", "cookie_candy_heart", "cookie_plate_2"];

    /// <summary>
    /// The food's scale for the packing screen, applied to width and height while depth stays 1.
    /// </summary>
    public const float PackedScale = 0.55f;

    /// <summary>
    /// Sprinkle kinds count from 0 and jars from 1, so kinds 0, 2, 3 and 4 use jars 1, 3, 4 and 5.
    /// Distinct is there because kinds may share a piece picture.
    /// </summary>
    public static IEnumerable<string> Pictures => CookieKitchen.Pictures
        .Concat(Enumerable.Range(1, CookiePictures.Creams.Length).Select(n => $"cookie_cream_{n}"))
        .Concat(Enumerable.Range(1, CookiePictures.Plates).Select(n => $"cookie_plate_{n}"))
        .Concat(s_sprinkles.Select(i => $"cake_sprinkle_jar_{i + 1}"))
        .Concat(s_sprinkles.Select(i => CakeDecorationPictures.Sprinkles[i].Piece).Distinct())
        .Concat(OrderMenu.Decorations(7)).Concat(PackingScreen.Pictures)
        .Concat(["cookie_big", "cake_grid_button", "cake_grid_glow", "cake_option_cell", "cake_option_glow", "cake_option_panel", "cake_undo", "panel_popup", "button_close"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArtLibrary.Preload(Pictures);
        CookieKitchen.Room();

        // The parent of all that gets packed. Positions below are relative to it: the plate's (0,
        // -1.05) comes out at (-1.1, -1.3) in the world.
        var food = new GameObject("Decorated_Cookie");
        food.Transform.Position = CookieSpot;
        var plate = CookieKitchen.Picture("first_plate", "cookie_plate_1", CookieDecorationLayout.Plate.X, CookieDecorationLayout.Plate.Y, -4, food.Transform, 0.85f);
        // A picture name is given to create the renderer, then the sprite is cleared, so no plate
        // shows until one is set. The dropping plate below is treated the same way.
        plate.Sprite = null;
        var dropping = CookieKitchen.Picture("plate", "cookie_plate_1", CookieDecorationLayout.Plate.X, CookieDecorationLayout.Plate.Y, -3, food.Transform, 0.85f);
        dropping.Sprite = null;
        // The plate falls from y 0.2 to its resting -1.05 in 0.45 seconds and fades in over the
        // first 0.3; the remaining 0.15 seconds hold it still. The last key uses the layout's
        // value, so moving the plate there moves the landing as well.
        var drop = new AnimationClip("plate_drop", 0.6f)
            .SetCurve("", AnimatedProperty.LocalPositionY, new Keyframe(0, 0.2f), new Keyframe(0.45f, CookieDecorationLayout.Plate.Y))
            .SetCurve("", AnimatedProperty.ColorA, new Keyframe(0, 0), new Keyframe(0.3f, 1));
        CookieKitchen.Animate(dropping.GameObject, "Drop", drop);
        CookieKitchen.Picture("Cookie", "cookie_big", 0f, 0f, -2, food.Transform);
        var cream = CookieKitchen.Picture("creem", "cookie_cream_1", 0f, 0f, -1, food.Transform);
        var sprinkles = new GameObject("Sprinkleobject", food.Transform);
        var candy = CookieKitchen.Picture("deco", OrderMenu.Decorations(7)[0], 0.1f, 0.2f, 150, food.Transform);
        // The renderer already has the first candy's sprite, so it is switched off to keep the
        // cookie bare until a candy is chosen.
        candy.Enabled = false;

        // The controller has its own object at the cookie's place, not under the food, so it is
        // not part of what the packing screen takes.
        var root = new GameObject("cookies_decoration_controler");
        root.Transform.Position = CookieSpot;
        // Kept off until the last line of Build, so that the controller does not run before its
        // fields, and above all the packing object, are filled.
        root.SetActive(false);
        var c = root.AddComponent<cookies_decoration_controler>();
        CookieKitchen.Box(root, 3.4f, 3.3f, enabled: false);
        c.first_plate = plate;
        c.plate = dropping;
        c.creem = cream;
        c.deco = candy;
        c.Sprinkleobject = sprinkles;
        c.creem_sprites = [.. Enumerable.Range(1, CookiePictures.Creams.Length).Select(n => GameSprites.Get($"cookie_cream_{n}"))];
        c.deco_sprites = [.. OrderMenu.Decorations(7).Select(n => GameSprites.Get(n))];
        c.plate_sprits = [.. Enumerable.Range(1, CookiePictures.Plates).Select(n => GameSprites.Get($"cookie_plate_{n}"))];
        // Templates are added in the order of s_sprinkles, so the list is indexed by position and
        // not by kind: kind 2 is entry 1, the same number its jar button passes.
        foreach (var kind in s_sprinkles)
        {
            var (piece, colors) = CakeDecorationPictures.Sprinkles[kind];
            var template = new GameObject($"Sprinkle_Template_{kind}", food.Transform);
            // The template holds a recipe and no particles of its own. Each run of the recipe
            // builds a new burst under the parent it is given, with this pass's piece and colors.
            template.AddComponent<TemplateCopy>().Recipe = parent =>
            {
                var go = new GameObject("Sprinkles", parent);
                SprinkleBurst.Setup(go.AddComponent<ParticleSystem>(), piece, colors, 3);
                return go;
            };
            template.SetActive(false);
            c.Particles.Add(template);
        }

        c.hand = HintHands.InWorld(null, "hand", CookieSpot + new Vector3(0.3f, 0.3f, 0f), shown: false).GameObject;
        c.paritcle = CookieKitchen.Particles("Celebration", ParticlePreset.Sparkles, CookieSpot + new Vector3(0f, 0.5f, 0f));
        c.first_sprinkle_voiceover = CookieKitchen.SoundObject("first_sprinkle_voiceover", "sparkle");
        c.first_candy_voiceOver = CookieKitchen.SoundObject("first_candy_voiceOver", "sparkle");
        c.first_plate_voiceOver = CookieKitchen.SoundObject("first_plate_voiceOver", "sparkle");

        var canvas = SceneKit.Canvas("Canvas").Transform;
        StationHome.Place();
        StationRecipeHint.Place(StationRecipeHint.BesideHome(StationHome.Corner));
        // Tabs and Options create HandMain and RightGridHand, so both must run before
        // HintTurns.Take below, which is passed the values these fields have at that moment.
        Tabs(canvas, c);
        Options(canvas, c);
        SceneKit.Button(canvas, "Undo_Btn", "cake_undo", CookieDecorationLayout.Undo, c.destbine, new Vector2(110, 110));
        var next = StationKit.NextButton(canvas, "nextbtn", CookieDecorationLayout.Next, c.OnClickNextObject);
        var nextHand = HintHands.OnCanvas(next.Transform, "Next_Hand", new Vector2(-20, -30), 100f);
        // The hand lies over the button it points at and would otherwise take its presses.
        nextHand.RaycastTarget = false;
        c.nextbtn = next.GameObject;
        Help(canvas, c);

        // A choice often brings a hand while the last one's is still up: the newest step points first, the next
        // button waits for the grids' hint, and the tabs' hint waits for everything.
        HintTurns.Take(c.hand, c.RightGridHand, nextHand.GameObject, c.HandMain);

        // The canvas, the hint hand and the celebration are handed over for hiding, because they
        // stand outside the food and would otherwise stay in view around the box.
        c.PackingObject = PackingScreen.Build(null, new PackingFood
        {
            Food = food,
            Scale = new Vector3(PackedScale, PackedScale, 1f),
            Hide = [canvas.GameObject, c.hand!, c.paritcle.GameObject],
        });
        root.SetActive(true);
    }

    private static void Tabs(Transform canvas, cookies_decoration_controler c)
    {
        // Tabs stand at y 150, 40 and -70. The undo button shares their x at y -190, so a fourth
        // tab, at -180, would cover it; move undo before adding one.
        for (var i = 0; i < s_tabIcons.Length; i++)
        {
            // Copied for the lambda, which would otherwise see the loop's final value, 3,
            // whichever tab was pressed.
            var index = i;
            var at = CookieDecorationLayout.FirstTab - new Vector2(0, i * CookieDecorationLayout.TabPitch);
            var glow = SceneKit.Image(canvas, $"Main_Glow_{i}", "cake_grid_glow", at, new Vector2(128, 128));
            glow.RaycastTarget = false;
            glow.Enabled = false;
            c.MainGridGlow.Add(glow.GameObject);
            var tab = SceneKit.Button(canvas, $"Main_Grid_{i}", "cake_grid_button", at, () => c.Grid_selection(index), new Vector2(110, 110));
            SceneKit.Image(tab.Transform, "Icon", s_tabIcons[i], Vector2.Zero, new Vector2(86, 86)).RaycastTarget = false;
        }

        c.HandMain = HintHands.OnCanvas(canvas, "HandMain", new Vector2(-540, 140)).GameObject;
    }

    private static void Options(Transform canvas, cookies_decoration_controler c)
    {
        // Each entry ties a board's icons to the method that takes the pressed index and to the
        // list its glows go into. An icon's position has to match the controller's own list, for
        // instance deco_sprites for candies, or a button would give something other than it shows.
        var grids = new (string Name, string[] Icons, Action<int> Pick, List<GameObject> Glows)[]
        {
            ("Sprinkle", [.. s_sprinkles.Select(i => $"cake_sprinkle_jar_{i + 1}")], c.Sprinkles_func, c.SprinkleGlow),
            ("Candy", [.. OrderMenu.Decorations(7)], c.Deco, c.CreamGlow),
            ("Plate", [.. Enumerable.Range(1, CookiePictures.Plates).Select(n => $"cookie_plate_{n}")], c.Plates, c.PlateGlows),
        };
        foreach (var (name, icons, pick, glows) in grids)
        {
            var board = SceneKit.Image(canvas, name + "_Grid", "cake_option_panel", CookieDecorationLayout.Options, new Vector2(300, 440));
            for (var i = 0; i < icons.Length; i++)
            {
                var index = i;
                // Cells stand at 155, 50, -55 and -160. A fifth, at -265, would fall outside the
                // panel, whose half height is 220.
                var at = new Vector2(0, 155 - (i * 105));
                var glow = SceneKit.Image(board.Transform, $"{name}_Glow_{i}", "cake_option_glow", at, new Vector2(124, 124));
                glow.RaycastTarget = false;
                glow.Enabled = false;
                glows.Add(glow.GameObject);
                var cell = SceneKit.Button(board.Transform, $"{name}_{i}", "cake_option_cell", at, () => pick(index), new Vector2(110, 110));
                // Plate pictures are wide and flat, so their icons are 50 high instead of 92 to
                // avoid being stretched.
                SceneKit.Image(cell.Transform, "Icon", icons[i], Vector2.Zero, new Vector2(92, name == "Plate" ? 50 : 92)).RaycastTarget = false;
            }

            // Boards start hidden and are kept in tab order, so a tab's index also finds its
            // board.
            board.GameObject.SetActive(false);
            c._grids.Add(board.GameObject);
        }

        // Set for the first cell of whichever board is open: the board's y of -25 plus 155 puts
        // that cell at (470, 130).
        c.RightGridHand = HintHands.OnCanvas(canvas, "RightGridHand", new Vector2(450, 140), shown: false).GameObject;
    }

    /// <summary>
    /// Fills the controller's canvas field with the card's veil, not with the canvas passed in
    /// here, and its hint field with the card. Closing the card calls Crose.
    /// </summary>
    private static void Help(Transform canvas, cookies_decoration_controler c)
    {
        var (veil, card) = StationKit.HelpCard(canvas, c.Crose);
        c.canvas = veil;
        c.hint = card.GameObject;
        EconomyUi.Picture(card, "Help_Cookie", "cookie_big", new Vector2(-40, -30), new Vector2(260, 260));
        // Same place and size as the cookie and added after it, so the two read as one creamed
        // cookie.
        EconomyUi.Picture(card, "Help_Cream", "cookie_cream_1", new Vector2(-40, -30), new Vector2(260, 260));
        foreach (var (picture, x, y, size) in new[]
        {
            ("cake_sprinkle_jar_1", 170f, 50f, 110f), ("cookie_candy_star", -40f, 0f, 90f), ("cookie_plate_2", 170f, -90f, 140f),
        })
        {
            // A name containing "plate" gets 0.45 of its width as height, so the 140 wide plate is
            // 63 high; the jar and the candy stay square.
            EconomyUi.Picture(card, "Help_" + picture, picture, new Vector2(x, y), new Vector2(size, picture.Contains("plate", StringComparison.Ordinal) ? size * 0.45f : size));
        }
    }
}
