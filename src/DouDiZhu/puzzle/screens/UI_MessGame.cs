/*
 * Awake finds the child nodes and links the seat to the hint button and help sign, Start attaches
 * the clicks and subscribes to the gold and hint counts, and OnDestroy ends both subscriptions.
 * The six button handlers share one gate, isButtonCorresponding, and do nothing while it is false.
 * Back and restart only invoke callbacks, while shop, hint cards, settings and sharing are handled
 * here. The level flow in the other part of the class sets _info and the gate, and uses the nodes
 * found in Awake, so Awake has to run before any of it.
 */
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Foundation.Layout;
using DouDiZhu.GameScreen;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.Presentation.Screens;
using DouDiZhu.Presentation.Sound;
using DouDiZhu.Puzzle.Match;
using DouDiZhu.Puzzle.Service;

namespace DouDiZhu.Puzzle.Screens;

/// <summary>
/// The puzzle screen "UIMessGame": the two seats, the top bar, the corner buttons, the level panel, the difficulty
/// selection and the start effect. It holds no puzzle logic: the match states drive it and hear the user's choices
/// through the three callbacks they set.
/// </summary>
public sealed partial class UI_MessGame : UIBase, IMessGameScreen, IMessPopUps, IScreen
{
    public static string ScreenName => "UIMessGame";

    /// <summary>The pop-ups closed before the result, in this order.</summary>
    public readonly List<string> AllPopUp =
    [
        TemplateStr.UIPlayerInfo, TemplateStr.UIShop, TemplateStr.UIInfoParticulars, MessScreenNames.RankingList, MessScreenNames.FreeAgain,
        TemplateStr.UIShare, MessScreenNames.GetProp, MessScreenNames.GiveUp, MessScreenNames.UsingStrengthAgain, MessScreenNames.HowToPlay,
        MessScreenNames.Setting, MessScreenNames.SharePopUp,
    ];

    private SceneObject btn_Back = null!;
    private SceneObject btn_TopShop = null!;
    private SceneObject btn_TopHint = null!;
    private SceneObject btn_Setting = null!;
    private SceneObject btn_Again = null!;
    private SceneObject btn_Help = null!;
    private Text text_PlayerGlod = null!;
    private Text text_PlayerHint = null!;
    private Text _systemTime = null!;
    private SceneObject go_FreeVideo = null!;
    private SceneObject go_SelectLevel = null!;
    private SceneObject redPointWithSetting = null!;
    private UI_MessGame_LevelInfo ui_levelInfo = null!;
    private UI_MessGame_StrengthTime ui_strengthTime = null!;
    private UI_MessGame_SelectLevel ui_selectlevel = null!;
    private UI_MessGame_HelpSign ui_helpsign = null!;
    private UI_MessGame_StartEffect ui_startEffect = null!;
    private UI_MessAiSeat aiSeat = null!;
    /// <summary>
    /// Null until the first GetMessPlayers call, then kept for the life of the screen.
    /// </summary>
    private MessPlayer[]? messPlayers;
    /// <summary>
    /// The level last passed to PlayerGameStart. It stays set when the screen returns to the
    /// selection, and is null only before the first start.
    /// </summary>
    private MessLevelInfo? _info;

    /// <summary>
    /// Gate for taps. ShowSelectEffect lowers it during the slide-in and raises it just before its
    /// end callback; CloseAllPopUpToResult lowers it and leaves it down. The level load in
    /// OnBtnGameStartClick checks it as well.
    /// </summary>
    public bool isButtonCorresponding { get; set; }

    /// <summary>
    /// Decides what leaving means; the back button itself closes nothing. When unset, a tap only
    /// vibrates.
    /// </summary>
    public Action? backToLobbyAction { get; set; }

    /// <summary>
    /// Invoked after a level's hands have loaded and the start, progress and replay panels are
    /// closed; a failed load does not reach it.
    /// </summary>
    public Action<MessLevelInfo>? gameStartAction { get; set; }

    /// <summary>
    /// The restart button passes true.
    /// </summary>
    public Action<bool>? againGameAction { get; set; }

