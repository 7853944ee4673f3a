using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cake.Batter;

public sealed class CakeMixingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-cake-mix-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_bowl_is_filled_in_order_then_the_blender_mixes_and_the_next_button_opens_the_oven()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene("cake_mixing");
        CakePlay.Mix(host);
        Assert.True(host.Get("Next_btn").ActiveSelf);
        host.Tap("Next_btn");
        host.Step(3);
        Assert.Equal("cake_baking", host.ActiveScene);
    }
}
