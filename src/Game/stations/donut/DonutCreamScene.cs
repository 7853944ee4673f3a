/*
 * Builds the cream table by code and wires its objects to the Donut_Making_6 controller. Every
 * cream gets a hidden top on the donut, a hidden bowl picture and a scraper picture, kept in
 * arrays that share one order. The buttons of the grid hand a cream's number to Cream_Grid_F, and
 * the Donut_MaskDetect on each top holds the scraper, hands and next button it works with. The
 * grid is made after the tops, so they receive it in a second pass.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>The places of the cream table (world units).</summary>
public static class DonutCreamLayout
{
    /// <summary>
    /// DonutDecorationLayout.Donut has the same numbers, which keeps the donut in place from this
    /// scene to the next; change both together.
    /// </summary>
    public static readonly Vector3 Donut = new(-1.3f, -0.3f, 0);
    public static readonly Vector3 BowlAt = new(2.1f, -1.6f, 0);
    public static readonly Vector3 ScraperAt = new(2.1f, 0.6f, 0);
    /// <summary>
    /// Where the scraper is built, at x 10 against its working place at x 2.1; the bowl borrows
    /// only the x.
    /// </summary>
    public static readonly Vector3 OffRight = new(10f, 0.2f, 0);
    /// <summary>
    /// In canvas units, unlike the world positions above.
    /// </summary>
    public static readonly Vector2 Grid = new(470, 90);

    /// <summary>The donut's cream top: its centre and half sizes in the donut's own units.</summary>
    public static readonly Vector2 TopCentre = new(0, 0.1f);
    public static readonly Vector2 TopRadii = new(1.8f, 1.6f);
}

/// <summary>
/// The cream scene: the big fried donut on its plate and a grid of four creams; the chosen cream comes in its bowl
/// with a scraper, and rubbed over the donut the cream spreads until it covers it. Then the next button.
/// </summary>
public static class DonutCreamScene
{
    public const string Name = "6_Donut_Making";

    /// <summary>The creams, in the order of the grid and of the order board's donut mains.</summary>
    public static IReadOnlyList<string> Creams => DonutPictures.Creams;

    /// <summary>
    /// Four pictures for each cream plus six shared ones. A new cream name therefore needs all four
    /// pictures under these name patterns.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        DonutPictures.Creams.SelectMany(c => new[] { $"donut_top_{c}", $"donut_cream_bowl_{c}", $"donut_scraper_{c}", $"donut_cream_{c}" })
            .Concat(["donut_big", "donut_plate", "cake_option_cell", "cake_option_glow", "cake_option_panel", "cake_wall_shelf"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = DonutKitchen.Open(Pictures);
        DonutKitchen.Sprite("Wall_Shelf", "cake_wall_shelf", new Vector3(-4.3f, 1.7f, 0), -10);
        var c = new GameObject("Donut_Making_6").AddComponent<Donut_Making_6>();
        (c.BowlAt, c.ScraperAt) = (DonutCreamLayout.BowlAt, DonutCreamLayout.ScraperAt);
        DonutKitchen.Sprite("Plate", "donut_plate", DonutCreamLayout.Donut + new Vector3(0, -0.6f, 0), 1);
        var donut = DonutKitchen.Sprite("Donut", "donut_big", DonutCreamLayout.Donut, 3).GameObject;

        var bowl = new GameObject("Cream_Bowl");
        // Takes the height of BowlAt, so the way from (10, -1.6) to (2.1, -1.6) is purely
        // sideways.
        bowl.Transform.Position = DonutCreamLayout.OffRight with { Y = DonutCreamLayout.BowlAt.Y };
        c.Cream_Bowl = bowl;
        // Begins with the first cream's picture; Active_Scrapper below holds one picture per cream
        // for the controller.
        var scraper = DonutKitchen.Sprite("Main_Scapper", $"donut_scraper_{DonutPictures.Creams[0]}", DonutCreamLayout.OffRight, 50).GameObject;
        scraper.AddComponent<BoxCollider2D>().Size = new Vector2(1.4f, 2.4f);
        scraper.AddComponent<Drag_Donut_6>();
        var tool = scraper.AddComponent<Scrapper_Collider_Donut>();
        c.Main_Scapper = scraper;
        c.Hand_Tool = DonutKitchen.Hand("Hand_Tool", DonutCreamLayout.ScraperAt + new Vector3(0.1f, 0.2f, 0));
        tool.hand = c.Hand_Tool;

        var next = DonutKitchen.NextButton(canvas, DonutDecorationScene.Name);
        var sprinkle = DonutKitchen.Effect("New_P_Sprinkle", ParticlePreset.Confetti, new Vector3(0, 3f, 0));
        var creams = new List<GameObject?>();
        var inBowl = new List<GameObject?>();
        // One parent for the stamps of all the creams, apart from the donut.
        var stamps = new GameObject("Stamps");
        foreach (var name in DonutPictures.Creams)
        {
            // The top is a child of the donut, so zero lays it exactly on the donut, and the food
            // area is measured in the donut's own units.
            var top = PaintingKit.Cream(donut.Transform, $"Cream_{name}", GameSprites.Get($"donut_top_{name}"), 5, Vector3.Zero);
            PaintingKit.FoodArea(top.GameObject, DonutCreamLayout.TopCentre, DonutCreamLayout.TopRadii);
            var painting = top.GameObject.AddComponent<Donut_MaskDetect>();
            painting.prefa = PaintingKit.StampTemplate(0.9f, PaintingKit.StampScale, 5);
            painting.ParentObj = stamps;
            painting.knifeObj = scraper;
            painting.Hand_Tool = c.Hand_Tool;
            painting.Main_Scapper = scraper;
            painting.Cream_Bowl = bowl;
            painting.New_P_Sprinkle = sprinkle;
            painting.Next_Btn = next;
            // Switched off only after its painting component is fully wired; the same goes for the
            // cup below, so no cream shows before a choice.
            top.GameObject.SetActive(false);
            creams.Add(top.GameObject);
            var cup = DonutKitchen.Sprite($"Bowl_{name}", $"donut_cream_bowl_{name}", Vector3.Zero, 4, bowl.Transform).GameObject;
            cup.SetActive(false);
            inBowl.Add(cup);
        }

        // These arrays and the grid buttons follow the order of DonutPictures.Creams: index 2 is
        // the same cream in each of them, and its button passes 3.
        c.Active_Cream_On_Donut = [.. creams];
        c.Active_Cream_in_Bowl = [.. inBowl];
        c.Active_Scrapper = [.. DonutPictures.Creams.Select(n => GameSprites.Get($"donut_scraper_{n}"))];
        c.Cream_Grid = Grid(canvas, c);
        c.GridHand = HintHands.OnCanvas(c.Cream_Grid.Transform, "GridHand", new Vector2(-60, 60)).GameObject;
        // The grid did not exist while the tops were being made. The null-forgiving marks hold
        // because the loop above gave each top a Donut_MaskDetect.
        foreach (var painting in creams.Select(g => g!.GetComponent<Donut_MaskDetect>()!))
        {
            painting.Cream_Grid = c.Cream_Grid;
        }

        // A hand gliding over the donut while the scraper is held: "spread it here".
        var spread = DonutKitchen.Hand("Spread_Hand", DonutCreamLayout.Donut + new Vector3(-1f, 0.3f, 0));
        // Ends any movement the hand already has, so that only the glide moves it: from (-2.3, 0)
        // to (-0.3, -0.3) in 1.1 seconds, then back, without end.
        Tweens.Kill(spread.Transform);
        spread.Transform.TweenMove(DonutCreamLayout.Donut + new Vector3(1f, 0, 0), 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        scraper.AddComponent<HeldHint>().hand = spread;
        scraper.SetActive(false);
    }

    private static GameObject Grid(Transform canvas, Donut_Making_6 c)
    {
        var grid = SceneKit.Group(canvas, "Cream_Grid", DonutCreamLayout.Grid);
        SceneKit.Image(grid.Transform, "Cream_Panel", "cake_option_panel", Vector2.Zero, new Vector2(330, 330)).RaycastTarget = false;
        var glows = new List<GameObject?>();
        for (var i = 0; i < DonutPictures.Creams.Length; i++)
        {
            // A fresh variable in each round, because the click handler captures it; capturing i
            // would make every button pass the loop's final value.
            var n = i + 1;
            // Two columns, filled row by row, with integer division giving the row: i = 0 lands at
            // (-75, 75), 1 at (75, 75), 2 at (-75, -75) and 3 at (75, -75). A fifth cream would
            // land at y -225, outside the 330 wide panel.
            var spot = new Vector2(((i % 2) - 0.5f) * 150f, (0.5f - (i / 2)) * 150f);
            // The glow is 150 wide and the button 130, so a rim of 10 shows on each side.
            var glow = EconomyUi.Picture(grid.Transform, $"Cream_Glow_{n}", "cake_option_glow", spot, new Vector2(150, 150));
            glow.GameObject.SetActive(false);
            glows.Add(glow.GameObject);
            var button = SceneKit.Button(grid.Transform, $"Cream_{n}", "cake_option_cell", spot, () => c.Cream_Grid_F(n), new Vector2(130, 130));
            EconomyUi.Picture(button.Transform, "Icon", $"donut_cream_{DonutPictures.Creams[i]}", new Vector2(0, 3), new Vector2(110, 110));
        }

        c.DonutGlows = [.. glows];
        return grid;
    }
}
