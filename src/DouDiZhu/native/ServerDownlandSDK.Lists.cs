using System.Text.Json;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Native;

/// <summary>Reading the server's two lists: a list that is no JSON, or an entry that lacks a member, is no list at all.</summary>
public sealed partial class ServerDownlandSDK
{
    /// <summary>The hot-fix list's entries; null when it cannot be read.</summary>
    public static List<ConfigResServer>? ReadHotFixList(string json) =>
        ReadList(json, "ConfigRes", "name", "resType", "resMD5", "resUrl", "resSHA256");

    /// <summary>The asset-bundle list's entries as hot-fix entries of type "AssetBundle"; null when it cannot be read.</summary>
    public static List<ConfigResServer>? ReadAssetBundleList(string json) =>
        ReadList(json, "ConfigAB", "abName", null, "abMD5", "abUrl", "abSHA256");

    private static List<ConfigResServer>? ReadList(string json, string member, string name, string? type, string md5, string url, string sha256)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(member, out var items)
                || items.ValueKind != JsonValueKind.Array)
            {
                return null;
            }
            var entries = new List<ConfigResServer>();
            foreach (var item in items.EnumerateArray())
            {
                if (Text(item, name) is not { } n || Text(item, md5) is not { } m || Text(item, url) is not { } u)
                {
                    return null;
                }
                var t = type == null ? "AssetBundle" : Text(item, type);
                if (t == null)
                {
                    return null;
                }
                entries.Add(new ConfigResServer { name = n, resType = t, resMD5 = m, resUrl = u, resSHA256 = Text(item, sha256) ?? "" });
            }
            return entries;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonElement item, string name) =>
        item.ValueKind == JsonValueKind.Object && item.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;
}
