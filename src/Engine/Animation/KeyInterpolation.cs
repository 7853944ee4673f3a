namespace SprinkleStreet.Engine;

/// <summary>How a curve runs from a key to the next one.</summary>
public enum KeyInterpolation
{
    /// <summary>A cubic through the keys with automatic tangents: flat at the ends and at turning points, so it never overshoots a key.</summary>
    Smooth,

    /// <summary>A straight line to the next key.</summary>
    Linear,

    /// <summary>Holds the value until the next key.</summary>
    Step,
}
