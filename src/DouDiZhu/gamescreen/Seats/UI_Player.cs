/*
 * Holds the human seat's scene objects and shows its table side, from the played row to the
 * avatar. Bind resolves the objects once, and most entry points go through it, so they work before
 * Awake has run; the members that read a field directly need that binding first. Start wires the
 * clicks, Update lowers the landlord cards when their time is up, and SeatParts does the avatar,
 * bubble and row work. The seat logic stores its hooks through the setters, and the turn methods
 * call them later.
 */
using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Cards;
using DouDiZhu.GameScreen.Hand;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Seats;

/// <summary>
/// The human seat's corner, on the match screen's own object: the bid buttons, the turn panel with play, pass and
/// hint, the cannot-beat mark, the hand with its touch selection, the played row, the bubble, the avatar and the
/// result effect. It decides nothing about cards: every decision goes through the hooks the seat logic set.
/// </summary>
public sealed partial class UI_Player : UIBase, ISeatView
{
    /// <summary>
    /// Seconds loaded into timer by ShowLandlordPokers.
    /// </summary>
    public const float LandlordHighlight = 0.8f;

    private SceneObject? callMinuteRoot;
    private SceneObject? playAHandRoot;
    private SceneObject? letItGo;
    private SceneObject? playTilesHand;
    private SceneObject? playerSendEffect;
    private SceneObject? playerEffect;
    private SceneObject? btn_noCall;
    private SceneObject? btn_callOne;
    private SceneObject? btn_callTwo;
    private SceneObject? btn_callThree;
    private SceneObject? btn_pass;
    private SceneObject? btn_hit;
    private SceneObject? btn_playCard;
    private SceneObject? btn_head;
    private GridLayoutGroup? gridLayoutGroup;
    private UI_Player_PokerRoot? pokerManager;
    private SeatParts? parts;
    /// <summary>
    /// True while landlord cards are raised. ShowLandlordPokers sets it, Update clears it, and
    /// IsAnimating reports it.
    /// </summary>
    private bool isUpate;
    /// <summary>
    /// Seconds left of the highlight. It can end slightly below zero, which is why
    /// LandlordCardsSettle clamps it.
    /// </summary>
    private float timer;
    /// <summary>
    /// Bids from 1 up to this mark are refused; 0 leaves them all open.
    /// </summary>
    private int _lowestMark;
    /// <summary>
    /// True when the current turn is a lead, false when it follows another play.
    /// </summary>
    private bool isForRing;

    /// <summary>True while the play button has its normal look.</summary>
    public bool isCanOutCards = true;

    /// <summary>The hand cards in display order (id descending).</summary>
    public readonly List<UI_Poker> uiPokersList = [];

    /// <summary>
    /// The cards raised by the last ShowLandlordPokers. They stay listed after settling, until the
    /// next call refills the list.
    /// </summary>
    public readonly List<UI_Poker> uI_landlordPokers = [];

    /// <summary>
    /// Receives the bid: 0 to decline, otherwise 1 to 3.
    /// </summary>
    public Action<int>? CallDZAction;
    /// <summary>
    /// Receives the ids to play, or an empty list for a pass, and returns whether the play is
    /// accepted.
    /// </summary>
    public Func<List<int>, bool>? SelectOutCardFunc;
    /// <summary>
    /// Called with false when a turn opens and with true from the hint button.
    /// </summary>
    public Func<bool, List<int>>? PlayerHint;
    public Func<List<int>, List<int>>? HintPoker;
    public Func<List<int>, List<int>>? SlideHintPoker;
    public Func<List<int>, bool>? IsRightPokersType;
    /// <summary>
    /// Asked in wild-card mode before any reading is looked up.
    /// </summary>
    public Func<List<int>, bool>? IsCanOutCardFunc;
    /// <summary>
    /// Returns the readings as parallel lists: index i in the types, cards and values belongs to
    /// the same reading.
    /// </summary>
    public Func<List<int>, SwitchCardAndValue>? LzSelectPoker;
    /// <summary>
    /// Receives the selected ids, the ids as the reading shows them, then the reading's value and
    /// type.
    /// </summary>
    public Action<List<int>, List<int>, int, PokerType>? LzOutPoker;

