/*
 * Shows a computer seat through a card counter and a played row, with no hand widgets behind them.
 * Bind resolves the scene objects once, and SeatParts does the avatar, bubble and row work.
 * Dealing raises pokerNum through SendPokers, while the refresh methods write a given count
 * straight to the text. A play goes through ShowRow, which builds the row at the avatar and flies
 * it to the outCardPos anchor. NewGameBureau resets it all for the next round.
 */
using System.Numerics;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Presentation.Screens;

namespace DouDiZhu.GameScreen.Seats;

/// <summary>
/// A computer seat's corner: the card count, the last-cards warning, the clock, the bubble, the avatar, the played
/// rows that fly out of the avatar, and the result effect. It takes no input; the turn questions are empty here.
/// </summary>
public sealed class UI_PlayerAI : UIBase, ISeatView
{
    /// <summary>
    /// Seconds for the row to grow, fade in and travel, all at the same time.
    /// </summary>
    public const float RowFlight = 0.08f;

    /// <summary>
    /// The fixed zoom returned by GetZoomVec; the human seat reads its own from the scene.
    /// </summary>
    private static readonly Vector3 DealZoom = new(0.3f, 0.3f, 0f);

    private SceneObject? warrning;
    private SceneObject? timeClock;
    private SceneObject? outCardPos;
    private SceneObject? outCardEffect;
    private SceneObject? handRoot;
    private Text? caerdNum;
    private SeatParts? parts;
    /// <summary>
    /// Cards dealt since the last reset. SendPokers raises it; RefreshtileHand and
    /// RefreshtileHandNum change only the text.
    /// </summary>
    private int pokerNum;

    /// <summary>Which side the avatar slides in from (true: the right); a setting of the template.</summary>
    public bool isRight;

    public int PokerNum => pokerNum;

    /// <summary>
    /// The number as displayed, which may differ from PokerNum after a refresh.
    /// </summary>
    public string CountText => caerdNum!.Value;

    public bool IsWarningShown => warrning!.ActiveSelf;

    public bool IsClockShown => timeClock!.ActiveSelf;

    internal SeatParts Parts => Bind().parts!;

    /// <summary>The cards of the played row on the table, in drawing order.</summary>
    public IReadOnlyList<SceneObject> OutCards => Parts.outCardList;

    protected override void Awake() => Bind();

    /// <summary>
    /// Puts the row back on its anchor each time the seat is enabled.
    /// </summary>
    protected override void OnEnable() => PlaceRowAtAnchor();

    public void NewGameBureau(HeadSex headSex)
    {
        SetHeadSex(headSex);
        NewGameBureau();
    }

    /// <summary>
    /// Clears count, warning, clock, marks and played row. The avatar and the card pile stay hidden
    /// until ShowHeadInfo brings them in.
    /// </summary>
    public void NewGameBureau()
    {
        var p = Bind().parts!;
        p.IsDZ = false;
        pokerNum = 0;
        warrning!.SetActive(false);
        timeClock!.SetActive(false);
        p.HideSeatMarks();
        p.HeadRoot.SetActive(false);
        handRoot!.SetActive(false);
        DestroyAllOutCards();
        SetProText(caerdNum!, "0");
    }

    public Vector3 GetPokerPos() => new(RectTransform.Of(Bind().handRoot!).Position, 0f);

    public Vector3 GetZoomVec() => DealZoom;

    public Vector2 GetHeadPos() => Bind().parts!.HeadPosition();

    public Vector2 GetEffectPos() => RectTransform.Of(Bind().outCardEffect!).Position;

    /// <summary>
    /// Counts one card per call; the id is not used, as the hand stays hidden.
    /// </summary>
    public void SendPokers(int pokerID)
    {
        pokerNum++;
        SetProText(caerdNum!, pokerNum);
    }

    public void SetClockActive(bool isOpen) => SetActive(timeClock, isOpen);

    public void SetBubbleActive(bool isOpen) => SetActive(Bind().parts!.Dialogue, isOpen);

    public void SetBubbleInfo(string path) => Bind().parts!.ShowBubble(path);

    public void SetLandlordHead(bool isDZ) => Bind().parts!.SetRole(isDZ, withEffect: true);

    public void SetLandlordHeadNoEffect(bool isDZ) => Bind().parts!.SetRole(isDZ, withEffect: false);

    public void SetHeadSex(HeadSex headSex) => Bind().parts!.SetHeadSex(headSex);

    /// <summary>
    /// Uses only the length of the list.
    /// </summary>
    public void RefreshtileHand(List<int> pokers) => SetProText(caerdNum!, pokers.Count);

    /// <summary>
    /// At 1 or 2 cards the warning, sound and vibration follow the new text. Other counts leave the
    /// warning as it is; NewGameBureau hides it.
    /// </summary>
    public void RefreshtileHandNum(int num)
    {
        SetProText(caerdNum!, num);
        if (num is 1 or 2)
        {
            warrning!.SetActive(true);
            TableSounds.PlayLastCards(Bind().parts!.Head._headSex, num);
            TableServices.Vibrate(1);
        }
    }

    /// <summary>
    /// A null or empty play leaves the row as it was.
    /// </summary>
    public void ShowTableOutCard(List<int>? pokers, List<int>? lzPokersID, bool isDZ)
    {
        if (pokers == null || pokers.Count == 0)
        {
            return;
        }
        ShowRow(pokers, lzPokersID, isDZ);
    }

