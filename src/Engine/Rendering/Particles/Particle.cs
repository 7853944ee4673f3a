using System.Numerics;

namespace SprinkleStreet.Engine;

/// <summary>One live particle as it is to be drawn this frame.</summary>
public struct Particle
{
    /// <summary>Centre in world space (also for a system simulated in its object's space).</summary>
    public Vector3 Position { get; set; }

    /// <summary>World units per second, in world space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Drawn width in world units, with the size curve applied.</summary>
    public float Size { get; set; }

    /// <summary>Turn about z in degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Current colour, with the fade applied to its alpha.</summary>
    public Color Color { get; set; }

    /// <summary>Seconds since it was emitted.</summary>
    public float Age { get; set; }

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime { get; set; }

    public ParticleShape Shape { get; set; }
}
