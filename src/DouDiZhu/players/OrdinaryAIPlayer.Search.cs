/*
 * Searches a hand for cards that beat the play on the table. FindBigThanCardSimple2 reads the face
 * to beat and the card count, picks a split of the hand, and hands both to the Beat method of that
 * type. A null from it means nothing was found and leads to BombDecision, while an empty list is
 * already a pass. Where several groups would do, BestRest compares what each leaves behind through
 * Power. Results may be lent lists or groups of a lent analyser, so they must be copied before the
 * decision closes, as Answer does.
 */
using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using static DouDiZhu.Players.CardLists;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryAIPlayer
{
    /// <summary>The value by which the computer compares plays: a face, 0 when the type has none.</summary>
    public int GetPokeTypeValue(List<int> getPokes, PokerType pokeType) => TypeValue(getPokes, pokeType, "AI poke[");

    /// <summary>
    /// A play that beats the last play, preferring the one that leaves the strongest rest; a bomb when nothing else
    /// beats and the willingness <paramref name="must"/> (0 to 100) allows it; empty for a pass.
    /// </summary>
    public List<int> FindBigThanCardSimple2(DisCardsInfo disCardsInfo, List<int> pokers, int must) =>
        FindBigThanCardSimple2(disCardsInfo, pokers, must, null);

    /// <param name="follow">The follow whose hand these cards are, which keeps the hand's splits for all its searches.</param>
    private List<int> FindBigThanCardSimple2(DisCardsInfo disCardsInfo, List<int> pokers, int must, FollowContext? follow)
    {
        PokerType t = disCardsInfo.disCardPokerType;
        int d = GetPokeTypeValue(disCardsInfo.disCards, t);
        int n = disCardsInfo.disCards.Count;
        List<int> hand = Sorted(pokers);
        // The weaker profile uses the default split. The stronger one uses the best split, except
        // at must 99 or more against anything but a single, where the split is aimed at the type
        // to beat. A follow context supplies its own split; without one a new split is made on
        // each call.
        OrdinaryAnalyzePoker a = !IsHigherSplit() ? follow?.Split ?? DefaultSplitOf(hand)
            : must < 99 || t == PokerType.DanPai ? follow?.BestSplit ?? BestSplitOf(hand)
            : follow?.AimedSplit ?? SplitFor(hand, t);
        // Types without an arm give null and leave only a bomb. The rocket's arm gives an empty
        // list instead, so BombDecision is not asked.
        List<int>? found = t switch
        {
            PokerType.DanPai => BeatSingle(a, hand, d, must),
            PokerType.DuiPai => BeatPair(a, hand, d, must),
            PokerType.SanZhang => BestTriple(a, hand, d),
            PokerType.SanDaiYi => BeatTripleWithSingle(a, hand, d, must),
            PokerType.DanShun => BeatStraight(a, d, n),
            PokerType.ShuangShun => BeatPairRun(a, d, n),
            PokerType.SanShun => BeatTripleRun(a, d, n),
            PokerType.FeiJi or PokerType.FeiJiChiBang => BeatPlane(a, hand, d, n),
            PokerType.ZhaDan => FirstAbove(LowestFirst(a, a.GetCard_zhadan), d),
            PokerType.HuoJian => Pass(),
            PokerType.SanDaiEr => BeatTripleWithPair(a, hand, d),
            _ => null,
        };
        return found ?? BombDecision(a, t, must);
    }

    /// <summary>
    /// Takes a new analyser each time, so the groups of an earlier split stay as they were.
    /// </summary>
    private OrdinaryAnalyzePoker DefaultSplitOf(List<int> cards)
    {
        OrdinaryAnalyzePoker a = NewAnalyze();
        a.SetPoker(cards);
        return a;
    }

    private OrdinaryAnalyzePoker BestSplitOf(List<int> cards)
    {
        OrdinaryAnalyzePoker a = NewAnalyze();
        a.SetPokerOutself(cards);
        return a;
    }

    /// <summary>
    /// Last resort once no play of the same type was found. A bomb or rocket on the table ends in a
    /// pass here, because the bomb search has already run or cannot win.
    /// </summary>
    private List<int> BombDecision(IPokerAnalyze a, PokerType t, int must)
    {
        if (t is PokerType.ZhaDan or PokerType.HuoJian)
        {
            return Pass();
        }
        // With must 30, a draw of 60 halves to 30 and passes, while 59 halves to 29 and lets the
        // bomb go. The draw comes before the check for a bomb, so swapping them would shift the
        // later numbers of the shared random source. From 90 up nothing is drawn.
        if (must < 90 && random.Range(0, 200) / 2 >= must)
        {
            return Pass();
        }
        return a.GetCard_zhadan.Count > 0 ? Copy(a.GetCard_zhadan[0]) : Pass();
    }

    /// <summary>
    /// Scores what would remain in hand; BestRest reads a higher value as a stronger rest.
    /// </summary>
    private float Power(List<int> cards) => work.SplitPower(cards);

    /// <summary>
    /// The candidate whose removal leaves the strongest hand; ties keep the earlier. With <paramref name="firstCardOnly"/>
    /// only a candidate's first card is taken from the hand.
    /// </summary>
    private List<int>? BestRest(List<int> hand, List<List<int>> candidates, bool firstCardOnly = false)
    {
        List<int>? best = null;
        // Below zero so that a rest scored 0 can still be chosen. No candidates, or none scored
        // above -1, gives null.
        float bestPower = -1;
        foreach (List<int> candidate in candidates)
        {
            List<int> rest = scratch.List();
            rest.AddRange(hand);
            if (firstCardOnly)
            {
                // Only the trial hand loses a single card; the whole candidate is still returned,
                // and the caller takes its first card.
                rest.Remove(candidate[0]);
            }
            else
            {
                foreach (int id in candidate)
                {
                    rest.Remove(id);
                }
            }
            float power = Power(rest);
            // Strictly greater, so with groups sorted lowest first a tie goes to the cheaper one.
            if (power > bestPower)
            {
                bestPower = power;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>The first group of at least <paramref name="least"/> cards whose top card's face is above <paramref name="d"/>.</summary>
    private static List<int>? FirstAbove(List<List<int>> groups, int d, int least = 1)
    {
        foreach (List<int> group in groups)
        {
            // The count is tested first, so with least at 1 or more an empty group is skipped
            // before its first card is read.
            if (group.Count >= least && Face(group[0]) > d)
            {
                return group;
            }
        }
        return null;
    }

    /// <summary>How many of the cards show the face.</summary>
    private static int FaceCount(List<int> cards, int face)
    {
        int count = 0;
        foreach (int id in cards)
        {
            count += Face(id) == face ? 1 : 0;
        }
        return count;
    }

    /// <summary>The groups whose top card's face is above <paramref name="d"/>, in order, in a list lent for the decision.</summary>
    private List<List<int>> Above(List<List<int>> groups, int d)
    {
        List<List<int>> above = scratch.GroupList();
        foreach (List<int> group in groups)
        {
            // Reads the first card unchecked, so each group must hold at least one. The groups are
            // added as they are, not copied.
            if (Face(group[0]) > d)
            {
                above.Add(group);
            }
        }
        return above;
    }

    /// <summary>
    /// Tries the cheapest sacrifice first: a loose single, a card of a pair, an end of a long
    /// straight, and only at must 99 or more the highest card outside a four of a kind, then a
    /// bomb.
    /// </summary>
    private List<int>? BeatSingle(OrdinaryAnalyzePoker a, List<int> hand, int d, int must)
    {
        List<int>? single = FirstAbove(LowestFirst(a, a.GetCard_danpai), d);
        if (single != null)
        {
            return One(single[0]);
        }
        List<int>? broken = BestRest(hand, Above(a.GetCard_duipai, d), firstCardOnly: true);
        if (broken != null)
        {
            return One(broken[0]);
        }
        foreach (List<int> group in a.GetCard_danshun)
        {
            // Losing an end card of six still leaves a straight of five; a shorter one would be
            // destroyed. The low end is offered before the high end.
            if (group.Count < 6)
            {
                continue;
            }
            List<int> straight = Sorted(group);
            if (Face(straight[^1]) > d)
            {
                return One(straight[^1]);
            }
            if (Face(straight[0]) > d)
            {
                return One(straight[0]);
            }
        }
        if (must < 99)
        {
            return null;
        }
        // Starts behind the high bombs of the sorted hand: a rocket followed by four 2s gives 2 +
        // 4 = 6, the first card after them.
        int pos = (HoldsRocket(hand) ? 2 : 0) + (a.GetPokerTwoCount == 4 ? 4 : 0);
        // Steps over each further four of a kind, so this search does not break a bomb for one
        // card.
        while (pos < hand.Count && FaceCount(hand, Face(hand[pos])) == 4)
        {
            pos += 4;
        }
        if (pos < hand.Count && Face(hand[pos]) > d)
        {
            return One(hand[pos]);
        }
        foreach (List<int> bomb in a.GetCard_zhadan)
        {
            if (bomb.Count > 0)
            {
                return Copy(bomb);
            }
        }
        return null;
    }

    private List<int>? BeatPair(OrdinaryAnalyzePoker a, List<int> hand, int d, int must)
    {
        List<List<int>> pairs = Above(LowestFirst(a, a.GetCard_duipai), d);
        // At exactly 100 the lowest pair that beats goes without weighing the rest; below that,
        // BestRest chooses.
        if (must == 100 && pairs.Count > 0)
        {
            return pairs[0];
        }
        List<int>? best = BestRest(hand, pairs);
        if (best != null)
        {
            return best;
        }
        if (must >= 99)
        {
            return null;
        }
        foreach (List<int> group in a.GetCard_shuangshun)
        {
            // Runs hold pairs, so this admits eight cards or more and leaves three pairs after one
            // is taken. From 9 9 8 8 7 7 6 6 against face 7, the sixes fail and the nines go,
            // leaving 8 8 7 7 6 6.
            if (group.Count < 7)
            {
                continue;
            }
            List<int> run = Sorted(group);
            if (Face(run[^1]) > d)
            {
                return Slice(run, run.Count - 2, 2);
            }
            if (Face(run[0]) > d)
            {
                return Slice(run, 0, 2);
            }
        }
        return null;
    }

    /// <summary>
    /// The candidates come lowest first and the strongest rest decides, so a higher triple can win
    /// over the lowest.
    /// </summary>
    private List<int>? BestTriple(OrdinaryAnalyzePoker a, List<int> hand, int d)
    {
        List<int>? best = BestRest(hand, Above(LowestFirst(a, a.GetCard_sanzhang), d));
        return best == null ? null : Copy(best);
    }

    private List<int>? BeatTripleWithSingle(OrdinaryAnalyzePoker a, List<int> hand, int d, int must)
    {
        if (hand.Count < 4)
        {
            return null;
        }
        List<int>? triple = BestTriple(a, hand, d);
        if (triple == null)
        {
            return null;
        }
        List<int> rest = Without(hand, triple);
        // The kicker comes from a new split of what the triple leaves, because the hand's own
        // split may have tied those cards up differently.
        OrdinaryAnalyzePoker r = NewAnalyze();
        r.SetPokerOutself(rest);
        int kicker = -1;
        if (r.GetCard_danpai.Count > 0)
        {
            kicker = LowestFirst(r, r.GetCard_danpai)[0][0];
        }
        else if (must == 100)
        {
            // No loose single: only at 100 may another group be broken, and the card whose loss
            // hurts the rest least is taken. Otherwise -1 stands for no kicker and the result is
            // null.
            kicker = BestRest(rest, OnePerFace(rest))?[0] ?? -1;
        }
        if (kicker < 0)
        {
            return null;
        }
        List<int> play = Copy(triple);
        play.Add(kicker);
        return play;
    }

    /// <summary>The first card of each face (the two jokers one face), in the cards' order, each as a group lent for the decision.</summary>
    private List<List<int>> OnePerFace(List<int> cards)
    {
        List<List<int>> firsts = scratch.GroupList();
        int seen = 0;
        foreach (int id in cards)
        {
            // One bit for each face: natural ids 8 and 11 both give 1 << 2, so the second is
            // skipped and Power runs once for that face.
            int face = 1 << (PokerTools.NaturalId(id) / 4);
            if ((seen & face) == 0)
            {
                seen |= face;
                firsts.Add(One(id));
            }
        }
        return firsts;
    }

    private List<int>? BeatTripleWithPair(OrdinaryAnalyzePoker a, List<int> hand, int d)
    {
        if (hand.Count < 5)
        {
            return null;
        }
        List<int>? triple = BestTriple(a, hand, d);
        if (triple == null)
        {
            return null;
        }
        List<int> rest = Without(hand, triple);
        OrdinaryAnalyzePoker r = NewAnalyze();
        r.SetPoker(rest, PokerType.DuiPai, true);
        // Only the triple has to beat the table, so a pair of any face will do and the rest left
        // behind decides.
        List<int>? pair = BestRest(rest, r.GetCard_duipai);
        return pair == null ? null : Concat(triple, pair);
    }

    private List<int>? BeatStraight(OrdinaryAnalyzePoker a, int d, int n)
    {
        List<List<int>> straights = LowestFirst(a, a.GetCard_danshun);
        // Exact lengths are tried over all straights first, so a longer one is cut only when none
        // fits.
        foreach (List<int> s in straights)
        {
            if (s.Count == n && Face(s[0]) > d)
            {
                return s;
            }
        }
        foreach (List<int> s in straights)
        {
            if ((s.Count == n + 1 || s.Count == n + 2) && Face(s[0]) > d)
            {
                // Drops as many top cards as the face to beat allows. With n 5 and d 7, the
                // straight 9 to 3 cannot start at 7, so it drops one and plays 8 to 4, keeping 9
                // and 3. Straights more than two cards too long are left whole.
                int drop = s.Count == n + 2
                    ? Face(s[2]) > d ? 2 : Face(s[1]) > d ? 1 : 0
                    : Face(s[1]) > d ? 1 : 0;
                return Slice(s, drop, n);
            }
        }
        return null;
    }

    private List<int>? BeatPairRun(OrdinaryAnalyzePoker a, int d, int n)
    {
        List<int>? run = FirstAbove(LowestFirst(a, a.GetCard_shuangshun), d, n);
        if (run == null || run.Count == n)
        {
            return run;
        }
        // Ends on the last card above d. It cannot run off the front, since FirstAbove made sure
        // that run[0] is above d.
        int lowest = run.Count - 1;
        while (lowest >= 0 && Face(run[lowest]) <= d)
        {
            lowest--;
        }
        // Counts pairs up to the end of the lowest window that still beats, capped at the run's
        // end. For 10 10 9 9 8 8 7 7 6 6 with d 8 and n 6, lowest is 3, m is min(5, 1 + 3) = 4,
        // and the slice starts at 2 * (4 - 3) = 2: 9 9 8 8 7 7.
        int m = Math.Min(run.Count / 2, lowest / 2 + n / 2);
        return Slice(run, 2 * (m - n / 2), n);
    }

    private List<int>? BeatTripleRun(OrdinaryAnalyzePoker a, int d, int n)
    {
        List<int>? run = FirstAbove(LowestFirst(a, a.GetCard_sanshun), d, n);
        // Cut from the top, whose face is known to be above d; a lower cut would need its own
        // check.
        return run == null ? null : Slice(run, 0, n);
    }

    private List<int>? BeatPlane(OrdinaryAnalyzePoker a, List<int> hand, int d, int n)
    {
        // Cards in the triples without their wings: ten cards are two triples with pairs, 10 / 5 *
        // 3 = 6, and eight are two triples with singles, 8 / 4 * 3 = 6.
        int k = n % 4 != 0 ? n / 5 * 3 : n / 4 * 3;
        foreach (List<int> run in LowestFirst(a, a.GetCard_sanshun))
        {
            if (run.Count < k)
            {
                continue;
            }
            // Runs are highest first, so this is the low end: of nine cards with k 6 it takes
            // indexes 3 to 8.
            List<int> body = Slice(run, run.Count - k, k);
            if (Face(body[0]) < d)
            {
                body = Slice(run, 0, k);
            }
            if (Face(body[0]) <= d)
            {
                continue;
            }
            List<int>? wings = PlaneWings(Without(hand, body), n - k, n % 5 != 0);
            // The first body that beats settles the search. Wings that are missing or of another
            // size give null, which leaves the choice to BombDecision.
            return wings != null && body.Count + wings.Count == n ? Concat(body, wings) : null;
        }
        return null;
    }

    /// <summary>
    /// Splits what the body leaves and gathers w wing cards, lowest first where loose groups
    /// suffice; null when there are too few groups. The caller still has to check the size of the
    /// set.
    /// </summary>
    private List<int>? PlaneWings(List<int> rest, int w, bool singleWings)
    {
        OrdinaryAnalyzePoker r = NewAnalyze();
        r.SetPoker(rest);
        List<List<int>> pairs = r.GetCard_duipai;
        if (!singleWings)
        {
            List<List<int>> lowPairs = LowestFirst(r, pairs);
            // The wing count w is in cards, so four wing cards need two pairs.
            if (2 * lowPairs.Count < w)
            {
                return null;
            }
            List<int> pairWings = scratch.List();
            for (int i = 0; i < w / 2 && i < lowPairs.Count; i++)
            {
                pairWings.AddRange(lowPairs[i]);
            }
            return pairWings;
        }
        List<List<int>> singles = LowestFirst(r, r.GetCard_danpai);
        if (singles.Count >= w)
        {
            List<int> lowSingles = scratch.List();
            for (int i = 0; i < w; i++)
            {
                lowSingles.Add(singles[i][0]);
            }
            return lowSingles;
        }
        if (singles.Count + pairs.Count < w)
        {
            return null;
        }
        List<int> wings = scratch.List();
        int cursor = 0;
        foreach (List<int> single in singles)
        {
            // Pairs below the current single go in whole ahead of it; the cursor only moves
            // forward, so no pair is added twice.
            while (cursor < pairs.Count && IsBelow(pairs[cursor][0], single[0]))
            {
                wings.AddRange(pairs[cursor++]);
            }
            wings.Add(single[0]);
        }
        return wings;
    }
}