    /// <summary>
    /// Binds on access, so it can be used before Awake.
    /// </summary>
    public UI_Player_PokerRoot PokerManager => Bind().pokerManager!;

    public GridLayoutGroup HandGrid => Bind().gridLayoutGroup!;

    /// <summary>
    /// Reads the field directly, so the seat must be bound already.
    /// </summary>
    public bool IsTurnPanelShown => playAHandRoot!.ActiveSelf;

    public bool IsBidPanelShown => callMinuteRoot!.ActiveSelf;

    public bool IsCannotBeatShown => letItGo!.ActiveSelf;

    public bool IsPlayButtonGray => Bind().btn_playCard!.GetComponent<Image>()!.Gray;

    internal SeatParts Parts => Bind().parts!;

    /// <summary>The cards of the played row on the table, in drawing order.</summary>
    public IReadOnlyList<SceneObject> OutCards => Parts.outCardList;

    protected override void Awake() => Bind();

    protected override void Start()
    {
        Bind();
        // The number each bid button passes on is the bid itself, with 0 for declining.
        AddListenerOnClick(btn_noCall!, _ => OnBtnCallDZClick(0));
        AddListenerOnClick(btn_callOne!, _ => OnBtnCallDZClick(1));
        AddListenerOnClick(btn_callTwo!, _ => OnBtnCallDZClick(2));
        AddListenerOnClick(btn_callThree!, _ => OnBtnCallDZClick(3));
        AddListenerOnClick(btn_pass!, _ => OnBtnPassClick());
        AddListenerOnClick(btn_hit!, _ => OnBtnHitClick());
        AddListenerOnClick(btn_playCard!, _ => OnBtnPlayCardClick());
        AddListenerOnClick(btn_head!, _ => OnBtnPlayerInfoClick());
        // A click on the match screen's own object drops the current selection.
        AddListenerOnClick(GameObject, _ => OnBtnRemoveAllClick());
    }

    protected override bool IsAnimating => isUpate;

    /// <summary>Seconds the landlord cards just taken stay raised in the hand before they settle; 0 when none are.</summary>
    public float LandlordCardsSettle => isUpate ? Math.Max(0f, timer) : 0f;

    /// <summary>
    /// Counts the highlight down by frame time. With 0.8 seconds and frames of 0.25, the cards drop
    /// on the fourth frame, when timer reaches -0.2.
    /// </summary>
    protected override void Update()
    {
        if (!isUpate)
        {
            return;
        }
        timer -= RunningHost.Time.DeltaTime;
        if (timer <= 0f)
        {
            isUpate = false;
            foreach (var poker in uI_landlordPokers)
            {
                poker.SetPokerIsSelect(false);
            }
        }
    }

    public void NewGameBureau(HeadSex headSex)
    {
        SetHeadSex(headSex);
        NewGameBureau();
    }

    /// <summary>
    /// Returns the seat to its state before a deal. The role flag, panels, marks, cards and played
    /// row all go, so nothing carries over into the next round.
    /// </summary>
    public void NewGameBureau()
    {
        var p = Bind().parts!;
        p.IsDZ = false;
        callMinuteRoot!.SetActive(false);
        playAHandRoot!.SetActive(false);
        letItGo!.SetActive(false);
        p.HideSeatMarks();
        p.HeadRoot.SetActive(false);
        ClearnAllHand();
        DestroyAllOutCards();
        // The selection may still name cards that ClearnAllHand has just given back to the pool,
        // so it is emptied too.
        pokerManager!.selectPokersList.Clear();
        pokerManager.selectPokersIDList.Clear();
        // Sized for the full deal although the hand is empty now.
        pokerManager.SetGridGroupSize(UI_Player_PokerRoot.DealtCards);
        ReadingsChooser.Close();
    }

    /// <summary>
    /// The hand row's position on the table plane, with z at 0.
    /// </summary>
    public Vector3 GetPokerPos() => new(RectTransform.Of(Bind().playTilesHand!).Position, 0f);

