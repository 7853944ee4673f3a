namespace SprinkleStreet.Game.Tests.Stations.Glazed;

/// <summary>What the glazed-donut tests do the same way: open a table of the station, carry a thing onto another.</summary>
internal static class GlazedPlay
{
    /// <summary>Opens a glazed scene.</summary>
    public static GameHost Open(string dir, string scene)
    {
        var host = GameHost.CreateHeadless(dir);
        host.LoadScene(scene);
        host.Advance(0.5f);
        return host;
    }

    public static void Carry(GameHost host, string item, string target)
    {
        host.Press(item);
        host.DragTo(target, frames: 12);
        host.Step(2);
        host.Release();
    }
}
