using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests;

/// <summary>
/// Registers a bare first scene for each station not in the game yet, as a station's own scenes will, so that
/// tests of the vans' locks and offers see the street as it will be once every kitchen is built.
/// </summary>
internal static class KitchenStandIns
{
    public const string Marker = "Stand_In_Kitchen";

    public static void Register(GameHost host, params int[] items)
    {
        ArgumentNullException.ThrowIfNull(host);
        foreach (var item in items.Length > 0 ? items : [.. Enumerable.Range(1, StationScenes.FirstScene.Count)])
        {
            var name = StationScenes.FirstScene[item - 1];
            if (host.Runtime.Scenes.Lookup(name) is null)
            {
                host.Runtime.Scenes.Register(name, _ => new GameObject(Marker));
            }
        }
    }

    /// <summary>A build with only the stations of <paramref name="items"/>: stand-ins where a kitchen is missing, the rest taken out.</summary>
    public static void Only(GameHost host, params int[] items)
    {
        ArgumentNullException.ThrowIfNull(host);
        Register(host, items);
        for (var item = 1; item <= StationScenes.FirstScene.Count; item++)
        {
            if (!items.Contains(item))
            {
                host.Runtime.Scenes.Remove(StationScenes.FirstScene[item - 1]);
            }
        }
    }
}
