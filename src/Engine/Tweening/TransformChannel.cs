namespace SprinkleStreet.Engine;

/// <summary>Which of a transform's values a tween drives.</summary>
internal enum TransformChannel
{
    Position,
    LocalPosition,
    Rotation,
    LocalRotation,
    Scale,
}
