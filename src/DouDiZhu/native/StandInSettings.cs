using System.Globalization;
using System.Text.Json;

namespace DouDiZhu.Native;

/// <summary>
/// The desktop stand-ins' own settings, optional members of the same settings files as the game's settings (the
/// shipped file, then the user's file on top): how long a rewarded "video" lasts, whether videos are offered at all,
/// and whether the developer keys work. Missing members keep their defaults.
/// </summary>
public sealed record StandInSettings
{
    public const float DefaultVideoSeconds = 3f;

    /// <summary>Seconds the in-game video overlay shows before it answers finish ("VideoSeconds").</summary>
    public float VideoSeconds { get; init; } = DefaultVideoSeconds;

    /// <summary>With videos off every request answers failed at once ("VideosEnabled", "1" or "0").</summary>
    public bool VideosEnabled { get; init; } = true;

    /// <summary>The developer keys and tools ("DeveloperKeys": gold, puzzle answers, the console, the music keys, developer mode and logging); off unless a local setting turns them on.</summary>
    public bool DeveloperKeys { get; init; }

    /// <summary>A test store that grants every purchase ("TestStore", "1" or "0"); off, so nothing can be bought on a desktop.</summary>
    public bool TestStore { get; init; }

    /// <summary>Reads the optional members of <paramref name="shippedFile"/> and then <paramref name="userFile"/>; a bad value is an error naming file and member.</summary>
    public static StandInSettings Load(string? shippedFile, string? userFile)
    {
        var settings = new StandInSettings();
        foreach (var file in new[] { shippedFile, userFile })
        {
            if (file != null && File.Exists(file))
            {
                settings = Merge(settings, file);
            }
        }
        return settings;
    }

    private static StandInSettings Merge(StandInSettings settings, string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            return settings;
        }
        if (Text(root, "VideoSeconds") is { } seconds)
        {
            settings = settings with
            {
                VideoSeconds = float.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0f && s <= 60f
                    ? s
                    : throw new InvalidDataException($"{file}: setting \"VideoSeconds\" must be a number of seconds from 0 to 60."),
            };
        }
        if (Text(root, "VideosEnabled") is { } videos)
        {
            settings = settings with { VideosEnabled = Flag(videos, "VideosEnabled", file) };
        }
        if (Text(root, "DeveloperKeys") is { } keys)
        {
            settings = settings with { DeveloperKeys = Flag(keys, "DeveloperKeys", file) };
        }
        if (Text(root, "TestStore") is { } store)
        {
            settings = settings with { TestStore = Flag(store, "TestStore", file) };
        }
        return settings;
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    private static bool Flag(string text, string name, string file) => text switch
    {
        "1" => true,
        "0" => false,
        _ => throw new InvalidDataException($"{file}: setting \"{name}\" must be \"1\" or \"0\"."),
    };
}
