namespace SprinkleStreet.Game.Art;

/// <summary>Which points a path with overlapping contours covers.</summary>
public enum FillRule
{
    /// <summary>Covered where the winding count is not zero: contours of the same direction add up (a union).</summary>
    NonZero,

    /// <summary>Covered where an odd number of contours surround the point.</summary>
    EvenOdd,
}