    /// <summary>
    /// Reads the zoom from the scale of the send-effect object, so the scene sets it; z is 0.
    /// </summary>
    public Vector3 GetZoomVec()
    {
        var scale = RectTransform.Of(Bind().playerSendEffect!).LocalScale;
        return new Vector3(scale.X, scale.Y, 0f);
    }

    public Vector2 GetHeadPos() => Bind().parts!.HeadPosition();

    public Vector2 GetEffectPos() => RectTransform.Of(Bind().playerEffect!).Position;

    /// <summary>
    /// Like the setters below it, replaces the hook, so the last one set is in force.
    /// </summary>
    public void SetPlayerHint(Func<bool, List<int>> hint) => PlayerHint = hint;

    public void SetHintPoker(Func<List<int>, List<int>> tapCompletion) => HintPoker = tapCompletion;

    /// <summary>
    /// Stores the check in IsRightPokersType; it tests nothing itself.
    /// </summary>
    public void IsRightPokerType(Func<List<int>, bool> check) => IsRightPokersType = check;

    public void SetSlideHintePoker(Func<List<int>, List<int>> slideCompletion) => SlideHintPoker = slideCompletion;

    public void SetAllCardTypeByWillSend(Func<List<int>, SwitchCardAndValue> readings) => LzSelectPoker = readings;

    public void SetIsCanOutCards(Func<List<int>, bool> check) => IsCanOutCardFunc = check;

    public void SetLzOutPoker(Action<List<int>, List<int>, int, PokerType> play) => LzOutPoker = play;

    /// <summary>The human seat counts its cards by its hand widgets.</summary>
    public void SendPokers(int pokerID)
    {
    }

    /// <summary>
    /// Empty because Bind resolves no clock for this seat.
    /// </summary>
    public void SetClockActive(bool isOpen)
    {
    }

    public void SetBubbleActive(bool isOpen) => SetActive(Bind().parts!.Dialogue, isOpen);

    /// <summary>Shows the bubble; the three-point bid is left out here, its mark flies to the counter instead.</summary>
    public void SetBubbleInfo(string path)
    {
        if (path == Art.TableSprites.GetCallDZFont(3))
        {
            return;
        }
        Bind().parts!.ShowBubble(path);
    }

    public void SetLandlordHead(bool isDZ) => IsShowRole(isDZ, withEffect: true);

    public void SetLandlordHeadNoEffect(bool isDZ) => IsShowRole(isDZ, withEffect: false);

    /// <summary>The role display with the farmer (true) or landlord portraits.</summary>
    public void IsShowFarmerHead(bool isShowFarmerHead) => IsShowRole(!isShowFarmerHead, withEffect: false);

    public void SetHeadSex(HeadSex headSex) => Bind().parts!.SetHeadSex(headSex);

    /// <summary>
    /// Plays the last-cards sound at 1 or 2 only; the number is not stored or drawn.
    /// </summary>
    public void RefreshtileHandNum(int num)
    {
        if (num is 1 or 2)
        {
            TableSounds.PlayLastCards(Bind().parts!.Head._headSex, num);
        }
    }

    /// <summary>
    /// Ignores a null or empty play, so a pass leaves the row untouched.
    /// </summary>
    public void ShowTableOutCard(List<int>? pokers, List<int>? lzPokersID, bool isDZ)
    {
        if (pokers == null || pokers.Count == 0)
        {
            return;
        }
        CreateTableOutCards(pokers, lzPokersID, isDZ);
    }

    /// <summary>
    /// Has no such guard: an empty list still goes through CreateTableOutCards.
    /// </summary>
    public void ShowTableOutCardEnd(List<int> pokers, List<int>? lzPokersID, bool isDZ) => CreateTableOutCards(pokers, lzPokersID, isDZ);

