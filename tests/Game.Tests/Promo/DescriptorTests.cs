/*
 * Checks which promotion descriptors CrossPromoDescriptor.TryParse accepts and which cache file
 * names PromoPicture.IsCachePath allows. A bad entry in a readable descriptor is dropped on its
 * own, while a wrong overall shape refuses the whole document. No network is used: the tests pass
 * bytes and paths straight in.
 */
using System.Text;

namespace SprinkleStreet.Game.Tests.Promo;

public sealed class DescriptorTests
{
    private const string Own = "com.tamszibbo.sprinklestreet";

    /// <summary>
    /// A missing Version reads as 0, and a missing list gives no apps. In the fourth case only
    /// ok_1.two survives out of seven entries; the others hold characters outside an identifier, a
    /// number as Id, or no object at all.
    /// </summary>
    [Theory]
    [InlineData("""{ "Version": 3, "AppsList-Android": [ { "AppTitle": "Pie", "IconUrl": "https://x.example/p.png", "Id": "com.x.pie" } ] }""", 3, 1)]
    [InlineData("""{ "AppsList-Android": [ { "Id": "com.x.pie" } ] }""", 0, 1)]
    [InlineData("""{ "Version": 1, "AppsList-Android": [ { "Id": "com.tamszibbo.sprinklestreet" }, { "Id": "com.x.pie" } ] }""", 1, 1)]
    [InlineData("""{ "Version": 1, "AppsList-Android": [ { "Id": "../../etc" }, { "Id": "a b" }, { "Id": "a/b" }, { "Id": "x%2F" }, { "Id": 7 }, 5, { "Id": "ok_1.two" } ] }""", 1, 1)]
    [InlineData("""{ "Version": -2147483648 }""", int.MinValue, 0)]
    public void Readable_descriptors_keep_only_apps_with_package_identifiers_and_never_the_game_itself(string json, int version, int apps)
    {
        Assert.True(CrossPromoDescriptor.TryParse(Encoding.UTF8.GetBytes(json), Own, out var d, out _, out _));
        Assert.Equal(version, d!.Version);
        Assert.Equal(apps, d.AppsCount);
        Assert.All(d.Items, i => Assert.True(CrossPromoDescriptor.IsPackageId(i.Id)));
        Assert.DoesNotContain(d.Items, i => i.Id == Own);
    }

    /// <summary>
    /// Refused are a Version that is text, a fraction or too large for an int (4294967296 is two to
    /// the power of 32), a root or list of the wrong kind, a cut-off document and an empty one.
    /// </summary>
    [Theory]
    [InlineData("""{ "Version": "3" }""")]
    [InlineData("""{ "Version": 4294967296 }""")]
    [InlineData("""{ "Version": 1.5 }""")]
    [InlineData("""[ 1, 2 ]""")]
    [InlineData("""{ "AppsList-Android": { "Id": "a" } }""")]
    [InlineData("""{ "Version": 1, """)]
    [InlineData("")]
    public void Documents_that_do_not_read_are_refused(string json) =>
        Assert.False(CrossPromoDescriptor.TryParse(Encoding.UTF8.GetBytes(json), Own, out _, out _, out _));

    [Fact]
    public void More_than_fifty_apps_or_text_that_is_not_utf8_is_refused()
    {
        // 51 entries, one above the limit, refuse the whole list instead of shortening it.
        var many = PromoBench.Descriptor(1, [.. Enumerable.Range(0, 51).Select(i => ($"T{i}", "https://x.example/i.png", $"com.x.a{i}"))]);
        Assert.False(CrossPromoDescriptor.TryParse(Encoding.UTF8.GetBytes(many), Own, out _, out var error, out _));
        Assert.Contains("50", error);

        var latin1 = "{ \"Version\": 1, \"AppsList-Android\": [ { \"AppTitle\": \"Cr\u00e8me\", \"Id\": \"a.b\" } ] }"u8.ToArray();
        // Latin-1 writes è as the single byte E8. In UTF-8 that byte must be followed by
        // continuation bytes, but here an m follows, so the text can't be decoded.
        var broken = Encoding.Latin1.GetBytes(Encoding.UTF8.GetString(latin1));
        Assert.False(CrossPromoDescriptor.TryParse(broken, Own, out _, out _, out _));
    }

    /// <summary>
    /// The number must lie from 0 to 49, without a sign or a leading zero.
    /// </summary>
    [Theory]
    [InlineData("SelfCrossPromo_0.png", true)]
    [InlineData("NativeAds_49.png", true)]
    [InlineData("StaticAds_3.jpg", true)]
    [InlineData("NativeGifAds_12.gif", true)]
    [InlineData("NativeAds_50.png", false)]
    [InlineData("NativeAds_07.png", false)]
    [InlineData("NativeAds_-1.png", false)]
    [InlineData("store.db", false)]
    [InlineData("Pellam_NativeAds.json", false)]
    public void Only_the_caches_own_picture_names_are_read(string name, bool accepted)
    {
        var dir = Path.GetTempPath();
        Assert.Equal(accepted, PromoPicture.IsCachePath(dir, Path.Combine(dir, name)));
        // Even an accepted name is refused in a subfolder or in the parent: the file must lie
        // directly in the cache directory.
        Assert.False(PromoPicture.IsCachePath(dir, Path.Combine(dir, "sub", name)));
        Assert.False(PromoPicture.IsCachePath(dir, Path.Combine(dir, "..", name)));
    }
}
