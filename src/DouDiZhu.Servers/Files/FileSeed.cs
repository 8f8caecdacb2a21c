using System.Security.Cryptography;
using System.Text.Json;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Files;

/// <summary>
/// What the file service holds before anyone uploads: the hot-fix files (the game's level table and weekly-code
/// database, the official account's QR picture), the hot-fix list naming them with their digests, an empty
/// asset-bundle list and the eight share-code pictures of the first share-code version. A file already stored is
/// kept, so a list or file changed on a running server survives a restart.
/// </summary>
public static class FileSeed
{
    public const string HotFixFolder = "applet/app/ddz/";
    public const string HotFixList = HotFixFolder + "ConfigRes.json";
    public const string BundleList = HotFixFolder + "AB/ConfigAB3.json";
    public const string ShareCodeFolder = "game/landlord/code/";
    public const int ShareCodeVersion = 1;

    public static readonly string[] ShareCodeNames = ["mr", "5win", "10win", "high", "levelup", "spring", "qiuzhu", "xuanyao"];

    private static readonly string AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The hot-fix files: name, type and the shipped file they start as (null: a generated QR picture).</summary>
    private static readonly (string Name, string Type, string? Shipped)[] HotFixFiles =
    [
        ("level", "xml", Path.Combine("config", "level.xml")),
        ("sxdata", "db", Path.Combine("data", "sxdata.db")),
        ("wx_qr_code", "png", null),
    ];

    /// <summary>Where share-code picture <paramref name="name"/> of <paramref name="version"/> is served.</summary>
    public static string ShareCodePath(string name, int version) => $"{ShareCodeFolder}{name}/{name}{version}.png";

    public static void Apply(IFileStore files)
    {
        ArgumentNullException.ThrowIfNull(files);
        var entries = new List<object>();
        foreach (var (name, type, shipped) in HotFixFiles)
        {
            var path = HotFixFolder + name + "." + type;
            var stored = files.Find(path) ?? Seed(files, path, shipped == null
                ? QrPicture.Png("official-account")
                : File.ReadAllBytes(Path.Combine(AssetsFolder, shipped)));
            entries.Add(new
            {
                name,
                resType = type,
                resMD5 = stored.Md5,
                resSHA256 = Convert.ToHexStringLower(SHA256.HashData(stored.Content)),
                resUrl = name + "." + type,
            });
        }
        if (files.Find(HotFixList) == null)
        {
            files.Save(HotFixList, JsonSerializer.SerializeToUtf8Bytes(new { ConfigRes = entries, AppVersion = "" }));
        }
        if (files.Find(BundleList) == null)
        {
            files.Save(BundleList, JsonSerializer.SerializeToUtf8Bytes(new { ConfigAB = Array.Empty<object>() }));
        }
        foreach (var name in ShareCodeNames)
        {
            var path = ShareCodePath(name, ShareCodeVersion);
            if (files.Find(path) == null)
            {
                files.Save(path, QrPicture.Png("share-code:" + name));
            }
        }
    }

    private static StoredFile Seed(IFileStore files, string path, byte[] content)
    {
        files.Save(path, content);
        return files.Find(path)!;
    }
}
