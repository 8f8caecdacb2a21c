using System.Text;
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;
using DouDiZhu.Foundation;
using DouDiZhu.Foundation.Data;

namespace DouDiZhu.Players;

/// <summary>
/// A computer seat of the modes without wild cards: bids, leads and follows with the ordinary analyser and answers
/// inside the call that asks it. Every play is checked against the hand and the table before it is handed on.
/// </summary>
public sealed partial class OrdinaryAIPlayer : Player
{
    private readonly IRandomSource random;
    private readonly Func<LeadProfile> profile;
    private readonly OrdinarySeatWork work;
    private readonly DecisionScratch<OrdinaryAnalyzePoker> scratch;

    /// <summary>The best split orders found during the open decision, shared by the analysers it lends.</summary>
    private readonly SplitMemo memo;

    /// <summary>The context of this seat's follows, made with its first.</summary>
    private FollowContext? follow;

    /// <summary>The profile read when the open decision began.</summary>
    private LeadProfile decisionProfile = LeadProfile.Default;

    /// <param name="random">The match's random source (bids and bomb decisions).</param>
    /// <param name="profile">The player profile that sets the strength switches; read at every decision.</param>
    public OrdinaryAIPlayer(IRandomSource random, Func<LeadProfile> profile)
        : this(random, profile, new OrdinarySeatWork())
    {
    }

    /// <param name="work">What the seat decides on, shared with the other seats of the game.</param>
    public OrdinaryAIPlayer(IRandomSource random, Func<LeadProfile> profile, OrdinarySeatWork work)
    {
        this.random = random ?? throw new ArgumentNullException(nameof(random));
        this.profile = profile ?? throw new ArgumentNullException(nameof(profile));
        this.work = work ?? throw new ArgumentNullException(nameof(work));
        scratch = work.Scratch;
        memo = work.Memo;
    }

    /// <summary>Opens a decision; the split memo starts empty and the profile is read once with each outermost one.</summary>
    private DecisionScratch<OrdinaryAnalyzePoker>.Decision BeginDecision()
    {
        if (!scratch.IsOpen)
        {
            memo.Clear();
            decisionProfile = profile();
        }
        return scratch.Begin();
    }

    /// <summary>How often a search proposed a play that the hand or the table did not allow (the seat then fell back).</summary>
    public int GuardFallbackCount { get; private set; }

    public override void Thebe(int callDZLowestMark, Action<int> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        int bid;
        using (BeginDecision())
        {
            bid = ChooseBid(callDZLowestMark);
        }
        action(bid);
    }

    public override void OutCard(List<int> handPokers, Action<List<int>, PokerType> action)
    {
        List<int> play = Lead(handPokers);
        action(play, OrdinaryAnalyzePoker.TypeOf(play, (int)PokerType.None));
    }

    /// <summary>The checked lead, in a list of its own.</summary>
    private List<int> Lead(List<int> handPokers)
    {
        using (BeginDecision())
        {
            List<int> hand = scratch.Copy(handPokers);
            return new List<int>(GuardLead(OutCardByItsself(hand), hand));
        }
    }

    public override void IsAskForCard(int playerID, DisCardsInfo disCardsInfo, PlayerInfo[] playerInfo, Action<List<int>, PokerType> action)
    {
        (List<int> answer, PokerType type) = Answer(playerID, disCardsInfo, playerInfo);
        action(answer, type);
    }

    /// <summary>The checked answer to the table, in a list of its own, and its type; a pass against a rocket.</summary>
    private (List<int> Answer, PokerType Type) Answer(int playerID, DisCardsInfo disCardsInfo, PlayerInfo[] playerInfo)
    {
        PokerType t = disCardsInfo.disCardPokerType;
        if (disCardsInfo.disCards.Count > 0 && t == PokerType.HuoJian)
        {
            return (new List<int>(), PokerType.None);
        }
        List<int> answer;
        using (BeginDecision())
        {
            answer = new List<int>(Decide(disCardsInfo, playerInfo[playerID].tilesHand));
        }
        return (answer, OrdinaryAnalyzePoker.TypeOf(answer, (int)t));
    }

