namespace SprinkleStreet.Engine;

/// <summary>A value at a time (seconds into the clip); <paramref name="Interpolation"/> shapes the way to the next key.</summary>
public readonly record struct Keyframe(float Time, float Value, KeyInterpolation Interpolation = KeyInterpolation.Smooth);
