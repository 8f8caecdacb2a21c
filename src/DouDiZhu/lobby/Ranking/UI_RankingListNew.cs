using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Analytics;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.Lobby.Ranking;

/// <summary>
/// The ranking pop-up "UIRankingListNew": all players of one period (all time, this month, last month) by one
/// statistic (score, games won, best streak), up to 104 rows added five at a time, and the player's own row. Before a
/// period's ranking is asked for, the player's entry of that period is uploaded. Every reply is tagged with the
/// selection it answers, and a reply for a selection no longer shown is dropped.
/// </summary>
public sealed class UI_RankingListNew : UIBase, IRankingScreen
{

    /// <summary>Rows added per batch.</summary>
    public const int Batch = 5;

    /// <summary>The most rows a list holds: all the rows the rank server sends.</summary>
    public const int MaxRows = 104;

    public enum LeftButton
    {
        allRunk = 0,
        atParentRunk = 1,
        lastMonth = 2,
    }

    public enum UpButton
    {
        ddzscore = 0,
        winrate = 1,
        maxwin = 2,
    }

    private static readonly string[] TabPaths = ["BG/BtnLeftRoot/AllRank", "BG/BtnLeftRoot/Month", "BG/BtnLeftRoot/LastMonth"];
    private static readonly string[] StatisticPaths = ["BG/BtnUpRoot/Integral", "BG/BtnUpRoot/WinNum", "BG/BtnUpRoot/ContinueWinNum"];

    private readonly List<UI_RankingList_ItemNew> rows = new();
    private readonly List<NewRankInfoData> results = new();
    private readonly Toggle[] toggles = new Toggle[3];
    private readonly SceneObject[] marks = new SceneObject[3];
    private readonly RankingHeads heads = new();
    private IRankingList client = null!;
    private UI_RankingList_ItemNew ownRow = null!;
    private RectTransform rowParent = null!;
    private SceneObject loading = null!;

    public LeftButton Tab { get; private set; } = LeftButton.atParentRunk;

    public UpButton Statistic { get; private set; } = UpButton.ddzscore;

    /// <summary>The number of ranking entries shown in rows.</summary>
    public int index { get; private set; }

    /// <summary>Whether the own entry was uploaded for the current request.</summary>
    public bool isNeedUploadInfo { get; private set; }

    /// <summary>The rows created so far, in display order.</summary>
    public IReadOnlyList<UI_RankingList_ItemNew> Rows => rows;

    public UI_RankingList_ItemNew OwnRow => ownRow;

    protected override void Awake()
    {
        client = GameObject.GetComponent<IRankingList>() ?? throw new InvalidOperationException("the ranking screen has no rank client");
        ownRow = FindAndGetComponent<UI_RankingList_ItemNew>("BG/LogIn");
        ownRow.Heads = heads;
        rowParent = FindAndGetComponent<RectTransform>("BG/InfoScrollView/Viewport/Root");
        loading = FindChild("Loading")!;
        for (var i = 0; i < 3; i++)
        {
            toggles[i] = FindAndGetComponent<Toggle>(StatisticPaths[i] + "/title/Image");
            marks[i] = FindChild(StatisticPaths[i] + "/ON")!;
        }
    }

    protected override void Start()
    {
        for (var i = 0; i < 3; i++)
        {
            var tab = (LeftButton)i;
            AddListenerOnClick(FindChild(TabPaths[i] + "/BG_Off")!, _ => ChooseTab(tab));
            var statistic = (UpButton)i;
            toggles[i].OnValueChanged.AddListener(isOn =>
            {
                if (isOn)
                {
                    ChooseStatistic(statistic);
                }
            });
        }
        AddListenerOnClick(FindChild("BG/Btn_Close")!, _ => OnCloseClick());
        FindAndGetComponent<ScrollRect>("BG/InfoScrollView").OnValueChanged.AddListener(OnScroll);
    }

