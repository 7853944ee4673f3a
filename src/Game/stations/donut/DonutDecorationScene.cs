/*
 * Builds the decoration table and, within the same scene, the packing screen that follows it. The
 * donut with its creams and candies hangs under one group object, which Donut_Making_7_Main works
 * on and PackingScreen later takes as its food. Tabs connects the two topping grids to the
 * controller. The packing screen is built last because it needs the finished group, canvas and
 * hint hand.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>The places of the decoration table (world units, canvas units for the grid).</summary>
public static class DonutDecorationLayout
{
    public static readonly Vector3 Donut = new(-1.3f, -0.3f, 0);
    /// <summary>
    /// Midpoint between the two tabs, which stand 58 to either side, at x 300 and 416.
    /// </summary>
    public static readonly Vector2 Tabs = new(358, 285);
    public static readonly Vector2 Grid = new(470, 20);
    /// <summary>The undo button, beside the donut (the top left corner holds home and the recipe).</summary>
    public static readonly Vector2 Undo = new(190, -150);
    public static readonly Vector2 Next = new(555, 290);
    /// <summary>
    /// Applied to x and y of the whole donut group on the packing screen; z stays 1.
    /// </summary>
    public const float PackedScale = 0.6f;
}

/// <summary>
/// The decoration scene: the creamed donut with two tabs of toppings, sprinkles and candies. A press on the donut
/// scatters sprinkles or puts a candy under the finger; the next button brings the packing screen.
/// </summary>
public static class DonutDecorationScene
{
    public const string Name = "7_Donut_Making";

    public static IReadOnlyList<string> Candies => OrderMenu.Decorations(4);

    /// <summary>
    /// Takes in PackingScreen.Pictures too, since packing opens here without a scene change that
    /// could load them.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        DonutPictures.Creams.Select(c => $"donut_top_{c}").Concat(Candies)
            .Concat(["donut_big", "donut_plate", "cake_option_cell", "cake_option_glow", "cake_option_panel", "cake_undo", "cake_wall_shelf", "donut_sprinkle_tab", "donut_candy_tab"])
            .Concat(CakeDecorationPictures.Sprinkles.Select(s => s.Piece)).Concat(PackingScreen.Pictures);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = DonutKitchen.Open(Pictures);
        DonutKitchen.Sprite("Wall_Shelf", "cake_wall_shelf", new Vector3(-4.3f, 1.7f, 0), -10);
        var c = new GameObject("Donut_Making_7_Main").AddComponent<Donut_Making_7_Main>();

        // The parts are built under this group, so moving or scaling it carries the donut, cream
        // and toppings along together.
        var group = new GameObject("Donut_Making_Main");
        group.Transform.Position = DonutDecorationLayout.Donut;
        c.DonutMakingMain = group;
        // The type arguments choose this donut's own press area and candy components; each pair
        // gives a cream's object name and its picture.
        c.Active_Cream_On_Donut = DonutTableParts.Donut<Donut_Candy_Active, Collider_Detect_Donut_Making_7>(c, group.Transform, DonutPictures.Creams.Select(n => ($"Cream_{n}", $"donut_top_{n}")), Candies);
        c.MainIndie = DonutKitchen.Hand("MainIndie", DonutDecorationLayout.Donut + new Vector3(0.3f, 0.4f, 0));

        Tabs(canvas, c);
        var undo = SceneKit.Button(canvas, "Dell_Btn", "cake_undo", DonutDecorationLayout.Undo, c.RemoveLastItem, new Vector2(104, 104));
        // Hidden at the start, when there is no topping to take back; the controller gets it as
        // Dell_Btn.
        undo.GameObject.SetActive(false);
        c.Dell_Btn = undo.GameObject;
        // Calls the controller instead of naming a scene, as the packing screen is already part of
        // this one.
        var next = StationKit.NextButton(canvas, "Next_Btn", DonutDecorationLayout.Next, c.OnClickNextbtn, hand: NextHand.BelowLeft);
        c.Next_Btn = next.GameObject;
        c.packingpaaracel = PackingScreen.Build(null, new PackingFood
        {
            Food = group,
            Scale = new Vector3(DonutDecorationLayout.PackedScale, DonutDecorationLayout.PackedScale, 1f),
            Hide = [canvas.GameObject, c.MainIndie],
        });
    }

    private static void Tabs(Transform canvas, Donut_Making_7_Main c)
    {
        DonutTableParts.Tab(canvas, "Sprinkle_Tab", "donut_sprinkle_tab", DonutDecorationLayout.Tabs + new Vector2(-58, 0), () => c.Grid_btn(1));
        DonutTableParts.Tab(canvas, "Candy_Tab", "donut_candy_tab", DonutDecorationLayout.Tabs + new Vector2(58, 0), () => c.Grid_btn(2));
        // Both grids ask for their pictures by index, so the lists' order sets the buttons' order.
        // Sprinkles also pass their first colour, while candies are shown without one.
        var (sprinkles, sprinkleGlows) = DonutTableParts.Grid(canvas, "Grid_Sprinkle", DonutDecorationLayout.Grid, CakeDecorationPictures.Sprinkles.Length, i => CakeDecorationPictures.Sprinkles[i].Piece, "Sprinkle", c.Particle_Select_F, i => CakeDecorationPictures.Sprinkles[i].Colors[0]);
        var (candies, candyGlows) = DonutTableParts.Grid(canvas, "Grid_Candy", DonutDecorationLayout.Grid, Candies.Count, i => Candies[i], "Candy", c.Active_Candy_F);
        // The sprinkle grid is the one open at first; both grids share the same place, so two open
        // at once would overlap.
        candies.SetActive(false);
        (c.Grid_Sprinkle, c.Grid_Candy, c.SprinkleGlow, c.CandiesGlow) = (sprinkles, candies, sprinkleGlows, candyGlows);
    }
}
