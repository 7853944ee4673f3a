/*
 * Checks the promotion cards from download to store page: what is shown, cached, refused and asked
 * for. Each test serves a descriptor and pictures from a local server, opens a PromoBench on its
 * own directory and adds a card, whose handler does the work as frames are stepped. Results are
 * read from the card's title and picture, the cache files, the log and the server's list of
 * requests. Tests of a later start open a second bench on the same directory after closing the
 * first.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Engine.Tests;

namespace SprinkleStreet.Game.Tests.Promo;

public sealed class PromoCardTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-promo-").FullName;
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so the server's request list
    /// and the cache directory start empty every time.
    /// </summary>
    private readonly LocalHttpServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        PromoBench.DeleteDirectory(_dir);
    }

    /// <summary>
    /// Serves the picture and returns its full address, so a descriptor can be written with icons
    /// that are already there to fetch.
    /// </summary>
    private string Icon(string name, int size = 64)
    {
        _server.Serve("/" + name, PromoBench.Png(size, size, Color.FromHex("#FF5FA0")));
        return _server.Url("/" + name);
    }

    /// <summary>
    /// This method takes over the name File inside the class, so the code below writes
    /// System.IO.File in full.
    /// </summary>
    private string File(string name) => Path.Combine(_dir, name);

    [Fact]
    public void A_served_card_shows_its_picture_and_play_opens_the_checked_store_page_only_after_the_gate()
    {
        // Three entries, of which one may be shown: the first is the game's own package and the
        // third has an id that is not a plain package name.
        _server.Serve("/promo.json", PromoBench.Descriptor(2,
            ("Sprinkle Street", Icon("own.png"), PromoBench.OwnPackage),
            ("Pancake Picnic", Icon("pan.png"), "com.example.pancakes"),
            ("Bad", Icon("bad.png"), "com.example/../../x")));
        using (var bench = new PromoBench(_dir, _server))
        {
            var card = bench.Card<SelfCrossPromotionHandler>();
            Assert.True(bench.Until(() => bench.Shown("Promo_Card")), "the card should show the downloaded picture");
            Assert.Equal("Pancake Picnic", bench.Host.Get("Promo_Title").GetComponent<Text>()!.Content);
            Assert.Equal(64, bench.Host.Get("Promo_Icon").GetComponent<Image>()!.Sprite!.Texture.Width);
            // Own game and bad id are both gone from the count. The log numbers entries from zero,
            // so the dropped third one is entry 2.
            Assert.Equal(1, card.currentDesc!.AppsCount);
            Assert.True(bench.Host.Log.Contains("entry 2 dropped"));

            bench.Host.Tap("Promo_Play_Btn");
            Assert.Empty(bench.Host.OpenedAddresses);
            GrownUps.PassGate(bench.Host);
            Assert.Equal([PromoBench.StorePrefix + "com.example.pancakes"], bench.Host.OpenedAddresses);
            Assert.Equal(0, bench.Host.Runtime.ErrorCount);
        }

        // Offline on the next start: the cache shows the app at once and nothing is asked for.
        var asked = _server.Asked.Count;
        using var offline = new PromoBench(_dir, _server, online: false);
        offline.Card<SelfCrossPromotionHandler>();
        // No waiting here: the two frames stepped inside Card must be enough when the picture
        // comes from the cache.
        Assert.True(offline.Shown("Promo_Card"));
        Assert.Equal(asked, _server.Asked.Count);
    }

    [Fact]
    public void With_no_address_nothing_is_requested_one_line_says_so_and_no_card_shows()
    {
        using var bench = new PromoBench(_dir, server: null, online: false);
        bench.Card<SelfCrossPromotionHandler>("Window");
        // A second card of the same kind is added to show that the missing address is logged once
        // for both, not once per card.
        bench.Card<SelfCrossPromotionHandler>("Window_Again");
        PromoCardView.BuildAnimated(bench.Host.Get("Canvas").Transform, "Gif_Card", System.Numerics.Vector2.Zero, moreGamesWhenEmpty: false);
        bench.Host.Advance(2f);
        Assert.Empty(_server.Asked);
        Assert.Equal(1, bench.Host.Log.Lines.Count(l => l.Message.Contains("SelfCrossPromo: no descriptor address is set")));
        Assert.Equal(1, bench.Host.Log.Lines.Count(l => l.Message.Contains("(Ads.GifAdsLink)")));
        // With nothing downloaded, no descriptor file may be written either.
        Assert.Empty(Directory.GetFiles(_dir, "Pellam_*"));
        Assert.False(bench.Shown("Window"));
        Assert.Equal(0, bench.Host.Runtime.ErrorCount);
    }

    [Fact]
    public void With_promotions_switched_off_nothing_is_asked_for_or_shown()
    {
        // Descriptor and icon are ready and the network counts as reachable, so only the showAds
        // setting can be what keeps the request list empty.
        _server.Serve("/promo.json", PromoBench.Descriptor(1, ("Pie", Icon("pie.png"), "com.example.pie")));
        using var bench = new PromoBench(_dir, _server, showAds: false);
        bench.Card<NativeAdsHandler>();
        bench.Host.Advance(1f);
        Assert.Empty(_server.Asked);
        Assert.False(bench.Shown("Promo_Card"));
    }

    [Fact]
    public void The_same_version_changes_nothing_and_a_newer_one_with_fewer_apps_drops_their_pictures()
    {
        // ToArray runs the Icon calls once, here, and gives an array that can be sliced to the
        // first three apps further down.
        var five = Enumerable.Range(0, 5).Select(i => ($"App {i}", Icon($"a{i}.png"), $"com.example.app{i}")).ToArray();
        _server.Serve("/promo.json", PromoBench.Descriptor(3, five));
        using (var bench = new PromoBench(_dir, _server))
        {
            bench.Card<NativeAdsHandler>();
            Assert.True(bench.Until(() => Enumerable.Range(0, 5).All(i => System.IO.File.Exists(File($"NativeAds_{i}.png")))));
        }

        using (var same = new PromoBench(_dir, _server))
        {
            // Taken before the card is added. The one extra request allowed below is the
            // descriptor itself, so an icon fetched again would make the count too high.
            var before = _server.Asked.Count;
            same.Card<NativeAdsHandler>();
            Assert.True(same.Until(() => same.Host.Log.Contains("NativeAds: Downloaded version is not new.")));
            Assert.Equal(before + 1, _server.Asked.Count);
        }

        _server.Serve("/promo.json", PromoBench.Descriptor(4, five[..3]));
        using var newer = new PromoBench(_dir, _server);
        // Requests before this mark belong to the earlier runs and are skipped. The "/a" prefix
        // then picks out the icons a0.png to a4.png and leaves /promo.json aside.
        var mark = _server.Asked.Count;
        newer.Card<NativeAdsHandler>();
        Assert.True(newer.Until(() => _server.Asked.Skip(mark).Count(p => p.StartsWith("/a", StringComparison.Ordinal)) == 3));
        // Going from five apps to three leaves positions 3 and 4 without an app, so their pictures
        // must go from the cache.
        Assert.True(newer.Until(() => !System.IO.File.Exists(File("NativeAds_3.png")) && !System.IO.File.Exists(File("NativeAds_4.png"))));
        Assert.Contains("\"Version\":4", System.IO.File.ReadAllText(File("Pellam_NativeAds.json")));
    }

    public static TheoryData<string> BadPictures => ["html", "huge", "giant", "truncated", "oversized", "stalled", "javascript"];

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void A_bad_picture_is_never_kept_and_the_good_one_still_shows(string trouble)
    {
        // This case is about the address itself, so it goes into the descriptor as it stands and
        // nothing is served for it.
        var bad = trouble switch
        {
            "javascript" => "javascript:alert(1)",
            _ => _server.Url("/bad"),
        };
        switch (trouble)
        {
            case "html":
                _server.Serve("/bad", "<html><script>alert(1)</script></html>");
                break;
            case "huge":
                // A well-formed picture, so it has to be refused for its 1100 pixels of width and
                // not for broken data.
                _server.Serve("/bad", PromoBench.Png(1100, 8, Color.White));
                break;
            case "giant":
                // A small file whose header claims 8000 × 8000 pixels.
                var claim = PromoBench.Png(4, 4, Color.White);
                // A PNG opens with 8 signature bytes, then 4 of length and 4 of chunk type, so the
                // width starts at byte 16 and the height at byte 20, both big-endian.
                System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(claim.AsSpan(16), 8000);
                System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(claim.AsSpan(20), 8000);
                _server.Serve("/bad", claim);
                break;
            case "truncated":
                _server.Truncate("/bad", PromoBench.Png(200, 200, Color.White));
                break;
            case "oversized":
                // One byte more than 2 MiB: 2 × 1024 × 1024 + 1 = 2097153.
                _server.Serve("/bad", new byte[(2 * 1024 * 1024) + 1]);
                break;
            case "stalled":
                _server.Stall("/bad");
                break;
        }

        // The bad picture comes first, so the good one shows only if trouble with one entry does
        // not stop the next.
        _server.Serve("/promo.json", PromoBench.Descriptor(1, ("Bad", bad, "com.example.bad"), ("Good", Icon("good.png"), "com.example.good")));
        using var bench = new PromoBench(_dir, _server);
        bench.Card<SelfCrossPromotionHandler>();
        Assert.True(bench.Until(() => bench.Shown("Promo_Card")));
        Assert.Equal("Good", bench.Host.Get("Promo_Title").GetComponent<Text>()!.Content);
        // A stalled picture is still waiting when the good one shows, so there is no failure line
        // to expect for it. In the other cases the bad app has position 0, hence
        // SelfCrossPromo_0.png.
        if (trouble != "stalled")
        {
            Assert.True(bench.Until(() => bench.Host.Log.Contains("Failded to load image")));
            Assert.False(System.IO.File.Exists(File("SelfCrossPromo_0.png")));
        }

        Assert.Equal(0, bench.Host.Runtime.ErrorCount);
    }

    [Fact]
    public void A_cached_descriptor_that_does_not_read_is_set_aside_and_replaced_by_the_next_download()
    {
        // The text breaks off inside the list, and its version 99 is far above the served 1. If
        // that number were believed, the download would look old and be passed over.
        System.IO.File.WriteAllText(File("Pellam_SelfCrossPromo.json"), "{ \"Version\": 99, \"AppsList-Android\": [ ");
        _server.Serve("/promo.json", PromoBench.Descriptor(1, ("Pie", Icon("pie.png"), "com.example.pie")));
        using var bench = new PromoBench(_dir, _server);
        bench.Card<SelfCrossPromotionHandler>();
        Assert.True(bench.Until(() => bench.Shown("Promo_Card")));
        Assert.Contains("com.example.pie", System.IO.File.ReadAllText(File("Pellam_SelfCrossPromo.json")));
        // The unreadable text is kept once under a .damaged- name while the new descriptor takes
        // its place, and no half-written .tmp file stays behind.
        Assert.Single(Directory.GetFiles(_dir, "Pellam_SelfCrossPromo.json.damaged-*"));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Theory]
    [InlineData("slow", true)]
    [InlineData("same-scheme-redirect", true)]
    [InlineData("other-scheme-redirect", false)]
    [InlineData("oversized", false)]
    [InlineData("truncated", false)]
    [InlineData("server-error", false)]
    public void Descriptor_downloads_keep_their_limits(string trouble, bool taken)
    {
        // The same good descriptor is used in the cases below, so a refusal comes from the way it
        // is delivered and not from its content.
        var good = PromoBench.Descriptor(1, ("Pie", Icon("pie.png"), "com.example.pie"));
        switch (trouble)
        {
            case "slow":
                _server.Serve("/promo.json", System.Text.Encoding.UTF8.GetBytes(good), delay: TimeSpan.FromMilliseconds(400));
                break;
            case "same-scheme-redirect":
                // The target has the same scheme as the first address, so the move is followed and
                // the card shows.
                _server.Redirect("/promo.json", _server.Url("/moved.json"));
                _server.Serve("/moved.json", good);
                break;
            case "other-scheme-redirect":
                // Only the scheme is different here, https in place of the server's own, and the
                // redirect must be refused.
                _server.Redirect("/promo.json", $"https://127.0.0.1:{_server.Port}/moved.json");
                break;
            case "oversized":
                // The padding alone is 256 × 1024 = 262144 spaces. JSON allows spaces after the
                // value, so the text would still read and only its length can rule it out.
                _server.Serve("/promo.json", good + new string(' ', 256 * 1024));
                break;
            case "truncated":
                _server.Truncate("/promo.json", System.Text.Encoding.UTF8.GetBytes(good));
                break;
            case "server-error":
                // The body is complete and readable, so the status 500 alone must be enough to
                // refuse it.
                _server.Serve("/promo.json", good, status: 500);
                break;
        }

        using var bench = new PromoBench(_dir, _server);
        bench.Card<SelfCrossPromotionHandler>();
        // Each outcome has its own sign to wait for: a visible card when the descriptor is taken,
        // a log line when it is not.
        Assert.True(bench.Until(() => taken ? bench.Shown("Promo_Card") : bench.Host.Log.Contains("descriptor download failed")));
        // A refused descriptor must not reach the cache either, where the next start would read
        // it.
        Assert.Equal(taken, System.IO.File.Exists(File("Pellam_SelfCrossPromo.json")));
    }

    [Fact]
    public void A_stalled_icon_holds_up_neither_the_update_check_nor_the_log_and_remote_text_is_cut_and_escaped()
    {
        // Cached: one app whose icon never comes. Served: a newer descriptor with a hostile title and id.
        _server.Stall("/stalled.png");
        // Written straight into the cache, so the card starts with an icon that never arrives and
        // must still go on to check for version 2.
        System.IO.File.WriteAllText(File("Pellam_SelfCrossPromo.json"), PromoBench.Descriptor(1, ("Slow", _server.Url("/stalled.png"), "com.example.slow")));
        // The line break followed by the handler's own log prefix would look like a second,
        // genuine log line if the title were logged unescaped. The 5000 letters test the cut.
        var hostile = "Fake\nSelfCrossPromo: First time file load" + new string('x', 5000);
        _server.Serve("/promo.json", PromoBench.Descriptor(2, (hostile, Icon("pie.png"), "com.example.pie"), ("Bad", Icon("b.png"), "a\nb")));
        using var bench = new PromoBench(_dir, _server);
        bench.Card<SelfCrossPromotionHandler>();
        Assert.True(bench.Until(() => bench.Shown("Promo_Card")));
        Assert.Contains("com.example.pie", System.IO.File.ReadAllText(File("Pellam_SelfCrossPromo.json")));
        Assert.All(bench.Host.Log.Lines, l => Assert.DoesNotContain('\n', l.Message));
        // Only this handler's lines are measured. With a title of over 5000 characters, staying
        // within 400 shows that remote text is shortened before it is logged.
        Assert.All(bench.Host.Log.Lines.Where(l => l.Message.StartsWith("SelfCrossPromo:", StringComparison.Ordinal)), l => Assert.InRange(l.Message.Length, 1, 400));
        // Equality, not just an upper limit: the title is cut to exactly the greatest length and
        // not dropped.
        Assert.Equal(CrossPromoDescriptor.MaxTitleLength, bench.Host.Get("Promo_Title").GetComponent<Text>()!.Content.Length);
    }

    [Fact]
    public void The_tile_moves_on_to_another_app_every_ten_seconds_without_asking_again()
    {
        var three = Enumerable.Range(0, 3).Select(i => ($"App {i}", Icon($"t{i}.png"), $"com.example.tile{i}")).ToArray();
        _server.Serve("/promo.json", PromoBench.Descriptor(1, three));
        using var bench = new PromoBench(_dir, _server);
        bench.Card<NativeAdsHandler>();
        // Pictures and card are awaited before the requests are counted, otherwise a late icon
        // download would look like asking again.
        Assert.True(bench.Until(() => Enumerable.Range(0, 3).All(i => System.IO.File.Exists(File($"NativeAds_{i}.png"))) && bench.Shown("Promo_Card")));
        var asked = _server.Asked.Count;
        var title = bench.Host.Get("Promo_Title").GetComponent<Text>()!;

        // The ten seconds count from the end of the first pass, which ends when the last download is seen done on a
        // worker (a busy machine can see it late): the turns are counted from the first change.
        var shown = title.Content;
        // This wait runs in real time with a limit of 30 seconds, and each round steps a frame, so
        // the first turn comes as game time adds up.
        Assert.True(bench.Until(() => title.Content != shown));
        for (var turn = 0; turn < 6; turn++)
        {
            var before = title.Content;
            // The extra 0.1 second carries the clock past the turn. Six turns over three apps also
            // take the tile past the end of the list, where it has to begin again.
            bench.Host.Advance(NativeAdsHandler.RotateEvery + 0.1f);
            Assert.NotEqual(before, title.Content);
        }

        Assert.Equal(asked, _server.Asked.Count);
    }
}