    /// <summary>The answer to the play on the table (a lead when it is empty); it may be a group of a lent analyser.</summary>
    private List<int> Decide(DisCardsInfo disCardsInfo, List<int> handPokers)
    {
        bool following = disCardsInfo.disCards.Count > 0;
        PokerType t = disCardsInfo.disCardPokerType;
        List<int> hand = scratch.Copy(handPokers);
        List<int> answer = following ? FindTheRightCard(disCardsInfo, hand) : OutCardByItsself(hand);
        if (answer.Count == 0 && following && disCardsInfo.dzID == disCardsInfo.disCardPlayerID
            && hand.Count >= disCardsInfo.disCards.Count && LandlordCount(disCardsInfo.dzID) <= 8)
        {
            answer = t switch
            {
                PokerType.SanDaiEr => FindThreePlusTwo(disCardsInfo, hand),
                PokerType.DanShun => FindStraightSimple(disCardsInfo, hand),
                PokerType.SanDaiYi => FindBiggerSanDaiYi(disCardsInfo, hand),
                PokerType.SanZhang => FindBiggerThree(disCardsInfo, hand),
                _ => answer,
            };
        }
        return following ? GuardFollow(answer, hand, disCardsInfo) : GuardLead(answer, hand);
    }

    /// <summary>A computer seat never shows the cannot-beat mark.</summary>
    public override bool IsCapacityDoNotCards(DisCardsInfo disCardsInfo, List<int> pokers) => false;

    public override List<int> SlideHintPoker(List<int> arg) => new();

    public override List<int> PlayerHint(bool isInitiativeClick) => new();

    public override List<int> HintPoker(List<int> selectCards) => new();

    public override SwitchCardAndValue GetAllCardTypeByWillSend(List<int> selectHands) => throw new NotImplementedException();

    public override bool IsRightPokerType(List<int> pokers) => throw new NotImplementedException();

    public override List<int> GetDanShunPoker(int idOne, int idTwo, int idThree) => throw new NotImplementedException();

    public override List<int> GetShuangShunPoker(List<int> pokers) => throw new NotImplementedException();

    public override List<int> GetTiShiPoker(int idOne) => throw new NotImplementedException();

    public override List<int> SelectOutDanShun(List<int> pokers) => throw new NotImplementedException();

    private OrdinaryAnalyzePoker NewAnalyze() => work.Analyser();

    /// <summary>A sorted copy (highest first) in a list lent for the decision.</summary>
    private List<int> Sorted(IEnumerable<int> cards)
    {
        List<int> copy = scratch.List();
        copy.AddRange(cards);
        CardLists.SortDescending(copy);
        return copy;
    }

    /// <summary>The hand without the given cards, each removed once, in a list lent for the decision.</summary>
    private List<int> Without(List<int> hand, List<int> cards)
    {
        List<int> rest = scratch.List();
        rest.AddRange(hand);
        foreach (int id in cards)
        {
            rest.Remove(id);
        }
        return rest;
    }

    /// <summary>Copies of the groups, lowest first, in lists lent for the decision (the sort reorders the groups' cards).</summary>
    private List<List<int>> LowestFirst(IPokerAnalyze analyze, List<List<int>> groups)
    {
        List<List<int>> copy = scratch.GroupList();
        foreach (List<int> group in groups)
        {
            List<int> cards = scratch.List();
            cards.AddRange(group);
            copy.Add(cards);
        }
        analyze.SortCardDoubleListMin(copy);
        return copy;
    }

    /// <summary>A copy of the cards in a list lent for the decision.</summary>
    private List<int> Copy(List<int> cards) => scratch.Copy(cards);

