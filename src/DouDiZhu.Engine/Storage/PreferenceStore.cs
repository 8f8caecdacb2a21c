using System.Globalization;
using System.Text.Json;
using DouDiZhu.Engine.Diagnostics;

namespace DouDiZhu.Engine.Storage;

/// <summary>
/// The preference store: a dictionary in memory, optionally backed by a JSON file that <see cref="Save"/> writes
/// atomically (temporary file, then rename). A file that cannot be read is moved aside and the store starts empty.
/// </summary>
public sealed class PreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);
    private readonly string? filePath;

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

    /// <summary>Raised after every change, so the host can schedule a flush.</summary>
    public event Action? Changed;

    public int GetInt(string key, int defaultValue = 0) =>
        entries.TryGetValue(key, out var e) && e.Kind == EntryKind.Int ? e.Int : defaultValue;

    public void SetInt(string key, int value) => Put(key, new Entry(EntryKind.Int, value, 0f, ""));

    public float GetFloat(string key, float defaultValue = 0f) =>
        entries.TryGetValue(key, out var e) && e.Kind == EntryKind.Float ? e.Float : defaultValue;

    public void SetFloat(string key, float value) => Put(key, new Entry(EntryKind.Float, 0, value, ""));

    public string GetString(string key, string defaultValue = "") =>
        entries.TryGetValue(key, out var e) && e.Kind == EntryKind.Text ? e.Text : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, new Entry(EntryKind.Text, 0, 0f, value));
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

    public void Save()
    {
        if (filePath == null || !IsDirty)
        {
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        var temporary = filePath + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(Serialize()));
            // On disk before the rename, so a crash leaves either the old file or the new one, never a torn one.
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, filePath, overwrite: true);
        IsDirty = false;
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
            root[key] = e.Kind switch
            {
                EntryKind.Int => ["i", e.Int.ToString(CultureInfo.InvariantCulture)],
                EntryKind.Float => ["f", e.Float.ToString("R", CultureInfo.InvariantCulture)],
                _ => ["s", e.Text],
            };
        }
        return JsonSerializer.Serialize(root);
    }

    private void Load()
    {
        if (filePath == null || !File.Exists(filePath))
        {
            return;
        }
        try
        {
            var root = JsonSerializer.Deserialize<Dictionary<string, string[]?>>(File.ReadAllText(filePath))
                ?? throw new InvalidDataException("empty store");
            foreach (var (key, value) in root)
            {
                entries[key] = Parse(value);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or FormatException or IOException
            or OverflowException or UnauthorizedAccessException)
        {
            entries.Clear();
            MoveAside(filePath, e.Message);
        }
    }

    private static void MoveAside(string path, string reason)
    {
        var aside = $"{path}.corrupt-{Guid.NewGuid():N}";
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

    private static Entry Parse(string[]? value)
    {
        if (value is not [{ } kind, { } text])
        {
            throw new InvalidDataException("malformed entry");
        }
        return kind switch
        {
            "i" => new Entry(EntryKind.Int, int.Parse(text, CultureInfo.InvariantCulture), 0f, ""),
            "f" => new Entry(EntryKind.Float, 0, float.Parse(text, CultureInfo.InvariantCulture), ""),
            "s" => new Entry(EntryKind.Text, 0, 0f, text),
            _ => throw new InvalidDataException($"unknown entry kind {kind}"),
        };
    }

    private enum EntryKind
    {
        Int,
        Float,
        Text,
    }

    private readonly record struct Entry(EntryKind Kind, int Int, float Float, string Text);
}
