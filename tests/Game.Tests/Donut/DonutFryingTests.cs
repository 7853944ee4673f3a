/*
 * Carries two raw rings from the plate to the fryer and on to the tray, using the Carry helper of
 * DonutDoughTests. The first test walks the frying in time: bars and hint after each ring goes in,
 * a ring that cannot leave early, and the next button after both are on the tray. The second
 * compares screen boxes, which Box works out for both sprites and interface images, to check where
 * the bars stand.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Donut;

/// <summary>Two rings into the oil, golden, then onto the tray.</summary>
public sealed class DonutFryingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-donut-frying-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_ring_stays_in_the_oil_until_its_bar_ends_and_next_shows_only_with_the_second_ring_on_the_tray()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(DonutFryingScene.Name);
        host.Advance(0.5f);
        // Ring 2 goes in first on purpose, so a bar picked by order of arrival would show
        // Fry_Bar_1 and fail here.
        DonutDoughTests.Carry(host, "Raw_Ring_2", DonutFryingScene.FryerName);
        host.Advance(0.2f);
        // Each ring starts its own bar, whatever the order it goes in.
        Assert.True(host.Get("Fry_Bar_2").ActiveSelf);
        Assert.False(host.Get("Fry_Bar_1").ActiveSelf);
        // The hint stays while a ring is still waiting on the plate and goes once both are in the
        // oil.
        Assert.True(HintHands.IsShown(host.Get("Hand_Simple_Donut")));
        DonutDoughTests.Carry(host, "Raw_Ring_1", DonutFryingScene.FryerName);
        host.Advance(0.2f);
        Assert.False(HintHands.IsShown(host.Get("Hand_Simple_Donut")));

        host.Advance(3f);
        var inOil = host.Get("Raw_Ring_1").Transform.Position;
        // About three seconds in, the ring is still frying, so this carry must leave it exactly
        // where it was.
        DonutDoughTests.Carry(host, "Raw_Ring_1", DonutFryingScene.TrayName);
        host.Advance(0.6f);
        Assert.Equal(inOil, host.Get("Raw_Ring_1").Transform.Position);

        // With the waits before it, this brings ring 1 to nearly eight seconds in the oil, enough
        // for the same carry to succeed.
        host.Advance(4f);
        Assert.True(host.Get("Golden").GetComponent<SpriteRenderer>()!.Color.A > 0.9f);
        DonutDoughTests.Carry(host, "Raw_Ring_1", DonutFryingScene.TrayName);
        host.Advance(1f);
        // One ring on the tray is not enough; the button waits for the second.
        Assert.False(host.Get("Next_Btn").ActiveSelf);
        DonutDoughTests.Carry(host, "Raw_Ring_2", DonutFryingScene.TrayName);
        host.Advance(1f);
        Assert.True(host.Get("Next_Btn").ActiveSelf);
    }

    [Fact]
    public void Each_frying_bar_stands_just_over_its_own_ring_and_clear_of_the_plate()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(DonutFryingScene.Name);
        host.Advance(0.5f);
        DonutDoughTests.Carry(host, "Raw_Ring_1", DonutFryingScene.FryerName);
        DonutDoughTests.Carry(host, "Raw_Ring_2", DonutFryingScene.FryerName);
        host.Advance(1f);

        var plate = Box(host, host.Get("Ring_Plate"));
        for (var i = 1; i <= 2; i++)
        {
            var bar = Box(host, host.Get($"Fry_Bar_{i}"));
            var ring = Box(host, host.Get($"Raw_Ring_{i}"));
            Assert.InRange((bar.Min.X + bar.Max.X) / 2, ring.Min.X, ring.Max.X);
            // Y grows upwards, so this is the gap from the ring's top to the bar's bottom: 0 means
            // touching, and a negative value would mean overlap.
            Assert.InRange(bar.Min.Y - ring.Max.Y, 0f, 60f);
            // Two boxes overlap when they do so on both axes; the strict comparisons let edges
            // that just touch pass.
            Assert.False(bar.Min.X < plate.Max.X && plate.Min.X < bar.Max.X && bar.Min.Y < plate.Max.Y && plate.Min.Y < bar.Max.Y, $"bar {i} ({bar.Min} {bar.Max}) lies on the plate ({plate.Min} {plate.Max})");
        }
    }

    // The screen box (pixels, y up) of a picture or an interface image.
    private static (Vector2 Min, Vector2 Max) Box(GameHost host, GameObject go)
    {
        // A sprite is measured by its own rectangle and anything else by its Graphic, so the
        // object must have one of the two.
        var (t, (min, size)) = go.GetComponent<SpriteRenderer>() is { } sprite ? (sprite.Transform, sprite.LocalRect) : (go.Transform, go.GetComponent<Graphic>()!.LocalRect);
        var corners = new[] { min, min + size }.Select(c => host.WorldToScreen(t.TransformPoint(new Vector3(c, 0)))).ToList();
        // Taking the smaller and larger coordinates keeps Min below Max even when a negative scale
        // swaps the corners. Two corners describe the whole box as long as the picture is not
        // tilted.
        return (Vector2.Min(corners[0], corners[1]), Vector2.Max(corners[0], corners[1]));
    }
}
