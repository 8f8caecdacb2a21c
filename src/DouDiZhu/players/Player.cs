using System.Diagnostics;
using DouDiZhu.Cards;
using DouDiZhu.Foundation;

namespace DouDiZhu.Players;

/// <summary>
/// The base of every seat: keeps the neighbours' records, the table, rule and view, binds the view's hooks,
/// validates a selection against the table and routes every answer to the turn's <see cref="IOutCard"/>.
/// </summary>
public abstract class Player : IGamePlayer
{
    /// <summary>Ids above this are wild ids.</summary>
    private const int HighestNaturalId = PokerTools.BigJoker;

    /// <summary>
    /// The empty record every seat reads until it is seated: seats only read their records, so one serves all, and a
    /// seat made for each match does not make three of its own.
    /// </summary>
    private static readonly PlayerInfo Unseated = new();

    protected PlayerInfo lastPlayerInfo = Unseated;
    protected PlayerInfo currentPlayerInfo = Unseated;
    protected PlayerInfo nextPlayerInfo = Unseated;
    protected int playerID;
    protected int nHintIndex;
    protected IPlayerTable gameTable = null!;
    protected IUIPlayer? uIPlayer;
    protected IGameRule rule = null!;
    protected IOutCard? outCard;
    protected DisCardsInfo? _disCardsInfo;

    /// <summary>The answer callbacks of a lead and a follow, made with the seat's first of each rather than every turn.</summary>
    private Action<List<int>, PokerType>? leadAnswer;
    private Action<List<int>, PokerType>? followAnswer;

    public virtual void Init(int playerID, IUIPlayer? uIPlayer, IGameRule rule, IPlayerTable gameTable)
    {
        this.playerID = playerID;
        this.uIPlayer = uIPlayer;
        this.rule = rule ?? throw new ArgumentNullException(nameof(rule));
        this.gameTable = gameTable ?? throw new ArgumentNullException(nameof(gameTable));
        if (uIPlayer == null)
        {
            return;
        }
        uIPlayer.SetPlayerHint(PlayerHint);
        uIPlayer.SetHintPoker(HintPoker);
        uIPlayer.IsRightPokerType(IsRightPokerType);
        uIPlayer.SetSlideHintePoker(SlideHintPoker);
        uIPlayer.SetAllCardTypeByWillSend(GetAllCardTypeByWillSend);
        uIPlayer.SetIsCanOutCards(IsCanOutCards);
        uIPlayer.SetLzOutPoker(OutLZOutCard);
    }

    public virtual void SetPlayeInfo(PlayerInfo[] playerInfos)
    {
        ArgumentNullException.ThrowIfNull(playerInfos);
        Debug.Assert(Unseated.tilesHand.Count == 0 && Unseated.disCardPoker.Count == 0 && Unseated.lzPokers.Count == 0
            && Unseated.noTubePokerList.Count == 0, "The shared record of an unseated seat was written to.");
        int last = playerID == 0 ? 2 : playerID - 1;
        int next = playerID == 2 ? 0 : playerID + 1;
        lastPlayerInfo = playerInfos[last];
        currentPlayerInfo = playerInfos[playerID];
        nextPlayerInfo = playerInfos[next];
        Debuger.LogFormat("上一家{0},我{1},下一家{2}", last, playerID, next);
    }

    public abstract void Thebe(int callDZLowestMark, Action<int> action);

    public void OutCard(List<int> handPokers, IOutCard outCard)
    {
        this.outCard = outCard;
        OutCard(handPokers, leadAnswer ??= TransitionOutCardToLZ);
    }

    public void IsAskForCard(int playerID, DisCardsInfo disCardsInfo, PlayerInfo[] playerInfo, IOutCard outCard)
    {
        this.outCard = outCard;
        IsAskForCard(playerID, disCardsInfo, playerInfo, followAnswer ??= IsAskForCard);
    }

    public abstract bool IsCapacityDoNotCards(DisCardsInfo disCardsInfo, List<int> pokers);

    public abstract void IsAskForCard(int playerID, DisCardsInfo disCardsInfo, PlayerInfo[] playerInfo, Action<List<int>, PokerType> action);

    public abstract void OutCard(List<int> handPokers, Action<List<int>, PokerType> action);

    public abstract List<int> SlideHintPoker(List<int> arg);

    public abstract List<int> PlayerHint(bool isInitiativeClick);

    public abstract List<int> HintPoker(List<int> selectCards);

    public abstract SwitchCardAndValue GetAllCardTypeByWillSend(List<int> selectHands);

