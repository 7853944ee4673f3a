/*
 * Plays the cupcake filling scene: the spoon fills as it crosses the marks in the bowl and is
 * emptied into the four cups. The controller holds the count of marks and the fill value, while
 * the spoon itself counts the cups. Once four different cups are full the next button comes after
 * a short delay and leads to baking.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cupcake;

public sealed class CupcakeFillingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-cupcake-filling-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static cupcake_cupFilling_controler Controller(GameHost host) => host.Get("cupcake_cupFilling_controler").GetComponent<cupcake_cupFilling_controler>()!;

    private static GameHost Table(string dir)
    {
        var host = GameHost.CreateHeadless(dir);
        host.LoadScene(CupcakeFillingScene.Name);
        host.Advance(0.5f);
        return host;
    }

    [Fact]
    public void Crossing_the_marks_in_order_fills_the_spoon_and_letting_go_empties_it_and_resets_the_marks()
    {
        using var host = Table(_dir);
        CupcakePlay.Scoop(host, marks: 4);
        var c = Controller(host);
        Assert.Equal(4, c.count);
        // 0.56 after four marks is 0.14 for each. The picture in the spoon is scaled by the same
        // value, so both have to agree.
        Assert.Equal(0.56f, c.fillval, 3);
        Assert.Equal(4, c.arrow_array.Count(TriggerAreas.PictureShown));
        Assert.Equal(0.56f, host.Get("fillimage").Transform.LocalScale.X, 3);

        // The spoon is still held after the scoop; this release is over no cup, so the batter is
        // lost and the marks begin again.
        host.Release();
        Assert.Equal(0, c.count);
        Assert.Equal(0f, c.fillval);
        Assert.Equal(0f, host.Get("fillimage").Transform.LocalScale.X);
        Assert.DoesNotContain(c.arrow_array, TriggerAreas.PictureShown);
        // Only the first mark takes the spoon again.
        Assert.Equal([true, false, false, false, false, false, false], c.arrow_array.Select(TriggerAreas.IsOn));
    }

    [Fact]
    public void Cups_filled_in_any_order_bring_the_next_button_a_second_after_the_fourth_and_a_filled_cup_takes_no_more()
    {
        using var host = Table(_dir);
        var spoon = host.Get(CupcakeFilling.SpoonName).GetComponent<spoon_trigger>()!;
        // Cups are numbered from zero here but from one in the scene: 2 fills c3 and 0 fills c1.
        foreach (var cup in new[] { 2, 0 })
        {
            CupcakePlay.FillCup(host, cup);
        }

        // A second spoonful for the third cup changes nothing there.
        CupcakePlay.FillCup(host, 2);
        Assert.Equal(1f, host.Get("c3").Transform.LocalScale.X, 2);
        // Still two after three spoonfuls, as a full cup isn't counted again. Otherwise the next
        // button could come with a cup still empty.
        Assert.Equal(2, spoon.CupsFilled);

        CupcakePlay.FillCup(host, 3);
        Assert.Equal(3, spoon.CupsFilled);
        CupcakePlay.FillCup(host, 1);
        Assert.Equal(4, spoon.CupsFilled);
        Assert.All(new[] { "c1", "c2", "c3", "c4" }, c => Assert.Equal(1f, host.Get(c).Transform.LocalScale.X, 2));
        host.Advance(0.4f);
        // Not there yet after 0.4 seconds, there after 0.7: the button waits for a delay after the
        // last cup.
        Assert.False(host.Get("next").ActiveInHierarchy);
        host.Advance(0.3f);
        Assert.True(host.Get("next").ActiveInHierarchy);

        CupcakePlay.StandIn(host, CupcakeBakingScene.Name);
        host.Tap("next");
        host.Advance(0.5f);
        Assert.Equal(CupcakeBakingScene.Name, host.ActiveScene);
    }
}
