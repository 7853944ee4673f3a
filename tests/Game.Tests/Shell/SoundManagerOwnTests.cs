/*
 * Checks the sound and effect manager `SoundManager_Own` against an audio device that records the
 * voices it is asked to play. `Host` builds an engine host around that device, and each test boots
 * it, creates the manager from its prefab and steps a frame before using it. The tests then call
 * the manager's methods and look at the recorded voices or at the particle systems in its public
 * fields.
 */
using SprinkleStreet.Engine;
using SprinkleStreet.Game;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game.Tests.Shell;

public sealed class SoundManagerOwnTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-own-").FullName;

    /// <summary>
    /// Runs after the test method, whose `using` has by then disposed the host that works in this
    /// directory.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // Remembers every voice, so a test can see which ones are still sounding.
    private sealed class ListeningDevice : IAudioDevice
    {
        public List<Voice> Voices { get; } = [];

        public bool IsAvailable => true;

        public float MasterVolume { get; set; } = 1f;

        public bool Paused { get; set; }

        /// <summary>
        /// Records the voice and ignores volume, pitch and loop, which these tests do not look at.
        /// </summary>
        public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            var v = new Voice(clip.Name);
            Voices.Add(v);
            return v;
        }

        public void Update()
        {
        }

        public sealed class Voice(string clip) : IAudioVoice
        {
            public string Clip { get; } = clip;

            /// <summary>
            /// Turns false only through `Stop`, as no voice runs out by itself here. A voice that
            /// is not playing was therefore cut by the code under test.
            /// </summary>
            public bool IsPlaying { get; private set; } = true;

            public void Stop() => IsPlaying = false;

            public void SetVolume(float volume)
            {
            }
        }
    }

    private EngineHost Host(ListeningDevice device)
    {
        var paths = new GamePaths(_dir);
        var log = new LogBook();
        var services = GameSetup.CreateServices(paths, log, 1, new RecordingUrlOpener(log), device);
        return new EngineHost(new SprinkleStreetGame(), services);
    }

    [Fact]
    public void A_new_celebration_cuts_the_one_before_while_shared_clicks_overlap()
    {
        var device = new ListeningDevice();
        using var host = Host(device);
        host.Boot();
        var own = SoundManagerOwnPrefab.Create();
        // With a single clip in the array both calls below play `fanfare`, so the voices can be
        // found by name, in the order they were played.
        own.celebrationSounds = [SoundLibrary.Get("fanfare")];
        host.Step();
        Assert.Same(own, SoundManager_Own.Instance);

        own.Celebration_s();
        own.Celebration_s();
        var celebrations = device.Voices.Where(v => v.Clip == "fanfare").ToList();
        Assert.Equal(2, celebrations.Count);
        Assert.False(celebrations[0].IsPlaying);
        Assert.True(celebrations[1].IsPlaying);

        var shared = Sound_Effect.Find()!;
        shared.Click_SoundPlay();
        shared.Click_SoundPlay();
        Assert.All(device.Voices.Where(v => v.Clip == "click"), v => Assert.True(v.IsPlaying));

        own.StopSound();
        Assert.False(celebrations[1].IsPlaying);
        // Stopping has to clear the controller's clip as well as silence the voice.
        Assert.Null(own.Controller!.Clip);
    }

    [Fact]
    public void Every_effect_field_has_a_waiting_effect_and_the_hit_boom_goes_where_the_finger_is()
    {
        using var host = Host(new ListeningDevice());
        host.Boot();
        var own = SoundManagerOwnPrefab.Create();
        host.Step();

        var fields = typeof(SoundManager_Own).GetFields().Where(f => f.FieldType == typeof(ParticleSystem)).ToList();
        // Reflection collects the public `ParticleSystem` fields, so adding or removing one means
        // changing this count.
        Assert.Equal(25, fields.Count);
        Assert.All(fields, f =>
        {
            var ps = (ParticleSystem?)f.GetValue(own);
            Assert.NotNull(ps);
            Assert.False(ps!.IsPlaying, f.Name);
        });

        own.New_P_star_Side();
        Assert.True(own.star_side_left_P!.IsPlaying);
        Assert.True(own.star_side_right_P!.IsPlaying);

        // The pointer is posted in screen coordinates and needs a frame to be taken in before
        // `P_Hit_Boom` asks where it is.
        host.Runtime.Input.PostPointer(PointerEventKind.Move, host.WorldToScreen(new System.Numerics.Vector3(2f, -1f, 0f)));
        host.Step();
        own.P_Hit_Boom();
        Assert.Equal(2f, own.pos.X, 2);
        Assert.Equal(-1f, own.pos.Y, 2);
        // The effect takes x and y from `pos` but sits at depth 0.
        Assert.Equal(new System.Numerics.Vector3(own.pos.X, own.pos.Y, 0f), own.hit_boom!.Transform.Position);
        Assert.True(own.hit_boom.IsPlaying);
    }
}
