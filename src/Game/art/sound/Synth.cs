namespace SprinkleStreet.Game.Art;

/// <summary>Small building blocks for making sounds from nothing: tones with partials, noise, filters, fades.</summary>
internal static class Synth
{
    public const int Rate = 44100;

    public static float[] Seconds(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>One struck note: partials (frequency ratio, level, how much faster it dies) under an exponential decay.</summary>
    public static void Strike(float[] buffer, float start, float freq, float amp, float decay, (float Ratio, float Level, float DecayScale)[] partials, float attack = 0.003f, bool wrap = false, int channels = 1, float pan = 0)
    {
        var frames = buffer.Length / channels;
        var first = (int)(start * Rate);
        // A note lasts until it has faded to about -55 dB, far below anything else playing.
        var length = (int)((attack + (decay * 6.5f)) * Rate);
        var left = channels == 2 ? MathF.Sqrt(0.5f * (1 - pan)) : 1;
        var right = channels == 2 ? MathF.Sqrt(0.5f * (1 + pan)) : 1;
        var voice = new float[length];
        foreach (var (ratio, level, decayScale) in partials)
        {
            var f = freq * ratio;
            if (f >= Rate / 2f)
            {
                continue;
            }

            // A decaying sine by rotation: one complex multiply per sample instead of a sine and an exponential.
            var step = Math.Tau * f / Rate;
            var shrink = Math.Exp(-decayScale / (decay * Rate));
            var rc = Math.Cos(step) * shrink;
            var rs = Math.Sin(step) * shrink;
            double re = level, im = 0;
            // Upper partials die sooner: stop each one when it has faded as far as the whole note will.
            var own = Math.Min(length, (int)((attack + (decay / decayScale * 6.5f)) * Rate));
            for (var i = 0; i < own; i++)
            {
                voice[i] += (float)im;
                var nre = (re * rc) - (im * rs);
                im = (re * rs) + (im * rc);
                re = nre;
            }
        }

        var rise = Math.Max(1, (int)(attack * Rate));
        for (var i = 0; i < length; i++)
        {
            var frame = first + i;
            if (frame >= frames)
            {
                if (!wrap)
                {
                    break;
                }

                frame %= frames;
            }

            var v = voice[i] * amp * (i < rise ? i / (float)rise : 1);
            if (channels == 1)
            {
                buffer[frame] += v;
            }
            else
            {
                buffer[frame * 2] += v * left;
                buffer[(frame * 2) + 1] += v * right;
            }
        }
    }

    public static float Note(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>White noise from a fixed seed, so every run sounds the same.</summary>
    public static float[] Noise(int count, int seed)
    {
        var random = new Random(seed);
        var n = new float[count];
        for (var i = 0; i < n.Length; i++)
        {
            n[i] = (float)((random.NextDouble() * 2) - 1);
        }

        return n;
    }

    /// <summary>State-variable band-pass whose centre may move: <paramref name="centre"/>(t in 0..1) in Hz.</summary>
    public static float[] BandPass(float[] input, Func<float, float> centre, float q)
    {
        var output = new float[input.Length];
        float low = 0, band = 0;
        var damp = 1 / q;
        for (var i = 0; i < input.Length; i++)
        {
            var f = 2 * MathF.Sin(MathF.PI * Math.Min(centre(i / (float)input.Length), Rate / 6f) / Rate);
            var high = input[i] - low - (damp * band);
            band += f * high;
            low += f * band;
            output[i] = band;
        }

        return output;
    }

    public static float[] LowPass(float[] input, float cutoff)
    {
        var output = new float[input.Length];
        var a = 1 - MathF.Exp(-MathF.Tau * cutoff / Rate);
        var y = 0f;
        for (var i = 0; i < input.Length; i++)
        {
            y += a * (input[i] - y);
            output[i] = y;
        }

        return output;
    }

    /// <summary>Short fades at both ends so a one-shot never starts or stops with a click.</summary>
    public static void FadeEdges(float[] buffer, float fadeIn = 0.002f, float fadeOut = 0.015f, int channels = 1)
    {
        var frames = buffer.Length / channels;
        var fi = Math.Max(1, (int)(fadeIn * Rate));
        var fo = Math.Max(1, (int)(fadeOut * Rate));
        for (var i = 0; i < frames; i++)
        {
            var g = 1f;
            if (i < fi)
            {
                g = i / (float)fi;
            }

            if (i >= frames - fo)
            {
                g = Math.Min(g, (frames - 1 - i) / (float)fo);
            }

            for (var c = 0; c < channels; c++)
            {
                buffer[(i * channels) + c] *= g;
            }
        }
    }

    /// <summary>
    /// Makes a loop of <paramref name="frames"/> frames from a longer take: the extra tail is faded into the start,
    /// so the end runs on into the beginning without a seam.
    /// </summary>
    public static float[] Loop(float[] take, int frames)
    {
        var tail = take.Length - frames;
        var loop = take[..frames];
        for (var i = 0; i < tail; i++)
        {
            var t = i / (float)tail;
            // Equal-power crossfade: the noise-like material keeps its loudness through the join.
            loop[i] = (take[i] * MathF.Sin(t * MathF.PI / 2)) + (take[frames + i] * MathF.Cos(t * MathF.PI / 2));
        }

        return loop;
    }

    /// <summary>Scales to the given peak (never above it).</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var v in buffer)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }

        if (max > 0)
        {
            var g = peak / max;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= g;
            }
        }

        return buffer;
    }
}
