using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>Every scene of the game in build order; the first is played at launch.</summary>
public static class SceneCatalog
{
    public const string First = LogoScene.Name;

    /// <summary>
    /// Starts painting the first scene's pictures on worker threads, so they are ready when the first scene is
    /// drawn, and then, once painting ahead may start (<see cref="ArtLibrary.PaintingAhead"/>), making the game's
    /// sounds (a scene holding a sound is built without waiting for it; the logo's music starts once it is made).
    /// </summary>
    public static void PrepareFirstScene()
    {
        var pictures = Task.Run(() => ArtLibrary.Preload(LogoScene.Pictures));
        _ = Task.WhenAll(pictures, ArtLibrary.PaintingAhead).ContinueWith(_ => SoundLibrary.PreloadInBackground(SoundLibrary.Names), TaskScheduler.Default);
    }

    public static void RegisterAll(SceneSystem scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(First, LogoScene.Build);
        scenes.Register(LoadingScene.Name, LoadingScene.Build);
        scenes.Register(MainPageScene.Name, MainPageScene.Build);
        scenes.Register(PromoLoadingScene.Name, PromoLoadingScene.Build);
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
        scenes.Register(MachineChoiceScene.Name, MachineChoiceScene.Build);
        scenes.Register(FruitCuttingScene.Name, FruitCuttingScene.Build);
        scenes.Register(BlenderScene.Name, BlenderScene.Build);
        scenes.Register(ToppingScene.Name, ToppingScene.Build);
        scenes.Register(DonutChoiceScene.Name, DonutChoiceScene.Build);
        scenes.Register(DonutDoughScene.Name, DonutDoughScene.Build);
        scenes.Register(DonutRollingScene.Name, DonutRollingScene.Build);
        scenes.Register(DonutShapingScene.Name, DonutShapingScene.Build);
        scenes.Register(DonutFryingScene.Name, DonutFryingScene.Build);
        scenes.Register(DonutCreamScene.Name, DonutCreamScene.Build);
        scenes.Register(DonutDecorationScene.Name, DonutDecorationScene.Build);
        scenes.Register(GlazedDoughScene.Name, GlazedDoughScene.Build);
        scenes.Register(GlazedRollingScene.Name, GlazedRollingScene.Build);
        scenes.Register(GlazedShapingScene.Name, GlazedShapingScene.Build);
        scenes.Register(GlazedFryingScene.Name, GlazedFryingScene.Build);
        scenes.Register(GlazedDecorationScene.Name, GlazedDecorationScene.Build);
        scenes.Register(GlazedTableScene.Name, GlazedTableScene.Build);
        scenes.Register(GlazedJudgeScene.Name, GlazedJudgeScene.Build);
        scenes.Register(OrderFinishScene.Name, OrderFinishScene.Build);
        ChainScenes();
        scenes.ActiveSceneChanged -= OnSceneOpened;
        scenes.ActiveSceneChanged += OnSceneOpened;
    }

