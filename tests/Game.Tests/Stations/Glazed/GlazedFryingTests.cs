/*
 * Plays the frying table in a headless host, from a raw ring dragged into the pan to a golden ring
 * lying on the rack. Each test loads the scene and lets half a second pass, then carries rings by
 * name and reads the results from the pan component and the scene objects. The timing hangs on
 * each ring's TouchedAt: the wait helpers count from that moment, so a tap lands at a chosen age
 * in the oil. The test class keeps one temporary folder for its host and deletes it on disposal.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Stations.Glazed;

/// <summary>Two rings into the pan, each taken off while golden; one left too long burns and comes back raw.</summary>
public sealed class GlazedFryingTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-glazed-frying-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static Glaze_Donut_Making_4_Main Pan(GameHost host) => host.Get("Glaze_Donut_Making_4_Main").GetComponent<Glaze_Donut_Making_4_Main>()!;

    /// <summary>
    /// Holds the ring over the pan for two more frames before letting go, so the release comes
    /// after the pan has had frames with the ring above it.
    /// </summary>
    private static void Carry(GameHost host, string ring)
    {
        host.Press(ring);
        host.DragTo(GlazedFryingScene.PanName, frames: 12);
        host.Step(2);
        host.Release();
    }

    // Steps the clock until the ring has been in the oil for this long.
    private static void WaitInOil(GameHost host, PanRing ring, float seconds) => WaitSince(host, Assert.NotNull(ring.TouchedAt), seconds);

    /// <summary>
    /// Advances only by what is left, so waits count from the touch and not from the last wait.
    /// Touched at 2.0 with the clock at 2.4, a wait for 4.6 s advances 4.2 s.
    /// </summary>
    private static void WaitSince(GameHost host, float touched, float seconds) => host.Advance(touched + seconds - (float)host.Runtime.Clock.Time);

    [Theory]
    [InlineData(Glaze_Donut_Making_4_Main.DefaultBarSeconds)]
    [InlineData(3f)] // a bar that ends inside the golden window must not cut it short
    public void A_golden_ring_is_taken_off_and_a_burnt_one_comes_back_raw_to_fry_again(float barSeconds)
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(GlazedFryingScene.Name);
        host.Advance(0.5f);
        var pan = Pan(host);
        // Both bars get the case's length before any ring is carried, so it holds for the whole
        // fry.
        pan.Ring1.BarFill!.Seconds = barSeconds;
        pan.Ring2.BarFill!.Seconds = barSeconds;
        var steps = new PlaySteps();

        steps.Step("ring 1 into the oil, tapped at 4.6 s", () =>
        {
            Carry(host, "Raw_Donut_1");
            Assert.False(pan.drag_bool_donut_1);
            // The hand moves on to the ring still on the plate.
            Assert.True(HintHands.IsShown(host.Get("Hand_Trey")));
            WaitInOil(host, pan.Ring1, 4.6f);
            Assert.True(HintHands.IsShown(host.Get("HandTo_Tray")));
            host.Tap(Drag_Glaze_Donut_4.InPan1);
            // The tapped ring needs time to travel; the count and its place on the rack are
            // checked only after that.
            host.Advance(1.2f);
            Assert.Equal(1, pan.drag_count_next_btn);
            Assert.True(pan.drag_bool_donut_1);
            Assert.Equal(GlazedFryingLayout.OnRack[0], host.Get(Drag_Glaze_Donut_4.InPan1).Transform.Position);
        });

        // Kept outside the steps because TouchedAt is null again once the ring has burnt, while
        // the next step still has to count from that touch.
        var touched = 0f;
        steps.Step("ring 2 tapped too early and too late is not taken", () =>
        {
            Carry(host, "Raw_Donut_2");
            touched = Assert.NotNull(pan.Ring2.TouchedAt);
            Assert.False(HintHands.IsShown(host.Get("Hand_Trey")));
            // With the taps that succeed at 4.6 s and 5.5 s, these two bracket the golden window:
            // 4.3 s is before it and 6.85 s after it.
            WaitInOil(host, pan.Ring2, 4.3f);
            host.Tap(Drag_Glaze_Donut_4.InPan2);
            WaitInOil(host, pan.Ring2, 6.85f);
            host.Tap(Drag_Glaze_Donut_4.InPan2);
            Assert.Equal(1, pan.drag_count_next_btn);
            Assert.False(host.Get("Next_Btn").ActiveSelf);
        });

        steps.Step("the burnt ring goes and a fresh one with the again badge waits on the plate", () =>
        {
            // Waits past the later of the two ends, the taking window or the bar with its settling
            // time, so the check holds for the short bar as well as the default one.
            WaitSince(host, touched, Math.Max(Glaze_Donut_Making_4_Main.TakeUntil, Glaze_Donut_Making_4_Main.Settle + barSeconds) + 0.7f);
            Assert.True(pan.drag_bool_donut_2);
            Assert.Null(pan.Ring2.TouchedAt);
            Assert.True(host.Get("Try_Again").ActiveInHierarchy);
            var fresh = host.Get("Raw_Donut_2");
            Assert.True(TriggerAreas.PictureShown(fresh));
            Assert.Equal(GlazedFryingLayout.RawRings[1], fresh.Transform.Position);
            // The burnt ring, gone from the pan, is not counted if tapped where it lay.
            host.TapAt(GlazedFryingLayout.InPan[1].X, GlazedFryingLayout.InPan[1].Y);
            Assert.Equal(1, pan.drag_count_next_btn);
        });

        steps.Step("the fresh ring fries and is taken off: next shows", () =>
        {
            Carry(host, "Raw_Donut_2");
            WaitInOil(host, pan.Ring2, 5.5f);
            host.Tap(Drag_Glaze_Donut_4.InPan2);
            host.Advance(1f);
            Assert.Equal(2, pan.drag_count_next_btn);
            Assert.True(host.Get("Next_Btn").ActiveSelf);
        });
    }

    [Fact]
    public void With_easy_moves_a_ring_in_the_oil_is_never_picked_up_only_lifted_when_golden()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(GlazedFryingScene.Name);
        host.Advance(0.5f);
        GrownUpSettings.EasyMoves = true;
        var pan = Pan(host);
        Carry(host, "Raw_Donut_1");

        WaitInOil(host, pan.Ring1, 4.3f);
        host.Tap(Drag_Glaze_Donut_4.InPan1);
        host.Step(3);
        Assert.Null(Input.TapPicked);

        // This wait asserts that TouchedAt is still set, so it also shows that the early tap did
        // not end the ring's time in the oil.
        WaitInOil(host, pan.Ring1, 5f);
        host.Tap(Drag_Glaze_Donut_4.InPan1);
        host.Step(3);
        Assert.Null(Input.TapPicked);
        host.Advance(1.2f);
        Assert.Equal(1, pan.drag_count_next_btn);
        Assert.Equal(GlazedFryingLayout.OnRack[0], host.Get(Drag_Glaze_Donut_4.InPan1).Transform.Position);
    }

    [Fact]
    public void A_raw_ring_without_the_raw_ring_tag_stays_out_of_the_pan()
    {
        using var host = GameHost.CreateHeadless(_dir);
        host.LoadScene(GlazedFryingScene.Name);
        host.Advance(0.5f);
        // The tag is changed before the drag and the name stays the same, so the tag alone sets
        // this carry apart from the ones that succeed.
        host.Get("Raw_Donut_1").Tag = "Untagged";
        Carry(host, "Raw_Donut_1");
        host.Advance(0.6f);
        Assert.Null(Pan(host).Ring1.TouchedAt);
        Assert.Equal(GlazedFryingLayout.RawRings[0], host.Get("Raw_Donut_1").Transform.Position);
    }
}
