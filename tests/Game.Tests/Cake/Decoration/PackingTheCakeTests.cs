/*
 * Carries a decorated cake from the table through packing. The first test goes all the way: box
 * choice, both doors, fold, ribbon and finish scene, with a pause after each animated step because
 * the next control is used only once that step has played. The second stops at the open box and
 * samples the hint hands over time to judge their movement. Both begin with the DecorationPlay
 * helpers, since packing is reached through the decoration scene's next button.
 */
using SprinkleStreet.Engine;
using static SprinkleStreet.Game.Tests.Cake.Decoration.DecorationPlay;

namespace SprinkleStreet.Game.Tests.Cake.Decoration;

public sealed class PackingTheCakeTests
{
    [Fact]
    public void The_decorated_cake_is_packed_into_a_box_with_a_ribbon_and_the_last_next_button_opens_the_finish_scene()
    {
        using var host = GameHost.CreateTemporary();
        Open(host);
        Choose(host, 0, 4);
        TapCake(host, OnCake[0]);
        Choose(host, 2, 0);
        TapCake(host, OnCake[1]);
        // The candy was placed before the burst, so it is entry 0. Keeping the reference lets the
        // test follow the same object into the box.
        var candy = Placing.prefab_list[0];
        var cake = host.Get("Decorated_Cake");

        host.Tap("Nextbtn");
        host.Step(2);
        Assert.True(host.Get("Packing").ActiveInHierarchy);
        Assert.False(host.Get("Main_Grid_0").ActiveInHierarchy, "the table's buttons are put away");
        Assert.True(candy.ActiveInHierarchy, "the candies go into the box with the cake");
        Assert.Equal(DecorationCakeScene.PackedScale, cake.Transform.LocalScale.X, 3);

        host.Tap("Box_Grid_2");
        host.Tap("Next_Box");
        host.Advance(1.2f);
        Assert.True(candy.ActiveInHierarchy);
        foreach (var door in new[] { "Left", "Right" })
        {
            host.Press(door);
            // The target is taken from where the door stands now, so a pull of 0.3 units is enough
            // wherever the layout puts it.
            host.MoveTo(host.Get(door).Transform.Position.X + 0.3f, host.Get(door).Transform.Position.Y);
            host.Step(2);
            host.Release();
            host.Advance(0.6f);
        }

        host.Advance(1f);
        host.Tap("Next_Fold");
        host.Tap("Flower_Grid_3");
        host.Press("Flower");
        host.MoveTo(host.Get("Flower").Transform.Position.X - 0.3f, host.Get("Flower").Transform.Position.Y);
        host.Step(2);
        host.Release();
        host.Advance(1.5f);

        host.Tap("Next_Finish");
        host.Advance(1f);
        Assert.Equal("Order_Finish", host.ActiveScene);
        // The buttons count from one and the stored choices from zero: Box_Grid_2 is kept as 1 and
        // Flower_Grid_3 as 2.
        Assert.Equal(1, Packing_Controller.instance!.BoxCount);
        Assert.Equal(2, Packing_Controller.instance.Flowercount);
    }

    [Fact]
    public void Each_door_hint_hand_glides_from_its_door_towards_the_box()
    {
        using var host = GameHost.CreateTemporary();
        Open(host);
        Choose(host, 0, 4);
        TapCake(host, OnCake[0]);
        host.Tap("Nextbtn");
        host.Step(2);
        host.Tap("Box_Grid_2");
        host.Tap("Next_Box");
        host.Advance(1.2f);
        var box = host.Get("Decorated_Cake").Transform.Position.X;
        // Neither door is pulled here, so the right hand must still be showing after the left one
        // has been watched.
        foreach (var door in new[] { "Left", "Right" })
        {
            var hand = host.Get(door + "_Hand");
            Assert.True(hand.ActiveInHierarchy, door + " door has its hint");
            var path = new List<System.Numerics.Vector3>();
            // Fourteen samples 0.08 seconds apart cover about 1.1 seconds of the glide.
            for (var i = 0; i < 14; i++)
            {
                path.Add(hand.Transform.Position);
                host.Advance(0.08f);
            }

            // A swipe, not a tap: the hand glides sideways towards the box over a long way, and stays level.
            var span = path.Max(p => p.X) - path.Min(p => p.X);
            Assert.True(span > 1.2f, door + " hand moves sideways");
            // Pairs each sample with the next and counts the moves that end nearer the box.
            // Fourteen samples make thirteen moves and at least eleven must be nearer, so two may
            // stand still or go back.
            var towards = path.Zip(path.Skip(1)).Count(s => Math.Abs(s.Second.X - box) < Math.Abs(s.First.X - box));
            Assert.True(towards >= path.Count - 3, door + " hand moves towards the box");
            Assert.True(path.Max(p => p.Y) - path.Min(p => p.Y) < 0.2f, door + " hand stays level");
        }
    }
}
