/*
 * Plays the baking scene with taps and drags and checks the pictures, hint hands, door and button
 * after each move. The moves have a fixed order: open the door, carry the tin in, shut the door,
 * press the oven button, wait for the bar, press the button again, go on. Every test waits 1.5
 * seconds after loading, directly or through CakePlay.IntoOven, before it touches the oven.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cake.Batter;

public sealed class CakeBakingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void The_tin_goes_in_the_oven_bakes_by_itself_and_the_next_button_opens_the_creaming(int cake)
    {
        using var host = GameHost.CreateTemporary();
        CakePlay.StandIn(host, "creaming_cake");
        // The choice is a static value that the scene reads while it starts, so it has to be set
        // before the load. It counts from 0 and the picture names from 1: choice 2 shows
        // cake_3_raw and later cake_3_baked.
        cake_selection_script.cake_value = cake;
        host.LoadScene("cake_baking");
        host.Step();
        var batter = host.Get("Cup_Cake").GetComponent<SpriteRenderer>()!;
        Assert.Equal($"cake_{cake + 1}_raw", batter.Sprite!.Name);
        host.Advance(1.5f);
        // The oven has slid onto the counter right of the tin, all of it in view.
        Assert.True(CakePlay.InPlainView(host, "Oven_Body"));
        Assert.True(CakePlay.Middle(host, "Oven_Body").X > CakePlay.Middle(host, "cup").X);
        Assert.True(HintHands.IsShown(host.Get("hand1")));

        // The door is two objects named for the state they show. Tapping "close" opens the door
        // and brings up "open", and tapping "open" shuts it again.
        host.Tap("close");
        Assert.False(HintHands.IsShown(host.Get("hand1")));
        Assert.True(HintHands.IsShown(host.Get("hand3")));
        Assert.True(host.Get("open").ActiveSelf);
        CakePlay.Carry(host, "cup", "Tin_Place");
        Assert.Equal("Tin_Place", host.Get("cup").Transform.Parent!.GameObject.Name);
        Assert.True(HintHands.IsShown(host.Get("hand2")));
        host.Tap("open");
        Assert.True(host.Get("close").ActiveSelf);
        Assert.True(HintHands.IsShown(host.Get("hand4")));

        var button = host.Get("Oven_Btn").GetComponent<Button>()!;
        host.Tap("Oven_Btn");
        // The button is off while the cake bakes, so a second press cannot start another bake.
        Assert.False(button.Interactable);
        Assert.True(host.Get("Loading_Bar").ActiveSelf);
        Assert.True(host.Get("Oven_Glow").ActiveSelf);
        Assert.Equal("cake_oven_button_on", host.Get("Oven_Btn").GetComponent<Image>()!.Sprite!.Name);

        // Nothing else is needed: the bar fills by itself and the cake comes out baked.
        host.Advance(5.2f);
        Assert.Equal($"cake_{cake + 1}_baked", batter.Sprite!.Name);
        Assert.True(button.Interactable);
        Assert.False(host.Get("Loading_Bar").ActiveSelf);
        Assert.False(host.Get("Oven_Glow").ActiveSelf);
        Assert.True(HintHands.IsShown(host.Get("hand4")));

        // The same button now has a second job: this press opens the door on the baked cake and
        // then stays off, which leaves the next button as the way on.
        host.Tap("Oven_Btn");
        Assert.False(button.Interactable);
        Assert.True(host.Get("open").ActiveSelf);
        Assert.False(host.Get("close").ActiveSelf);
        Assert.NotNull(host.Get("Cup_Cake").GetComponent<cake_Drag>());
        host.Tap("next");
        host.Step(3);
        Assert.Equal("creaming_cake", host.ActiveScene);
    }

    [Fact]
    public void The_oven_button_sleeps_until_the_door_is_shut_on_the_tin()
    {
        using var host = GameHost.CreateTemporary();
        host.LoadScene("cake_baking");
        host.Advance(1.5f);
        // The button is tried with the door shut on an empty oven, then with the door open, and
        // only the third press, with the tin in and the door shut, starts the bar.
        host.Tap("Oven_Btn");
        Assert.False(host.Get("Loading_Bar").ActiveSelf);
        host.Tap("close");
        // The open door cannot be shut before the tin is in.
        host.Tap("open");
        Assert.True(host.Get("open").ActiveSelf);
        host.Tap("Oven_Btn");
        Assert.False(host.Get("Loading_Bar").ActiveSelf);
        CakePlay.Carry(host, "cup", "Tin_Place");
        host.Tap("open");
        host.Tap("Oven_Btn");
        Assert.True(host.Get("Loading_Bar").ActiveSelf);
    }

    [Fact]
    public void A_tin_let_go_outside_the_oven_goes_back_to_the_table()
    {
        using var host = GameHost.CreateTemporary();
        host.LoadScene("cake_baking");
        host.Advance(1.5f);
        host.Tap("close");
        var table = host.Get("cup").Transform.Position;
        host.Press("cup");
        // This point is away from Tin_Place, so the release must put the tin back exactly where it
        // stood and leave the carrying hint showing.
        host.DragTo(0f, 1.5f);
        host.Release();
        Assert.Equal(table, host.Get("cup").Transform.Position);
        Assert.True(HintHands.IsShown(host.Get("hand3")));
    }

    [Fact]
    public void An_oven_opened_without_a_cake_choice_in_range_bakes_the_first_cake_and_says_so()
    {
        using var host = GameHost.CreateTemporary();
        // Choices run from 0 to 4, so 7 is out of range. The fallback has to hold for the raw
        // picture and the baked one alike, which is why the test bakes the cake to the end.
        cake_selection_script.cake_value = 7;
        host.LoadScene("cake_baking");
        host.Step();
        Assert.Equal("cake_1_raw", host.Get("Cup_Cake").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.True(host.Log.Contains("raw cake 7 is not among the 5"));
        CakePlay.IntoOven(host);
        host.Tap("Oven_Btn");
        host.Advance(5.2f);
        Assert.Equal("cake_1_baked", host.Get("Cup_Cake").GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }
}
