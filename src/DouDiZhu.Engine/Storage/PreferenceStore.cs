using System.Globalization;
using System.Text;
using System.Text.Json;
using DouDiZhu.Engine.Diagnostics;

namespace DouDiZhu.Engine.Storage;

/// <summary>
/// The preference store: a dictionary in memory, optionally backed by a JSON file that <see cref="Save"/> writes
/// atomically (temporary file, then rename). Entries that cannot be read are left out and the file is copied aside
/// as it was; a file that is no store at all is moved aside and the store starts empty. A failed write keeps the
/// values in memory and the store dirty, so the next flush tries again.
/// </summary>
public sealed class PreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly string? filePath;
    private readonly List<string> unreadableKeys = [];
    private readonly HashSet<string> setAside = new(StringComparer.Ordinal);
    // The write SaveInBackground started, until its outcome is taken; at most one at a time.
    private Task<StoreWriteFailure?>? writing;

    /// <summary>Added to a key to name the entry that keeps its unreadable text.</summary>
    public const string UnreadableSuffix = ".unreadable";

    /// <summary>A store that lives in memory only (tests, or a host without a data folder).</summary>
    public PreferenceStore()
    {
    }

    /// <summary>A store loaded from, and saved to, <paramref name="filePath"/>.</summary>
    public PreferenceStore(string filePath)
    {
        this.filePath = filePath;
        Load();
    }

    /// <summary>True when a change has not been written yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The keys whose stored entries could not be read at load; their values read as absent.</summary>
    public IReadOnlyList<string> UnreadableKeys => unreadableKeys;

    /// <summary>True when something stored could not be read: entries or the whole file at load, or a value since.</summary>
    public bool HadUnreadableData { get; private set; }

    /// <summary>Why the last write failed; null once a write succeeds.</summary>
    public StoreWriteFailure? LastWriteFailure { get; private set; }

    /// <summary>Raised on the store's own thread each time a write fails, whichever call took its outcome.</summary>
    public event Action<StoreWriteFailure>? WriteFailed;

    /// <summary>Raised after every change, so the host can schedule a flush.</summary>
    public event Action? Changed;

    /// <summary>Raised with the key when a stored value is found unreadable after load.</summary>
    public event Action<string>? UnreadableFound;

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!entries.TryGetValue(key, out var e))
        {
            return defaultValue;
        }
        switch (e.Kind)
        {
            case EntryKind.Int:
                return e.Int;
            // A number kept as text (an older or hand-edited file) still reads as that number.
            case EntryKind.Text when int.TryParse(e.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed):
                return parsed;
            default:
                KeepUnreadable(key, "not a whole number");
                return defaultValue;
        }
    }

    public void SetInt(string key, int value) => Put(key, new Entry(EntryKind.Int, value, 0f, ""));

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!entries.TryGetValue(key, out var e))
        {
            return defaultValue;
        }
        switch (e.Kind)
        {
            case EntryKind.Float:
                return e.Float;
            case EntryKind.Int:
                return e.Int;
            case EntryKind.Text when float.TryParse(e.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed):
                return parsed;
            default:
                KeepUnreadable(key, "not a number");
                return defaultValue;
        }
    }

    public void SetFloat(string key, float value) => Put(key, new Entry(EntryKind.Float, 0, value, ""));

    public string GetString(string key, string defaultValue = "")
    {
        if (!entries.TryGetValue(key, out var e))
        {
            return defaultValue;
        }
        if (e.Kind == EntryKind.Text)
        {
            return e.Text;
        }
        KeepUnreadable(key, "not a text");
        return defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, new Entry(EntryKind.Text, 0, 0f, value));
    }

    /// <summary>
    /// The stored value of <paramref name="key"/> could not be read as its kind: the first time, its text is kept
    /// under the key with <see cref="UnreadableSuffix"/> (a later write of the key does not destroy it), a warning is
    /// logged and <see cref="UnreadableFound"/> raised. The readers then use the key's default.
    /// </summary>
    public void KeepUnreadable(string key, string reason)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!entries.TryGetValue(key, out var e) || !setAside.Add(key))
        {
            return;
        }
        var asideKey = key + UnreadableSuffix;
        if (!entries.ContainsKey(asideKey))
        {
            Put(asideKey, new Entry(EntryKind.Text, 0, 0f, TextOf(e)));
        }
        HadUnreadableData = true;
        EngineLog.Warning($"Stored value \"{key}\" could not be read ({reason}); its default is used and the stored text is kept under \"{asideKey}\".");
        UnreadableFound?.Invoke(key);
    }

    public bool HasKey(string key) => entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (entries.Remove(key))
        {
            MarkChanged();
        }
    }

    public void DeleteAll()
    {
        entries.Clear();
        MarkChanged();
    }

    /// <summary>
    /// Writes the store when it has unwritten changes, after the write in progress (<see cref="SaveInBackground"/>)
    /// ends. A failure is logged (once per kind of failure), reported in <see cref="LastWriteFailure"/> and leaves
    /// the old file whole and no temporary file behind.
    /// </summary>
    public void Save()
    {
        if (filePath == null)
        {
            return;
        }
        EndWrite();
        if (!IsDirty)
        {
            return;
        }
        IsDirty = false;
        Settle(WriteFile(filePath, Encoding.UTF8.GetBytes(Serialize())));
    }

    /// <summary>
    /// Takes the store as it stands and writes it on a worker, so the caller does not wait for the disk. A write
    /// still in progress is waited for first: one write at a time, in order, so a process killed at any moment finds
    /// on disk what the last write before this one held, or what this one holds.
    /// </summary>
    public void SaveInBackground()
    {
        if (filePath == null || !IsDirty)
        {
            return;
        }
        EndWrite();
        var bytes = Encoding.UTF8.GetBytes(Serialize());
        var path = filePath;
        IsDirty = false;
        writing = Task.Run(() => WriteFile(path, bytes));
    }

    /// <summary>True while a write started by <see cref="SaveInBackground"/> runs.</summary>
    public bool IsWriting => writing is { IsCompleted: false };

    /// <summary>Takes the outcome of the write started by <see cref="SaveInBackground"/> once it has ended; the caller never waits.</summary>
    public void EndWriteIfDone()
    {
        if (writing is { IsCompleted: true })
        {
            EndWrite();
        }
    }

    /// <summary>Waits for the write in progress, if any, and takes its outcome.</summary>
    public void EndWrite()
    {
        if (writing == null)
        {
            return;
        }
        var failure = writing.GetAwaiter().GetResult();
        writing = null;
        Settle(failure);
    }

    /// <summary>Takes a write's outcome: after a failure what it held is unwritten still, so the store is dirty.</summary>
    private void Settle(StoreWriteFailure? failure)
    {
        if (failure == null)
        {
            LastWriteFailure = null;
            return;
        }
        IsDirty = true;
        ReportWriteFailure(failure);
        WriteFailed?.Invoke(failure);
    }

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> atomically; the failure, or null. Touches no state of the store.</summary>
    private static StoreWriteFailure? WriteFile(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        try
        {
            UserOnlyFiles.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temporary, UserOnlyFiles.CreateOptions()))
            {
                stream.Write(bytes);
                // On disk before the rename, so a crash leaves either the old file or the new one, never a torn one.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            RemoveTemporary(temporary);
            return StoreWriteFailure.From(e, path);
        }
    }

    private void ReportWriteFailure(StoreWriteFailure failure)
    {
        if (LastWriteFailure?.Reason != failure.Reason)
        {
            EngineLog.Warning($"Preference file {filePath} could not be written ({failure.Detail}); the values stay in memory and the write is retried.");
        }
        LastWriteFailure = failure;
    }

    private static void RemoveTemporary(string temporary)
    {
        try
        {
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done here; the next successful write replaces it.
        }
    }

    private void Put(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (entries.TryGetValue(key, out var old) && old.Equals(entry))
        {
            return;
        }
        entries[key] = entry;
        MarkChanged();
    }

    private void MarkChanged()
    {
        IsDirty = true;
        Changed?.Invoke();
    }

    private string Serialize()
    {
        var root = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var (key, e) in entries)
        {
            root[key] = [e.Kind switch { EntryKind.Int => "i", EntryKind.Float => "f", _ => "s" }, TextOf(e)];
        }
        return JsonSerializer.Serialize(root);
    }

    private static string TextOf(Entry e) => e.Kind switch
    {
        EntryKind.Int => e.Int.ToString(CultureInfo.InvariantCulture),
        EntryKind.Float => e.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => e.Text,
    };

    private void Load()
    {
        if (filePath == null || !File.Exists(filePath))
        {
            return;
        }
        string? problem;
        try
        {
            problem = ReadEntries(File.ReadAllBytes(filePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        if (problem != null && entries.Count == 0)
        {
            unreadableKeys.Clear();
            HadUnreadableData = true;
            MoveAside(filePath, problem);
            return;
        }
        if (problem != null || unreadableKeys.Count > 0)
        {
            HadUnreadableData = true;
            CopyAside(filePath, problem, unreadableKeys);
        }
    }

    /// <summary>
    /// Reads the entries one by one, so a file cut short or damaged part-way keeps every entry before the damage.
    /// Null when the whole file was read, else what stopped the reading.
    /// </summary>
    private string? ReadEntries(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return "the file is not a store";
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                if (!reader.Read())
                {
                    return "the file is cut short";
                }
                if (TryParse(JsonElement.ParseValue(ref reader), out var entry))
                {
                    entries[key] = entry;
                }
                else
                {
                    unreadableKeys.Add(key);
                }
            }
            return reader.TokenType == JsonTokenType.EndObject ? null : "the file is cut short";
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    private static string AsidePath(string path) => $"{path}.corrupt-{Guid.NewGuid():N}";

    private static void MoveAside(string path, string reason)
    {
        var aside = AsidePath(path);
        try
        {
            File.Move(path, aside);
            EngineLog.Warning($"Preference file {path} could not be read ({reason}); kept as {aside}, starting fresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Preference file {path} could not be read ({reason}) nor moved aside ({e.Message}); starting fresh.");
        }
    }

    private static void CopyAside(string path, string? problem, IReadOnlyList<string> keys)
    {
        var aside = AsidePath(path);
        var names = problem == null ? $"entries {string.Join(", ", keys)}" : $"part of the file ({problem})";
        try
        {
            File.Copy(path, aside);
            EngineLog.Warning($"Preference file {path}: {names} could not be read and reads as absent; the file as it was is kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Preference file {path}: {names} could not be read and reads as absent; the file could not be copied aside ({e.Message}).");
        }
    }

    private static bool TryParse(JsonElement value, out Entry entry)
    {
        entry = default;
        switch (value.ValueKind)
        {
            case JsonValueKind.Array when value.GetArrayLength() == 2
                && value[0].ValueKind == JsonValueKind.String && value[1].ValueKind == JsonValueKind.String:
                return TryParse(value[0].GetString()!, value[1].GetString()!, out entry);
            // A bare text or number (a hand-edited file) keeps its value.
            case JsonValueKind.String:
                entry = new Entry(EntryKind.Text, 0, 0f, value.GetString()!);
                return true;
            case JsonValueKind.Number when value.TryGetInt32(out var number):
                entry = new Entry(EntryKind.Int, number, 0f, "");
                return true;
            default:
                return false;
        }
    }

    private static bool TryParse(string kind, string text, out Entry entry)
    {
        entry = default;
        switch (kind)
        {
            case "i" when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number):
                entry = new Entry(EntryKind.Int, number, 0f, "");
                return true;
            case "f" when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var real):
                entry = new Entry(EntryKind.Float, 0, real, "");
                return true;
            case "s":
                entry = new Entry(EntryKind.Text, 0, 0f, text);
                return true;
            default:
                return false;
        }
    }

    private enum EntryKind
    {
        Int,
        Float,
        Text,
    }

    private readonly record struct Entry(EntryKind Kind, int Int, float Float, string Text);
}
