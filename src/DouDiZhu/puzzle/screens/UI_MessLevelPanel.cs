using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>One award row of a puzzle panel: the row and its count.</summary>
public readonly record struct AwardInfo(SceneObject go, Text text);

/// <summary>
/// What the start and replay panels share: the level number, the first-win awards (hint cards, strength, gold), the
/// info button to the level window and the close targets, which wait while a level is loading.
/// </summary>
public abstract class UI_MessLevelPanel : UIBase
{
    public readonly List<AwardInfo> awardInfoList = [];

    protected MessLevelInfo? _info;
    private SceneObject btn_Close = null!;
    private SceneObject btn_levelInfo = null!;
    private Text text_LevelNum = null!;
    private CanvasGroup awardGroup = null!;

    /// <summary>The analytics page of this panel.</summary>
    protected abstract string Page { get; }

    /// <summary>The alpha of the award rows: faded once the awards were taken.</summary>
    protected abstract float AwardAlpha { get; }

    public float AwardGroupAlpha => awardGroup.Alpha;

    protected override void Awake()
    {
        btn_Close = FindChild("BG/BG/Btn_Close")!;
        btn_levelInfo = FindChild("BG/BG/Btn_Info")!;
        text_LevelNum = FindAndGetComponent<Text>("BG/BG/TileBG/LevelNum");
        var award = FindChild("BG/BG/Award")!;
        awardGroup = award.RequireComponent<CanvasGroup>();
        foreach (var row in award.Children)
        {
            awardInfoList.Add(new AwardInfo(row, FindAndGetComponent<Text>(row, "Num")));
        }
    }

    protected override void Start()
    {
        AddListenerOnClick(GameObject, _ => OnBtnCloseClick());
        AddListenerOnClick(btn_Close, _ => OnBtnCloseClick());
        AddListenerOnClick(btn_levelInfo, _ => OnBtnLevelInfoClick());
    }

    protected override void OnEnable()
    {
        this.ShowPage(Page);
    }

    protected override void OnDisable()
    {
        this.HidePage(Page);
    }

    public override void AgainOpen() => uIMgr.CloseUI(GameObject.Name);

    public virtual void ShowLevelInfoPanel(MessLevelInfo info)
    {
        _info = info;
        SetText(text_LevelNum, "第" + MessText.Digits(info.id + 1) + "关");
        ShowAwards(awardInfoList, info);
        awardGroup.Alpha = AwardAlpha;
    }

    /// <summary>The close handler of both targets and of the back key.</summary>
    public abstract void OnBtnCloseClick();

    /// <summary>Rows 0, 1, 2 (hint cards, strength, gold) each shown only with a count above 0, reading "X" and the count.</summary>
    public static void ShowAwards(List<AwardInfo> rows, MessLevelInfo info)
    {
        var counts = new[] { info.awardHintNum, info.awardStrengthNum, info.awardGoldNum };
        for (var i = 0; i < counts.Length; i++)
        {
            rows[i].text.Value = MessText.Award(counts[i]);
            rows[i].go.SetActive(counts[i] > 0);
        }
    }

    protected virtual void OnBtnLevelInfoClick()
    {
        if (_info != null)
        {
            MessPopUps.OpenProgress(uIMgr, _info.level);
        }
    }

    /// <summary>Closes unless a level is loading.</summary>
    protected bool TryClose()
    {
        if (uIMgr.IsOpen<UI_GameLoading>())
        {
            return false;
        }
        uIMgr.CloseUI(GameObject.Name);
        return true;
    }
}
