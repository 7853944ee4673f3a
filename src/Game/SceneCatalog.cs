using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>Every scene of the game in build order; the first is played at launch.</summary>
public static class SceneCatalog
{
    public const string First = LogoScene.Name;

    /// <summary>
    /// Starts painting the first scene's pictures and making the game's sounds on worker threads, so they are ready
    /// when the first scene is built.
    /// </summary>
    public static void PrepareFirstScene()
    {
        _ = ArtLibrary.PreloadInBackground(LogoScene.Pictures);
        _ = SoundLibrary.PreloadInBackground(SoundLibrary.Names);
    }

    public static void RegisterAll(SceneSystem scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(First, LogoScene.Build);
        scenes.Register(LoadingScene.Name, LoadingScene.Build);
        scenes.Register(MainPageScene.Name, MainPageScene.Build);
        scenes.Register(DressUpScene.Name, DressUpScene.Build);
        scenes.Register(SelectionScene.Name, SelectionScene.Build);
        scenes.Register(OrderTakingScene.Name, OrderTakingScene.Build);
        scenes.Register(FriesBoxScene.Name, FriesBoxScene.Build);
        scenes.Register(CakeSelectionScene.Name, CakeSelectionScene.Build);
        scenes.Register(CakeMixingScene.Name, CakeMixingScene.Build);
        scenes.Register(CakeBakingScene.Name, CakeBakingScene.Build);
        scenes.Register(CreamingCakeScene.Name, CreamingCakeScene.Build);
        scenes.Register(DecorationCakeScene.Name, DecorationCakeScene.Build);
        scenes.Register(CookieMixingScene.Name, CookieMixingScene.Build);
        scenes.Register(CookieRollingScene.Name, CookieRollingScene.Build);
        scenes.Register(CookieShapingScene.Name, CookieShapingScene.Build);
        scenes.Register(CookieBakingScene.Name, CookieBakingScene.Build);
        scenes.Register(CookieCreamingScene.Name, CookieCreamingScene.Build);
        scenes.Register(CookieDecorationScene.Name, CookieDecorationScene.Build);
        scenes.Register(CupcakeMixingScene.Name, CupcakeMixingScene.Build);
        scenes.Register(CupSelectionScene.Name, CupSelectionScene.Build);
        scenes.Register(CupcakeFillingScene.Name, CupcakeFillingScene.Build);
        scenes.Register(CupcakeBakingScene.Name, CupcakeBakingScene.Build);
        scenes.Register(CupcakeCreamingScene.Name, CupcakeCreamingScene.Build);
        scenes.Register(CupcakeDecorationScene.Name, CupcakeDecorationScene.Build);
        scenes.Register(OrderFinishScene.Name, OrderFinishScene.Build);
    }
}
