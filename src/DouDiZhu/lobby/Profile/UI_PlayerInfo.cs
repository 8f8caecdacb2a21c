/*
 * Shows the player's stored statistics, level and props, and refreshes them each time the screen
 * is enabled. Awake finds the objects built by PlayerInfoTemplate, connects the clicks and puts
 * the prop icons on their anchors; OnEnable then writes the stored values and starts the rank
 * query. The percentile lives in DataCfg.RankingNum and not in this class: RankPercentile.Query
 * changes it and calls back SetPlayerRanking, which reads it again. The account block is left to
 * UI_PlayerInfo_Server, reached through RefreshServerUI.
 */
using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;

namespace DouDiZhu.Lobby.Profile;

/// <summary>
/// The profile pop-up "UIPlayerInfo": score, record, win rate and best streak, the level with its titles and bar, the
/// three props, the rank percentile asked of the rank service on every opening, and the account block.
/// </summary>
public sealed class UI_PlayerInfo : UIBase, IProfileScreen
{

    private Text text_Ranking = null!;
    private Text text_Integral = null!;
    private Text text_Office = null!;
    private Text text_WinRate = null!;
    private Text text_MaxWinNum = null!;
    private Text text_Lv = null!;
    private Text text_Exp = null!;
    private Image image_TitleBG = null!;
    private Image image_Title = null!;
    private Image image_Exp = null!;
    private SceneObject btn_Ranking = null!;
    private UI_PlayerInfo_Server server = null!;
    private SceneObject luckShuffle = null!;
    private SceneObject integralDouble = null!;
    private SceneObject noAD = null!;

    protected override void Awake()
    {
        // The paths repeat the object names in PlayerInfoTemplate and must change together with
        // them.
        text_Ranking = FindAndGetComponent<Text>("BG/Ranking");
        text_Integral = FindAndGetComponent<Text>("BG/Integral");
        text_Office = FindAndGetComponent<Text>("BG/SuccessOrFailure");
        text_WinRate = FindAndGetComponent<Text>("BG/WinRate");
        text_MaxWinNum = FindAndGetComponent<Text>("BG/MaxWinNum");
        text_Lv = FindAndGetComponent<Text>("BG/PlayerInfoRoot/LV");
        text_Exp = FindAndGetComponent<Text>("BG/PlayerInfoRoot/EXP");
        image_TitleBG = FindAndGetComponent<Image>("BG/PlayerInfoRoot/TitleBG");
        image_Title = FindAndGetComponent<Image>("BG/PlayerInfoRoot/TitleBG/Title");
        image_Exp = FindAndGetComponent<Image>("BG/PlayerInfoRoot/ExpBG/Exp");
        btn_Ranking = FindChild("BG/Btn_Ranking")!;
        server = FindAndGetComponent<UI_PlayerInfo_Server>("BG/PlayerInfoServer");
        luckShuffle = FindChild("BG/PanelBG/Prop/LuckShuffleIcon")!;
        integralDouble = FindChild("BG/PanelBG/Prop/DoubleIntegralIcon")!;
        noAD = FindChild("BG/PanelBG/Prop/NoADIcon")!;
        // The root carries the shade, so a click on it closes the screen just as the close button
        // does.
        AddListenerOnClick(GameObject, _ => uIMgr.Close<UI_PlayerInfo>());
        AddListenerOnClick(FindChild("BG/Btn_Close")!, _ => uIMgr.Close<UI_PlayerInfo>());
        AddListenerOnClick(btn_Ranking, _ => OnBtnRankingClick());
        AddListenerOnClick(FindChild("BG/PlayerInfoRoot/Btn_Detailed")!, _ => OnBtnDetailedClick());
        PlaceOn(luckShuffle, "LuckShuffleIconPos");
        PlaceOn(integralDouble, "DoubleIntegralIconPos");
        PlaceOn(noAD, "NoADIconPos");
        // Built by the template without an anchor, and nothing in this class shows it again.
        SetActive(FindChild("BG/PanelBG/Prop/NoAdvertingIcon"), false);
    }

    /// <summary>
    /// The stored values are written first, so the screen is filled at once and shows the last
    /// known percentile until the query answers.
    /// </summary>
    protected override void OnEnable()
    {
        InitPlayerInfo();
        // The ranking button is offered for the values 1 and 2; any other value hides it.
        SetActive(btn_Ranking, DataCfg.RankPlayerInfoLine is 1 or 2);
        this.ShowPage(DataCfg.u_PlayerInfo, "个人");
        SetPlayerRanking();
        GetMyRunkValue();
    }