    protected override void OnEnable()
    {
        TweenOpenUI();
        WriteMonths();
        Tab = LeftButton.atParentRunk;
        Statistic = UpButton.ddzscore;
        ShowTab();
        for (var i = 0; i < 3; i++)
        {
            // Set quietly: the opening asks for its ranking once, below.
            toggles[i].SetIsOnWithoutNotify(i == (int)Statistic);
        }
        ShowMarks();
        ShowLocalRankInfo();
        UpLoadPlayerInfos();
        UsageAnalytics.Sink.Event("排行榜", "");
    }

    protected override void OnDisable()
    {
        CloseKillTween();
        foreach (var row in rows)
        {
            row.Forget();
        }
        ownRow.Forget();
        heads.Release();
        UsageAnalytics.Sink.Event("排行榜关闭", "");
    }

    /// <summary>All time 0; this month the local month (1 to 12); last month the one before, 12 in January.</summary>
    public int GetCurrentMonth() => Tab switch
    {
        LeftButton.allRunk => 0,
        LeftButton.atParentRunk => Now.Month,
        _ => PreviousMonth(Now.Month),
    };

    public void ChooseTab(LeftButton tab)
    {
        EffectManager.Instance?.VibratePhone(1);
        Tab = tab;
        ShowTab();
        UpLoadPlayerInfos();
    }

    public void ChooseStatistic(UpButton statistic)
    {
        EffectManager.Instance?.VibratePhone(1);
        Statistic = statistic;
        ShowMarks();
        OnUploadInfoFinish(Selected);
    }

    /// <summary>Back to the top of the list; uploads the own entry of the tab's period when it belongs in it, then asks for the ranking.</summary>
    public void UpLoadPlayerInfos()
    {
        rowParent.AnchoredPosition = Vector2.Zero;
        SetActive(loading, true);
        var ranks = gameData.rankListData;
        var record = Tab switch
        {
            LeftButton.allRunk => ranks.GetPlayerAllRankListInfo(),
            LeftButton.atParentRunk => ranks.GetPlayerRankAtPresentInfo(),
            _ => ranks.GetPlayerRankLastMonthInfo(),
        } ?? new RankListData.NewRankInfo();
        var player = gameData.playerInfoData;
        var entry = new NewRankInfoData
        {
            gender = (int)player.PlayerSex,
            lv = player.CurrentLv(),
            nickname = player.PlayerName,
            headimg = player.PlayerHeadURL,
            openid = player.UserID,
            ddzscore = record.score,
            winrate = record.winNum,
            maxwin = record.maxWinNum,
            month = record.month,
            winprobability = record.GetWinRate(),
        };
        var firstMonth = ranks.PlayerFirstLoginRankListTime;
        Debuger.LogFormat("上个月{0},这个月{1}", record.month, firstMonth);
        var selection = Selected;
        // A period that ended before the player's first ranking record holds none of the player's games.
        if (RankListData.ParseMonth(record.month) is { } month && RankListData.ParseMonth(firstMonth) is { } first && month < first)
        {
            isNeedUploadInfo = false;
            OnUploadInfoFinish(selection);
            return;
        }
        isNeedUploadInfo = true;
        client.UploadInfoFInish = () => OnUploadInfoFinish(selection);
        client.UploadRankInfo(entry, GetCurrentMonth());
    }

    /// <summary>Asks for the ranking of <paramref name="selection"/>, unless another selection is shown by now.</summary>
    private void OnUploadInfoFinish((LeftButton, UpButton) selection)
    {
        if (selection != Selected)
        {
            return;
        }
        client.GetInfoFinish = () => GetInfoFinished(selection);
        client.GetRankInfo(Statistic.ToString(), GetCurrentMonth());
    }

    private void GetInfoFinished((LeftButton, UpButton) selection)
    {
        if (selection != Selected)
        {
            Debuger.Log("排行榜回复已过期");
            return;
        }
        results.Clear();
        results.AddRange(client.rankingInfos);
        index = 0;
        if (rows.Count == 0)
        {
            UpdateRanking();
        }
        else
        {
            for (var k = 0; k < rows.Count; k++)
            {
                var shown = k < results.Count;
                // Shown first: only a row in view fetches its head.
                SetActive(rows[k].GameObject, shown);
                if (shown)
                {
                    ShowListItem(rows[k], results[k]);
                    index++;
                }
            }
            // Fewer rows than a batch cannot be pulled past their end: the rest of the first batch is added now.
            if (rows.Count < Batch)
            {
                UpdateRanking();
            }
        }
        ShowMyRanksInfo(isNeedUploadInfo ? client.myRankInfo : null);
        SetActive(loading, false);
    }

