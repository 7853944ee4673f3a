/*
 * Configures a caller's particle system for one burst that falls, slows to a halt and stays
 * visible; playback is left to the caller.
 */
using System.Numerics;
using SprinkleStreet.Engine;
using SprinkleStreet.Game.Art;

namespace SprinkleStreet.Game;

/// <summary>One burst of sprinkles: the pieces drop a little onto the food and stay there.</summary>
public static class SprinkleBurst
{
    public static void Setup(ParticleSystem ps, string piece, Color[] colors, int sortingOrder)
    {
        ArgumentNullException.ThrowIfNull(ps);
        const int pieces = 22;
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.4f;
        ps.EmissionRate = 0f;
        // With the steady rate at zero, this burst at time 0 is the only source; the cap below
        // equals its size, so all 22 pieces fit.
        ps.Bursts = [new ParticleBurst(0f, pieces)];
        ps.MaxParticles = pieces;
        ps.EmitBox = new Vector2(0.95f, 0.45f);
        ps.Direction = -Vector2.UnitY;
        ps.SpreadAngle = 60f;
        ps.StartSpeed = new ParticleRange(0.8f, 1.6f);
        // Gravity is off, so drag alone brings the falling pieces to rest.
        ps.Drag = 7f;
        ps.Gravity = 0f;
        // About 31 years in seconds, so settled pieces do not expire during play.
        ps.StartLifetime = 1e9f;
        ps.FadeOut = false;
        ps.SizeOverLifetime = ParticleSizeCurve.Constant;
        ps.StartSize = piece == "cake_sprinkle_rod" ? new ParticleRange(0.2f, 0.26f) : new ParticleRange(0.16f, 0.22f);
        ps.StartRotation = new ParticleRange(0f, 360f);
        ps.AngularVelocity = 0f;
        ps.Shape = ParticleShape.Sprite;
        ps.Sprite = GameSprites.Get(piece);
        ps.Colors = [.. colors];
        ps.SortingOrder = sortingOrder;
        // World space leaves settled pieces where they are if the emitter moves.
        ps.SimulationSpace = ParticleSimulationSpace.World;
    }
}
