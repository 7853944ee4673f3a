/*
 * Checks that a clip builds its samples on demand and just once, and that the silent device times
 * playback by a clock the test supplies. The sample factories double as probes: one counts its
 * calls, another throws if it is run. Changing the captured variable now moves the device's time.
 */
namespace SprinkleStreet.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_made_on_first_use_makes_its_samples_once_from_any_number_of_threads()
    {
        var made = 0;
        var clip = new AudioClip("tone", () =>
        {
            Interlocked.Increment(ref made);
            return new float[441];
        });

        Assert.False(clip.IsReady);
        Assert.Equal(0, made);

        // Eight threads of their own, let go together, so they ask at the same moment.
        using var start = new Barrier(8);
        // Each thread writes its own element, so the results need no lock, and Join makes them
        // visible here.
        var lengths = new int[8];
        var threads = Enumerable.Range(0, 8).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            lengths[i] = clip.Samples.Length;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.All(lengths, length => Assert.Equal(441, length));
        Assert.True(clip.IsReady);
        Assert.Equal(1, made);
        // 441 samples at 44100 a second last 0.01 s.
        Assert.Equal(0.01f, clip.Length, 4);
    }

    [Fact]
    public void The_silent_device_plays_a_loop_without_waiting_for_its_samples_and_a_one_shot_for_its_length()
    {
        var now = 0.0;
        var device = new SilentAudioDevice(() => now);
        var music = new AudioClip("music", () => throw new InvalidOperationException("a loop's samples are not needed to play it silently"));
        // 22050 samples last 0.5 s, so the one-shot still plays at 0.4 and has ended at 0.6.
        var ding = new AudioClip("ding", () => new float[44100 / 2]);

        var loop = device.Play(music, 1f, 1f, loop: true);
        var once = device.Play(ding, 1f, 1f, loop: false);
        Assert.False(music.IsReady);
        Assert.True(ding.IsReady);

        now = 0.4;
        Assert.True(loop.IsPlaying);
        Assert.True(once.IsPlaying);
        now = 0.6;
        Assert.True(loop.IsPlaying);
        Assert.False(once.IsPlaying);
        Assert.Equal(["music", "ding"], device.Played);
    }
}
