/*
 * Checks the way from launch to the hub, with a robot that has no orders to play. Play boots a
 * host and lets the robot act before each frame until it finishes or the frame cap is reached. The
 * tests then read the exit code, the log and the saved values.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game;

namespace SprinkleStreet.Game.Tests.Autoplay;

public sealed class WayInRobotTests
{
    private static AutoplayRobot Play(GameHost host, int maxFrames = 60 * 60)
    {
        // With an order count of 0 the robot finishes once it is at the hub, so no station is
        // played.
        var robot = new AutoplayRobot(new AutoplayOptions("cake", 0, null));
        host.Boot();
        while (!robot.Finished && host.Frame < maxFrames)
        {
            robot.BeforeFrame(host.Runtime);
            host.Step();
        }

        return robot;
    }

    [Fact]
    public void From_a_fresh_install_the_robot_accepts_the_gate_waits_through_logo_and_loading_and_presses_play()
    {
        using var host = GameHost.CreateTemporary();
        var robot = Play(host);
        Assert.True(robot.Finished);
        Assert.Equal(0, robot.ExitCode);
        Assert.Equal(1, host.Store.GetInt("PrivacyPolicy", 0));
        var scenes = host.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("scene: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["scene: Logo", "scene: Loading", "scene: Main_Page", "scene: Promo_Loading", "scene: Selection"], scenes);
        Assert.True(host.Log.Contains("autoplay: pressed play"));
        Assert.True(host.Log.Contains("autoplay: at the hub"));
        Assert.Equal(0, host.Runtime.ErrorCount);
    }

    [Fact]
    public void On_a_second_launch_the_gate_is_gone_and_the_robot_goes_straight_through()
    {
        using var first = GameHost.CreateTemporary();
        // This run has to get past the gate first, because the second launch relies on the
        // acceptance it stored.
        Play(first);

        using var second = first.Restart();
        var robot = Play(second);
        Assert.Equal(0, robot.ExitCode);
        Assert.True(second.Log.Contains("autoplay: at the hub"));
        Assert.Equal(SelectionScene.Name, second.ActiveScene);
    }
}
