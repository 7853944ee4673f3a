/*
 * Builds mono effects as float arrays at Synth's rate, from struck notes, filtered noise and sine
 * sweeps mixed by addition. Levels inside a method only balance its layers, because the last step
 * rescales the whole buffer to a chosen peak. One-shots end in Finish, which also fades the edges.
 * Pour and Whir render a take longer than the loop and hand it to Loop, with no edge fades, since
 * those would dip at every repeat. Calls share only the read-only partial tables, and random seeds
 * are fixed, so a sound comes out the same each time.
 */
using static SprinkleStreet.Game.Art.Synth;

namespace SprinkleStreet.Game.Art;

/// <summary>The short sounds: soft, round and never harsh (little ears, small speakers).</summary>
internal static class Effects
{
    private static readonly (float, float, float)[] Pure = [(1, 1, 1)];
    /// <summary>
    /// The ratios 2.76 and 5.4 are not whole multiples, which gives a metallic ring; Chime keeps to
    /// whole ones. The third number divides the decay: at 0.35 s, the 2.76 partial dies with a time
    /// constant of 0.35 / 2.2, about 0.16 s.
    /// </summary>
    private static readonly (float, float, float)[] Bell = [(1, 1, 1), (2.76f, 0.35f, 2.2f), (5.4f, 0.12f, 4f), (2, 0.2f, 1.5f)];
    private static readonly (float, float, float)[] Chime = [(1, 1, 1), (2, 0.3f, 1.8f), (3, 0.12f, 3f)];

    public static float[] Click()
    {
        var b = Seconds(0.07f);
        Strike(b, 0, 1900, 0.7f, 0.008f, Pure, 0.0005f);
        Strike(b, 0, 950, 0.5f, 0.012f, Pure, 0.0005f);
        var tick = LowPass(Noise(b.Length, 11), 5000);
        for (var i = 0; i < b.Length; i++)
        {
            // i counts samples, so the time constant is scaled by Rate too: about 176 samples, or
            // 4 ms.
            b[i] += tick[i] * 0.8f * MathF.Exp(-i / (0.004f * Rate));
        }

        return Finish(b, 0.8f);
    }

