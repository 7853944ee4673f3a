/*
 * Sets up a headless game for the promotion tests and makes the pictures and descriptors that a
 * local server hands out. The constructor writes the settings files, creates the host and loads an
 * empty scene; a test then adds cards and waits with Until or advances the host's clock. Several
 * benches may use one directory in turn, which is how tests play a later start with a filled
 * cache. The directory belongs to the test, which removes it with DeleteDirectory after the bench
 * is disposed.
 */
using System.Numerics;
using System.Text.Json;
using SprinkleStreet.Engine;
using SprinkleStreet.Engine.Tests;

namespace SprinkleStreet.Game.Tests.Promo;

/// <summary>
/// A game with promotions switched on, its descriptor addresses pointing at a local server, and an empty scene to
/// put promotion cards in. Downloads finish on worker threads in real time, so waits step frames with short sleeps.
/// </summary>
internal sealed class PromoBench : IDisposable
{
    public const string StorePrefix = "https://store.example/apps/";
    public const string OwnPackage = "com.tamszibbo.sprinklestreet";

    public PromoBench(string dir, LocalHttpServer? server, bool online = true, bool showAds = true, string descriptorPath = "/promo.json")
    {
        Dir = dir;
        var settings = new Dictionary<string, object>
        {
            ["Ads.StorePrefix"] = StorePrefix,
            ["Ads.PackageId"] = OwnPackage,
        };
        // Without a server the three address settings are left out altogether. With one they share
        // a single descriptor, so any kind of handler can be tested against it.
        if (server is not null)
        {
            settings["Promo.SelfCrossPromoUrl"] = server.Url(descriptorPath);
            settings["Promo.NativeAdsUrl"] = server.Url(descriptorPath);
            settings["Ads.GifAdsLink"] = server.Url(descriptorPath);
        }

        // Both files must be on disk before CreateHeadless, which starts the game on this
        // directory.
        File.WriteAllText(Path.Combine(dir, "settings.json"), JsonSerializer.Serialize(settings));
        File.WriteAllText(Path.Combine(dir, "remote-settings.json"), showAds ? """{ "showAds": true }""" : """{ "showAds": false }""");
        Host = GameHost.CreateHeadless(dir);
        // Set before the scene loads, so no card can ask about the network before the test's
        // answer is in place.
        Host.Runtime.Services.Reachability = () => online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        Host.LoadEmptyScene();
    }

    public string Dir { get; }

    public GameHost Host { get; }

    public T Card<T>(string name = "Promo_Card", bool splash = false)
        where T : PromotionCacheHandler, new()
    {
        var canvas = Host.Get("Canvas").Transform;
        var handler = PromoCardView.Build<T>(canvas, name, new Vector2(0, 40));
        // The flag has to be set before the two steps below, in which the handler starts up.
        handler.SplashLoadCrossPromotion = splash;
        Host.Step(2);
        return handler;
    }

    public bool Shown(string name) => Host.Find(name)?.ActiveInHierarchy == true;

    /// <summary>Steps the game until <paramref name="condition"/> holds; false if it never did within a generous while.</summary>
    public bool Until(Func<bool> condition, double seconds = 30)
    {
        // The limit is wall-clock time, since the downloads do not follow the game clock. Each
        // round also steps one frame, so game time moves on while waiting.
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            Host.Step();
            if (condition())
            {
                return true;
            }

            Thread.Sleep(2);
        }

        // One last look, in case the condition came true during the final sleep.
        return condition();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Removes a test's data directory; a download still finishing on a worker may hold it for a moment.</summary>
    public static void DeleteDirectory(string dir)
    {
        // Up to 50 failed tries are each followed by a 20 ms sleep, about one second in all. The
        // next IOException gets out and fails the test, as does any other kind of exception at
        // once.
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                Directory.Delete(dir, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 50)
            {
                Thread.Sleep(20);
            }
        }
    }

    public static byte[] Png(int width, int height, Color color)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                image.SetPixel(x, y, color);
            }
        }

        return ImageCodec.EncodePng(image);
    }

    /// <summary>A 1 × 1 GIF with <paramref name="frames"/> frames (red, then green, ...).</summary>
    public static byte[] Gif(int frames)
    {
        var bytes = new List<byte>();
        bytes.AddRange("GIF89a"u8.ToArray());
        bytes.AddRange(new byte[] { 1, 0, 1, 0, 0x81, 0, 0 });
        bytes.AddRange(new byte[] { 0xFF, 0, 0, 0, 0xFF, 0, 0, 0, 0, 0xFF, 0xFF, 0xFF });
        for (var f = 0; f < frames; f++)
        {
            bytes.AddRange(new byte[] { 0x21, 0xF9, 4, 0, 10, 0, 0, 0 });
            bytes.AddRange(new byte[] { 0x2C, 0, 0, 0, 0, 1, 0, 1, 0, 0 });
            // Even frames take one data byte and odd frames the other, so three frames run 0x44,
            // 0x4C, 0x44. With zero frames the loop adds nothing and only header and closing byte
            // remain.
            bytes.AddRange(new byte[] { 2, 2, (byte)(f % 2 == 0 ? 0x44 : 0x4C), 1, 0 });
        }

        bytes.Add(0x3B);
        return [.. bytes];
    }

    /// <summary>
    /// The order of the apps is kept, and it matters: cached pictures are numbered by position, so
    /// the second app's picture ends in _1. Nothing is checked here, which lets tests send bad ids
    /// and addresses.
    /// </summary>
    public static string Descriptor(int version, params (string Title, string Icon, string Id)[] apps) =>
        JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["Version"] = version,
            ["AppsList-Android"] = apps.Select(a => new Dictionary<string, string> { ["AppTitle"] = a.Title, ["IconUrl"] = a.Icon, ["Id"] = a.Id }).ToArray(),
        });
}
