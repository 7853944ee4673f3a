using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

public sealed class HapticLoopTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void The_machine_buzzes_every_frame_while_it_runs_unless_vibration_is_turned_off(int? preference, bool buzzes)
    {
        using var host = CookingBench.Open(() =>
            new GameObject("Mixer").AddComponent<TestMixer>());
        if (preference is { } p)
        {
            host.Store.SetInt("VibrationPref", p);
        }

        var mixer = host.Get("Mixer").GetComponent<TestMixer>()!;
        mixer.Run();
        for (var i = 0; i < 10; i++)
        {
            // The player presses the mixer again while it runs.
            if (i == 4)
            {
                mixer.Run();
            }

            host.Step();
            Assert.Equal(buzzes, host.Runtime.ShakeRemaining > 0f);
        }

        // One pulse per frame: the loop never doubles up or skips.
        Assert.InRange(mixer.Pulses, 10, 11);

        mixer.is_Mixer = false;
        host.Step(2);
        var pulses = mixer.Pulses;
        host.Step(10);
        Assert.Equal(pulses, mixer.Pulses);
        Assert.Equal(0f, host.Runtime.ShakeRemaining);

        // Started again after it stopped, it buzzes again.
        mixer.Run();
        host.Step(3);
        Assert.InRange(mixer.Pulses - pulses, 3, 4);
    }
}
