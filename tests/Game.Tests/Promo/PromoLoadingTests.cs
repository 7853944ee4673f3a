/*
 * Runs the promotion loading screen in a headless GameHost and checks its bar, its way on, its
 * card for other games and its use as a plain promotion panel. Most tests begin with Open, which
 * stores the privacy answer, loads the scene and steps once; from there they move the host's clock
 * by hand and read the objects by name. Each test disposes its host through using before Dispose
 * deletes the folder that the host was opened on.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Promo;

public sealed class PromoLoadingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-promoload-").FullName;

    public void Dispose() => PromoBench.DeleteDirectory(_dir);

    private GameHost Open()
    {
        var host = GameHost.CreateHeadless(_dir);
        host.Store.SetInt("PrivacyPolicy", 1);
        host.LoadScene(PromoLoadingScene.Name);
        host.Step();
        return host;
    }

    private static float Fill(GameHost host) => host.Get("Bar_Fill").GetComponent<Image>()!.FillAmount;

    [Fact]
    public void The_bar_takes_at_least_a_hundred_steps_never_reads_past_100_and_then_offers_the_way_on()
    {
        using var host = Open();
        // Stops just short of 99 step lengths. A bar that needs at least a hundred steps cannot be
        // full yet, while one that skips ahead would be caught here.
        host.Advance(99 * LoadingHandeler.StepSeconds - 0.05f);
        Assert.True(Fill(host) < 1f);
        // Comparing with true lets a missing button count the same as a hidden one, so the check
        // holds whether the button is built late or only switched on late.
        Assert.False(host.Find(PromoLoadingScene.ContinueName)?.ActiveInHierarchy == true);

        Assert.True(host.RunUntil(() => Fill(host) >= 1f, 5f));
        Assert.Equal("100%", host.Get("Bar_Percent").GetComponent<Text>()!.Content);
        // The wait counts from the full bar, which RunUntil has just reached; the extra 0.1 s
        // keeps the check off the exact edge.
        host.Advance(LoadingHandeler.ReadyWait + 0.1f);
        Assert.True(host.Get(PromoLoadingScene.ContinueName).ActiveInHierarchy);
        Assert.False(host.Get("Loading_Group").ActiveInHierarchy);

        host.Tap(PromoLoadingScene.ContinueName);
        host.Step(3);
        Assert.Equal(SelectionScene.Name, host.ActiveScene);
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void Without_a_tap_the_street_opens_by_itself_and_an_empty_cache_shows_the_more_games_card()
    {
        using var host = Open();
        host.Step(2);
        Assert.False(host.Find("Promo_Card")?.ActiveInHierarchy == true);
        Assert.True(host.Find("Promo_Card_MoreGames")?.ActiveInHierarchy == true);
        // No tap is sent, so only the screen's own timing can change the scene within the 20 s.
        Assert.True(host.RunUntil(() => host.ActiveScene == SelectionScene.Name, 20f));
    }

    [Fact]
    public void The_more_games_card_shows_the_other_games_in_turn_and_opens_their_page_after_the_gate()
    {
        using var host = Open();
        host.Step(2);
        var picture = host.Get("MoreGames_Card").GetComponentInChildren<MoreGamesForCrossPromo>()!.rawImage!;
        // Keeps the name rather than the component, because the same picture component is read
        // again after 1.1 s and must then show a different sprite.
        var first = picture.Sprite!.Name;
        host.Advance(1.1f);
        Assert.NotEqual(first, picture.Sprite!.Name);

        host.Tap("Promo_Play_Btn");
        GrownUps.PassGate(host);
        // Compares the whole list, so a second opening of the page would fail as well as a wrong
        // address.
        Assert.Equal(["https://tamszibbo.example/games"], host.OpenedAddresses);
    }

    [Fact]
    public void The_main_page_play_button_leads_through_the_loading_screen_to_the_street()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.Store.SetInt("PrivacyPolicy", 1);
        host.LoadScene(MainPageScene.Name);
        host.Step(2);
        host.Tap("Play_Btn");
        Assert.True(host.RunUntil(() => host.ActiveScene == PromoLoadingScene.Name, 3f));
        Assert.True(host.RunUntil(() => host.Find(PromoLoadingScene.ContinueName)?.ActiveInHierarchy == true, 10f));
        host.Tap(PromoLoadingScene.ContinueName);
        Assert.True(host.RunUntil(() => host.ActiveScene == SelectionScene.Name, 3f));
    }

    [Fact]
    public void A_screen_only_for_the_promotion_keeps_its_button_as_set_and_loads_nothing()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadEmptyScene();
        var button = SceneKit.Button(host.Get("Canvas").Transform, "Go", "pill_green", System.Numerics.Vector2.Zero);
        var screen = button.GameObject.AddComponent<LoadingHandeler>();
        // The flag and the scene to open are both set before the clock moves. With a real scene
        // name in place, staying on the empty scene shows that the flag holds the load back, not a
        // lack of somewhere to go.
        screen.IsForCrossPromotion = true;
        screen.sceneUnloking = SceneUnlocking.FromSceneString;
        screen.sceneName = SelectionScene.Name;
        host.Advance(20f);
        Assert.True(button.Interactable);
        Assert.Null(screen.sceneToLoad);
        Assert.Equal("Empty_Test_Bench", host.ActiveScene);
    }
}
