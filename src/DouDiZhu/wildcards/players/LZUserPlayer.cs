using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

/// <summary>
/// The human seat of the wild-card mode. Like the ordinary human seat it decides nothing itself: it hands the view
/// the bid callback and a play check, and answers the view's questions (hints, tap and slide completion, whether a
/// selection plays, the readings of a selection with wild cards) with the wild-card analyser and rule.
/// </summary>
public sealed partial class LZUserPlayer : Player
{
    private const int FirstWildId = 54;

    /// <summary>The candidate last shown by the hint button, to skip a next one that would look the same.</summary>
    private readonly List<int> lastHintPokes = new();

    /// <summary>Resolved plays that the rule could not read back, so the play went on as selected.</summary>
    public int UnreadResolutionCount { get; private set; }

    public override void Thebe(int callDZLowestMark, Action<int> action) => uIPlayer?.ShowTheBe(callDZLowestMark, action);

    public override void OutCard(List<int> handPokers, Action<List<int>, PokerType> action)
    {
        _disCardsInfo = null;
        uIPlayer?.ShowOutCardButton(selection => LeadCheck(selection, action));
    }

    public override void IsAskForCard(int playerID, DisCardsInfo disCardsInfo, PlayerInfo[] playerInfo, Action<List<int>, PokerType> action)
    {
        _disCardsInfo = null;
        uIPlayer?.ShowAskForCardButton(selection => FollowCheck(selection, disCardsInfo, action));
    }

    private bool LeadCheck(List<int> selection, Action<List<int>, PokerType> action)
    {
        PokerType type = rule.IsCanOutCardType(selection, PokerType.None);
        if (type == PokerType.Error)
        {
            return false;
        }
        action(selection, type);
        return true;
    }

    private bool FollowCheck(List<int>? selection, DisCardsInfo last, Action<List<int>, PokerType> action)
    {
        if (selection == null || selection.Count == 0)
        {
            action(selection ?? new List<int>(), PokerType.None);
            return false;
        }
        PokerType type = rule.IsCanOutCardType(selection, last.disCardPokerType);
        if (type == PokerType.Error || !rule.IsGreaterThanLastPokers(selection, last))
        {
            return false;
        }
        action(selection, type);
        return true;
    }

    public override bool IsRightPokerType(List<int> pokers) => PlaysNow(pokers);

    /// <summary>True when the seat cannot beat another seat's last play.</summary>
    public override bool IsCapacityDoNotCards(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        if (IsBeyondSearch(disCardsInfo) is { } known)
        {
            return known;
        }
        ResetHintState();
        return PlayerHint(disCardsInfo, pokers).Count == 0;
    }

    public override List<int> CheckSendForJPQ(DisCardsInfo disCardsInfo, List<int> pokers) => throw new NotImplementedException();

    public override List<int> SelectOutDanShun(List<int> pokers) => throw new NotImplementedException();

    protected override void TransitionOutCardToLZ(List<int> poker, PokerType pokerType) =>
        HandOn(poker, Shown(poker, pokerType, isLead: true), pokerType);

    protected override void IsAskForCard(List<int> poker, PokerType pokerType) =>
        HandOn(poker, Shown(poker, pokerType, isLead: false), pokerType);

    /// <summary>A play that went past the readings (one reading or none) still has its wild cards placed.</summary>
    private List<int> Shown(List<int> poker, PokerType pokerType, bool isLead)
    {
        List<int> shown = LZTablePlay.Shown(rule, gameTable.disCardsInfo, poker ?? new List<int>(), pokerType, isLead, null, out bool unread);
        if (unread)
        {
            UnreadResolutionCount++;
        }
        return shown;
    }

    private void ResetHintState()
    {
        nHintIndex = 0;
        lastHintPokes.Clear();
    }

    private LZAnalyzePoker NewAnalyze() => new() { RunningMode = () => gameTable.gameModel };

    private static bool IsWild(int id) => id >= FirstWildId;

    private static int Face(int id) => PokerTools.IdToFaceValue(id);

    private static List<int> SortedCopy(List<int> cards)
    {
        var copy = new List<int>(cards);
        copy.Sort(static (a, b) => b.CompareTo(a));
        return copy;
    }

    private static void SortDescending(List<int> cards) => cards.Sort(static (a, b) => b.CompareTo(a));
}
