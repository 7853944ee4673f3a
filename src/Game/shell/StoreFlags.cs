using SprinkleStreet.Engine;

namespace SprinkleStreet.Game;

/// <summary>Booleans kept in the store as the integers 1 and 0.</summary>
public static class StoreFlags
{
    /// <summary>Stores 1 for true and 0 for false; false only when the write failed.</summary>
    public static bool SetBool(string key, bool value)
    {
        try
        {
            Prefs.SetInt(key, value ? 1 : 0);
            return true;
        }
        catch (InvalidOperationException ex)
        {
            Log.Error($"store: could not write {key}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Whether the stored integer equals 1 (absent reads false).</summary>
    public static bool GetBool(string key) => Prefs.GetInt(key, 0) == 1;

    /// <summary>Reads with the default given as true (1) or false (0), then compares with 1.</summary>
    public static bool GetBool(string key, bool defaultValue) => Prefs.GetInt(key, defaultValue ? 1 : 0) == 1;
}
