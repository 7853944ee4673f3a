using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Every scene of the game in build order; the first is played at launch.</summary>
public static class SceneCatalog
{
    public const string First = "Logo";

    public static void RegisterAll(SceneSystem scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(First, LogoScene.Build);
        scenes.Register(LoadingScene.Name, LoadingScene.Build);
        scenes.Register(MainPageScene.Name, MainPageScene.Build);
    }
}
