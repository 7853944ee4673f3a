/*
 * Builds the topping scene in code and wires it to one Shake_Topping component, which then runs
 * it. Build makes the component first, because Glass, Grid and Tabs fill its lists and bind its
 * handlers as they create objects. The glass is a separate stage object holding every shape and
 * topping, while the choices live on a canvas panel. A grid and its matching items on the glass
 * are built from the same picture sequence, which is what makes button n show item n. The packing
 * comes last, since it needs the finished glass and the canvas to hide.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;
using L = SprinkleStreet.Game.ToppingLayout;

namespace SprinkleStreet.Game;

/// <summary>
/// "3_Shake_Topping": the shake stands in a glass on the left; on the right a panel offers the glasses, then the
/// straws, then four tabs of toppings (creams, the order board's decorations, ice-cream scoops, stickers). The next
/// button packs the dressed glass for the customer.
/// </summary>
public static class ToppingScene
{
    public const string Name = "3_Shake_Topping";

    public const string GlassName = "ActiveGlass";

    /// <summary>
    /// The order matters as well as the content: the grid, the items on the glass and the number
    /// given to OrderMatch.Deco all follow it.
    /// </summary>
    public static IReadOnlyList<string> Decorations => OrderMenu.Decorations(3);

    /// <summary>
    /// Icons in tab order; they must line up with Topping_Grid and with the sound switch in
    /// Main_Grid_Btn_F.
    /// </summary>
    private static readonly string[] s_tabIcons = ["shake_cream_1", "shake_topping_cherry", "shake_scoop_2", "shake_sticker_1"];

    /// <summary>
    /// For each glass g this yields one fill per fruit and then the glass itself, so g = 2 gives
    /// shake_glass_fill_2_ plus each fruit, then shake_glass_2. The names are put together again in
    /// Build and Glass, so a change of pattern has to be made in both places.
    /// </summary>
    public static IEnumerable<string> Pictures =>
        StationKit.Pictures.Concat(PackingScreen.Pictures).Concat(Decorations)
            .Concat(Enumerable.Range(1, MilkshakePictures.Glasses).SelectMany(g => FruitPictures.Fruits.Select(f => $"shake_glass_fill_{g}_{f}").Append($"shake_glass_{g}")))
            .Concat(Enumerable.Range(1, MilkshakePictures.Straws).Select(i => $"shake_straw_{i}"))
            .Concat(Enumerable.Range(1, MilkshakePictures.Creams).Select(i => $"shake_cream_{i}"))
            .Concat(Enumerable.Range(1, MilkshakePictures.Scoops).Select(i => $"shake_scoop_{i}"))
            .Concat(Enumerable.Range(1, MilkshakePictures.Stickers).Select(i => $"shake_sticker_{i}"))
            .Concat(["cake_kitchen", "cake_option_cell", "cake_option_glow", "cake_option_panel", "cake_grid_button", "cake_grid_glow"]);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (stage, canvas) = StationKit.Open(MilkshakeStation.Opening(Pictures, "cake_kitchen"));
        SoundManagerOwnPrefab.Create();
        var t = new GameObject("Shake_Topping").AddComponent<Shake_Topping>();
        GameObject Say(string name) => StationStage.SoundObject(stage, name, "ding").GameObject;
        (t.vo_straw, t.vo_cream, t.vo_topping, t.vo_scope, t.vo_sticker) = (Say("vo_straw"), Say("vo_cream"), Say("vo_topping"), Say("vo_scope"), Say("vo_sticker"));

        // Made at the stage root and not under the panel, so hiding the panel or the canvas leaves
        // the glass in view.
        var glass = Glass(t);
        var panel = SceneKit.Group(canvas, "Shake_Make_Parent");
        t.shakemakeparnt = panel;
        MilkshakeStation.Still(panel.Transform, "Panel", "cake_option_panel", L.Panel, L.PanelSize);
        // The glow list is handed over empty and filled by Grid in button order. Just this grid
        // starts shown; Straw_Main_Btn and Main_Grid_Btn_F open the others.
        t.Glass_Grid = Grid(panel.Transform, "Glass_Grid", Enumerable.Range(1, MilkshakePictures.Glasses).Select(g => $"shake_glass_{g}"), t.GlassGlows, t.Glass_Grid_Btn, shown: true);
        t.Straw_Grid = Grid(panel.Transform, "Straw_Grid", Enumerable.Range(1, MilkshakePictures.Straws).Select(i => $"shake_straw_{i}"), t.StrawGlows, t.Straw_Grid_Btn, shown: false);
        t.Topping_Grid =
        [
            Grid(panel.Transform, "Cream_Grid", Enumerable.Range(1, MilkshakePictures.Creams).Select(i => $"shake_cream_{i}"), t.CreamGlows, t.Cream_Grid_Btn, shown: false),
            Grid(panel.Transform, "Decoration_Grid", Decorations, t.DecoGlows, t.Decoration_Grid_Btn, shown: false),
            Grid(panel.Transform, "Scoop_Grid", Enumerable.Range(1, MilkshakePictures.Scoops).Select(i => $"shake_scoop_{i}"), t.IceCreamGlow, t.Ice_Cream_Scope_Grid_Btn, shown: false),
            Grid(panel.Transform, "Sticker_Grid", Enumerable.Range(1, MilkshakePictures.Stickers).Select(i => $"shake_sticker_{i}"), t.StickerGlows, t.Sticker_Grid_Btn, shown: false),
        ];
        Tabs(panel.Transform, t);

        // The straw button's slide uses local positions, so this fixed parent sets where it comes
        // to rest: local zero is (20, 200) from the panel's origin, and the way out is 900 units
        // to the right of that.
        var strawPlace = SceneKit.Group(panel.Transform, "Straw_Btn_Place", L.StrawButton);
        var straw = SceneKit.Button(strawPlace.Transform, "Straw_Btn", "cake_grid_button", new Vector2(L.StrawButtonOut.X, L.StrawButtonOut.Y), t.Straw_Main_Btn, new Vector2(150, 150));
        MilkshakeStation.Still(straw.Transform, "Straw_Icon", "shake_straw_1", Vector2.Zero, new Vector2(48, 130)).Transform.LocalEulerAngles = new Vector3(0, 0, -20);
        straw.GameObject.SetActive(false);
        t.Straw_Btn = straw.GameObject;

        // Lands at (370, 70), a little right of and below the first cell's centre; hidden here
        // because Shake_Topping.Start shows it.
        t.GridHand = HintHands.OnCanvas(panel.Transform, "GridHand", L.Cells[0] + new Vector2(30, -40), shown: false).GameObject;
        var next = StationKit.NextButton(canvas, "Next_Btn", L.Next, t.OnClickNextbtn, hand: NextHand.BelowRight);
        t.Next_Btn = next.GameObject;
        t.nextbtn = next.GameObject;
        // The packing receives the live glass object, so it shows whatever was chosen on it, at
        // 0.55 of its size across and down. OnClickNextbtn switches this screen on.
        t.Packing = PackingScreen.Build(null, new PackingFood
        {
            Food = glass,
            Scale = new Vector3(L.Packed, L.Packed, 1f),
            Hide = [canvas.GameObject],
        });
    }

    // The dressed glass: one of each glass shape with the shake of each fruit inside, and every topping, all hidden but the first glass.
    private static GameObject Glass(Shake_Topping t)
    {
        var glass = StationStage.Root(GlassName);
        glass.Transform.Position = StationStage.InWorld(new Vector2(L.Glass.X, L.Glass.Y));
        t.ActiveGlass = glass;
        // There are three lists, so MilkshakePictures.Glasses can't exceed 3 without another list
        // here and in Shake_Topping.Start; a fourth glass would index past the array.
        var fills = new[] { t.Shake_Glass_1, t.Shake_Glass_2, t.Shake_Glass_3 };
        for (var g = 1; g <= MilkshakePictures.Glasses; g++)
        {
            var shape = StationStage.Place(glass.Transform, $"Glass_{g}", Vector3.Zero);
            foreach (var fruit in FruitPictures.Fruits)
            {
                // The last number is the picture's order within the glass: straws 2, shake 4,
                // glass front 8, cream 10, scoops 11, decorations 12, stickers 13. Changing one
                // alters what overlaps what.
                var fill = StationStage.Picture(shape.Transform, $"Shake_{g}_{fruit}", $"shake_glass_fill_{g}_{fruit}", 0, 0, 4).GameObject;
                fill.SetActive(false);
                fills[g - 1].Add(fill);
            }

            StationStage.Picture(shape.Transform, $"Glass_Front_{g}", $"shake_glass_{g}", 0, 0, 8);
            shape.SetActive(g == 1);
            t.Glass_Active.Add(shape);
        }

        List<GameObject> Items(string prefix, IEnumerable<string> pictures, Vector3 at, int order)
        {
            var list = new List<GameObject>();
            foreach (var picture in pictures)
            {
                // The item is added after it is named, so list.Count + 1 numbers the names from 1,
                // like the buttons.
                var item = StationStage.Picture(glass.Transform, $"{prefix}_{list.Count + 1}", picture, at, order).GameObject;
                item.SetActive(false);
                list.Add(item);
            }

            return list;
        }

        t.Straw_Active = Items("Straw", Enumerable.Range(1, MilkshakePictures.Straws).Select(i => $"shake_straw_{i}"), L.Straw, 2);
        foreach (var s in t.Straw_Active)
        {
            s.Transform.LocalEulerAngles = new Vector3(0, 0, -14);
        }

        t.Cream_Active = Items("Cream", Enumerable.Range(1, MilkshakePictures.Creams).Select(i => $"shake_cream_{i}"), L.Cream, 10);
        t.Decoration_Active = Items("Decoration", Decorations, L.Decoration, 12);
        t.Ice_Cream_Scope_Active = Items("Scoop", Enumerable.Range(1, MilkshakePictures.Scoops).Select(i => $"shake_scoop_{i}"), L.Scoop, 11);
        t.Sticker_Active = Items("Sticker", Enumerable.Range(1, MilkshakePictures.Stickers).Select(i => $"shake_sticker_{i}"), L.Sticker, 13);
        return glass;
    }

    /// <summary>
    /// Lays out one numbered cell per picture and adds its hidden glow to the caller's list.
    /// L.Cells has four places, so a fifth picture would throw an index error.
    /// </summary>
    private static GameObject Grid(Transform panel, string name, IEnumerable<string> pictures, List<GameObject> glows, Action<int> choose, bool shown)
    {
        var grid = SceneKit.Group(panel, name, active: shown);
        var n = 0;
        foreach (var picture in pictures)
        {
            var at = L.Cells[n];
            // Each pass has its own number for the button to capture; capturing n would make every
            // button report the final count. The second picture takes Cells[1] and reports 2.
            var number = ++n;
            var glow = MilkshakeStation.Still(grid.Transform, $"{name}_Glow_{number}", "cake_option_glow", at, L.CellSize + new Vector2(30, 30));
            glow.GameObject.SetActive(false);
            glows.Add(glow.GameObject);
            var cell = SceneKit.Button(grid.Transform, $"{name}_{number}", "cake_option_cell", at, () => choose(number), L.CellSize);
            var icon = GameSprites.Get(picture);
            // A picture that can't be found gets the full icon box as its size, so the cell is
            // still built.
            var size = icon is null ? L.IconSize : Fit(icon.WorldSize * 100f, L.IconSize);
            MilkshakeStation.Still(cell.Transform, "Icon", picture, Vector2.Zero, size);
        }

        return grid;
    }

    /// <summary>
    /// Scales a size to fit the box with its proportions kept, by the smaller of the two ratios. A
    /// 240 by 120 picture in a 120 by 120 box gives min(0.5, 1) = 0.5, so 120 by 60; a small
    /// picture is enlarged the same way. The floor of 1 prevents division by zero.
    /// </summary>
    private static Vector2 Fit(Vector2 size, Vector2 box)
    {
        var k = MathF.Min(box.X / MathF.Max(size.X, 1), box.Y / MathF.Max(size.Y, 1));
        return size * k;
    }

    private static void Tabs(Transform panel, Shake_Topping t)
    {
        var row = SceneKit.Group(panel, "Main_Btn", active: false);
        t.Main_Btn = row;
        for (var i = 0; i < 4; i++)
        {
            // A copy for the button to capture, since the loop shares a single i between its
            // passes.
            var n = i + 1;
            var at = L.Tabs[i];
            var glow = MilkshakeStation.Still(row.Transform, $"Main_Glow_{n}", "cake_grid_glow", at, L.TabSize + new Vector2(24, 24));
            glow.GameObject.SetActive(false);
            t.MainGridGlows.Add(glow.GameObject);
            var tab = SceneKit.Button(row.Transform, $"Main_Grid_{n}", "cake_grid_button", at, () => t.Main_Grid_Btn_F(n), L.TabSize);
            MilkshakeStation.Still(tab.Transform, "Icon", s_tabIcons[i], Vector2.Zero, L.TabSize * 0.7f);
        }
    }
}

/// <summary>The topping scene's places: stage units for the glass and its toppings (from the glass's centre), canvas units for the panel.</summary>
internal static class ToppingLayout
{
    public static readonly Vector3 Glass = new(-200, -40, 0);
    public static readonly Vector3 Straw = new(40, 130, 0);
    public static readonly Vector3 Cream = new(0, 150, 0);
    public static readonly Vector3 Decoration = new(0, 215, 0);
    public static readonly Vector3 Scoop = new(-70, 190, 0);
    public static readonly Vector3 Sticker = new(0, -40, 0);

    public static readonly Vector2 Panel = new(420, -10);
    public static readonly Vector2 PanelSize = new(400, 470);
    /// <summary>
    /// Centres are 160 apart and cells 150 wide, which leaves a gap of 10; the first is top left,
    /// then the order runs row by row.
    /// </summary>
    public static readonly Vector2[] Cells = [new(340, 110), new(500, 110), new(340, -50), new(500, -50)];
    public static readonly Vector2 CellSize = new(150, 150);
    public static readonly Vector2 IconSize = new(120, 120);
    /// <summary>
    /// One place per tab, 110 apart for tabs 100 wide; Tabs reads four entries.
    /// </summary>
    public static readonly Vector2[] Tabs = [new(255, 270), new(365, 270), new(475, 270), new(585, 270)];
    public static readonly Vector2 TabSize = new(100, 100);

    /// <summary>The straw button slides in beside the glass and out of view again.</summary>
    public static readonly Vector2 StrawButton = new(20, 200);
    public static readonly Vector3 StrawButtonIn = Vector3.Zero;
    /// <summary>
    /// Both slide ends are offsets from StrawButton, not canvas positions.
    /// </summary>
    public static readonly Vector3 StrawButtonOut = new(900, 0, 0);

    public static readonly Vector2 Next = new(-540, 60);
    public const float Packed = 0.55f;
}
