using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The head picture: a multipart form with the picture in "file" and "userID", for the logged-in account only; a
/// PNG or JPEG of at most <see cref="MaxHeadBytes"/> bytes is kept and served at the address the reply names.
/// </summary>
public static partial class AccountRoutes
{
    public const int MaxHeadBytes = 256 * 1024;

    private static async Task<IResult> UploadHead(HttpContext context, ServerStores stores)
    {
        if (Authenticated(context, stores) is not { } account)
        {
            return Code(TokenExpired);
        }
        if (!context.Request.HasFormContentType)
        {
            return Code("1");
        }
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        if (form.Files["file"] is not { Length: > 0 and <= MaxHeadBytes } file || form["userID"].ToString() != account.UserId)
        {
            return Code("1");
        }
        using var buffer = new MemoryStream();
        await file.CopyToAsync(buffer, context.RequestAborted);
        var bytes = buffer.ToArray();
        if (PictureType(bytes) is not { } type)
        {
            return Code("1");
        }
        stores.Accounts.SaveHeadPicture(account.UserId, bytes, type);
        var address = $"{context.Request.Scheme}://{context.Request.Host}{context.Request.PathBase}{Routes.ServiceRoutes.Accounts}{HeadsPath}{account.UserId}";
        return Results.Json(new { code = Success, headurl = address });
    }

    private static IResult Head(string userId, ServerStores stores) =>
        stores.Accounts.FindHeadPicture(userId) is { } picture ? Results.File(picture.Content, picture.ContentType) : Results.NotFound();

    private static string? PictureType(byte[] bytes) => bytes switch
    {
        [0x89, 0x50, 0x4E, 0x47, ..] => "image/png",
        [0xFF, 0xD8, 0xFF, ..] => "image/jpeg",
        _ => null,
    };
}
