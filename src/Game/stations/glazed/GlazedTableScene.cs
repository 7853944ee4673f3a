/*
 * Builds the table-setting step, where a table, a plate and a spoon are picked for the finished
 * donut. Build places each possible choice in advance, hidden, then pale ghosts, the donut kept in
 * GlazedServing.Last, three tabs with their grids, a hint hand and the next button. A tab calls
 * Main_Grid_Btn_F with its number, and a grid calls the pick method of its kind; both belong to
 * the Decoration_Scene_Donut_Glaze component, which holds the objects built here. The three kinds
 * are matched by position alone, so their arrays must keep the same order.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>The places of the table setting (world units; canvas units for the tabs, grids and next).</summary>
public static class GlazedTableLayout
{
    public static readonly Vector3 Table = new(-1.7f, -1.55f, 0);
    public static readonly Vector3 Plate = new(-1.9f, -0.7f, 0);
    public static readonly Vector3 Donut = new(-1.9f, -0.5f, 0);
    public static readonly Vector3 Spoon = new(0.35f, -0.75f, 0);
    public const float TableScale = 0.8f;
    public const float PlateScale = 0.72f;
    public const float SpoonScale = 0.62f;
    public const float DonutScale = 0.44f;
    public static readonly Vector2 Tabs = new(410, 275);
    /// <summary>
    /// Offsets from Tabs, one for each entry of Kinds and in the same order.
    /// </summary>
    public static readonly Vector2[] TabSpots = [new(-125, 0), new(0, 0), new(125, 0)];
    public static readonly Vector2 Grids = new(410, 20);
    public static readonly Vector2 Next = new(560, StationKit.LowestButtonY);

    /// <summary>How far off to the right the tabs and the next button wait before they slide in.</summary>
    public const float OffRight = 420f;
}

/// <summary>
/// The table setting: the packed glazed donut is unpacked for the customer, who will eat it here. Three tabs open
/// grids of tables, plates and spoons; each pick shows on the scene at once, and when all three are set the next
/// button slides in.
/// </summary>
public static class GlazedTableScene
{
    public const string Name = "6_Glaze_Donut_Table";

    /// <summary>
    /// The index here also picks the icon family, tab spot, grid and pick method, so a kind moved
    /// or added must be moved or added in each of those.
    /// </summary>
    public static readonly string[] Kinds = ["Table", "Plate", "Spoon"];

    private static readonly string[] Icons = ["glazed_table_icon", "glazed_plate_icon", "glazed_spoon_icon"];

    /// <summary>
    /// The donut may carry any glaze or sprinkle pattern from the decorating step, so the whole set
    /// of both is listed, not just the one chosen. Each icon family has three pictures, matching
    /// the three cells given to each grid.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        Enumerable.Range(1, GlazedServingPictures.Tables).Select(i => $"glazed_table_{i}")
            .Concat(Enumerable.Range(1, GlazedServingPictures.Plates).Select(i => $"glazed_plate_{i}"))
            .Concat(Enumerable.Range(1, GlazedServingPictures.Spoons).Select(i => $"glazed_spoon_{i}"))
            .Concat(Icons.SelectMany(k => Enumerable.Range(1, 3).Select(i => $"{k}_{i}")))
            .Concat(GlazedServingPictures.Glazes.Select(g => $"glazed_top_{g}")).Concat(OrderMenu.Main(6))
            .Concat(CakeDecorationPictures.Sprinkles.Select(s => s.Piece))
            .Concat(["donut_big", "customer_shop", "cake_option_cell", "cake_option_glow", "cake_option_panel"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = DonutKitchen.Open(Pictures, "customer_shop");
        var c = new GameObject("Decoration_Scene_Donut_Glaze").AddComponent<Decoration_Scene_Donut_Glaze>();

        c.Table_Active = Choices("Table", GlazedServingPictures.Tables, "glazed_table", GlazedTableLayout.Table, GlazedTableLayout.TableScale, 3);
        c.Plate_Active = Choices("Plate", GlazedServingPictures.Plates, "glazed_plate", GlazedTableLayout.Plate, GlazedTableLayout.PlateScale, 5);
        c.Spoon_Active = Choices("Spoon", GlazedServingPictures.Spoons, "glazed_spoon", GlazedTableLayout.Spoon, GlazedTableLayout.SpoonScale, 20);
        // Layers run table 3, plate 5, donut from 8, spoon 20. Show puts the glaze at 9, the
        // sprinkles at 10 and the candies from 11 up, so nine candies reach 19 and stay under the
        // spoon; a tenth would share its layer.
        GlazedServing.Last.Show("Served_Donut", GlazedTableLayout.Donut, GlazedTableLayout.DonutScale, 8);
        c.Ghosts =
        [
            Ghost("Table_Ghost", "glazed_table_1", GlazedTableLayout.Table, GlazedTableLayout.TableScale),
            Ghost("Plate_Ghost", "glazed_plate_1", GlazedTableLayout.Plate, GlazedTableLayout.PlateScale),
            Ghost("Spoon_Ghost", "glazed_spoon_1", GlazedTableLayout.Spoon, GlazedTableLayout.SpoonScale),
        ];

        // The outer group marks the resting place and the inner one starts 420 to its right, so
        // the tabs come to rest when the inner group's own position is zero. The next button below
        // is placed the same way.
        var tabsPlace = SceneKit.Group(canvas, "Tabs_Place", GlazedTableLayout.Tabs);
        var tabs = SceneKit.Group(tabsPlace.Transform, "Main_Btn", new Vector2(GlazedTableLayout.OffRight, 0));
        c.Main_Btn = tabs;
        var gridsPlace = SceneKit.Group(canvas, "Grids_Place", GlazedTableLayout.Grids);
        c.Topping_Grid = new GameObject?[Kinds.Length];
        Action<int>[] picks = [c.Table_Grid_Btn, c.Plate_Grid_Btn, c.Spoon_Grid_Btn];
        for (var k = 0; k < Kinds.Length; k++)
        {
            // Declared inside the loop so each tab keeps its own number, 1 to 3. A lambda using k
            // directly would share one variable and pass 4 from every tab if it added one after
            // the loop had ended.
            var n = k + 1;
            var family = Icons[k];
            DonutTableParts.Tab(tabs.Transform, $"{Kinds[k]}_Tab", $"{family}_1", GlazedTableLayout.TabSpots[k], () => c.Main_Grid_Btn_F(n));
            var (grid, _) = DonutTableParts.Grid(gridsPlace.Transform, $"Grid_{Kinds[k]}", Vector2.Zero, 3, i => $"{family}_{i + 1}", Kinds[k], picks[k]);
            grid.SetActive(false);
            c.Topping_Grid[k] = grid;
        }

        // The hint hand sits on the canvas itself, so the tab offsets are turned into canvas
        // positions: the first is 410 - 125 = 285 across and 275 up.
        c.TabSpots = [.. GlazedTableLayout.TabSpots.Select(t => GlazedTableLayout.Tabs + t)];
        // The first choice of a three-choice grid: top left.
        c.FirstChoice = GlazedTableLayout.Grids + new Vector2(-68, 65);
        c.Hand = HintHands.OnCanvas(canvas, "Table_Hand", c.TabSpots[0], shown: false).GameObject;

        var nextPlace = SceneKit.Group(canvas, "Next_Place", GlazedTableLayout.Next);
        c.Next_Btn = DonutKitchen.NextButton<Next_Btn_Glaze_Donut_Making>(nextPlace.Transform, GlazedJudgeScene.Name, b => b._Next_Btn(), at: new Vector2(GlazedTableLayout.OffRight, 0));
    }

    // A pale white shape where a choice will stand, so the empty table reads as "put one here".
    private static GameObject Ghost(string name, string picture, Vector3 at, float scale)
    {
        // Order 2 keeps a ghost beneath the real choices, and sharing their place and scale lets
        // it mark the spot where one will stand.
        var ghost = DonutKitchen.Sprite(name, picture, at, 2, scale: scale);
        ghost.Color = new Color(1f, 1f, 1f, 0.35f);
        return ghost.GameObject;
    }

    /// <summary>
    /// Makes one hidden sprite per choice, stacked at the same spot, so a pick only has to switch
    /// objects on and off. Slot i holds picture i + 1: slot 0 of the tables is glazed_table_1.
    /// </summary>
    internal static GameObject?[] Choices(string kind, int count, string family, Vector3 at, float scale, int order)
    {
        var choices = new GameObject?[count];
        for (var i = 0; i < count; i++)
        {
            var go = DonutKitchen.Sprite($"{kind}_Active_{i + 1}", $"{family}_{i + 1}", at, order, scale: scale).GameObject;
            go.SetActive(false);
            choices[i] = go;
        }

        return choices;
    }
}