    /// <summary>
    /// Each scene's pictures and the scenes that can follow it, so the next scenes are painted while one plays. A
    /// new station lists its scenes here in the order they are played.
    /// </summary>
    private static void ChainScenes()
    {
        SceneChain.Add(First, () => LogoScene.Pictures, LoadingScene.Name);
        SceneChain.Add(LoadingScene.Name, () => LoadingScene.Pictures, MainPageScene.Name);
        SceneChain.Add(MainPageScene.Name, () => MainPageScene.Pictures, PromoLoadingScene.Name, SelectionScene.Name);
        SceneChain.Add(PromoLoadingScene.Name, () => PromoLoadingScene.Pictures, SelectionScene.Name);
        // The donut choice opens from the street's side of the donut family, so its few pictures are ready there.
        SceneChain.Add(SelectionScene.Name, () => SelectionScene.Pictures, OrderTakingScene.Name, DressUpScene.Name, DonutChoiceScene.Name);
        SceneChain.Add(DressUpScene.Name, () => DressUpScene.Pictures, SelectionScene.Name, OrderTakingScene.Name);
        SceneChain.Add(OrderTakingScene.Name, () => OrderTakingScene.Pictures, StationOfTheOrder);
        SceneChain.Add(FriesBoxScene.Name, () => FriesBoxScene.Pictures, SelectionScene.Name);
        SceneChain.Add(CakeSelectionScene.Name, () => CakeSelectionScene.Pictures, CakeMixingScene.Name);
        SceneChain.Add(CakeMixingScene.Name, () => CakeMixingScene.Pictures, CakeBakingScene.Name);
        SceneChain.Add(CakeBakingScene.Name, () => CakeBakingScene.Pictures, CreamingCakeScene.Name);
        SceneChain.Add(CreamingCakeScene.Name, () => CreamingCakeScene.Pictures, DecorationCakeScene.Name);
        SceneChain.Add(DecorationCakeScene.Name, () => DecorationCakeScene.Pictures, OrderFinishScene.Name);
        SceneChain.Add(CookieMixingScene.Name, () => CookieMixingScene.Pictures, CookieRollingScene.Name);
        SceneChain.Add(CookieRollingScene.Name, () => CookieRollingScene.Pictures, CookieShapingScene.Name);
        SceneChain.Add(CookieShapingScene.Name, () => CookieShapingScene.Pictures, CookieBakingScene.Name);
        SceneChain.Add(CookieBakingScene.Name, () => CookieBakingScene.Pictures, CookieCreamingScene.Name);
        SceneChain.Add(CookieCreamingScene.Name, () => CookieCreamingScene.Pictures, CookieDecorationScene.Name);
        SceneChain.Add(CookieDecorationScene.Name, () => CookieDecorationScene.Pictures, OrderFinishScene.Name);
        SceneChain.Add(CupcakeMixingScene.Name, () => CupcakeMixingScene.Pictures, CupSelectionScene.Name);
        SceneChain.Add(CupSelectionScene.Name, () => CupSelectionScene.Pictures, CupcakeFillingScene.Name);
        SceneChain.Add(CupcakeFillingScene.Name, () => CupcakeFillingScene.Pictures, CupcakeBakingScene.Name);
        SceneChain.Add(CupcakeBakingScene.Name, () => CupcakeBakingScene.Pictures, CupcakeCreamingScene.Name);
        SceneChain.Add(CupcakeCreamingScene.Name, () => CupcakeCreamingScene.Pictures, CupcakeDecorationScene.Name);
        SceneChain.Add(CupcakeDecorationScene.Name, () => CupcakeDecorationScene.Pictures, OrderFinishScene.Name, CupcakeMixingScene.Name);
        SceneChain.Add(MachineChoiceScene.Name, () => MachineChoiceScene.Pictures, FruitCuttingScene.Name);
        SceneChain.Add(FruitCuttingScene.Name, () => FruitCuttingScene.Pictures, BlenderScene.Name);
        SceneChain.Add(BlenderScene.Name, () => BlenderScene.Pictures, ToppingScene.Name);
        SceneChain.Add(ToppingScene.Name, () => ToppingScene.Pictures, OrderFinishScene.Name);
        SceneChain.Add(DonutChoiceScene.Name, () => DonutChoiceScene.Pictures, DonutDoughScene.Name, GlazedDoughScene.Name);
        SceneChain.Add(DonutDoughScene.Name, () => DonutDoughScene.Pictures, DonutRollingScene.Name);
        SceneChain.Add(DonutRollingScene.Name, () => DonutRollingScene.Pictures, DonutShapingScene.Name);
        SceneChain.Add(DonutShapingScene.Name, () => DonutShapingScene.Pictures, DonutFryingScene.Name);
        SceneChain.Add(DonutFryingScene.Name, () => DonutFryingScene.Pictures, DonutCreamScene.Name);
        SceneChain.Add(DonutCreamScene.Name, () => DonutCreamScene.Pictures, DonutDecorationScene.Name);
        SceneChain.Add(DonutDecorationScene.Name, () => DonutDecorationScene.Pictures, OrderFinishScene.Name);
        SceneChain.Add(GlazedDoughScene.Name, () => GlazedDoughScene.Pictures, GlazedRollingScene.Name);
        SceneChain.Add(GlazedRollingScene.Name, () => GlazedRollingScene.Pictures, GlazedShapingScene.Name);
        SceneChain.Add(GlazedShapingScene.Name, () => GlazedShapingScene.Pictures, GlazedFryingScene.Name);
        SceneChain.Add(GlazedFryingScene.Name, () => GlazedFryingScene.Pictures, GlazedDecorationScene.Name);
        SceneChain.Add(GlazedDecorationScene.Name, () => GlazedDecorationScene.Pictures, GlazedTableScene.Name);
        SceneChain.Add(GlazedTableScene.Name, () => GlazedTableScene.Pictures, GlazedJudgeScene.Name);
        SceneChain.Add(GlazedJudgeScene.Name, () => GlazedJudgeScene.Pictures, OrderFinishScene.Name);
        SceneChain.Add(OrderFinishScene.Name, () => OrderFinishScene.Pictures, OrderTakingScene.Name, SelectionScene.Name);
    }

    // The customer's order names the station: its first scene comes after the counter.
    private static IEnumerable<string> StationOfTheOrder()
    {
        var item = Selection_Hub.Instance?.SelectedItem ?? 0;
        return item >= 1 && item <= StationScenes.FirstScene.Count ? [StationScenes.FirstScene[item - 1]] : [];
    }

    private static void OnSceneOpened(Scene previous, Scene opened) => SceneChain.Opened(opened.Name);
}
