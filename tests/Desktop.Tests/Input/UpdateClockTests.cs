namespace SprinkleStreet.Desktop.Tests;

/// <summary>The game updates 60 times a second of real time whatever the screen's refresh.</summary>
public sealed class UpdateClockTests
{
    [Theory]
    [InlineData(144)]
    [InlineData(120)]
    [InlineData(75)]
    [InlineData(60)]
    [InlineData(50)]
    [InlineData(30)]
    public void Ten_seconds_of_frames_at_any_refresh_run_600_updates(int hz)
    {
        var clock = new UpdateClock(1f / 60f);
        var updates = 0;
        for (var i = 0; i < hz * 10; i++)
        {
            updates += clock.Advance(1.0 / hz);
        }

        // The first frame's update is run ahead of time.
        Assert.InRange(updates, 600, 601);
    }

    [Fact]
    public void A_stall_catches_up_a_few_updates_and_lets_the_rest_go()
    {
        var clock = new UpdateClock(1f / 60f, maxUpdatesPerFrame: 5);
        Assert.Equal(1, clock.Advance(0));
        Assert.Equal(5, clock.Advance(2.0));
        Assert.Equal(1, clock.Advance(1.0 / 60));
    }
}
