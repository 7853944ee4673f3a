/*
 * Draws one motionless particle in each shape and reads three pixels: its centre, a point beyond
 * it and the mirrored point across the screen. The sprite is white, so the pink looked for has to
 * come from the effect's Colors.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using static SprinkleStreet.Desktop.Tests.Pictures;

namespace SprinkleStreet.Desktop.Tests;

/// <summary>Particle effects are drawn where their particles are, in their colours, as their shapes.</summary>
[Collection("window")]
public sealed class ParticleRenderingTests(WindowFixture window)
{
    [DisplayTheory]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Star)]
    [InlineData(ParticleShape.Square)]
    [InlineData(ParticleShape.Confetti)]
    [InlineData(ParticleShape.Sparkle)]
    [InlineData(ParticleShape.Heart)]
    [InlineData(ParticleShape.Sprite)]
    public void Each_shape_is_drawn_at_its_particles_in_their_colour(ParticleShape shape)
    {
        var pink = new Engine.Color(0.95f, 0.3f, 0.6f);
        var shot = window.Shoot(
            _ =>
            {
                var go = new GameObject("fx");
                go.Transform.Position = new Vector3(-3, 0, 0);
                var ps = go.AddComponent<ParticleSystem>();
                ps.Sprite = Solid("white", 16, 16, Engine.Color.White);
                ps.Shape = shape;
                ps.StartSize = 1f;
                // No speed, a lifetime far longer than three frames and no fading keep the
                // particle in place and in full colour until the shot.
                ps.StartSpeed = 0f;
                ps.StartLifetime = 100f;
                ps.Duration = 100f;
                ps.FadeOut = false;
                ps.Colors = [pink];
                ps.Bursts = [new ParticleBurst(0f, 1)];
            },
            frames: 3);

        // One particle one unit wide at (-3, 0): screen (340, 360), 100 pixels across.
        Assert.True(IsNear(At(shot, 340, 360), pink), $"particle centre: {At(shot, 340, 360)}");
        // The particle reaches 50 pixels from its centre, and even a turned square's corner only
        // 71, so 100 pixels up is clear of it.
        Assert.True(IsNear(At(shot, 340, 460), Engine.Color.White), "above the particle");
        Assert.True(IsNear(At(shot, 940, 360), Engine.Color.White), "away from the effect");
    }
}
