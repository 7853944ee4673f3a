/*
 * Builds one hand on the canvas and one in the world, samples their positions over time, then runs
 * a timed showing on the canvas hand.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game.Tests.Cooking;

public sealed class HintHandTests
{
    [Fact]
    public void A_hand_points_its_fingertip_at_its_spot_bobs_without_wandering_off_and_can_be_shown_for_a_while()
    {
        using var host = CookingBench.Open(() =>
        {
            var canvas = GameObject.Find("Canvas")!.Transform;
            HintHands.OnCanvas(canvas, "Bowl_Hand", new Vector2(200, -100), shown: false);
            HintHands.InWorld(null, "Milk_Hand", new Vector3(-2f, 1f, 0f));
            new GameObject("Owner").AddComponent<TestFinisher>();
        });
        var canvasHand = host.Get("Bowl_Hand");
        var worldHand = host.Get("Milk_Hand");
        Assert.False(HintHands.IsShown(canvasHand));
        Assert.True(HintHands.IsShown(worldHand));

        for (var i = 0; i < 8; i++)
        {
            host.Advance(0.17f);
            // The bob is measured in each hand's own units: up to 15 on the canvas, up to 0.15 in
            // the world.
            Assert.InRange(Vector2.Distance(new Vector2(200, -100), new Vector2(canvasHand.Transform.LocalPosition.X, canvasHand.Transform.LocalPosition.Y)), 0f, 15f);
            Assert.InRange(Vector3.Distance(new Vector3(-2f, 1f, 0f), worldHand.Transform.Position), 0f, 0.15f);
        }

        // The wait and the showing add up: still hidden at 0.9 seconds, shown at 1.1, and hidden
        // again at 3.1, just past 1 + 2.
        HintHands.ShowFor(host.Get("Owner").GetComponent<TestFinisher>()!, canvasHand, after: 1f, showFor: 2f);
        host.Advance(0.9f);
        Assert.False(HintHands.IsShown(canvasHand));
        host.Advance(0.2f);
        Assert.True(HintHands.IsShown(canvasHand));
        host.Advance(2f);
        Assert.False(HintHands.IsShown(canvasHand));
    }
}
