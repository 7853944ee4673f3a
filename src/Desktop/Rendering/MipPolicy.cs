namespace SprinkleStreet.Desktop;

/// <summary>
/// Which pictures get mip levels. Levels are a third more bytes and only read where a picture is drawn smaller
/// than painted; up to <see cref="MostTexelsPerPixelWithoutLevels"/> texels to a pixel, bilinear filtering still
/// reads every texel, so a picture drawn that large or larger looks the same without them. A picture drawn
/// smaller for a moment (a pop or a scale-in) does without; one drawn smaller for
/// <see cref="LevelsAfterFrames"/> frames in a row gets its levels then.
/// </summary>
internal static class MipPolicy
{
    public const float MostTexelsPerPixelWithoutLevels = 1.5f;

    /// <summary>Half a second at 60 frames: longer than the game's pops and scale-ins.</summary>
    public const int LevelsAfterFrames = 30;
}
