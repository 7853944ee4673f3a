using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>
/// Per-frame fill steps. Adding 0.05 twenty times in floats lands a hair off 1; a value that close is taken as
/// the end, so a bar counted to fill in twenty frames is full on the twentieth.
/// </summary>
internal static class FillSteps
{
    private const float Snap = 1e-4f;

    public static float Up(float fill, float step)
    {
        var next = fill + step;
        return next >= 1f - Snap ? 1f : next;
    }

    public static float Down(float fill, float step)
    {
        var next = fill - step;
        return next <= Snap ? 0f : next;
    }
}
