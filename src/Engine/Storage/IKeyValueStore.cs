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

    /// <summary>Every key that holds a value now.</summary>
    IReadOnlyList<string> Keys();

    /// <summary>
    /// Applies every change of <paramref name="batch"/> in one transaction when its conditions hold; false (and
    /// nothing changed) when they do not. Reads see the changes at once.
    /// </summary>
    bool Apply(StoreBatch batch);

    /// <summary>Asks for the writes so far to be made durable; never waits for the disk.</summary>
    void Save();

    /// <summary>Waits until every write so far is durable; false if that took longer than <paramref name="timeout"/>.</summary>
    bool WaitForWrites(TimeSpan timeout);
}
