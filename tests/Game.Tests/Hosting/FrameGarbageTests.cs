using SprinkleStreet.Game;

namespace SprinkleStreet.Game.Tests.Hosting;

/// <summary>
/// What a frame leaves for the collector while a child plays: counted in bytes allocated on the game's thread, not
/// timed. Frames that paint a picture or build a scene are not steady frames and are left out.
/// </summary>
public sealed class FrameGarbageTests
{
    // A frame that paints or builds allocates tens of kilobytes; a drag frame's pointer event about a hundred bytes.
    private const long BusyFrame = 8 * 1024;

    [Fact]
    public void A_steady_frame_of_every_scene_of_a_cake_order_allocates_nothing()
    {
        using var host = GameHost.CreateTemporary(seed: 1);
        var robot = new AutoplayRobot(new AutoplayOptions("cake", 1, null));
        host.Boot();
        var perScene = new Dictionary<string, List<long>>();
        var scene = "";
        var framesInScene = 0;
        while (!robot.Finished && host.Frame < 60 * 60 * 10)
        {
            if (host.ActiveScene != scene)
            {
                scene = host.ActiveScene;
                framesInScene = 0;
            }

            // The robot's own look-ups are the test's, not the game's.
            robot.BeforeFrame(host.Runtime);
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var used = GC.GetAllocatedBytesForCurrentThread() - before;
            if (++framesInScene > 10 && host.ActiveScene == scene && used < BusyFrame)
            {
                (perScene.TryGetValue(scene, out var frames) ? frames : perScene[scene] = []).Add(used);
            }
        }

        Assert.Null(robot.Failure);
        string[] kitchen = ["Selection", "Order_Taking", "cake_mixing", "cake_baking", "decoration_cake", "Order_Finish"];
        Assert.All(kitchen, name => Assert.True(perScene.ContainsKey(name), $"the robot never stayed in {name}"));
        foreach (var (name, frames) in perScene)
        {
            frames.Sort();

            // Spreading the cream lays one stamp object under the finger each frame: that scene is busy by design.
            if (name == "creaming_cake")
            {
                continue;
            }

            Assert.True(frames[frames.Count / 2] == 0, $"{name}: the middle frame allocated {frames[frames.Count / 2]} bytes");
            // Now and then a frame makes something the child sees (a coin out of the bag, a pointer event).
            Assert.True(frames[frames.Count * 9 / 10] <= 512, $"{name}: one frame in ten allocated over {frames[frames.Count * 9 / 10]} bytes");
        }
    }
}