    /// <summary>
    /// Draws without that check, so pokers must not be null.
    /// </summary>
    public void ShowTableOutCardEnd(List<int> pokers, List<int>? lzPokersID, bool isDZ) => ShowRow(pokers, lzPokersID, isDZ);

    public void DestroyAllOutCards() => Bind().parts!.DestroyRow();

    public void ShowResultEffect(int num, bool isWin, bool isDZ, Action? action) => Bind().parts!.ShowResultEffect(num, isWin, isDZ, action);

    /// <summary>
    /// There are no card widgets to return here, so only the count and its text go to zero.
    /// </summary>
    public void ClearnAllHand()
    {
        pokerNum = 0;
        SetProText(caerdNum!, "0");
    }

    public void ShowPlayerHeadKu() => Bind().parts!.Head.ShowKu();

    public void ShowPlayerHeadKaiXin() => Bind().parts!.Head.ShowXiao();

    /// <summary>
    /// Shows the card pile that NewGameBureau hid, then slides the avatar in from the side isRight
    /// names: a positive offset for the right, a negative one for the left.
    /// </summary>
    public void ShowHeadInfo()
    {
        handRoot!.SetActive(true);
        Bind().parts!.SlideHeadIn(isRight ? SeatParts.HeadSlide : -SeatParts.HeadSlide);
    }

    /// <summary>
    /// The hook is dropped, as are those of the setters below; nothing in this class would call
    /// them.
    /// </summary>
    public void SetPlayerHint(Func<bool, List<int>> hint)
    {
    }

    public void SetHintPoker(Func<List<int>, List<int>> tapCompletion)
    {
    }

    public void IsRightPokerType(Func<List<int>, bool> check)
    {
    }

    public void SetSlideHintePoker(Func<List<int>, List<int>> slideCompletion)
    {
    }

    public void SetAllCardTypeByWillSend(Func<List<int>, SwitchCardAndValue> readings)
    {
    }

    public void SetIsCanOutCards(Func<List<int>, bool> check)
    {
    }

    public void SetLzOutPoker(Action<List<int>, List<int>, int, PokerType> play)
    {
    }

    /// <summary>
    /// The bid callback is not kept, so a computer's bid has to come from elsewhere than this view.
    /// </summary>
    public void ShowTheBe(int lowestMark, Action<int> bid)
    {
    }

    public void ShowOutCardButton(Func<List<int>, bool> check)
    {
    }

    public void ShowAskForCardButton(Func<List<int>, bool> check)
    {
    }

    public void ShowPokers(List<int> tilesHead)
    {
    }

    /// <summary>A computer hand is never shown, so the completion is left to the human view.</summary>
    public void SortTilesHand(List<int> pokers, Action action)
    {
    }

    public void UnlockPoker()
    {
    }

    public void ShowPlayCardButton()
    {
    }

    public void ShowCapacityDoNotCards()
    {
    }

    public void ShowLandlordPokers(List<int> landlordPokers)
    {
    }

    /// <summary>
    /// Invokes neither action, so a caller must not wait for an answer from this seat.
    /// </summary>
    public void ShowBeDoubledButton(bool isActiveNo, bool isActiveBe, Action? NoAction, Action? BeAction)
    {
    }

    private void ShowRow(List<int> pokers, List<int>? lzPokersID, bool isDZ)
    {
        var p = Bind().parts!;
        TestHand.ShowCard("出去拍电脑:", pokers);
        var root = p.OutCardRoot;
        // A flight still running would go on writing scale and position over the new starting
        // values.
        root.KillTweens();
        // The row starts transparent, at zero size and on the avatar, so it seems to come out of
        // it.
        p.Group.Alpha = 0f;
        root.LocalScale = Vector3.Zero;
        root.Position = p.HeadPosition();
        p.BuildRow(pokers, lzPokersID, isDZ);
        var target = RectTransform.Of(outCardPos!).Position;
        // Growth, fade and travel run together for RowFlight seconds; the spread starts only once
        // the row has landed.
        AppHostOrOwn.Tweens.Sequence(root)
            .Append(root.TweenScale(Vector3.One, RowFlight))
            .Join(p.Group.TweenFade(1f, RowFlight))
            .Join(root.TweenPosition(target, RowFlight))
            .AppendCallback(p.Spread.StartOutCardEffect);
    }

    private void PlaceRowAtAnchor()
    {
        // Before binding there is no row to place and outCardPos is not resolved yet.
        if (parts != null)
        {
            parts.OutCardRoot.Position = RectTransform.Of(outCardPos!).Position;
        }
    }

    /// <summary>
    /// Runs its lookups once. parts is the done flag and is assigned last, after the fields the
    /// other methods rely on.
    /// </summary>
    private UI_PlayerAI Bind()
    {
        if (parts != null)
        {
            return this;
        }
        warrning = FindChild("warrning");
        timeClock = FindChild("Time");
        outCardPos = FindChild("OutCardPos");
        outCardEffect = FindChild("OutEffect");
        handRoot = FindChild("Card");
        caerdNum = FindAndGetComponent<Text>("Card/num");
        parts = new SeatParts(this, GameObject, "Head", "", "OutCardRoot", "Dialogue");
        return this;
    }
}
