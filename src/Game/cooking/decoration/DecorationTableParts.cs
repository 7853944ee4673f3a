using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>
/// The pieces both decoration tables (the cake's and the cupcake's) lay out alike: the column of category buttons,
/// the board of options, and the cheers over the food. What each table shows in them stays in its scene.
/// </summary>
public static class DecorationTableParts
{
    /// <summary>
    /// The category buttons, one per icon, from <paramref name="top"/> down by <paramref name="pitch"/>; the first
    /// is lit. A button is a little smaller than the pitch, so two choices never share an edge a finger could land on.
    /// </summary>
    public static void Categories(Transform canvas, IReadOnlyList<string> icons, float x, float top, float pitch, float buttonSize, Vector2 iconAt, List<GameObject> glows, Action<int> open)
    {
        ArgumentNullException.ThrowIfNull(icons);
        ArgumentNullException.ThrowIfNull(glows);
        for (var i = 0; i < icons.Count; i++)
        {
            var index = i;
            var spot = new Vector2(x, top - (i * pitch));
            var glow = EconomyUi.Picture(canvas, $"Main_Grid_Glow_{i}", "cake_grid_glow", spot, new Vector2(146, 146));
            glow.GameObject.SetActive(i == 0);
            glow.Transform.TweenScale(new Vector3(1.06f, 1.06f, 1f), 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            glows.Add(glow.GameObject);
            var button = SceneKit.Button(canvas, $"Main_Grid_{i}", "cake_grid_button", spot, () => open(index), new Vector2(buttonSize, buttonSize));
            Icon(button.Transform, icons[i], iconAt, 74);
        }
    }

    /// <summary>The board the option grids stand on; it lets taps through to them.</summary>
    public static void Board(Transform canvas, Vector2 at, Vector2 size) =>
        SceneKit.Image(canvas, "Option_Panel", "cake_option_panel", at, size).RaycastTarget = false;

    /// <summary>
    /// One grid of options centred on the board at <paramref name="at"/>: five rows of three small cells, or rows of
    /// two big ones. Each cell has its highlight (off) in <paramref name="glows"/> and chooses its 0-based index.
    /// </summary>
    public static GameObject OptionGrid(Transform canvas, string name, string cellName, Vector2 at, IReadOnlyList<string> pictures, List<GameObject> glows, Action<int> choose, int columns = 2)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        ArgumentNullException.ThrowIfNull(glows);
        var grid = SceneKit.Group(canvas, name, at);
        var pitch = columns == 3 ? 88f : 136f;
        var cell = columns == 3 ? 84f : 124f;
        var top = columns == 3 ? 176f : 136f;
        for (var i = 0; i < pictures.Count; i++)
        {
            var index = i;
            var spot = new Vector2(((i % columns) - ((columns - 1) / 2f)) * pitch, top - ((i / columns) * pitch));
            var glow = EconomyUi.Picture(grid.Transform, $"{cellName}_Glow_{i}", "cake_option_glow", spot, new Vector2(cell + 20, cell + 20));
            glow.GameObject.SetActive(false);
            glows.Add(glow.GameObject);
            var button = SceneKit.Button(grid.Transform, $"{cellName}_{i}", "cake_option_cell", spot, () => choose(index), new Vector2(cell, cell));
            Icon(button.Transform, pictures[i], new Vector2(0, 3), cell * 0.8f);
        }

        return grid;
    }

    /// <summary>A picture fitted into a square of <paramref name="size"/>, keeping its shape; it lets taps through to its button.</summary>
    public static void Icon(Transform parent, string picture, Vector2 spot, float size)
    {
        var (width, height) = ArtLibrary.SizeOf(picture);
        var scale = size / MathF.Max(width, height);
        EconomyUi.Picture(parent, "Icon", picture, spot, new Vector2(width * scale, height * scale));
    }

    /// <summary>Confetti falling from <paramref name="at"/> over a strip <paramref name="width"/> wide (world units); it waits to be played.</summary>
    public static ParticleSystem Confetti(GameObject holder, Vector3 at, float width)
    {
        ArgumentNullException.ThrowIfNull(holder);
        holder.Transform.Position = at;
        var confetti = holder.AddComponent(ParticleSystem.FromPreset(ParticlePreset.Confetti));
        confetti.PlayOnAwake = false;
        confetti.EmitBox = new Vector2(width, 0.2f);
        confetti.Direction = -Vector2.UnitY;
        confetti.SortingOrder = 95;
        return confetti;
    }

    /// <summary>The twinkle a table plays where a topping is put down (<see cref="DecorationTable.ItemPlaced"/>).</summary>
    public static ParticleSystem PlaceSparkle()
    {
        var sparkle = new GameObject("Place_Sparkle").AddComponent(ParticleSystem.FromPreset(ParticlePreset.Sparkles));
        sparkle.PlayOnAwake = false;
        sparkle.ShapeRadius = 0.35f;
        sparkle.SortingOrder = 90;
        return sparkle;
    }
}
