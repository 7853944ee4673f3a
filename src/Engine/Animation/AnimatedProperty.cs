namespace SprinkleStreet.Engine;

/// <summary>What a clip track drives on its object.</summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,

    /// <summary>Local Euler z, in degrees.</summary>
    RotationZ,
    ScaleX,
    ScaleY,

    /// <summary>A colour channel of the object's sprite renderer or, without one, its interface graphic.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>The picture of the object's sprite renderer or image (stepped keys).</summary>
    Sprite,

    /// <summary>Whether the object is active (stepped: values of 0.5 and above switch it on).</summary>
    Active,
}
