/*
 * Plays the deal as a timed animation. DealAnimation clones a back for each card, gives its mover
 * a target and prepares seat 0's backs to turn face up; the Deal coroutine then releases the
 * movers one by one, and Land decides whether an arriving card turns over or returns to the pool.
 * The seat is worked out twice, by DealSeat from the card number before the flight and in Land on
 * arrival, so the two rules have to agree.
 */
using System.Collections;
using System.Numerics;
using DouDiZhu.Engine.Scenes;
using DouDiZhu.Engine.Tasks;
using DouDiZhu.Engine.Tweening;
using DouDiZhu.Engine.Ui;
using DouDiZhu.Foundation.Data;
using DouDiZhu.GameScreen.Cards;

namespace DouDiZhu.GameScreen;

public sealed partial class UI_Game
{
    public const int DealtCards = 51;
    public const float CardFlight = 0.3f;
    public const float DealPace = 0.02f;
    public const float FaceUpHalfTurn = 0.3f;
    public const float GatherPause = 1f;
    public const float GatherTime = 0.3f;

    /// <summary>NoShuffle packets: 6 cards each up to card 35, then 5.</summary>
    private const int PartNum = DealtCards - 16;

    /// <summary>
    /// Packet state for Land: the size of the current packet, the cards landed in it and the seat
    /// it belongs to. Deal zeroes them before the first card leaves.
    /// </summary>
    private int _index;
    private int _tempNum;
    private int _playerID;

    /// <summary>The seat card <paramref name="i"/> goes to: card by card i mod 3, or in NoShuffle packets of 6, 6, 6 then 5.</summary>
    public static int DealSeat(int i, bool isPacketOrder) =>
        !isPacketOrder ? i % 3 : i <= PartNum ? (i / 6) % 3 : ((i - PartNum - 1) / 5) % 3;

    /// <summary>
    /// Deals 51 card backs: <paramref name="action"/>(i) as card i lands, in deal order; seat 0's cards turn up in
    /// the order of <paramref name="playerHands"/>, gather and go back to the pool, and then <paramref name="finish"/> runs once.
    /// </summary>
    public void DealAnimation(GameModel gameModel, List<int> playerHands, Action<int> action, Action? finish)
    {
        ArgumentNullException.ThrowIfNull(action);
        RunningHost.Ui.Layout();
        var isPacketOrder = gameModel == GameModel.NoShuffle;
        TableSounds.PlayDealSound(isPacketOrder);
        // The grid is on while the backs are added; Deal switches it off a frame later, before the
        // flights, because a live layout group would go on placing its children.
        SetEnable<GridLayoutGroup>(pokersRoot, true);
        var seats = GetUIPlayers();
        var movers = new List<UIAutoMove>(DealtCards);
        var slots = playerSendEffect.Children;
        var k = 0;
        for (var i = 0; i < DealtCards; i++)
        {
            var back = SetCloneObjectParent(pokersRoot, UI_PokerBack.TemplatePath)
                ?? throw new InvalidOperationException("There is no card-back template.");
            // Later clones go in front of earlier ones in the child list, so card 0 ends up last.
            back.SetAsFirstSibling();
            var piece = back.GetComponent<UI_PokerBack>()!;
            var mover = piece.Mover;
            var seat = DealSeat(i, isPacketOrder);
            if (seat == 0)
            {
                // k counts seat 0's cards, so playerHands needs an entry for each of its 17.
                piece.Flipper.SetPokerSpritePaths(playerHands[k], FaceUpHalfTurn);
                // Cards beyond the last slot share that slot.
                var slot = RectTransform.Of(slots[Math.Min(k, slots.Count - 1)]).Position;
                mover.SetPosAndZoom(new Vector3(slot, 0f), seats[0].GetZoomVec(), CardFlight);
                k++;
            }
            else
            {
                mover.SetPosAndZoom(seats[seat].GetPokerPos(), seats[seat].GetZoomVec(), CardFlight);
            }
            movers.Add(mover);
        }
        StartTask(Deal(movers, isPacketOrder, action, finish));
    }

    private IEnumerator Deal(List<UIAutoMove> movers, bool isPacketOrder, Action<int> action, Action? finish)
    {
        _index = 0;
        _tempNum = 0;
        _playerID = 0;
        yield return Wait.Frame;
        var gathered = new List<UIAutoMove>();
        SetEnable<GridLayoutGroup>(pokersRoot, false);
        for (var i = 0; i < movers.Count; i++)
        {
            // The callbacks run after the loop has moved on, so they capture a copy made in this
            // pass.
            var card = i;
            var mover = movers[card];
            BackOf(mover).SetAsLastSibling();
            mover.StartMoveWithScale(() => action(card), () => Land(card, mover, gathered, isPacketOrder));
            yield return Wait.Seconds(DealPace);
        }
        var n = gathered.Count;
        // With 13 landed cards this takes index 5, the sixth card. The point is fixed before the
        // pause, yet cards that land during the pause still join gathered and fly there too.
        var point = n >= 2 ? RectTransform.Of(gathered[(n / 2) - 1].GameObject).Position : RectTransform.Of(playerSendEffect).Position;
        yield return Wait.Seconds(GatherPause);
        foreach (var mover in gathered)
        {
            RectTransform.Of(mover.GameObject).TweenPosition(point, GatherTime).SetEase(Ease.Linear);
        }
        yield return Wait.Seconds(GatherTime);
        foreach (var mover in gathered)
        {
            RunningHost.Pool.GiveBack(BackOf(mover));
        }
        finish?.Invoke();
    }

    /// <summary>
    /// Packet counting relies on cards landing in deal order. Card 5 brings _tempNum to 6, so card
    /// 6 opens seat 1's packet; card 36 meets a limit of 5 with 6 already counted, so seat 2's
    /// packet closes and seat 0 starts the first packet of five.
    /// </summary>
    private void Land(int i, UIAutoMove mover, List<UIAutoMove> gathered, bool isPacketOrder)
    {
        bool isSeat0;
        if (isPacketOrder)
        {
            _index = i > PartNum ? 5 : 6;
            if (_tempNum >= _index)
            {
                _tempNum = 0;
                _playerID++;
            }
            _playerID %= 3;
            isSeat0 = _playerID == 0;
            _tempNum++;
        }
        else
        {
            isSeat0 = i % 3 == 0;
        }
        if (isSeat0)
        {
            mover.GameObject.GetComponent<PokerAutoRote>()!.StartRotate();
            gathered.Add(mover);
        }
        else
        {
            RunningHost.Pool.GiveBack(BackOf(mover));
        }
    }

    /// <summary>The pooled back a mover sits on: the mover carries the card picture, a child of the back.</summary>
    private static SceneObject BackOf(UIAutoMove mover) => mover.GameObject.Parent!;
}
