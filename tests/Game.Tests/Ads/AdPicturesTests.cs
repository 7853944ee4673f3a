/*
 * Holds the ad pictures to the art library's own picture test and checks that the full-window
 * backdrop is opaque at two opposite corners.
 */
using SprinkleStreet.Game.Art;
using SprinkleStreet.Game.Tests.Art;

namespace SprinkleStreet.Game.Tests.Ads;

public sealed class AdPicturesTests
{
    [Theory]
    [InlineData("ad_tag")]
    [InlineData("ad_card")]
    [InlineData("ad_strip")]
    [InlineData("ad_promo_pancakes")]
    [InlineData("ad_promo_icecream")]
    public void Ad_pictures_keep_the_house_style_rules(string name)
    {
        // Registration has to come first, because the borrowed test finds each picture by its
        // name.
        AdPictures.EnsureRegistered();
        new ArtLibraryTests().Every_picture_paints_something_with_clear_corners(name);
    }

    [Fact]
    public void The_full_window_backdrop_covers_the_whole_window()
    {
        var image = AdPictures.Backdrop();
        Assert.True(image.GetPixel(0, 0).A > 0.99f);
        Assert.True(image.GetPixel(image.Width - 1, image.Height - 1).A > 0.99f);
    }
}
