using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Tests.Cake.Batter;
using SprinkleStreet.Game.Tests.Cooking;

namespace SprinkleStreet.Game.Tests.Cake;

/// <summary>
/// The banner ad covers the bottom of the screen in every cake scene: nothing the child has to touch, no hint hand
/// and no place something must be carried to may lie under it.
/// </summary>
public sealed class CakeAdStripTests
{
    private const float StripTop = CakePlay.StripTop;

    // Hint hands bob up and down; watching this long sees each at its lowest.
    private const float BobCycle = 1.3f;

    public static TheoryData<string, float, string[]> Scenes() => new()
    {
        { "1-cake_selection", 2f, ["Cake_1", "Cake_2", "Cake_3", "Cake_4", "Cake_5", "hand"] },
        { "cake_baking", 1.5f, ["close", "open", "cup", "Tin_Place_Mark", "Oven_Btn", "hand1", "hand2", "hand3", "hand4", "next", "next_Hand"] },
        { "creaming_cake", 0.5f, ["Cake", "Knife", "Cream_Bowl", "Knife_Hand", "Spread_Hand", "Next_btn", "Next_Hand"] },
        {
            "decoration_cake", 0.5f,
            [
                "Tray", "Cake_Image", "Undo_Btn", "Nextbtn", "Next_Hand", "gridHand", "RightGridHand", "Cake_Hand", "Topper_Hand", "Option_Panel",
                .. Names("Main_Grid", 5), .. Names("Candy", 15), .. Names("Topper", 6), .. Names("Sprinkle", 6), .. Names("Tray", 4), .. Names("Glass", 4),
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Everything_the_child_needs_stays_above_the_ad_strip(string scene, float settle, string[] names)
    {
        using var host = GameHost.CreateTemporary();
        CakePlay.StandIn(host, "creaming_cake");
        host.LoadScene(scene);
        host.Advance(settle);
        AssertClear(host, names);
    }

    [Fact]
    public void On_the_mixing_table_every_ingredient_its_hand_the_bowl_and_the_next_button_stay_above_the_ad_strip()
    {
        using var host = GameHost.CreateTemporary();
        host.LoadScene("cake_mixing");
        host.Advance(4.2f);
        var order = new[] { ("milk_pack", 3.5f), ("butter", 1.5f), ("egg1", 3f), ("jar", 2.5f), ("flour_spone", 3f), ("furite", 2.5f) };
        AssertClear(host, [.. order.Select(o => o.Item1), "bowl"]);
        foreach (var (item, wait) in order)
        {
            // The pick-up hand rests on the one that is ready now.
            Assert.True(HintHands.IsShown(host.Get("Pick_Hand")), item);
            AssertClear(host, ["Pick_Hand"]);
            CakePlay.Carry(host, item, "bowl");
            host.Advance(wait);
        }

        AssertClear(host, ["blender", "hand2"]);
        CakePlay.Carry(host, "bowl", "blender");
        host.Advance(3f);
        Assert.True(host.Get("Next_btn").ActiveSelf);
        AssertClear(host, ["Next_btn", "Next_btn_Hand"]);
    }

    private static IEnumerable<string> Names(string prefix, int count) => Enumerable.Range(0, count).Select(i => $"{prefix}_{i}");

    private static void AssertClear(GameHost host, string[] names) => AdStrip.AssertClear(host, names);
}
