/*
 * Runs two card flows on the account's counters and invitations in the VuVo store. Invitations are
 * recorded by Accept, listed, and then marked as awarded for gold. Challenge levels raise the due
 * cards, collecting moves them to the card balance, and the exchange spends that balance. Each
 * handler goes through Caller for the session's account and the opened body, and answers through
 * Reply. MoneyTreeRoutes reuses Accept, Number and Time, so a change to them reaches the tree as
 * well.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using DouDiZhu.Servers.Stores;

namespace DouDiZhu.Servers.Routes;

/// <summary>
/// The blessing-card endpoints of the account server: invitations, the level-challenge task and the exchange. Their
/// replies carry "code" as a JSON integer: 0 accepted, 6 refused (also for a request without a known session token).
/// </summary>
public static class VuVoRoutes
{
    public const int Accepted = 0;
    public const int Refused = 6;

    public const string InvitationKind = "invite";
    /// <summary>
    /// The balance the exchange spends and the refresh request reports; it is filled by collecting
    /// from DueCards.
    /// </summary>
    public const string Cards = "cards";
    /// <summary>
    /// Cards earned by challenge levels but not yet collected.
    /// </summary>
    public const string DueCards = "cards_due";

    /// <summary>Gold per invited player whose award is taken.</summary>
    public const int InvitationGold = 500;

    /// <summary>Gold per blessing card exchanged.</summary>
    public const int GoldPerCard = 40;

    public static void Map(RouteGroupBuilder group)
    {
        // Only the session is checked; sending records nothing, and an invitation first reaches
        // the store when it is accepted.
        group.MapPost("/VEDAzidiz/app/v1/invite/send", (HttpContext context, ServerStores stores) => Caller(context, stores, (_, _) => Reply(Accepted)));
        group.MapPost("/VEDAzidiz/app/v1/invite/accept", (HttpContext context, ServerStores stores) => Caller(context, stores, (account, body) =>
            Accept(stores, InvitationKind, account, body) ? Reply(Accepted) : Reply(Refused)));
        group.MapPost("/VEDAzidiz/app/v1/invite/getUserList", (HttpContext context, ServerStores stores) => Caller(context, stores, (account, _) =>
        {
            var list = new JsonArray();
            foreach (var invitation in stores.VuVo.InvitationsOf(InvitationKind, account.UserId))
            {
                // The lookup may find no account; the row is still listed, with empty texts and
                // gender 0.
                var invitee = stores.Accounts.FindByUserId(invitation.InviteeId);
                list.Add(new JsonObject
                {
                    ["userid"] = invitation.InviteeId, ["username"] = invitee?.Nickname ?? "", ["gender"] = invitee?.Gender ?? 0,
                    ["head"] = invitee?.HeadUrl ?? "", ["accepttime"] = Time(invitation.AcceptedAt), ["encoded"] = 0,
                    ["getaward"] = invitation.Awarded ? 1 : 0, ["playerIntegral"] = 0,
                });
            }
            return Reply(Accepted, ("dataList", list));
        }));
        group.MapPost("/VEDAzidiz/app/v1/invite/award/check", (HttpContext context, ServerStores stores) => Caller(context, stores, (account, body) =>
        {
            var invitations = stores.VuVo.InvitationsOf(InvitationKind, account.UserId);
            // Fixed before anything is marked, so a plain check can count the open awards without
            // changing them.
            var open = invitations.Where(i => !i.Awarded).Select(i => i.InviteeId).ToList();
            // "award" 1 takes the open awards; any other value only counts them.
            var taken = Number(body["award"]) == 1 ? stores.VuVo.MarkAwarded(InvitationKind, account.UserId, open).Count : 0;
            // With three open invitations, a plain check reports 1500 and leaves them open; with
            // "award" 1 the gold follows the number actually marked, so three marked also give
            // 1500.
            var reward = (Number(body["award"]) == 1 ? taken : open.Count) * InvitationGold;
            return Reply(Accepted, ("message", Digits(invitations.Count)), ("reward", reward));
        }));
        group.MapPost("/VEDAzidiz/app/v1/mission/statis/level", (HttpContext context, ServerStores stores) => Caller(context, stores, (account, body) =>
        {
            if (Number(body["level"]) is not { } level)
            {
                return Reply(Refused);
            }
            var due = CardsForStage(level);
            // Keeps the larger value instead of adding, so repeated reports do not pile up: with 2
            // due from stage 7, a later report of stage 3, worth 1, leaves 2.
            stores.VuVo.SetCounter(account.UserId, DueCards, Math.Max(due, stores.VuVo.Counter(account.UserId, DueCards)));
            return Reply(Accepted, ("message", Digits(stores.VuVo.Counter(account.UserId, DueCards))));
        }));
        group.MapPost("/VEDAzidiz/app/v1/mission/statis/award/level", (HttpContext context, ServerStores stores) => Caller(context, stores, (account, body) =>
        {
            // The negative check comes first because subtracting a negative amount would raise the
            // due cards. A null from AddCounter is taken as a refusal, and only after a successful
            // deduction are the cards credited below.
            if (Number(body["reward"]) is not { } asked || asked < 0 || stores.VuVo.AddCounter(account.UserId, DueCards, -asked) == null)
            {
                return Reply(Refused);
            }
            stores.VuVo.AddCounter(account.UserId, Cards, asked);
            return Reply(Accepted, ("message", Digits(asked)));
        }));
        // The amount must be positive, and the cards are deducted before the gold is answered: 3
        // cards give "120". The gold is only reported in the message; no gold counter is written
        // here.
        group.MapPost("/VEDAzidiz/app/v1/ex/exchange", (HttpContext context, ServerStores stores) => Caller(context, stores, (account, body) =>
            Number(body["exchangecard"]) is { } cards && cards > 0 && stores.VuVo.AddCounter(account.UserId, Cards, -cards) != null
                ? Reply(Accepted, ("message", Digits(cards * GoldPerCard)))
                : Reply(Refused)));
        group.MapPost("/VEDAzidiz/app/v1/ex/refresh", (HttpContext context, ServerStores stores) => Caller(context, stores, (account, _) =>
            Reply(Accepted, ("message", Digits(stores.VuVo.Counter(account.UserId, Cards))))));
    }

    /// <summary>A challenge run earns a card from stage 3 and another at stage 7, the last.</summary>
    public static int CardsForStage(int level) => level >= 7 ? 2 : level >= 3 ? 1 : 0;

    /// <summary>
    /// An invitation counts when its inviter is another existing account and the invitee has accepted none of this kind before.
    /// </summary>
    public static bool Accept(ServerStores stores, string kind, Account account, JsonObject body)
    {
        ArgumentNullException.ThrowIfNull(stores);
        ArgumentNullException.ThrowIfNull(account);
        ArgumentNullException.ThrowIfNull(body);
        // The order matters: AddInvitation writes to the store, so it runs last, once the inviter
        // is known to be a text, a different user and an existing account. Its own result decides
        // whether the acceptance counts.
        return body["inviteuserid"] is JsonValue value && value.TryGetValue<string>(out var inviter) && inviter != account.UserId
            && stores.Accounts.FindByUserId(inviter) != null && stores.VuVo.AddInvitation(kind, inviter, account.UserId);
    }

    /// <summary>
    /// Null for a missing member, a text such as "5", a fraction or a value beyond the int range,
    /// so callers can refuse all of these with one pattern.
    /// </summary>
    public static int? Number(JsonNode? node) => node is JsonValue value && value.TryGetValue<int>(out var number) ? number : null;

    /// <summary>
    /// Culture-independent, so a reply's digits and minus sign do not vary with the host's locale.
    /// </summary>
    public static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Formats in UTC with no zone marker: 86400000 becomes "1970-01-02 00:00:00".
    /// </summary>
    public static string Time(long unixMilliseconds) =>
        DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// A request without a known session gets the same code 6 as a refused action, and the
    /// endpoint's lambda does not run.
    /// </summary>
    private static IResult Caller(HttpContext context, ServerStores stores, Func<Account, JsonObject, IResult> answer) =>
        AccountCaller.Of(context, stores) is { } account ? answer(account, Protocol.CheckedBody.Of(context)) : Reply(Refused);

    /// <summary>
    /// Writes "code" as a number, unlike the tree's text "0", and places it before the other
    /// members.
    /// </summary>
    private static IResult Reply(int code, params (string Name, JsonNode? Value)[] members) => JsonReply.Of([("code", code), .. members]);
}
