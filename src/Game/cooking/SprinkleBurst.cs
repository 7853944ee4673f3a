using System.Numerics;
using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>One burst of sprinkles on a food: the pieces drop a little onto it and stay there.</summary>
public static class SprinkleBurst
{
    public const int Pieces = 22;

    /// <summary>Sets up <paramref name="ps"/> as a burst of <paramref name="piece"/> pictures in <paramref name="colors"/>.</summary>
    public static void Configure(ParticleSystem ps, string piece, Color[] colors, int order, Vector2 spread)
    {
        ArgumentNullException.ThrowIfNull(ps);
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 0.4f;
        ps.EmissionRate = 0f;
        ps.Bursts = [new ParticleBurst(0f, Pieces)];
        ps.MaxParticles = Pieces;
        ps.EmitBox = spread;
        ps.Direction = -Vector2.UnitY;
        ps.SpreadAngle = 60f;
        ps.StartSpeed = new ParticleRange(0.8f, 1.6f);
        ps.Drag = 7f;
        ps.Gravity = 0f;
        ps.StartLifetime = 1e9f;
        ps.FadeOut = false;
        ps.SizeOverLifetime = ParticleSizeCurve.Constant;
        ps.StartSize = new ParticleRange(0.16f, 0.22f);
        ps.StartRotation = new ParticleRange(0f, 360f);
        ps.AngularVelocity = 0f;
        ps.Shape = ParticleShape.Sprite;
        ps.Sprite = Art.GameSprites.Get(piece);
        ps.Colors = [.. colors];
        ps.SortingOrder = order;
        ps.SimulationSpace = ParticleSimulationSpace.World;
    }
}
