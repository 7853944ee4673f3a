using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Packing;

/// <summary>The packing screen asks the window to make ready only what it can show next: the grids, then the chosen box and flower.</summary>
public sealed class PackingPicturesTests
{
    [Fact]
    public void The_screen_lists_every_design_for_its_grids_but_only_the_chosen_boxs_pieces_and_flowers_bands()
    {
        using var host = PackingBench.Open();
        static string[] Pieces(string prefix) => [.. PackingScreen.Pictures.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];

        // The grids show every box and flower at once.
        Assert.Equal(Enumerable.Range(1, OrderFinishScene.Parcels).Select(n => $"parcel_box_{n}"), Pieces("parcel_box_"));
        Assert.Equal(Enumerable.Range(1, OrderFinishScene.Parcels).Select(n => $"pack_bow_{n}"), Pieces("pack_bow_"));
        Assert.Empty(Pieces("pack_bottom_").Concat(Pieces("pack_door_")).Concat(Pieces("pack_lid_")).Concat(Pieces("pack_band_")));

        host.Tap("Box_Grid_3");
        Assert.Equal(PackingScreen.BoxPieces(3).Order(StringComparer.Ordinal), [.. Pieces("pack_bottom_"), .. Pieces("pack_door_"), .. Pieces("pack_fold_"), .. Pieces("pack_lid_")]);
        Assert.Empty(Pieces("pack_band_"));

        host.Tap("Next_Box");
        host.Advance(1.2f);
        host.Nudge("Left");
        host.Nudge("Right");
        host.Advance(1f);
        host.Tap("Next_Fold");
        host.Tap("Flower_Grid_5");
        Assert.Equal(["pack_band_5"], Pieces("pack_band_"));
    }
}
