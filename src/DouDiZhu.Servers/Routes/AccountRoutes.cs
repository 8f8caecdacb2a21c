using System.Text.Json.Nodes;
using DouDiZhu.Servers.Accounts;
using DouDiZhu.Servers.Protocol;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The account server: logins, the cloud save, SMS codes, bindings and checks, the profile and head picture, usage
/// reports and match records. Every body arrives in the account envelope (the head picture excepted, a plain
/// multipart form); the login answers enciphered, the others in plain JSON with a "code". The requests of a
/// logged-in device carry its session token in the header "token"; an unknown token is answered with code "2".
/// </summary>
public static partial class AccountRoutes
{
    public const string AppPath = "/VEDAzidiz/app/v1/";
    public const string AndroidPath = "/VEDAzidiz/app/and/v1/";
    public const string HeadsPath = "/heads/";
    public const string TokenHeader = "token";

    /// <summary>What every login asks of the device: usage reports, and match records of Classics, NoShuffle and LZ (bits 1, 2, 4).</summary>
    public const int UsageReports = 1;
    public const int MatchRecordMask = 7;

    public const string Success = "0";
    public const string TokenExpired = "2";
    public const string DataRefused = "5";

    public static void Map(RouteGroupBuilder group)
    {
        ArgumentNullException.ThrowIfNull(group);
        Sealed(group.MapPost(AndroidPath + "userLogin", Login));
        Sealed(group.MapPost(AndroidPath + "uploadGeneralInfo", () => Code(Success)));
        MapCloudSave(group);
        MapChecks(group);
        group.MapPost(AppPath + "uploadDetailGameInfo", MatchRecord).AddEndpointFilter<EnvelopeTextFilter>();
        group.MapPost(AppPath + "uploadUserHead", UploadHead).DisableAntiforgery();
        group.MapGet(HeadsPath + "{userId}", Head);
    }

    private static void Sealed(RouteHandlerBuilder endpoint) => endpoint.AddEndpointFilter<EnvelopeFilter>();

    private static IResult Code(string code) => Results.Json(new { code });

    /// <summary>The account whose session token the request carries; null for none or an unknown one.</summary>
    private static Account? Authenticated(HttpContext context, ServerStores stores) =>
        stores.Accounts.FindByToken(context.Request.Headers[TokenHeader].ToString());

    /// <summary>Runs <paramref name="handle"/> for the logged-in account, or answers that the token has expired.</summary>
    private static IResult ForAccount(HttpContext context, ServerStores stores, Func<Account, JsonObject, IResult> handle) =>
        Authenticated(context, stores) is { } account ? handle(account, CheckedBody.Of(context)) : Code(TokenExpired);

    private static IResult MatchRecord(HttpContext context, ServerStores stores)
    {
        if (Authenticated(context, stores) is not { } account)
        {
            return Code(TokenExpired);
        }
        var record = CheckedBody.TextOf(context);
        if (JsonBodies.ParseObject(record) is not { } parsed || BodyValues.Text(parsed, "t").Length == 0)
        {
            return ProtocolReplies.AccountRefusal("the match record does not read");
        }
        stores.Accounts.AddRecord(account.UserId, "match", record);
        return Code(Success);
    }
}
