namespace SprinkleStreet.Engine;

/// <summary>Raised while opening a store file that SQLite can read but that fails our checks.</summary>
internal sealed class StoreDamagedException(string message) : Exception(message);
