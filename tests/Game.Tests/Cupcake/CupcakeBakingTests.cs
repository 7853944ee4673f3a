/*
 * Plays the cupcake baking scene from the closed oven to the creaming scene in one run. The steps
 * depend on each other: open the door, carry the tray in, shut the door, press the oven button,
 * wait for the bar, press again and go on. The hint hands are checked along the way, as each shows
 * which step the scene expects next.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cupcake;

public sealed class CupcakeBakingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-cupcake-bake-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_tray_goes_in_the_bar_fills_by_itself_the_cupcakes_bake_and_the_second_press_opens_the_oven()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(CupcakeBakingScene.Name);
        host.Advance(1.5f);
        Assert.True(HintHands.IsShown(host.Get("hand1")));
        host.Tap("close");
        Assert.True(HintHands.IsShown(host.Get("hand3")));
        CupcakePlay.Carry(host, "Cup_Tray", "Tin_Place");
        Assert.Equal("Tin_Place", host.Get("Cup_Tray").Transform.Parent!.GameObject.Name);
        Assert.True(HintHands.IsShown(host.Get("hand2")));
        // Tapping the open door shuts it, and the oven button can be pressed from then on.
        host.Tap("open");
        Assert.True(host.Get("Oven_Btn").GetComponent<Button>()!.Interactable);

        host.Tap("Oven_Btn");
        Assert.True(host.Get("Loading_Bar").ActiveSelf);
        Assert.True(host.Get("Oven_Glow").ActiveSelf);
        // Nothing but the bar's own filling moves it on.
        host.Advance(2.5f);
        var fill = host.Get("Loading_Bar_Fill").GetComponent<Image>()!.FillAmount;
        // Only a loose range, as the bar is about half way after 2.5 seconds. Three seconds later
        // it must have finished and gone.
        Assert.InRange(fill, 0.3f, 0.7f);
        host.Advance(3f);
        Assert.False(host.Get("Loading_Bar").ActiveSelf);
        Assert.All(new[] { "cc1", "cc2", "cc3", "cc4" }, c => Assert.Equal("cupcake_baked_top", host.Get(c).GetComponent<SpriteRenderer>()!.Sprite!.Name));
        Assert.True(HintHands.IsShown(host.Get("hand4")));

        host.Tap("Oven_Btn");
        Assert.True(host.Get("next").ActiveSelf);
        Assert.True(host.Get("open").ActiveSelf);
        CupcakePlay.StandIn(host, CupcakeCreamingScene.Name);
        host.Tap("next");
        host.Advance(0.5f);
        Assert.Equal(CupcakeCreamingScene.Name, host.ActiveScene);
    }
}
