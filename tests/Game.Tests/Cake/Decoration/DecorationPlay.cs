using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cake.Decoration;

/// <summary>A child's hands at the decoration table: opening a category, choosing an option, tapping the cake.</summary>
internal static class DecorationPlay
{
    /// <summary>Spots on the cake (world units) a child would tap, spread over its top and front.</summary>
    public static readonly Vector2[] OnCake =
    [
        new(-0.9f, 0.1f), new(-1.6f, -0.2f), new(-0.2f, -0.3f), new(-1.2f, -0.8f), new(-0.5f, -1.0f), new(-1.9f, 0.2f), new(0.1f, 0.2f),
    ];

    public static readonly Vector2 OffCake = new(-0.9f, 3f);

    public static decoration_controler_script Controller => decoration_controler_script._inst!;

    public static toping_placing Placing => toping_placing._instance!;

    /// <summary>Opens the scene and closes the help card, as a child does first.</summary>
    public static void Open(GameHost host)
    {
        host.LoadScene(DecorationCakeScene.Name);
        host.Advance(0.7f);
        host.Tap("Help_Close");
        host.Advance(0.6f);
    }

    /// <summary>Opens category <paramref name="grid"/> (0 candies, 1 toppers, 2 sprinkles, 3 trays, 4 glasses) and taps option <paramref name="option"/>.</summary>
    public static void Choose(GameHost host, int grid, int option)
    {
        host.Tap($"Main_Grid_{grid}");
        var cell = grid switch { 0 => "Candy", 1 => "Topper", 2 => "Sprinkle", 3 => "Tray", _ => "Glass" };
        host.Tap($"{cell}_{option}");
    }

    public static void TapCake(GameHost host, Vector2 at)
    {
        host.TapAt(at.X, at.Y);
        host.Step();
    }

    /// <summary>Everything still on the cake, oldest first, by picture name (bursts have none).</summary>
    public static List<string?> Placed() =>
        Placing.prefab_list.Where(o => o).Select(o => o.GetComponent<SpriteRenderer>()?.Sprite?.Name).ToList();

    public static int LiveBursts(GameHost host) =>
        host.Get("Sprinkle_Parent").Transform.Children.Count(c => c.GameObject && c.GameObject.GetComponent<ParticleSystem>() is not null);
}
