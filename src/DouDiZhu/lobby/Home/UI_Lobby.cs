using System.Globalization;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen.Art;
using DouDiZhu.Lobby.Announcements;
using DouDiZhu.Lobby.Services;
using DouDiZhu.Lobby.VuVo;
using DouDiZhu.Match.Screens;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Lobby.Home;

/// <summary>
/// The home screen "UILobby": the five mode cards with their press and release gating, the side buttons, the
/// player's gold, the version line and the new-puzzle-levels sign. It plays its entry animation whenever the player
/// comes back from a mode; the mode cards act only once that animation has finished.
/// </summary>
public sealed partial class UI_Lobby : UIBase, IMatchLobby
{
    public const string ClosedModeNotice = "该模式暂未开放";
    public const float NoticeTime = TimedNotice.Seconds;

    private SceneObject right = null!;
    private SceneObject left = null!;
    private RectTransform lobby_bg = null!;
    private SceneObject btn_Classics = null!;
    private SceneObject btn_NoShuffle = null!;
    private SceneObject btn_LZ = null!;
    private SceneObject btn_Mess = null!;
    private SceneObject btn_BreakThrough = null!;
    private SceneObject go_MessClock = null!;
    private SceneObject go_BreakThroughClock = null!;
    private SceneObject btn_GongGao = null!;
    private SceneObject btn_GongGaoSign = null!;
    private SceneObject btn_WeChat = null!;
    private SceneObject btnWeChatSign = null!;
    private SceneObject go_MessNewLevlSign = null!;
    private SceneObject btn_yaoqing = null!;
    private SceneObject btn_yaoqianshu = null!;
    private SceneObject btn_vuvo = null!;
    private Text text_buildVersion = null!;
    private Text text_gold = null!;
    private Image image_face = null!;
    private SceneObject notice = null!;
    private bool isFirstStartDone;
    private bool isInitBackLobbyAD;

    public Action<GameModel>? startGameAction { get; set; }

    /// <summary>The rectangle the challenge route screen lines its own background up with.</summary>
    public RectTransform GetAdaptiveBackGround() => lobby_bg;

    /// <summary>Finds the children and binds the handlers; the template calls it once, when it is built.</summary>
    internal void Bind()
    {
        right = FindChild("Right")!;
        left = FindChild("Left")!;
        lobby_bg = FindAndGetComponent<RectTransform>("GameObject/BG");
        btn_Classics = FindChild(right, "Btn_Root/btn_Classics")!;
        btn_NoShuffle = FindChild(right, "Btn_Root/btn_NoShuffle")!;
        btn_LZ = FindChild(right, "Btn_Root/btn_LZ")!;
        btn_Mess = FindChild(right, "Btn_Root/btn_Mess")!;
        btn_BreakThrough = FindChild(right, "Btn_Root/btn_BreakThrough")!;
        go_MessClock = FindChild(right, "Btn_Root/btn_MessClock")!;
        go_BreakThroughClock = FindChild(right, "Btn_Root/btn_BreakThroughClock")!;
        btn_GongGao = FindChild(left, "Btn_GongGao")!;
        btn_GongGaoSign = FindChild(btn_GongGao, "sign")!;
        btn_WeChat = FindChild(left, "Btn_WeChat")!;
        btnWeChatSign = FindChild(btn_WeChat, "Sign")!;
        go_MessNewLevlSign = FindChild(btn_Mess, "Sign")!;
        btn_yaoqing = FindChild("Top/YaoQing")!;
        btn_yaoqianshu = FindChild("Top/YaoQianShu")!;
        btn_vuvo = FindChild("Top/VuVo")!;
        text_buildVersion = FindAndGetComponent<Text>("BuildVersion");
        text_gold = FindAndGetComponent<Text>("TopBar/Gold/Text");
        image_face = FindAndGetComponent<Image>("TopBar/Head/Face");
        notice = FindChild("Notice")!;
        BindModeButton(btn_Classics, GameModel.Classics);
        BindModeButton(btn_NoShuffle, GameModel.NoShuffle);
        BindModeButton(btn_LZ, GameModel.LZ);
        BindModeButton(btn_Mess, GameModel.Mess);
        BindModeButton(btn_BreakThrough, GameModel.BreakThrough);
        AddListenerOnClick(go_MessClock, _ => ShowClosedNotice());
        AddListenerOnClick(go_BreakThroughClock, _ => ShowClosedNotice());
        AddListenerOnClick(btn_vuvo, _ => uIMgr.Open<UI_Vuvo>());
        AddListenerOnClick(btn_yaoqianshu, _ => uIMgr.Open<UI_MoneyTree>());
        AddListenerOnClick(btn_yaoqing, _ => uIMgr.Open<UI_VuvoShare>());
        AddListenerOnClick(btn_GongGao, _ => OnBtnGongGaoClick());
        AddListenerOnClick(FindChild("TopBar/Gold")!, _ => uIMgr.Open<IShopScreen>());
        AddListenerOnClick(FindChild("Top/Btn_Setting")!, _ => uIMgr.Open<ISettingScreen>());
        AddListenerOnClick(btn_WeChat, _ => OnBtnWeChatClikc());
    }

