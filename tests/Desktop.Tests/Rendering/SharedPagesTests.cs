using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Desktop.Tests.Pictures;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>
/// Small pictures share GPU pages and masked sprites share one shader with plain ones, so that a busy scene is a
/// few draw calls, and a frame that fills the window is drawn straight into it. None of that may change what is
/// seen: the same scene drawn with every picture in its own texture, or through a target of its own, must come
/// out the same.
/// </summary>
[Collection("window")]
public sealed class SharedPagesTests(WindowFixture window)
{
    [DisplayFact]
    public void A_busy_scene_looks_the_same_with_small_pictures_on_shared_pages_as_in_their_own_textures()
    {
        var shared = Shoot(sharePages: true);
        var own = Shoot(sharePages: false);

        // Filtering reads the same texels; only the last bit of a texture coordinate may round differently.
        var (worst, where) = WorstDifference(own, shared);
        Assert.True(worst <= 2.5f / 255f, $"the pixel at {where} differs by {worst * 255f:0} of 255");
    }

    [DisplayFact]
    public void A_busy_scene_looks_the_same_drawn_straight_into_the_window_as_through_a_target_of_its_own()
    {
        var straight = window.Shoot(BuildBusyScene);
        Assert.False(window.Invoke(w => w.Renderer.Offscreen), "a frame the size of the window went through a target");
        window.Invoke(w => w.Renderer.StraightToWindow = false);
        RgbaImage offscreen;
        try
        {
            offscreen = window.Shoot(BuildBusyScene);
            Assert.True(window.Invoke(w => w.Renderer.Offscreen));
        }
        finally
        {
            window.Invoke(w => w.Renderer.StraightToWindow = true);
        }

        Assert.Equal((offscreen.Width, offscreen.Height), (straight.Width, straight.Height));
        var (worst, where) = WorstDifference(offscreen, straight);
        Assert.True(worst <= 2.5f / 255f, $"the pixel at {where} differs by {worst * 255f:0} of 255");
    }

    [DisplayFact]
    public void A_busy_scene_looks_the_same_when_pictures_not_drawn_smaller_than_painted_skip_the_mip_filter()
    {
        // Three frames: the filters follow what the frame before drew.
        var following = window.Shoot(BuildBusySceneOnABackground, frames: 3);
        var plainly = window.Invoke(_ => Quads.SamplingPlainly);
        Quads.FollowDrawScale = false;
        RgbaImage trilinear;
        try
        {
            trilinear = window.Shoot(BuildBusySceneOnABackground, frames: 3);
        }
        finally
        {
            Quads.FollowDrawScale = true;
        }

        Assert.True(plainly > 0, "no texture sampled without the mip filter, so nothing was compared");
        var (worst, where) = WorstDifference(trilinear, following);
        Assert.True(worst <= 2.5f / 255f, $"the pixel at {where} differs by {worst * 255f:0} of 255");
    }

    [DisplayFact]
    public void Pictures_drawn_at_their_size_or_larger_look_the_same_uploaded_without_mip_levels()
    {
        var levels = window.Shoot(BuildBusySceneOnABackground, frames: 3);
        // The background is a texture of its own, the enlarged picture sits on a shared page without levels.
        window.Invoke(w => w.Renderer.Textures.NeedsLevels = t => t.Name is not ("back" or "big"));
        RgbaImage one;
        try
        {
            one = window.Shoot(BuildBusySceneOnABackground, frames: 3);
            Assert.True(window.Invoke(_ => TextureCache.LivePages.Plain) > 0, "no picture went on a page without levels, so that was not compared");
        }
        finally
        {
            window.Invoke(w => w.Renderer.Textures.NeedsLevels = null);
        }

        var (worst, where) = WorstDifference(levels, one);
        Assert.True(worst <= 2.5f / 255f, $"the pixel at {where} differs by {worst * 255f:0} of 255");
    }

    [DisplayFact]
    public void A_frame_that_warms_the_drivers_code_up_looks_the_same_as_one_that_does_not()
    {
        // Each frame of the warm-up draws one combination before the frame itself: the interface's plain colour,
        // pictures through the masked shader, a stamp into the mask the busy scene's masked sprites read, the
        // waiting veil's blending.
        foreach (var step in new[] { 1, 2, 6, 12 })
        {
            window.Invoke(w =>
            {
                w.Renderer.RestartWarmup(every: 1);
                return true;
            });
            var warming = window.Shoot(BuildBusyScene, frames: step);
            window.Shoot(BuildBusyScene, frames: 13);
            Assert.True(window.Invoke(w => w.Renderer.WarmedUp), "the warm-up did not end");
            var plain = window.Shoot(BuildBusyScene, frames: step);
            var (worst, where) = WorstDifference(plain, warming);
            // Filters follow what the frame before drew, so the last bit may round differently; a mark would be far more.
            Assert.True(worst <= 2.5f / 255f, $"warm-up step {step}: the pixel at {where} differs by {worst * 255f:0} of 255");
        }
    }

    /// <summary>The busy scene over a big striped picture drawn at its own size and one drawn twice as big.</summary>
    private static void BuildBusySceneOnABackground(Scene scene)
    {
        var back = SpriteAt("back", Stripes("back", 640, 400, new Engine.Color(0.95f, 0.8f, 0.6f), 3), 0f, 0f, order: -10);
        back.Transform.LocalScale = Vector3.One;
        var big = SpriteAt("big", Stripes("big", 96, 64, new Engine.Color(0.4f, 0.5f, 0.9f), 2), 3.5f, 1.5f, order: -5);
        big.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        BuildBusyScene(scene);
    }

