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
        scenes.BuildAheadGate = SceneChain.IsReadyToBuild;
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
        Shell(LoadingScene.Name, () => LoadingScene.Pictures, MainPageScene.Name);
        Shell(MainPageScene.Name, () => MainPageScene.Pictures, PromoLoadingScene.Name, SelectionScene.Name);
        Shell(PromoLoadingScene.Name, () => PromoLoadingScene.Pictures, SelectionScene.Name);
        // The donut choice opens from the street's side of the donut family, so its few pictures are ready there.
        Shell(SelectionScene.Name, () => SelectionScene.Pictures, OrderTakingScene.Name, DressUpScene.Name, DonutChoiceScene.Name);
        Shell(DressUpScene.Name, () => DressUpScene.Pictures, SelectionScene.Name, OrderTakingScene.Name);
        Shell(OrderTakingScene.Name, () => OrderTakingScene.Pictures, StationOfTheOrder);
        Station(FriesBoxScene.Name, () => FriesBoxScene.Pictures, SelectionScene.Name);
        Station(CakeSelectionScene.Name, () => CakeSelectionScene.Pictures, CakeMixingScene.Name);
        Station(CakeMixingScene.Name, () => CakeMixingScene.Pictures, CakeBakingScene.Name);
        Station(CakeBakingScene.Name, () => CakeBakingScene.Pictures, CreamingCakeScene.Name);
        Station(CreamingCakeScene.Name, () => CreamingCakeScene.Pictures, DecorationCakeScene.Name);
        Station(DecorationCakeScene.Name, () => DecorationCakeScene.Pictures, OrderFinishScene.Name);
        Station(CookieMixingScene.Name, () => CookieMixingScene.Pictures, CookieRollingScene.Name);
        Station(CookieRollingScene.Name, () => CookieRollingScene.Pictures, CookieShapingScene.Name);
        Station(CookieShapingScene.Name, () => CookieShapingScene.Pictures, CookieBakingScene.Name);
        Station(CookieBakingScene.Name, () => CookieBakingScene.Pictures, CookieCreamingScene.Name);
        Station(CookieCreamingScene.Name, () => CookieCreamingScene.Pictures, CookieDecorationScene.Name);
        Station(CookieDecorationScene.Name, () => CookieDecorationScene.Pictures, OrderFinishScene.Name);
        Station(CupcakeMixingScene.Name, () => CupcakeMixingScene.Pictures, CupSelectionScene.Name);
        Station(CupSelectionScene.Name, () => CupSelectionScene.Pictures, CupcakeFillingScene.Name);
        Station(CupcakeFillingScene.Name, () => CupcakeFillingScene.Pictures, CupcakeBakingScene.Name);
        Station(CupcakeBakingScene.Name, () => CupcakeBakingScene.Pictures, CupcakeCreamingScene.Name);
        Station(CupcakeCreamingScene.Name, () => CupcakeCreamingScene.Pictures, CupcakeDecorationScene.Name);
        Station(CupcakeDecorationScene.Name, () => CupcakeDecorationScene.Pictures, OrderFinishScene.Name, CupcakeMixingScene.Name);
        Station(MachineChoiceScene.Name, () => MachineChoiceScene.Pictures, FruitCuttingScene.Name);
        Station(FruitCuttingScene.Name, () => FruitCuttingScene.Pictures, BlenderScene.Name);
        Station(BlenderScene.Name, () => BlenderScene.Pictures, ToppingScene.Name);
        Station(ToppingScene.Name, () => ToppingScene.Pictures, OrderFinishScene.Name);
        DonutStation(DonutChoiceScene.Name, () => DonutChoiceScene.Pictures, DonutDoughScene.Name, GlazedDoughScene.Name);
        DonutStation(DonutDoughScene.Name, () => DonutDoughScene.Pictures, DonutRollingScene.Name);
        DonutStation(DonutRollingScene.Name, () => DonutRollingScene.Pictures, DonutShapingScene.Name);
        DonutStation(DonutShapingScene.Name, () => DonutShapingScene.Pictures, DonutFryingScene.Name);
        DonutStation(DonutFryingScene.Name, () => DonutFryingScene.Pictures, DonutCreamScene.Name);
        DonutStation(DonutCreamScene.Name, () => DonutCreamScene.Pictures, DonutDecorationScene.Name);
        DonutStation(DonutDecorationScene.Name, () => DonutDecorationScene.Pictures, OrderFinishScene.Name);
        DonutStation(GlazedDoughScene.Name, () => GlazedDoughScene.Pictures, GlazedRollingScene.Name);
        DonutStation(GlazedRollingScene.Name, () => GlazedRollingScene.Pictures, GlazedShapingScene.Name);
        DonutStation(GlazedShapingScene.Name, () => GlazedShapingScene.Pictures, GlazedFryingScene.Name);
        DonutStation(GlazedFryingScene.Name, () => GlazedFryingScene.Pictures, GlazedDecorationScene.Name);
        DonutStation(GlazedDecorationScene.Name, () => GlazedDecorationScene.Pictures, GlazedTableScene.Name);
        DonutStation(GlazedTableScene.Name, () => GlazedTableScene.Pictures, GlazedJudgeScene.Name);
        DonutStation(GlazedJudgeScene.Name, () => GlazedJudgeScene.Pictures, OrderFinishScene.Name);
        Shell(OrderFinishScene.Name, () => OrderFinishScene.Pictures, OrderTakingScene.Name, SelectionScene.Name);

        // The scenes that end with the packing screen list its chosen box only; its other designs are painted with them.
        foreach (var last in new[] { DecorationCakeScene.Name, CookieDecorationScene.Name, CupcakeDecorationScene.Name, ToppingScene.Name, DonutDecorationScene.Name, GlazedDecorationScene.Name })
        {
            SceneChain.PaintAlso(last, () => PackingScreen.EveryDesign);
        }
    }

    // An ad (the strip, the rectangle, a full-window break) can open over any scene after the logo, so what it shows
    // is in every such entry: painted and on the GPU before it is asked for, not drawn on the frame it opens.
    private static void Shell(string scene, Func<IEnumerable<string>> pictures, params string[] next) =>
        SceneChain.Add(scene, () => pictures().Concat(DesktopAdView.Pictures), next);

    private static void Shell(string scene, Func<IEnumerable<string>> pictures, Func<IEnumerable<string>> next) =>
        SceneChain.Add(scene, () => pictures().Concat(DesktopAdView.Pictures), next);

    // A station scene opens with the kit's pieces (home and recipe buttons, hint hands, next button) as well as
    // its own pictures, so its entry holds both: the chain paints and uploads them before the scene opens.
    private static void Station(string scene, Func<IEnumerable<string>> pictures, params string[] next) =>
        Shell(scene, () => pictures().Concat(StationKit.Pictures), next);

    // The donut family's scenes stand in the kitchen their opening puts behind them.
    private static void DonutStation(string scene, Func<IEnumerable<string>> pictures, params string[] next) =>
        Station(scene, () => pictures().Append(DonutKitchen.Backdrop), next);

    // The customer's order names the station: its first scene comes after the counter.
    private static IEnumerable<string> StationOfTheOrder()
    {
        var item = Selection_Hub.Instance?.SelectedItem ?? 0;
        return item >= 1 && item <= StationScenes.FirstScene.Count ? [StationScenes.FirstScene[item - 1]] : [];
    }

    private static void OnSceneOpened(Scene previous, Scene opened) => SceneChain.Opened(opened.Name);
}
