/*
 * Builds small scenes, draws a few frames in the shared window and checks single pixels or pixel
 * counts. Most tests hand Shoot a scene builder, and some a callback that changes things before a
 * given frame, then read the shot through At, whose y runs up from the bottom as the scene's does.
 * The letterbox test instead runs the window itself and reads a saved PNG, whose rows run down
 * from the top. Positions are worked out from a 1280 × 720 view with its centre at (640, 360), and
 * empty places are expected to be white.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Desktop.Tests.Pictures;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>Frames of small scenes drawn in the real window, checked for what must be on them.</summary>
[Collection("window")]
public sealed class RenderingTests(WindowFixture window)
{
    private static readonly Engine.Color Red = new(0.9f, 0.1f, 0.1f);
    private static readonly Engine.Color Blue = new(0.1f, 0.2f, 0.9f);
    private static readonly Engine.Color Green = new(0.1f, 0.8f, 0.2f);

    [DisplayFact]
    public void Masked_sprites_show_only_inside_or_only_outside_the_masks_that_act_on_them()
    {
        var shot = window.Shoot(_ =>
        {
            // Two plain masks, and one that only acts on sprites ordered in (9, 10]: the green one, not the red above it.
            foreach (var (name, x, y, custom) in new[] { ("maskL", -3f, 0f, false), ("maskR", 3f, 0f, false), ("maskTop", 0f, 2f, true) })
            {
                // The order range is given to all three masks but counts only where IsCustomRange
                // is set: the plain ones still act on the red sprite at order 20.
                var m = new GameObject(name);
                m.Transform.Position = new Vector3(x, y, 0);
                var mask = m.AddComponent<SpriteMask>();
                mask.Sprite = Disc(name, 100, Engine.Color.White);
                mask.IsCustomRange = custom;
                mask.BackSortingOrder = 9;
                mask.FrontSortingOrder = 10;
            }

            // The three sheets overlap fully, so their order decides what is seen. Green also
            // shows in the side masks but lies under red there, and blue also lies under the top
            // mask, which does not act on order 0, but is covered by green.
            var blue = SpriteAt("outside", Solid("blue", 16, 16, Blue), 0, 0, order: 0).GetComponent<SpriteRenderer>()!;
            blue.Transform.LocalScale = new Vector3(60, 40, 1);
            blue.MaskInteraction = MaskInteraction.VisibleOutsideMask;
            var red = SpriteAt("inside", Solid("red", 16, 16, Red), 0, 0, order: 20).GetComponent<SpriteRenderer>()!;
            red.Transform.LocalScale = new Vector3(60, 40, 1);
            red.MaskInteraction = MaskInteraction.VisibleInsideMask;
            var green = SpriteAt("ranged", Solid("green", 16, 16, Green), 0, 0, order: 10).GetComponent<SpriteRenderer>()!;
            green.Transform.LocalScale = new Vector3(60, 40, 1);
            green.MaskInteraction = MaskInteraction.VisibleInsideMask;
        });

        // Screen centre is (640, 360); one world unit is 100 pixels.
        Assert.True(IsNear(At(shot, 340, 360), Red), $"left mask centre: {At(shot, 340, 360)}");
        Assert.True(IsNear(At(shot, 940, 360), Red), $"right mask centre: {At(shot, 940, 360)}");
        Assert.True(IsNear(At(shot, 640, 560), Green), $"ranged mask centre: {At(shot, 640, 560)}");
        Assert.True(IsNear(At(shot, 640, 360), Blue), $"between the masks: {At(shot, 640, 360)}");
        // The discs are 100 pixels across, so 60 pixels from a centre is outside and 40 is inside.
        Assert.True(IsNear(At(shot, 340, 300), Blue), $"just below the left disc: {At(shot, 340, 300)}");
        Assert.True(IsNear(At(shot, 340 + 40, 360), Red), "inside the disc's edge");
        Assert.True(IsNear(At(shot, 340 + 60, 360), Blue), "outside the disc's edge");
    }

    /// <summary>
    /// Each row gives the method, origin, direction and amount, then the share of the image to be
    /// coloured, then a point that must be filled and one that must be empty. Points are fractions
    /// of the side from the bottom left. For example, Radial360 from origin 2, clockwise by 0.25,
    /// starts at the top and fills the upper right quarter, so (0.8, 0.8) is red and (0.2, 0.8) is
    /// not.
    /// </summary>
    public static TheoryData<FillMethod, int, bool, float, float, float, float, float, float> Fills => new()
    {
        { FillMethod.Horizontal, 0, true, 0.3f, 0.3f, 0.1f, 0.5f, 0.9f, 0.5f },
        { FillMethod.Horizontal, 1, true, 0.3f, 0.3f, 0.9f, 0.5f, 0.1f, 0.5f },
        { FillMethod.Vertical, 0, true, 0.3f, 0.3f, 0.5f, 0.1f, 0.5f, 0.9f },
        { FillMethod.Vertical, 1, true, 0.3f, 0.3f, 0.5f, 0.9f, 0.5f, 0.1f },
        { FillMethod.Radial360, 0, true, 0.5f, 0.5f, 0.2f, 0.5f, 0.8f, 0.5f },
        { FillMethod.Radial360, 0, false, 0.5f, 0.5f, 0.8f, 0.5f, 0.2f, 0.5f },
        { FillMethod.Radial360, 2, true, 0.25f, 0.25f, 0.8f, 0.8f, 0.2f, 0.8f },
        { FillMethod.Radial180, 0, true, 0.5f, 0.5f, 0.2f, 0.5f, 0.8f, 0.5f },
        { FillMethod.Radial180, 1, false, 0.5f, 0.5f, 0.5f, 0.2f, 0.5f, 0.8f },
        { FillMethod.Radial90, 0, true, 0.5f, 0.5f, 0.2f, 0.8f, 0.8f, 0.2f },
        { FillMethod.Radial90, 2, false, 0.5f, 0.5f, 0.2f, 0.8f, 0.8f, 0.2f },
    };

    [DisplayTheory]
    [MemberData(nameof(Fills))]
    public void Filled_images_draw_the_part_their_fill_asks_for(FillMethod method, int origin, bool clockwise, float amount, float area, float inX, float inY, float outX, float outY)
    {
        const int Side = 200;
        var shot = window.Shoot(_ =>
        {
            var canvas = Canvas();
            var img = Child<Engine.Image>(canvas, "bar", Vector2.Zero, new Vector2(Side, Side));
            img.Sprite = Solid("red", 8, 8, Red);
            // A white tint leaves the sprite's red as it is.
            img.Color = Engine.Color.White;
            img.Type = ImageType.Filled;
            img.FillMethod = method;
            img.FillOrigin = origin;
            img.FillClockwise = clockwise;
            img.FillAmount = amount;
        });

        // The image is centred, so its bottom left corner is at (540, 260).
        var x0 = 640 - (Side / 2);
        var y0 = 360 - (Side / 2);
        var coloured = 0;
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                if (IsNear(At(shot, x0 + x, y0 + y), Red, 0.3f))
                {
                    coloured++;
                }
            }
        }

        // Allows 2% of the 40,000 pixels for edges: a fill of 0.3 must colour between 11,200 and
        // 12,800. The area alone would not notice a fill from the wrong side, which is what the
        // two points are for.
        Assert.InRange(coloured / (float)(Side * Side), area - 0.02f, area + 0.02f);
        Assert.True(IsNear(At(shot, x0 + (int)(inX * Side), y0 + (int)(inY * Side)), Red), "a point that must be filled");
        Assert.True(IsNear(At(shot, x0 + (int)(outX * Side), y0 + (int)(outY * Side)), Engine.Color.White), "a point that must stay empty");
    }

    [DisplayFact]
    public void Labels_are_drawn_smooth_inside_their_rectangle_with_their_outline()
    {
        var shot = window.Shoot(_ =>
        {
            var canvas = Canvas();
            var text = Child<Text>(canvas, "label", new Vector2(0, 100), new Vector2(600, 100));
            text.Content = "Sprinkle 123";
            text.FontSize = 48;
            text.Color = Engine.Color.Black;
            var outlined = Child<Text>(canvas, "title", new Vector2(0, -100), new Vector2(600, 100));
            outlined.Content = "Cake!";
            outlined.FontSize = 64;
            // White letters on a white scene leave only the red outline to be seen, so the title
            // adds nothing to the dark count.
            outlined.Color = Engine.Color.White;
            outlined.OutlineColor = Red;
            outlined.OutlineWidth = 4;
        });

        int dark = 0, partial = 0, strayDark = 0, outline = 0;
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var c = At(shot, x, y);
                // The label's rectangle on screen: 600 × 100 about (640, 460).
                var inLabel = x >= 340 && x < 940 && y >= 410 && y < 510;
                // Near-equal channels mean black text blended with white; the title's red edge
                // never passes this and is counted further down.
                var grey = Math.Abs(c.R - c.G) < 0.05f && Math.Abs(c.G - c.B) < 0.05f;
                if (grey && c.R < 0.2f)
                {
                    if (inLabel)
                    {
                        dark++;
                    }
                    else
                    {
                        strayDark++;
                    }
                }
                else if (grey && c.R is > 0.25f and < 0.75f && inLabel)
                {
                    partial++;
                }
                else if (IsNear(c, Red, 0.1f))
                {
                    outline++;
                }
            }
        }

        Assert.True(dark > 1500, $"letter pixels: {dark}");
        // Mid greys appear only where a letter's edge partly covers a pixel, so hard-edged text
        // would fail here.
        Assert.True(partial > 150, $"anti-aliased edge pixels: {partial}");
        Assert.Equal(0, strayDark);
        Assert.True(outline > 500, $"outline pixels: {outline}");
    }

    [DisplayFact]
    public void A_four_by_three_window_letterboxes_a_wide_scene_with_bars_above_and_below()
    {
        // The process id keeps test runs going on at the same time from writing the same file.
        var path = Path.Combine(Path.GetTempPath(), $"sprinkle-letterbox-{Environment.ProcessId}.png");
        try
        {
            window.Invoke(w =>
            {
                DesktopWindow.Resize(800, 600);
                try
                {
                    using var host = FixtureGame.Host(w, _ => SpriteAt("red", Solid("red", 8, 8, Red), 0, 0).Transform.LocalScale = new Vector3(20, 20, 1));
                    return w.Run(host.Runtime, new RunOptions { FixedDeltaTime = 1f / 60f, MaxFrames = 2, ScreenshotPath = path });
                }
                finally
                {
                    // The window is shared with the other tests, which count on 1280 × 720, so its
                    // size is put back even when the run throws.
                    DesktopWindow.Resize(1280, 720);
                }
            });

            var png = StbImageSharp.ImageResult.FromMemory(File.ReadAllBytes(path), StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            Assert.Equal((800, 600), (png.Width, png.Height));
            var img = new RgbaImage(png.Width, png.Height, png.Data);
            var bar = Engine.Color.FromBytes(34, 30, 40);

            // 800 wide at 16:9 is 450 tall: bars of 75 pixels above and below.
            Assert.True(IsNear(img.GetPixel(400, 30), bar, 0.02f), $"top bar: {img.GetPixel(400, 30)}");
            Assert.True(IsNear(img.GetPixel(400, 570), bar, 0.02f), $"bottom bar: {img.GetPixel(400, 570)}");
            Assert.True(IsNear(img.GetPixel(400, 300), Red), $"scene middle: {img.GetPixel(400, 300)}");
            // Row 80 is just 5 pixels inside the scene, so this also shows that the bar ends where
            // it should.
            Assert.True(IsNear(img.GetPixel(10, 80), Engine.Color.White), $"scene's left edge: {img.GetPixel(10, 80)}");
        }
        finally
        {
            // File.Delete does nothing when the file is not there, so a run that failed before
            // saving does not hide its own error.
            File.Delete(path);
        }
    }

    [DisplayFact]
    public void A_held_button_shrinks_about_its_centre()
    {
        var shot = window.Shoot(
            _ =>
            {
                var canvas = Canvas();
                var face = Child<Engine.Image>(canvas, "button", new Vector2(-300, 0), new Vector2(200, 200));
                face.Color = Red;
                face.GameObject.AddComponent<Button>().PressedScale = 0.8f;
                Child<Engine.Image>(canvas, "idle", new Vector2(300, 0), new Vector2(200, 200)).Color = Red;
            },
            frames: 3,
            beforeTick: (rt, frame) =>
            {
                if (frame == 1)
                {
                    // Pressed at the button's centre and not let go, so it is still held when the
                    // shot is taken.
                    rt.Input.PostPointer(PointerEventKind.Down, new Vector2(340, 360));
                }
            });

        // Held: 160 wide about x = 340; the idle one keeps its 200 about x = 940.
        Assert.True(IsNear(At(shot, 340 + 75, 360), Red), "inside the shrunk button");
        // 90 pixels out lies between the shrunk half-width of 80 and the full one of 100, so it is
        // white only if the button really shrank.
        Assert.True(IsNear(At(shot, 340 + 90, 360), Engine.Color.White), "where the button was before it gave");
        Assert.True(IsNear(At(shot, 940 + 95, 360), Red), "the idle button keeps its size");
    }

    [DisplayFact]
    public void A_toast_is_a_dark_pill_with_white_text_at_the_bottom()
    {
        var shot = window.Shoot(
            _ => { },
            frames: 30,
            beforeTick: (rt, frame) =>
            {
                if (frame == 1)
                {
                    rt.ShowToast("Saved!");
                }
            });

        // The pill is 56 tall from 40 above the bottom, centred; the letters sit in its middle.
        int dark = 0, white = 0;
        // These rows and columns lie inside the pill, which spans y 40 to 96, and hold 3,600
        // pixels.
        for (var y = 50; y < 86; y++)
        {
            for (var x = 590; x < 690; x++)
            {
                var c = At(shot, x, y);
                dark += c.R < 0.3f && c.G < 0.3f ? 1 : 0;
                white += IsNear(c, Engine.Color.White, 0.05f) ? 1 : 0;
            }
        }

        // Both counts are needed: with no pill the white scene would pass the letter check by
        // itself, but would leave no dark pixels.
        Assert.True(dark > 1500, $"pill pixels: {dark}");
        Assert.True(white > 100, $"letter pixels: {white}");
        Assert.True(IsNear(At(shot, 640, 360), Engine.Color.White), "the rest of the screen is the scene");
    }

    [DisplayFact]
    public void A_mask_that_moves_takes_its_window_with_it()
    {
        GameObject? moving = null;
        var shot = window.Shoot(
            _ =>
            {
                moving = new GameObject("mask");
                moving.Transform.Position = new Vector3(-3, 0, 0);
                moving.AddComponent<SpriteMask>().Sprite = Disc("disc", 100, Engine.Color.White);
                var red = SpriteAt("inside", Solid("red", 16, 16, Red), 0, 0).GetComponent<SpriteRenderer>()!;
                red.Transform.LocalScale = new Vector3(60, 40, 1);
                red.MaskInteraction = MaskInteraction.VisibleInsideMask;
            },
            frames: 4,
            beforeTick: (_, frame) =>
            {
                if (frame == 3)
                {
                    // Two frames are drawn with the mask in its first place, so a mask kept from
                    // an earlier frame would still show on the left.
                    moving!.Transform.Position = new Vector3(3, 0, 0);
                }
            });

        Assert.True(IsNear(At(shot, 940, 360), Red), "where the mask went");
        Assert.True(IsNear(At(shot, 340, 360), Engine.Color.White), "where it was");
    }

    [DisplayFact]
    public void A_wave_bends_the_sprite_sideways_along_its_height()
    {
        var shot = window.Shoot(_ =>
        {
            var sr = SpriteAt("flag", Solid("red", 16, 16, Red), 0, 0).GetComponent<SpriteRenderer>()!;
            sr.Size = new Vector2(4, 2);
            var wave = sr.GameObject.AddComponent<WaveEffect>();
            wave.Amplitude = 0.1f;
            wave.Frequency = 1f;
            // With no speed the bend does not depend on when the shot is taken.
            wave.Speed = 0f;
            wave.Horizontal = true;
        });

        // 4 × 2 units about the centre: left edge at x = 440, from y = 260 to 460. The wave shifts it by up to
        // 20 pixels: right a quarter of the way up, left three quarters up.
        Assert.True(IsNear(At(shot, 450, 310), Engine.Color.White), "a quarter up, the edge moved right");
        // This point is 10 pixels outside the unbent edge at 440, so it is red only because the
        // edge has moved out to about 420. The point before it is 10 pixels inside and turns white
        // in the same way.
        Assert.True(IsNear(At(shot, 430, 410), Red), "three quarters up, the edge moved left");
        Assert.True(IsNear(At(shot, 640, 360), Red), "the middle stays covered");
    }
}