    /// <summary>The largest difference of any colour channel between two pictures, and where.</summary>
    private static (float Worst, (int X, int Y) Where) WorstDifference(RgbaImage own, RgbaImage shared)
    {
        var worst = 0f;
        var where = (0, 0);
        for (var y = 0; y < own.Height; y++)
        {
            for (var x = 0; x < own.Width; x++)
            {
                var a = own.GetPixel(x, y);
                var b = shared.GetPixel(x, y);
                var d = MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));
                if (d > worst)
                {
                    worst = d;
                    where = (x, y);
                }
            }
        }

        return (worst, where);
    }

    private RgbaImage Shoot(bool sharePages)
    {
        window.Invoke(w => w.Renderer.Textures.SharePages = sharePages);
        try
        {
            return window.Shoot(BuildBusyScene);
        }
        finally
        {
            window.Invoke(w => w.Renderer.Textures.SharePages = true);
        }
    }

    /// <summary>
    /// Overlapping sprites of many small pictures (stripes that show any shift; sides a multiple of 8, as most of
    /// the game's are, so that every kept level halves exactly), drawn at sizes from
    /// full to a tenth, turned and flipped, masked sprites between plain ones, a sliced panel, a filled bar,
    /// labels and particles: everything a frame of the game mixes.
    /// </summary>
    private static void BuildBusyScene(Scene scene)
    {
        var pictures = new[]
        {
            Stripes("a", 40, 56, new Engine.Color(0.9f, 0.3f, 0.2f), 3),
            Stripes("b", 104, 64, new Engine.Color(0.2f, 0.6f, 0.9f), 5),
            Stripes("c", 128, 128, new Engine.Color(0.3f, 0.8f, 0.3f), 7),
            Stripes("d", 248, 88, new Engine.Color(0.8f, 0.7f, 0.1f), 2),
            Disc("e", 80, new Engine.Color(0.7f, 0.2f, 0.8f)),
        };

        var mask = new GameObject("mask");
        mask.Transform.Position = new Vector3(-2f, 0.5f, 0);
        mask.Transform.LocalScale = new Vector3(2.5f, 2.5f, 1);
        mask.AddComponent<SpriteMask>().Sprite = Disc("window", 96, Engine.Color.White);

        var scales = new[] { 1f, 0.7f, 0.45f, 0.3f, 0.18f, 0.1f };
        for (var i = 0; i < 60; i++)
        {
            var go = SpriteAt($"s{i}", pictures[i * 3 % pictures.Length], -5.5f + (i % 12 * 1f), -2.6f + (i / 12 * 1.1f), order: i % 3);
            go.Transform.LocalScale = new Vector3(scales[i % scales.Length] * 2f, scales[i % scales.Length] * 2f, 1);
            go.Transform.LocalEulerAngles = new Vector3(0, 0, (i * 23 % 50) - 25);
            var sr = go.GetComponent<SpriteRenderer>()!;
            sr.FlipX = i % 5 == 1;
            sr.FlipY = i % 7 == 2;
            sr.MaskInteraction = (i % 4) switch { 0 => MaskInteraction.VisibleInsideMask, 1 => MaskInteraction.VisibleOutsideMask, _ => MaskInteraction.None };
        }

        var sparkle = new GameObject("sparkle");
        sparkle.Transform.Position = new Vector3(1, 0, 0);
        var ps = sparkle.AddComponent<ParticleSystem>();
        ps.Style = ParticlePreset.Confetti;
        ps.Looping = true;
        ps.PlayOnAwake = true;
        ps.SortingOrder = 5;

        var canvas = Canvas();
        var panel = Child<Engine.Image>(canvas, "panel", new Vector2(-300, 250), new Vector2(300, 120));
        panel.Sprite = new Sprite("panel", Stripes("panel", 60, 60, new Engine.Color(0.95f, 0.85f, 0.7f), 4).Texture, 100f, border: new Vector4(12, 12, 12, 12));
        panel.Type = ImageType.Sliced;
        var bar = Child<Engine.Image>(canvas, "bar", new Vector2(200, 250), new Vector2(300, 40));
        bar.Sprite = pictures[1];
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.63f;
        var label = Child<Text>(canvas, "label", new Vector2(0, -250), new Vector2(700, 80));
        label.Content = "Sprinkles 42";
        label.FontSize = 56;
        label.Color = Engine.Color.Black;
        label.OutlineColor = new Engine.Color(1f, 0.6f, 0.8f);
        label.OutlineWidth = 3;
    }

    /// <summary>Diagonal stripes of a colour and its lighter self: any shift or blur of the texels shows.</summary>
    private static Sprite Stripes(string name, int w, int h, Engine.Color c, int period)
    {
        var img = new RgbaImage(w, h);
        var light = new Engine.Color((c.R + 1f) / 2f, (c.G + 1f) / 2f, (c.B + 1f) / 2f);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                img.SetPixel(x, y, (x + y) / period % 2 == 0 ? c : light);
            }
        }

        return new Sprite(name, new Engine.Texture2D(name, img), 100f);
    }
}