    protected override void OnDisable() => this.HidePage(DataCfg.u_PlayerInfo, "个人");

    /// <summary>Every statistic, the level block and the prop icons from the stored data.</summary>
    public void InitPlayerInfo()
    {
        var props = gameData.gamePropData;
        ShowOwned(luckShuffle, props.GoodLuckShuffle);
        // The third argument is true when the prop has run out, the reverse of the owned flag
        // above.
        ShowTimed(integralDouble, "IntegralDoubleTime", props.IsOverTimeIntegralDouble(), props.IntegralDoubleResidueOverTime());
        ShowTimed(noAD, "NoADTime", props.IsOverTimeNoAD(), props.NoADResidueOverTime());
        SetPlayerRanking();
        var player = gameData.playerInfoData;
        SetText(text_Integral, player.PlayerIntegral);
        SetText(text_Office, player.GetOffice());
        SetText(text_WinRate, player.GetWinRate().ToString(CultureInfo.InvariantCulture) + "%");
        SetText(text_MaxWinNum, player.PlayerMaxRowWinNum);
        player.GetCurentLevel(out var level, out var exp, out var maxExp);
        SetText(text_Lv, "LV" + level.ToString(CultureInfo.InvariantCulture));
        SetText(text_Exp, exp.ToString(CultureInfo.InvariantCulture) + "/" + maxExp.ToString(CultureInfo.InvariantCulture));
        SetImage(image_TitleBG, FilePath.GetLevelInfoBG(level), true);
        SetImage(image_Title, FilePath.GetLevelInfo(level), true);
        // The cast keeps the fraction: 30 of 120 gives 0.25, where whole numbers would give 0. The
        // clamp holds the bar at full if exp passes maxExp, and a maxExp of 0 or less shows a full
        // bar instead of dividing by it.
        image_Exp.FillAmount = maxExp > 0 ? Math.Clamp((float)exp / maxExp, 0f, 1f) : 1f;
    }

    /// <summary>
    /// Serves as the callback of the rank query too, so it takes no value and reads the shared one
    /// through Shown, which also turns an empty text into "--".
    /// </summary>
    public void SetPlayerRanking() => SetText(text_Ranking, RankPercentile.Shown());

    public void RefreshServerUI() => server.ShowPlayerInfoChanged();

    /// <summary>The percentile query; a reply after the screen closed still updates the shared text and this one.</summary>
    public void GetMyRunkValue() => StartTask(RankPercentile.Query(SetPlayerRanking));

    private void OnBtnRankingClick()
    {
        // Without an effect manager the vibration is skipped and the ranking still opens.
        EffectManager.Instance?.VibratePhone(1);
        AnalyticsButtonClickEvent(7);
        uIMgr.Open<IRankingScreen>();
    }

    private void OnBtnDetailedClick()
    {
        AnalyticsButtonClickEvent(5);
        uIMgr.Open<ILevelListScreen>();
    }

    private void ShowOwned(SceneObject icon, bool owned)
    {
        SetActive(FindChild(icon, "Day/Using"), owned);
        SetActive(FindChild(icon, "Day/NoHave"), !owned);
        SetLook(icon, gray: !owned);
    }

    /// <summary>
    /// The time is written only while the prop runs; once it is over the "Day" holder is hidden, so
    /// old figures left in it are not seen.
    /// </summary>
    private void ShowTimed(SceneObject icon, string timeName, bool isOver, TimeSpan left)
    {
        SetLook(icon, gray: isOver);
        SetActive(FindChild(icon, "Day"), !isOver);
        SetActive(FindChild(icon, "NoUsing"), isOver);
        if (!isOver)
        {
            var time = FindChild(icon, "Day/" + timeName)!;
            ShowPropTime(time.GetComponent<Text>()!, RectTransform.Of(time), left);
        }
    }

    /// <summary>
    /// Both directions are needed because the icons outlive one opening: a prop gained since the
    /// last refresh must lose its gray look again.
    /// </summary>
    private void SetLook(SceneObject icon, bool gray)
    {
        if (gray)
        {
            SetImageGray(icon);
        }
        else
        {
            SetImageDefault(icon);
        }
    }

    /// <summary>
    /// Icon and anchor are both children of "Prop", so copying the position lays one on the other,
    /// and the icon's labels move with it. To shift a prop, move its anchor in the template.
    /// </summary>
    private void PlaceOn(SceneObject icon, string anchor) =>
        RectTransform.Of(icon).Position = RectTransform.Of(FindChild("BG/PanelBG/Prop/" + anchor)!).Position;
}
