/*
 * Checks that the customer scene picks its camera size, and on one shape its canvas match, from
 * the screen's width divided by its height, which it also logs: 1200 by 800 gives 1.5 and a size
 * of 4.2.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Restaurant;

public sealed class ScreenShapeTests
{
    [Theory]
    [InlineData(1280, 720, "1.78", 3.6f)]
    [InlineData(1024, 768, "1.33", 4.8f)]
    [InlineData(1200, 800, "1.5", 4.2f)]
    [InlineData(2400, 1080, "2.22", 3.5f)]
    [InlineData(900, 800, "1.12", 4.7f)]
    public void The_customer_scene_fits_its_camera_to_the_screen_shape(int width, int height, string logged, float size)
    {
        using var host = GameHost.CreateTemporary();
        host.LoadScene(OrderTakingScene.Name);
        host.Step();
        var scaler = host.Get("Canvas").GetComponent<CanvasScaler>()!;
        // A starting value unlike the 0.5 expected at 4:3, so both a change and the lack of one
        // can be seen.
        scaler.MatchWidthOrHeight = 0.2f;
        host.Runtime.ScreenSize = new Vector2(width, height);
        var adapter = host.Get("MultiRez");
        // Switched off and on after the new size is set, so that the adapter starts again with
        // that size.
        adapter.SetActive(false);
        adapter.SetActive(true);
        host.Step();
        Assert.True(host.Log.Contains("get assepeect: " + logged));
        Assert.Equal(size, Camera.Main!.OrthographicSize, 3);
        // Only the 4:3 screen changes the canvas match.
        Assert.Equal(width * 3 == height * 4 ? 0.5f : 0.2f, scaler.MatchWidthOrHeight, 3);
    }
}
