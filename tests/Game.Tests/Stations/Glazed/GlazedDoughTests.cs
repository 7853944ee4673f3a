/*
 * Plays the dough scene in its working order and checks the state after each timed wait. The
 * ingredients go in first, then the bowl is carried to the mixer, whose bar, wrap and next button
 * follow on a fixed timeline. A second test drops the bowl off target and expects nothing to
 * start. `GlazedPlay` opens the scene and does the carrying, while the host taps, tilts and
 * advances time.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Stations.Glazed;

/// <summary>The glazed dough table played as a child would: four pours, the butter, three eggs, the bowl onto the mixer.</summary>
public sealed class GlazedDoughTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-glazed-dough-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Everything_goes_in_once_however_the_child_taps_and_tilts_and_the_dough_rises_under_the_wrap_before_next()
    {
        using var host = GlazedPlay.Open(_dir, GlazedDoughScene.Name);
        var main = host.Get("Glaze_Donut_Making_1_Main").GetComponent<Glaze_Donut_Making_1_Main>()!;
        Assert.Same(main, Glaze_Donut_Making_1_Main._inst);
        foreach (var item in new[] { "milk_pack", "Sugar_coll", "Flour_Spoon_Coll", "Baking_Soda_coll" })
        {
            GlazedPlay.Carry(host, item, DonutDoughLayout.BowlName);
            host.Advance(0.2f);
            Assert.True(host.Get(item).GetComponent<PourHolder>()!.Placed, item);
            // Tilted hard through the whole pour and tapped twice: one pour, and the item still turns back upright.
            host.Tilt(-0.9f);
            host.Tap(item);
            host.Tap(item);
            host.Advance(6.5f);
            host.Tilt(0f);
            Assert.Equal(0f, TiltPour.ZAngle(host.Get(item).Transform), 1);
        }

        foreach (var layer in new[] { "Milk_in_Bowl", "Sugar_Layer", "Flour_Layer_In_bowl", "Baking_Soda_In_Bowl" })
        {
            // A full layer has a height scale of 1, so each pour must have run to its end despite
            // the tilting and tapping.
            Assert.Equal(1f, host.Get(layer).Transform.LocalScale.Y, 2);
        }

        GlazedPlay.Carry(host, "Butter_Board", DonutDoughLayout.BowlName);
        host.Advance(3.8f);
        Assert.True(host.Get("Butter_Active").ActiveSelf);
        for (var i = 1; i <= 3; i++)
        {
            GlazedPlay.Carry(host, $"Egg_{i}", DonutDoughLayout.BowlName);
            host.Advance(0.6f);
            // The hint hand must be showing before the egg is tapped, 0.6 s after it was dropped.
            Assert.True(HintHands.IsShown(host.Get($"CrackHand_{i}")));
            host.Tap($"Egg_Anim_1_{i}");
            // The second tap must not count: after egg 2, for example, `count` is 2 and not 3 or
            // 4.
            host.Tap($"Egg_Anim_1_{i}");
            host.Advance(1.6f);
            Assert.Equal(i, main.count);
        }

        // The long mix: from the bowl's drop the bar fills for ten seconds, and the next button waits 19.3 s.
        GlazedPlay.Carry(host, DonutDoughLayout.BowlName, DoughMixer.ObjectName);
        var mixer = host.Get(DoughMixer.ObjectName).GetComponent<Blender_Coll_Glaze_Donut_Making_1>()!;
        // Times add up from the drop: the bar is still shown at 10.8 s and gone at 11.5 s, and
        // Next is hidden at 19.0 s and shown at 19.4 s. Changing one wait shifts the later checks.
        host.Advance(10.8f);
        // The dough mixing in the bowl is seen in front of the bowl that was carried there.
        Assert.True(host.Get("Final_Layer_Mixture").ActiveInHierarchy);
        Assert.True(
            host.Get(DonutDoughLayout.BowlName).GetComponent<SpriteRenderer>()!.SortingOrder < host.Get("Final_Layer_Mixture").GetComponent<SpriteRenderer>()!.SortingOrder,
            "the bowl lies under its dough");
        Assert.True(host.Get("loading_Bar").ActiveSelf);
        Assert.True(mixer.is_Mixer);
        host.Advance(0.7f);
        Assert.False(host.Get("loading_Bar").ActiveSelf);
        Assert.False(mixer.is_Mixer);
        host.Advance(7.5f);
        Assert.False(host.Get("Next_Btn").ActiveSelf);
        var bowl = host.Get(DonutDoughLayout.BowlName);
        var wrap = host.Get("Plastic_Wrap");
        Assert.True(wrap.ActiveSelf);
        // The wrap must lie at the bowl's height or up to 1.5 units above it.
        Assert.InRange(wrap.Transform.Position.Y - bowl.Transform.Position.Y, 0f, 1.5f);
        Assert.True(host.WorldToScreen(mixer.Transform.Position).X > host.Runtime.ScreenSize.X, "the mixer has rolled away");
        // The mixer has left past the right edge of the screen, but the bowl must stay in view.
        Assert.InRange(host.WorldToScreen(bowl.Transform.Position).X, 0f, host.Runtime.ScreenSize.X);
        host.Advance(0.4f);
        Assert.True(host.Get("Next_Btn").ActiveSelf);
        Assert.NotNull(host.Find("Celebration"));
    }

    [Fact]
    public void A_bowl_dropped_beside_the_mixer_goes_back_and_waits()
    {
        using var host = GlazedPlay.Open(_dir, GlazedDoughScene.Name);
        var bowl = host.Get(DonutDoughLayout.BowlName);
        // Added by hand so the bowl can be dragged without playing the pours, butter and eggs
        // first.
        bowl.AddComponent<Drag_Item_Donut_Making_2>();
        var home = bowl.Transform.Position;
        host.Press(DonutDoughLayout.BowlName);
        // Let go away from the mixer, so the bowl must return exactly to its start and the mixing
        // bar must stay hidden.
        host.DragTo(-4f, 1.5f, frames: 12);
        host.Step(2);
        host.Release();
        host.Advance(1f);
        Assert.Equal(home, bowl.Transform.Position);
        Assert.False(host.Get("loading_Bar").ActiveSelf);
    }
}
