using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>The places of the glazing table (world units; canvas units for the tabs, grids and buttons).</summary>
public static class GlazedDecorationLayout
{
    public static readonly Vector3 Donut = new(-1.6f, -0.2f, 0);
    public static readonly Vector2[] Tabs = [new(580, 110), new(580, -10), new(580, 230)];
    public static readonly Vector2 Grid = new(385, 60);
    public static readonly Vector2 Undo = new(-520, -60);
    public static readonly Vector2 Next = new(190, StationKit.LowestButtonY);
    public const float PackedScale = 0.6f;
}

/// <summary>
/// The glazing table: the fried ring on a plate with three tabs: glazes, sprinkles and candies. A glaze pours
/// over the ring with a glossy shine; a press on the donut scatters sprinkles or puts a candy under the finger.
/// Next packs the donut, and the packed donut goes on to the table setting.
/// </summary>
public static class GlazedDecorationScene
{
    public const string Name = "5_Glaze_Donut_Decoration";

    /// <summary>The sub-grids in the order of the tab numbers.</summary>
    public const int SprinkleGrid = 1;
    public const int CandyGrid = 2;
    public const int GlazeGrid = 3;

    public static IReadOnlyList<string> Candies => OrderMenu.Main(6);

    /// <summary>The glazes' colour names, in the order of their buttons ("Glaze_1" ...) and of the order board.</summary>
    public static IReadOnlyList<string> Glazes => GlazedServingPictures.Glazes;

    public static IEnumerable<string> Pictures =>
        GlazedServingPictures.Glazes.Select(g => $"glazed_top_{g}").Concat(Candies).Concat(OrderMenu.Decorations(6))
            .Concat(["donut_big", "donut_plate", "cake_option_cell", "cake_option_glow", "cake_option_panel", "cake_undo", "cake_wall_shelf", "donut_sprinkle_tab", "donut_candy_tab", "glazed_glaze_tab"])
            .Concat(CakeDecorationPictures.Sprinkles.Select(s => s.Piece)).Concat(PackingScreen.Pictures);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = DonutKitchen.Open(Pictures);
        DonutKitchen.Sprite("Wall_Shelf", "cake_wall_shelf", new Vector3(-4.6f, 1.8f, 0), -10);

        var group = new GameObject("Glaze_Donut_Making_Main");
        group.Transform.Position = GlazedDecorationLayout.Donut;
        var c = group.AddComponent<Glaze_Donut_5_Main>();
        c.Active_Cream = DonutTableParts.Donut<Glaze_Donut_5_Candy_Active, Collider_Detect_Glaze_Donut_5>(c, group.Transform, GlazedServingPictures.Glazes.Select(g => ($"Glaze_{g}", $"glazed_top_{g}")), Candies);
        c.AddItemHand = DonutKitchen.Hand("AddItemHand", GlazedDecorationLayout.Donut + new Vector3(0.3f, 0.4f, 0));

        Grids(canvas, c);
        var undo = SceneKit.Button(canvas, "Dell_Btn", "cake_undo", GlazedDecorationLayout.Undo, c.RemoveLastItem, new Vector2(104, 104));
        undo.GameObject.SetActive(false);
        c.Dell_Btn = undo.GameObject;
        c.Next_Btn = StationKit.NextButton(canvas, "Next_Btn", GlazedDecorationLayout.Next, c.OnClickNext, hand: NextHand.BelowLeft).GameObject;
        c.packing = PackingScreen.Build(null, new PackingFood
        {
            Food = group,
            Scale = new Vector3(GlazedDecorationLayout.PackedScale, GlazedDecorationLayout.PackedScale, 1f),
            Hide = [canvas.GameObject, c.AddItemHand],
            Then = GlazedTableScene.Name,
        });
    }

    private static void Grids(Transform canvas, Glaze_Donut_5_Main c)
    {
        var tabs = new[] { ("Sprinkle_Tab", "donut_sprinkle_tab"), ("Candy_Tab", "donut_candy_tab"), ("Glaze_Tab", "glazed_glaze_tab") };
        var tabGlows = new GameObject?[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            var n = i + 1;
            var glow = EconomyUi.Picture(canvas, $"{tabs[i].Item1}_Glow", "cake_option_glow", GlazedDecorationLayout.Tabs[i], new Vector2(128, 128));
            glow.GameObject.SetActive(n == GlazeGrid);
            tabGlows[i] = glow.GameObject;
            DonutTableParts.Tab(canvas, tabs[i].Item1, tabs[i].Item2, GlazedDecorationLayout.Tabs[i], () => c.Grid_btn(n));
        }

        var at = GlazedDecorationLayout.Grid;
        var (sprinkles, sprinkleGlows) = DonutTableParts.Grid(canvas, "Grid_Sprinkle", at, CakeDecorationPictures.Sprinkles.Length, i => CakeDecorationPictures.Sprinkles[i].Piece, "Sprinkle", c.Particle_Select_F, i => CakeDecorationPictures.Sprinkles[i].Colors[0]);
        var (candies, candyGlows) = DonutTableParts.Grid(canvas, "Grid_Candy", at, Candies.Count, i => Candies[i], "Candy", c.Active_Candy_F);
        var glazes = OrderMenu.Decorations(6);
        var (glazeGrid, glazeGlows) = DonutTableParts.Grid(canvas, "Grid_Glaze", at, glazes.Count, i => glazes[i], "Glaze", c.Active_Cream_F);
        sprinkles.SetActive(false);
        candies.SetActive(false);
        // The first glaze button sits at the top left of its two-across grid.
        c.GlazeHand = HintHands.OnCanvas(canvas, "Glaze_Hand", at + new Vector2(-68, 65)).GameObject;
        (c.Sub_Grid, c.MaingridGlows) = ([sprinkles, candies, glazeGrid], tabGlows);
        (c.SprinkleGlow, c.CandiesGlow, c.CreamGlows) = (sprinkleGlows, candyGlows, glazeGlows);
    }
}
