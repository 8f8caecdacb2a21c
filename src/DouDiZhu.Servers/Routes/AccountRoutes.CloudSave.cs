using System.Text.Json;
using System.Text.Json.Nodes;
using DouDiZhu.Servers.Accounts;
using DouDiZhu.Servers.Protocol;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The cloud save: each upload writes its members over the account's copy (a partial upload keeps the rest), the
/// download gives the copy back with the records as objects. The password is never kept in the copy. Purchases,
/// puzzle results, usage reports and match records are kept as the device's records.
/// </summary>
public static partial class AccountRoutes
{
    /// <summary>The numbers of the player data, which a copy must hold to be given back.</summary>
    private static readonly string[] PlayerNumbers =
        ["PlayerIntegral", "PlayerWinNum", "PlayerMaxRowWinNum", "PlayerRowWinNum", "PlayerFailedNum", "PlayerMaxLevel", "PlayerGold"];

    /// <summary>Members that travel as JSON texts and come back as the objects they hold (null when empty).</summary>
    private static readonly string[] RecordTexts =
        ["PlayerRankAtPresentInfo", "PlayerRankLastMonthInfo", "PlayerAllRankListInfo", "shopInfo", "buyInfo", "messInfo"];

    private const string FirstLoginMonth = "PlayerFirstLoginRankListTime";
    private const string PuzzleProgress = "MessLevelInfo";

    private static void MapCloudSave(RouteGroupBuilder group)
    {
        Sealed(group.MapPost(AppPath + "uploadLocalGameInfo", (HttpContext context, ServerStores stores) =>
            ForAccount(context, stores, (account, body) => UploadCopy(stores, account, body))));
        Sealed(group.MapPost(AppPath + "getUploadLocalInfo", (HttpContext context, ServerStores stores) =>
            ForAccount(context, stores, (account, _) => Results.Json(new JsonObject { ["code"] = Success, ["info"] = Copy(stores, account) }))));
        Sealed(group.MapPost(AppPath + "uploadExtraInfo", (HttpContext context, ServerStores stores) =>
            ForAccount(context, stores, (account, body) => UploadProgress(stores, account, body))));
        Sealed(group.MapPost(AppPath + "uploadMessGameInfo", (HttpContext context, ServerStores stores) =>
            ForAccount(context, stores, (account, body) => Keep(stores, account, "puzzle", body))));
        Sealed(group.MapPost(AppPath + "uploadLocalPurchaseInfo", (HttpContext context, ServerStores stores) =>
            ForAccount(context, stores, (account, body) =>
            {
                var number = stores.Accounts.AddRecord(account.UserId, "purchase", body.ToJsonString());
                return Results.Json(new JsonObject { ["code"] = Success, ["message"] = "purchase-" + number });
            })));
        Sealed(group.MapPost(AppPath + "reportLocalInfo", (HttpContext context, ServerStores stores) =>
            ForAccount(context, stores, (account, body) => Keep(stores, account, "usage", body))));
    }

    private static IResult UploadCopy(ServerStores stores, Account account, JsonObject body)
    {
        if (stores.Accounts.IsDataRefused(account.UserId))
        {
            return Code(DataRefused);
        }
        if (PlayerNumbers.Any(name => BodyValues.Int(body, name) == null))
        {
            return ProtocolReplies.AccountRefusal("the player data lacks a number");
        }
        var members = PlayerNumbers.Concat(RecordTexts).Append(FirstLoginMonth)
            .Where(body.ContainsKey)
            .Select(name => KeyValuePair.Create(name, body[name]?.ToJsonString() ?? "null"));
        stores.Accounts.MergeCloudCopy(account.UserId, members);
        return Code(Success);
    }

    private static IResult UploadProgress(ServerStores stores, Account account, JsonObject body)
    {
        if (JsonBodies.ParseObject(BodyValues.Text(body, "endgameinfo")) is not { } progress)
        {
            return ProtocolReplies.AccountRefusal("endgameinfo is not a JSON object");
        }
        stores.Accounts.MergeCloudCopy(account.UserId, [KeyValuePair.Create(PuzzleProgress, progress.ToJsonString())]);
        return Code(Success);
    }

    private static IResult Keep(ServerStores stores, Account account, string kind, JsonObject body)
    {
        stores.Accounts.AddRecord(account.UserId, kind, body.ToJsonString());
        return Code(Success);
    }

    /// <summary>The account's copy as a device reads it; null while no full player data was uploaded.</summary>
    private static JsonObject? Copy(ServerStores stores, Account account)
    {
        var stored = stores.Accounts.LoadCloudCopy(account.UserId);
        if (!PlayerNumbers.All(stored.ContainsKey))
        {
            return null;
        }
        var copy = new JsonObject { ["userID"] = account.UserId };
        foreach (var name in PlayerNumbers)
        {
            copy[name] = JsonNode.Parse(stored[name]);
        }
        copy["PassWorld"] = "";
        foreach (var name in RecordTexts)
        {
            copy[name] = stored.TryGetValue(name, out var text) ? RecordOf(text) : null;
        }
        copy[FirstLoginMonth] = stored.TryGetValue(FirstLoginMonth, out var month) ? JsonNode.Parse(month) : null;
        copy[PuzzleProgress] = stored.TryGetValue(PuzzleProgress, out var progress) ? JsonNode.Parse(progress) : null;
        return copy;
    }

    /// <summary>The object held by a stored JSON text member; null for an empty or unreadable one.</summary>
    private static JsonObject? RecordOf(string stored)
    {
        try
        {
            return JsonNode.Parse(stored) is JsonValue value && value.TryGetValue<string>(out var text) ? JsonBodies.ParseObject(text) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
