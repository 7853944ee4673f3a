/*
 * Feeds randomly damaged descriptors and pictures to the promotion code and checks that nothing
 * fails and nothing is written outside the data directory. The first loop sends them through a
 * local server and PromoDownloads; the second puts descriptors straight into a live card and now
 * and then presses its play button. Mutate makes the damage from valid seeds, so much of the
 * structure survives and the deeper code is reached. Links, opened addresses, files and the error
 * count are checked at the end.
 */
using System.Text;
using SprinkleStreet.Engine;
using SprinkleStreet.Engine.Tests;

namespace SprinkleStreet.Game.Tests.Promo;

public sealed class FuzzTests : IDisposable
{
    /// <summary>
    /// Mutate splices these into descriptors just after a quotation mark, so they can land inside
    /// titles, addresses and identifiers.
    /// </summary>
    private static readonly string[] Hostile =
    [
        "javascript:alert(1)", "file:///etc/passwd", "../../../../etc/passwd", "..\\\\..\\\\x", "http://", "ftp://x.example/a",
        "https://x.example/\" onclick=\"x", "com.example.app/../../x", "a%2F..%2Fb", "\\u0000", new string('a', 3000),
        "https://x.example/a b", "data:image/png;base64,AAAA", "Pellam_NativeAds.json", "/tmp/x.png", "-1", "99999999999",
    ];

    private readonly string _root = Directory.CreateTempSubdirectory("sprinkle-fuzz-").FullName;
    private readonly LocalHttpServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        PromoBench.DeleteDirectory(_root);
    }

    [Fact]
    public async Task Thousands_of_mutated_descriptors_and_pictures_crash_nothing_and_touch_nothing_outside_the_data()
    {
        // The data directory is a child of the root, so a file written one level too high shows up
        // as a second entry in the root.
        var dataDir = Directory.CreateDirectory(Path.Combine(_root, "data")).FullName;
        using var bench = new PromoBench(dataDir, _server);
        // A fixed seed repeats the same choices, so a failing round can be played again.
        var random = new Random(19);
        var files = new PromoCacheFiles(PromoFamily.NativeAds, dataDir);
        var gifFiles = new PromoCacheFiles(PromoFamily.Gif, dataDir);
        var downloads = PromoDownloads.ForThisRun();
        var seedDescriptor = Encoding.UTF8.GetBytes(PromoBench.Descriptor(7,
            ("Pie", _server.Url("/p.png"), "com.example.pie"), ("Tart", "https://x.example/t.gif", "com.example.tart")));
        var seedPictures = new[] { PromoBench.Png(16, 16, Color.White), PromoBench.Gif(3) };
        var links = new List<string>();

        for (var round = 0; round < 1200; round++)
        {
            _server.Serve("/d.json", Mutate(seedDescriptor, random, text: true));
            var got = await downloads.Descriptor(_server.Url("/d.json"));
            // Refusal is a fine outcome for damaged input; only descriptors that parse must keep
            // the limits below.
            if (got.Ok && CrossPromoDescriptor.TryParse(got.Value!, PromoBench.OwnPackage, out var d, out _, out _))
            {
                Assert.True(d!.AppsCount <= PromoFamily.MaxEntries);
                foreach (var item in d.Items)
                {
                    Assert.Matches("^[A-Za-z0-9_.]{1,150}$", item.Id);
                    links.Add(PromoLinks.StorePage(item.Id));
                }
            }

            _server.Serve("/p", Mutate(seedPictures[round % 2], random, text: false));
            var index = random.Next(0, PromoFamily.MaxEntries);
            // The cache family changes every three rounds and the seed picture every two, so both
            // formats meet both families: round 0 sends a PNG to the GIF cache, round 3 a GIF.
            var outcome = await downloads.Picture(round % 3 == 0 ? gifFiles : files, index, _server.Url("/p"));
            if (outcome.Ok)
            {
                Assert.InRange(outcome.Picture!.Still.Width, 1, PromoPicture.MaxSide);
                Assert.InRange(outcome.Picture.Still.Height, 1, PromoPicture.MaxSide);
            }
        }

        // The same through a live card: descriptors straight into the cache, then the play button and the gate.
        var card = bench.Card<NativeAdsHandler>();
        for (var round = 0; round < 900; round++)
        {
            card.UpdateWith(Mutate(seedDescriptor, random, text: true));
            // Pressing only in every thirtieth round keeps the slow walk through the gate rare,
            // while each round still parses and promotes.
            if (card.PromoteRandom() && round % 30 == 0)
            {
                bench.Host.Tap("Promo_Play_Btn");
                if (GrownUps.GateShown(bench.Host))
                {
                    GrownUps.PassGate(bench.Host);
                }
            }

            bench.Host.Step();
        }

        // Empty links are left out, as there is no page to check in them.
        Assert.All(links.Where(l => l.Length > 0), l => Assert.StartsWith(PromoBench.StorePrefix, l));
        // No slash after the prefix means that an identifier can't lead to another path.
        Assert.All(links.Where(l => l.Length > 0), l => Assert.DoesNotContain('/', l[PromoBench.StorePrefix.Length..]));
        Assert.All(bench.Host.OpenedAddresses, a => Assert.True(UrlPolicy.TryValidate(a, out var uri, out _) && uri!.Scheme is "http" or "https"));
        Assert.Equal([dataDir], Directory.GetFileSystemEntries(_root));
        // A leftover .tmp file would mean that a write was begun but not completed.
        Assert.All(Directory.GetFiles(dataDir), f => Assert.DoesNotContain(".tmp", f));
        Assert.Equal(0, bench.Host.Runtime.ErrorCount);
    }

    // Byte flips, cuts, repeats and spliced-in hostile strings: the kinds of damage a download meets.
    private static byte[] Mutate(byte[] seed, Random random, bool text)
    {
        var bytes = new List<byte>(seed);
        var edits = random.Next(1, 6);
        // Stops once the bytes are empty, since a cut can remove everything and there is then no
        // position left to edit.
        for (var e = 0; e < edits && bytes.Count > 0; e++)
        {
            var at = random.Next(bytes.Count);
            // Case 5, the spliced string, is drawn only for text; pictures get cases 0 to 4.
            switch (random.Next(text ? 6 : 5))
            {
                case 0:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 1:
                    // The length is capped at what is left after the position; otherwise
                    // RemoveRange would throw near the end.
                    bytes.RemoveRange(at, Math.Min(bytes.Count - at, random.Next(1, 16)));
                    break;
                case 2:
                    // Repeats up to 63 bytes in place: GetRange copies them first, then they go in
                    // before themselves.
                    bytes.InsertRange(at, bytes.GetRange(at, Math.Min(bytes.Count - at, random.Next(1, 64))));
                    break;
                case 3:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 4:
                    // Flips exactly one bit, so the byte always changes, unlike case 0, which may
                    // draw the same value again.
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                default:
                    // Looks for a quotation mark from the position onwards; if there is none, this
                    // edit changes nothing.
                    var quoted = bytes.IndexOf((byte)'"', at);
                    if (quoted >= 0)
                    {
                        bytes.InsertRange(quoted + 1, Encoding.UTF8.GetBytes(Hostile[random.Next(Hostile.Length)]));
                    }

                    break;
            }
        }

        return [.. bytes];
    }
}