    /// <summary>The saved layout of the screen's shape is applied when the made screen first enters the scene.</summary>
    protected override void Awake()
    {
        AdaptiveTools.OpenSaveUIInfo(GameObject, "Lobby", DataCfg.platformType);
        // A reward week that has begun is counted when the lobby is made.
        gameData.weChatData.InitGetWeChatAward();
    }

    protected override void OnEnable()
    {
        isButtonSelect = false;
        ShowSideButtons();
        SetActive(btn_Mess, IsModeOn(GameModel.Mess));
        SetActive(go_MessClock, !IsModeOn(GameModel.Mess));
        SetActive(btn_BreakThrough, IsModeOn(GameModel.BreakThrough));
        SetActive(go_BreakThroughClock, !IsModeOn(GameModel.BreakThrough));
        ShowGold(gameData.playerInfoData.PlayerGold);
        // Gold paid while the lobby is up (a compensation, a purchase) shows at once.
        gameData.playerInfoData.PlayerGoldChanged += ShowGold;
        // The profile changes the sex over the lobby, and a downloaded save may bring another.
        ShowFace(gameData.playerInfoData.PlayerSex);
        gameData.playerInfoData.PlayerSexChanged += ShowFace;
        AnalyticsEnterScene(DataCfg.u_lobby);
        SetMessSign();
        if (isFirstStartDone)
        {
            return;
        }
        // The first showing comes before the start; the start-up sequence runs once the screen is up.
        isFirstStartDone = true;
        StartTask(FirstStart());
    }

    protected override void OnDisable()
    {
        gameData.playerInfoData.PlayerGoldChanged -= ShowGold;
        gameData.playerInfoData.PlayerSexChanged -= ShowFace;
    }

    /// <summary>The official-account and announcement buttons as the online switch offers them; shown again when the parameters arrive.</summary>
    public void ShowSideButtons()
    {
        SetActive(btn_WeChat, DataCfg.OffersWeChatAccount && gameData.aDData.IsOutNewPlayerTime());
        SetActive(btn_GongGao, DataCfg.OffersAnnouncements);
    }

    private void ShowGold(int gold) => text_gold.Value = gold.ToString(CultureInfo.InvariantCulture);

    private void ShowFace(HeadSex sex) => image_face.SpritePath = TableSprites.SmilingPortrait(sex);

    /// <summary>Sets both panels in place and lets the mode cards act, without the entry animation.</summary>
    public void DirectOpen()
    {
        RectTransform.Of(right).AnchoredPosition = RectTransform.Of(right).AnchoredPosition with { X = 0f };
        RectTransform.Of(left).AnchoredPosition = RectTransform.Of(left).AnchoredPosition with { X = 0f };
        isEffectFinish = true;
    }

    /// <summary>Shows the new-levels sign when the puzzle server counts levels the player has not reached; a first sync becomes the seen counts.</summary>
    public void SetMessSign()
    {
        var messData = gameData.messData;
        var (show, seen) = MessLevelSign.Decide(MessManager.Instance?.LevelSwtich, messData.HistroyMaxLevel,
            difficulty => messData.GetLastMessLevelInfo((MessLevelType)difficulty)?.id);
        if (seen != null)
        {
            messData.HistroyMaxLevel = [.. seen];
        }
        SetActive(go_MessNewLevlSign, show);
    }

    public void ShowNewLevel() => SetActive(go_MessNewLevlSign, true);

    public void CloseMessSign() => SetActive(go_MessNewLevlSign, false);

    /// <summary>Hides the official account's sign once this week's reward is taken.</summary>
    public void CloseWeChatSign() => SetActive(btnWeChatSign, false);

    private void OnBtnGongGaoClick()
    {
        if (isButtonSelect)
        {
            return;
        }
        gameData.gongGaoData.IsShowGongGaoSign = false;
        SetActive(btn_GongGaoSign, false);
        uIMgr.Open<UI_GongGao>();
    }

    private void OnBtnWeChatClikc()
    {
        if (!isEffectFinish || isButtonSelect)
        {
            return;
        }
        uIMgr.Open<IWeChatScreen>();
    }

    private void ShowClosedNotice() => TimedNotice.Show(RunningHost.Tweens, notice);
}
