/*
 * Drives the spreading tools of four foods through one PaintingRig, which gives the tests a common
 * view of the tool, cream, stamps, sounds and next button. Pressing the tool arms it, and each
 * frame the finger then spends over the food lays a stamp. The stamps are sprite masks that
 * uncover the cream, and at a variant's threshold the whole cream is shown and the win plays. Many
 * checks count frames exactly: a MoveTo is one frame and so one stamp, and Step adds the rest.
 * Static flags in the cake's script carry state between loads, which has a test of its own.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking.Painting;

/// <summary>Spreading cream with a tool: stamps under the finger, counted to each variant's threshold.</summary>
public sealed class CoveragePaintingTests
{
    /// <summary>
    /// The thresholds are exact frame counts for the tests below, so changing one in the game means
    /// changing it here and in AfterCompletion.
    /// </summary>
    public static TheoryData<string, int, float, float> Variants => new()
    {
        // variant, threshold, stamp scale, stamp depth
        { "cookies", 80, 42f, -2f },
        { "cupcake", 150, 42f, -2f },
        { "cake", 50, 42f, -2f },
        { "Donut", 40, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void Holding_the_tool_over_the_food_lays_one_stamp_a_frame_under_the_finger_until_the_whole_cream_shows(
        string variant, int threshold, float scale, float depth)
    {
        using var host = GameHost.CreateTemporary();
        var rig = PaintingRig.Load(host, variant);
        Assert.False(rig.NextButton.ActiveSelf);
        // In this mode the cream is drawn only where a stamp's mask lies, so it starts out unseen.
        Assert.Equal(MaskInteraction.VisibleInsideMask, rig.Cream.MaskInteraction);

        host.Press(rig.Tool.Name);
        // Pressing the tool at its resting spot lays nothing, so the count starts from zero when
        // the finger reaches the food.
        Assert.Equal(0, rig.StampCount);
        // A rig without a cream edge counts as having it off, which is what the donut row expects.
        Assert.Equal(variant != "Donut", rig.CreamEdge?.Enabled ?? false);

        // The finger crosses the food from left to right: each frame's stamp lies where the finger is.
        for (var i = 0; i < 10; i++)
        {
            // X runs from -1.5 to 1.2 in steps of 0.3, staying over the food for all ten frames.
            var x = -1.5f + (i * 0.3f);
            host.MoveTo(x, 0.4f);
            Assert.Equal(i + 1, rig.StampCount);
            // New stamps are added at the end, so the last child is the one laid in this frame.
            var stamp = rig.Stamps.Transform.Children[^1];
            Assert.True(Vector3.Distance(new Vector3(x, 0.4f, depth), stamp.Position) < 1e-3f, $"stamp {i} at {stamp.Position}");
            Assert.Equal(scale, stamp.LocalScale.X, 3);
            Assert.NotNull(stamp.GetComponent<SpriteMask>());
        }

        Assert.False(rig.HintShown, "the first stamp puts the hint away");

        // Held still, it keeps laying one a frame, and completes exactly at the threshold.
        host.Step(threshold - 11);
        Assert.Equal(threshold - 1, rig.StampCount);
        Assert.Equal(MaskInteraction.VisibleInsideMask, rig.Cream.MaskInteraction);
        Assert.False(rig.NextButton.ActiveSelf);
        Assert.False(rig.Win.IsPlaying);

        host.Step();
        Assert.Equal(threshold, rig.StampCount);
        // With masking off, the cream is drawn whole, including places no stamp has reached.
        Assert.Equal(MaskInteraction.None, rig.Cream.MaskInteraction);
        Assert.False(rig.CreamEdge?.Enabled ?? false, "the cream's edge, hidden under the whole cream, is no longer drawn");
        Assert.True(rig.NextButton.ActiveSelf);
        Assert.False(rig.Tool.ActiveSelf);
        // The cup must be gone for the other variants; for the cupcake nothing is asked of it.
        Assert.False(rig.Cup.ActiveSelf && variant != "cupcake");
        Assert.True(rig.Win.IsPlaying);
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Theory]
    [InlineData("cookies")]
    [InlineData("cupcake")]
    [InlineData("cake")]
    [InlineData("Donut")]
    public void Nothing_is_painted_without_the_tool_held_or_off_the_food(string variant)
    {
        using var host = GameHost.CreateTemporary();
        var rig = PaintingRig.Load(host, variant);

        // A finger on the food itself, not on the tool.
        host.PressAt(0, 0);
        host.DragTo(1, 0.5f);
        host.Release();
        Assert.Equal(0, rig.StampCount);

        // The tool held but moved only where there is no food.
        host.Press(rig.Tool.Name);
        // The tool is held, but this point is off the food, so being armed is not enough to paint.
        host.MoveTo(-5f, 3f);
        host.Step(5);
        Assert.Equal(0, rig.StampCount);

        // Over the food it paints; let go, it stops even with the pointer resting there.
        host.DragTo(0, 0, frames: 4);
        var laid = rig.StampCount;
        // The four frames come in from off the food, so some of them may lay nothing; at least the
        // last one, at the centre, must.
        Assert.InRange(laid, 1, 4);
        host.Release();
        host.Step(10);
        host.MoveTo(0.5f, 0.5f);
        host.Step(5);
        Assert.Equal(laid, rig.StampCount);
        // Every stamp counted so far still exists as an object, as the cream is not yet complete.
        Assert.Equal(rig.StampCount, rig.LiveStamps);
    }

    [Theory]
    [InlineData("cookies")]
    [InlineData("cupcake")]
    [InlineData("cake")]
    [InlineData("Donut")]
    public void The_tool_dragged_over_the_food_does_not_hide_the_food_from_the_finger(string variant)
    {
        using var host = GameHost.CreateTemporary();
        var rig = PaintingRig.Load(host, variant);

        // Picked up at its centre and carried onto the food: the tool lies over the food under the finger.
        host.Press(rig.Tool.Name);
        host.MoveTo(0.3f, 0.2f);
        Assert.True(Vector3.Distance(new Vector3(0.3f, 0.2f, 0), rig.Tool.Transform.Position) < 1e-3f, $"the tool follows: {rig.Tool.Transform.Position}");
        // The move laid one stamp and these five frames lay five more. If the tool blocked the
        // finger from the food, the count would stay behind.
        host.Step(5);
        Assert.Equal(6, rig.StampCount);

        host.Release();
        host.Step(3);
        Assert.Equal(6, rig.StampCount);
    }

    [Theory]
    [InlineData("cake")]
    [InlineData("Donut")]
    public void A_quick_finger_leaves_one_smear_each_stamp_joined_to_the_one_before_in_its_stroke(string variant)
    {
        using var host = GameHost.CreateTemporary();
        var rig = PaintingRig.Load(host, variant);
        // A bridge that exists but is switched off counts as no join, so the tests ask whether the
        // smear is seen and not how it is stored.
        Transform? Join(int stamp) => rig.Stamps.Transform.Children[stamp].Find("paint_stamp_bridge") is { GameObject.ActiveSelf: true } b ? b : null;

        host.Press(rig.Tool.Name);
        host.MoveTo(-1.5f, 0f);
        host.MoveTo(-0.5f, 0.5f);
        // This move is just 0.05 long, so the two stamps overlap and need no bridge between them.
        host.MoveTo(-0.45f, 0.5f);
        host.Release();
        rig.Tool.Transform.Position = new Vector3(PaintingRig.ToolSpot, 0f);
        host.Press(rig.Tool.Name);
        // The first stamp of a second stroke. It must not be joined to the last one of the stroke
        // before, 1.45 units away.
        host.MoveTo(1f, 0f);

        Assert.Equal(4, rig.StampCount);
        Assert.Null(Join(0));
        Assert.Null(Join(2));
        Assert.Null(Join(3));

        // The join runs from the first stamp's centre to the second's, as thick as a stamp.
        var join = Join(1)!;
        var band = join.GetComponent<SpriteMask>()!.Sprite!;
        var length = band.WorldSize.X * join.LossyScale.X;
        // From (-1.5, 0) to (-0.5, 0.5) is 1 across and 0.5 up, so the length is the root of 1.25,
        // about 1.118. The centre lies halfway, at (-1, 0.25), and the angle is about 26.6
        // degrees.
        Assert.Equal(MathF.Sqrt(1.25f), length, 3);
        Assert.True(Vector2.Distance(new Vector2(-1f, 0.25f), new Vector2(join.Position.X, join.Position.Y)) < 1e-3f, $"join at {join.Position}");
        Assert.Equal(MathF.Atan2(0.5f, 1f) * 180f / MathF.PI, join.EulerAngles.Z, 2);
    }

    [Theory]
    [InlineData("cookies", true)]
    [InlineData("cupcake", true)]
    [InlineData("cake", true)]
    [InlineData("Donut", false)]
    public void The_spreading_sound_goes_on_while_stamps_are_laid_and_stops_when_they_stop(string variant, bool hasSound)
    {
        using var host = GameHost.CreateTemporary();
        var rig = PaintingRig.Load(host, variant);
        host.Press(rig.Tool.Name);
        // Holding the tool is silent; the sound belongs to the stamps.
        Assert.False(rig.Stroke.IsPlaying);

        host.DragTo(0, 0, frames: 12);
        Assert.Equal(hasSound, rig.Stroke.IsPlaying);

        // Off the food with the tool still held, then back on and let go.
        host.MoveTo(-5f, 3f);
        // One more frame without a stamp is allowed before the sound has to be silent.
        host.Step();
        Assert.False(rig.Stroke.IsPlaying);
        host.MoveTo(0.2f, 0.1f);
        // The sound starts again with the first new stamp, with no new press needed.
        Assert.Equal(hasSound, rig.Stroke.IsPlaying);
        host.Release();
        host.Step();
        Assert.False(rig.Stroke.IsPlaying);
    }

    public static TheoryData<string, int, bool> AfterCompletion => new()
    {
        // The cookie and the cupcake keep laying (invisible) stamps while held; the cake and the donut stop.
        { "cookies", 80, true },
        { "cupcake", 150, true },
        { "cake", 50, false },
        { "Donut", 40, false },
    };

    [Theory]
    [MemberData(nameof(AfterCompletion))]
    public void After_completion_the_win_never_repeats_and_the_cake_and_the_donut_stop_reacting(string variant, int threshold, bool keepsLaying)
    {
        using var host = GameHost.CreateTemporary();
        var rig = PaintingRig.Load(host, variant);
        host.Press(rig.Tool.Name);
        host.MoveTo(0, 0);
        // The move laid the first stamp, so threshold - 1 more frames reach the threshold exactly.
        host.Step(threshold - 1);
        Assert.True(rig.Win.IsPlaying);
        // Stopped by hand, so that finding it playing later could only mean a second win.
        rig.Win.Stop(clear: true);

        // Still holding, and again with a fresh stroke from anywhere over the food.
        host.DragTo(0.8f, -0.3f, frames: 10);
        host.Release();
        host.PressAt(-0.5f, 0.2f);
        host.Step(10);
        host.Release();

        // The extra 21 are ten frames of dragging, one for the new press on the food, and ten held
        // still: the cookies go from 80 to 101.
        Assert.Equal(keepsLaying ? threshold + 21 : threshold, rig.StampCount);
        Assert.False(rig.Win.IsPlaying);
        Assert.True(rig.NextButton.ActiveSelf);
        Assert.Equal(MaskInteraction.None, rig.Cream.MaskInteraction);
        // The donut's stamp objects are gone after completion although its count stays at 40; the
        // others keep theirs.
        Assert.Equal(variant == "Donut" ? 0 : rig.StampCount, rig.LiveStamps);
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void A_new_scene_starts_the_count_and_the_win_afresh()
    {
        using var host = GameHost.CreateTemporary();
        var first = PaintingRig.Load(host, "cake");
        host.Press(first.Tool.Name);
        host.MoveTo(0, 0);
        // One stamp from the move and sixty frames go well past the cake's 50, so the win has
        // surely happened.
        host.Step(60);
        Assert.False(cake_MaskDetect.winCheak);

        var second = PaintingRig.Load(host, "cake");
        // The flag is static and was left false by the win; loading the scene has to set it again,
        // or the second cake could not be won.
        Assert.True(cake_MaskDetect.winCheak);
        Assert.False(cake_MaskDetect.check_is_knif);
        Assert.Equal(0, second.StampCount);
        host.Press(second.Tool.Name);
        host.MoveTo(0, 0);
        // With the stamp from the move this makes 50, so the second win comes on time only if the
        // count began at zero.
        host.Step(49);
        Assert.True(second.Win.IsPlaying);
    }

    [Fact]
    public void The_cookie_tool_arms_only_on_the_object_named_tool_but_any_press_puts_its_hand_away()
    {
        using var host = GameHost.CreateTemporary();
        // Another name for the same tool, with the same scripts on it, shows that arming depends
        // on the name.
        var rig = PaintingRig.Load(host, "cookies", toolName: "cup_tool");
        host.Press("cup_tool");
        Assert.False(rig.HintShown);
        host.DragTo(0, 0);
        host.Step(5);
        // The finger was over the food for several frames, so a zero count means that the press
        // never armed the tool.
        Assert.Equal(0, rig.StampCount);
    }

    [Fact]
    public void The_cake_knife_let_go_shows_its_hand_again_until_the_next_stroke()
    {
        using var host = GameHost.CreateTemporary();
        var rig = PaintingRig.Load(host, "cake");
        // The second round starts from the hand shown by the first release, so it proves that a
        // new stroke hides it again.
        for (var stroke = 0; stroke < 2; stroke++)
        {
            host.Press(rig.Tool.Name);
            host.MoveTo(0, 0);
            host.DragTo(1, 0.3f, frames: 3);
            Assert.False(rig.HintShown);
            host.Release();
            Assert.True(rig.HintShown);
        }
    }

    [Theory]
    [InlineData("cookies", null, "7-cookies_decoration")]
    [InlineData("cupcake", null, "7-cupcake_decoration")]
    [InlineData("cake", null, "decoration_cake")]
    [InlineData("Donut", "donut_decoration_here", "donut_decoration_here")]
    [InlineData("Donut", null, null)]
    public void Each_tools_next_button_opens_its_own_decoration(string variant, string? setInScene, string? opens)
    {
        using var host = GameHost.CreateTemporary();
        foreach (var name in new[] { "7-cookies_decoration", "7-cupcake_decoration", "decoration_cake", "donut_decoration_here" })
        {
            if (host.Runtime.Scenes.Lookup(name) is null)
            {
                host.Runtime.Scenes.Replace(name, _ => SceneKit.Camera());
            }
        }

        var rig = PaintingRig.Load(host, variant);
        // The handler is called directly, so the test needs neither a finished cream nor a visible
        // button.
        Action next = variant switch
        {
            "cookies" => rig.Tool.GetComponent<cookies_knife>()!.Next_func,
            "cupcake" => rig.Tool.GetComponent<cupcake_tube>()!.Next_func,
            "cake" => rig.Tool.GetComponent<cake_knife>()!.Next_func,
            _ => rig.Tool.GetComponent<Scrapper_Collider_Donut>()!.Next_func,
        };
        // The donut takes its next scene from a field, so that name is set here before the handler
        // runs.
        if (setInScene is not null)
        {
            rig.Tool.GetComponent<Scrapper_Collider_Donut>()!.NextScene = setInScene;
        }

        var scene = host.ActiveScene;
        next();
        host.Step(5);
        // With nothing to open, the active scene must stay the one noted before the call.
        Assert.Equal(opens ?? scene, host.ActiveScene);
        // The missing name is reported once in the log, and a successful change leaves no such
        // line.
        Assert.Equal(opens is null ? 1 : 0, host.Log.Lines.Count(l => l.Message.Contains("no next scene", StringComparison.Ordinal)));
    }
}
