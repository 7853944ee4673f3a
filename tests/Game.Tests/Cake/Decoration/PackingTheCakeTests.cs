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
        Assert.Equal(1, Packing_Controller.instance!.BoxCount);
        Assert.Equal(2, Packing_Controller.instance.Flowercount);
    }
}