    /// <summary>The user's seat view: hand, selection and play buttons.</summary>
    public UI_MessUserSeat UserSeat { get; private set; } = null!;

    /// <summary>The computer's seat view, its hand face up.</summary>
    public UI_MessAiSeat AiSeat => aiSeat;

    public UI_MessGame_PlayerHint PlayerHint { get; private set; } = null!;

    public UI_MessGame_StrengthTime StrengthTime => ui_strengthTime;

    public string SystemTimeText => _systemTime.Value;

    /// <summary>
    /// A missing share service counts as sharing switched off, so the help button stays hidden.
    /// </summary>
    private static bool IsEnableShare => NativeServices.Share?.IsEnableShare ?? false;

    private MessData Mess => gameData.messData;

    protected override void Awake()
    {
        btn_Back = FindChild("LeftBottom/btn_Back")!;
        btn_TopShop = FindChild("Top/Gold/GlodBG")!;
        btn_TopHint = FindChild("Top/Hint/HintBG")!;
        btn_Setting = FindChild("RightBottom/btn_Setting")!;
        btn_Again = FindChild("RightBottom/btn_Again")!;
        btn_Help = FindChild("LeftBottom/btn_Help")!;
        // Searched below btn_TopShop, so that node must be found first. The same holds for the
        // hint text, the red point, the selection and the help sign, which hang on nodes found
        // above them.
        text_PlayerGlod = FindAndGetComponent<Text>(btn_TopShop, "Glod");
        text_PlayerHint = FindAndGetComponent<Text>(btn_TopHint, "Hint");
        _systemTime = FindAndGetComponent<Text>("Top/SystemInfo/time");
        go_FreeVideo = FindChild("Right/TimeVideo")!;
        go_SelectLevel = FindChild("SelectLevel")!;
        redPointWithSetting = FindChild(btn_Setting, "Sign")!;
        ui_levelInfo = FindChild("LeftTop/LevelInfo")!.GetComponent<UI_MessGame_LevelInfo>()!;
        ui_strengthTime = FindChild("Top/Strength")!.RequireComponent<UI_MessGame_StrengthTime>();
        ui_selectlevel = go_SelectLevel.GetComponent<UI_MessGame_SelectLevel>()!;
        ui_helpsign = btn_Help.RequireComponent<UI_MessGame_HelpSign>();
        ui_startEffect = FindChild("canjukaishi")!.GetComponent<UI_MessGame_StartEffect>()!;
        UserSeat = FindChild("Bottom")!.GetComponent<UI_MessUserSeat>()!;
        aiSeat = FindChild("Player1")!.GetComponent<UI_MessAiSeat>()!;
        PlayerHint = FindChild("Left/Hit")!.GetComponent<UI_MessGame_PlayerHint>()!;
        // A hint lasts one turn, so the start of the user's turn clears the kept one. Both
        // UserSeat and PlayerHint must be resolved before this line.
        UserSeat.turnStarted = PlayerHint.ClearnInfo;
        // Playing cards ends the idle count of the help sign; without this link the sign could
        // appear although the user is playing.
        UserSeat.cardsPlayed = StopHelpsignUpdate;
        // The desktop reads no battery: the gauge stays hidden and the clock shows alone.
        SetActive(FindChild("Top/SystemInfo/ElectricQuantityBG"), false);
        SetActive(FindChild("Top/SystemInfo/Charge"), false);
    }

    protected override void Start()
    {
        AddListenerOnClick(btn_Setting, _ => OnBtnSettingClick());
        AddListenerOnClick(btn_TopShop, _ => OnBtnShopClick(3));
        AddListenerOnClick(btn_Back, OnBtnBackClick);
        AddListenerOnClick(btn_Again, _ => OnBtnAgainClick());
        AddListenerOnClick(btn_Help, _ => OnBtnHelpClick());
        AddListenerOnClick(btn_TopHint, _ => OnBtnAddHintClick());
        gameData.playerInfoData.PlayerGoldChanged += OnPlayerGlodChanged;
        Mess.onHintChanged += OnHintChanged;
        EffectManager.Instance?.shakeTransform.Add(RectTransform.Of(GameObject));
        // The events report only later changes, so the current gold and hint counts are pushed
        // through the same handlers once; otherwise the texts would keep their initial content
        // until the first change.
        OnPlayerGlodChanged(gameData.playerInfoData.PlayerGold);
        OnHintChanged(Mess.HintData);
        // Can only hide the button: it stays visible if it already was and sharing is enabled. A
        // state set earlier by DisPlayButtonInGame is therefore not overridden by showing the
        // button too soon.
        SetActive(btn_Help, IsEnableShare && btn_Help.ActiveSelf);
    }

