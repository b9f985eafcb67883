namespace Makeover.Engine.Storage;

/// <summary>
/// The player's saved settings: typed values under text keys, kept in memory and written to disk
/// atomically (temp file, then rename) by <see cref="Flush"/>. A key holds one type at a time.
/// </summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes pending changes to disk; a no-op when nothing changed. Never throws: failures are logged.</summary>
    void Flush();
}