    /// <summary>One card as a play, in a list lent for the decision.</summary>
    private List<int> One(int id)
    {
        List<int> play = scratch.List();
        play.Add(id);
        return play;
    }

    /// <summary>An empty answer (a pass), in a list lent for the decision.</summary>
    private List<int> Pass() => scratch.List();

    /// <summary>The cards after the first <paramref name="skip"/>, at most <paramref name="take"/>, in a list lent for the decision.</summary>
    private List<int> Slice(List<int> cards, int skip, int take)
    {
        List<int> part = scratch.List();
        int from = Math.Max(skip, 0);
        for (int i = from; i < cards.Count && i - from < take; i++)
        {
            part.Add(cards[i]);
        }
        return part;
    }

    private List<int> Concat(List<int> first, IEnumerable<int> second)
    {
        List<int> all = scratch.List();
        all.AddRange(first);
        all.AddRange(second);
        return all;
    }

    private LeadProfile Profile => scratch.IsOpen ? decisionProfile : profile();

    private bool IsHigherSplit() => Profile.IsStrongerAI;

    private bool IsCardCounterAllowed()
    {
        LeadProfile p = Profile;
        return p.IsChallenge ? p.ChallengeLevel > 3 : p.PlayerRowWinNum >= p.CounterThreshold;
    }

    private bool IsPartnerRule() => !Profile.IsChallenge && Profile.CanOpenAI_3_0;

    private bool IsNoShuffle => gameTable.gameModel == GameModel.NoShuffle;

    private int LandlordCount(int dzID) =>
        dzID == lastPlayerInfo.id ? lastPlayerInfo.tilesHand.Count
        : dzID == nextPlayerInfo.id ? nextPlayerInfo.tilesHand.Count
        : currentPlayerInfo.tilesHand.Count;

    private int ChooseBid(int callDZLowestMark)
    {
        Debuger.LogFormat("最低分{0}:", callDZLowestMark);
        List<int> hand = Sorted(currentPlayerInfo.tilesHand);
        if (Debuger.EnableLog)
        {
            var line = new StringBuilder("pokes is :");
            hand.ForEach(id => line.Append(',').Append(id));
            Debuger.Log(line.ToString());
        }
        OrdinaryAnalyzePoker analyze = NewAnalyze();
        analyze.SetPoker(hand);
        int hands = BidRules.HandsAfterKickers(analyze);
        int bombs = analyze.GetCard_zhadan.Count;
        int big = BigCardScore(hand);
        int score;
        if (IsNoShuffle)
        {
            big -= NoShuffleDeduction(hand, analyze);
            score = 6 * bombs + big / 2 + 100 / (hands + 1) - 6;
        }
        else
        {
            score = big + 100 / hands + 5 * bombs;
        }
        Debuger.LogFormat("nCardScore:{0},nHandsCount:{1},nZhaDanCount:{2},nBigCardScore:{3}", score, hands, bombs, big);
        return BidRules.DrawBid(random, playerID, score, callDZLowestMark);
    }

    /// <summary>1 for every K or A, 2 for every 2 or joker.</summary>
    private static int BigCardScore(List<int> sortedHand)
    {
        int big = 0;
        foreach (int id in sortedHand)
        {
            int face = CardLists.Face(id);
            if (face < 13)
            {
                break;
            }
            big += face >= 15 ? 2 : 1;
        }
        return big;
    }

    /// <summary>NoShuffle scores bombs of high cards as bombs only, so their big-card points are taken back.</summary>
    private static int NoShuffleDeduction(List<int> hand, IPokerAnalyze analyze)
    {
        int deduction = analyze.GetPokerWangCount == 2 ? 4 : 0;
        deduction += analyze.GetPokerTwoCount == 4 ? 8 : 0;
        deduction += FaceCount(hand, 14) == 4 ? 4 : 0;
        deduction += FaceCount(hand, 13) == 4 ? 4 : 0;
        return deduction;
    }
}
