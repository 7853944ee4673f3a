/*
 * Names the drawing modes an Image chooses from, Simple by default.
 */
namespace SprinkleStreet.Engine;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}
