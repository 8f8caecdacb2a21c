using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Screens;

namespace DouDiZhu.Lobby.VuVo;

/// <summary>
/// The blessing-card pop-up "UIVuvo": the player's card count (asked again from the server at each opening), the
/// day's win task with its collection, the cards won today in the level challenge, and the exchange of cards for
/// gold. An exchange waits behind the loading veil; the gold it pays is credited once and shown in the reward pop-up,
/// and a refused or failed exchange pays nothing and says so.
/// </summary>
public sealed class UI_Vuvo : VuVoPopUp, IScreen
{
    public static string ScreenName => LobbyScreens.UIVuvo;

    /// <summary>The card counts offered for exchange.</summary>
    public static readonly int[] Offers = [1, 5, 10];

    public const string Loading = "正在读取福卡任务…";
    public const string Offline = "网络未连接，联网后才能使用福卡";
    public const string Refused = "兑换未成功：服务器上的福卡不足，已刷新福卡数量";
    public const string NotReached = "网络异常，兑换未完成，请稍后再试";
    public const string TaskFailed = "任务读取失败，请稍后再试";
    public const string CollectFailed = "领取失败，请稍后再试";

    private Text count = null!;
    private SceneObject taskBlock = null!;
    private SceneObject exchangeBlock = null!;
    private Text task = null!;
    private Text today = null!;
    private SceneObject taskButton = null!;
    private SceneObject taskDone = null!;

    /// <summary>The day's task as last checked; null until the check answered.</summary>
    public WinTask? Task { get; private set; }

    /// <summary>An exchange or a collection is on its way; taps wait for its answer.</summary>
    public bool IsBusy { get; private set; }

    private VuVoData Data => gameData.vuVoData;

    protected override void FindParts()
    {
        count = FindAndGetComponent<Text>("BG/CardBlock/Num");
        taskBlock = FindChild("BG/TaskBlock")!;
        exchangeBlock = FindChild("BG/ExchangeBlock")!;
        task = FindAndGetComponent<Text>("BG/TaskBlock/Task");
        today = FindAndGetComponent<Text>("BG/TaskBlock/Today");
        taskButton = FindChild("BG/TaskBlock/Btn_Task")!;
        taskDone = FindChild("BG/TaskBlock/Done")!;
    }

    protected override void Listen()
    {
        AddListenerOnClick(taskButton, _ => OnCollectTask());
        foreach (var cards in Offers)
        {
            AddListenerOnClick(FindChild(exchangeBlock, "Offer" + Digits(cards) + "/Btn_Exchange")!, _ => OnExchange(cards));
        }
    }

    protected override void Opened()
    {
        (Task, IsBusy) = (null, false);
        Data.VuVoValueChanged += ShowCount;
        ShowCount(Data.VuVoNum);
        var online = AccountRequests.CanSend && VuVoManager.Instance is { winsTheTask: not null };
        SetActive(taskBlock, online);
        SetActive(exchangeBlock, online);
        if (!online)
        {
            SayAlone(Offline);
            return;
        }
        Say(Loading);
        // A new day of tasks starts at 06:00.
        Data.IsCanDoVuVoTask();
        ShowTask(null);
        VuVoManager.Instance!.UpdateVuvoNum();
        CheckTask();
    }

    protected override void Closed() => Data.VuVoValueChanged -= ShowCount;

    private void ShowCount(int cards) => SetText(count, "×" + Digits(cards));

    private void CheckTask()
    {
        var asked = Opening;
        VuVoManager.Instance!.winsTheTask!.StartCheckTask(checkedTask =>
        {
            if (asked != Opening)
            {
                return;
            }
            Task = checkedTask;
            ShowTask(checkedTask);
            if (checkedTask == null)
            {
                SetText(task, "胜局任务：暂时无法读取");
                Say(TaskFailed);
            }
            else
            {
                ClearLoading(Loading);
            }
        });
    }

    private void ShowTask(WinTask? shown)
    {
        SetText(today, "今日闯关已获得福卡 " + Digits(Data.TodayBreakThroughVuvoNum) + " 张");
        var isCollectable = shown is { isFinish: false, levelStage: 0, reward: > 0 };
        SetActive(taskButton, isCollectable);
        SetActive(taskDone, shown is { isFinish: true });
        SetText(task, shown switch
        {
            null => "胜局任务：读取中",
            { isFinish: true } => "胜局任务：今日已完成",
            { levelStage: > 0 } => "胜局任务：再赢 " + Digits(shown.levelStage) + " 局即可领奖",
            _ when isCollectable => "胜局任务：已达成，可领 " + Digits(shown.reward) + " 金币",
            _ => "胜局任务：今日已完成",
        });
    }

    private void OnCollectTask()
    {
        if (IsBusy || Task is not { isFinish: false, levelStage: 0, reward: > 0 } shown)
        {
            return;
        }
        IsBusy = true;
        var asked = Opening;
        VuVoManager.Instance!.winsTheTask!.StartGetRewardOnPanel(shown.reward, gold =>
        {
            if (asked != Opening)
            {
                return;
            }
            IsBusy = false;
            if (gold < 0)
            {
                Say(CollectFailed);
                return;
            }
            if (gold > 0)
            {
                Pay(gold);
            }
            CheckTask();
        });
    }

    private void OnExchange(int cards)
    {
        if (IsBusy)
        {
            return;
        }
        if (Data.VuVoNum < cards)
        {
            Say("福卡不足，还差 " + Digits(cards - Data.VuVoNum) + " 张");
            return;
        }
        IsBusy = true;
        Say("");
        uIMgr.Open<UI_GameLoading>();
        var asked = Opening;
        VuVoManager.Instance!.UploadExchangeVuvo(cards, gold =>
        {
            uIMgr.Close<UI_GameLoading>();
            IsBusy = false;
            // The gold is the player's whether or not this screen is still open.
            if (gold > 0)
            {
                Pay(gold);
            }
            if (asked == Opening)
            {
                Say("兑换成功：" + Digits(cards) + " 张福卡换得 " + Digits(gold) + " 金币");
            }
        }, refused =>
        {
            uIMgr.Close<UI_GameLoading>();
            IsBusy = false;
            if (asked != Opening)
            {
                return;
            }
            Say(refused ? Refused : NotReached);
            if (refused)
            {
                VuVoManager.Instance!.UpdateVuvoNum();
            }
        });
    }
}
