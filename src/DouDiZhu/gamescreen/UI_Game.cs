/*
 * Holds the table screen's widgets and its life cycle. Awake binds children and buttons and
 * subscribes to gold and battery changes, Start joins the screen shake and one of two NoADChanged
 * events, and OnDestroy undoes these. NewGameBureau sets the screen up for a mode and ends in
 * ResetTableWidgets, which AgainSendPoker reuses for a redeal. GetUIPlayers builds the seat array
 * on first use, and it must have run before NewGameBureau.
 */
using System.Globalization;
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Config;
using DouDiZhu.Foundation.Core;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Effects;
using DouDiZhu.GameScreen.Panels;
using DouDiZhu.GameScreen.Seats;
using DouDiZhu.Match.Screens;
using DouDiZhu.Match.States;
using DouDiZhu.Match.Tables;
using DouDiZhu.Players;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen;

/// <summary>
/// The table screen of the table modes (each mode names its own, all of one template). It owns the three seat views,
/// the top widgets and the landlord-cards, card-counter and free-video panels, and runs the timed table sequences.
/// It decides nothing about the match: the states drive it, and it answers through the actions and callbacks they give.
/// </summary>
public sealed partial class UI_Game : UIBase, IMatchTable, IShakeGate
{
    private SceneObject btn_GameStart = null!;
    private SceneObject btn_FreeGameStart = null!;
    private SceneObject btn_GameRank = null!;
    private SceneObject btn_PlayerInfo = null!;
    private SceneObject btn_NoAD = null!;
    private SceneObject btn_Shop = null!;
    private SceneObject btn_Setting = null!;
    private SceneObject btn_Prop = null!;
    private SceneObject btn_TopShop = null!;
    private SceneObject btn_Back = null!;
    private SceneObject btn_NoAdv = null!;
    private SceneObject btn_HowToPlay = null!;

    // The challenge stage shown on the table, counted from 1; the how-to-play button marks it on the reward page.
    private int breakThroughStage;
    /// <summary>
    /// Parent of the card backs while they are dealt.
    /// </summary>
    private SceneObject pokersRoot = null!;
    private SceneObject markEffect = null!;
    private SceneObject markEffectStart = null!;
    private SceneObject lzEffetRoot = null!;
    private SceneObject BeiEffect = null!;
    /// <summary>
    /// Its children are the landing slots of seat 0's cards, in order.
    /// </summary>
    private SceneObject playerSendEffect = null!;
    private SceneObject classicsInfo = null!;
    private SceneObject noShuffleInfo = null!;
    private SceneObject lZInfo = null!;
    private Text text_NoShuffleGlod = null!;
    private Text text_NoShuffleMax = null!;
    private Text text_lZGlod = null!;
    private Text text_lZMax = null!;
    private SceneObject lZPoker = null!;
    private SceneObject tianLZSmallPoker = null!;
    private SceneObject diLZSmallPoker = null!;
    /// <summary>
    /// Indexed by the id given to ShowLogo.
    /// </summary>
    private SceneObject[] logos = null!;
    private SceneObject redPointWithSetting = null!;
    /// <summary>
    /// The text doubles as the stored base score: doubling parses it, so it must stay a whole
    /// number. The same holds for text_betNum.
    /// </summary>
    private Text text_lowestMark = null!;
    private Text text_lowestMarkEffect = null!;
    private Text text_betNum = null!;
    private Text text_betNumEffect = null!;
    private UI_Game_Gold _gold = null!;
    private Text _systemTime = null!;
    private Text text_BreakThroughLevel = null!;
    private Text text_BreakThroughScore = null!;
    private SceneObject levelBG = null!;
    private SceneObject scoreBG = null!;
    private UI_Game_NoAD game_NoAD = null!;
    private SceneObject lzEffectBG = null!;
    private SceneObject lzRateEffect = null!;
    private SceneObject lzFinishEffect = null!;
    private SceneObject lzStartEffect = null!;
    private UI_Game_TimeVideo uI_Game_TimeVideo = null!;
    private UI_Game_ThreeCards uiGameThreeCards = null!;
    /// <summary>
    /// May be null, so its uses go through a null check.
    /// </summary>
    private UI_Game_QvAD? _gameQvAd;
    private SceneObject go_FreeVideo = null!;
    private Image battery = null!;
    private Text batteryValue = null!;
    private SceneObject go_Charge = null!;
    /// <summary>
    /// Index = seat, filled on the first GetUIPlayers call and kept from then on.
    /// </summary>
    private ISeatView[]? uI_Players;
    private GameModel _gameModel;
    /// <summary>
    /// Lets ShowNoADButton act. Opening the start button sets it, and BreakThroughSignCall clears
    /// it.
    /// </summary>
    private bool isCanOpenGameNoAD;
    /// <summary>
    /// True when Start subscribed to the ordinary NoADChanged event, so that OnDestroy knows to
    /// leave it.
    /// </summary>
    private bool isListening;
    /// <summary>
    /// One delegate kept for the screen's life, used to subscribe, to unsubscribe and to recognise
    /// this screen in the shared listener slot.
    /// </summary>
    private readonly Action noADChanged;

