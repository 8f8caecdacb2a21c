using System.Globalization;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Pooling;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.Ranking;

/// <summary>
/// One row of the ranking, the own row included: place (medal, number or not ranked), head, sex, name, level, win
/// percentage and the chosen statistic. A row keeps the entry it shows and does nothing when shown the same again; a
/// row in view shows its entry's head picture once the screen's <see cref="RankingHeads"/> has it.
/// </summary>
public sealed class UI_RankingList_ItemNew : ReusableObject
{
    public const string TemplateName = "RankInfoNew";

    private Image rank = null!;
    private Text num = null!;
    private Image head = null!;
    private Image sex = null!;
    private Text playerName = null!;
    private Text winRate = null!;
    private Text integral = null!;
    private Image integralTitle = null!;
    private Text lv = null!;
    private Image lvTitle = null!;
    private Image lvBackground = null!;

    /// <summary>The entry shown; null before the first.</summary>
    public NewRankInfoData? Entry { get; private set; }

    /// <summary>The screen's head pictures; without them a row keeps the default portrait.</summary>
    public RankingHeads? Heads { get; set; }

    private bool isFound;

    // Raised with every new entry and every trip to the pool: a head that arrives for an older binding is dropped.
    private int binding;

    protected override void Awake() => FindParts();

    /// <summary>The screen may fill its own row before the row's own awakening, so the parts are found on first use.</summary>
    private void FindParts()
    {
        if (isFound)
        {
            return;
        }
        isFound = true;
        rank = FindAndGetComponent<Image>("BG/NumRoot/Rank");
        num = FindAndGetComponent<Text>("BG/NumRoot/Num");
        head = FindAndGetComponent<Image>("BG/HeadBG/HeadPortrait");
        sex = FindAndGetComponent<Image>("BG/Sex");
        playerName = FindAndGetComponent<Text>("BG/Name");
        winRate = FindAndGetComponent<Text>("BG/WinRateBG/WinRateBG");
        integral = FindAndGetComponent<Text>("BG/IntegralBG/IntegralBG");
        integralTitle = FindAndGetComponent<Image>("BG/IntegralBG");
        lv = FindAndGetComponent<Text>("BG/LvRoot/LV");
        lvTitle = FindAndGetComponent<Image>("BG/LvRoot/Title");
        lvBackground = FindAndGetComponent<Image>("BG/LvRoot/LVBG");
    }

    public override void OnSpawn() => Forget();

    public override void OnUnSpawn() => Forget();

    /// <summary>
    /// Drops the entry and its head (for a closing screen, whose pictures are removed): the default portrait shows,
    /// a download still running lands nowhere, and the next entry shown is shown in full.
    /// </summary>
    public void Forget()
    {
        binding++;
        if (Entry != null)
        {
            ShowDefaultHead(Entry);
        }
        Entry = null;
    }

    public void ShowItemInfo(NewRankInfoData entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        FindParts();
        if (Entry != null && Entry.ShowsSameAs(entry))
        {
            return;
        }
        Entry = entry;
        var place = entry.rank;
        SetActive(num.GameObject, place >= 4);
        SetActive(rank.GameObject, place < 4);
        if (place <= 0)
        {
            SetImage(rank, FilePath.NotRankIn, true);
        }
        else if (place <= 3)
        {
            SetImage(rank, FilePath.RankNoTopRoot + Digits(place) + ".png", true);
        }
        else
        {
            SetText(num, place);
        }
        ShowHead(entry);
        SetImage(sex, entry.gender == 0 ? FilePath.RankSexMan : FilePath.RankSexWoMan, true);
        SetText(playerName, entry.nickname);
        SetText(winRate, place <= 0 ? "0%" : Digits(entry.winprobability) + "%");
        var level = Math.Max(1, entry.lv);
        SetText(lv, "LV." + Digits(level));
        SetImage(lvTitle, FilePath.GetLevelInfo(level), true);
        SetImage(lvBackground, FilePath.GetLevelInfoBG(level), false);
    }

    public void ShowIntegral() => ShowStatistic(FilePath.RankIntegral, Entry?.ddzscore ?? 0);

    public void ShowWinNum() => ShowStatistic(FilePath.RankWinNum, Entry?.winrate ?? 0);

    public void ShowWinningSteak() => ShowStatistic(FilePath.RankWinningStreak, Entry?.maxwin ?? 0);

    private void ShowHead(NewRankInfoData entry)
    {
        var shown = ++binding;
        ShowDefaultHead(entry);
        if (GameObject.ActiveInHierarchy && Heads != null && entry.headimg.Length > 0)
        {
            Heads.Fetch(entry.headimg, sprite =>
            {
                // Set without a reference: the screen's head pictures own their sprites and remove them on closing.
                if (shown == binding)
                {
                    head.SpritePath = sprite;
                }
            });
        }
    }

    private void ShowDefaultHead(NewRankInfoData entry) =>
        SetImage(head, entry.gender == 0 ? FilePath.RankHeadDefaulNan : FilePath.RankHeadDefaulNv, false);

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void ShowStatistic(string title, int value)
    {
        FindParts();
        SetImage(integralTitle, title, false);
        SetText(integral, Entry is { rank: > 0 } ? value : 0);
    }
}
