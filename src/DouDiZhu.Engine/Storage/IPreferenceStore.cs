namespace DouDiZhu.Engine.Storage;

/// <summary>
/// A typed key-value store of player preferences and progress. Held in memory; the host flushes it to disk
/// on pause, on quit and shortly after changes. Absent ints read 0 (or the given default), absent texts ""; a value of the wrong kind reads as absent and is kept aside.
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

    /// <summary>True when something stored could not be read (at load or since); the readers used defaults.</summary>
    bool HadUnreadableData { get; }

    /// <summary>Raised with the key when a stored value is found unreadable after load.</summary>
    event Action<string>? UnreadableFound;

    /// <summary>Keeps the unreadable stored text of <paramref name="key"/> aside (once) and reports it.</summary>
    void KeepUnreadable(string key, string reason);

    /// <summary>Writes the store to its file now (atomically); a store without a file does nothing.</summary>
    void Save();

    /// <summary>Writes the store as it stands on a worker, one write at a time; <see cref="Save"/> waits for it.</summary>
    void SaveInBackground();
}
