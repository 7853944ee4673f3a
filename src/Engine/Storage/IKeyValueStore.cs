namespace SprinkleStreet.Engine;

/// <summary>
/// The game's persistent preferences: integers, floats and strings under case-sensitive keys. A key holds one
/// type; reading it as another type gives the default, so a renamed or retyped value never throws.
/// </summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Flushes pending work. Every write is already durable when it returns, so this is always safe.</summary>
    void Save();
}
