namespace SprinkleStreet.Engine;

/// <summary>The running game's persistent store, for game code. Reads see every write at once; writes reach the disk in order, off the game's frame.</summary>
public static class Prefs
{
    private static IKeyValueStore Store => EngineRuntime.Require().Store;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    public static void Save() => Store.Save();

    /// <summary>Applies the changes together or not at all; false when its conditions do not hold.</summary>
    public static bool Apply(StoreBatch batch) => Store.Apply(batch);
}
