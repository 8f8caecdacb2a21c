using System.Text.Json.Nodes;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Puzzle.Service;

/// <summary>
/// The puzzle server's client and keeper of the level being played: level counts, rewards, a level's hands and
/// answer lines, and the computer's replies looked up in the reply-tree node fetched last. Requests are step-wise
/// tasks of this object; failures reach the caller as callbacks, never as exceptions.
/// </summary>
public sealed partial class MessManager : MonoSingleton<MessManager>
{
    public const string StageConfigPath = "/canju/getStageConfig";
    public const string AiOutCardPath = "/canju/getAiOutCard";
    public const string LevelSwtichPath = "/app/getStageCountsNew";
    public const string AwardPath = "/app/getRewards";

    /// <summary>Every request gives up after this long.</summary>
    public const float RequestTimeoutSeconds = 5f;

    /// <summary>How long after start the service fetches on its own.</summary>
    public const float StartupFetchDelaySeconds = 2f;

    public string stageConfigurl = "";
    public string aiOutCardurl = "";
    public string levelSwtichurl = "";
    public string awardurl = "";
    public int[][][] rightOutCardOrder = [];
    public int difficultyId;
    public int stageId;
    public string aiOutCardKey = "";
    public string initialAiOutCardKey = "";
    public JsonObject outCardData = new();
    public bool isFirstMessFinish;
    public readonly MessLevelInfo firstMessInfo = new();

    private MessServiceSettings? settings;
    private MessData? data;
    private Func<bool> isNetworkReachable = static () => false;
    private MessAwardLimits awardLimits = new();

    public List<int> PlayerHandPokerList { get; private set; } = new();

    public List<int> AiHandPokerList { get; private set; } = new();

    public List<int> PlayerOutCardList { get; private set; } = new();

    public List<int> NextAiCardList { get; private set; } = new();

    /// <summary>The level count of Simple, Difficult and Experts; null until the first level-count answer.</summary>
    public List<int>? LevelSwtich { get; private set; }

    public bool playerPass { get; set; }

    /// <summary>Raised by every cancel; a reply started in an earlier generation belongs to an abandoned game.</summary>
    public int Generation { get; private set; }

    /// <summary>Whether the device has any connection; a failed request without one is told apart from a time-out.</summary>
    public bool IsNetworkReachable => isNetworkReachable();

    /// <summary>Gives the client its server, its store and the reachability check; called once by the boot.</summary>
    public void Configure(MessServiceSettings serviceSettings, MessData messData, Func<bool> networkReachable, MessAwardLimits? limits = null)
    {
        ArgumentNullException.ThrowIfNull(serviceSettings);
        ArgumentNullException.ThrowIfNull(messData);
        ArgumentNullException.ThrowIfNull(networkReachable);
        settings = serviceSettings;
        data = messData;
        isNetworkReachable = networkReachable;
        awardLimits = limits ?? new MessAwardLimits();
        var baseAddress = serviceSettings.BaseAddress.TrimEnd('/');
        stageConfigurl = baseAddress + StageConfigPath;
        aiOutCardurl = baseAddress + AiOutCardPath;
        levelSwtichurl = baseAddress + LevelSwtichPath;
        awardurl = baseAddress + AwardPath;
    }

    protected override void Start() => StartTask(StartupFetch());

    public void GetLevelSwtich(Action? actionsuccess, Action? actionfail) =>
        StartTask(GetLevelSwtichConfig(actionsuccess, actionfail));

    public void GetCurrentLevelAward(MessLevelInfo info, Action? actionsuccess, Action? actionfail)
    {
        ArgumentNullException.ThrowIfNull(info);
        difficultyId = info.level + 1;
        stageId = info.id + 1;
        StartTask(GetCurrentAwardConfig(info, actionsuccess, actionfail));
    }

    /// <summary>Fetches a level's hands and answers; difficulty and record id both count from 0.</summary>
    public void GetMessSendPoker(int difficultyId, int stageId, Action? actionsuccess, Action? actionfail)
    {
        playerPass = false;
        this.difficultyId = difficultyId + 1;
        this.stageId = stageId + 1;
        StartTask(GetStageConfig(actionsuccess, actionfail));
    }

    public void SetPlayerOutCardList(List<int> cardID)
    {
        PlayerOutCardList = MessTools.LocalPokerToServer(cardID);
        Debuger.Log("玩家弃牌" + string.Join(",", PlayerOutCardList));
    }

    /// <summary>
    /// Asks the server for the current node and looks the user's last play up in it. A node without an entry for
    /// that play is reported through <paramref name="actionoffscript"/>, the failure callback when it is absent.
    /// </summary>
    public void GetAiOutCardPokerPlan(Action? actionsuccess, Action? actionfail, Action? actionoffscript = null) =>
        StartTask(GetAIOutCard(actionsuccess, actionfail, actionoffscript ?? actionfail));

    /// <summary>The first-entry prefetch: level counts, the first level's rewards, then its configuration.</summary>
    public void RefreshFirstMessEnter(Action? success, Action? faile) => StartTask(FirstMessEnter(success, faile));

    /// <summary>Back to the level's root and no request left running, so none of their callbacks runs.</summary>
    public void CancelAllIEnumerator()
    {
        aiOutCardKey = initialAiOutCardKey;
        playerPass = false;
        Generation++;
        StopAllTasks();
    }

    private MessServiceSettings Settings => settings ?? throw new InvalidOperationException("the puzzle client has not been configured");

    private void StartGetConfig()
    {
        if (isNetworkReachable())
        {
            StartGetServer();
        }
    }

    private void StartGetServer()
    {
        if (data?.IsFirstMessEnter == true)
        {
            RefreshFirstMessEnter(null, null);
        }
        else
        {
            GetLevelSwtich(null, null);
        }
    }
}