    public UI_Game() => noADChanged = OnNoADChanged;

    /// <summary>The input gate: while false the gated buttons and the avatar do nothing.</summary>
    public bool isButtonCorresponding { get; private set; }

    public Action? BackLobbyAction { get; set; }

    public Action? AgainSendPokerAction { get; set; }

    public Action<bool>? GameStartAction { get; set; }

    /// <summary>The seat views, index = seat; null before the first <see cref="GetUIPlayers"/>.</summary>
    public ISeatView[]? Seats => uI_Players;

    public UI_Game_ThreeCards ThreeCards => uiGameThreeCards;

    public UI_Game_NoAD CardCounter => game_NoAD;

    public UI_Game_Gold Gold => _gold;

    public string LowestMarkText => text_lowestMark.Value;

    public string BetNumText => text_betNum.Value;

    public string SystemTimeText => _systemTime.Value;

    public bool IsStartButtonShown => btn_GameStart.ActiveSelf;

    public GameModel CurrentModel => _gameModel;

    /// <summary>
    /// Binding comes first because the lines after it use the bound widgets.
    /// </summary>
    protected override void Awake()
    {
        BindChildren();
        BindButtons();
        // The event reports later changes, so the present amount has to be shown by hand once.
        _gold.ShowGold(gameData.playerInfoData.PlayerGold);
        gameData.playerInfoData.PlayerGoldChanged += _gold.ShowGold;
        // The battery shows only once the device has told its level.
        SetActive(GetParentGo(battery), false);
        if (NativeServices.Battery is { } device)
        {
            device.BatteryChanged += OnBatteryChanged;
        }
        // Runs after binding, as it moves bound buttons.
        if (DataCfg.platformType == Foundation.Layout.Adaptive.PlatformType.iPad)
        {
            TabletLayout();
        }
    }

    protected override void OnEnable()
    {
        // Asks on each enabling, so the level is requested again when the screen comes back.
        NativeServices.Battery?.GetBattery();
        var line = DataCfg.RankPlayerInfoLine;
        // 0 and 1 show the player-info button, 2 the rank button; any other value leaves both as
        // they were.
        if (line is 0 or 1)
        {
            SetActive(btn_GameRank, false);
            SetActive(btn_PlayerInfo, true);
        }
        else if (line == 2)
        {
            SetActive(btn_GameRank, true);
            SetActive(btn_PlayerInfo, false);
        }
    }

    protected override void Start()
    {
        EffectManager.Instance?.shakeTransform.Add(RectTransform.Of(GameObject));
        var props = gameData.gamePropData;
        // The object's name tells the challenge screen from the others, so it has to match the
        // ScreenName of the BreakThrough mode.
        if (GameObject.Name == MatchModes.Current.Of(GameModel.BreakThrough).ScreenName)
        {
            // The challenge screen made last is the event's only listener.
            var challenge = ChallengeListener;
            // Taking the earlier screen's listener off first keeps one change from opening the
            // counter on two screens.
            if (challenge.listener != null)
            {
                props.NoADChanged_BreakThrough -= challenge.listener;
            }
            challenge.listener = noADChanged;
            props.NoADChanged_BreakThrough += noADChanged;
        }
        else
        {
            props.NoADChanged += noADChanged;
            isListening = true;
        }
    }