    /// <summary>Builds the played row, which grows in from 1.2 times its size and then spreads; returns the ids as drawn.</summary>
    public List<int> CreateTableOutCards(List<int> pokers, List<int>? lzPokersID, bool isDZ)
    {
        var p = Bind().parts!;
        TestHand.ShowCard("出去拍玩家:", pokers);
        var root = p.OutCardRoot;
        // Hidden and enlarged before the cards are built, so the row is first seen at the start of
        // its tween. Fade and shrink both take 0.1 seconds, and the spread waits for the shrink to
        // end.
        p.Group.Alpha = 0f;
        root.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        var drawn = p.BuildRow(pokers, lzPokersID, isDZ);
        p.Group.TweenFade(1f, 0.1f);
        root.TweenScale(Vector3.One, 0.1f).SetTarget(root).OnComplete(p.Spread.StartOutCardEffect);
        return drawn;
    }

    public void DestroyAllOutCards()
    {
        var p = Bind().parts!;
        Foundation.Debuger.Log("销毁出牌" + p.outCardList.Count);
        p.DestroyRow();
    }

    public void ShowResultEffect(int num, bool isWin, bool isDZ, Action? action) => Bind().parts!.ShowResultEffect(num, isWin, isDZ, action);

    /// <summary>
    /// ShowIsOnelyOutCard reads this mark to decide on an automatic pass, so it has to be shown
    /// before the follow opens.
    /// </summary>
    public void ShowCapacityDoNotCards() => SetActive(letItGo, true);

    public void ShowPlayerHeadKu() => Bind().parts!.Head.ShowKu();

    public void ShowPlayerHeadKaiXin() => Bind().parts!.Head.ShowXiao();

    /// <summary>
    /// The negative offset brings the avatar in from the left.
    /// </summary>
    public void ShowHeadInfo() => Bind().parts!.SlideHeadIn(-SeatParts.HeadSlide);

    /// <summary>The play button's look: gray (true) also clears <see cref="isCanOutCards"/>.</summary>
    public void PlayerCardIsGray(bool isGray)
    {
        if (isGray)
        {
            SetImageGray(btn_playCard!);
        }
        else
        {
            SetImageDefault(btn_playCard!);
        }
        isCanOutCards = !isGray;
    }

    /// <summary>
    /// The role is set first; a landlord's last hand card then gets its mark.
    /// </summary>
    private void IsShowRole(bool isDZ, bool withEffect)
    {
        Bind().parts!.SetRole(isDZ, withEffect);
        if (isDZ)
        {
            ShowDZTile();
        }
    }

    /// <summary>
    /// Resolves everything once and returns this, so calls can be chained. parts is assigned last
    /// and serves as the done flag: if a lookup throws midway, it stays null and the next call
    /// starts over.
    /// </summary>
    private UI_Player Bind()
    {
        if (parts != null)
        {
            return this;
        }
        callMinuteRoot = Require("Center/CallMinute");
        playAHandRoot = Require("Center/PlayAHand");
        letItGo = Require("LetItGo");
        playTilesHand = Require("Bottom/PlayerPoker");
        playerSendEffect = Require("Bottom/PlayerSendEffect");
        playerEffect = Require("Bottom/Effect");
        btn_noCall = Require("Center/CallMinute/NoCall");
        btn_callOne = Require("Center/CallMinute/CallOne");
        btn_callTwo = Require("Center/CallMinute/CallTwo");
        btn_callThree = Require("Center/CallMinute/CallThree");
        btn_pass = Require("Center/PlayAHand/Pass/Pass");
        btn_hit = Require("Center/PlayAHand/Hit/Hit");
        btn_playCard = Require("Center/PlayAHand/PlayCard/PlayCard");
        btn_head = Require("Left/Player0/Head");
        gridLayoutGroup = playTilesHand.GetComponent<GridLayoutGroup>();
        pokerManager = playTilesHand.GetComponent<UI_Player_PokerRoot>()
            ?? throw new InvalidOperationException("The hand row has no hand root.");
        // The hand root needs this link back to reach the seat's cards and hooks.
        pokerManager.uI_Player = this;
        parts = new SeatParts(this, GameObject, "Left/Player0/Head", "Left/Player0/", "Bottom/OutCardRoot", "Bottom/Dialogue");
        return this;
    }

    /// <summary>
    /// Throws with the path in the message, so a missing object shows up at binding and not as a
    /// null later.
    /// </summary>
    private SceneObject Require(string path) =>
        FindChild(path) ?? throw new InvalidOperationException($"The match screen has no \"{path}\".");
}
