/*
 * Sends the money tree's requests and turns the replies into typed results. Each Start method
 * wraps a new AccountExchange in one of three tasks: LogOnly drops the outcome, Award reports
 * success as a bool, and WithResult passes on the parsed reply or null. The task yields the
 * exchange's Run first and looks at Outcome and Reply after it resumes. Being offline, a transport
 * failure, a non-zero code and a malformed reply all reach the caller as the same null or false;
 * the reason for a failed transfer or parse is only in the log.
 */
using System.Collections;
using System.Text.Json.Nodes;
using DouDiZhu.Engine.Input;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Services;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>
/// The money tree's requests to the account server's "bless/tree" endpoints. A reply succeeds when the text form of
/// its "code" is "0"; the results go to the callbacks only, never into the cached tree state.
/// </summary>
public sealed class MoneyTree : Component
{
    public const string UserInfoPath = "VEDAzidiz/app/v1/bless/tree/userinfo";
    public const string SendPath = "VEDAzidiz/app/v1/bless/tree/send";
    public const string AcceptPath = "VEDAzidiz/app/v1/bless/tree/accept";
    public const string UserListPath = "VEDAzidiz/app/v1/bless/tree/userlist";
    public const string UserAwardPath = "VEDAzidiz/app/v1/bless/tree/user/award";
    public const string PdAwardPath = "VEDAzidiz/app/v1/bless/tree/pdaward";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    /// <summary>Whether the L key asks for the amounts of tree level 2: a developer tool, off unless the developer keys are on.</summary>
    public bool developerKeys;

    /// <summary>
    /// The callback gets null when the request or the reading of its reply fails, so callers must
    /// check before use.
    /// </summary>
    public void StartGetTreeUserInfo(Action<MoneyTreeUserInfo?>? finish) =>
        StartTask(WithResult(new AccountExchange(UserInfoPath, new JsonObject(), Timeout), ReadUserInfo, info => finish?.Invoke(info)));

    /// <summary>
    /// Has no callback: the reply is logged and its code is not looked at.
    /// </summary>
    public void StartSendMoneyTree() =>
        StartTask(LogOnly(new AccountExchange(SendPath, new JsonObject { ["idfa"] = Idfa() }, Timeout)));

    public void StartAcceptMoneyTree(string urlID)
    {
        // The id comes from an invitation link, so its form is checked before it enters a request;
        // null, empty, or more than 32 characters ends here with a warning and nothing is sent.
        if (!InviterId.IsWellFormed(urlID))
        {
            Debuger.LogWarning("money tree: the inviter id is not a user id");
            return;
        }
        StartTask(LogOnly(new AccountExchange(AcceptPath, new JsonObject { ["inviteuserid"] = urlID, ["idfa"] = Idfa() }, Timeout)));
    }

    public void StartGetUserList(Action<List<MoneyTreeFriendInfo>?>? finish) =>
        StartTask(WithResult(new AccountExchange(UserListPath, new JsonObject(), Timeout), ReadFriends, list => finish?.Invoke(list)));

    /// <summary>
    /// Asks for the award of the listed friends; an absent or empty list sends nothing. <paramref name="finish"/>, when
    /// given, hears whether the server answered with success, so a screen knows when to read the tree again.
    /// </summary>
    public void StartGetUserAward(List<string>? userList, Action<bool>? finish = null)
    {
        if (userList is not { Count: > 0 })
        {
            // Runs at once, before this method returns, unlike the answer of a request that was
            // sent.
            finish?.Invoke(false);
            return;
        }
        // The ids travel as one comma-separated text: "a1" and "b2" become "a1,b2".
        StartTask(Award(new AccountExchange(UserAwardPath, new JsonObject { ["awardliststr"] = string.Join(",", userList) }, Timeout), finish));
    }

    public void StartGetPdAward(int level, Action<MoneyTreePdAward?>? finish) =>
        StartTask(WithResult(new AccountExchange(PdAwardPath, new JsonObject { ["level"] = level }, Timeout), ReadPdAward, award => finish?.Invoke(award)));

    protected override void Update()
    {
        if (developerKeys && RunningHost.Input.WasPressed(Key.L))
        {
            // No callback is given, so the answer to the key press can be read in the log alone.
            StartGetPdAward(2, null);
        }
    }

