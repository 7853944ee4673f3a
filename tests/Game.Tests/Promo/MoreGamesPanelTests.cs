using SprinkleStreet.Engine;
using SprinkleStreet.Engine.Tests;
using SprinkleStreet.Game.Tests.Menu;

namespace SprinkleStreet.Game.Tests.Promo;

/// <summary>The main page's more-games panel with the promotion tile and card, as a family meets it.</summary>
public sealed class MoreGamesPanelTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-more-games-").FullName;
    private readonly LocalHttpServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        PromoBench.DeleteDirectory(_dir);
    }

    private string Icon(string name, int size, string colour)
    {
        _server.Serve("/" + name, PromoBench.Png(size, size, Color.FromHex(colour)));
        return _server.Url("/" + name);
    }

    private static PromoBench MainPage(PromoBench bench)
    {
        MenuProbe.InstallAds();
        bench.Host.Store.SetInt("PrivacyPolicy", 1);
        bench.Host.LoadScene(MainPageScene.Name);
        bench.Host.Step(2);
        return bench;
    }

    private static string TitleOn(PromoBench bench, string card) =>
        bench.Host.Get(card).Transform.Find("Promo_Title")!.GameObject.GetComponent<Text>()!.Content;

    [Fact]
    public void The_panel_shows_the_games_the_cache_holds_and_each_way_out_opens_only_after_the_gate()
    {
        _server.Serve("/promo.json", PromoBench.Descriptor(1, ("Pancake Picnic", Icon("pan.png", 48, "#FFC526"), "com.example.pancakes")));
        using var bench = MainPage(new PromoBench(_dir, _server));
        var panel = bench.Host.Get(MoreGamesPanel.PanelName).GetComponent<MoreGamesPanel>()!;
        Assert.True(bench.Until(() => panel.HasGames && panel.Tile!.ActiveSelf && panel.Card!.ActiveSelf));

        bench.Host.Tap(MoreGamesPanel.ButtonName);
        Assert.True(bench.Shown(MoreGamesPanel.PanelName));
        Assert.False(GrownUps.GateShown(bench.Host));
        foreach (var card in new[] { MoreGamesPanel.TileName, MoreGamesPanel.CardName })
        {
            Assert.True(bench.Shown(card));
            Assert.Equal("Pancake Picnic", TitleOn(bench, card));
            Assert.Equal(PromoCardView.OtherGamesText, bench.Host.Get(card).Transform.Find("Promo_Tag")!.GameObject.GetComponent<Text>()!.Content);
            Assert.Equal(48, bench.Host.Get(card).Transform.Find("Promo_Icon")!.GameObject.GetComponent<Image>()!.Sprite!.Texture.Width);
        }

        Assert.False(bench.Shown(MoreGamesPanel.EmptyName));

        // The tile's own play button (the card has one of the same name).
        bench.Host.PressScreen(bench.Host.ScreenPointOf(bench.Host.Get(MoreGamesPanel.TileName).Transform.Find("Promo_Play_Btn")!.GameObject));
        bench.Host.Release();
        Assert.Empty(bench.Host.OpenedAddresses);
        GrownUps.PassGate(bench.Host);
        Assert.Equal([PromoBench.StorePrefix + "com.example.pancakes"], bench.Host.OpenedAddresses);

        bench.Host.Tap(MoreGamesPanel.PageName);
        Assert.Single(bench.Host.OpenedAddresses);
        GrownUps.PassGate(bench.Host);
        Assert.Equal(MenuProbe.MoreGames, bench.Host.OpenedAddresses[^1]);

        bench.Host.Key(GameKey.Back);
        bench.Host.Step(2);
        Assert.False(bench.Shown(MoreGamesPanel.PanelName));
        Assert.Equal(0, bench.Host.Runtime.ErrorCount);
    }

    [Fact]
    public void With_an_empty_cache_no_card_shows_and_the_button_goes_to_the_more_games_page_through_the_gate()
    {
        using var bench = MainPage(new PromoBench(_dir, server: null, online: false));
        bench.Host.Advance(2f);
        var panel = bench.Host.Get(MoreGamesPanel.PanelName).GetComponent<MoreGamesPanel>()!;
        Assert.False(panel.HasGames);

        bench.Host.Tap(MoreGamesPanel.ButtonName);
        Assert.False(bench.Shown(MoreGamesPanel.PanelName));
        Assert.True(GrownUps.GateShown(bench.Host));
        GrownUps.PassGate(bench.Host);
        Assert.Equal([MenuProbe.MoreGames], bench.Host.OpenedAddresses);
        Assert.Equal(0, bench.Host.Runtime.TexturesMadeAlive());
    }

    [Fact]
    public void A_card_lets_the_texture_of_the_game_it_showed_go_when_it_shows_another()
    {
        var apps = new[] { ("Pie", "#FF5FA0"), ("Jam", "#5FC8BE"), ("Bun", "#FFC526") }
            .Select((a, i) => (a.Item1, Icon($"a{i}.png", 32, a.Item2), $"com.example.app{i}")).ToArray();
        _server.Serve("/promo.json", PromoBench.Descriptor(1, apps));
        using var bench = MainPage(new PromoBench(_dir, _server));
        Assert.True(bench.Until(() => Enumerable.Range(0, 3).All(i => File.Exists(Path.Combine(_dir, $"NativeAds_{i}.png")))));

        // The cards take the first picture that arrives, so with downloads landing one by one both may show the
        // same game; coming back to the page with every picture in the cache is the case this test is about.
        MainPage(bench);
        var panel = bench.Host.Get(MoreGamesPanel.PanelName).GetComponent<MoreGamesPanel>()!;
        Assert.True(bench.Until(() => panel.Tile!.ActiveSelf && panel.Card!.ActiveSelf));

        // The tile takes another game every ten seconds; only the two games on show hold a texture, and the two
        // cards never show the same game while there is another.
        bench.Host.Tap(MoreGamesPanel.ButtonName);
        var seen = new HashSet<string>();
        for (var turn = 0; turn < 6; turn++)
        {
            seen.Add(TitleOn(bench, MoreGamesPanel.TileName));
            Assert.NotEqual(TitleOn(bench, MoreGamesPanel.TileName), TitleOn(bench, MoreGamesPanel.CardName));
            Assert.Equal(2, bench.Host.Runtime.TexturesMadeAlive());
            bench.Host.Advance(NativeAdsHandler.RotateEvery + 0.1f);

            // The panel sees a turn of the tile on the frame after it.
            bench.Host.Step(2);
        }

        Assert.True(seen.Count > 1, "the tile should have shown more than one game");

        // Leaving the page lets go of both.
        bench.Host.LoadScene(SelectionScene.Name);
        bench.Host.Step(3);
        Assert.Equal(0, bench.Host.Runtime.TexturesMadeAlive());
    }
}

internal static class TextureCount
{
    public static int TexturesMadeAlive(this EngineRuntime runtime) => runtime.Textures.LiveCount;
}
