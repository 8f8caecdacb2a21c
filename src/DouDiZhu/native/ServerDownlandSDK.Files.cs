using System.Text.Json;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Native.Downloads;

namespace DouDiZhu.Native;

/// <summary>The local resource list and the paths of downloaded files, every one inside the download folder.</summary>
public sealed partial class ServerDownlandSDK
{
    /// <summary>The name of the built-in resource list in the assembly.</summary>
    public const string BuiltInListResource = "cfg/Res";

    private static readonly JsonSerializerOptions ListOptions = new() { IncludeFields = true };

    /// <summary>The local resource list: which named files exist and where they are kept.</summary>
    public QvResConfig qvResConfig = new();

    /// <summary>The stored list of this version, else the built-in one, which is then stored.</summary>
    private void LoadLocalConfig()
    {
        if (Record.LocalConfig is { } stored)
        {
            qvResConfig = stored;
            return;
        }
        qvResConfig = BuiltInConfig();
        Record.SaveConfig(qvResConfig);
    }

    public static QvResConfig BuiltInConfig()
    {
        using var stream = typeof(ServerDownlandSDK).Assembly.GetManifestResourceStream(BuiltInListResource)
            ?? throw new InvalidOperationException($"The built-in resource list {BuiltInListResource} is not in the assembly.");
        return JsonSerializer.Deserialize<QvResConfig>(stream, ListOptions)
            ?? throw new InvalidDataException($"The built-in resource list {BuiltInListResource} is empty.");
    }

    /// <summary>
    /// The downloaded file of entry <paramref name="name"/>: the download folder followed by the last local entry's
    /// path and extension. Null (logged "路径错误") when the list has no such entry or its path would leave the folder.
    /// </summary>
    public string? SelectFilePath(string name)
    {
        var entry = qvResConfig.qvLocalResConfigs.LastOrDefault(e => e.name == name);
        var path = entry == null || DownloadFolder == null ? null : DownloadPaths.Inside(DownloadFolder, entry.resUrl + "." + entry.resType);
        if (path == null && DownloadFolder != null)
        {
            Debuger.LogWarning("路径错误 " + name);
        }
        return path;
    }

    /// <summary>Downloaded asset bundle <paramref name="name"/>; null for a name that is not a plain file name.</summary>
    public string? SelectAssetBundlePath(string name) =>
        DownloadFolder != null && DownloadPaths.IsPlainName(name) ? Path.Combine(DownloadFolder, name) : null;

    /// <summary>Downloaded share-code picture <paramref name="name"/>.</summary>
    public string? GetShardCodePath(string name) =>
        DownloadFolder != null && DownloadPaths.IsPlainName(name) ? Path.Combine(DownloadFolder, name + ".png") : null;

    /// <summary>Whether the hot-fix file of <paramref name="name"/> was downloaded.</summary>
    public bool IsHaveFile(string name) => SelectFilePath(name) is { } path && File.Exists(path);

    /// <summary>Records the MD5 of a freshly written file in the first local entry of its name and stores the list.</summary>
    private void SaveResMD5(string name, string md5)
    {
        if (qvResConfig.qvLocalResConfigs.FirstOrDefault(e => e.name == name) is { } entry)
        {
            entry.resMD5 = md5;
            Record.SaveConfig(qvResConfig);
        }
    }

    /// <summary>Up to date: the last local entry of the name has the server's MD5 and its file exists.</summary>
    private bool IsSameMD5(ConfigResServer server) =>
        qvResConfig.qvLocalResConfigs.LastOrDefault(e => e.name == server.name) is { } local
        && string.Equals(local.resMD5, server.resMD5, StringComparison.OrdinalIgnoreCase) && IsHaveFile(server.name);

    private static byte[]? ReadFileByte(string? path)
    {
        if (path == null || !File.Exists(path))
        {
            return null;
        }
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debuger.LogWarning("A downloaded file could not be read: " + e.Message);
            return null;
        }
    }
}
