/*
 * Compares the order pictures the scene chain lists for the finish scene with the pictures that
 * belong to the current order. FinishProbe sets up the order and loads the scene, and only then is
 * the list read, because it depends on the order in play. OfAnOrder filters both the list and the
 * sprites on screen, so scenery shared by different orders does not count.
 */
using System.Text.RegularExpressions;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game.Tests.Finish;

/// <summary>The finish scene gets ready (and keeps on the GPU) the order's customer, board and parcel, not every one it could show.</summary>
public sealed partial class FinishPicturesTests
{
    [Theory]
    [InlineData(2, 3, 4, 1)]
    [InlineData(7, 6, 0, 5)]
    [InlineData(3, 0, 2, 2)]
    public void The_finish_lists_only_the_order_s_customer_board_and_parcel_and_everything_it_shows_of_them(int item, int customer, int box, int flower)
    {
        using var host = FinishProbe.Visit(item, customer: customer, packed: (box, flower));
        FinishProbe.HandOver(host);
        var listed = SceneChain.PicturesOf(OrderFinishScene.Name);

        // The order counts from zero and picture names from one: customer 3, box 4 and flower 1
        // give customer_4, parcel_box_5, parcel_ribbon_2 and parcel_shine_2.
        string[] expected = [$"customer_{customer + 1}", .. OrderMenu.BoardPictures(item), $"parcel_box_{box + 1}", $"parcel_ribbon_{flower + 1}", $"parcel_shine_{flower + 1}"];
        Assert.Equal(expected.Order(), listed.Where(OfAnOrder).Order());

        var shown = host.Runtime.Scenes.Active.RootObjects
            .SelectMany(r => r.GetComponentsInChildren<SpriteRenderer>())
            .Where(r => r.Enabled && r.Sprite is not null && OfAnOrder(r.Sprite.Name))
            .Select(r => r.Sprite!.Name)
            .Distinct()
            .ToList();
        Assert.Contains($"customer_{customer + 1}", shown);
        Assert.Contains($"parcel_box_{box + 1}", shown);
        Assert.All(shown, name => Assert.Contains(name, listed));
    }

    [Fact]
    public void Without_an_order_the_finish_lists_the_first_customer_the_cake_s_board_and_the_first_parcel()
    {
        // Customer 12 and item 0 must both fall back, to customer_1 and to the board of item 2.
        using var host = FinishProbe.Visit(item: 0, customer: 12);
        var listed = SceneChain.PicturesOf(OrderFinishScene.Name).Where(OfAnOrder).Order();
        Assert.Equal(new[] { "customer_1", "parcel_box_1", "parcel_ribbon_1", "parcel_shine_1" }.Concat(OrderMenu.BoardPictures(2)).Order(), listed);
    }

    // A customer, a parcel or a picture of some item's order board.
    private static bool OfAnOrder(string name) =>
        CustomerName().IsMatch(name) || name.StartsWith("parcel_", StringComparison.Ordinal) || OrderMenu.AllPictures().Contains(name);

    [GeneratedRegex("^customer_[0-9]+$")]
    private static partial Regex CustomerName();
}
