/*
 * Keeps a player's tree as per-account counters in the VuVo store and as invitations filed under
 * the tree's own kind. Every request passes through Caller, which finds the account by its session
 * and hands it to the endpoint's lambda with the opened body; Success or an account refusal then
 * builds the reply. Accepting an invitation waters the inviter's tree, and taking awards later
 * turns marked invitations into experience and bless cards, which the state request reads back.
 * The acceptance rule, number reading and time format are shared with VuVoRoutes.
 */
using System.Text.Json.Nodes;
using DouDiZhu.Servers.Protocol;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The money tree's endpoints of the account server: the tree state, invitations accepted through the tree, the list of
/// invited friends and their award (each friend's once), and the amounts of a tree level. "code" is the text "0" on success.
/// </summary>
public static class MoneyTreeRoutes
{
    /// <summary>
    /// Separates the tree's invitations from those of VuVoRoutes, which pass "invite" to the same
    /// store calls.
    /// </summary>
    public const string Kind = "tree";
    public const string Experience = "tree_exp";
    public const string BlessCards = "tree_blesscards";
    public const string InviteWater = "tree_invitewater";
    public const string LoginWater = "tree_loginwater";
    /// <summary>
    /// Holds a day number, not a tally: the UTC day on which login water was last given.
    /// </summary>
    public const string LoginDay = "tree_login_day";

    /// <summary>Experience a friend's award gives the tree; each award also gives one bless card.</summary>
    public const int ExperiencePerFriend = 100;

    public const int MaxLevel = 10;

    /// <summary>
    /// The group must open the account envelope before these handlers run, because Caller takes the
    /// body from CheckedBody. The clock is captured here but read on each request.
    /// </summary>
    public static void Map(RouteGroupBuilder group, TimeProvider clock)
    {
        group.MapPost("/VEDAzidiz/app/v1/bless/tree/userinfo", (HttpContext context, ServerStores stores) => Caller(context, stores, (account, _) =>
        {
            var store = stores.VuVo;
            // Whole days since the Unix epoch, so the day turns at midnight UTC: second 86399
            // gives 0 and second 86400 gives 1.
            var today = clock.GetUtcNow().ToUnixTimeSeconds() / 86400;
            // The first look of a day waters the tree once.
            if (store.Counter(account.UserId, LoginDay) != today)
            {
                store.SetCounter(account.UserId, LoginDay, today);
                store.AddCounter(account.UserId, LoginWater, 1);
            }
            return Success(("userinfo", new JsonObject
            {
                ["userID"] = account.UserId, ["curexp"] = store.Counter(account.UserId, Experience), ["curstatus"] = 1,
                ["curblesscard"] = store.Counter(account.UserId, BlessCards), ["invitewater"] = store.Counter(account.UserId, InviteWater),
                ["loginwater"] = store.Counter(account.UserId, LoginWater),
            }));
        }));
        group.MapPost("/VEDAzidiz/app/v1/bless/tree/send", (HttpContext context, ServerStores stores) => Caller(context, stores, (_, _) => Success()));
        group.MapPost("/VEDAzidiz/app/v1/bless/tree/accept", (HttpContext context, ServerStores stores) => Caller(context, stores, (account, body) =>
        {
            // Accept both checks and records the invitation, so the water below is added only
            // after a recorded acceptance. It has also proved "inviteuserid" to be a string, which
            // the unguarded read below relies on.
            if (!VuVoRoutes.Accept(stores, Kind, account, body))
            {
                return ProtocolReplies.AccountRefusal("the invitation does not count");
            }
            stores.VuVo.AddCounter(body["inviteuserid"]!.GetValue<string>(), InviteWater, 1);
            return Success();
        }));
        group.MapPost("/VEDAzidiz/app/v1/bless/tree/userlist", (HttpContext context, ServerStores stores) => Caller(context, stores, (account, _) =>
        {
            var list = new JsonArray();
            foreach (var invitation in stores.VuVo.InvitationsOf(Kind, account.UserId))
            {
                // An invitee whose account is not found stays in the list, with empty texts and
                // gender 0.
                var invitee = stores.Accounts.FindByUserId(invitation.InviteeId);
                list.Add(new JsonObject
                {
                    ["userid"] = invitation.InviteeId, ["username"] = invitee?.Nickname ?? "", ["head"] = invitee?.HeadUrl ?? "",
                    ["gender"] = invitee?.Gender ?? 0, ["accepttime"] = VuVoRoutes.Time(invitation.AcceptedAt), ["playerIntegral"] = 0,
                    ["getaward"] = invitation.Awarded ? 1 : 0,
                });
            }
            return Success(("dataCount", list.Count), ("dataList", list));
        }));
        group.MapPost("/VEDAzidiz/app/v1/bless/tree/user/award", (HttpContext context, ServerStores stores) => Caller(context, stores, (account, body) =>
        {
            if (body["awardliststr"] is not JsonValue value || !value.TryGetValue<string>(out var ids))
            {
                return ProtocolReplies.AccountRefusal("expected awardliststr");
            }
            // The gains follow the count MarkAwarded returns, not the number of ids sent: five ids
            // of which two get marked give 200 experience and 2 bless cards. Empty pieces between
            // commas are dropped.
            var awarded = stores.VuVo.MarkAwarded(Kind, account.UserId, ids.Split(',', StringSplitOptions.RemoveEmptyEntries));
            stores.VuVo.AddCounter(account.UserId, Experience, (long)awarded.Count * ExperiencePerFriend);
            stores.VuVo.AddCounter(account.UserId, BlessCards, awarded.Count);
            return Success(("awarded", awarded.Count));
        }));
        // Computes a level's amounts without storing anything: level 3 answers 300 experience,
        // 1500 gold and 3 bless cards. A missing, non-integer or out-of-range level is refused.
        group.MapPost("/VEDAzidiz/app/v1/bless/tree/pdaward", (HttpContext context, ServerStores stores) => Caller(context, stores, (_, body) =>
            VuVoRoutes.Number(body["level"]) is { } level and >= 1 and <= MaxLevel
                ? Success(("pdexp", level * 100), ("pdgold", level * 500), ("pdblesscard", level))
                : ProtocolReplies.AccountRefusal("no such tree level")));
    }

    private static IResult Caller(HttpContext context, ServerStores stores, Func<Account, JsonObject, IResult> answer) =>
        AccountCaller.Of(context, stores) is { } account ? answer(account, CheckedBody.Of(context)) : ProtocolReplies.AccountRefusal("no such session");

    /// <summary>
    /// Puts "code" ahead of the given members. JsonReply assigns by name, so a member also named
    /// "code" would replace it.
    /// </summary>
    private static IResult Success(params (string Name, JsonNode? Value)[] members) => JsonReply.Of([("code", "0"), .. members]);
}
