/*
 * Runs the animated cross-promotion against a local server: a splash copy downloads the descriptor
 * and pictures into the test directory, and a display card shows them from there. The two meet
 * through the files on disk and through PromoRun.Current.Gif, whose videoLinks and isLooding tell
 * a test how far the download has come. Downloads end in real time, so they are awaited with
 * bench.Until, while card turns and picture frames are driven by Host.Advance on the game clock.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Engine.Tests;

namespace SprinkleStreet.Game.Tests.Promo;

public sealed class GifPromoTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-gif-").FullName;
    private readonly LocalHttpServer _server = new();

    /// <summary>
    /// The server stops before the directory goes, so that it feeds no more downloads that write
    /// there.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        PromoBench.DeleteDirectory(_dir);
    }

    /// <summary>
    /// Inside this class the plain name File means this method, which is why the file checks below
    /// spell out System.IO.File.
    /// </summary>
    private string File(string name) => Path.Combine(_dir, name);

    /// <summary>
    /// The order fixes the file numbers: Moving Muffins gets index 0 and Still Scones index 1. The
    /// icon addresses are absolute, so they carry the port of this test's server.
    /// </summary>
    private void ServeTwoApps(int version = 1)
    {
        _server.Serve("/moving.gif", PromoBench.Gif(3));
        _server.Serve("/still.png", PromoBench.Png(40, 40, Color.FromHex("#52C76B")));
        _server.Serve("/promo.json", PromoBench.Descriptor(version,
            ("Moving Muffins", _server.Url("/moving.gif"), "com.example.muffins"),
            ("Still Scones", _server.Url("/still.png"), "com.example.scones")));
    }

    /// <summary>
    /// The flag is set before the next frame is stepped, and it makes this handler the copy that
    /// fills the cache instead of a card on show.
    /// </summary>
    private static GifCrossPromotionHandler Splash(PromoBench bench)
    {
        var splash = new GameObject("Gif_Splash").AddComponent<GifCrossPromotionHandler>();
        splash.SplashLoadCrossPromotion = true;
        return splash;
    }

    private static GifCrossPromotionHandler Display(PromoBench bench, bool moreGames = true) =>
        PromoCardView.BuildAnimated(bench.Host.Get("Canvas").Transform, "Promo_Card", System.Numerics.Vector2.Zero, moreGames);

    private static string TitleShown(PromoBench bench) => bench.Host.Get("Promo_Title").GetComponent<Text>()!.Content;

    [Fact]
    public void The_splash_copy_fills_the_cache_and_the_card_shows_apps_in_turn_each_opening_its_own_store_page()
    {
        ServeTwoApps();
        using var bench = new PromoBench(_dir, _server);
        Splash(bench);
        // Files and link list are awaited together, because a picture on disk does not yet mean
        // that the list of both apps is ready.
        Assert.True(bench.Until(() => System.IO.File.Exists(File("StaticAds_0.jpg")) && System.IO.File.Exists(File("StaticAds_1.jpg"))
            && PromoRun.Current.Gif.videoLinks?.Count == 2));
        Assert.True(System.IO.File.Exists(File("NativeGifAds_0.gif")));
        // Only the app with a moving picture gets a .gif file. The still one has just its
        // StaticAds_1.jpg.
        Assert.False(System.IO.File.Exists(File("NativeGifAds_1.gif")));

        var card = Display(bench);
        Assert.True(bench.Until(() => bench.Shown("Promo_Card")));
        var first = TitleShown(bench);
        var player = card.m_gifPlayer!;
        // Either app may come first, so the expected frame count follows the title: 3 for the GIF
        // made with three frames, 1 for the still picture.
        Assert.Equal(first == "Moving Muffins" ? 3 : 1, player.FrameCount);

        bench.Host.Advance(GifCrossPromotionHandler.RotateSeconds + 0.1f);
        var second = TitleShown(bench);
        Assert.NotEqual(first, second);

        bench.Host.Tap("Promo_Play_Btn");
        GrownUps.PassGate(bench.Host);
        // The expected id comes from the second title, so a play button still tied to the first
        // app would fail here.
        var id = second == "Moving Muffins" ? "com.example.muffins" : "com.example.scones";
        Assert.Equal([PromoBench.StorePrefix + id], bench.Host.OpenedAddresses);
        Assert.Equal(0, bench.Host.Runtime.ErrorCount);
    }

    [Fact]
    public void A_moving_picture_plays_its_frames_on_the_game_clock()
    {
        ServeTwoApps();
        using var bench = new PromoBench(_dir, _server);
        Splash(bench);
        Assert.True(bench.Until(() => PromoRun.Current.Gif.videoLinks?.Count == 2));
        var card = Display(bench);
        Assert.True(bench.Until(() => bench.Shown("Promo_Card")));
        Assert.True(card.LoadGifImage(File("StaticAds_0.jpg"), "com.example.muffins"));
        var player = card.m_gifPlayer!;
        var seen = new HashSet<int>();
        // Thirty steps of 0.05 make 1.5 seconds of game time. The set gathers frame indexes, not
        // pictures, because the first and third frames of the test GIF look the same.
        for (var i = 0; i < 30; i++)
        {
            bench.Host.Advance(0.05f);
            seen.Add(player.CurrentFrame);
        }

        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_failed_descriptor_download_still_shows_the_pictures_already_cached()
    {
        ServeTwoApps();
        // This first run is closed before the next begins and leaves its pictures in the directory
        // both share.
        using (var first = new PromoBench(_dir, _server))
        {
            Splash(first);
            Assert.True(first.Until(() => PromoRun.Current.Gif.videoLinks?.Count == 2));
        }

        _server.Serve("/promo.json", "down for lunch", status: 503);
        using var bench = new PromoBench(_dir, _server);
        Splash(bench);
        Display(bench);
        Assert.True(bench.Until(() => bench.Shown("Promo_Card")));
        // The loading flag must drop after a failure too, or a card would go on waiting for a
        // download that has ended.
        Assert.False(PromoRun.Current.Gif.isLooding);
        Assert.True(bench.Host.Log.Contains("animated descriptor download failed"));
    }

    [Fact]
    public void With_no_network_and_no_cache_the_more_games_entry_shows_and_never_a_promotion()
    {
        // The server's address is set and only reachability says no, so the empty request list
        // shows that the network state is asked first.
        using var bench = new PromoBench(_dir, _server, online: false);
        Display(bench);
        bench.Host.Advance(2f);
        Assert.True(bench.Shown("Promo_Card_MoreGames"));
        Assert.False(bench.Shown("Promo_Card"));
        Assert.Empty(_server.Asked);
    }

    [Fact]
    public void A_descriptor_of_the_same_version_still_fetches_every_icon_again()
    {
        ServeTwoApps();
        using (var first = new PromoBench(_dir, _server))
        {
            Splash(first);
            Assert.True(first.Until(() => PromoRun.Current.Gif.videoLinks?.Count == 2));
        }

        // Counts icon requests alone, since the second run also asks for the descriptor. With 2
        // icon requests before, the wait below ends at 4.
        var before = _server.Asked.Count(p => p is "/moving.gif" or "/still.png");
        using var again = new PromoBench(_dir, _server);
        Splash(again);
        Assert.True(again.Until(() => _server.Asked.Count(p => p is "/moving.gif" or "/still.png") == before + 2));
        Assert.True(again.Host.Log.Contains("NativeAds: Downloaded version is not new."));
    }

    [Fact]
    public void A_splash_copy_that_leaves_with_its_scene_mid_download_leaves_no_card_waiting()
    {
        // The stalled answer keeps the download open, so the splash copy can be switched off while
        // isLooding is still true.
        _server.Stall("/promo.json");
        using var bench = new PromoBench(_dir, _server);
        var splash = Splash(bench);
        Assert.True(bench.Until(() => _server.Asked.Contains("/promo.json")));
        Assert.True(PromoRun.Current.Gif.isLooding);
        // Switching the object off stands in for its scene going away. The flag must be cleared by
        // that, as no answer comes to clear it.
        splash.GameObject.SetActive(false);

        Display(bench);
        bench.Host.Advance(1f);
        Assert.False(PromoRun.Current.Gif.isLooding);
        Assert.True(bench.Shown("Promo_Card_MoreGames"));
    }
}
