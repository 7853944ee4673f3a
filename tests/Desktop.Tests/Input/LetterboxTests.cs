/*
 * Checks how window pixels become scene points and how a held tilt builds up. Letterbox.Fit gives
 * the centred box of the scene's shape, and ToScreen scales through it and turns y over, since
 * window y runs down and scene y runs up. The tilt test stands apart and only steps
 * DesktopInput.Ease.
 */
using System.Numerics;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>Window pixels map to the scene's screen points through the letterbox.</summary>
public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 0, 720)]
    [InlineData(1280, 720, 640, 360, 640, 360)]
    [InlineData(800, 600, 0, 75, 0, 720)]
    [InlineData(800, 600, 800, 525, 1280, 0)]
    [InlineData(800, 600, 400, 300, 640, 360)]
    [InlineData(2000, 720, 360, 0, 0, 720)]
    public void Window_points_land_on_the_same_spot_of_the_scene(int winW, int winH, float wx, float wy, float sx, float sy)
    {
        var box = Letterbox.Fit(winW, winH, new Vector2(1280, 720));
        var p = box.ToScreen(new Vector2(wx, wy));
        Assert.Equal(sx, p.X, 0.5f);
        Assert.Equal(sy, p.Y, 0.5f);
    }

    [Fact]
    public void Points_in_the_bars_are_outside_the_scene_and_clamp_to_its_edge()
    {
        var box = Letterbox.Fit(800, 600, new Vector2(1280, 720));
        Assert.Equal((0, 75, 800, 450), (box.X, box.Y, box.Width, box.Height));
        Assert.False(box.Contains(new Vector2(400, 20)));
        Assert.True(box.Contains(new Vector2(400, 80)));
        // Window y 20 is 55 pixels above the box; at 0.625 pixels a point that is 88 points past
        // the top, y = 808, which Clamp brings down to 720.
        Assert.Equal(new Vector2(640, 720), box.Clamp(box.ToScreen(new Vector2(400, 20))));
    }

    [Fact]
    public void Tilt_eases_towards_the_held_direction_and_settles_back_to_level()
    {
        var tilt = 0f;
        for (var i = 0; i < 3; i++)
        {
            tilt = DesktopInput.Ease(tilt, 0.6f, 1f / 60f);
        }

        Assert.InRange(tilt, 0.05f, 0.5f);
        for (var i = 0; i < 60; i++)
        {
            tilt = DesktopInput.Ease(tilt, 0.6f, 1f / 60f);
        }

        // The comparison is exact, so Ease has to land on its target and not just draw near it.
        Assert.Equal(0.6f, tilt);
        for (var i = 0; i < 60; i++)
        {
            tilt = DesktopInput.Ease(tilt, 0f, 1f / 60f);
        }

        Assert.Equal(0f, tilt);
    }
}
