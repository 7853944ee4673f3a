namespace SprinkleStreet.Engine;

public enum MaskInteraction
{
    /// <summary>Drawn everywhere, masks or not.</summary>
    None,

    /// <summary>Drawn only where a sprite mask covers it.</summary>
    VisibleInsideMask,

    /// <summary>Drawn only where no sprite mask covers it.</summary>
    VisibleOutsideMask,
}
