using System.Numerics;
using System.Runtime.InteropServices;
using DouDiZhu.Cards;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    public override void OutCard(List<int> handPokers, Action<List<int>, PokerType> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        List<int> play;
        PokerType type;
        using (BeginTurn())
        {
            List<int> hand = Copy(handPokers);
            (List<int> guarded, type) = GuardLead(OutCardByItsself(hand), hand);
            play = new List<int>(guarded);
        }
        guardedLead = play;
        action(play, type);
        guardedLead = null;
    }

    /// <summary>The lead the guard passed, while it is handed on: the rule has read it already.</summary>
    private List<int>? guardedLead;

    /// <summary>The free lead: the whole hand or a finishing bomb when they settle it, else the hand's cheapest group.</summary>
    public List<int> OutCardByItsself(List<int> pokers)
    {
        List<int> hand = SortedCopy(pokers);
        if (hand.Count <= 1)
        {
            return hand;
        }
        // Only a short hand's lead reads more of the standard split than whether it has bombs and the first.
        bool few = hand.Count <= 8;
        bool own = false;
        LZAnalyzePoker a = few ? SplitOf(hand) : FirstBombSplitOf(hand, out own);
        // The split is lent for the question and split no more, so its bombs are read where they stand.
        List<List<int>> bombs = a.GetCard_zhadan;
        // Reading the whole hand as one play is dear, so it is read only where it decides.
        bool? wholeLegal = null;
        bool WholeLegal() => wholeLegal ??= IsLegal(hand);
        // A whole hand at the very start of play (the landlord's 20 cards, or after its first play) goes only now and then.
        bool firstPlay = hand.Count == 20 || gameTable.landlordOutCardNum == 1;
        if (Profile.CanOpenHigherAI && WholeLegal() && (!firstPlay || random.Value() < 0.2f))
        {
            return hand;
        }
        if (bombs.Count > 0 && bombs[0].Count == hand.Count)
        {
            return bombs[0];
        }
        if (bombs.Count == 0 && WholeLegal())
        {
            return hand;
        }
        if (bombs.Count > 0)
        {
            List<int> rest = a.AfterSendCard(hand, bombs[0]);
            if (rest.Count != lastPlayerInfo.tilesHand.Count && rest.Count != nextPlayerInfo.tilesHand.Count && IsLegal(rest))
            {
                return rest;
            }
        }
        List<int>? completion = BombCompletion(hand);
        if (completion is not null)
        {
            return completion;
        }
        // A long hand's bomb split is read no more from here: when it is this lead's own, it is loaded again.
        return (few ? FewCardsLead(hand, a, bombs) : null) ?? MinimumTypeLead(hand, own ? a : NewAnalyze());
    }

    private bool IsLegal(List<int> cards) => cards.Count > 0 && reader.GetPokeType(cards, (int)PokerType.None) != PokerType.Error;

    /// <summary>
    /// With more wild cards than it takes to make every natural face a four, the highest face short of four is led
    /// topped up to a bomb (every face already a four: the lowest). The hand is sorted highest id first.
    /// </summary>
    public static List<int>? BombCompletion(List<int> hand)
    {
        ReadOnlySpan<int> cards = CollectionsMarshal.AsSpan(hand);
        int wild = 0;
        int naturals = 0;
        int faces = 0;
        foreach (int id in cards)
        {
            if (id >= FirstWildId)
            {
                wild++;
            }
            else if (id < PokerTools.SmallJoker)
            {
                naturals++;
                faces |= 1 << (id / 4);
            }
        }
        // Every natural face held lacks four cards less the ones held: the wild cards must outnumber all of that.
        int need = 4 * BitOperations.PopCount((uint)faces) - naturals;
        if (faces == 0 || need >= wild)
        {
            return null;
        }
        Span<int> count = stackalloc int[13];
        foreach (int id in cards)
        {
            if (id < PokerTools.SmallJoker)
            {
                count[id / 4]++;
            }
        }
        // The faces run from the highest down in the hand's order: the first short of four, else the lowest.
        int face = -1;
        for (int f = 12; f >= 0 && (face < 0 || count[face] == 4); f--)
        {
            face = count[f] > 0 ? f : face;
        }
        var play = new List<int>(4);
        foreach (int id in hand)
        {
            if (id < PokerTools.SmallJoker && id / 4 == face)
            {
                play.Add(id);
            }
        }
        foreach (int id in hand)
        {
            if (play.Count < 4 && id >= FirstWildId)
            {
                play.Add(id);
            }
        }
        return play;
    }

    private List<int>? FewCardsLead(List<int> hand, LZAnalyzePoker a, List<List<int>> bombs)
    {
        if (bombs.Count > 0)
        {
            List<int>? bombLead = FewCardsBombLead(hand, a, bombs);
            if (bombLead is not null)
            {
                return bombLead;
            }
        }
        List<List<int>> straights = a.GetCard_shuangshun.Count > 0 ? a.GetCard_shuangshun : a.GetCard_danshun;
        List<int>? wholeRun = WholeHand(straights, hand) ?? WholeHand(a.GetCard_sanshun, hand);
        if (wholeRun is not null)
        {
            return Copy(wholeRun);
        }
        if (a.GetCard_sanzhang.Count == 0)
        {
            return null;
        }
        List<int> triple = Copy(a.GetCard_sanzhang[0]);
        int extra = hand.Count - triple.Count;
        if (extra <= 1)
        {
            return extra == 0 ? triple : hand;
        }
        if (extra == 2)
        {
            List<int> rest = a.AfterSendCard(hand, triple);
            bool wildWithLow = LZPokerRule.WildCards(rest) == 1 && rest.Exists(static id => id < PokerTools.SmallJoker);
            if (wildWithLow || PokerTools.IdToFaceValue(rest[0]) == PokerTools.IdToFaceValue(rest[1]))
            {
                return hand;
            }
        }
        return null;
    }

    /// <summary>The first of the runs when it is the whole hand.</summary>
    private static List<int>? WholeHand(List<List<int>> runs, List<int> hand) =>
        runs.Count > 0 && runs[0].Count == hand.Count ? runs[0] : null;

    /// <summary>With eight cards or fewer and a bomb: lead the bomb or keep it for last, judged against the other hands' bombs.</summary>
    private List<int>? FewCardsBombLead(List<int> hand, LZAnalyzePoker a, List<List<int>> bombs)
    {
        List<int> first = bombs[0];
        if (first.Count == hand.Count)
        {
            return first;
        }
        List<int> kept = a.GetPokerWangCount == 2 ? bombs[^1] : first;
        List<int> rest = a.AfterSendCard(hand, kept);
        LZAnalyzePoker b = NewAnalyze();
        b.SetPoker(rest);
        if (b.GetCard_zhadan.Count == 1 && reader.GetPokeType(rest, (int)PokerType.None) == PokerType.ZhaDan)
        {
            return GetPokeTypeValue(rest, PokerType.ZhaDan) >= GetPokeTypeValue(first, PokerType.ZhaDan) ? rest : first;
        }
        List<int>? remembered = null;
        int rememberedValue = int.MinValue;
        foreach (List<int> bomb in bombs)
        {
            List<int> candidate = a.AfterSendCard(hand, bomb);
            int value = GetPokeTypeValue(bomb, PokerType.ZhaDan);
            if (IsLegal(candidate) && (remembered is null || value > rememberedValue))
            {
                remembered = candidate;
                rememberedValue = value;
            }
        }
        if (remembered is null)
        {
            return null;
        }
        List<int> pool = Copy(nextPlayerInfo.tilesHand);
        pool.AddRange(lastPlayerInfo.tilesHand);
        LZAnalyzePoker others = NewAnalyze();
        others.SetPoker(pool, PokerType.ZhaDan, true);
        int dz = gameTable.disCardsInfo.dzID;
        foreach (List<int> theirs in Clone(others.GetCard_zhadan))
        {
            var record = new DisCardsInfo { disCards = theirs, disCardPlayerID = dz, dzID = dz, disCardPokerType = PokerType.ZhaDan };
            if (!rule.IsGreaterThanLastPokers(first, record))
            {
                return remembered;
            }
        }
        return first;
    }
}