    public abstract bool IsRightPokerType(List<int> pokers);

    public abstract List<int> GetDanShunPoker(int idOne, int idTwo, int idThree);

    public abstract List<int> GetShuangShunPoker(List<int> pokers);

    public abstract List<int> GetTiShiPoker(int idOne);

    public abstract List<int> CheckSendForJPQ(DisCardsInfo disCardsInfo, List<int> pokers);

    public abstract List<int> SelectOutDanShun(List<int> pokers);

    /// <summary>Whether a selection may go on the table: a legal combination, and on a follow one that beats the last play.</summary>
    public bool IsCanOutCards(List<int> _pokers)
    {
        DisCardsInfo last = gameTable.disCardsInfo;
        PokerType type = rule.IsCanOutCardType(_pokers, last.disCardPokerType);
        if (last.disCardPokerType == PokerType.None)
        {
            return type != PokerType.Error;
        }
        return type != PokerType.Error && rule.IsGreaterThanLastPokers(_pokers, last);
    }

    /// <summary>Whether a human seat's selection may be played now: it beats the table's last play, or leads as a combination.</summary>
    protected bool PlaysNow(List<int> pokers)
    {
        DisCardsInfo last = gameTable.disCardsInfo;
        return last.disCards.Count > 0
            ? rule.IsGreaterThanLastPokers(pokers, last)
            : rule.IsCanOutCardType(pokers, PokerType.None) != PokerType.Error;
    }

    /// <summary>
    /// The cannot-beat answer a human seat knows without searching: false on its own lead or its own last play,
    /// true against a rocket; null when its hint search must tell.
    /// </summary>
    protected bool? IsBeyondSearch(DisCardsInfo disCardsInfo)
    {
        if (disCardsInfo.disCards.Count == 0 || disCardsInfo.disCardPlayerID == currentPlayerInfo.id)
        {
            return false;
        }
        return disCardsInfo.disCardPokerType == PokerType.HuoJian ? true : null;
    }

    /// <summary>The view's answer after the user picked one reading of a selection with wild cards.</summary>
    public void OutLZOutCard(List<int> needRemovePokers, List<int> disCardPokers, int disCardSecretID, PokerType pokerType)
    {
        outCard?.OutCardCallBack(needRemovePokers, disCardPokers, WildIds(needRemovePokers), pokerType, disCardSecretID);
    }

    /// <summary>Records the hint just shown, as a last-play record of the seat's own.</summary>
    public void SetDisCardsInfo(List<int> hintPokers)
    {
        DisCardsInfo last = gameTable.disCardsInfo;
        _disCardsInfo = new DisCardsInfo
        {
            dzID = last.dzID,
            disCardPlayerID = last.disCardPlayerID,
            disCardPokerType = rule.GetCurrentCardType(hintPokers),
            disCards = new List<int>(hintPokers),
        };
    }

    public static List<List<int>> CloneList(List<List<int>> targetList) =>
        targetList.Select(group => new List<int>(group)).ToList();

    /// <summary>
    /// The answer callback of a lead. Without wild cards the play passes unchanged, shown sorted from the
    /// highest card down; the wild-card seats resolve mixed plays before handing them on.
    /// </summary>
    protected virtual void TransitionOutCardToLZ(List<int> poker, PokerType pokerType) => HandOn(poker, pokerType);

    /// <summary>The answer callback of a follow; an empty list is a pass.</summary>
    protected virtual void IsAskForCard(List<int> poker, PokerType pokerType) => HandOn(poker, pokerType);

    private void HandOn(List<int> poker, PokerType pokerType)
    {
        poker ??= new List<int>();
        var shown = new List<int>(poker);
        CardLists.SortDescending(shown);
        HandOn(poker, shown, pokerType);
    }

    /// <summary>Reports a play with the cards the table shows for it (a wild-card seat's resolved play).</summary>
    protected void HandOn(List<int> poker, List<int> shown, PokerType pokerType)
    {
        outCard?.OutCardCallBack(poker, shown, WildIds(poker), pokerType);
    }

    /// <summary>The wild ids of a play, in a new list.</summary>
    private static List<int> WildIds(List<int> play)
    {
        var wild = new List<int>();
        foreach (int id in play)
        {
            if (id > HighestNaturalId)
            {
                wild.Add(id);
            }
        }
        return wild;
    }

    /// <summary>A value record used by the seats' play searches.</summary>
    public struct FastSendReturn
    {
        public List<int> returnPokes;
        public int nRemainCount;
        public float fPokesPowerScore;
    }
}
