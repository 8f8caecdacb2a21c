/*
 * Talks to the account server about invitations, challenge rewards and card exchanges, and writes
 * accepted results into the shared GameData.Instance.vuVoData. Each public method starts a task
 * and returns at once; the task waits for an AccountExchange, has Verdict sort the reply, and then
 * stores the result or reports through a callback or a public field. The challenge reward takes
 * two requests in a row: an accepted progress report yields a count, which JudgeBreakThroughTask
 * turns into the reward request. Callers learn of that chain's end from isGetBTVuvoOver and the
 * one-time getBTVuvoOverAction.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Presentation.Crash;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Screens;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>
/// The blessing-card service: the invitation, challenge-task and exchange requests of the account server, each a
/// step-wise task whose reply "code" is a JSON integer, 6 meaning the server refused and nothing is applied. It holds
/// the money tree and the win tasks of the same feature set.
/// </summary>
public sealed class VuVoManager : MonoSingleton<VuVoManager>
{
    /// <summary>
    /// Compared in Verdict alone. Any other integer, 0 and negative numbers included, counts as
    /// accepted.
    /// </summary>
    public const int RefusedCode = 6;
    public const string AcceptedNotice = "接受邀请成功，邀请者将获得奖励！";

    public const string SendPath = "VEDAzidiz/app/v1/invite/send";
    public const string AcceptPath = "VEDAzidiz/app/v1/invite/accept";
    public const string UserListPath = "VEDAzidiz/app/v1/invite/getUserList";
    public const string AwardCheckPath = "VEDAzidiz/app/v1/invite/award/check";
    public const string ProgressPath = "VEDAzidiz/app/v1/mission/statis/level";
    public const string RewardPath = "VEDAzidiz/app/v1/mission/statis/award/level";
    public const string ExchangePath = "VEDAzidiz/app/v1/ex/exchange";
    public const string RefreshPath = "VEDAzidiz/app/v1/ex/refresh";

    /// <summary>
    /// Given to every exchange of this class; WinsTheTask has a longer limit of its own.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The text of the last accepted progress reply, stored before it is parsed, so it may hold
    /// something that is not a number. Other outcomes leave the earlier text in place.
    /// </summary>
    public string breakThroughReward = "";
    /// <summary>
    /// Result of the latest Award request. It returns to 0 when a request starts, so read it from
    /// the finish callback.
    /// </summary>
    public int shareReward;
    public MoneyTree? moneyTree;
    public WinsTheTask? winsTheTask;
    /// <summary>
    /// The cards won by the latest challenge reward, not the player's balance, which is
    /// Data.VuVoNum.
    /// </summary>
    public EnInt vuvoNum = new(0);
    /// <summary>
    /// A flag to poll. It turns false when a progress report is about to be sent, and true when
    /// that report fails or cannot be sent, when its reward text is no number, or when the reward
    /// request has ended.
    /// </summary>
    public bool isGetBTVuvoOver;
    /// <summary>
    /// Runs once at the end of a reward request and is then dropped, so it has to be set again for
    /// the next one. A reward request that ends offline leaves it waiting.
    /// </summary>
    public Action? getBTVuvoOverAction;

    private static VuVoData Data => GameData.Instance.vuVoData;

    public void UploadOnSend() => StartTask(Send());

    /// <summary>Reports that this device accepted the invitation of <paramref name="urlID"/>; an id of another form is not sent.</summary>
    public void UploadOnAccept(string urlID)
    {
        if (!InviterId.IsWellFormed(urlID))
        {
            Debuger.LogWarning("接受链接上传ID错误: the inviter id is not a user id");
            return;
        }
        StartTask(Accept(urlID));
    }

    /// <summary>
    /// The callback runs whatever the outcome. After a failure Data.ShareFriendListData still holds
    /// the earlier list, so the callback alone does not prove that the list is new.
    /// </summary>
    public void UploadOnGetShareList(Action? finish) => StartTask(GetShareList(finish));

    /// <summary>
    /// The number goes out unchanged as the request's "award" member, and the callback runs
    /// whatever the outcome.
    /// </summary>
    public void UploadOnAward(Action? finish, int checkOrGet) => StartTask(Award(finish, checkOrGet));

    /// <summary>
    /// Mind the names: signTime is sent as "levelid" and currentLevel as "level".
    /// </summary>
    public void UploadBreakThroughProgress(int currentLevel, int signTime) => StartTask(BreakThroughProgress(currentLevel, signTime));

    public void GetBreakThroughReward(int getReward) => StartTask(BreakThroughReward(getReward));

    /// <summary>Starts the reward request for the count in <paramref name="returnStr"/>; a text that is no count starts nothing.</summary>
    public void JudgeBreakThroughTask(string returnStr)
    {
        // The style admits digits with an optional leading sign and nothing else: "5" and "-1"
        // pass, while "", " 5" and "5.0" are turned away.
        if (int.TryParse(returnStr, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var reward))
        {
            GetBreakThroughReward(reward);
            return;
        }
        Debuger.LogWarning("上报闯关任务进度错误: the reward is not a number");
        // No reward request follows on this path, so the wait has to end here.
        isGetBTVuvoOver = true;
    }

    /// <summary>
    /// Exchanges <paramref name="vuvoNum"/> cards: <paramref name="successFinish"/> hears what the server paid;
    /// <paramref name="unpaid"/>, when given, hears of an exchange that paid nothing: true when the server refused it,
    /// false when it was not reached (the loading veil is closed then).
    /// </summary>
    public void UploadExchangeVuvo(int vuvoNum, Action<int>? successFinish, Action<bool>? unpaid = null) =>
        StartTask(Exchange(vuvoNum, successFinish, unpaid));

    public void UpdateVuvoNum() => StartTask(Refresh());

    private IEnumerator Send()
    {
        var exchange = new AccountExchange(SendPath, WithIdfa(new JsonObject()), Timeout);
        yield return exchange.Run("分享链接上传ID成功:", "分享链接上传ID错误:");
    }

    private IEnumerator Accept(string urlID)
    {
        var exchange = new AccountExchange(AcceptPath, WithIdfa(new JsonObject { ["inviteuserid"] = urlID }), Timeout);
        yield return exchange.Run("接受链接上传ID成功:", "接受链接上传ID错误:");
        // Only an accepted answer counts: a refusal or a failed transfer leaves the device free to accept again.
        if (IsAccepted(exchange, "接受链接上传ID错误:"))
        {
            // Stored before the message is shown: when no native layer is present the message is
            // skipped, but the acceptance still counts.
            Data.IsBSuccess = 1;
            ExceptionHandler.Instance?.Natives?.ShowMessage(AcceptedNotice, "好的", static () => { });
        }
    }

    private IEnumerator GetShareList(Action? finish)
    {
        var exchange = new AccountExchange(UserListPath, new JsonObject(), Timeout);
        yield return exchange.Run("获取邀请列表上传ID成功:", "获取邀请列表上传ID错误:");
        // The list is replaced only by an accepted reply that has a "dataList" and can be read as
        // a whole. Otherwise the earlier list stays.
        if (IsAccepted(exchange, "获取邀请列表上传ID错误:") && exchange.Reply["dataList"] != null
            && exchange.TryRead(SharePlayers, "获取邀请列表上传ID错误:", out var players))
        {
            Data.ShareFriendListData = players;
        }
        finish?.Invoke();
    }

    private IEnumerator Award(Action? finish, int checkOrGet)
    {
        // Cleared before the request, so a refusal or failure leaves 0 rather than the previous
        // reward.
        shareReward = 0;
        var exchange = new AccountExchange(AwardCheckPath, WithIdfa(new JsonObject()).With("award", checkOrGet), Timeout);
        yield return exchange.Run("获取邀请奖励上传成功:", "获取邀请奖励上传错误:");
        // Count and reward are read in one step, so either both are stored or neither is.
        if (IsAccepted(exchange, "获取邀请奖励上传错误:")
            && exchange.TryRead(r => (Count: AccountReply.DecimalInt(r, "message"), Reward: AccountReply.Int(r, "reward")),
                "获取邀请奖励上传错误:", out var award))
        {
            Data.SuccessShareNum = award.Count;
            shareReward = award.Reward;
        }
        finish?.Invoke();
    }

    private IEnumerator BreakThroughProgress(int currentLevel, int signTime)
    {
        // Checked before the flag is lowered, so a caller polling it is not left waiting for a
        // report that was not sent.
        if (!AccountRequests.CanSend)
        {
            isGetBTVuvoOver = true;
            yield break;
        }
        isGetBTVuvoOver = false;
        var exchange = new AccountExchange(ProgressPath, new JsonObject { ["level"] = currentLevel, ["levelid"] = signTime }, Timeout);
        yield return exchange.Run("上报闯关任务进度成功!", "上报闯关任务进度错误:");
        var verdict = Verdict(exchange, "上报闯关任务进度错误:");
        string message = "";
        // An accepted reply whose "message" cannot be read is treated like a failed transfer. The
        // message is read for accepted replies alone, hence its empty starting value.
        if (verdict == Answer.Failed || (verdict == Answer.Accepted
                && !exchange.TryRead(r => AccountReply.TextForm(r, "message"), "上报闯关任务进度错误:", out message)))
        {
            isGetBTVuvoOver = true;
            yield break;
        }
        if (verdict == Answer.Accepted)
        {
            breakThroughReward = message;
            // The flag stays false here because the chain goes on: the reward request, or the
            // failed parse, raises it.
            JudgeBreakThroughTask(message);
        }
    }

    private IEnumerator BreakThroughReward(int getReward)
    {
        var exchange = new AccountExchange(RewardPath, new JsonObject { ["reward"] = getReward }, Timeout);
        yield return exchange.Run("获取闯关任务奖励成功!", "获取闯关任务奖励错误:");
        // Leaves before the callback is taken, so getBTVuvoOverAction survives for a later reward
        // request.
        if (exchange.Outcome == ExchangeOutcome.Offline)
        {
            isGetBTVuvoOver = true;
            yield break;
        }
        if (IsAccepted(exchange, "获取闯关任务奖励错误:") && exchange.TryRead(r => AccountReply.DecimalInt(r, "message"), "获取闯关任务奖励错误:", out var cards))
        {
            // This field is overwritten while the two totals grow. With 10 cards held and 3 won,
            // vuvoNum is 3, Data.VuVoNum is 13 and the day's count rises by 3.
            vuvoNum = new EnInt(cards);
            Debuger.Log("闯关获得的福卡数量：" + cards.ToString(CultureInfo.InvariantCulture));
            Data.VuVoNum += cards;
            Data.TodayBreakThroughVuvoNum += cards;
        }
        // The action is cleared before it runs, so it can register a successor without that being
        // wiped afterwards. Refused and failed requests reach this point too, and the flag rises
        // after the action has returned.
        var action = getBTVuvoOverAction;
        getBTVuvoOverAction = null;
        action?.Invoke();
        isGetBTVuvoOver = true;
    }

    private IEnumerator Exchange(int cards, Action<int>? successFinish, Action<bool>? unpaid)
    {
        var exchange = new AccountExchange(ExchangePath, new JsonObject { ["exchangecard"] = cards }, Timeout);
        yield return exchange.Run("兑换福卡上报成功!", "兑换福卡上报错误:");
        var verdict = Verdict(exchange, "兑换福卡上报错误:");
        var gold = 0;
        // Offline, a failed transfer and an unreadable amount end alike: no cards are taken and
        // the caller hears false. The amount is read for accepted replies alone, hence the
        // starting 0.
        if (verdict is Answer.None or Answer.Failed || (verdict == Answer.Accepted
                && !exchange.TryRead(r => AccountReply.DecimalInt(r, "message"), "兑换福卡上报错误:", out gold)))
        {
            UIManager.GetInstance().Close<UI_GameLoading>();
            unpaid?.Invoke(false);
            yield break;
        }
        if (verdict == Answer.Accepted)
        {
            // The callback runs before the cards are deducted. With 10 held and 3 exchanged, a
            // handler that reads Data.VuVoNum still sees 10; afterwards it is 7.
            successFinish?.Invoke(gold);
            Data.VuVoNum -= cards;
        }
        else
        {
            // A refusal is the one verdict left here. The loading veil is not closed on this path
            // or on the paid one, so that is up to the callbacks.
            unpaid?.Invoke(true);
        }
    }

    private IEnumerator Refresh()
    {
        var exchange = new AccountExchange(RefreshPath, new JsonObject(), Timeout);
        yield return exchange.Run("刷新福卡数量成功!", "刷新福卡数量错误:");
        if (IsAccepted(exchange, "刷新福卡数量错误:") && exchange.TryRead(r => AccountReply.DecimalInt(r, "message"), "刷新福卡数量错误:", out var count))
        {
            // The server's count replaces the local one instead of being added, which also
            // corrects any drift from the local sums.
            Data.VuVoNum = count;
        }
    }

    /// <summary>An answer whose "code" is an integer other than 6; an answer without one is a failed transfer.</summary>
    private static bool IsAccepted(AccountExchange exchange, string failurePrefix) => Verdict(exchange, failurePrefix) == Answer.Accepted;

    /// <summary>What the reply's "code" says; offline counts as no answer, an answer without an integer code as a failure.</summary>
    private static Answer Verdict(AccountExchange exchange, string failurePrefix)
    {
        if (exchange.Outcome == ExchangeOutcome.Offline)
        {
            return Answer.None;
        }
        // The code is read only once a transfer has neither been offline nor failed. A reply with
        // code 6 gives Refused, one with 0 or 1 gives Accepted, and one without a readable integer
        // gives Failed.
        if (exchange.Outcome == ExchangeOutcome.Failed || !exchange.TryRead(r => AccountReply.Int(r, "code"), failurePrefix, out var code))
        {
            return Answer.Failed;
        }
        return code == RefusedCode ? Answer.Refused : Answer.Accepted;
    }

    /// <summary>
    /// Keeps apart the cases that callers treat differently: not reached, reached without a usable
    /// answer, turned down, and granted.
    /// </summary>
    private enum Answer
    {
        None,
        Failed,
        Refused,
        Accepted,
    }

    private static JsonObject WithIdfa(JsonObject members)
    {
        // Changes the object it was given and returns that same object for chaining. Without a
        // current account or identifier the member is still sent, as an empty text.
        members["idfa"] = AccountRequests.Current?.IDFA ?? "";
        return members;
    }

    /// <summary>
    /// The list is filled at once, not lazily, so a reader that throws on a bad entry does so
    /// inside TryRead, before Data is touched.
    /// </summary>
    private static List<SharePlayerItem> SharePlayers(JsonObject reply) =>
    [
        .. AccountReply.Objects(reply, "dataList").Select(entry => new SharePlayerItem
            {
                userid = AccountReply.Text(entry, "userid"),
                username = AccountReply.Text(entry, "username"),
                gender = AccountReply.Int(entry, "gender"),
                head = AccountReply.Text(entry, "head"),
                accepttime = AccountReply.Text(entry, "accepttime"),
                encoded = AccountReply.Int(entry, "encoded"),
                getaward = AccountReply.Int(entry, "getaward"),
                playerIntegral = AccountReply.Int(entry, "playerIntegral"),
            }),
    ];
}
