/*
 * Plays the rolling table with a moving pointer and checks what each pin does to the dough, the
 * set-ups and the next button. Roll is the shared driver: it strokes a pin until a condition
 * holds, and the first test runs it once for each pin, in the order the table demands. The second
 * test skips the rolling by switching the set-ups itself, so that either pin can be taken at once.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Stations.Glazed;

/// <summary>The two pins of the glazed rolling table, one after the other.</summary>
public sealed class GlazedRollingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-glazed-rolling-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // Rolls a pin to and fro over the dough until done holds, letting go and taking it again now and then.
    private static void Roll(GameHost host, string pin, Func<bool> done, Action? afterRelease = null)
    {
        // Both loops are bounded, at most 40 strokes of 40 frames, so dough that never gets done
        // ends in a failed assertion and not in a hang.
        for (var stroke = 0; stroke < 40 && !done(); stroke++)
        {
            host.Press(pin);
            for (var i = 0; i < 40 && !done(); i++)
            {
                // The sine swings the pointer 1.5 units to each side of the dough's middle, a full
                // to and fro in about 21 frames.
                host.MoveTo(DonutRollingLayout.Dough.X + (MathF.Sin(i * 0.3f) * 1.5f), DonutRollingLayout.Dough.Y);
                host.Step();
            }

            host.Release();
            host.Step();
            afterRelease?.Invoke();
        }
    }

    [Fact]
    public void The_first_pin_flattens_the_ball_then_the_second_rolls_it_out_and_next_shows()
    {
        using var host = GlazedPlay.Open(_dir, GlazedRollingScene.Name);
        Assert.Contains(host.Log.Lines, l => l.Message.StartsWith('(') && l.Message.EndsWith(')'));
        var prompt = host.Get("Glaze_Donut_Making_2_Main").GetComponent<Glaze_Donut_Making_2_Main>()!.vo_pin_rolling!;
        var first = host.Get(Drag_Generic_Rolling_Pin_Glaze_Donut.FirstPin).GetComponent<Drag_Generic_Rolling_Pin_Glaze_Donut>()!;
        var prompts = 0;
        // The callback runs one frame after each release, once the pin has had a frame to react,
        // and counts the releases that find the prompt playing.
        Roll(host, first.GameObject.Name, () => first.Done, () => prompts += prompt.IsPlaying ? 1 : 0);
        Assert.True(first.Done);
        Assert.True(prompts > 1, "each release before the dough is rolled asks to roll again");
        host.Advance(1f);
        Assert.False(host.Get("Current_Rolling").ActiveSelf);
        Assert.True(host.Get("Next_Rolling").ActiveSelf);
        Assert.False(host.Get("Next_Btn").ActiveSelf);

        var second = host.Get("rolling-pin 2").GetComponent<Drag_Generic_Rolling_Pin_Glaze_Donut>()!;
        // Measured after the first pin's work, so the growth checked below is the second pin's
        // alone.
        var flatWidth = host.Get("Dough_2").Transform.LocalScale.X;
        Roll(host, second.GameObject.Name, () => host.Get("Next_Btn").ActiveSelf);
        Assert.True(second.Done);
        Assert.True(host.Get("Dough_2").Transform.LocalScale.X > flatWidth * 1.3f);

        // Once both are rolled a pin let go asks nothing more.
        prompt.Stop();
        host.Press(second.GameObject.Name);
        host.Release();
        host.Step();
        Assert.False(prompt.IsPlaying);
    }

    [Theory]
    [InlineData("rolling-pin 1", true)]
    [InlineData("rolling-pin 2", false)]
    public void Only_the_first_pin_turns_straight_when_taken(string pin, bool straightens)
    {
        using var host = GlazedPlay.Open(_dir, GlazedRollingScene.Name);
        // The second set-up as it comes once the first is rolled.
        host.Get("Current_Rolling").SetActive(pin == Drag_Generic_Rolling_Pin_Glaze_Donut.FirstPin);
        host.Get("Next_Rolling").SetActive(pin != Drag_Generic_Rolling_Pin_Glaze_Donut.FirstPin);
        var go = host.Get(pin);
        var tilt = go.Transform.LocalEulerAngles.Z;
        host.Press(pin);
        host.Advance(0.3f);
        host.Release();
        // A pin that already lay straight would pass the next check whatever the code did, so the
        // starting tilt must not be zero.
        Assert.NotEqual(0f, tilt);
        Assert.Equal(straightens ? 0f : tilt, go.Transform.LocalEulerAngles.Z, 1);
    }
}
