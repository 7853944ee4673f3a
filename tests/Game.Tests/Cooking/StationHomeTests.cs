/*
 * Checks the home button of the order scenes and the question it opens, run on a headless game
 * host. At places a child in a scene with an order under way; the tests then press keys and
 * buttons and read the active scene, the time scale and what is shown. The question stops the
 * clock while it is up, and only its tick leaves for the selection scene.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Restaurant;

namespace SprinkleStreet.Game.Tests.Cooking;

public sealed class StationHomeTests
{
    // The scenes that are no part of an order: a child is on the way to one or has just finished it.
    private static readonly string[] s_shellScenes =
    [
        SceneCatalog.First, LoadingScene.Name, MainPageScene.Name, PromoLoadingScene.Name, SelectionScene.Name, DressUpScene.Name, OrderFinishScene.Name, AdTestScene.Name,
    ];

    /// <summary>
    /// Unlocks everything before the hub starts, then orders a cake. That order already leads to
    /// the order taking scene, so only another scene has to be loaded, with three steps to let it
    /// start.
    /// </summary>
    private GameHost At(string scene)
    {
        var host = HubProbe.Hub(before: h => h.Store.SetInt("UnlockAll", 1));
        HubProbe.Order(host, "Cake_Btn");
        if (scene != OrderTakingScene.Name)
        {
            host.LoadScene(scene);
            host.Step(3);
        }

        return host;
    }

    private static bool Asking(GameHost host) => HubProbe.Shown(host, StationHome.QuestionName);

    [Fact]
    public void Every_scene_of_an_order_has_a_home_button()
    {
        using var host = GameHost.CreateTemporary();
        // Taken from the registered scenes, so a newly registered scene is tested without an edit
        // here. One that is no part of an order must be added to s_shellScenes or this test fails.
        var scenes = host.Runtime.Scenes.Definitions.Select(d => d.Name).Except(s_shellScenes).ToList();
        Assert.Contains(OrderTakingScene.Name, scenes);
        foreach (var scene in scenes)
        {
            host.LoadScene(scene);
            host.Step(2);
            Assert.True(HubProbe.Shown(host, StationHome.ButtonName), $"{scene} has a home button");
        }
    }

    [Theory]
    [InlineData(OrderTakingScene.Name)]
    [InlineData(CakeMixingScene.Name)]
    [InlineData(DecorationCakeScene.Name)]
    [InlineData(FriesBoxScene.Name)]
    public void Escape_and_the_home_button_ask_first_and_only_the_tick_goes_home(string scene)
    {
        using var host = At(scene);
        host.Key(GameKey.Back);
        Assert.True(Asking(host));
        Assert.Equal(0f, Time.TimeScale);
        // With the time scale at 0, twenty seconds must change nothing: the question does not time
        // out and the scene does not move on.
        host.Advance(20f);
        Assert.Equal(scene, host.ActiveScene);

        // Escape again, or the cross, and the child goes on where it was.
        host.Key(GameKey.Back);
        Assert.False(Asking(host));
        Assert.Equal(1f, Time.TimeScale);
        host.Tap(StationHome.ButtonName);
        Assert.True(Asking(host));
        host.Tap(StationHome.NoName);
        Assert.False(Asking(host));
        Assert.Equal(scene, host.ActiveScene);

        host.Tap(StationHome.ButtonName);
        host.Tap(StationHome.YesName);
        Assert.True(host.RunUntil(() => host.ActiveScene == SelectionScene.Name, 2f));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_customer_waits_while_the_question_is_up()
    {
        using var host = At(OrderTakingScene.Name);
        host.Advance(7.7f);
        Assert.True(HubProbe.Shown(host, "Next_btn"));
        host.Tap(StationHome.ButtonName);
        // Far longer than the 7.7 seconds the customer took to get this far, so a wait that
        // ignored the stopped clock would show.
        host.Advance(30f);
        host.Tap(StationHome.NoName);
        Assert.True(HubProbe.Shown(host, "Next_btn"), "the customer did not walk off behind the question");
    }
}
