/*
 * Builds the creaming step and wires three scripts that work on the same cup, knife and cream
 * layer. A press on a cream cell goes to cookies_selection_script, which holds the sprites for
 * each cream; cookies_MaskDetect on the cookie holds what the spreading needs, from the stamp
 * template to the win effects; the next button calls cookies_creaming. Because the objects are
 * shared, replacing one of them means changing the field in each script that holds it.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The creaming scene "6-cookies_creeming": the baked cookie on the counter and a board of four creams. A cream
/// fills the cup and tips the knife; held over the cookie the knife spreads it where the finger goes, and after
/// 80 strokes the cookie is creamed and the next button opens the decoration.
/// </summary>
public static class CookieCreamingScene
{
    public const string Name = "6-cookies_creeming";

    private static readonly Vector3 CookieSpot = CookieCreamingLayout.Cookie;
    private static readonly Vector3 ToolSpot = CookieCreamingLayout.Tool;
    private static readonly Vector3 s_cupSpot = CookieCreamingLayout.Cup;
    private const int CreamOrder = 4;
    public const float StrokeWidth = 0.9f;

    /// <summary>
    /// Each cream number brings three pictures: the spread cream, the cup and the knife. Adding a
    /// cream therefore needs all three, numbered from 1, besides its icon in the order menu.
    /// </summary>
    public static IEnumerable<string> Pictures => CookieKitchen.Pictures
        .Concat(Enumerable.Range(1, CookiePictures.Creams.Length).SelectMany(n => new[] { $"cookie_cream_{n}", $"cookie_cream_cup_{n}", $"cookie_tool_{n}" }))
        .Concat(OrderMenu.Main(7))
        .Concat(["cookie_big", "cookie_plate_1", "cake_option_panel", "cake_option_cell", "cake_option_glow"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArtLibrary.Preload(Pictures);
        CookieKitchen.Room();
        CookieKitchen.Picture("Plate", "cookie_plate_1", CookieSpot.X, CookieSpot.Y - 1.1f, 0, scale: 0.85f);

        var creaming = new GameObject("cookies_creaming").AddComponent<cookies_creaming>();
        var choice = creaming.GameObject.AddComponent<cookies_selection_script>();
        var n = CookiePictures.Creams.Length;
        choice.cup_sprites = Sprites(i => $"cookie_cream_cup_{i}");
        choice.tool_sprites = Sprites(i => $"cookie_tool_{i}");
        choice.creem_sprites = Sprites(i => $"cookie_cream_{i}");

        var cookie = CookieKitchen.Picture("Cookie", "cookie_big", CookieSpot.X, CookieSpot.Y, 2).GameObject;
        // The first cream's picture is only the starting sprite; the selection script gets this
        // same layer and the list of the others. The stamps below are given the same order as the
        // layer, 4, which lies between the cookie's 2 and the cup's 6.
        var cream = PaintingKit.Cream(cookie.Transform, "creem", GameSprites.Get("cookie_cream_1"), CreamOrder);
        choice.creem = cream;
        PaintingKit.FoodArea(cookie, Vector2.Zero, new Vector2(1.65f, 1.6f));
        var painting = cookie.AddComponent<cookies_MaskDetect>();
        painting.prefa = PaintingKit.StampTemplate(StrokeWidth, PaintingKit.StampScale, CreamOrder);
        // An empty object for the stamps to go under, which keeps them apart from the cookie's own
        // children.
        painting.ParentObj = new GameObject("Stamps");
        painting.cream = cream;
        painting.drag_tool_sound = CookieKitchen.Sound(cookie, "swoosh");

        var cup = CookieKitchen.Picture("cup", "cookie_cream_cup_1", s_cupSpot.X, s_cupSpot.Y, 6).GameObject;
        var tool = CookieKitchen.Picture("tool", "cookie_tool_1", ToolSpot.X, ToolSpot.Y, 50).GameObject;
        tool.Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        tool.AddComponent<BoxCollider2D>().Size = new Vector2(1.3f, 3.2f);
        tool.AddComponent<cookies_Drag>();
        var knife = tool.AddComponent<cookies_knife>();
        choice.cup = cup;
        choice.tool = tool;
        painting.cup = cup;
        painting.tool = tool;
        painting.knifeObj = tool;
        creaming.cup = cup;
        creaming.tool = tool;
        creaming.creem = cream.GameObject;

        // One hand serves the knife, the selection and the creaming script, so when one of them
        // hides it, it is hidden for the others too.
        var toolHand = HintHands.InWorld(null, "Tool_Hand", ToolSpot + new Vector3(0.1f, -0.2f, 0f), shown: false);
        knife.hand = toolHand.GameObject;
        choice.hand = toolHand.GameObject;
        creaming.hand = toolHand.GameObject;

        var win = CookieKitchen.Particles("Win_Confetti", ParticlePreset.Confetti, new Vector3(0f, 2.6f, 0f));
        painting.level_complete_particle = win;
        painting.win_sound = CookieKitchen.Sound(win.GameObject, "sparkle");
        painting.win_sound1 = CookieKitchen.Sound(win.GameObject, "fanfare");

        var canvas = SceneKit.Canvas("Canvas").Transform;
        StationHome.Place();
        StationRecipeHint.Place(StationRecipeHint.BesideHome(StationHome.Corner));
        var grid = SceneKit.Image(canvas, "grid", "cake_option_panel", CookieCreamingLayout.Grid, new Vector2(300, 470));
        // Cells run down from y 165 in steps of 110, so four creams stand at 165, 55, -55 and
        // -165. A fifth would land at -275, beyond the panel's half height of 235. The order menu
        // must have an icon for each index, or the lookup below throws.
        for (var i = 0; i < n; i++)
        {
            // A copy for the button's lambda: the loop variable is shared by all passes, so
            // without it each button would pass the final value, n.
            var index = i;
            var at = new Vector2(0, 165 - (i * 110));
            var glow = SceneKit.Image(grid.Transform, $"Cream_Glow_{i}", "cake_option_glow", at, new Vector2(130, 130));
            // The glow is larger than its cell (130 against 104), so it must not catch presses
            // meant for the buttons.
            glow.RaycastTarget = false;
            glow.Enabled = false;
            choice.CreamGlows.Add(glow.GameObject);
            // A cream chosen is the grid's hint followed: it goes at once rather than stay beside the tool's hand.
            var cell = SceneKit.Button(grid.Transform, $"Cream_{i}", "cake_option_cell", at, () =>
            {
                // GridHand is set only after this loop. That works because the lambda reads the
                // field when the button is pressed, not when it is made.
                HintHands.Show(creaming.GridHand, false);
                choice.cupCake_Selection_Func(index);
            }, new Vector2(104, 104));
            SceneKit.Image(cell.Transform, "Icon", OrderMenu.Main(7)[i], Vector2.Zero, new Vector2(90, 90)).RaycastTarget = false;
        }

        painting.grid = grid.GameObject;
        creaming.GridHand = HintHands.OnCanvas(canvas, "GridHand", CookieCreamingLayout.GridHand).GameObject;
        var next = CookieKitchen.NextButton(canvas, "Next_btn", creaming.Next_func);
        painting.Next_btn = next;
    }

    /// <summary>
    /// Pictures are numbered from 1 but the list counts from 0, so entry 0 is picture 1. This
    /// matches the index that the cream buttons pass on.
    /// </summary>
    private static List<Sprite> Sprites(Func<int, string> name) =>
        [.. Enumerable.Range(1, CookiePictures.Creams.Length).Select(i => GameSprites.Get(name(i)))];
}
