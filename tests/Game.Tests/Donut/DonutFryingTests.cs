using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Donut;

/// <summary>Two rings into the oil, golden, then onto the tray.</summary>
public sealed class DonutFryingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-donut-frying-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_ring_stays_in_the_oil_until_its_bar_ends_and_next_shows_only_with_the_second_ring_on_the_tray()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(DonutFryingScene.Name);
        host.Advance(0.5f);
        DonutDoughTests.Carry(host, "Raw_Ring_2", DonutFryingScene.FryerName);
        host.Advance(0.2f);
        // Each ring starts its own bar, whatever the order it goes in.
        Assert.True(host.Get("Fry_Bar_2").ActiveSelf);
        Assert.False(host.Get("Fry_Bar_1").ActiveSelf);
        Assert.True(HintHands.IsShown(host.Get("Hand_Simple_Donut")));
        DonutDoughTests.Carry(host, "Raw_Ring_1", DonutFryingScene.FryerName);
        host.Advance(0.2f);
        Assert.False(HintHands.IsShown(host.Get("Hand_Simple_Donut")));

        host.Advance(3f);
        var inOil = host.Get("Raw_Ring_1").Transform.Position;
        DonutDoughTests.Carry(host, "Raw_Ring_1", DonutFryingScene.TrayName);
        host.Advance(0.6f);
        Assert.Equal(inOil, host.Get("Raw_Ring_1").Transform.Position);

        host.Advance(4f);
        Assert.True(host.Get("Golden").GetComponent<SpriteRenderer>()!.Color.A > 0.9f);
        DonutDoughTests.Carry(host, "Raw_Ring_1", DonutFryingScene.TrayName);
        host.Advance(1f);
        Assert.False(host.Get("Next_Btn").ActiveSelf);
        DonutDoughTests.Carry(host, "Raw_Ring_2", DonutFryingScene.TrayName);
        host.Advance(1f);
        Assert.True(host.Get("Next_Btn").ActiveSelf);
    }
}
