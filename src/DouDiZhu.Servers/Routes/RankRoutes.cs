using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using DouDiZhu.Servers.Hosting;
using DouDiZhu.Servers.Protocol;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The rank service: uploads of a player's month entry (the account envelope, the application key as the last
/// segment), ranking queries (a plain form; the address without conditions holds two slashes before the key), and
/// the score percentile among all-time entries (the access key as the last segment). An upload carries the account
/// session token of its player in the header "token", and writes only that account's entry. Queries answer a "code",
/// 0 for success; a refused upload gets an error status, since its client reads nothing but the transport's outcome.
/// </summary>
public static class RankRoutes
{
    public const string Root = "/QVRankServer/rank/v2";
    public const string UploadPath = Root + "/uploadcRankInfo/ll/";
    public const string QueryPath = Root + "/getcRankInfo/ll//";
    public const string PercentilePath = Root + "/getScoreRankInfo/ll/";

    /// <summary>The most rows a ranking answers: as many as the game's ranking screen can show.</summary>
    public const int ListLength = 104;

    public const int WrongKey = 1;
    public const int Malformed = 2;
    public const int NotOwner = 3;

    /// <summary>The month of the all-time ranking, which the percentile reads.</summary>
    public const int AllTime = 0;

    /// <summary>The field the percentile compares the given score with.</summary>
    public const string ScoreField = "ddzscore";

    // Fields whose values are texts even when they look like numbers: the client reads them as JSON strings.
    private static readonly HashSet<string> TextFields = new(StringComparer.Ordinal) { "nickname", "headimg" };

    private const int MaxFields = 32;
    private const int MaxValueLength = 1024;
    private const int MaxOpenIdLength = 64;

    public static void Map(RouteGroupBuilder group)
    {
        ArgumentNullException.ThrowIfNull(group);
        group.MapPost(UploadPath + "{key}", Upload);
        // A catch-all, because the key of the query without conditions follows an empty segment.
        group.MapPost(Root + "/getcRankInfo/ll/{**key}", Query);
        group.MapPost(PercentilePath + "{key}", Percentile);
    }

    private static async Task<IResult> Upload(HttpContext context, string key, ServerSettings settings, ServerStores stores)
    {
        if (!KeyMatches(key, settings.RankAppKey))
        {
            return Results.Json(new { code = WrongKey, msg = "the application key is wrong" }, statusCode: StatusCodes.Status403Forbidden);
        }
        var (body, refusal) = await EnvelopeFilter.Open(context, settings.AccountCipherKey);
        if (body == null || Entry(body) is not { } entry)
        {
            return ProtocolReplies.BadRequest(refusal ?? "an upload needs openid, usertype, conditionfields.month and data");
        }
        // A player's entry is written only by that player: the open id is the user id of the token's account.
        if (AccountCaller.Of(context, stores)?.UserId != entry.OpenId)
        {
            return Results.Json(new { code = NotOwner, msg = "the token is not the open id's account" }, statusCode: StatusCodes.Status403Forbidden);
        }
        stores.Ranks.Upload(entry);
        return Results.Json(new { code = 0 });
    }

    private static async Task<IResult> Query(HttpContext context, string key, ServerSettings settings, ServerStores stores)
    {
        if (!KeyMatches(key.TrimStart('/'), settings.RankAppKey))
        {
            return Code(WrongKey);
        }
        if (!context.Request.HasFormContentType)
        {
            return Code(Malformed);
        }
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        if (Month(form["conditionfields[month]"]) is not { } month || OrderField(form["orderfields"].ToString()) is not { } field)
        {
            return Code(Malformed);
        }
        var openId = form["openid"].ToString();
        var rows = new JsonArray([.. stores.Ranks.Top(month, field, ListLength).Select(Row)]);
        var own = openId.Length == 0 ? null : stores.Ranks.Find(month, openId, field);
        return Json(new JsonObject
        {
            ["code"] = 0,
            ["myrank"] = own == null ? null : Row(own),
            ["ranklist"] = new JsonObject { ["dataList"] = rows },
        });
    }

    private static async Task<IResult> Percentile(HttpContext context, string key, ServerSettings settings, ServerStores stores)
    {
        if (!KeyMatches(key, settings.RankAccessKey))
        {
            return Code(WrongKey);
        }
        if (!context.Request.HasFormContentType)
        {
            return Code(Malformed);
        }
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        if (!long.TryParse(form["score"], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score))
        {
            return Code(Malformed);
        }
        var (below, total) = stores.Ranks.CountBelow(AllTime, ScoreField, score);
        var percent = total == 0 ? 0 : below * 100 / total;
        return Json(new JsonObject
        {
            ["code"] = 0,
            ["myrank"] = new JsonObject { ["passedpercent"] = percent.ToString(CultureInfo.InvariantCulture) },
        });
    }

    /// <summary>The entry an upload body describes; null when a member is missing, of the wrong kind or too large.</summary>
    private static RankEntry? Entry(JsonObject body)
    {
        if (body["openid"] is not JsonValue openValue || !openValue.TryGetValue(out string? openId) || openId.Length is 0 or > MaxOpenIdLength
            || body["usertype"] is not JsonValue typeValue || !typeValue.TryGetValue(out int userType)
            || body["conditionfields"] is not JsonObject conditions || Month(conditions["month"]?.ToJsonString()) is not { } month
            || body["data"] is not JsonObject data || data.Count > MaxFields)
        {
            return null;
        }
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (field, node) in data)
        {
            if (!IsFieldName(field) || node is not JsonValue value)
            {
                return null;
            }
            var text = value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString();
            if (text.Length > MaxValueLength)
            {
                return null;
            }
            values[field] = text;
        }
        return new RankEntry(month, openId, userType, values);
    }

    /// <summary>A row of a reply: every stored value by its field, whole numbers as numbers, and the place.</summary>
    private static JsonObject Row(RankEntry entry)
    {
        var row = new JsonObject();
        foreach (var (field, text) in entry.Values)
        {
            row[field] = !TextFields.Contains(field) && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
                ? JsonValue.Create(number)
                : JsonValue.Create(text);
        }
        row["rank"] = entry.Rank;
        return row;
    }

    /// <summary>A month condition: 0 for all time, else 1 to 12.</summary>
    private static int? Month(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var month) && month is >= 0 and <= 12 ? month : null;

    /// <summary>The field of an order "name DESC"; the rankings are read highest first only.</summary>
    private static string? OrderField(string order)
    {
        const string Descending = " DESC";
        return order.EndsWith(Descending, StringComparison.Ordinal) && order[..^Descending.Length] is var field && IsFieldName(field) ? field : null;
    }

    private static bool IsFieldName(string name) =>
        name.Length is > 0 and <= 32 && name.All(static c => char.IsAsciiLetterOrDigit(c) || c == '_') && !char.IsAsciiDigit(name[0]);

    private static bool KeyMatches(string key, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(expected));

    private static IResult Code(int code) => Json(new JsonObject { ["code"] = code });

    private static IResult Json(JsonObject reply) => Results.Content(reply.ToJsonString(), "application/json; charset=utf-8");
}
