/*
 * Checks that looks kept in the store are worn by the chef in two other scenes, the counter during
 * an order and the finish. Dress fills the store before a scene loads, and
 * AssertWearsTheStoredLooks then compares the chef's pictures with those numbers.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Finish;
using SprinkleStreet.Game.Tests.Restaurant;

namespace SprinkleStreet.Game.Tests.DressUp;

public sealed class DressedChefTests
{
    private static void Dress(GameHost host)
    {
        host.Store.SetInt(ChefFigure.StoreKey(ChefPart.Dress), 3);
        host.Store.SetInt(ChefFigure.StoreKey(ChefPart.Tights), 2);
        host.Store.SetInt(ChefFigure.StoreKey(ChefPart.Tie), 4);
        host.Store.SetInt(ChefFigure.StoreKey(ChefPart.Cap), 2);
    }

    private static void AssertWearsTheStoredLooks(GameHost host)
    {
        var chef = host.Get("Chef").GetComponent<ChefFigure>()!;
        Assert.True(chef.GameObject.ActiveInHierarchy);
        // Stored looks count from 1, so the 3 written by Dress is picture index 2; the other parts
        // follow the same shift.
        Assert.Equal(ChefFigure.Pictures(ChefPart.Dress)[2], chef.Dress!.Sprite!.Name);
        Assert.Equal(ChefFigure.Pictures(ChefPart.Tights)[1], chef.Tights!.Sprite!.Name);
        Assert.Equal(ChefFigure.Pictures(ChefPart.Tie)[3], chef.Tie!.Sprite!.Name);
        Assert.Equal(ChefFigure.Pictures(ChefPart.Cap)[1], chef.Cap!.Sprite!.Name);
        // Chef_Dress must hand out the very same image object, not another one with an equal
        // picture.
        Assert.Same(chef.Dress, Chef_Dress.instance!.Dress);
    }

    [Fact]
    public void The_dressed_chef_stands_behind_the_counter_for_the_order_and_at_the_finish()
    {
        // The block disposes the hub's host before the finish host is opened.
        using (var host = HubProbe.Hub(before: Dress))
        {
            HubProbe.Order(host, "Cake_Btn");
            AssertWearsTheStoredLooks(host);
        }

        using var finish = FinishProbe.Visit(before: Dress);
        AssertWearsTheStoredLooks(finish);
    }
}
