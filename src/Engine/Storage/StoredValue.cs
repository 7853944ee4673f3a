/*
 * Holds one value in the field its kind selects, the others zero or null. The As methods return
 * the caller's default when the kind differs, so reads don't convert between types.
 */
namespace SprinkleStreet.Engine;

/// <summary>One typed value of a key-value store.</summary>
internal readonly record struct StoredValue(StoredKind Kind, long Integer, double Real, string? Text)
{
    public static StoredValue FromInt(int value) => new(StoredKind.Int, value, 0, null);

    public static StoredValue FromIntRaw(long value) => new(StoredKind.Int, value, 0, null);

    public static StoredValue FromFloat(float value) => new(StoredKind.Float, 0, value, null);

    public static StoredValue FromString(string value) => new(StoredKind.String, 0, 0, value);

    /// <summary>
    /// The range test keeps the cast from wrapping: 2147483648 stored through FromIntRaw reads back
    /// as defaultValue.
    /// </summary>
    public int AsInt(int defaultValue) =>
        Kind == StoredKind.Int && Integer is >= int.MinValue and <= int.MaxValue ? (int)Integer : defaultValue;

    public float AsFloat(float defaultValue) => Kind == StoredKind.Float ? (float)Real : defaultValue;

    public string AsString(string defaultValue) => Kind == StoredKind.String && Text is not null ? Text : defaultValue;
}
