using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Protocol;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The error-log collector: a report is a POST form (version, idfa, type, logsData) whose access key comes in a
/// header, never in the address, so it reaches no request log. A wrong key is refused; a good report is stored.
/// </summary>
public static class ErrorLogRoutes
{
    public const string Path = "/api/errlog";
    public const string KeyHeader = "X-Errlog-Key";

    public static void Map(RouteGroupBuilder group) => group.MapPost(Path, Collect);

    private static async Task<IResult> Collect(HttpContext context, ServerSettings settings, ServerStores stores, TimeProvider clock)
    {
        var key = context.Request.Headers[KeyHeader].ToString();
        if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(settings.ErrorLogKey)))
        {
            return Results.Json(new { code = 403, msg = "the access key is wrong" }, statusCode: StatusCodes.Status403Forbidden);
        }
        if (!context.Request.HasFormContentType)
        {
            return ProtocolReplies.BadRequest("a report is a form");
        }
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        if (!int.TryParse(form["type"], NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)
            || form["version"].ToString() is not { Length: > 0 } version || form["logsData"].ToString() is not { Length: > 0 } logs)
        {
            return ProtocolReplies.BadRequest("the report lacks a field");
        }
        stores.ErrorLog.Add(new ErrorReport(clock.GetUtcNow(), version, form["idfa"].ToString(), type, logs));
        return Results.Json(new { code = 0 });
    }
}
