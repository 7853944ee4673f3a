/*
 * Walks the packing table as a fixed chain in which most taps repeat until the next control is on
 * screen.
 */
using System.Collections;
using System.Numerics;

namespace SprinkleStreet.Game;

/// <summary>The robot at the packing table every station ends with: a box, both doors folded, a ribbon flower, done.</summary>
public static class PackingRobot
{
    public static IEnumerator Pack(RobotSteps s, int box = 1, int flower = 1)
    {
        yield return s.TapUntil($"Box_Grid_{box}", () => s.Shown("Next_Box"));
        yield return s.TapUntil("Next_Box", () => s.Shown("Left"));
        yield return s.Wait(1.2f);
        // The two doors are swiped towards each other, the left one to the right.
        yield return s.Swipe("Left", new Vector3(0.3f, 0, 0));
        yield return s.Wait(0.3f);
        yield return s.Swipe("Right", new Vector3(-0.3f, 0, 0));
        yield return s.WaitShown("Next_Fold");
        yield return s.TapUntil("Next_Fold", () => s.Shown($"Flower_Grid_{flower}"));
        yield return s.TapUntil($"Flower_Grid_{flower}", () => s.Shown("Flower"));
        yield return s.Wait(0.3f);
        yield return s.Swipe("Flower", new Vector3(0, -0.3f, 0));
        yield return s.WaitShown("Next_Finish");
        // A load under way also ends the tapping, so callers such as MilkshakeRobot.Play wait for
        // the finish scene themselves.
        yield return s.TapUntil("Next_Finish", () => s.Scene == RobotTargets.Finish || s.Runtime.Scenes.IsLoading);
    }
}
