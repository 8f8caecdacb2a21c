using System.Globalization;
using System.Text.Json;
using DouDiZhu.Engine.Storage;
using DouDiZhu.Foundation.Config;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// Base of every persistent data class: typed access to the preference store under fixed keys (nothing is cached,
/// every read goes to the store), the change hook the account layer uploads on, and the server-corrected clock.
/// </summary>
public class DataBase
{
    /// <summary>Date-times are stored as invariant general text, to the second, whatever the device language.</summary>
    public const string DateTimeFormat = "MM/dd/yyyy HH:mm:ss";

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0);

    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    /// <summary>The single change listener; a later assignment replaces it. Raised with the data object itself.</summary>
    public Action<DataBase>? dataChangedAction;

    public DataBase(GameServices services) => Services = services;

    protected GameServices Services { get; }

    private IPreferenceStore Store => Services.Preferences;

    public int GetIntData(string keys) => Store.GetInt(keys);

    public void SaveIntData(string keys, int value) => Store.SetInt(keys, value);

    public string GetStringData(string key) => Store.GetString(key);

    public void SaveStringData(string key, string value) => Store.SetString(key, value);

    /// <summary>Stores the double as round-trip text, so reading gives back the identical value.</summary>
    public void SaveDouble(string key, double value) =>
        Store.SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>0 when the text is absent or empty, or (kept aside, with a warning) not a number.</summary>
    public double GetDoubleData(string keys)
    {
        var text = Store.GetString(keys);
        if (text.Length == 0)
        {
            return 0;
        }
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }
        Store.KeepUnreadable(keys, "not a number");
        return 0;
    }

    /// <summary>Deletes the key when it exists and says whether it did.</summary>
    public bool DeleteData(string key)
    {
        if (!Store.HasKey(key))
        {
            return false;
        }
        Store.DeleteKey(key);
        return true;
    }

    /// <summary>
    /// The stored date-time; the minimum date-time when the text is absent or empty, or (kept aside, with a warning)
    /// not a date-time.
    /// </summary>
    public DateTime GetFormattingDataTime(string key)
    {
        var text = Store.GetString(key);
        if (text.Length == 0)
        {
            return DateTime.MinValue;
        }
        if (DateTime.TryParseExact(text, DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var value))
        {
            return value;
        }
        Store.KeepUnreadable(key, "not a date-time");
        return DateTime.MinValue;
    }

    public void SaveDateTimeData(string key, DateTime value) =>
        Store.SetString(key, value.ToString(DateTimeFormat, CultureInfo.InvariantCulture));

    /// <summary>The server-corrected now: local seconds since 1970 plus the network-time offset.</summary>
    public double GetNowTime() => Services.LocalNowSeconds() + DataCfg.webTimeLerp;

    /// <summary>The server-corrected now as a date-time, to the millisecond.</summary>
    public DateTime GetNewDateTime() => Epoch.AddMilliseconds(Math.Round(GetNowTime() * 1000));

    /// <summary>A boolean stored as 0/1 that reads true only for 1.</summary>
    protected bool GetBoolData(string key) => GetIntData(key) == 1;

    protected void SaveBoolData(string key, bool value) => SaveIntData(key, value ? 1 : 0);

    /// <summary>The JSON text of a record's public fields, in declaration order.</summary>
    protected static string ToJson<T>(T value) => JsonSerializer.Serialize(value, JsonOptions);

    /// <summary>
    /// The record stored as JSON under <paramref name="key"/>; <paramref name="fallback"/>'s value when the text is
    /// absent, empty or (kept aside, with a warning) not such a record.
    /// </summary>
    protected T ReadJson<T>(string key, Func<T> fallback)
    {
        var text = Store.GetString(key);
        if (text.Length == 0)
        {
            return fallback();
        }
        try
        {
            if (JsonSerializer.Deserialize<T>(text, JsonOptions) is { } value)
            {
                return value;
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Store.KeepUnreadable(key, e.Message);
            return fallback();
        }
        Store.KeepUnreadable(key, "an empty record");
        return fallback();
    }

    protected void RaiseDataChanged() => dataChangedAction?.Invoke(this);
}
