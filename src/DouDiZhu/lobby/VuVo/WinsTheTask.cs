/*
 * Sends the daily win task's three requests and passes the results on through callbacks and public
 * fields. Each Start method builds an AccountExchange and starts a task that waits for it. Check
 * and Collect answer the callback they were given, while Progress hands its result to
 * BackUploadTaskProgress, which updates the win counter and the result fields before it calls
 * TaskProgressAwardCallBack. Collecting and reporting also store the finished mark in the shared
 * GameData.Instance.vuVoData.
 */
using System.Collections;
using System.Text.Json.Nodes;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Services;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>
/// The daily win task's requests to the account server's "mission" endpoints: the check, the collection on the task
/// panel and the progress report, whose every answered report with an award adds 10 to the day's win counter.
/// </summary>
public sealed class WinsTheTask : Component
{
    public const string CheckPath = "VEDAzidiz/app/v1/mission/award/game/check";
    public const string AwardPath = "VEDAzidiz/app/v1/mission/statis/award/game";
    public const string StatisPath = "VEDAzidiz/app/v1/mission/statis/game";

    /// <summary>What one answered progress report adds to the win counter.</summary>
    public const int WinsPerReport = 10;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    /// <summary>
    /// False while a progress report is under way and true once it has ended, whatever its outcome.
    /// </summary>
    public bool isFinishTaskProgress;
    /// <summary>
    /// The award of the latest report, or -1 when it was not answered or could not be read. The
    /// stage below follows the same rule.
    /// </summary>
    public int resultTaskProgressAward;
    public int resultTaskStage;
    /// <summary>
    /// Also true after a report without a usable answer, so true alone does not mean that the
    /// server asked for it.
    /// </summary>
    public bool showvideoState;
    /// <summary>
    /// Stays set after a call and so hears each report's award, with -1 for a report that brought
    /// no usable answer.
    /// </summary>
    public Action<int>? TaskProgressAwardCallBack;

    private static VuVoData Data => GameData.Instance.vuVoData;

    /// <summary>
    /// The callback gets null when there is no answer or it cannot be read. The task is passed on
    /// without being stored in Data.
    /// </summary>
    public void StartCheckTask(Action<WinTask?>? finish) => StartTask(Check(new AccountExchange(CheckPath, new JsonObject(), Timeout), finish));

    /// <summary>
    /// The callback gets the collected amount, or -1 when there is no usable answer.
    /// </summary>
    public void StartGetRewardOnPanel(int currentReward, Action<int>? finish) =>
        StartTask(Collect(new AccountExchange(AwardPath, new JsonObject { ["reward"] = currentReward }, Timeout), finish));

    public void StartUploadTaskProgress(int winNum) =>
        StartTask(Progress(new AccountExchange(StatisPath, new JsonObject { ["wincount"] = winNum }, Timeout)));

    /// <summary>Delivers a progress result: an award of 0 or more adds <see cref="WinsPerReport"/> to the win counter.</summary>
    public void BackUploadTaskProgress(int awardNum, int levelStage, bool isShowVideo)
    {
        // Zero is a valid award and counts; the -1 of a failed report does not. The step is fixed
        // and does not depend on the winNum that was reported.
        if (awardNum >= 0)
        {
            Data.WinNum += WinsPerReport;
        }
        // The fields are filled before the callback runs, so a handler can read stage and video
        // state along with the award it is given.
        resultTaskProgressAward = awardNum;
        resultTaskStage = levelStage;
        showvideoState = isShowVideo;
        TaskProgressAwardCallBack?.Invoke(awardNum);
    }

    private static IEnumerator Check(AccountExchange exchange, Action<WinTask?>? finish)
    {
        yield return exchange.Run("", "");
        if (exchange.Outcome == ExchangeOutcome.Answered && exchange.TryRead(ReadTask, "", out var task))
        {
            finish?.Invoke(task);
            yield break;
        }
        finish?.Invoke(null);
    }

    private static IEnumerator Collect(AccountExchange exchange, Action<int>? finish)
    {
        yield return exchange.Run("面板领取任务奖励成功!", "");
        // Here code 1 means finished and any other integer means not finished. Code and amount are
        // read together, so an unreadable amount leaves the stored task as it was.
        if (exchange.Outcome == ExchangeOutcome.Answered
            && exchange.TryRead(r => (Finished: AccountReply.Int(r, "code") == 1, Amount: AccountReply.DecimalInt(r, "message")), "", out var collected))
        {
            // The stored task is taken, changed in one field and written back, which keeps its
            // other fields.
            var task = Data.WinTaskData;
            task.isFinish = collected.Finished;
            Data.WinTaskData = task;
            finish?.Invoke(collected.Amount);
            yield break;
        }
        finish?.Invoke(-1);
    }

    private IEnumerator Progress(AccountExchange exchange)
    {
        isFinishTaskProgress = false;
        yield return exchange.Run("上报任务进度成功:", "");
        if (exchange.Outcome == ExchangeOutcome.Offline)
        {
            // The flag rises before the callback on this path. On the paths below it rises
            // afterwards, so a handler must not rely on its value.
            isFinishTaskProgress = true;
            BackUploadTaskProgress(-1, -1, true);
            yield break;
        }
        // The four members are read as one unit. If one cannot be read, the report counts as
        // failed: the stored task stays and the result is -1, -1, true.
        if (exchange.Outcome == ExchangeOutcome.Answered
            && exchange.TryRead(r => (Finished: AccountReply.Int(r, "code") == 1, Stage: AccountReply.DecimalInt(r, "message"),
                Award: AccountReply.Int(r, "reward"), Video: AccountReply.Int(r, "isshowvideo") == 1), "", out var report))
        {
            var task = Data.WinTaskData;
            task.isFinish = report.Finished;
            Data.WinTaskData = task;
            BackUploadTaskProgress(report.Award, report.Stage, report.Video);
        }
        else
        {
            BackUploadTaskProgress(-1, -1, true);
        }
        isFinishTaskProgress = true;
    }

    /// <summary>"reward" 1 is a finished task, whose other fields keep their defaults; "message" is then not needed.</summary>
    private static WinTask ReadTask(JsonObject reply)
    {
        // Read first because it decides whether "message" is needed at all.
        var reward = AccountReply.Int(reply, "reward");
        if (reward == 1)
        {
            return new WinTask { isFinish = true };
        }
        // With "reward" 20, "message" 3 and "isshowvideo" 1, the task is at stage 3 with reward 20
        // and video on, and isFinish keeps its default. Any "isshowvideo" other than 1 gives
        // false.
        return new WinTask
        {
            levelStage = AccountReply.DecimalInt(reply, "message"),
            reward = reward,
            isshowvideo = AccountReply.Int(reply, "isshowvideo") == 1,
        };
    }
}
