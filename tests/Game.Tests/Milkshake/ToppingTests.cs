/*
 * Plays the topping scene through taps on a headless host and reads the outcome from the scene's
 * objects and from GameManager. Both tests set the GameManager values they rely on, open the scene
 * and use ToTabs to get past glass and straw. From there one follows a sticker to the next button,
 * and the other follows decorations through to the packing screen.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Tests.Milkshake.MilkshakePlay;

namespace SprinkleStreet.Game.Tests.Milkshake;

/// <summary>The topping scene: glass, straw, toppings in four tabs, then the packing.</summary>
public sealed class ToppingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-shake-topping-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Picks glass 2 and straw 3, the numbers the tests look for later. The waits give the scene
    /// time to move on before the next tap, so shortening them can make a tap miss its target.
    /// </summary>
    private static void ToTabs(GameHost host)
    {
        host.Tap("Glass_Grid_2");
        host.Advance(1.6f);
        host.Tap("Straw_Btn");
        host.Advance(0.3f);
        host.Tap("Straw_Grid_3");
        host.Advance(0.5f);
    }

    [Fact]
    public void Every_glass_holds_the_chosen_fruit_and_a_sticker_alone_brings_the_next_button()
    {
        using var host = GameHost.CreateHeadless(_dir);
        // Cleared first, so the last check shows that a sticker leaves the flag alone.
        GameManager.Instance.IsDecoItemCheck = false;
        Open(host, ToppingScene.Name, fruit: 2);
        // The fruit is set in all three glasses before one is chosen, so whichever glass is tapped
        // already holds it.
        Assert.All(Enumerable.Range(1, 3), g => Assert.True(host.Get($"Shake_{g}_banana").ActiveSelf));
        Assert.All(Enumerable.Range(1, 3), g => Assert.False(host.Get($"Shake_{g}_apple").ActiveSelf));

        ToTabs(host);
        Assert.True(host.Get("Glass_2").ActiveSelf);
        Assert.True(host.Get("Straw_3").ActiveSelf);
        Assert.False(host.Get("Next_Btn").ActiveSelf);
        host.Tap("Main_Grid_4");
        host.Tap("Sticker_Grid_1");
        host.Advance(0.5f);
        Assert.True(host.Get("Next_Btn").ActiveSelf);
        Assert.True(host.Get("Sticker_1").ActiveSelf);
        Assert.False(GameManager.Instance.IsDecoItemCheck);
    }

    [Fact]
    public void The_last_decoration_chosen_is_the_order_match_and_the_next_button_packs_once()
    {
        using var host = GameHost.CreateHeadless(_dir);
        // The wanted decoration counts from zero while the grid names count from one: 1 matches
        // Decoration_Grid_2, and Decoration_Grid_3 clears the match again.
        GameManager.Instance.DecoItemCount = 1;
        Open(host, ToppingScene.Name);
        ToTabs(host);
        host.Tap("Main_Grid_1");
        host.Tap("Cream_Grid_2");
        host.Tap("Main_Grid_2");
        host.Tap("Decoration_Grid_2");
        Assert.True(GameManager.Instance.IsDecoItemCheck);
        host.Tap("Decoration_Grid_3");
        Assert.False(GameManager.Instance.IsDecoItemCheck);
        // The cream stays on while another tab is open.
        Assert.True(host.Get("Cream_2").ActiveSelf);
        Assert.True(host.Get("Decoration_3").ActiveSelf);

        host.Advance(0.5f);
        var next = host.Get("Next_Btn");
        host.Tap("Next_Btn");
        host.Advance(0.5f);
        Assert.True(host.Get(PackingScreen.RootName).ActiveSelf);
        Assert.False(next.ActiveSelf);
        // Calls the handler directly because the button is hidden by now. A second call must leave
        // the packing screen open and the button away.
        host.Get("Shake_Topping").GetComponent<Shake_Topping>()!.OnClickNextbtn();
        host.Advance(0.5f);
        Assert.True(host.Get(PackingScreen.RootName).ActiveSelf);
        Assert.False(next.ActiveSelf);
    }
}
