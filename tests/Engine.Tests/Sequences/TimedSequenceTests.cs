/*
 * Checks coroutines and delayed calls on a component: how long each kind of wait lasts, how
 * sequences nest and when they end. Run boots a one-object scene and hands a routine to Script,
 * whose Start begins it in the first frame stepped. The routines and Ping write to Script's
 * Journal, often with the frame number, and the tests compare that journal after moving time on.
 * Tests of delayed calls leave Routine unset and call Invoke from outside.
 */
using System.Collections;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests.Sequences;

public class TimedSequenceTests
{
    private sealed class Script : Component
    {
        public List<string> Journal { get; } = [];

        public Func<Script, IEnumerator>? Routine { get; set; }

        protected internal override void Start()
        {
            if (Routine is not null)
            {
                StartCoroutine(Routine(this));
            }
        }

        /// <summary>
        /// Called by its name as text; the tests use nameof so that renaming it keeps them in step.
        /// </summary>
        public void Ping() => Journal.Add($"ping@{Time.FrameCount}");
    }

    private static (EngineHost Host, Script Script) Run(Func<Script, IEnumerator> routine)
    {
        Script? script = null;
        var host = FixtureGame.Boot(("A", _ =>
        {
            script = new GameObject("s").AddComponent<Script>();
            // Set while the scene is being built, so it is in place before Start reads it.
            script.Routine = routine;
        }));
        // Not null here, because Boot has run the scene's builder by the time it returns.
        return (host, script!);
    }

    [Fact]
    public void Waits_in_game_seconds_follow_the_game_speed_and_real_seconds_do_not()
    {
        var (host, s) = Run(me => Both(me));
        using (host)
        {
            Time.TimeScale = 0.5f;
            // 1.05 real seconds at half speed are 0.525 game seconds, enough for the real wait but
            // not the game one. The next second brings game time to 1.025.
            host.Advance(1.05f);
            Assert.Equal(["real"], s.Journal);
            host.Advance(1.0f);
            Assert.Equal(["real", "game"], s.Journal);
        }

        static IEnumerator Both(Script me)
        {
            // Started without yielding on it, so both waits run side by side from the same frame.
            me.StartCoroutine(Real(me));
            yield return new WaitForSeconds(1f);
            me.Journal.Add("game");
        }

        static IEnumerator Real(Script me)
        {
            yield return new WaitForSecondsRealtime(1f);
            me.Journal.Add("real");
        }
    }

    [Fact]
    public void Frame_waits_and_a_wait_of_one_tenth_second_take_the_expected_frames()
    {
        var (host, s) = Run(Frames);
        using (host)
        {
            host.Step(20);
            // Started in the first frame's start phase: null → next frame; 3 frames; 0.1 s = 6 frames at 60 Hz.
            Assert.Equal(["start@1", "null@2", "frames@5", "tenth@11"], s.Journal);
        }

        static IEnumerator Frames(Script me)
        {
            me.Journal.Add($"start@{Time.FrameCount}");
            yield return null;
            me.Journal.Add($"null@{Time.FrameCount}");
            yield return new WaitForFrames(3);
            me.Journal.Add($"frames@{Time.FrameCount}");
            yield return new WaitForSeconds(0.1f);
            me.Journal.Add($"tenth@{Time.FrameCount}");
        }
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_late_update_in_the_same_frame()
    {
        var (host, s) = Run(Eof);
        using (host)
        {
            host.Step(2);
            // Both entries carry frame 1; a plain null wait would have given after@2.
            Assert.Equal(["before@1", "after@1"], s.Journal);
        }

        static IEnumerator Eof(Script me)
        {
            me.Journal.Add($"before@{Time.FrameCount}");
            yield return new WaitForEndOfFrame();
            me.Journal.Add($"after@{Time.FrameCount}");
        }
    }

    [Fact]
    public void Nested_sequences_run_inside_and_a_destroyed_owner_ends_its_sequences()
    {
        var (host, s) = Run(Outer);
        using (host)
        {
            host.Step(3);
            Assert.Equal(["inner", "outer"], s.Journal);
        }

        var (host2, s2) = Run(Forever);
        using (host2)
        {
            host2.Step(2);
            // Destroys the component alone, not its object. The steps that follow let the removal
            // take effect before the count is taken, and the journal stays readable afterwards
            // because the test still holds the reference.
            EngineObject.Destroy(s2);
            host2.Step(3);
            var count = s2.Journal.Count;
            host2.Step(3);
            Assert.Equal(count, s2.Journal.Count);
        }

        static IEnumerator Outer(Script me)
        {
            // Yielding an enumerator runs it to its end before going on, so "inner" comes first
            // even though Inner itself waits a frame.
            yield return Inner(me);
            me.Journal.Add("outer");
        }

        static IEnumerator Inner(Script me)
        {
            yield return null;
            me.Journal.Add("inner");
        }

        static IEnumerator Forever(Script me)
        {
            while (true)
            {
                me.Journal.Add("tick");
                yield return null;
            }
        }
    }

    [Fact]
    public void Delayed_calls_by_name_run_once_repeat_and_cancel()
    {
        Script? s = null;
        using var host = FixtureGame.Boot(("A", _ => s = new GameObject("s").AddComponent<Script>()));
        s!.Invoke(nameof(Script.Ping), 0.5f);
        Assert.True(s.IsInvoking(nameof(Script.Ping)));
        host.Advance(0.6f);
        Assert.Single(s.Journal);
        Assert.False(s.IsInvoking(nameof(Script.Ping)));

        s.Journal.Clear();
        s.InvokeRepeating(nameof(Script.Ping), 0f, 0.25f);
        host.Advance(1.0f);
        // Calls fall due at 0, 0.25, 0.5 and 0.75 s; the one at 1.0 s may land just inside or
        // outside the last frame.
        Assert.InRange(s.Journal.Count, 4, 5);
        s.CancelInvoke(nameof(Script.Ping));
        var n = s.Journal.Count;
        // Long enough for about four more calls if the repeat were still running.
        host.Advance(1f);
        Assert.Equal(n, s.Journal.Count);
    }

    [Fact]
    public void A_delayed_call_to_a_missing_operation_is_logged_once_and_nothing_breaks()
    {
        Script? s = null;
        using var host = FixtureGame.Boot(("A", _ => s = new GameObject("s").AddComponent<Script>()));
        // Asking for a name that does not exist must not throw. The one-second run goes well past
        // the 0.1 s delay, and one log line in all may mention the name.
        s!.Invoke("NoSuchOperation", 0.1f);
        host.Advance(1f);
        Assert.Single(host.Log.Lines, l => l.Message.Contains("NoSuchOperation", StringComparison.Ordinal));
    }
}
