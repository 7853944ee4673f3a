/*
 * Builds a scene with two columns of buttons that call ad functions directly, plus the cross
 * promotion on a canvas of its own. RegisterIfEnabled adds the scene to the scene system when the
 * setting allows it, and Build then runs as the scene's builder. Build first makes sure the ad
 * manager exists and is started, then attaches one component per panel and hands its methods to
 * Grid as click actions.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// The developer's ad test scene with both test panels. It exists only when the setting "Ads.DeveloperPanels"
/// is true, so a player's build never has it.
/// </summary>
public static class AdTestScene
{
    public const string Name = "Ad_Test";

    /// <summary>
    /// False as well when no engine runtime exists yet, so registration has to come after the
    /// runtime is created.
    /// </summary>
    public static bool Enabled => EngineRuntime.Current?.Settings.GetBool("Ads.DeveloperPanels", false) == true;

    public static void RegisterIfEnabled(SceneSystem scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        if (Enabled)
        {
            scenes.Register(Name, Build);
        }
    }

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneKit.Camera();
        var canvas = SceneKit.Canvas().Transform;
        var ads = AdsManager.Ensure();
        // The networks start here because this scene may open before anything else has started
        // them; if they already run, the call does nothing.
        ads.Initialize_AdNetworks();

        SceneKit.Label(canvas, "TestAdCalls_Title", "Ad calls", new Vector2(-315, 320), 36);
        var calls = SceneKit.Group(canvas, "TestAdCalls").AddComponent<TestAdCalls>();
        calls.RewardedText = SceneKit.Label(canvas, "Score_Text", "0", new Vector2(-315, 280), 30);
        (string Label, Action Click)[] callButtons =
        [
            ("Show banner", calls.ShowBanner), ("Hide banner", calls.HideBanner), ("Promotion", calls.ShowPromotion),
            ("Video (mediation)", calls.VideoAdLovin), ("Interstitial", calls.InterStitial), ("Game pause", calls.GamePause),
            ("Game end", calls.GameEnd), ("Selection", calls.Selection), ("Video ad", calls.VideoAd),
            ("Add reward", calls.AddReward), ("Buy coins", calls.BuyCoins), ("Restore", calls.Restore),
            ("Screenshot", calls.TakeScreenShotAndShare),
        ];
        // Three columns from x = -525 in steps of 210 fall at -525, -315 and -105, so the middle
        // one lines up with the title at -315. The second panel does the same around 315.
        Grid(canvas, "Call", callButtons, new Vector2(-525, 220), columns: 3);

        SceneKit.Label(canvas, "TestAds_Title", "Ad kit", new Vector2(315, 320), 36);
        var kit = SceneKit.Group(canvas, "TestAds").AddComponent<TestAds>();
        kit.RewardCounter = SceneKit.Label(canvas, "Counter_Text", "0", new Vector2(315, 280), 30);
        (string Label, Action Click)[] kitButtons =
        [
            ("Banner", kit.ShowBanner), ("Hide banner", kit.HideBanner), ("Destroy banner", kit.DestroyBanner),
            ("Rectangle", kit.ShowMREC), ("Hide rectangle", kit.HideMREC), ("Destroy rectangle", kit.DestroyMREC),
            ("Interstitial", kit.ShowInterstitial), ("Rewarded", kit.ShowRewarded), ("App open", kit.ShowAppOpen),
        ];
        Grid(canvas, "Kit", kitButtons, new Vector2(105, 220), columns: 3);
        ShowCrossPromotion.Build(SceneKit.Canvas("CrossPromo", order: 10).Transform);
    }

    private static void Grid(Transform canvas, string prefix, (string Label, Action Click)[] buttons, Vector2 topLeft, int columns)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            // Fills row by row, downwards from topLeft. With 3 columns button 4 is in column 1 of
            // row 1: an offset of (210, -96), which from (-525, 220) gives (-315, 124). The 200 by
            // 82 buttons leave gaps of 10 and 14.
            var position = topLeft + new Vector2((i % columns) * 210, -(i / columns) * 96);
            var button = SceneKit.Button(canvas, $"{prefix}_{i}_Btn", i % 2 == 0 ? "pill_blue" : "pill_purple", position, buttons[i].Click, new Vector2(200, 82));
            var label = SceneKit.Label(button.Transform, $"{prefix}_{i}_Label", buttons[i].Label, new Vector2(0, 4), 22, new Vector2(180, 40));
            label.Color = Color.White;
            label.OutlineColor = Art.Palette.Outline;
        }
    }
}
