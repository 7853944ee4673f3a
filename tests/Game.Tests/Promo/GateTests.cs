/*
 * Checks the grown-ups' gate that stands before an outside address opens: a full hold on the lock,
 * then a tap on the asked number. Each test starts from Bench, which has the gate already asking,
 * and acts through the GrownUps helpers. The result is read from two places, whether the gate
 * panel is still active and which addresses the host recorded as opened.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Promo;

public sealed class GateTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-gate-").FullName;

    public void Dispose() => PromoBench.DeleteDirectory(_dir);

    /// <summary>
    /// The step after Ask gives the gate a frame to come up before a test touches it. The caller
    /// owns the returned host and disposes it.
    /// </summary>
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
        // The held time must be back at zero after the release. Otherwise two holds of 2.5 seconds
        // would count as 5 and pass the three-second hold.
        Assert.Equal(0f, host.Get(HoldAndNumberQuestion.HoldName).GetComponent<HoldToConfirm>()!.Held);

        // Two short holds never add up to a long one.
        GrownUps.Hold(host, seconds);
        Assert.Empty(host.OpenedAddresses);
    }

    [Fact]
    public void Holding_for_three_seconds_and_tapping_the_number_opens_once_and_closes_the_gate()
    {
        using var host = Bench();
        GrownUps.PassGate(host);
        host.Step(2);
        Assert.False(GrownUps.GateShown(host));
        Assert.Equal(["https://store.example/apps/com.example.pie"], host.OpenedAddresses);
    }

    // A child who taps about: a number before the hold is done, or a wrong number after it.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    [InlineData(true, 8)]
    public void A_wrong_answer_closes_the_gate_quietly_and_opens_nothing(bool held, int offset)
    {
        using var host = Bench();
        var asked = GrownUps.AskedNumber(host);
        Assert.InRange(asked, 1, 9);
        if (held)
        {
            GrownUps.Hold(host, HoldAndNumberQuestion.HoldSeconds + 0.2f);
        }

        // Wraps within the keys 1 to 9: asked 7 with offset 3 gives (6 + 3) % 9 + 1 = 1. Offset 0
        // is the right number, which must still fail when the hold was not done.
        GrownUps.TapKey(host, ((asked - 1 + offset) % 9) + 1);
        Assert.False(GrownUps.GateShown(host));
        Assert.Empty(host.OpenedAddresses);
        Assert.Null(host.Find(HoldAndNumberQuestion.NumberName));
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