    protected override void Update() => _systemTime.Value = UI_Game.ClockText(RunningHost.WallClock.Now);

    protected override void OnDestroy()
    {
        gameData.playerInfoData.PlayerGoldChanged -= OnPlayerGlodChanged;
        Mess.onHintChanged -= OnHintChanged;
    }

    /// <summary>
    /// Builds the seats on first use and returns the same array afterwards, user at index 0 and
    /// computer at index 1. Without a MessManager it throws and caches nothing, so a later call
    /// tries again. The isPlaying check is passed as a delegate and so reads the schedule when
    /// asked, not when the seat is built.
    /// </summary>
    public MessPlayer[] GetMessPlayers() => messPlayers ??=
    [
        NewUserPlayer(),
        new AiMessPlayer(aiSeat, MessManager.Instance ?? throw new InvalidOperationException("The puzzle mode needs its service client."),
            () => gameData.GetCurrentGameModelSchedule(GameModel.Mess).isPlaying, this),
    ];

    public void OnBtnBackClick(SceneObject? go)
    {
        if (!isButtonCorresponding)
        {
            return;
        }
        backToLobbyAction?.Invoke();
        Vibrate();
    }

    private UserMessPlayer NewUserPlayer()
    {
        // playerPass is read at each call of the delegate; a missing manager counts as false.
        var player = new UserMessPlayer(UserSeat, () => MessManager.Instance?.playerPass == true);
        // The hint button reaches the played moves and the user's hand through this link, so
        // without it a hint would be looked up with empty lists.
        UserSeat.player = player;
        return player;
    }

    private void OnBtnShopClick(int id)
    {
        if (!isButtonCorresponding)
        {
            return;
        }
        AnalyticsButtonClickEvent(3);
        Vibrate();
        uIMgr.Open<IShopScreen>();
        AnalyticsButtonClickEvent(id);
    }

    private void OnBtnAddHintClick()
    {
        if (!isButtonCorresponding)
        {
            return;
        }
        AnalyticsButtonClickEvent(12);
        // Opens the same hint card page that the hint button shows when no cards are left.
        MessPopUps.OpenGetProp(uIMgr).ShowHintCards();
    }

    private void OnBtnSettingClick()
    {
        if (!isButtonCorresponding)
        {
            return;
        }
        Vibrate();
        AnalyticsButtonClickEvent(6);
        uIMgr.Open<IMessSettingScreen>();
    }

    private void OnBtnAgainClick()
    {
        if (!isButtonCorresponding)
        {
            return;
        }
        AnalyticsButtonClickEvent(14);
        // The restart itself is left to the callback; no level state changes here.
        againGameAction?.Invoke(true);
    }

    private void OnBtnHelpClick()
    {
        if (!isButtonCorresponding)
        {
            return;
        }
        Vibrate();
        AnalyticsButtonClickEvent(15);
        // Before the first level has started there is nothing to share, so the tap is only counted
        // and felt.
        if (_info != null)
        {
            NativeServices.Share?.ShowMessShare(false, _info);
        }
    }

    private void OnPlayerGlodChanged(int value) => SetText(text_PlayerGlod, value);

    private void OnHintChanged(int obj) => SetText(text_PlayerHint, obj);

    public void HideShowRedPointWithSetting(bool value) => SetActive(redPointWithSetting, value);

    /// <summary>
    /// Shared by the other puzzle screens; does nothing while no EffectManager exists.
    /// </summary>
    internal static void Vibrate() => EffectManager.Instance?.VibratePhone(1);

    internal static void PlayClick() => SoundManager.Instance?.PlayClickSound();
}
