/*
 * Plays the cup choice scene of the cupcake order: tapping a design dresses all four cups, lights
 * its glow and brings the next button. The choice is kept in the static cup_val, which is how the
 * filling scene, loaded afterwards, can show the same cups.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cupcake;

public sealed class CupSelectionTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-cupcake-cups-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Choosing_design_one_then_two_changes_every_cup_and_the_glow_and_cheers_once()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(CupSelectionScene.Name);
        host.Advance(0.5f);
        Assert.False(host.Get("next").ActiveSelf);
        var cups = Enumerable.Range(1, 4).Select(i => host.Get($"Cup_In_Well_{i}").GetComponent<SpriteRenderer>()!).ToList();
        Assert.All(cups, c => Assert.False(c.Enabled));
        var fanfare = host.Get("Level_Complete").GetComponent<AudioSource>()!;

        host.Tap("Cup_0");
        Assert.True(fanfare.IsPlaying);
        // Silenced by hand, so that a fanfare heard after the second tap could only be a new one.
        fanfare.Stop();
        host.Advance(0.5f);
        host.Tap("Cup_1");
        Assert.False(fanfare.IsPlaying);

        // Buttons and cup_val count from zero but the pictures from one: Cup_1 sets 1 and shows
        // cupcake_cup_2.
        Assert.Equal(1, cupcake_cup_selection_script.cup_val);
        Assert.All(cups, c => Assert.Equal("cupcake_cup_2", c.Sprite!.Name));
        Assert.All(cups, c => Assert.True(c.Enabled));
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(i => host.Get($"Cup_Glow_{i}").ActiveSelf));
        Assert.True(host.Get("next").ActiveSelf);

        // The later scenes show the chosen cups.
        host.LoadScene(CupcakeFillingScene.Name);
        host.Step(2);
        Assert.Equal("cupcake_cup_2", host.Get("Cup_3").GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }
}
