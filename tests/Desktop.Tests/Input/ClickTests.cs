/*
 * Sends real mouse and key events with the xdotool program to a running game window and checks
 * what a component in the scene receives. BeforeTick counts frames and fires the tool at set ones,
 * while PointerRecorder logs each event with the frame it arrived in. The asserts run after the
 * window's run ends, on the two lists filled during it.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>Clicks made by the X server's test extension (as quick as a touchpad tap) reach the game, each one.</summary>
[Collection("window")]
public sealed class ClickTests(WindowFixture window)
{
    [DisplayFact]
    public void A_click_within_one_frame_and_a_double_click_each_press_and_release_in_order_and_keys_arrive_as_game_keys()
    {
        var log = new List<(string What, int Frame)>();
        var tools = new List<string>();
        window.Invoke(w =>
        {
            using var host = FixtureGame.Host(w, _ =>
            {
                var canvas = Pictures.Canvas();
                // The pad covers the whole 1280 by 720 canvas, so a click at the window's centre
                // is sure to hit the recorder.
                var pad = Pictures.Child<Engine.Image>(canvas, "pad", Vector2.Zero, new Vector2(1280, 720));
                pad.Color = new Engine.Color(0.9f, 0.9f, 0.6f);
                pad.GameObject.AddComponent<PointerRecorder>().Log = log;
            });
            var frame = 0;
            return w.Run(host.Runtime, new RunOptions
            {
                FixedDeltaTime = 1f / 60f,
                MaxFrames = 40,
                BeforeTick = rt =>
                {
                    frame++;
                    // Set before the tick, so events handled in that tick are stamped with its
                    // number.
                    PointerRecorder.Frame = frame;
                    // The tool moves the pointer in screen coordinates, so the window's corner is
                    // added to its centre, (640, 360).
                    var pos = Raylib.GetWindowPosition();
                    switch (frame)
                    {
                        case 2:
                            tools.Add(Xdotool("mousemove", $"{(int)pos.X + 640}", $"{(int)pos.Y + 360}"));
                            break;
                        case 10:
                            tools.Add(Xdotool("click", "1"));
                            break;
                        case 20:
                            // Two clicks 1 ms apart fall well inside one 60th of a second; if the
                            // input kept just the latest button state, a press would be lost.
                            tools.Add(Xdotool("click", "--repeat", "2", "--delay", "1", "1"));
                            break;
                        case 30:
                            tools.Add(Xdotool("key", "Escape"));
                            break;
                        case 34:
                            tools.Add(Xdotool("key", "space"));
                            break;
                    }
                },
            });
        });

        // A failed tool call is reported first, with its command and error text, instead of
        // showing up as missing clicks.
        Assert.All(tools, t => Assert.Equal("", t));
        // One click and one double click make three down and up pairs; Escape then arrives as Back
        // and space as Confirm.
        Assert.Equal(["down", "up", "down", "up", "down", "up", "Back", "Confirm"], log.Select(e => e.What));

        // The single click's press and release were both handled in the same game update.
        Assert.Equal(log[0].Frame, log[1].Frame);
    }

    /// <summary>Runs xdotool and waits, so its events are queued before the window next looks; gives its error output.</summary>
    private static string Xdotool(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        using var p = Process.Start(psi)!;
        // Error output is read to its end before waiting, because a full pipe would leave both
        // processes waiting on each other.
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0 ? "" : $"xdotool {string.Join(' ', args)}: exit {p.ExitCode}: {err}";
    }

    private sealed class PointerRecorder : Component
    {
        /// <summary>
        /// Static so that the frame callback can set it without holding the component, which is
        /// created inside the scene builder.
        /// </summary>
        public static int Frame { get; set; }

        public List<(string, int)> Log { get; set; } = [];

        protected override void OnPointerDown(PointerEvent e) => Log.Add(("down", Frame));

        protected override void OnPointerUp(PointerEvent e) => Log.Add(("up", Frame));

        protected override void Update()
        {
            foreach (var key in new[] { GameKey.Back, GameKey.Confirm })
            {
                if (EngineRuntime.Current!.Input.GetKeyDown(key))
                {
                    Log.Add((key.ToString(), Frame));
                }
            }
        }
    }
}