    /// <summary>
    /// Rewrites the clock text on each update from the host's wall clock.
    /// </summary>
    protected override void Update() => _systemTime.Value = ClockText(RunningHost.WallClock.Now);

    /// <summary>
    /// The player data and the battery service are reached from outside the screen, so a handler
    /// left on them would keep the destroyed screen alive and call it.
    /// </summary>
    protected override void OnDestroy()
    {
        EffectManager.Instance?.shakeTransform.Remove(RectTransform.Of(GameObject));
        gameData.playerInfoData.PlayerGoldChanged -= _gold.ShowGold;
        if (NativeServices.Battery is { } device)
        {
            device.BatteryChanged -= OnBatteryChanged;
        }
        var props = gameData.gamePropData;
        if (isListening)
        {
            props.NoADChanged -= noADChanged;
        }
        // A destroyed screen must not hear the challenge event either.
        props.NoADChanged_BreakThrough -= noADChanged;
        // The slot is emptied only if it still holds this screen's delegate; a newer challenge
        // screen may have taken it over, and its entry must stay.
        var challenge = ChallengeListener;
        if (challenge.listener == noADChanged)
        {
            challenge.listener = null;
        }
        // Stops tweens tied to the root transform; those tied to child transforms are not named
        // here.
        AppHostOrOwn.Tweens.Kill(RectTransform.Of(GameObject));
    }

    /// <summary>"9:05": the hour without a leading zero, the minute with two digits.</summary>
    public static string ClockText(DateTime now) =>
        now.Hour.ToString(CultureInfo.InvariantCulture) + ":" + now.Minute.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The human view sits on the screen object itself and the AI views on the children Player1 and
    /// Player2. Without a human view it throws and nothing is stored, so a later call tries again.
    /// </summary>
    public ISeatView[] GetUIPlayers() => uI_Players ??=
    [
        GameObject.GetComponent<UI_Player>() ?? throw new InvalidOperationException("The match screen has no human seat view."),
        FindAndGetComponent<UI_PlayerAI>("Player1"),
        FindAndGetComponent<UI_PlayerAI>("Player2"),
    ];

    /// <summary>
    /// The same array seen through the interface's element type, not a copy.
    /// </summary>
    IUIPlayer[] IMatchTable.GetUIPlayers() => GetUIPlayers();

    public void SetIsButtonCorresponding(bool isOpen) => isButtonCorresponding = isOpen;

    public void RegisterObserver(GameTable gameTable)
    {
    }

    /// <summary>
    /// Sets the table up for a new match. playerInfos needs an entry for each of the three seats,
    /// in seat order. Shared defaults are applied first and the switch then changes what the mode
    /// needs, so a screen used before under another mode keeps nothing of it in these widgets.
    /// </summary>
    public void NewGameBureau(GameModel gameModel, PlayerInfo[] playerInfos)
    {
        for (var i = 0; i < uI_Players!.Length; i++)
        {
            uI_Players[i].NewGameBureau(playerInfos[i].headSex);
        }
        _gameModel = gameModel;
        SetActive(btn_FreeGameStart, false);
        uiGameThreeCards.ShowThreeCardsNormal();
        // Both positions are set each time because the LZ case below moves them inward.
        SetRectPosition(FindChild("RightTop/LowestMark")!, new Vector2(-408.91f, 26f));
        SetRectPosition(FindChild("LeftTop/lvRoot")!, new Vector2(388f, 27.2f));
        SetActive(scoreBG, false);
        SetActive(levelBG, false);
        SetActive(btn_HowToPlay, false);
        // A model without a case keeps the defaults set above.
        switch (gameModel)
        {
            case GameModel.NoShuffle:
                SetProText(text_NoShuffleGlod, DataCfg.NoShufflePriceOfAdmission);
                SetProText(text_NoShuffleMax, DataCfg.NoShuffleResultUpperLimit);
                SetActive(btn_FreeGameStart, DataCfg.IsEnableFreeStart);
                break;
            case GameModel.BreakThrough:
                SetActive(scoreBG, true);
                SetActive(levelBG, true);
                SetActive(btn_HowToPlay, true);
                break;
            case GameModel.LZ:
                SetProText(text_lZGlod, DataCfg.LZPriceOfAdmission);
                SetProText(text_lZMax, DataCfg.LZResultUpperLimit);
                // Has to follow ShowThreeCardsNormal above, which would otherwise undo it.
                uiGameThreeCards.ShowThreeCardsLz();
                SetRectPosition(FindChild("RightTop/LowestMark")!, new Vector2(-345.5f, 26f));
                SetRectPosition(FindChild("LeftTop/lvRoot")!, new Vector2(350f, 27.2f));
                SetActive(btn_FreeGameStart, DataCfg.IsEnableFreeStart);
                break;
        }
        // With -1 no mode info matches, so they are hidden, and ShowLogo ignores it, leaving the
        // logo as it was.
        SetGameStartButton(false, -1);
        SetIsButtonCorresponding(true);
        ResetTableWidgets();
    }

