using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The pieces the donut-family decoration tables build alike: a grid of choice buttons with their highlights on a
/// panel, the hidden candy templates, and the sprinkle burst a press lays on the donut.
/// </summary>
internal static class DonutTableParts
{
    /// <summary>
    /// A panel of round choice buttons two across, named <c>prefix_n</c> (n from 1), each calling
    /// <paramref name="choose"/>(n), with its highlight <c>prefix_Glow_n</c> (hidden).
    /// </summary>
    public static (GameObject Grid, GameObject?[] Glows) Grid(Transform canvas, string name, Vector2 at, int count, Func<int, string> picture, string prefix, Action<int> choose, Func<int, Color>? tint = null)
    {
        var grid = SceneKit.Group(canvas, name, at);
        var rows = (count + 1) / 2;
        SceneKit.Image(grid.Transform, "Panel", "cake_option_panel", Vector2.Zero, new Vector2(300, (rows * 130) + 30)).RaycastTarget = false;
        var glows = new GameObject?[count];
        for (var i = 0; i < count; i++)
        {
            var n = i + 1;
            var spot = new Vector2(((i % 2) - 0.5f) * 136f, (((rows - 1) / 2f) - (i / 2)) * 130f);
            var glow = EconomyUi.Picture(grid.Transform, $"{prefix}_Glow_{n}", "cake_option_glow", spot, new Vector2(140, 140));
            glow.GameObject.SetActive(false);
            glows[i] = glow.GameObject;
            var button = SceneKit.Button(grid.Transform, $"{prefix}_{n}", "cake_option_cell", spot, () => choose(n), new Vector2(122, 122));
            var icon = EconomyUi.Picture(button.Transform, "Icon", picture(i), new Vector2(0, 3), new Vector2(96, 96));
            icon.RaycastTarget = false;
            if (tint is not null)
            {
                icon.Color = tint(i);
            }
        }

        return (grid, glows);
    }

    /// <summary>
    /// The donut on the table's group: the plate, the fried ring and each topping picture (<paramref name="toppings"/>:
    /// object name and picture, hidden by the controller as it starts), the press area "Donut_Main" over the top,
    /// the sprinkles' parent and the candy templates. Returns the toppings in order.
    /// </summary>
    public static GameObject?[] Donut<TPress, TCandy>(DonutToppingTable table, Transform group, IEnumerable<(string Name, string Picture)> toppings, IEnumerable<string> candies)
        where TPress : DonutTablePress, new()
        where TCandy : DonutTableCandy, new()
    {
        ArgumentNullException.ThrowIfNull(table);
        DonutKitchen.Sprite("Plate", "donut_plate", new Vector3(0, -0.6f, 0), 1, group);
        DonutKitchen.Sprite("Donut", "donut_big", Vector3.Zero, 3, group);
        GameObject?[] tops = [.. toppings.Select(t => (GameObject?)DonutKitchen.Sprite(t.Name, t.Picture, Vector3.Zero, 5, group).GameObject)];
        var area = new GameObject("Donut_Main", group) { Tag = DonutTableCandy.DonutTag };
        PaintingKit.FoodArea(area, DonutCreamLayout.TopCentre, DonutCreamLayout.TopRadii);
        area.AddComponent<TPress>();
        table.DonutMain = area;
        table.SprinkleObject = new GameObject("SprinkleObject", group);
        table.Donut_Particle = Sprinkles;
        table.Active_Candy = [.. candies.Select(n => (GameObject?)CandyTemplate<TCandy>(n))];
        return tops;
    }

    /// <summary>A round tab button with its icon.</summary>
    public static Button Tab(Transform canvas, string name, string icon, Vector2 at, Action onClick)
    {
        var tab = SceneKit.Button(canvas, name, "cake_option_cell", at, onClick, new Vector2(110, 110));
        EconomyUi.Picture(tab.Transform, "Icon", icon, Vector2.Zero, new Vector2(88, 88)).RaycastTarget = false;
        return tab;
    }

    /// <summary>The hidden template of one candy; its copies carry the tag "Candy_Donut" and the candy component <typeparamref name="TCandy"/>.</summary>
    public static GameObject CandyTemplate<TCandy>(string picture)
        where TCandy : DonutTableCandy, new()
    {
        var template = new GameObject($"Candy_Template_{picture}");
        template.AddComponent<TemplateCopy>().Recipe = parent =>
        {
            var go = new GameObject(picture, parent) { Tag = "Candy_Donut" };
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = GameSprites.Get(picture);
            go.AddComponent<CircleCollider2D>().Radius = 0.3f;
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<TCandy>();
            return go;
        };
        template.SetActive(false);
        return template;
    }

    /// <summary>Makes the burst of sprinkle pattern <c>i</c> (from 0) that stays where the donut was pressed.</summary>
    public static GameObject Sprinkles(Transform parent, int i)
    {
        var (piece, colors) = CakeDecorationPictures.Sprinkles[Math.Clamp(i, 0, CakeDecorationPictures.Sprinkles.Length - 1)];
        var go = new GameObject("Sprinkles", parent);
        var ps = go.AddComponent<ParticleSystem>();
        SprinkleBurst.Setup(ps, piece, colors, 20);
        ps.EmitBox = new Vector2(0.8f, 0.4f);
        return go;
    }
}
