namespace SprinkleStreet.Engine;

/// <summary>How a 2D area's overlap is worked out.</summary>
internal enum AreaShape
{
    Circle,
    Convex,
    Concave,
}
