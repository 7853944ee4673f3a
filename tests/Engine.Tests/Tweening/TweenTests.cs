/*
 * Drives tweens through a booted host and checks the values they write, their state flags and
 * their callbacks. Boot gives each test a scene with one object; the test starts tweens on it,
 * moves time on with Step (frames) or Advance (seconds), and then asserts. The expected numbers
 * rest on 60 frames per second, so Step(30) is half a second. Most cases set a linear ease so that
 * the halfway value is easy to work out.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// For values read midway, where frame times add up with rounding. Many end values are compared
    /// without it, because a finished tween has to land exactly on its target.
    /// </summary>
    private const float Tolerance = 1e-3f;

    [Fact]
    public void A_move_lands_exactly_on_its_target_at_its_duration_and_completes_once()
    {
        using var host = Boot(out var box);
        box.Transform.Position = new Vector3(0, 1, 0);
        var completed = 0;
        var tween = box.Transform.TweenMove(new Vector3(10, 1, 0), 1f).OnComplete(() => completed++);

        // Half the duration gives 1 - 0.5 * 0.5 = 0.75 on the curve, so X is 7.5.
        host.Step(30);
        Assert.Equal(7.5f, box.Transform.Position.X, Tolerance); // the default ease is OutQuad
        // Frame 59 must still be short of the target and frame 60 must reach it, which pins
        // completion to a single frame.
        host.Step(29);
        Assert.NotEqual(10f, box.Transform.Position.X);
        Assert.Equal(0, completed);
        host.Step();
        Assert.Equal(new Vector3(10, 1, 0), box.Transform.Position);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        // Further frames must not repeat the callback, and the finished tween must no longer be
        // counted as active.
        host.Step(30);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_started_in_a_frame_finishes_its_duration_after_that_frame()
    {
        using var host = Boot(out var box);
        var starter = box.AddComponent<StartsAMove>();
        host.Advance(2f);
        // The frame that creates the tween must not count towards its duration. If it did, the
        // difference would be one frame short, about 0.483 instead of 0.5.
        Assert.Equal(0.5, starter.CompletedAt - starter.StartedAt, 1e-4);
        Assert.Equal(3f, box.Transform.Position.X);
    }

    [Fact]
    public void After_its_delay_a_tween_starts_from_where_the_object_is_then()
    {
        using var host = Boot(out var box);
        var tween = box.Transform.TweenMoveX(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Step(15);
        Assert.False(tween.IsStarted);
        // Moved while the delay is still running, halfway through its 30 frames. The start value
        // must be read when the delay ends, so the tween runs from 2 to 10 and not from 0.
        box.Transform.Position = new Vector3(2, 0, 0);
        host.Step(15);
        Assert.Equal(2f, box.Transform.Position.X, Tolerance);
        // Half of the way from 2 to 10 is 6. Elapsed reads 0.5 after a full second of frames, so
        // it leaves the delay out.
        host.Step(30);
        Assert.Equal(6f, box.Transform.Position.X, Tolerance);
        Assert.Equal(0.5f, tween.Elapsed, Tolerance);
        host.Step(30);
        Assert.Equal(10f, box.Transform.Position.X);
    }

    /// <summary>
    /// With SetSpeedBased the second tween argument is a speed in units or degrees per second: 6
    /// units at 3 take 2 s, 4 units at 8 take 0.5 s, and 90 degrees at 45 take 2 s.
    /// </summary>
    [Theory]
    [InlineData("move", 6f, 3f, 2f)]
    [InlineData("moveY", 4f, 8f, 0.5f)]
    [InlineData("rotate", 90f, 45f, 2f)]
    [InlineData("scale", 3f, 1f, 2f)] // from 1 to 3 on x only: 2 units
    public void Speed_based_tweens_take_distance_over_speed(string kind, float to, float speed, float seconds)
    {
        using var host = Boot(out var box);
        var t = box.Transform;
        var tween = (kind switch
        {
            "move" => t.TweenMove(new Vector3(to, 0, 0), speed),
            "moveY" => t.TweenMoveY(to, speed),
            "rotate" => t.TweenRotate(new Vector3(0, 0, to), speed),
            _ => t.TweenScale(new Vector3(to, 1, 1), speed),
        }).SetSpeedBased();
        var frames = (int)MathF.Round(seconds * 60);
        // Stops one frame early, so that the next step shows completion on the exact frame; for
        // 0.5 s that is frame 30.
        host.Step(frames - 1);
        Assert.False(tween.IsComplete);
        Assert.Equal(seconds, tween.Duration, Tolerance);
        host.Step();
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// Frame 75 is a quarter into the second play: Restart is at 2.5 again, while Yoyo runs back
    /// from 10 and is at 7.5. Frame 150 is halfway through the third play, which for Yoyo goes
    /// forward again, hence 5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 30, 5f)]
    [InlineData(LoopType.Restart, 75, 2.5f)]
    [InlineData(LoopType.Restart, 105, 7.5f)]
    [InlineData(LoopType.Restart, 180, 10f)]
    [InlineData(LoopType.Yoyo, 30, 5f)]
    [InlineData(LoopType.Yoyo, 60, 10f)]
    [InlineData(LoopType.Yoyo, 75, 7.5f)]
    [InlineData(LoopType.Yoyo, 105, 2.5f)]
    [InlineData(LoopType.Yoyo, 150, 5f)]
    [InlineData(LoopType.Yoyo, 180, 10f)]
    public void Three_loops_restart_or_go_back_and_forth(LoopType type, int frames, float expectedX)
    {
        using var host = Boot(out var box);
        int steps = 0, completed = 0;
        var tween = box.Transform.TweenMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(3, type)
            .OnStepComplete(() => steps++).OnComplete(() => completed++);
        host.Step(frames);
        Assert.Equal(expectedX, box.Transform.Position.X, Tolerance);
        // Integer division counts the finished plays: 75 / 60 is 1. At 180 it is 3, so the last
        // play raises the step callback as well as the completion.
        Assert.Equal(frames / 60, steps);
        Assert.Equal(frames == 180 ? 1 : 0, completed);
        Assert.Equal(frames == 180, tween.IsComplete);
    }

    [Fact]
    public void An_endless_loop_never_completes()
    {
        using var host = Boot(out var box);
        int steps = 0, completed = 0;
        var tween = box.Transform.TweenScale(1.2f, 0.5f).SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completed++);
        // Ten seconds hold 20 plays of half a second; a loop count of -1 sets no end.
        host.Advance(10f);
        Assert.True(tween.IsActive);
        Assert.Equal(20, steps);
        Assert.Equal(0, completed);
        Assert.Equal(Vector3.One, box.Transform.LocalScale, new Vector3Comparer(Tolerance)); // an even number of plays: back at the start
    }

    [Fact]
    public void Pausing_an_object_freezes_all_its_tweens_and_resuming_continues_them()
    {
        using var host = Boot(out var box);
        var sprite = box.AddComponent<SpriteRenderer>();
        var other = new GameObject("other");
        box.Transform.TweenMoveX(10f, 1f).SetEase(Ease.Linear);
        sprite.TweenFade(0f, 1f).SetEase(Ease.Linear);
        other.Transform.TweenMoveX(10f, 1f).SetEase(Ease.Linear);
        host.Step(30);

        // The count is 2 because the move on the Transform and the fade on the SpriteRenderer both
        // belong to the box. The other object's tween is untouched and finishes during the next 30
        // frames.
        Assert.Equal(2, Tweens.Pause(box));
        host.Step(30);
        Assert.Equal(5f, box.Transform.Position.X, Tolerance);
        Assert.Equal(0.5f, sprite.Color.A, Tolerance);
        Assert.Equal(10f, other.Transform.Position.X);
        // A paused tween still counts as tweening; only finishing or killing it changes that.
        Assert.True(Tweens.IsTweening(box));

        Assert.Equal(2, Tweens.Resume(sprite)); // a component stands for its object
        // The paused frames do not count: 30 frames before the pause and 15 after it give 0.75 of
        // the way.
        host.Step(15);
        Assert.Equal(7.5f, box.Transform.Position.X, Tolerance);
        host.Step(15);
        Assert.Equal(10f, box.Transform.Position.X);
        Assert.Equal(0f, sprite.Color.A);
        Assert.False(Tweens.IsTweening(box));
    }

    [Fact]
    public void Killing_by_object_stops_its_tweens_where_they_are_or_completes_them()
    {
        using var host = Boot(out var box);
        var other = new GameObject("other");
        var completed = new List<string>();
        box.Transform.TweenMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed.Add("box"));
        other.Transform.TweenMoveX(10f, 1f).SetLoops(3, LoopType.Yoyo).OnComplete(() => completed.Add("other"));
        host.Step(30);

        // Killing without completing leaves X at the halfway value and skips the completion
        // callback, even after the time at which the tween would have ended.
        Assert.Equal(1, box.KillTweens());
        host.Step(60);
        Assert.Equal(5f, box.Transform.Position.X, Tolerance);
        Assert.Empty(completed);
        Assert.False(Tweens.IsTweening(box));

        // After 90 frames the second play is on its way back. Completing skips the rest, puts the
        // object at the end of the last play and does run the callback.
        Assert.Equal(1, Tweens.Kill(other.Transform, complete: true));
        Assert.Equal(10f, other.Transform.Position.X); // three plays end at the far end
        Assert.Equal(["other"], completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Destroying_the_target_ends_its_tweens_silently()
    {
        using var host = Boot(out var box);
        var sprite = box.AddComponent<SpriteRenderer>();
        var calls = 0;
        var value = 0f;
        var move = box.Transform.TweenMoveX(10f, 1f).OnComplete(() => calls++).OnUpdate(() => calls += 100);
        sprite.TweenFade(0f, 1f).OnComplete(() => calls++);
        // Has no component to write to, only a getter and setter; naming the box as owner is what
        // ties its life to the object.
        Tweens.To(box, () => value, v => value = v, 1f, 1f).OnComplete(() => calls++);
        host.Step(10);
        EngineObject.Destroy(box);
        // Destroy does not remove the tweens at once: all three are still counted until the next
        // frame drops them.
        Assert.Equal(3, Tweens.ActiveCount);
        host.Step();
        Assert.Equal(0, Tweens.ActiveCount);
        // The update callback has been adding 100 per frame while the box was alive, so the
        // counter is cleared to count only calls from here on.
        calls = 0;
        host.Step(60);
        Assert.Equal(0, calls);
        Assert.False(move.IsActive);
        Assert.False(move.IsComplete);
        Assert.Equal(0, host.Runtime.ErrorCount);
        Assert.Equal(0, Tweens.Kill(box));
        // Restarting a tween whose target is gone must do nothing harmful: no error may be logged
        // in the frames that follow.
        move.Restart();
        host.Step(60);
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void A_relative_target_is_an_offset_from_the_start_and_one_axis_leaves_the_others_free()
    {
        using var host = Boot(out var box);
        box.Transform.Position = new Vector3(1, 1, 0);
        // The offset is added to the start value: (1, 1) plus (2, 3) ends at (3, 4).
        box.Transform.TweenMove(new Vector3(2, 3, 0), 1f).SetRelative();
        host.Advance(1f);
        Assert.Equal(new Vector3(3, 4, 0), box.Transform.Position);

        box.Transform.TweenMoveY(-2f, 1f).SetRelative().SetEase(Ease.Linear);
        for (var i = 0; i < 60; i++)
        {
            // Sixty steps of 0.05 move X from 3 to 6 while the tween takes Y from 4 to 2. A tween
            // that wrote back the whole position it started from would undo the sideways movement.
            // The sum of 60 float additions is why the final check needs a tolerance.
            box.Transform.Position += new Vector3(0.05f, 0, 0); // someone else drags it sideways meanwhile
            host.Step();
        }

        Assert.Equal(new Vector3(6, 2, 0), box.Transform.Position, new Vector3Comparer(Tolerance));
    }

    [Theory]
    [InlineData("sprite")]
    [InlineData("image")]
    [InlineData("text")]
    public void Fading_changes_only_the_alpha(string kind)
    {
        using var host = Boot(out var box);
        var tint = new Color(0.2f, 0.4f, 0.6f, 1f);
        Func<Color> read;
        Tween tween;
        if (kind == "sprite")
        {
            var sr = box.AddComponent<SpriteRenderer>();
            sr.Color = tint;
            read = () => sr.Color;
            tween = sr.TweenFade(0f, 1f);
        }
        else
        {
            // Image and Text are both handled as Graphic, so these two rows go through the same
            // TweenFade, while the sprite has its own.
            Graphic g = kind == "image" ? box.AddComponent<Image>() : box.AddComponent<Text>();
            g.Color = tint;
            read = () => g.Color;
            tween = g.TweenFade(0f, 1f);
        }

        tween.SetEase(Ease.Linear);
        host.Step(30);
        Assert.Equal(0.5f, read().A, Tolerance);
        // Puts the alpha just read into the expected colour, so that red, green and blue are
        // compared exactly and the rounding of the alpha plays no part.
        Assert.Equal(tint with { A = read().A }, read());
        host.Step(30);
        Assert.Equal(tint with { A = 0f }, read());
    }

    [Fact]
    public void Colour_and_fill_reach_their_targets()
    {
        using var host = Boot(out var box);
        var image = box.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillAmount = 0f;
        var sr = new GameObject("s").AddComponent<SpriteRenderer>();
        image.TweenFill(1f, 2f).SetEase(Ease.Linear);
        sr.TweenColor(Color.Red, 2f).SetEase(Ease.Linear);
        // Half of the two seconds. Green is halfway from 1 to 0, while red is 1 at both ends and
        // must not move.
        host.Step(60);
        Assert.Equal(0.5f, image.FillAmount, Tolerance);
        Assert.Equal(0.5f, sr.Color.G, Tolerance);
        Assert.Equal(1f, sr.Color.R);
        host.Step(60);
        Assert.Equal(1f, image.FillAmount);
        Assert.Equal(Color.Red, sr.Color);
    }

    [Fact]
    public void A_jump_hops_its_arcs_in_y_and_lands_exactly_on_the_target()
    {
        using var host = Boot(out var box);
        // Y is the straight line to the target plus an arc for each hop. With two hops in 60
        // frames each takes 30, so the tops are at frames 15 and 45, where the line is at 0.5 and
        // 1.5 and the arc adds its full 1.5.
        box.Transform.TweenJump(new Vector3(4, 2, 0), jumpPower: 1.5f, numJumps: 2, duration: 1f).SetEase(Ease.Linear);
        host.Step(15); // the top of the first hop
        Assert.Equal(new Vector3(1, 0.5f + 1.5f, 0), box.Transform.Position, new Vector3Comparer(Tolerance));
        host.Step(15); // touching down between hops
        Assert.Equal(new Vector3(2, 1, 0), box.Transform.Position, new Vector3Comparer(Tolerance));
        host.Step(15);
        Assert.Equal(1.5f + 1.5f, box.Transform.Position.Y, Tolerance);
        host.Step(15);
        Assert.Equal(new Vector3(4, 2, 0), box.Transform.Position);
    }

    [Theory]
    [InlineData("localMove")]
    [InlineData("rotate")]
    [InlineData("localRotate")]
    [InlineData("scale")]
    [InlineData("punch")]
    public void Transform_tweens_drive_their_own_value_to_the_end(string kind)
    {
        using var host = Boot(out var box);
        var parent = new GameObject("parent");
        // The moved and turned parent makes world and local values differ, so a tween that drives
        // the wrong one of the two misses its numbers.
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 0, 30);
        var t = box.Transform;
        // Keeps the local values, so the box starts at local position and rotation zero but at 30
        // degrees in the world. That is why the world rotation to 390 is at 30 + 180 = 210
        // halfway. The target must not be wrapped to 30, or the full turn would be lost.
        t.SetParent(parent.Transform, worldPositionStays: false);
        (Tween Tween, Func<Vector3> Read, Vector3 Half, Vector3 End) c = kind switch
        {
            "localMove" => (t.TweenLocalMove(new Vector3(2, 4, 0), 1f), () => t.LocalPosition, new Vector3(1, 2, 0), new Vector3(2, 4, 0)),
            "rotate" => (t.TweenRotate(new Vector3(0, 0, 390), 1f), () => t.EulerAngles, new Vector3(0, 0, 210), new Vector3(0, 0, 390)),
            "localRotate" => (t.TweenLocalRotate(new Vector3(0, 0, -90), 1f), () => t.LocalEulerAngles, new Vector3(0, 0, -45), new Vector3(0, 0, -90)),
            "scale" => (t.TweenScale(3f, 1f), () => t.LocalScale, new Vector3(2), new Vector3(3)),
            _ => (t.TweenPunchScale(new Vector3(0.5f, 0.5f, 0), 1f, vibrato: 2), () => t.LocalScale, new Vector3(1), Vector3.One),
        };
        c.Tween.SetEase(Ease.Linear);
        // For the punch with vibrato 2, halfway is a pass through the rest scale, so both of its
        // expected values are 1.
        host.Step(30);
        Assert.Equal(c.Half, c.Read(), new Vector3Comparer(Tolerance));
        host.Step(30);
        Assert.Equal(c.End, c.Read(), new Vector3Comparer(1e-4f));
    }

    [Fact]
    public void A_punch_swings_out_and_settles_back()
    {
        using var host = Boot(out var box);
        var biggest = 0f;
        // The peak falls between the frames a test would pick, so the update callback keeps the
        // largest scale seen.
        box.Transform.TweenPunchScale(new Vector3(0.4f, 0.4f, 0), 0.5f).OnUpdate(() => biggest = MathF.Max(biggest, box.Transform.LocalScale.X));
        host.Advance(0.5f);
        // The start scale of 1 plus the full punch of 0.4 caps the swing at 1.4; the lower bound
        // demands at least half of it.
        Assert.InRange(biggest, 1.2f, 1.4f);
        Assert.Equal(Vector3.One, box.Transform.LocalScale);
    }

    [Fact]
    public void Game_speed_zero_stops_game_time_tweens_but_not_real_time_ones()
    {
        using var host = Boot(out var box);
        var menu = new GameObject("menu");
        Time.TimeScale = 0f;
        box.Transform.TweenMoveX(1f, 0.5f);
        menu.Transform.TweenMoveX(1f, 0.5f).SetUpdate(unscaledTime: true);
        host.Advance(1f);
        Assert.Equal(0f, box.Transform.Position.X);
        Assert.Equal(1f, menu.Transform.Position.X);
        // At double speed a quarter of a second of real time is the whole 0.5 s of game time. The
        // box had made no progress at speed zero, so it needs all of it.
        Time.TimeScale = 2f;
        host.Advance(0.25f);
        Assert.Equal(1f, box.Transform.Position.X);
    }

    [Fact]
    public void A_tween_started_in_a_completion_callback_runs_and_callback_faults_are_logged_not_thrown()
    {
        using var host = Boot(out var box);
        var order = new List<string>();
        box.Transform.TweenMoveX(1f, 0.5f).OnComplete(() =>
        {
            order.Add("first");
            box.Transform.TweenMoveY(1f, 0.5f).OnComplete(() => order.Add("second"));
            // Thrown after the second tween has been started, to show that a failing callback
            // neither stops that tween nor escapes from the host; it adds one to the error count.
            throw new InvalidOperationException("boom");
        });
        // Two tweens of 0.5 s one after the other, with a few spare frames for the handover.
        host.Advance(1.1f);
        Assert.Equal(["first", "second"], order);
        Assert.Equal(new Vector3(1, 1, 0), box.Transform.Position);
        Assert.Equal(1, host.Runtime.ErrorCount);
    }

    [Fact]
    public void Restart_rewinds_to_the_start_value_and_plays_the_whole_tween_again()
    {
        using var host = Boot(out var box);
        var completed = 0;
        var tween = box.Transform.TweenMoveX(4f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => completed++);
        host.Advance(1.5f);
        Assert.Equal(1, completed);
        // The value must go back to 0 at once, before any frame runs.
        tween.Restart();
        Assert.Equal(0f, box.Transform.Position.X);
        Assert.True(tween.IsPlaying);
        // The delay is played again as well: 60 frames are 0.5 s of waiting and half of the move,
        // which gives 2.
        host.Step(60);
        Assert.Equal(2f, box.Transform.Position.X, Tolerance);
        host.Step(30);
        Assert.Equal(4f, box.Transform.Position.X);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void A_generic_tween_drives_any_number_and_answers_to_its_owner()
    {
        using var host = Boot(out var box);
        var volume = 1f;
        // SetTarget makes the box the owner, so the object's own IsTweening, PauseTweens and
        // ResumeTweens reach a tween that writes to a plain variable.
        var tween = Tweens.To(() => volume, v => volume = v, 0f, 1f).SetTarget(box).SetEase(Ease.Linear);
        host.Step(30);
        Assert.Equal(0.5f, volume, Tolerance);
        Assert.True(box.Transform.IsTweening());
        box.PauseTweens();
        host.Step(30);
        Assert.Equal(0.5f, volume, Tolerance);
        Assert.False(tween.IsPlaying);
        box.ResumeTweens();
        host.Step(30);
        Assert.Equal(0f, volume);
    }

    private static EngineHost Boot(out GameObject box)
    {
        // A lambda cannot capture an out parameter, so the object goes through a local. The scene
        // is built inside FixtureGame.Boot, which is why it is set by the time that call returns.
        GameObject? made = null;
        var host = FixtureGame.Boot(("T", _ => made = new GameObject("box")));
        box = made!;
        return host;
    }

    /// <summary>
    /// Starts a move from within a frame's Update and notes the clock at the start and at
    /// completion.
    /// </summary>
    private sealed class StartsAMove : Component
    {
        public double StartedAt { get; private set; }

        public double CompletedAt { get; private set; }

        protected internal override void Update()
        {
            // Matches a single frame, so the move starts once, after the scene has already been
            // running.
            if (Time.FrameCount == 5)
            {
                StartedAt = Runtime.Clock.Time;
                Transform.TweenMoveX(3f, 0.5f).OnComplete(() => CompletedAt = Runtime.Clock.Time);
            }
        }
    }
}
