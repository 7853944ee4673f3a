/*
 * Plays small animator controllers in a booted fixture game and checks the state, pose, triggers
 * and events after an exact number of frames. Boot builds the scene and hands back the animator
 * and the body it moves; Rise makes the usual clip, and Ear records events with their frame
 * number. Each host.Step adds a sixtieth of a second, except that the frame in which a state is
 * entered shows it at its start time. Half a second into a new state is therefore 31 steps, and
 * most counts below rest on that.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Clip time is summed from many small float steps, so poses are compared with some slack.
    /// Values that are set outright, such as a first or restored pose, are compared exactly.
    /// </summary>
    private const float Tolerance = 1e-3f;

    [Fact]
    public void The_default_state_shows_its_first_pose_on_the_first_frame_then_plays_at_its_speed()
    {
        var controller = new AnimatorController("chef");
        controller.AddState("Idle", Rise("idle", 1f, loop: true), speed: 2f);
        using var host = Boot(controller, out var animator, out var body);
        Assert.Equal("Idle", animator.CurrentStateName);
        host.Step();
        // The entry frame adds no time, so the pose is exactly the clip's start.
        Assert.Equal(0f, body.Transform.LocalPosition.Y);
        host.Step(15);
        // 15 frames are 0.25 s, and the state's speed of 2 makes that 0.5 of the clip.
        Assert.Equal(0.5f, body.Transform.LocalPosition.Y, Tolerance);
        Assert.Equal(0.5f, animator.NormalizedTime, Tolerance);
        // The animator's speed multiplies the state's: 0.5 * 2 = 1, so the next 30 frames add 0.5.
        animator.Speed = 0.5f;
        host.Step(30);
        Assert.Equal(1f, animator.NormalizedTime, Tolerance);
        host.Step(15);
        Assert.Equal(0.25f, body.Transform.LocalPosition.Y, Tolerance); // looped
        // NormalizedTime keeps counting whole passes, while the pose uses just the fraction: 1.25
        // shows the clip at 0.25.
        Assert.Equal(1.25f, animator.NormalizedTime, Tolerance);
    }

    [Fact]
    public void A_trigger_changes_state_in_the_frame_it_is_set_and_is_used_up()
    {
        var controller = new AnimatorController("door");
        controller.AddTrigger("Open");
        controller.AddState("Closed", Rise("closed", 1f, loop: true));
        controller.AddState("Opening", Rise("opening", 1f, to: 5f));
        controller.AddTransition("Closed", "Opening").WhenTrigger("Open");
        using var host = Boot(controller, out var animator, out var body);
        host.Step(20);
        Assert.True(animator.IsInState("Closed"));

        animator.SetTrigger("Open");
        Assert.True(animator.IsTriggerSet("Open"));
        host.Step();
        Assert.True(animator.IsInState("Opening"));
        Assert.False(animator.IsTriggerSet("Open"));
        // The new state is entered in this same frame and starts at time 0, although Closed had
        // already raised the body.
        Assert.Equal(0f, body.Transform.LocalPosition.Y);
        host.Step(30);
        Assert.Equal(2.5f, body.Transform.LocalPosition.Y, Tolerance);

        // A trigger that no transition out of this state uses waits for one.
        animator.SetTrigger("Open");
        // Opening has no way out, so nothing uses the trigger up and it stays set until it is
        // reset by hand.
        host.Step(5);
        Assert.True(animator.IsTriggerSet("Open"));
        animator.ResetTrigger("Open");
        Assert.False(animator.IsTriggerSet("Open"));
    }

    [Fact]
    public void Bool_and_number_conditions_move_between_states_while_they_hold()
    {
        var controller = new AnimatorController("customer");
        controller.AddBool("Happy").AddInt("Coins").AddFloat("Wait");
        controller.AddState("Idle", Rise("idle", 1f));
        controller.AddState("Smile", Rise("smile", 1f));
        controller.AddState("Rich", Rise("rich", 1f));
        controller.AddState("Bored", Rise("bored", 1f));
        controller.AddTransition("Idle", "Smile").WhenBool("Happy", true);
        controller.AddTransition("Smile", "Idle").WhenBool("Happy", false);
        // Both conditions must hold. Happy alone keeps the animator in Smile until Coins is above
        // 2.
        controller.AddTransition("Smile", "Rich").WhenBool("Happy", true).WhenInt("Coins", AnimatorConditionMode.Greater, 2);
        controller.AddTransition("Idle", "Bored").WhenFloat("Wait", AnimatorConditionMode.Greater, 5f);
        using var host = Boot(controller, out var animator, out _);
        host.Step();

        animator.SetBool("Happy", true);
        host.Step();
        Assert.Equal("Smile", animator.CurrentStateName);
        Assert.True(animator.GetBool("Happy"));
        host.Step(3);
        Assert.Equal("Smile", animator.CurrentStateName); // a bool is not used up
        animator.SetBool("Happy", false);
        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetBool("Happy", true);
        animator.SetInteger("Coins", 3);
        // Two frames for two moves: Idle to Smile, then Smile to Rich.
        host.Step(2);
        Assert.Equal("Rich", animator.CurrentStateName);

        animator.Play("Idle");
        // Happy has to be cleared, or Idle would leave for Smile before Wait is tried.
        animator.SetBool("Happy", false);
        // Greater is strict: 5 is not above 5, so Idle stays until 5.5 is set.
        animator.SetFloat("Wait", 5f);
        host.Step(2);
        Assert.Equal("Idle", animator.CurrentStateName);
        animator.SetFloat("Wait", 5.5f);
        host.Step();
        Assert.Equal("Bored", animator.CurrentStateName);
        // Conditions read a number without using it up.
        Assert.Equal(3, animator.GetInteger("Coins"));
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_clip_end_and_a_looping_clip_offers_it_once_per_pass()
    {
        var controller = new AnimatorController("oven");
        controller.AddTrigger("Done");
        controller.AddState("Idle", Rise("idle", 1f, loop: true));
        controller.AddState("Pop", Rise("pop", 0.5f));
        controller.AddState("Bake", Rise("bake", 1f, loop: true));
        controller.AddTransition("Pop", "Idle").AfterExitTime();
        controller.AddTransition("Bake", "Pop").WhenTrigger("Done").AfterExitTime();
        using var host = Boot(controller, out var animator, out _);
        host.Step();

        animator.Play("Pop");
        // Pop lasts 0.5 s, which is 30 steps of time. After 29 of them it is not over, and the
        // next frame completes it and leaves.
        host.Step(30); // the entry frame and 29 steps of time
        Assert.Equal("Pop", animator.CurrentStateName);
        host.Step();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.Play("Bake");
        // The entry frame and 20 steps put Bake a third of the way through its pass when the
        // trigger is set. The trigger then waits: 39 more frames reach 59/60 of the pass, and one
        // more ends it and lets the transition go.
        host.Step(21);
        animator.SetTrigger("Done");
        host.Step(39);
        Assert.Equal("Bake", animator.CurrentStateName);
        host.Step();
        Assert.Equal("Pop", animator.CurrentStateName);
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_but_restarts_its_own_only_when_allowed()
    {
        var controller = new AnimatorController("bowl");
        controller.AddTrigger("Shake").AddTrigger("Pop");
        controller.AddState("Idle", Rise("idle", 1f, loop: true));
        controller.AddState("Shake", Rise("shake", 1f));
        controller.AddState("Pop", Rise("pop", 1f));
        controller.AddAnyStateTransition("Shake").WhenTrigger("Shake");
        controller.AddAnyStateTransition("Pop").WhenTrigger("Pop").AllowTransitionToSelf();
        using var host = Boot(controller, out var animator, out _);
        host.Step();

        animator.SetTrigger("Shake");
        // The entry frame and 10 steps, so the time is above zero and a restart would show.
        host.Step(11);
        Assert.Equal("Shake", animator.CurrentStateName);
        var shakeTime = animator.NormalizedTime;
        animator.SetTrigger("Shake");
        host.Step();
        Assert.True(animator.NormalizedTime > shakeTime); // not restarted
        // The transition was refused, so its trigger was not used up either.
        Assert.True(animator.IsTriggerSet("Shake"));
        // If left set, the trigger would pull the animator back to Shake as soon as it was in Pop,
        // because the any-state transition applies there too.
        animator.ResetTrigger("Shake");

        animator.SetTrigger("Pop");
        host.Step(11);
        animator.SetTrigger("Pop");
        host.Step();
        Assert.Equal("Pop", animator.CurrentStateName);
        // Exactly zero means that Pop was entered anew in this frame; without the restart it would
        // stand at 11/60.
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Fact]
    public void Events_fire_once_per_pass_at_their_frame_with_their_argument()
    {
        // Quarter is added last but lies second in time, so the clip has to fire by time and not
        // by the order of adding.
        var clip = new AnimationClip("stir", 1f, loop: true)
            .AddEvent(0f, "Begin")
            .AddEvent(0.5f, "Middle", "half")
            .AddEvent(1f, "End", 7)
            .AddEvent(0.25f, "Quarter", 0.25f);
        var controller = new AnimatorController("spoon");
        controller.AddState("Stir", clip);
        using var host = Boot(controller, out var animator, out _);
        // Ear sits on the same object as the animator, and that is where the events arrive.
        var ear = animator.GameObject.GetComponent<Ear>()!;

        host.Step(); // frame 1: enters
        Assert.Equal(["Begin@1"], ear.Heard);
        host.Step(60);
        // An event at t seconds falls on frame 1 + 60t: 0.25 gives 16 and 0.5 gives 31. Frame 61
        // is both the end of one pass and the start of the next, and End must come before Begin.
        Assert.Equal(["Begin@1", "Quarter(0.25)@16", "Middle(half)@31", "End(7)@61", "Begin@61"], ear.Heard);
        host.Step(60);
        // The second pass adds four events to the five so far; its own Begin was already heard on
        // frame 61.
        Assert.Equal(9, ear.Heard.Count);
        Assert.Equal(["End(7)@121", "Begin@121"], ear.Heard[^2..]);
    }

    [Fact]
    public void A_clip_that_does_not_loop_fires_its_end_event_once_and_holds_its_last_pose()
    {
        var clip = Rise("once", 0.5f, to: 2f).AddEvent(0.5f, "End", 1);
        var controller = new AnimatorController("sign");
        controller.AddState("Once", clip);
        using var host = Boot(controller, out var animator, out var body);
        var ear = animator.GameObject.GetComponent<Ear>()!;
        host.Step(31);
        Assert.Equal(["End(1)@31"], ear.Heard);
        host.Step(60);
        Assert.Single(ear.Heard);
        Assert.Equal(2f, body.Transform.LocalPosition.Y);
        // Time runs on after the clip is over: 90 steps are 1.5 s, three lengths of a 0.5 s clip,
        // while the pose stays at the last key.
        Assert.True(animator.NormalizedTime > 2f);
    }

    [Fact]
    public void Sprite_and_active_tracks_step_at_their_keys_on_renderers_images_and_objects()
    {
        var a = Picture("a");
        var b = Picture("b");
        var clip = new AnimationClip("blink", 1f)
            .SetSprites("Body", new SpriteKey(0f, a), new SpriteKey(0.5f, b))
            .SetSprites("Badge", new SpriteKey(0f, b), new SpriteKey(0.25f, a))
            .SetActiveKeys("Body/Sparkle", (0f, false), (0.25f, true), (0.75f, false));
        var controller = new AnimatorController("face");
        controller.AddState("Blink", clip);
        // Boot makes no Badge, so the callback adds one under the chef. An Image there shows that
        // sprite tracks work on it as they do on the body's SpriteRenderer.
        using var host = Boot(controller, out var animator, out var body, root =>
        {
            new GameObject("Badge", root.Transform).AddComponent<Image>();
        });
        var sparkle = body.Transform.Find("Sparkle")!.GameObject;
        var badge = animator.Transform.Find("Badge")!.GameObject.GetComponent<Image>()!;
        var sprite = body.GetComponent<SpriteRenderer>()!;

        host.Step();
        Assert.Same(a, sprite.Sprite);
        Assert.Same(b, badge.Sprite);
        Assert.False(sparkle.ActiveSelf);
        // Time 0.25, exactly on the key: a step track must change on the frame that reaches the
        // key, not on the one after.
        host.Step(15);
        Assert.True(sparkle.ActiveSelf);
        Assert.Same(a, badge.Sprite);
        // 29/60 is just short of the key at 0.5, so the old sprite still shows; the next frame
        // brings the new one.
        host.Step(14);
        Assert.Same(a, sprite.Sprite);
        host.Step();
        Assert.Same(b, sprite.Sprite);
        host.Step(15);
        Assert.False(sparkle.ActiveSelf);
    }

    [Fact]
    public void Rebind_puts_everything_back_in_the_default_pose_and_restarts_the_default_state()
    {
        var picture = Picture("p");
        // The clip touches a position, a rotation, a scale, a colour, a sprite and an active flag,
        // so that Rebind has each kind of value to put back.
        var wave = new AnimationClip("wave", 1f)
            .SetCurve("Body", AnimatedProperty.LocalPositionX, AnimationCurve.Linear((0f, 3f), (1f, 5f)))
            .SetCurve("Body", AnimatedProperty.RotationZ, AnimationCurve.Linear((0f, 0f), (1f, 90f)))
            .SetCurve("Body", AnimatedProperty.ScaleY, AnimationCurve.Linear((0f, 2f), (1f, 2f)))
            .SetCurve("Body", AnimatedProperty.ColorA, AnimationCurve.Linear((0f, 0f), (1f, 1f)))
            .SetSprites("Body", new SpriteKey(0f, picture))
            .SetActiveKeys("Body/Sparkle", (0f, true));
        var controller = new AnimatorController("chef");
        controller.AddBool("Waving", defaultValue: false);
        controller.AddState("Idle", Rise("idle", 1f, loop: true));
        controller.AddState("Wave", wave);
        controller.AddTransition("Idle", "Wave").WhenBool("Waving", true);
        using var host = Boot(controller, out var animator, out var body);
        var sprite = body.GetComponent<SpriteRenderer>()!;
        var sparkle = body.Transform.Find("Sparkle")!.GameObject;
        // Taken before any step, while the animator has not yet written a pose.
        var original = (body.Transform.LocalPosition, body.Transform.LocalEulerAngles, body.Transform.LocalScale, sprite.Color, sprite.Sprite);

        animator.SetBool("Waving", true);
        host.Step(30);
        Assert.Equal("Wave", animator.CurrentStateName);
        Assert.NotEqual(original, (body.Transform.LocalPosition, body.Transform.LocalEulerAngles, body.Transform.LocalScale, sprite.Color, sprite.Sprite));
        Assert.True(sparkle.ActiveSelf);

        animator.Rebind();
        // Checked without a step in between: Rebind restores the pose at once, not on the next
        // frame.
        Assert.Equal(original, (body.Transform.LocalPosition, body.Transform.LocalEulerAngles, body.Transform.LocalScale, sprite.Color, sprite.Sprite));
        Assert.False(sparkle.ActiveSelf);
        Assert.False(animator.GetBool("Waving"));
        Assert.Equal("Idle", animator.CurrentStateName);
        // Had Waving kept its value, these frames would lead back to Wave.
        host.Step(5);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Entering_a_state_puts_back_what_the_previous_one_moved_and_this_one_leaves_alone()
    {
        var tilt = new AnimationClip("tilt", 1f).SetCurve("Body", AnimatedProperty.RotationZ, AnimationCurve.Linear((0f, 0f), (1f, 40f)));
        var controller = new AnimatorController("chef");
        controller.AddState("Idle", Rise("idle", 1f, loop: true));
        controller.AddState("Tilt", tilt);
        var keep = controller.AddState("Keep", new AnimationClip("empty", 1f));
        // With WriteDefaults off, entering this state leaves earlier changes standing instead of
        // putting them back.
        keep.WriteDefaults = false;
        using var host = Boot(controller, out var animator, out var body);
        host.Step(30);
        animator.Play("Tilt");
        host.Step(31);
        Assert.Equal(20f, body.Transform.LocalEulerAngles.Z, Tolerance);
        // Idle had raised the body and Tilt has no track for y, so entering Tilt must have reset
        // it.
        Assert.Equal(0f, body.Transform.LocalPosition.Y);

        animator.Play("Keep");
        host.Step();
        // 20 is half of 40 degrees, left by Tilt. Keep has no tracks and does not restore, so the
        // tilt stays.
        Assert.Equal(20f, body.Transform.LocalEulerAngles.Z, Tolerance);
        animator.Play("Idle");
        host.Step();
        // The tilt comes from two states back and Idle has no track for it, yet entering Idle
        // still clears it.
        Assert.Equal(0f, body.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void A_disabled_animator_holds_still_and_continues_where_it_was_when_enabled()
    {
        var controller = new AnimatorController("chef");
        controller.AddState("Rise", Rise("rise", 2f, to: 2f).AddEvent(1.5f, "End", 0));
        using var host = Boot(controller, out var animator, out var body);
        var ear = animator.GameObject.GetComponent<Ear>()!;
        host.Step(31);
        // 30 steps are 0.5 s, and the clip rises 2 in 2 s.
        Assert.Equal(0.5f, body.Transform.LocalPosition.Y, Tolerance);

        animator.Enabled = false;
        host.Step(120);
        Assert.Equal(0.5f, body.Transform.LocalPosition.Y, Tolerance);
        Assert.Empty(ear.Heard);
        // A disabled animator leaves the runtime's animation list altogether.
        Assert.Equal(0, host.Runtime.Animation.Count);

        animator.Enabled = true;
        // All 30 frames count, because enabling resumes the state and does not enter it again: 0.5
        // + 0.5 = 1.
        host.Step(30);
        Assert.Equal(1f, body.Transform.LocalPosition.Y, Tolerance);
        // Switching off the whole object must pause it in the same way as disabling the component.
        animator.GameObject.SetActive(false);
        host.Step(60);
        animator.GameObject.SetActive(true);
        host.Step(30);
        Assert.Equal(1.5f, body.Transform.LocalPosition.Y, Tolerance);
        // The event at 1.5 s fires once, when clip time gets there, not during the pauses.
        Assert.Single(ear.Heard);
    }

    [Fact]
    public void Colour_tracks_drive_the_sprite_renderer_and_other_channels_stay()
    {
        var clip = new AnimationClip("flash", 1f)
            .SetCurve("Body", AnimatedProperty.ColorG, AnimationCurve.Linear((0f, 1f), (1f, 0f)))
            .SetCurve("Body", AnimatedProperty.ColorA, AnimationCurve.Linear((0f, 1f), (1f, 0.5f)));
        var controller = new AnimatorController("chef");
        controller.AddState("Flash", clip);
        using var host = Boot(controller, out _, out var body);
        var sprite = body.GetComponent<SpriteRenderer>()!;
        // Set before the first frame, so the animator has to keep red and blue from this colour
        // and write just green and alpha.
        sprite.Color = new Color(0.2f, 1f, 0.4f, 1f);
        host.Step(31);
        Assert.Equal(0.2f, sprite.Color.R);
        Assert.Equal(0.5f, sprite.Color.G, Tolerance);
        Assert.Equal(0.4f, sprite.Color.B);
        Assert.Equal(0.75f, sprite.Color.A, Tolerance);
    }

    [Fact]
    public void Missing_objects_states_parameters_and_receivers_are_logged_once_and_skipped()
    {
        var clip = new AnimationClip("broken", 1f, loop: true)
            .SetCurve("Nowhere", AnimatedProperty.ScaleX, AnimationCurve.Constant(2f))
            .SetCurve("Body", AnimatedProperty.LocalPositionY, AnimationCurve.Linear((0f, 0f), (1f, 1f)))
            .AddEvent(0.5f, "NobodyListens");
        var controller = new AnimatorController("chef");
        controller.AddState("Broken", clip);
        // Neither the state Ghost nor the trigger Go exists in the controller.
        controller.AddTransition("Broken", "Ghost").WhenTrigger("Go");
        using var host = Boot(controller, out var animator, out var body);
        // Set twice to show that the same mistake is logged a single time.
        animator.SetTrigger("Missing");
        animator.SetTrigger("Missing");
        animator.Play("Ghost");
        // 150 steps are two and a half passes, so the event without a listener comes up three
        // times and may still be logged just once. The body ends half way up its third pass.
        host.Step(151);
        Assert.Equal(0, host.Runtime.ErrorCount);
        Assert.Equal(0.5f, body.Transform.LocalPosition.Y, Tolerance); // the rest of the clip still plays
        var lines = host.Log.Lines.Select(l => l.Message).ToList();
        Assert.Single(lines, l => l.Contains("'Nowhere'", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("parameter 'Missing' does not exist", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("no state 'Ghost'", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("Broken -> Ghost", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("'NobodyListens'", StringComparison.Ordinal));
    }

    [Fact]
    public void The_default_pose_is_the_one_the_scene_has_built_when_the_animator_wakes()
    {
        var controller = new AnimatorController("chef");
        controller.AddBool("Ready");
        controller.AddState("Idle", Rise("idle", 1f));
        // The callback runs after the controller is assigned but before the animator wakes. A pose
        // captured at the assignment would hold y 0 instead of 4.
        using var host = Boot(controller, out var animator, out var body, chef =>
        {
            chef.GetComponent<Animator>()!.SetBool("Ready", true);
            chef.Transform.Find("Body")!.LocalPosition = new Vector3(0, 4, 0);
        });
        Assert.True(animator.GetBool("Ready"));
        host.Step(10);
        Assert.NotEqual(4f, body.Transform.LocalPosition.Y);
        animator.Rebind();
        Assert.Equal(4f, body.Transform.LocalPosition.Y);
        // Setting a parameter before the animator is awake must work without a warning.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Play_can_start_part_way_and_a_real_time_animator_keeps_going_while_the_game_is_paused()
    {
        var controller = new AnimatorController("chef");
        controller.AddState("Idle", Rise("idle", 1f));
        controller.AddState("Rise", Rise("rise", 2f, to: 4f).AddEvent(0f, "Begin"));
        using var host = Boot(controller, out var animator, out var body);
        var ear = animator.GameObject.GetComponent<Ear>()!;
        host.Step();
        // The start is a fraction of the clip: 0.5 of 2 s is 1 s, where a rise to 4 stands at 2.
        animator.Play("Rise", 0.5f);
        host.Step();
        Assert.Equal(2f, body.Transform.LocalPosition.Y, Tolerance);
        Assert.Empty(ear.Heard); // its start was skipped

        Time.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(2f, body.Transform.LocalPosition.Y, Tolerance);
        animator.UseUnscaledTime = true;
        // Real time adds 0.5 s, a quarter of the clip, so y goes from 2 to 3. The 30 paused frames
        // are not made up for.
        host.Step(30);
        Assert.Equal(3f, body.Transform.LocalPosition.Y, Tolerance);
    }

    [Fact]
    public void An_animator_added_while_running_takes_its_default_pose_when_given_its_controller()
    {
        // An empty scene: the chef is built after the boot, in a game that already runs, so no
        // scene build comes before the animator's waking.
        using var host = FixtureGame.Boot(("A", _ => { }));
        var chef = new GameObject("Chef");
        var body = new GameObject("Body", chef.Transform);
        body.Transform.LocalPosition = new Vector3(0, 7, 0);
        chef.AddComponent<Ear>();
        var animator = chef.AddComponent<Animator>();
        var controller = new AnimatorController("late");
        controller.AddState("Idle", Rise("idle", 1f));
        animator.Controller = controller;
        host.Step(31);
        Assert.Equal(0.5f, body.Transform.LocalPosition.Y, Tolerance);
        animator.Rebind();
        Assert.Equal(7f, body.Transform.LocalPosition.Y);
    }

    /// <summary>The body's local y from 0 to <paramref name="to"/> in a straight line over the clip.</summary>
    private static AnimationClip Rise(string name, float length, bool loop = false, float to = 1f) =>
        new AnimationClip(name, length, loop).SetCurve("Body", AnimatedProperty.LocalPositionY, AnimationCurve.Linear((0f, 0f), (length, to)));

    /// <summary>
    /// Each call makes a separate sprite, which lets tests tell them apart by reference with
    /// Assert.Same.
    /// </summary>
    private static Sprite Picture(string name) => Sprite.Create(name, new RgbaImage(2, 2));

    /// <summary>A chef with an animator and an event listener, a body with a sprite under it, a sparkle under that.</summary>
    private static EngineHost Boot(AnimatorController controller, out Animator animator, out GameObject body, Action<GameObject>? more = null)
    {
        // A lambda cannot assign out parameters, so the scene builder fills these locals. They are
        // copied out after the boot, which has run the builder by then.
        Animator? made = null;
        GameObject? madeBody = null;
        var host = FixtureGame.Boot(("A", _ =>
        {
            var chef = new GameObject("Chef");
            madeBody = new GameObject("Body", chef.Transform);
            madeBody.AddComponent<SpriteRenderer>();
            // Inactive from the start, so that false is its default and a track that shows it
            // makes a visible change.
            new GameObject("Sparkle", madeBody.Transform).SetActive(false);
            chef.AddComponent<Ear>();
            made = chef.AddComponent<Animator>();
            made.Controller = controller;
            // Runs last, when the hierarchy and the controller are in place, so a test can still
            // change the starting pose.
            more?.Invoke(chef);
        }));
        animator = made!;
        body = madeBody!;
        return host;
    }

    /// <summary>
    /// Receives animation events by method name: each method is named after an event, and its
    /// parameter has the type of that event's argument. Nothing calls these methods directly, so
    /// renaming one without its AddEvent would silence it.
    /// </summary>
    private sealed class Ear : Component
    {
        /// <summary>
        /// Entries are in the order of firing and carry the frame count, which is 1 during the
        /// first step.
        /// </summary>
        public List<string> Heard { get; } = [];

        private void Begin() => Heard.Add($"Begin@{Time.FrameCount}");

        private void Middle(string what) => Heard.Add($"Middle({what})@{Time.FrameCount}");

        private void End(int n) => Heard.Add($"End({n})@{Time.FrameCount}");

        private void Quarter(float f) => Heard.Add($"Quarter({f})@{Time.FrameCount}");
    }
}
