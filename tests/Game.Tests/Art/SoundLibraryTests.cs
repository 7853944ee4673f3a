/*
 * Checks the samples of the sound library's clips: length, loudness, peaks and clean ends, then
 * which sounds loop, that clips are shared, and what an unknown name gives. Sounds that loop are
 * judged by how smoothly the end meets the start, the others by starting and ending near silence.
 */
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game.Tests.Art;

public class SoundLibraryTests
{
    public static TheoryData<string, float, float> Sounds => new()
    {
        { "click", 0.03f, 0.15f },
        { "pop", 0.08f, 0.3f },
        { "pour", 1f, 4f },
        { "whir", 1f, 4f },
        { "ding", 0.5f, 2f },
        { "fanfare", 1f, 3f },
        { "sparkle", 0.4f, 1.5f },
        { "coin", 0.2f, 0.6f },
        { "swoosh", 0.2f, 0.8f },
        { "music_calm", 16f, 24f },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Every_sound_is_audible_never_clips_and_has_no_clicks(string name, float minSeconds, float maxSeconds)
    {
        var clip = SoundLibrary.Get(name);
        var s = clip.Samples;

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.True(s.Max(MathF.Abs) <= 0.98f, $"{name} peaks at {s.Max(MathF.Abs)}");
        // Root mean square measures loudness over the whole clip, so a single loud peak cannot
        // hide a nearly silent sound.
        var rms = MathF.Sqrt(s.Average(v => v * v));
        Assert.True(rms > 0.02f, $"{name} is too quiet (rms {rms})");

        var channels = clip.Channels;
        for (var c = 0; c < channels; c++)
        {
            var first = s[c];
            // Samples of the channels alternate, so the last frame starts at Length - channels. In
            // stereo, channel 1 ends at Length - 1.
            var last = s[s.Length - channels + c];
            if (SoundLibrary.IsLoop(name))
            {
                // Seamless: the jump from the last sample back to the first is no bigger than the sound's usual steps.
                var steps = 0d;
                for (var i = c + channels; i < s.Length; i += channels)
                {
                    steps += Math.Abs(s[i] - s[i - channels]);
                }

                // A clip of n frames has n - 1 steps between neighbours. The small constant added
                // below keeps the limit above zero for very quiet sounds.
                var usual = steps / (clip.FrameCount - 1);
                Assert.True(Math.Abs(first - last) <= (usual * 4) + 1e-3, $"{name}: loop jumps {Math.Abs(first - last)}, usual step {usual}");
            }
            else
            {
                Assert.True(MathF.Abs(first) < 0.01f && MathF.Abs(last) < 0.01f, $"{name} starts at {first} and ends at {last}");
            }
        }
    }

    [Fact]
    public void The_loops_are_pouring_mixing_and_music()
    {
        // The comparison includes order, so Names must give these three in this sequence.
        Assert.Equal(["music_calm", "pour", "whir"], SoundLibrary.Names.Where(SoundLibrary.IsLoop));
        Assert.Equal(2, SoundLibrary.Get("music_calm").Channels);
    }

    [Fact]
    public void Clips_are_made_once_and_shared()
    {
        Assert.Same(SoundLibrary.Get("ding"), SoundLibrary.Get("ding"));
    }

    [Fact]
    public void Unknown_sound_is_a_short_silence_not_an_error()
    {
        // An unknown name still gives a playable clip, so callers need no null check; Has is the
        // way to tell the two apart.
        var clip = SoundLibrary.Get("no_such_noise");

        Assert.False(SoundLibrary.Has("no_such_noise"));
        Assert.InRange(clip.Length, 0.01f, 0.2f);
        Assert.All(clip.Samples, v => Assert.Equal(0f, v));
    }
}
