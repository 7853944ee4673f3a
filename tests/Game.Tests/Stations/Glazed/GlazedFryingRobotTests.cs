/*
 * Runs the robot's frying plan by hand, without the engine's own coroutines, until it ends, fails
 * or reaches the frame limit. The robot acts through `RobotSteps`, and the test steps the host
 * whenever the plan waits for a frame. Afterwards the order's checks, the log and the active scene
 * show how the run went.
 */
using System.Collections;

namespace SprinkleStreet.Game.Tests.Stations.Glazed;

/// <summary>The robot from the frying pan to the hand-over: one burn on its first order, then the order's choices.</summary>
public sealed class GlazedFryingRobotTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-glazed-robot-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The first value names the part the robot should get wrong: `deco` spoils only the decoration
    /// check, `main` only the main one, and null neither.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData("deco", true, false)]
    [InlineData("main", false, true)]
    public void The_robot_lets_one_ring_burn_then_plays_on_to_the_finish_choosing_by_the_order(string? wrong, bool mainRight, bool decoRight)
    {
        using var host = GameHost.CreateHeadless(_dir, seed: 1);
        var order = GameManager.Instance;
        (order.MainItemCount, order.DecoItemCount, order.MainItemName) = (2, 1, GlazedDecorationScene.Candies[2]);
        (order.IsMainItemCheck, order.IsDecoItemCheck) = (false, false);
        host.LoadScene(GlazedFryingScene.Name);
        var steps = new RobotSteps(host.Runtime);
        // The stack holds nested routines with the innermost on top. Starting or finishing one
        // uses no frame; another yielded value costs one step.
        var plan = new Stack<IEnumerator>([GlazedDonutRobot.Frying(steps, new AutoplayOptions("glazed-donut", 1, wrong))]);
        // The limit is 18000 frames, five minutes at 60 a second, so a stuck plan ends and fails
        // the scene check below.
        while (plan.Count > 0 && !steps.Failed && host.Frame < 60 * 60 * 5)
        {
            var top = plan.Peek();
            if (!top.MoveNext())
            {
                plan.Pop();
                continue;
            }

            if (top.Current is IEnumerator inner)
            {
                plan.Push(inner);
                continue;
            }

            host.Step();
        }

        Assert.Null(steps.Failure);
        Assert.Equal(0, host.Runtime.ErrorCount);
        Assert.Equal(OrderFinishScene.Name, host.ActiveScene);
        Assert.Single(host.Log.Lines, l => l.Message == "autoplay: let a glazed ring burn once");
        Assert.Equal((mainRight, decoRight), (order.IsMainItemCheck, order.IsDecoItemCheck));
        string[] chain = [GlazedDecorationScene.Name, GlazedTableScene.Name, GlazedJudgeScene.Name, OrderFinishScene.Name];
        // Drops the seven characters of `scene: ` to leave the bare name. What follows the frying
        // scene must match the chain exactly, in order and without extras.
        var scenes = host.Log.Lines.Select(l => l.Message).Where(m => m.StartsWith("scene: ", StringComparison.Ordinal)).Select(m => m[7..]).ToList();
        Assert.Equal(chain, scenes.Skip(scenes.IndexOf(GlazedFryingScene.Name) + 1));
    }
}