    /// <summary>
    /// Brings the table back to the state before a deal: effects hidden, panels reset, counters at
    /// their starting values. It does not touch the seats, which callers reset themselves.
    /// </summary>
    public void ResetTableWidgets()
    {
        uiGameThreeCards.InitObjects();
        foreach (var go in new[] { tianLZSmallPoker, diLZSmallPoker, markEffect, lzEffetRoot, text_betNumEffect.GameObject,
                     text_lowestMarkEffect.GameObject, lzEffectBG, lzRateEffect, lzFinishEffect, lzStartEffect, markEffectStart, BeiEffect, btn_Prop })
        {
            go.SetActive(false);
        }
        game_NoAD.CloseNoAD(false);
        SetActive(btn_NoAD, false);
        SetActive(go_FreeVideo, true);
        // The multiple starts at 1 so that doubling gives 2, 4, 8; from 0 it would stay at 0.
        SetProText(text_betNum, "1");
        SetProText(text_lowestMark, "0");
    }

    /// <summary>
    /// id picks both the mode info and the logo. With ids 0, 1 and 2 the classics, NoShuffle and LZ
    /// infos show in turn, whether or not the button is opened.
    /// </summary>
    public void SetGameStartButton(bool isOpen, int id)
    {
        SetActive(btn_GameStart, isOpen);
        var infos = new[] { classicsInfo, noShuffleInfo, lZInfo };
        for (var i = 0; i < infos.Length; i++)
        {
            SetActive(infos[i], i == id);
        }
        ShowLogo(id);
        if (isOpen)
        {
            // Must be set before the call below, which returns at once while it is false.
            isCanOpenGameNoAD = true;
            ShowNoADButton();
            _gameQvAd?.SetAdImageActive(true);
        }
        else
        {
            uI_Game_TimeVideo.SetInGamePos();
            SetActive(btn_NoAdv, false);
            _gameQvAd?.SetAdImageActive(false);
        }
    }

    /// <summary>
    /// An id out of range changes nothing, so the last logo stays; that is how
    /// SetGameStartButton(false, -1) keeps it.
    /// </summary>
    public void ShowLogo(int id)
    {
        if (id < 0 || id >= logos.Length)
        {
            return;
        }
        for (var i = 0; i < logos.Length; i++)
        {
            SetActive(logos[i], i == id);
        }
    }

    /// <summary>The free-video panel's place by the ads state; both places are the same on a desktop.</summary>
    public void ShowNoADButton()
    {
        if (!isCanOpenGameNoAD)
        {
            return;
        }
        uI_Game_TimeVideo.SetOutGamePos();
    }

    /// <summary>
    /// Clears the table for another deal in the same mode, so mode widgets and positions are left
    /// alone. Input is closed here and not reopened, so the caller has to call
    /// SetIsButtonCorresponding(true) when play may go on.
    /// </summary>
    public void AgainSendPoker()
    {
        SetIsButtonCorresponding(false);
        ResetTableWidgets();
        foreach (var seat in GetUIPlayers())
        {
            // The overload without a head: the players stay the same on a redeal.
            seat.NewGameBureau();
        }
        uiGameThreeCards.AgainSendPoker();
        // Hiding the mark does not stop its flight. Left running, its callbacks would write the
        // counter and show an echo on the table just cleared.
        AppHostOrOwn.Tweens.Kill(RectTransform.Of(markEffect));
    }

