namespace SprinkleStreet.Engine;

/// <summary>The picture shown from <paramref name="Time"/> until the next key (null shows none).</summary>
public readonly record struct SpriteKey(float Time, Sprite? Sprite);
