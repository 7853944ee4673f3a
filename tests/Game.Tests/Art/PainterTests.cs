/*
 * Checks the painter by painting small pictures and reading single pixels back. With an opaque
 * colour on an empty canvas a pixel's alpha is its coverage, so expected values come straight from
 * the geometry. Pixel (x, y) stands for the unit square whose centre is (x + 0.5, y + 0.5), which
 * is why gradient ends and distances sit on halves. The two tests near the end go through
 * ArtLibrary and the scratch buffers instead, whose state outlives one test, so they register
 * pictures under names of their own and compare memory counters with a baseline.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game.Tests.Art;

public class PainterTests
{
    private static float Alpha(RgbaImage image, int x, int y) => image.GetPixel(x, y).A;

    /// <summary>
    /// Measures from the pixel's centre, not its corner: pixel 32 against a circle centred at 32.3
    /// is 0.2 away, not 0.3.
    /// </summary>
    private static float Distance(int x, int y, float cx, float cy) => Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(cx, cy));

    [Fact]
    public void Filled_circle_covers_its_inside_and_blends_only_at_the_rim()
    {
        // The centre is off the pixel grid in both directions, so the rim cuts pixels at many
        // different offsets instead of repeating one symmetrical pattern.
        const float cx = 32.3f, cy = 31.7f, r = 20f;
        var p = new Painter(64, 64);
        p.Fill(Shapes.Circle(cx, cy, r), Color.White);
        var image = p.ToImage();

        var total = 0f;
        var partial = 0;
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                var a = Alpha(image, x, y);
                var d = Distance(x, y, cx, cy);
                total += a;
                // Half a pixel's diagonal is about 0.71, so a centre more than 1 from the rim
                // belongs to a pixel wholly inside or wholly outside. Pixels nearer than that are
                // not checked one by one; they are counted when partly covered, and they add to
                // the total.
                if (d < r - 1)
                {
                    Assert.Equal(1f, a, 2);
                }
                else if (d > r + 1)
                {
                    Assert.Equal(0f, a);
                }
                else if (a is > 0.05f and < 0.95f)
                {
                    partial++;
                }
            }
        }

        // Anti-aliasing: the rim is a band of partly covered pixels, and the total coverage is the true area.
        Assert.True(partial > 60, $"only {partial} partly covered pixels on the rim");
        // The area is about 1256.6 pixels and the tolerance 0.5 % of it, about 6.3. Coverage that
        // was biased along the rim would add up past that even if each pixel looked plausible.
        Assert.Equal(MathF.PI * r * r, total, MathF.PI * r * r * 0.005f);
    }

    [Fact]
    public void Edge_pixel_coverage_follows_the_exact_edge_position()
    {
        var p = new Painter(8, 8);
        // The right edge lies at 1 + 4.25 = 5.25, so pixel 4 is fully covered, pixel 5 for a
        // quarter of its width and pixel 6 not at all. Row 3 is well away from the top and bottom
        // edges.
        p.Fill(Shapes.Rect(1, 1, 4.25f, 6), Color.White);
        var image = p.ToImage();

        Assert.Equal(1f, Alpha(image, 4, 3), 2);
        Assert.Equal(0.25f, Alpha(image, 5, 3), 2);
        Assert.Equal(0f, Alpha(image, 6, 3));
    }

    [Fact]
    public void Linear_gradient_reaches_both_end_colours_and_mixes_between()
    {
        var red = Color.FromHex("#FF0000");
        var blue = Color.FromHex("#0000FF");
        var p = new Painter(101, 4);
        // The ends sit on the centres of the first and last pixels, so these show the pure end
        // colours. Pixel 50 has its centre at 50.5, and (50.5 - 0.5) / 100 = 0.5 gives an equal
        // mix.
        p.Fill(Shapes.Rect(0, 0, 101, 4), Paint.Linear(new Vector2(0.5f, 0), new Vector2(100.5f, 0), red, blue));
        var image = p.ToImage();

        AssertColor(red, image.GetPixel(0, 1));
        AssertColor(blue, image.GetPixel(100, 1));
        AssertColor(new Color(0.5f, 0, 0.5f), image.GetPixel(50, 1), 0.02f);
    }

    [Fact]
    public void Radial_gradient_runs_from_centre_colour_to_rim_colour()
    {
        var p = new Painter(41, 41);
        // The centre falls on the middle of pixel (20, 20). Along that row pixel 0 is 20 away, the
        // full radius, and pixel 10 is 10 away, half of it.
        p.Fill(Shapes.Rect(0, 0, 41, 41), Paint.Radial(new Vector2(20.5f, 20.5f), 20, Color.White, Color.Black));
        var image = p.ToImage();

        AssertColor(Color.White, image.GetPixel(20, 20));
        AssertColor(Color.Black, image.GetPixel(0, 20));
        AssertColor(new Color(0.5f, 0.5f, 0.5f), image.GetPixel(10, 20), 0.03f);
    }

    [Fact]
    public void Fading_gradient_keeps_its_colour_while_it_turns_transparent()
    {
        var p = new Painter(101, 2);
        p.Fill(Shapes.Rect(0, 0, 101, 2), Paint.Linear(new Vector2(0.5f, 0), new Vector2(100.5f, 0), Color.White, Color.White.WithAlpha(0)));
        var mid = p.ToImage().GetPixel(50, 0);

        // Blending in straight alpha would drag the colour towards the transparent stop's black.
        Assert.Equal(0.5f, mid.A, 0.02f);
        // The alpha was checked above, so it is set to 1 here to compare the colour channels
        // alone.
        AssertColor(Color.White, mid with { A = 1 });
    }

    /// <summary>
    /// In the third row both alphas are 0x80, about 0.502. The result's alpha is 0.502 + 0.502 *
    /// 0.498 = 0.752 (C0), red is 0.502 / 0.752 = 0.667 (AA) and blue 0.25 / 0.752 = 0.333 (55).
    /// The other rows cover an opaque and an empty destination, an opaque source that replaces what
    /// is below, and a clear source that changes nothing.
    /// </summary>
    public static TheoryData<string, string, string> Compositing => new()
    {
        // destination, source, expected (straight alpha)
        { "#0000FFFF", "#FF000080", "#7F0080FF" },
        { "#00000000", "#FF000080", "#FF000080" },
        { "#0000FF80", "#FF000080", "#AA0055C0" },
        { "#00FF00FF", "#FF0000FF", "#FF0000FF" },
        { "#00FF00FF", "#FF000000", "#00FF00FF" },
    };

    [Theory]
    [MemberData(nameof(Compositing))]
    public void Source_over_in_straight_alpha_matches_the_formula(string destination, string source, string expected)
    {
        var p = new Painter(4, 4);
        p.Fill(Shapes.Rect(0, 0, 4, 4), Color.FromHex(destination));
        // Both fills cover the whole canvas, so coverage is 1 at the pixel read and the result
        // depends on the two colours alone.
        p.Fill(Shapes.Rect(0, 0, 4, 4), Color.FromHex(source));
        AssertColor(Color.FromHex(expected), p.ToImage().GetPixel(2, 2), 0.01f);
    }

    [Fact]
    public void Outline_lies_outside_the_fill_and_has_its_width()
    {
        var dark = Color.FromHex("#5A3626");
        var p = new Painter(64, 64);
        var circle = Shapes.Circle(32, 32, 16);
        // The outline goes first and the fill over it, so inside the circle the fill has the last
        // word. In the other order, any outline paint reaching inward would show on the white.
        p.Outline(circle, 5, dark);
        p.Fill(circle, Color.White);
        var image = p.ToImage();

        // The fill ends 16 from the centre and the outline at 16 + 5 = 21. The pixels read have
        // centres about 14.5 (white), 18.5 (dark, to the right and above) and 22.5 (empty) away.
        AssertColor(Color.White, image.GetPixel(32 + 14, 32));
        AssertColor(dark, image.GetPixel(32 + 18, 32));
        Assert.Equal(1f, Alpha(image, 32, 32 - 19), 2);
        Assert.Equal(0f, Alpha(image, 32 + 22, 32));
    }

    [Fact]
    public void Outline_of_a_pointed_polygon_is_round_and_outside_it()
    {
        var dark = Color.FromHex("#5A3626");
        var p = new Painter(80, 80);
        // The top edge is at y = 20, so an outline of 6 reaches up to y = 14: row 17 is inside it,
        // row 10 beyond it. Pixel (16, 16) has its centre 3.5 * 1.414 = 4.95 from the corner (20,
        // 20), which is less than 6 and therefore covered by a round join.
        var triangle = Shapes.Polygon(new Vector2(20, 20), new Vector2(60, 20), new Vector2(40, 60));
        p.Outline(triangle, 6, dark);
        p.Fill(triangle, Color.White);
        var image = p.ToImage();

        AssertColor(Color.White, image.GetPixel(40, 30));
        AssertColor(dark, image.GetPixel(40, 17));
        // Round join: beyond the corner by less than the width is covered, diagonally too.
        Assert.True(Alpha(image, 16, 16) > 0.9f);
        Assert.Equal(0f, Alpha(image, 40, 10));
    }

    [Fact]
    public void Stroke_covers_a_band_of_its_width_with_round_ends()
    {
        var p = new Painter(60, 20);
        // A width of 6 means 3 to each side, so the band runs from y = 7 to y = 13, and the round
        // end reaches back to x = 7. Pixel (8, 9) is about 1.6 from the end point and covered;
        // pixel (5, 9) is about 4.5 away and empty.
        p.Stroke(Shapes.Line(new Vector2(10, 10), new Vector2(50, 10)), 6, Color.White);
        var image = p.ToImage();

        Assert.Equal(1f, Alpha(image, 30, 8), 2);
        Assert.Equal(1f, Alpha(image, 30, 11), 2);
        Assert.Equal(0f, Alpha(image, 30, 14));
        Assert.True(Alpha(image, 8, 9) > 0.5f, "round cap reaches past the end point");
        Assert.Equal(0f, Alpha(image, 5, 9));
    }

    [Fact]
    public void Fill_rules_treat_overlap_differently_and_reversed_contours_cut_holes()
    {
        // The squares share the area from 10 to 20, where both contours wind the same way and the
        // winding number is 2. Non-zero fills it, even-odd leaves it empty, and (5, 5) lies in one
        // square only, so it is filled under even-odd too.
        var twoSquares = Shapes.Rect(0, 0, 20, 20).Add(Shapes.Rect(10, 10, 20, 20));
        var nonZero = new Painter(32, 32);
        nonZero.Fill(twoSquares, Color.White);
        var evenOdd = new Painter(32, 32);
        evenOdd.Fill(twoSquares, Color.White, 1, FillRule.EvenOdd);
        var ring = new Painter(40, 40);
        // This uses the same default rule that fills the doubly covered square above, so the hole
        // appears only if the inner contour runs against the outer one and their windings cancel
        // to 0.
        ring.Fill(Shapes.Ring(20, 20, 18, 8), Color.White);

        Assert.Equal(1f, nonZero.GetPixel(15, 15).A, 2);
        Assert.Equal(0f, evenOdd.GetPixel(15, 15).A, 2);
        Assert.Equal(1f, evenOdd.GetPixel(5, 5).A, 2);
        Assert.Equal(0f, ring.GetPixel(20, 20).A, 2);
        Assert.Equal(1f, ring.GetPixel(20, 6).A, 2);
    }

    [Fact]
    public void Shadow_is_moved_and_softened()
    {
        var p = new Painter(80, 80);
        // Moved by (6, 6), the square from 20 to 50 casts its shadow from 26 to 56. Pixel (21,
        // 21), inside the shape itself, must therefore be nearly clear, and the falloff is read
        // from x = 50 to 61, on both sides of the moved edge.
        p.Shadow(Shapes.Rect(20, 20, 30, 30), Color.Black, 3, 6, 6);
        var image = p.ToImage();

        Assert.True(Alpha(image, 40, 40) > 0.95f);
        Assert.Equal(0f, Alpha(image, 21, 21), 1);
        // The edge falls off over several pixels rather than in one step.
        var falloff = Enumerable.Range(50, 12).Select(x => Alpha(image, x, 40)).ToArray();
        // Pairs each sample with its right-hand neighbour: alpha may not rise outwards, apart from
        // 0.001 allowed for rounding.
        Assert.True(falloff.Zip(falloff.Skip(1)).All(pair => pair.First >= pair.Second - 1e-3f));
        Assert.True(falloff.Count(a => a is > 0.05f and < 0.95f) >= 4);
    }

    [Fact]
    public void Inner_shadow_darkens_only_the_lower_inside_edge()
    {
        var p = new Painter(60, 60);
        var square = Shapes.Rect(10, 10, 40, 40);
        p.Fill(square, Color.White);
        // The upward offset of 6 puts the shade along the bottom edge, roughly y = 44 to 50. Row
        // 48 is in that strip, rows 14 and 30 are clear of it, and row 55 is outside the square,
        // where nothing may be painted.
        p.InnerShadow(square, Color.Black, 1.5f, 0, -6);
        var image = p.ToImage();

        Assert.True(image.GetPixel(30, 48).R < 0.6f, "bottom inside edge is shaded");
        Assert.True(image.GetPixel(30, 14).R > 0.98f, "top inside stays lit");
        Assert.True(image.GetPixel(30, 30).R > 0.98f, "middle stays lit");
        Assert.Equal(0f, image.GetPixel(30, 55).A);
    }

    [Fact]
    public void Clip_limits_drawing_until_restored()
    {
        var p = new Painter(40, 40);
        p.Save();
        // The clip holds from here to Restore. The first fill asks for x up to 40 but gets 20; the
        // second, after Restore, reaches x = 30 again.
        p.ClipTo(Shapes.Rect(0, 0, 20, 40));
        p.Fill(Shapes.Rect(0, 0, 40, 20), Color.White);
        p.Restore();
        p.Fill(Shapes.Rect(0, 20, 40, 20), Color.White);

        Assert.Equal(1f, p.GetPixel(10, 10).A, 2);
        Assert.Equal(0f, p.GetPixel(30, 10).A, 2);
        Assert.Equal(1f, p.GetPixel(30, 30).A, 2);
    }

    [Fact]
    public void Transform_maps_user_units_and_gradients_move_with_it()
    {
        var p = new Painter(40, 40);
        // Translate before Scale makes a user x land at 20 + 2x, so the square covers pixels 10 to
        // 30. The other order would scale the shift as well and move the origin to 40. The
        // gradient spans the same pixels: at pixel 11 it is (11.5 - 10) / 20 = 0.075 along, at
        // pixel 28 it is 0.925.
        p.Translate(20, 20);
        p.Scale(2);
        p.Fill(Shapes.Rect(-5, -5, 10, 10), Paint.Linear(new Vector2(-5, 0), new Vector2(5, 0), Color.Black, Color.White));

        Assert.Equal(1f, p.GetPixel(10, 20).A, 2);
        Assert.Equal(0f, p.GetPixel(8, 20).A, 2);
        Assert.True(p.GetPixel(11, 20).R < 0.1f);
        Assert.True(p.GetPixel(28, 20).R > 0.9f);
    }

    [Fact]
    public void Curves_are_flattened_close_to_the_true_curve()
    {
        // A quarter circle drawn as a cubic with the usual 0.5523 handle stays within a fraction of a pixel of it.
        const float k = 0.5523f * 30;
        var path = new VectorPath().MoveTo(30, 0).CubicTo(30, k, k, 30, 0, 30);
        foreach (var point in path.Contours[0])
        {
            // The circle is centred on the origin, so a point's length is its distance from the
            // centre and should be the radius, 30.
            Assert.Equal(30f, point.Length(), 0.05f);
        }

        // The two end points alone would pass the distance check, so the count proves that the
        // curve was really divided.
        Assert.True(path.Contours[0].Count >= 8);
    }

    [Fact]
    public void A_picture_painted_in_a_scope_matches_one_painted_outside_it_and_frees_its_working_memory()
    {
        // The library paints into memory outside the collector's heap (pixels, clip masks, fill grids, shadow
        // masks), freed when the picture is made: the bytes must be those of painters owning their arrays, and
        // nothing may stay behind, not even a clip left set or a painter made inside another's painting.
        static RgbaImage Dirty()
        {
            // Two Saves and two clips are never undone, so freeing the clip masks cannot depend on
            // Restore. The canvas is filled edge to edge, so leftovers would show in the next
            // picture if its memory were reused without clearing.
            var p = new Painter(700, 500);
            p.Clear(Color.FromHex("#FF2266"));
            p.Save();
            p.ClipTo(Shapes.Rect(0, 0, 700, 500));
            p.Shadow(Shapes.Rect(0, 0, 700, 500), Color.Black, 12);
            p.Fill(Shapes.Rect(0, 0, 700, 500), Color.White);
            p.Save();
            p.ClipTo(Shapes.Circle(350, 250, 200));
            p.Fill(Shapes.Rect(0, 0, 700, 500), Color.FromHex("#3366FF"));
            return p.ToImage();
        }

        static RgbaImage Picture()
        {
            var inner = new Painter(300, 200);
            inner.Shadow(Shapes.Circle(150, 100, 60), Color.Black.WithAlpha(0.5f), 6, 2, 3, coveredBy: Shapes.Circle(150, 100, 40));
            inner.Fill(Shapes.Circle(150, 100, 50), Color.FromHex("#66DD88"));
            var p = new Painter(640, 420);
            p.Save();
            p.ClipTo(Shapes.Circle(320, 210, 200));
            p.Fill(Shapes.Rect(0, 0, 640, 420), Color.FromHex("#88CCFF"));
            p.InnerShadow(Shapes.Circle(320, 210, 200), Color.Black.WithAlpha(0.4f), 10, 0, -8);
            p.DrawImage(inner.ToImage(), 170, 110, 0.8f);
            p.Restore();
            p.Shadow(Shapes.Circle(320, 210, 120), Color.Black.WithAlpha(0.5f), 9, 4, 6);
            p.Fill(Shapes.Circle(320, 210, 110), Color.FromHex("#FFD866"));
            return p.ToImage();
        }

        // Both pictures are painted directly first, outside the library, to give the bytes that
        // the library's own paintings must match.
        var fresh = Picture();
        var freshDirty = Dirty();
        ArtLibrary.Register("test_scope_dirty", Dirty);
        ArtLibrary.Register("test_scope_picture", Picture);
        // The counters are per thread and may not start at zero, so the test compares them with
        // their values before painting.
        var pixels = ScratchBuffer<Vector4>.LiveBytesOnThisThread;
        var masks = ScratchBuffer<float>.LiveBytesOnThisThread;
        // Later rounds run after earlier ones have given their memory back, and the dirty picture
        // comes just before the clean one each time.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(freshDirty.Pixels, ArtLibrary.PaintUncached("test_scope_dirty")!.Pixels);
            Assert.Equal(fresh.Pixels, ArtLibrary.PaintUncached("test_scope_picture")!.Pixels);
        }

        Assert.Equal(pixels, ScratchBuffer<Vector4>.LiveBytesOnThisThread);
        Assert.Equal(masks, ScratchBuffer<float>.LiveBytesOnThisThread);
    }

    [Fact]
    public async Task Painting_ahead_goes_on_when_its_memory_never_gets_room()
    {
        // A picture painted ahead waits for room in painting's memory; room that never comes (here a buffer held
        // past the limit) must only slow it, never stop it.
        ArtLibrary.Register("test_room_picture", () =>
        {
            var p = new Painter(300, 200);
            p.Fill(Shapes.Circle(150, 100, 80), Color.FromHex("#FFD866"));
            return p.ToImage();
        });
        // A Vector4 takes 16 bytes, so this count plus one is just past the limit. The buffer is
        // held until the test ends, so no room appears during the wait below.
        using var held = ScratchBuffer<Vector4>.Rent((int)(ScratchMemory.RoomBytes / 16) + 1);
        // Getting past this await is half of the check: painting that insisted on room would never
        // finish.
        await ArtLibrary.PaintAhead(["test_room_picture"]);
        Assert.True(ArtLibrary.IsPainted("test_room_picture"));
    }

    /// <summary>
    /// Each channel is compared on its own and may differ by the tolerance itself; 0.01 is about
    /// two and a half steps of 255.
    /// </summary>
    private static void AssertColor(Color expected, Color actual, float tolerance = 0.01f)
    {
        Assert.True(
            MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance,
            $"expected {expected.ToHex()}, got {actual.ToHex()}");
    }
}