    /// <summary>
    /// Shows the challenge's stage and score and hides the shop buttons and the level root.
    /// NewGameBureau does not show those again, so they stay hidden across its calls.
    /// </summary>
    public void InitBreakThroughUI(int level, int score)
    {
        breakThroughStage = level;
        SetActive(btn_TopShop, false);
        SetActive(btn_Shop, false);
        SetActive(FindChild("LeftTop/lvRoot"), false);
        SetActive(levelBG, true);
        SetActive(scoreBG, true);
        SetActive(btn_HowToPlay, true);
        SetProText(text_BreakThroughLevel, level);
        SetProText(text_BreakThroughScore, score);
    }

    public void BreakThroughSignCall()
    {
        TableServices.Vibrate(1);
        // From here ShowNoADButton does nothing until SetGameStartButton(true, ...) allows it
        // again.
        isCanOpenGameNoAD = false;
        AddModeEvent("开始");
    }

    /// <summary>
    /// Lasts until the next ResetTableWidgets, which shows the panel again.
    /// </summary>
    public void CloseGameFreeVideo() => SetActive(go_FreeVideo, false);

    public void OpenBtnProp() => SetActive(btn_Prop, true);

    /// <summary>
    /// Sets the base score without the flying mark; a later doubling starts from this value.
    /// </summary>
    public void ShowLowextMark(int value) => SetProText(text_lowestMark, value);

    public void ShowBetNum(int value) => SetProText(text_betNum, value);

    public void ShowTianLZImage(int pokerFace) => ShowWildFace(tianLZSmallPoker, pokerFace);

    public void ShowDiLZImage(int pokerFace) => ShowWildFace(diLZSmallPoker, pokerFace);

    /// <summary>Opens the card counter with its effect and remembers to reopen it after the next deal.</summary>
    public void OnNoADChanged()
    {
        // Start subscribes this method through noADChanged, so it runs whenever the event the
        // screen listens to fires.
        game_NoAD.OpenNoAD();
        gameData.gameTableData.IsHaveLastNoAD = true;
    }

    /// <summary>
    /// Puts the face straight into its slot, ending with the same picture as ShowMakeSureLZEffect
    /// but without the animation.
    /// </summary>
    private void ShowWildFace(SceneObject slot, int pokerFace)
    {
        SetImage(slot, Presentation.Art.CardSpriteNames.SmallCard(pokerFace), true);
        slot.SetActive(true);
    }

    /// <summary>
    /// Shifts for the wider tablet canvas. Awake calls it once, which matters because the Bottom
    /// offset is added to the current position: a second run would raise it by 40 instead of 20.
    /// </summary>
    private void TabletLayout()
    {
        SetIPadButtonTransform(btn_Back, -15f);
        SetIPadButtonTransform(btn_GameRank, -30f);
        SetIPadButtonTransform(btn_PlayerInfo, -30f);
        SetIPadButtonTransform(btn_Setting, 15f);
        SetIPadButtonTransform(btn_Shop, 30f);
        var bottom = FindAndGetComponent<RectTransform>("Bottom");
        bottom.AnchoredPosition += new Vector2(0f, 20f);
        foreach (var path in new[] { "Bottom/PlayerPoker", "Bottom/PlayerSendEffect" })
        {
            // These two take the same place and scale so that seat 0's landing slots stay lined up
            // with the hand.
            var rect = FindAndGetComponent<RectTransform>(path);
            rect.AnchoredPosition = new Vector2(0f, 160f);
            rect.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        }
        FindAndGetComponent<RectTransform>("Bottom/HuoEffect").LocalScale = new Vector3(1.1f, 1.1f, 1f);
        FindAndGetComponent<RectTransform>("Bottom/OutCardRoot").AnchoredPosition = new Vector2(0f, 395f);
    }

    /// <summary>The challenge event's listener of the current game context.</summary>
    private static ChallengeListenerSlot ChallengeListener => GameContext.Current.GetOrAdd(static () => new ChallengeListenerSlot());

    /// <summary>
    /// Kept in the game context and not in a screen, so a new challenge screen can find and remove
    /// the listener of the one before it.
    /// </summary>
    private sealed class ChallengeListenerSlot
    {
        /// <summary>
        /// Null when no challenge screen is listening.
        /// </summary>
        public Action? listener;
    }
}
