using DouDiZhu.Servers.Files;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The file service: every stored file by its path below the group (plain GET), and the puzzle QR request, which
/// answers with a generated QR picture of the level's page as Base64 PNG.
/// </summary>
public static class FileRoutes
{
    public const string QrCodePath = "/dc3/wx/qrcode";

    public static void Map(RouteGroupBuilder group)
    {
        group.MapGet(QrCodePath, QrCode);
        group.MapGet("/{**path}", Serve);
    }

    private static IResult Serve(string path, ServerStores stores) =>
        stores.Files.Find(path) is { } file ? Results.Bytes(file.Content, ContentType(path)) : Results.NotFound();

    private static IResult QrCode(string? appId, string? path)
    {
        if (string.IsNullOrEmpty(appId) || string.IsNullOrEmpty(path) || path.Length > 200)
        {
            return Results.Json(new { msg = "fail" });
        }
        return Results.Json(new { msg = "success", data = new { qrcode = Convert.ToBase64String(QrPicture.Png(appId + ":" + path)) } });
    }

    private static string ContentType(string path) => Path.GetExtension(path) switch
    {
        ".json" => "application/json",
        ".png" => "image/png",
        ".xml" => "application/xml",
        _ => "application/octet-stream",
    };
}
