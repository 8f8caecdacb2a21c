namespace DouDiZhu.Engine.Storage;

/// <summary>
/// A typed key-value store of player preferences and progress. Held in memory; the host flushes it to disk
/// on pause, on quit and shortly after changes. Absent ints read 0 (or the given default), absent texts "".
/// </summary>
public interface IPreferenceStore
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

    /// <summary>Writes the store to its file now (atomically); a store without a file does nothing.</summary>
    void Save();
}
