/*
 * Shows the outcome of a finished hand and keeps the state that the opening animations share.
 * Awake looks up the fixed children, OnEnable resets them through InitInfo, and Start binds the
 * clicks. ShowResult then takes the settled table and the player's earlier level and score, fills
 * the chosen panel, starts its opening and reports to analytics. It has to come after the reset,
 * which hides both panels. A win first displays the old experience and counts up, while a loss
 * displays the final figures at once.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.Tables;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.GameScreen.Result;

/// <summary>
/// The end-of-hand screen of the Classics, NoShuffle and LZ modes ("UIResult"): the win or loss title and panel,
/// base mark, bombs, multiple and spring, the gold won, the counted score change, the level and experience bar, the
/// two video bonuses, the level reward, sharing and the next game. Each result gets a fresh screen.
/// </summary>
public sealed partial class UI_Result : UIBase, IMatchResult
{

    /// <summary>A score change from which the video button wears its highlight.</summary>
    public const int TooMuchIntegral = 50;

    /// <summary>
    /// These references are filled by Awake and cover both panels, so they do not depend on the
    /// result.
    /// </summary>
    public RectTransform root = null!;
    public SceneObject winRoot = null!;
    public SceneObject failRoot = null!;
    public SceneObject tileRoot = null!;
    public CanvasGroup winTile = null!;
    public CanvasGroup faileTile = null!;
    public SceneObject btn_Share = null!;
    public SceneObject btnShareSign = null!;
    public SceneObject btn_AgainWin = null!;
    public SceneObject btn_AgainFail = null!;
    public SceneObject btn_IntegralDouble = null!;
    public SceneObject winTooMuchEffect = null!;
    public SceneObject btn_FreeIntegral = null!;
    public SceneObject failTooMuchEffect = null!;
    public SceneObject doubleIntegral = null!;
    public Text text_DoubleIntegral = null!;
    public SceneObject freeIntegral = null!;
    public RectTransform go_DoubleIntegral = null!;
    public SceneObject awardGo = null!;
    public Text awardText = null!;
    public SceneObject winEffectRefresh = null!;
    public SceneObject winOutLine = null!;
    public SceneObject winStart1 = null!;

    public Action? AgainGameAction { get; set; }

    /// <summary>
    /// Kept because the counting steps of a win read the table after ShowResult has returned.
    /// </summary>
    public GameTable? gameTable;
    public int histroyLV;
    /// <summary>
    /// The player's score before this hand, from which a win starts counting.
    /// </summary>
    public int histroyExp;
    /// <summary>
    /// GetCurentLevel writes lv, currentExp and maxExp together, so they describe the same score.
    /// </summary>
    public int lv;
    public int currentExp;
    public int maxExp;
    public bool isShowExpProEffect;
    /// <summary>
    /// The figure the bar is heading for; the counters move it on while they run.
    /// </summary>
    public int expProEffectTargetValue;
    /// <summary>
    /// A float because Update adds fractions of the gap: a gap of 3 closed by a fifth moves only
    /// 0.6, which an integer would lose.
    /// </summary>
    public float expProEffectCurrentValue;
    public SceneObject? fllowerEffect;
    public bool isEnableAgainGame;
    public bool isScreenShotFinish = true;
    public bool isADLevelUp;
    /// <summary>
    /// Remembered for OnDisable, which must close the same analytics scene that ShowResult entered.
    /// </summary>
    public bool _isWin;

    /// <summary>
    /// Set at the end of Start, so a screen disabled before then reports no scene change.
    /// </summary>
    private bool isBound;

    protected override void Awake()
    {
        root = FindAndGetComponent<RectTransform>("BG");
        winRoot = Child("BG/Win");
        failRoot = Child("BG/Fail");
        tileRoot = Child("Tile");
        winTile = FindAndGetComponent<CanvasGroup>("Tile/WinTile");
        faileTile = FindAndGetComponent<CanvasGroup>("Tile/FailTile/FailTile");
        btn_Share = Child("BG/Btn_Share");
        btnShareSign = Child("BG/Btn_Share/Sign");
        btn_AgainWin = Child("BG/Win/Root/BtnRoot/Btn_Again");
        btn_AgainFail = Child("BG/Fail/Root/BtnRoot/Btn_Again");
        btn_IntegralDouble = Child("BG/Win/Root/BtnRoot/btnAward");
        winTooMuchEffect = Child("BG/Win/Root/BtnRoot/btnAward/Award/Sign");
        btn_FreeIntegral = Child("BG/Fail/Root/BtnRoot/btnAward");
        failTooMuchEffect = Child("BG/Fail/Root/BtnRoot/btnAward/awardEffect/Sign");
        doubleIntegral = Child("BG/Win/Root/BtnRoot/IntegralDouble");
        text_DoubleIntegral = FindAndGetComponent<Text>("BG/Win/Root/BtnRoot/IntegralDouble/num");
        freeIntegral = Child("BG/Fail/Root/BtnRoot/IntegralDouble");
        go_DoubleIntegral = FindAndGetComponent<RectTransform>("BG/Win/Root/Double");
        awardGo = Child("BG/Win/Gold");
        awardText = FindAndGetComponent<Text>("BG/Win/Gold/num");
        winEffectRefresh = Child("Tile/Effect/Refresh");
        winOutLine = Child("Tile/Effect/OutLine");
        winStart1 = Child("Tile/Effect/Start1");
    }

    /// <summary>
    /// The reset uses the references found in Awake, so these must be in place first.
    /// </summary>
    protected override void OnEnable() => InitInfo();

    protected override void Start()
    {
        AddListenerOnClick(btn_Share, _ => OnBtnShareClick());
        AddListenerOnClick(btn_AgainWin, _ => OnBtnAgainClick());
        AddListenerOnClick(btn_AgainFail, _ => OnBtnAgainClick());
        AddListenerOnClick(btn_FreeIntegral, _ => OnBtnFreeIntegralClick());
        AddListenerOnClick(btn_IntegralDouble, _ => OnBtnIntegralDoubleClick());
        SetActive(btn_Share, IsEnableShare);
        isBound = true;
    }

    protected override void OnDisable()
    {
        if (isBound)
        {
            // The names mean win and loss and must match those ShowResult passes to
            // AnalyticsEnterScene; the scene entered next means waiting to start.
            AnalyticsEndScene(_isWin ? "胜利" : "失败");
            AnalyticsEnterScene("等待开始");
        }
    }

    /// <summary>
    /// Also false when there is no share service, because the pattern does not match null.
    /// </summary>
    private static bool IsEnableShare => NativeServices.Share is { IsEnableShare: true };

    private static EffectManager? Effects => EffectManager.Instance;

    private static SoundManager? Sound => SoundManager.Instance;

    /// <summary>Everything hidden, faded and scaled to 0 for the openings.</summary>
    private void InitInfo()
    {
        foreach (var go in new[] { winTile.GameObject, faileTile.GameObject, winRoot, failRoot, freeIntegral, doubleIntegral,
            go_DoubleIntegral.GameObject, winEffectRefresh, winOutLine, winStart1 })
        {
            SetActive(go, false);
        }
        SetActive(btn_IntegralDouble, true);
        SetActive(btn_FreeIntegral, true);
        var groups = new List<CanvasGroup>();
        // Inactive children must be included, since the loop above has just switched off both
        // panels and their groups would otherwise keep their old alpha.
        GameObject.GetComponentsInChildren(groups, includeInactive: true);
        groups.ForEach(g => g.Alpha = 0f);
        foreach (var go in new[] { btn_AgainWin, btn_AgainFail, btn_IntegralDouble, btn_FreeIntegral })
        {
            // The openings scale these buttons up from 0 near their end, so a button left out of
            // that step would remain invisible.
            ObjectScaleZero(go);
        }
        if (IsEnableShare)
        {
            ObjectScaleZero(btn_Share);
        }
        SetShareButton();
        isEnableAgainGame = false;
        isScreenShotFinish = true;
        NativeServices.Share?.SendShareShow(0);
    }

    /// <summary>Fills the screen from the settled table and runs the win or loss opening.</summary>
    public void ShowResult(GameTable gameTable, bool isWin, int histroyLV, int histroyExp)
    {
        ArgumentNullException.ThrowIfNull(gameTable);
        AnalyticsEndScene("游戏中");
        // Must precede the text calls below, which write through the fields it fills.
        InitGameInfo(isWin ? winRoot : failRoot);
        SetText(awardText, "+" + Digits(gameTable.playerGold));
        // The table and the earlier score are stored before the branches, because
        // UpdateHistroyInfo and the win opening read them from the fields.
        this.gameTable = gameTable;
        this.histroyLV = histroyLV;
        this.histroyExp = histroyExp;
        SetText(text_lessNum!, gameTable.lowestMark);
        SetText(text_bombNum!, gameTable.bombNum);
        SetText(text_bei!, gameTable.betNum);
        SetText(text_spring!, gameTable.springNum);
        SetActive(btn_Share, IsEnableShare);
        SetActive(winRoot, isWin);
        SetActive(failRoot, !isWin);
        _isWin = isWin;
        var mode = gameData._gameModel;
        int score;
        if (isWin)
        {
            // A doubled win is judged for the highlight, and reported to analytics, by its
            // undoubled score: 80 with doubling counts as 40 and stays under the threshold of 50.
            score = ShownIntegral(gameTable);
            SetActive(winTooMuchEffect, score >= TooMuchIntegral);
            SetText(text_Integral!, "+0");
            UpdateHistroyInfo();
            OpenWinEffect();
            AnalyticsEnterScene("胜利");
        }
        else
        {
            score = gameTable.playerIntegral;
            // Mirrors the win threshold for whole numbers: 1 - 50 is -49, so -50 qualifies and -49
            // does not.
            SetActive(failTooMuchEffect, score < 1 - TooMuchIntegral);
            // No plus sign is added here, whereas a win starts at +0 and is counted up by the
            // opening.
            SetText(text_Integral!, Digits(score));
            UpdateLvInfo();
            OpenFailEffect();
            AnalyticsEnterScene("失败");
        }
        AnalyticsOverGameIntegral(mode, score);
        AnalyticsOverGame(mode, isWin);
        ChannelGameOver(mode, isWin);
    }

    /// <summary>The level pictures and figures of the player's score now.</summary>
    public void UpdateLvInfo()
    {
        gameData.playerInfoData.GetCurentLevel(out lv, out currentExp, out maxExp);
        ShowLevel(currentExp);
    }

    /// <summary>The same level figures with the score before the hand in the experience text and bar.</summary>
    public void UpdateHistroyInfo()
    {
        gameData.playerInfoData.GetCurentLevel(out lv, out currentExp, out maxExp);
        // The level and maximum are already those after the hand; only the experience is old. With
        // 90 before and a maximum of 200, the text starts at 90/200.
        ShowLevel(histroyExp);
    }

    /// <summary>The share button's look: the reward sign and picture while a share may still earn gold today.</summary>
    public void SetShareButton()
    {
        if (!IsEnableShare)
        {
            return;
        }
        // The sign and the picture follow the same answer, so they cannot disagree about the
        // reward.
        var canEarn = gameData.aDData.IsCanShareWithDays();
        SetActive(btnShareSign, canEarn);
        SetImage(btn_Share, canEarn ? FilePath.shareBtnYouLi : FilePath.shareBtn, true);
    }

    /// <summary>
    /// Relies on lv and maxExp having just been refreshed by the caller; only the experience is
    /// passed in, so that old and new scores can share this code.
    /// </summary>
    private void ShowLevel(int exp)
    {
        SetImage(lvTileBG!, FilePath.GetLevelInfoBG(lv), true);
        SetImage(lvTile!, FilePath.GetLevelInfo(lv), true);
        SetText(text_lv!, "LV." + Digits(lv));
        ShowExp(exp);
        SetImageFillAmount(image_Exp!, exp, maxExp);
    }

    private void ShowExp(int exp) => SetText(exp_!, Digits(exp) + "/" + Digits(maxExp));

    /// <summary>The score shown for a win: without the score-double prop's share.</summary>
    private static int ShownIntegral(GameTable table) => table.isDoubleAward ? table.playerIntegral / 2 : table.playerIntegral;

    /// <summary>
    /// Fails with the missing path in the message, so a changed screen layout is noticed in Awake
    /// rather than at a later use.
    /// </summary>
    private SceneObject Child(string path) => FindChild(path) ?? throw new InvalidOperationException($"'{UIManager.NameOf<UI_Result>()}' has no child '{path}'.");

    /// <summary>
    /// The invariant culture keeps digits and the minus sign the same whatever the system language.
    /// </summary>
    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static Vector2 WithX(Vector2 v, float x) => v with { X = x };
}
