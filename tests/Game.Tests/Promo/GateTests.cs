using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Promo;

public sealed class GateTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-gate-").FullName;

    public void Dispose() => PromoBench.DeleteDirectory(_dir);

    private GameHost Bench()
    {
        var host = GameHost.CreateHeadless(_dir);
        host.LoadEmptyScene();
        GrownUpGate.Ask("store page", () => Device.OpenUrl("https://store.example/apps/com.example.pie"));
        host.Step();
        return host;
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(2.5f)]
    public void A_tap_or_a_short_hold_opens_nothing_and_the_count_starts_again(float seconds)
    {
        using var host = Bench();
        GrownUps.Hold(host, seconds);
        Assert.True(GrownUps.GateShown(host));
        Assert.Empty(host.OpenedAddresses);
        Assert.Equal(0f, host.Get(HoldToConfirmQuestion.ButtonName).GetComponent<HoldToConfirm>()!.Held);

        // Two short holds never add up to a long one.
        GrownUps.Hold(host, seconds);
        Assert.Empty(host.OpenedAddresses);
    }

    [Fact]
    public void Holding_for_three_seconds_opens_once_and_closes_the_gate()
    {
        using var host = Bench();
        GrownUps.PassGate(host);
        host.Step(2);
        Assert.False(GrownUps.GateShown(host));
        Assert.Equal(["https://store.example/apps/com.example.pie"], host.OpenedAddresses);
    }

    [Theory]
    [InlineData("back")]
    [InlineData("close")]
    public void Back_or_the_close_button_leaves_without_opening(string how)
    {
        using var host = Bench();
        if (how == "back")
        {
            host.Key(GameKey.Back);
        }
        else
        {
            host.Tap(GrownUpGate.CloseName);
        }

        host.Step(2);
        Assert.False(GrownUps.GateShown(host));
        Assert.Empty(host.OpenedAddresses);
    }
}
