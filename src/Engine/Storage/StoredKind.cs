namespace SprinkleStreet.Engine;

/// <summary>The type a stored value was written as; kept next to the value so reads can check it.</summary>
internal enum StoredKind
{
    Int = 1,
    Float = 2,
    String = 3,
}
