/*
 * Checks the painted pictures and the library that names, paints and caches them. The main theory
 * paints every built-in name afresh and measures size, visible area, colours and corners; the ad
 * picture tests call it too. Other tests compare the shipped lists with the library, or register
 * painters of their own under names starting with test_. The library is static and shared between
 * tests, so such names stay registered afterwards.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game.Tests.Art;

public class ArtLibraryTests
{
    public static TheoryData<string> PictureNames()
    {
        var data = new TheoryData<string>();
        // Leaves out the pictures that tests here register, one of which throws on purpose and
        // another of which is blank.
        foreach (var name in ArtLibrary.Names.Where(n => !n.StartsWith("test_", StringComparison.Ordinal)))
        {
            data.Add(name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(PictureNames))]
    public void Every_picture_paints_something_with_clear_corners(string name)
    {
        var image = ArtLibrary.PaintUncached(name)!;

        // Runs lay scenes out from the shipped sizes without painting: a wrong or missing line misplaces or slows.
        var listed = (Width: image.Width, Height: image.Height);
        // A built-in picture needs a line in the list, and TryGet then replaces the size compared
        // below. For any other picture the painted size stands, so the next check passes by
        // itself.
        Assert.True(!ArtLibrary.IsBuiltIn(name) || PictureSizes.TryGet(name, out listed), $"{name}: add the line \"{name} {image.Width} {image.Height}\" to src/Game/art/picture-sizes.txt");
        Assert.True(listed == (image.Width, image.Height), $"{name}: paints at {image.Width}x{image.Height}, listed as {listed.Width}x{listed.Height} in src/Game/art/picture-sizes.txt");

        var pixels = image.Width * image.Height;
        var visible = 0;
        var colours = new HashSet<int>();
        for (var i = 0; i < pixels; i++)
        {
            var a = image.Pixels[(i * 4) + 3];
            if (a > 8)
            {
                visible++;
                // Keeps the top four bits of red, green and blue, so near-equal shades count as
                // one. Red F3, green A0 and blue 52 become 5AF.
                colours.Add((image.Pixels[i * 4] >> 4) | ((image.Pixels[(i * 4) + 1] >> 4) << 4) | ((image.Pixels[(i * 4) + 2] >> 4) << 8));
            }
        }

        // More than a twentieth must show: over 500 pixels in a picture of 100 by 100.
        Assert.True(visible > pixels / 20, $"{name}: only {visible} of {pixels} pixels show");
        // Shaded, not flat: every picture has light, shade and line (the shine layer is a single white band).
        Assert.True(colours.Count >= (name == "progress_shine" ? 1 : 12), $"{name}: {colours.Count} colours");
        foreach (var (x, y) in new[] { (0, 0), (image.Width - 1, 0), (0, image.Height - 1), (image.Width - 1, image.Height - 1) })
        {
            Assert.True(image.GetPixel(x, y).A < 0.02f, $"{name}: corner ({x},{y}) is not clear");
        }
    }

    [Fact]
    public void The_list_of_pictures_drawn_smaller_is_there_and_names_only_built_in_pictures()
    {
        // An empty list (a lost resource) would upload every picture without levels until each is seen drawn smaller.
        Assert.NotEmpty(PicturesDrawnSmaller.All);
        Assert.All(PicturesDrawnSmaller.All, name => Assert.True(ArtLibrary.IsBuiltIn(name), $"{name} is listed in pictures-drawn-smaller.txt but is no built-in picture"));
        // The parser skips notes and blank lines and trims the spaces around a name.
        Assert.Equal(new HashSet<string> { "coin", "cake_apple" }, PicturesDrawnSmaller.Parse(new StringReader("# a note\ncoin\n\n  cake_apple  \n")));
    }

    [Fact]
    public void The_list_of_picture_sizes_names_only_pictures_there_are_and_skips_what_it_cannot_read()
    {
        Assert.All(PictureSizes.All.Keys, name => Assert.True(ArtLibrary.IsBuiltIn(name), $"{name} is listed in picture-sizes.txt but is no built-in picture"));

        // Broken has no height, zero and neg have a side below 1, and wide has a height that is no
        // number. All four are dropped without stopping the lines after them.
        var parsed = PictureSizes.Parse(new StringReader("# a note\ncoin 108 108\nbroken 12\nzero 0 5\nneg -3 4\nwide 300 x\n  cake_apple   160 160  \n"));
        Assert.Equal(new Dictionary<string, (int Width, int Height)> { ["coin"] = (108, 108), ["cake_apple"] = (160, 160) }, parsed);
    }

    [Fact]
    public void The_shell_pieces_are_all_there_and_buttons_are_big_enough_to_press()
    {
        string[] shell =
        [
            "button_play", "button_home", "button_next", "button_back", "button_close", "button_sound_on",
            "button_sound_off", "button_settings", "button_rate", "button_more_games", "button_privacy",
            "pill_green", "pill_blue", "pill_orange", "pill_pink", "panel_popup", "panel_small", "hint_hand",
            "arrow_straight", "arrow_curved", "progress_frame", "progress_fill", "progress_shine", "coin",
            "star_filled", "star_empty", "sparkle", "tick", "cross", "lock", "badge_circle",
        ];
        Assert.All(shell, name => Assert.True(ArtLibrary.Has(name), name));
        Assert.All(ArtLibrary.Names.Where(n => n.StartsWith("button_", StringComparison.Ordinal)), name =>
        {
            var image = ArtLibrary.Get(name);
            Assert.True(image.Width >= 96 && image.Height >= 96, $"{name} is {image.Width}x{image.Height}");
        });
        // The same lower snake case that Register demands, checked here over all names at once.
        Assert.All(ArtLibrary.Names, name => Assert.Matches("^[a-z][a-z0-9]*(_[a-z0-9]+)*$", name));
    }

    [Fact]
    public void Unknown_name_gives_the_fallback_and_says_so_once()
    {
        // The log book is shared static state, so the previous one is put back in the finally
        // block even when an assertion fails.
        var previous = Log.Book;
        using var book = new LogBook();
        Log.Book = book;
        try
        {
            var first = ArtLibrary.Get("no_such_cake_here");
            var second = ArtLibrary.Get("no_such_cake_here");

            Assert.Same(ArtLibrary.Get(ArtLibrary.FallbackName), first);
            Assert.Same(first, second);
            // Handing out the fallback must not make the unknown name count as a known picture.
            Assert.False(ArtLibrary.Has("no_such_cake_here"));
            Assert.Single(book.Lines, l => l.Message.Contains("no_such_cake_here", StringComparison.Ordinal));
        }
        finally
        {
            Log.Book = previous;
        }
    }

    [Fact]
    public void A_painter_that_fails_gives_the_fallback_instead_of_throwing()
    {
        // Registering does not paint; the exception comes only when Get asks for the picture, and
        // Get has to turn it into the fallback.
        ArtLibrary.Register("test_broken_picture", () => throw new InvalidOperationException("no flour"));

        Assert.Same(ArtLibrary.Get(ArtLibrary.FallbackName), ArtLibrary.Get("test_broken_picture"));
    }

    [Fact]
    public void Pictures_are_painted_once_even_when_asked_for_from_many_threads()
    {
        var calls = 0;
        ArtLibrary.Register("test_counted_picture", () =>
        {
            Interlocked.Increment(ref calls);
            // Keeps the first painting busy long enough for other threads to ask meanwhile.
            // Without one shared painting the count would go above 1, and Interlocked keeps that
            // count right across threads.
            Thread.Sleep(20);
            return new RgbaImage(4, 4);
        });

        var images = new RgbaImage[8];
        Parallel.For(0, images.Length, i => images[i] = ArtLibrary.Get("test_counted_picture"));

        Assert.Equal(1, calls);
        Assert.All(images, image => Assert.Same(images[0], image));
    }

    [Fact]
    public void Preload_paints_ahead_so_later_gets_are_the_cached_pictures()
    {
        // Coin is listed twice on purpose: a repeated name must do no harm.
        ArtLibrary.Preload(["coin", "sparkle", "coin"]);

        Assert.Same(ArtLibrary.Get("coin"), ArtLibrary.Get("coin"));
        Assert.True(ArtLibrary.PaintMilliseconds.ContainsKey("sparkle"));
    }

    [Fact]
    public void Hint_hand_tip_is_on_the_finger()
    {
        var hand = ArtLibrary.Get("hint_hand");
        var tip = ArtAnchors.HintHandTip;

        Assert.InRange(tip.X, 0, hand.Width - 1);
        // Y grows downwards, so the tip has to lie in the top quarter of the picture.
        Assert.InRange(tip.Y, 0, hand.Height / 4f);
        // Just inside the tip is the finger (opaque), well above it is clear air.
        Assert.True(hand.GetPixel((int)tip.X + 2, (int)tip.Y + 6).A > 0.9f);
        // Math.Max keeps the sample inside the picture when the tip is less than 12 pixels from
        // the top edge.
        Assert.True(hand.GetPixel((int)tip.X, Math.Max(0, (int)tip.Y - 12)).A < 0.3f);
    }

    /// <summary>
    /// Refused in turn for capitals, a hyphen, a doubled underscore and no characters at all.
    /// </summary>
    [Theory]
    [InlineData("Button_Play")]
    [InlineData("button-play")]
    [InlineData("button__play")]
    [InlineData("")]
    public void Names_that_are_not_lower_snake_case_are_refused(string name) =>
        Assert.Throws<ArgumentException>(() => ArtLibrary.Register(name, () => new RgbaImage(1, 1)));

    [Fact]
    public void The_bakery_sign_shows_a_cake_rather_than_a_blank_white_disc()
    {
        var image = ArtLibrary.PaintUncached("hub_bakery")!;
        var (white, seen) = (0, 0);
        // Samples every second pixel of a 60 by 60 square on the sign, 30 by 30 = 900 in all. The
        // test fails once 450 of them are nearly pure white.
        for (var y = 30; y < 90; y += 2)
        {
            for (var x = 160; x < 220; x += 2)
            {
                var c = image.GetPixel(x, y);
                seen++;
                white += c.R > 0.95f && c.G > 0.95f && c.B > 0.95f ? 1 : 0;
            }
        }

        Assert.True(white < seen / 2, $"{white} of {seen} sign pixels are plain white");
    }
}