    public static float[] Pop()
    {
        var b = Seconds(0.16f);
        var phase = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)Rate;
            // A quick upward slide, like a bubble popping open.
            var f = 320 + (900 * (1 - MathF.Exp(-t / 0.025f)));
            // Phase is summed step by step because f moves, from 320 Hz towards 1220 Hz (about 889
            // Hz after 25 ms); sin(Tau * f * t) would bend the pitch wrongly.
            phase += MathF.Tau * f / Rate;
            b[i] = MathF.Sin(phase) * MathF.Exp(-t / 0.035f);
        }

        return Finish(b, 0.8f, 0.001f, 0.02f);
    }

    public static float[] Ding()
    {
        var b = Seconds(1.3f);
        Strike(b, 0, Note(88), 0.7f, 0.35f, Bell);
        Strike(b, 0, Note(76), 0.35f, 0.4f, Chime);
        // The lower note would ring for 0.4 * 6.5 = 2.6 s, but Strike stops at the buffer's end,
        // so this longer fade hides the cut.
        return Finish(b, 0.75f, 0.002f, 0.1f);
    }

    public static float[] Coin()
    {
        var b = Seconds(0.45f);
        (float, float, float)[] bright = [(1, 1, 1), (3, 0.25f, 1.5f), (5, 0.08f, 2)];
        Strike(b, 0, Note(83), 0.6f, 0.05f, bright, 0.001f);
        Strike(b, 0.07f, Note(88), 0.7f, 0.12f, bright, 0.001f);
        return Finish(b, 0.75f, 0.001f, 0.05f);
    }

    public static float[] Sparkle()
    {
        var b = Seconds(1.0f);
        int[] notes = [84, 88, 91, 96, 100, 103];
        for (var i = 0; i < notes.Length; i++)
        {
            Strike(b, i * 0.055f, Note(notes[i]), 0.5f - (i * 0.04f), 0.16f, Chime, 0.001f);
        }

        // A faint shimmer of high noise under the notes.
        var air = BandPass(Noise(b.Length, 23), _ => 9000, 3);
        for (var i = 0; i < b.Length; i++)
        {
            var t = i / (float)b.Length;
            // The swell peaks at t = 0.31 and, through the Min, stays silent from t = 0.625 on,
            // leaving the last notes to ring alone.
            b[i] += air[i] * 0.25f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.6f));
        }

        return Finish(b, 0.6f, 0.002f, 0.15f);
    }

    public static float[] Fanfare()
    {
        var b = Seconds(2.0f);
        (float, float, float)[] horn = [(1, 1, 1), (2, 0.45f, 1.3f), (3, 0.22f, 1.6f), (4, 0.1f, 2f)];
        int[] run = [72, 76, 79];
        for (var i = 0; i < run.Length; i++)
        {
            Strike(b, i * 0.13f, Note(run[i]), 0.45f, 0.18f, horn, 0.012f);
        }

        // The held chord, with a little vibrato in the top voice.
        foreach (var (n, amp) in new[] { (84, 0.45f), (79, 0.3f), (76, 0.3f), (72, 0.3f), (60, 0.25f) })
        {
            // The voices start together, and their levels add up to 1.6; Finish brings the sum
            // back under 1.
            Strike(b, 0.42f, Note(n), amp, 0.45f, horn, 0.02f);
        }

        Strike(b, 0.42f, Note(96), 0.2f, 0.3f, Bell, 0.002f);
        return Finish(b, 0.8f, 0.002f, 0.25f);
    }

    public static float[] Swoosh()
    {
        var length = (int)(0.42f * Rate);
        // BandPass passes t as a fraction of the input, not seconds: the centre climbs from 500 Hz
        // through 1375 Hz halfway to nearly 4000 Hz.
        var air = BandPass(Noise(length, 5), t => 500 + (3500 * t * t), 1.6f);
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)length;
            air[i] *= MathF.Pow(MathF.Sin(MathF.PI * t), 2);
        }

        return Finish(air, 0.7f, 0.005f, 0.03f);
    }

    public static float[] Pour()
    {
        const float seconds = 2f;
        var frames = (int)(seconds * Rate);
        var extra = (int)(0.25f * Rate);
        var take = new float[frames + extra];

        // A soft liquid rush...
        var rush = LowPass(BandPass(Noise(take.Length, 7), t => 900 + (150 * MathF.Sin(t * 40)), 0.9f), 2500);
        for (var i = 0; i < take.Length; i++)
        {
            take[i] = rush[i] * 0.6f;
        }

        // ...with little bubbles gulping upwards.
        var random = new Random(3);
        for (var k = 0; k < 26; k++)
        {
            // Leaving 0.06 s free fits a whole 0.05 s bubble before the take ends. The draws share
            // one seeded sequence, so adding or reordering one changes the bubbles after it.
            var start = (float)random.NextDouble() * (take.Length / (float)Rate - 0.06f);
            var f0 = 350 + (float)(random.NextDouble() * 500);
            Bubble(take, start, f0, 0.25f + ((float)random.NextDouble() * 0.25f));
        }

        // Scaling comes last because the crossfade in Loop sums two stretches and can shift the
        // peak.
        return Normalize(Loop(take, frames), 0.6f);
    }

    public static float[] Whir()
    {
        // Every part repeats a whole number of times in two seconds, so the loop is seamless by construction.
        const float seconds = 2f;
        var frames = (int)(seconds * Rate);
        var extra = (int)(0.2f * Rate);
        var take = new float[frames + extra];
        // Over 2 s this makes 220 cycles and the wobble 12; keep both whole when changing them.
        // The noise does not repeat, so it relies on the crossfaded tail.
        const float motor = 110f;
        const float wobble = 6f;
        var grit = BandPass(Noise(take.Length, 17), _ => 1800, 2);
        for (var i = 0; i < take.Length; i++)
        {
            var t = i / (float)Rate;
            var swell = 1 + (0.15f * MathF.Sin(MathF.Tau * wobble * t));
            var hum = (MathF.Sin(MathF.Tau * motor * t) * 0.5f)
                + (MathF.Sin(MathF.Tau * motor * 2 * t) * 0.3f)
                + (MathF.Sin(MathF.Tau * motor * 3 * t) * 0.15f)
                + (MathF.Sin(MathF.Tau * motor * 5 * t) * 0.06f);
            take[i] = (hum * swell * 0.6f) + (grit[i] * 0.35f * swell);
        }

        return Normalize(Loop(take, frames), 0.55f);
    }

    private static void Bubble(float[] b, float start, float f0, float amp)
    {
        var first = (int)(start * Rate);
        var n = (int)(0.05f * Rate);
        var phase = 0f;
        for (var i = 0; i < n && first + i < b.Length; i++)
        {
            var t = i / (float)Rate;
            // Pitch rises to 1.6 times f0 over the 50 ms, for example from 350 to 560 Hz.
            phase += MathF.Tau * f0 * (1 + (t * 12)) / Rate;
            // The half-sine window is zero at both ends, so a bubble can start anywhere without a
            // click.
            b[first + i] += amp * MathF.Sin(phase) * MathF.Sin(MathF.PI * i / n) * MathF.Exp(-t / 0.02f);
        }
    }

    /// <summary>
    /// Works in place and returns the same array. Fading after scaling can only lower samples, so
    /// the peak is never exceeded.
    /// </summary>
    private static float[] Finish(float[] b, float peak, float fadeIn = 0.001f, float fadeOut = 0.01f)
    {
        Normalize(b, peak);
        FadeEdges(b, fadeIn, fadeOut);
        return b;
    }
}
