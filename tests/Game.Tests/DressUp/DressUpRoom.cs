using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.DressUp;

/// <summary>How the dress-up tests visit the room and read what a child would see there.</summary>
internal static class DressUpRoom
{
    /// <summary>A stand-in street, so a test can see the room leave for it.</summary>
    public const string Street = "Selection";

    public static GameHost Visit(string dir, Action<GameHost>? before = null, bool withStreet = false)
    {
        var host = GameHost.CreateHeadless(dir);
        if (withStreet)
        {
            host.Runtime.Scenes.Register(Street, _ => SceneKit.Camera());
        }

        before?.Invoke(host);
        host.LoadScene(DressUpScene.Name);
        host.Step(2);
        return host;
    }

    public static bool Shown(GameHost host, string name) => host.Find(name)?.ActiveInHierarchy == true;

    public static ChefFigure Chef(GameHost host, string name = "Chef_Char") => host.Get(name).GetComponent<ChefFigure>()!;

    public static string Wearing(GameHost host, ChefPart part, string chef = "Chef_Char") => Chef(host, chef).Slot(part)!.Sprite!.Name;

    /// <summary>Opens the part's tab and taps look <paramref name="look"/> (1-based), then waits out the little dance.</summary>
    public static void Pick(GameHost host, ChefPart part, int look)
    {
        host.Tap($"{part}_Tab");
        host.Advance(0.2f);
        host.Tap($"{part}_Btn{look}");
        host.Advance(1.6f);
    }
}
