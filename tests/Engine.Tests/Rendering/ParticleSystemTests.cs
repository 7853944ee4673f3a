/*
 * Pins down how a ParticleSystem emits, ages, moves and colours its particles, and when it counts
 * as playing or alive. A test boots a host with an empty scene, adds a system to it (from Plain,
 * or from a preset) and changes the settings under test. It then moves time on with host.Step or
 * host.Advance and reads ParticleCount or Particles. Plain strips out motion and chance offsets,
 * so a test turns on just what it measures and can expect exact numbers.
 */
using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private static EngineHost EmptyScene() => FixtureGame.Boot(("Empty", _ => { }));

    /// <summary>A plain system: one burst of <paramref name="burst"/> at the start of a one-second cycle, lifetime one second.</summary>
    private static ParticleSystem Plain(int burst = 0, float rate = 0f, float lifetime = 1f)
    {
        // Settings made after AddComponent still count, because a system that plays on awake
        // begins in the first frame stepped, not when it is added.
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        // A burst of 0 leaves the list empty, so tests of the rate see streamed particles alone.
        ps.Bursts = burst > 0 ? [new ParticleBurst(0f, burst)] : [];
        ps.EmissionRate = rate;
        ps.StartLifetime = lifetime;
        // With no speed, gravity, drag, radius or box, particles stay exactly at the object's
        // position.
        ps.StartSpeed = 0f;
        ps.Gravity = 0f;
        ps.Drag = 0f;
        ps.Duration = 1f;
        // Well above what the rate tests emit (at most 120/s for 2 s = 240), so the cap cannot
        // distort their counts.
        ps.MaxParticles = 1000;
        ps.ShapeRadius = 0f;
        ps.EmitBox = Vector2.Zero;
        return ps;
    }

    [Fact]
    public void A_burst_emits_its_count_which_die_after_their_lifetime_and_then_the_system_is_spent()
    {
        using var host = EmptyScene();
        var ps = Plain(burst: 12, lifetime: 0.5f);
        host.Step();
        Assert.True(ps.IsPlaying);
        Assert.Equal(12, ps.ParticleCount);

        // 0.4 s is inside the 0.5 s lifetime; the next 0.2 s carries the particles past it.
        host.Advance(0.4f);
        Assert.Equal(12, ps.ParticleCount);
        host.Advance(0.2f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsAlive); // the one-second cycle is still running

        // Brings the total to about 1.1 s, just past the one-second cycle, where a looping system
        // would have burst again.
        host.Advance(0.5f);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive);
        Assert.Equal(0, ps.ParticleCount); // no second burst without looping
    }

    [Fact]
    public void A_looping_system_bursts_every_cycle_and_stays_alive()
    {
        using var host = EmptyScene();
        var ps = Plain(burst: 5, lifetime: 0.2f);
        ps.Looping = true;
        var bursts = 0;
        var previous = 0;
        // 210 frames at 60 Hz are 3.5 s, which ends half a cycle after the burst at 3 s. A burst
        // shows as a rise in the count, which works because the 0.2 s lifetime empties the system
        // long before the next one.
        for (var frame = 0; frame < 60 * 3 + 30; frame++)
        {
            host.Step();
            if (ps.ParticleCount > previous)
            {
                bursts++;
            }

            previous = ps.ParticleCount;
        }

        Assert.Equal(4, bursts); // at 0, 1, 2 and 3 seconds
        Assert.True(ps.IsPlaying);
        Assert.True(ps.IsAlive);
    }

    [Fact]
    public void Stop_lets_particles_live_out_stop_with_clear_removes_them()
    {
        using var host = EmptyScene();
        // 60/s for 0.5 s gives about 30 particles. The two-second lifetime outlasts the one second
        // up to the second count, so an unchanged count there means emission stopped, not that
        // births and deaths balanced.
        var ps = Plain(rate: 60f, lifetime: 2f);
        ps.Looping = true;
        host.Advance(0.5f);
        var alive = ps.ParticleCount;
        Assert.InRange(alive, 25, 35);

        ps.Stop();
        host.Advance(0.5f);
        Assert.False(ps.IsPlaying);
        Assert.Equal(alive, ps.ParticleCount); // no more emitted, none dead yet
        Assert.True(ps.IsAlive);

        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);

        // Play starts a stopped and emptied system again, and the count builds up from zero as it
        // did the first time.
        ps.Play();
        host.Advance(0.5f);
        Assert.InRange(ps.ParticleCount, 25, 35);
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        Assert.True(ps.IsPlaying); // clearing does not stop emission
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(7f)]
    [InlineData(120f)]
    public void A_stream_emits_at_its_rate(float rate)
    {
        using var host = EmptyScene();
        // The five-second lifetime outlasts the test, so the count equals the total emitted. A
        // rate of 7 is about 0.12 particles a frame, so the fraction has to carry over between
        // frames to reach 6 to 8 after one second and 13 to 15 after two.
        var ps = Plain(rate: rate, lifetime: 5f);
        ps.Looping = true;
        host.Advance(1f);
        Assert.InRange(ps.ParticleCount, (int)rate - 1, (int)rate + 1);
        host.Advance(1f);
        Assert.InRange(ps.ParticleCount, (int)(2 * rate) - 1, (int)(2 * rate) + 1);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    [InlineData(ParticleSimulationSpace.Local, 3f)]
    public void World_particles_stay_where_emitted_and_local_ones_follow_the_object(ParticleSimulationSpace space, float expectedX)
    {
        using var host = EmptyScene();
        var ps = Plain(burst: 4, lifetime: 5f);
        ps.SimulationSpace = space;
        host.Step();
        Assert.All(ps.Particles.ToArray(), p => Assert.Equal(0f, p.Position.X, 3));

        // The object moves after the burst. Local particles then read 3, so Particles gives
        // positions in the world for both spaces, not offsets from the object.
        ps.Transform.Position = new Vector3(3f, 0, 0);
        host.Step();
        Assert.All(ps.Particles.ToArray(), p => Assert.Equal(expectedX, p.Position.X, 3));
    }

    [Fact]
    public void Particles_fly_along_the_turned_direction_and_fall_with_gravity()
    {
        using var host = EmptyScene();
        var ps = Plain(burst: 3, lifetime: 5f);
        ps.StartSpeed = 2f;
        ps.SpreadAngle = 0f;
        ps.Direction = Vector2.UnitX;
        ps.Transform.LocalEulerAngles = new Vector3(0, 0, 90f); // now pointing up
        host.Step();
        // 2 units/s for 0.5 s is 1 unit, along Y because the 90° turn takes the X direction to Y.
        host.Advance(0.5f);
        var p = ps.Particles[0];
        Assert.Equal(0f, p.Position.X, 2);
        Assert.Equal(1f, p.Position.Y, 1);

        ps.Gravity = 10f;
        // Clearing first makes Particles[0] the particle from Emit, which works on a stopped
        // system and adds it at once, before any step.
        ps.Stop(clear: true);
        ps.Emit(1);
        var start = ps.Particles[0].Position.Y;
        // Height changes by 2 × 0.5 − ½ × 10 × 0.5² = −0.25, and the velocity ends near 2 − 5 =
        // −3.
        host.Advance(0.5f);
        var fallen = ps.Particles[0];
        Assert.InRange(fallen.Position.Y - start, -0.4f, -0.1f); // up at 2/s while pulled down at 10/s²
        Assert.True(fallen.Velocity.Y < -2f);
    }

    [Fact]
    public void The_cap_holds_for_bursts_rate_and_emit()
    {
        using var host = EmptyScene();
        var ps = Plain(burst: 500, rate: 100f, lifetime: 5f);
        ps.MaxParticles = 50;
        host.Step();
        Assert.Equal(50, ps.ParticleCount);
        // Ten from Emit and about fifty from the rate would come on top, and with a five-second
        // lifetime none of the first 50 has died to make room.
        ps.Emit(10);
        host.Advance(0.5f);
        Assert.Equal(50, ps.ParticleCount);
    }

    [Fact]
    public void Colour_fades_out_and_size_follows_its_curve_over_the_life()
    {
        using var host = EmptyScene();
        var ps = Plain(burst: 1, lifetime: 1f);
        ps.Colors = [Color.Red];
        ps.StartSize = 0.4f;
        ps.FadeOut = true;
        ps.FadeOutStart = 0.5f;
        ps.SizeOverLifetime = ParticleSizeCurve.GrowThenShrink;
        host.Step();
        // Size 0 after the first step means the particle is still at the very start of its curve
        // in the frame that emits it.
        Assert.Equal(0f, ps.Particles[0].Size, 3);

        host.Advance(0.25f);
        Assert.Equal(1f, ps.Particles[0].Color.A, 3);
        // A straight rise to 0.4 at mid-life would give 0.2 here, so the range asks for a rounded
        // curve; 0.4 × sin 45° is about 0.28.
        Assert.InRange(ps.Particles[0].Size, 0.25f, 0.3f);
        host.Advance(0.25f);
        Assert.Equal(0.4f, ps.Particles[0].Size, 2);
        // At 0.75 of its life the particle is halfway through a fade that starts at 0.5, so alpha
        // is near 0.5. Red stays at 1: the fade changes alpha alone.
        host.Advance(0.25f);
        var late = ps.Particles[0];
        Assert.InRange(late.Color.A, 0.3f, 0.7f);
        Assert.Equal(1f, late.Color.R);
    }

    [Fact]
    public void Play_on_awake_waits_for_set_up_and_can_be_turned_off()
    {
        using var host = EmptyScene();
        var auto = Plain(burst: 3);
        auto.Bursts = [new ParticleBurst(0f, 6)]; // changed after adding, before the first frame
        var manual = Plain(burst: 3);
        manual.PlayOnAwake = false;
        host.Step(2);
        Assert.Equal(6, auto.ParticleCount);
        Assert.False(manual.IsAlive);

        manual.Play();
        host.Step();
        Assert.Equal(3, manual.ParticleCount);

        // Switching the object off removes its particles at once, without a step.
        manual.GameObject.SetActive(false);
        Assert.Equal(0, manual.ParticleCount);
    }

    [Fact]
    public void Unscaled_time_keeps_an_effect_going_while_the_game_is_paused()
    {
        using var host = EmptyScene();
        var scaled = Plain(rate: 60f, lifetime: 5f);
        var unscaled = Plain(rate: 60f, lifetime: 5f);
        unscaled.UseUnscaledTime = true;
        Time.TimeScale = 0f;
        // Advance still runs its frames at time scale 0, so the unscaled system emits 60 × 0.5 =
        // 30 while the scaled one sees no time pass.
        host.Advance(0.5f);
        Assert.Equal(0, scaled.ParticleCount);
        Assert.InRange(unscaled.ParticleCount, 29, 31);
    }

    [Theory]
    [InlineData(ParticlePreset.Burst, ParticleShape.Circle, false)]
    [InlineData(ParticlePreset.Stream, ParticleShape.Circle, true)]
    [InlineData(ParticlePreset.Confetti, ParticleShape.Confetti, false)]
    [InlineData(ParticlePreset.Sparkles, ParticleShape.Sparkle, false)]
    [InlineData(ParticlePreset.Stars, ParticleShape.Star, false)]
    public void Presets_play_their_look_repeatably_and_end_unless_they_loop(ParticlePreset preset, ParticleShape shape, bool loops)
    {
        // Runs the preset in a host of its own and returns the particles at 0.3 s, so two calls
        // can be compared value by value.
        Particle[] Run()
        {
            using var host = EmptyScene();
            var ps = new GameObject("fx").AddComponent(ParticleSystem.FromPreset(preset));
            host.Advance(0.3f);
            Assert.True(ps.ParticleCount > 0);
            Assert.All(ps.Particles.ToArray(), p =>
            {
                Assert.Equal(shape, p.Shape);
                Assert.True(float.IsFinite(p.Position.X) && float.IsFinite(p.Position.Y));
                Assert.InRange(p.Size, 0f, 1f);
                // Alpha is set to 1 on both sides because fading may have lowered it; what remains
                // must be one of the system's colours.
                Assert.Contains(p.Color.WithAlpha(1f), ps.Colors.Select(c => c.WithAlpha(1f)));
            });

            // Copied before the next five seconds, during which the system goes on changing its
            // particles.
            var snapshot = ps.Particles.ToArray();
            Assert.Contains(snapshot, p => p.Size > 0.05f);
            host.Advance(5f);
            Assert.Equal(loops, ps.IsAlive);
            return snapshot;
        }

        Assert.Equal(Run(), Run()); // the same seed gives the same particles
    }
}