    private static IEnumerator LogOnly(AccountExchange exchange)
    {
        yield return exchange.Run("money tree: ", "money tree: ");
    }

    private static IEnumerator Award(AccountExchange exchange, Action<bool>? finish)
    {
        yield return exchange.Run("money tree: ", "money tree: ");
        // True needs both an answered exchange and a success code; a well-formed reply with code
        // 5, for instance, gives false.
        finish?.Invoke(exchange.Outcome == ExchangeOutcome.Answered && IsSuccess(exchange.Reply));
    }

    /// <summary>
    /// Calls finish once on either path, with the value or with null. The class constraint lets
    /// null stand for "no result".
    /// </summary>
    private static IEnumerator WithResult<T>(AccountExchange exchange, Func<JsonObject, T> read, Action<T?> finish)
        where T : class
    {
        yield return exchange.Run("money tree: ", "money tree: ");
        // The order matters: Reply is still an empty object unless the outcome is Answered, and
        // the reader runs only on a reply whose code means success. TryRead catches a
        // FormatException from the reader, logs it and returns false, which leads to the null
        // below.
        if (exchange.Outcome == ExchangeOutcome.Answered && IsSuccess(exchange.Reply)
            && exchange.TryRead(read, "money tree: ", out var value))
        {
            finish(value);
            yield break;
        }
        finish(null);
    }

    /// <summary>A number 0 and a text "0" both count as success.</summary>
    private static bool IsSuccess(JsonObject reply) => reply["code"] switch
    {
        JsonValue value when value.TryGetValue<string>(out var text) => text == "0",
        JsonValue value when value.TryGetValue<long>(out var number) => number == 0,
        _ => false,
    };

    /// <summary>
    /// Reads the nested "userinfo" object rather than the reply itself. The status arrives as a
    /// number, and 1 alone becomes true; 0 or 2 gives false.
    /// </summary>
    private static MoneyTreeUserInfo ReadUserInfo(JsonObject reply)
    {
        var info = AccountReply.Object(reply, "userinfo");
        return new MoneyTreeUserInfo
        {
            userID = AccountReply.Text(info, "userID"),
            curexp = AccountReply.Int(info, "curexp"),
            curstatus = AccountReply.Int(info, "curstatus") == 1,
            curblesscard = AccountReply.Int(info, "curblesscard"),
            invitewater = AccountReply.Int(info, "invitewater"),
            loginwater = AccountReply.Int(info, "loginwater"),
        };
    }

    private static List<MoneyTreeFriendInfo> ReadFriends(JsonObject reply)
    {
        var count = AccountReply.Int(reply, "dataCount");
        var list = AccountReply.Array(reply, "dataList");
        // The count decides how many entries are used, so the list may be longer but not shorter.
        // A count of 2 with three entries yields the first two, a count of 3 with two entries is
        // refused, and a count of 0 gives an empty list, which callers can tell from the null of a
        // failure.
        if (count < 0 || list.Count < count)
        {
            // A FormatException is the type TryRead handles; another type would escape the task
            // and finish would not be called.
            throw new FormatException("the reply's dataList is shorter than its dataCount");
        }
        return [.. AccountReply.Objects(reply, "dataList").Take(count).Select(entry => new MoneyTreeFriendInfo
            {
                userID = AccountReply.Text(entry, "userid"),
                username = AccountReply.Text(entry, "username"),
                head = AccountReply.Text(entry, "head"),
                gender = AccountReply.Int(entry, "gender"),
                accepttime = AccountReply.Text(entry, "accepttime"),
                PlayerIntegral = AccountReply.Int(entry, "playerIntegral"),
                getaward = AccountReply.Int(entry, "getaward"),
            })];
    }

    /// <summary>
    /// Unlike the user info, these amounts are read from the top level of the reply.
    /// </summary>
    private static MoneyTreePdAward ReadPdAward(JsonObject reply) => new()
    {
        pdexp = AccountReply.Int(reply, "pdexp"),
        pdgold = AccountReply.Int(reply, "pdgold"),
        pdblesscard = AccountReply.Int(reply, "pdblesscard"),
    };

    /// <summary>
    /// Falls back to an empty text when no request service is installed, so building the request
    /// body does not fail; Run then ends as Offline without sending.
    /// </summary>
    private static string Idfa() => AccountRequests.Current?.IDFA ?? "";
}