    /// <summary>Adds up to five rows from the pool for the next entries of the result.</summary>
    public void UpdateRanking()
    {
        for (var i = 0; i < Batch && index < results.Count && index < MaxRows; i++)
        {
            var clone = SetCloneObjectParent(rowParent.GameObject, UIManager.PATHBASE + UI_RankingList_ItemNew.TemplateName)!;
            var row = clone.GetComponent<UI_RankingList_ItemNew>()!;
            row.Heads = heads;
            clone.SetActive(true);
            ShowListItem(row, results[index]);
            rows.Add(row);
            index++;
        }
    }

    /// <summary>The own row shows <paramref name="entry"/>, or the local entry when it is null.</summary>
    public void ShowMyRanksInfo(NewRankInfoData? entry)
    {
        ownRow.ShowItemInfo(entry ?? LocalEntry());
        ShowRankListTap(ownRow);
    }

    public void ShowLocalRankInfo() => ShowMyRanksInfo(null);

    private void ShowListItem(UI_RankingList_ItemNew row, NewRankInfoData entry)
    {
        row.ShowItemInfo(entry);
        ShowRankListTap(row);
    }

    private void ShowRankListTap(UI_RankingList_ItemNew row)
    {
        switch (Statistic)
        {
            case UpButton.ddzscore:
                row.ShowIntegral();
                break;
            case UpButton.winrate:
                row.ShowWinNum();
                break;
            default:
                row.ShowWinningSteak();
                break;
        }
    }

    /// <summary>The player's own figures, not ranked, without level, head address or month.</summary>
    private NewRankInfoData LocalEntry()
    {
        var player = gameData.playerInfoData;
        return new NewRankInfoData
        {
            gender = (int)player.PlayerSex,
            nickname = player.PlayerName,
            winrate = player.PlayerWinNum,
            ddzscore = player.PlayerIntegral,
            maxwin = player.PlayerMaxRowWinNum,
            winprobability = player.GetWinRate(),
        };
    }

    private void OnScroll(Vector2 position)
    {
        // The list cannot be pulled past its end, so reaching the end asks for the next batch.
        if (position.Y <= 0f && index < MaxRows)
        {
            UpdateRanking();
        }
    }

    private void OnCloseClick()
    {
        EffectManager.Instance?.VibratePhone(1);
        uIMgr.Close<UI_RankingListNew>();
    }

    private (LeftButton, UpButton) Selected => (Tab, Statistic);

    private DateTime Now => GameServices.Current.Clock.Now;

    private static int PreviousMonth(int month) => month == 1 ? 12 : month - 1;

    private void WriteMonths()
    {
        var month = Now.Month.ToString(CultureInfo.InvariantCulture);
        var last = PreviousMonth(Now.Month).ToString(CultureInfo.InvariantCulture);
        foreach (var look in new[] { "BG_On", "BG_Off" })
        {
            SetText(FindAndGetComponent<Text>("BG/BtnLeftRoot/Month/" + look + "/num"), month);
            SetText(FindAndGetComponent<Text>("BG/BtnLeftRoot/LastMonth/" + look + "/num"), last);
        }
    }

    private void ShowTab()
    {
        for (var i = 0; i < 3; i++)
        {
            SetActive(FindChild(TabPaths[i] + "/BG_On"), i == (int)Tab);
            SetActive(FindChild(TabPaths[i] + "/BG_Off"), i != (int)Tab);
        }
    }

    private void ShowMarks()
    {
        for (var i = 0; i < 3; i++)
        {
            SetActive(marks[i], i == (int)Statistic);
        }
    }
}
