/*
 * Drives the creaming scene through the test host and reads back what the child would see. The
 * first test follows one held press of the knife from the opening hint to the next button, using
 * the stamp count of the painting component as its measure of progress. The second loads the
 * creaming and decoration scenes in turn and compares picture names with the cake value set
 * beforehand.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cake.Decoration;

public sealed class CreamingCakeTests
{
    [Fact]
    public void Spreading_with_the_knife_creams_the_cake_after_fifty_strokes_then_stops_and_the_next_button_opens_the_decoration()
    {
        using var host = GameHost.CreateTemporary();
        host.LoadScene(CreamingCakeScene.Name);
        host.Step(2);
        var painting = host.Get("Cake").GetComponent<cake_MaskDetect>()!;
        Assert.True(HintHands.IsShown(host.Find("Knife_Hand")));
        Assert.False(host.Get("Next_btn").ActiveSelf);

        host.Press("Knife");
        host.DragTo("Cake", frames: 20);
        host.Step(10);
        // The range proves the painting is under way but unfinished, so the mask setting on the
        // next line is read in mid-work.
        Assert.InRange(painting.StampCount, 1, 49);
        Assert.Equal(MaskInteraction.VisibleInsideMask, host.Get("Creamed_Cake").GetComponent<SpriteRenderer>()!.MaskInteraction);

        // Held on over the cake long after the cream is done: the cake no longer reacts.
        host.Step(600);
        // The finger has been down since the press, so an exact 50 after 600 more frames shows
        // that the count stops there.
        Assert.Equal(50, painting.StampCount);
        Assert.Equal(MaskInteraction.None, host.Get("Creamed_Cake").GetComponent<SpriteRenderer>()!.MaskInteraction);
        Assert.False(host.Get("Knife").ActiveSelf);
        Assert.False(host.Get("Cream_Bowl").ActiveSelf);
        Assert.True(host.Get("Next_btn").ActiveSelf);
        host.Release();

        host.Tap("Next_btn");
        host.Step(3);
        Assert.Equal(DecorationCakeScene.Name, host.ActiveScene);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void Both_scenes_show_the_cake_chosen_at_the_start_of_the_station(int cake)
    {
        using var host = GameHost.CreateTemporary();
        // Set before either load and not again, so the second scene has to find the same choice.
        cake_selection_script.cake_value = cake;
        // The choice counts from zero and the pictures from one: 2 gives cake_3_baked, then
        // cake_3_creamed.
        var n = cake + 1;
        host.LoadScene(CreamingCakeScene.Name);
        host.Step(2);
        Assert.Equal($"cake_{n}_baked", host.Get("Cake").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.All(host.Get("Creamed_Cake").GetComponentsInChildren<SpriteRenderer>(), layer => Assert.Equal($"cake_{n}_creamed", layer.Sprite!.Name));
        Assert.Equal($"cake_knife_{n}", host.Get("Knife").GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal($"cake_cream_bowl_{n}", host.Get("Cream_Bowl").GetComponent<SpriteRenderer>()!.Sprite!.Name);

        host.LoadScene(DecorationCakeScene.Name);
        host.Step(2);
        Assert.Equal($"cake_{n}_creamed", host.Get("Cake_Image").GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }
}
