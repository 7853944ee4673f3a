/*
 * Evaluates AnimationCurve at chosen times and compares the values with ones worked out by hand.
 * One test covers the three key modes and times outside the keys; the other covers the slopes that
 * the Smooth factory picks at its middle key.
 */
using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests.Animation;

public class AnimationCurveTests
{
    /// <summary>
    /// Times before the first key or after the last take that key's value. Step holds a key until
    /// the next one is reached.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, -1f, 0f)]
    [InlineData(KeyInterpolation.Linear, 0.25f, 2.5f)]
    [InlineData(KeyInterpolation.Linear, 1.5f, 5f)]
    [InlineData(KeyInterpolation.Linear, 3f, 0f)]
    [InlineData(KeyInterpolation.Smooth, 0.25f, 1.5625f)] // flat ends: 10 * (3s² - 2s³)
    [InlineData(KeyInterpolation.Smooth, 0.5f, 5f)]
    [InlineData(KeyInterpolation.Smooth, 1f, 10f)]
    [InlineData(KeyInterpolation.Step, 0.99f, 0f)]
    [InlineData(KeyInterpolation.Step, 1f, 10f)]
    [InlineData(KeyInterpolation.Step, 1.9f, 10f)]
    public void Curves_go_through_their_keys_the_way_each_key_says(KeyInterpolation mode, float time, float expected)
    {
        // The keys are given out of order on purpose: the curve has to sort them by time.
        var curve = new AnimationCurve(new Keyframe(1f, 10f, mode), new Keyframe(0f, 0f, mode), new Keyframe(2f, 0f, mode));
        Assert.Equal(expected, curve.Evaluate(time), 1e-4);
    }

    [Fact]
    public void A_smooth_curve_never_swings_past_a_peak_and_passes_straight_through_a_slope()
    {
        var peak = AnimationCurve.Smooth((0f, 0f), (1f, 1f), (2f, 0f));
        for (var t = 0f; t <= 2f; t += 0.01f)
        {
            Assert.InRange(peak.Evaluate(t), -1e-5f, 1f + 1e-5f);
        }

        var slope = AnimationCurve.Smooth((0f, 0f), (1f, 1f), (2f, 2f));
        Assert.Equal(1f, slope.Evaluate(1f), 1e-5);
        Assert.True(slope.Evaluate(1.1f) > slope.Evaluate(0.9f));
        // The slope at the middle key should be 1, so 0.2 of time gives about 0.2 of value. A flat
        // key there would give only about 0.056.
        Assert.Equal(2f * 0.1f, slope.Evaluate(1.1f) - slope.Evaluate(0.9f), 0.02);
    }
}
