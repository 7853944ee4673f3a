using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.DressUp;

/// <summary>How the dress-up tests visit the room and read what a child would see there.</summary>
internal static class DressUpRoom
{
    /// <summary>The street the room leaves for.</summary>
    public const string Street = Dress_Controller.HubScene;

    public static GameHost Visit(Action<GameHost>? before = null, bool withStreet = true, GameHost? restartOf = null)
    {
        var host = restartOf?.Restart() ?? GameHost.CreateTemporary();
        before?.Invoke(host);
        host.LoadScene(DressUpScene.Name);
        if (!withStreet)
        {
            // A build without the street: the room points its way out at a scene that does not exist.
            EngineObject.FindObjectOfType<Dress_Controller>()!.SceneString = "Not_Built";
        }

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
