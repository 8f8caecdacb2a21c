using System.Diagnostics;
using System.Runtime.InteropServices;
using DouDiZhu.Cards;
using DouDiZhu.Foundation;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZAIPlayer
{
    /// <summary>
    /// One play of <paramref name="pokers"/> that beats the record, chosen to leave the strongest hand; when the
    /// kind has none, a bomb with a likelihood that grows with <paramref name="must"/> (0 to 100).
    /// </summary>
    public List<int> FindBigThanCardSimple2(DisCardsInfo disCardsInfo, List<int> pokers, int must) =>
        FindBigThanCardSimple2(disCardsInfo, pokers, KeyOf(pokers), must, bombs: true);

    /// <summary>
    /// The beat of <see cref="FindBigThanCardSimple2(DisCardsInfo, List{int}, int)"/> for cards whose <see cref="KeyOf"/>
    /// is known; without <paramref name="bombs"/> a kind with no beat answers empty, its bombs not made, for a
    /// question that could not use them.
    /// </summary>
    private List<int> FindBigThanCardSimple2(DisCardsInfo disCardsInfo, List<int> pokers, (ulong, ulong) key, int must, bool bombs)
    {
        // A hand already highest first, as the answer's own searches pass it, is read in place: nothing here changes it.
        List<int> hand = LZAnalyzePoker.IsHighestFirst(CollectionsMarshal.AsSpan(pokers)) ? pokers : SortedCopy(pokers);
        int v = RecordValue(disCardsInfo);
        Debuger.LogFormat("get last card value is {0}", v);
        PokerType type = disCardsInfo.disCardPokerType == PokerType.None
            ? rule.GetCurrentCardType(SortedCopy(disCardsInfo.disCards))
            : disCardsInfo.disCardPokerType;
        if (type == PokerType.HuoJian)
        {
            return scratch.List();
        }
        LZAnalyzePoker split = SharedSplit(hand, key, type == PokerType.DanPai ? null : disCardsInfo);
        if (type == PokerType.DanPai && hand.Count == 2)
        {
            return TwoCardSingle(hand, v);
        }
        List<int>? play = type switch
        {
            PokerType.DanPai => BeatSingle(hand, split, v, must),
            PokerType.DuiPai => BeatPair(hand, split, disCardsInfo, v, must),
            PokerType.ZhaDan => BeatBomb(hand, split, disCardsInfo, v, must),
            _ => KindBeat(hand, key, split, disCardsInfo, type, v, disCardsInfo.disCards.Count),
        };
        return play ?? (bombs ? BombDecision(split, type, must) : scratch.List());
    }

    /// <summary>The rule's value of the record's play.</summary>
    private int RecordValue(DisCardsInfo record) => rule.GetCurrentCardValue(true, record.disCards, record);

    /// <summary>
    /// The beats of kinds whose search reads no willingness, by hand and play, found during the question under way:
    /// one answer asks the same search again with another willingness, which only the bomb decision then reads.
    /// Without them a beat takes about a sixth longer (LZSeatWorstCase: beat 20 strong 11.4 -> 13.4 µs median).
    /// </summary>
    private QuestionMemo<List<int>?> kindBeats => work.KindBeats;

    /// <summary>The play of the table's kind (no bomb) that beats the record, null when there is none; a copy each time.</summary>
    private List<int>? KindBeat(List<int> hand, (ulong, ulong) key, LZAnalyzePoker split, DisCardsInfo record, PokerType type, int v, int size)
    {
        if (kindBeats.TryGet(key, record, out List<int>? found))
        {
            // The kept beat is a list lent for the question: valid only inside it, and handed out as a copy.
            Debug.Assert(scratch.IsOpen, "a beat is kept only inside the question that lent its list");
            return found is null ? null : Copy(found);
        }
        List<int>? play = type switch
        {
            PokerType.SanZhang => NonEmpty(StrongestLeaving(hand, split.GetAllSanZhang(2), PokerType.SanZhang, false, record)),
            PokerType.SanDaiYi => BeatTripleWithSingle(hand, split, record, v),
            PokerType.SanDaiEr => BeatTripleWithPair(hand, split, record, v),
            PokerType.DanShun => NonEmpty(StrongestLeaving(hand, split.GetCard_danshun, type, false, record)),
            PokerType.ShuangShun => NonEmpty(StrongestLeaving(hand, split.GetCard_shuangshun, type, false, record)),
            PokerType.SanShun => NonEmpty(StrongestLeaving(hand, split.GetCard_sanshun, type, false, record)),
            PokerType.FeiJi or PokerType.FeiJiChiBang => BeatPlane(hand, split, v, size),
            _ => null,
        };
        if (Remembers)
        {
            kindBeats.Add(key, record, play is null ? null : Copy(play));
        }
        return play;
    }

    private static List<int>? NonEmpty(List<int> play) => play.Count > 0 ? play : null;

    private List<int> TwoCardSingle(List<int> hand, int v)
    {
        int f0 = PokerTools.IdToFaceValue(hand[0]);
        int f1 = PokerTools.IdToFaceValue(hand[1]);
        (int low, int high) = f0 < f1 ? (0, 1) : (1, 0);
        int lowFace = Math.Min(f0, f1);
        int highFace = Math.Max(f0, f1);
        List<int> single = scratch.List();
        if (lowFace > v || highFace > v)
        {
            single.Add(hand[lowFace > v ? low : high]);
        }
        return single;
    }

    private List<int>? BeatSingle(List<int> hand, LZAnalyzePoker split, int v, int must)
    {
        foreach (List<int> single in split.GetCard_danpai)
        {
            if (PokerTools.IdToFaceValue(single[0]) > v)
            {
                return Copy(single);
            }
        }
        List<List<int>> bombs = Clone(split.GetCard_zhadan);
        if (bombs.Count > 0)
        {
            List<int> bomb = bombs[0];
            List<int> rest = split.AfterSendCard(hand, bomb);
            if (bomb.Count == hand.Count || bomb.Count == 2 && IsLegal(rest))
            {
                return bomb;
            }
            LZAnalyzePoker restSplit = NewAnalyze();
            restSplit.SetPoker(rest);
            if (restSplit.GetCard_zhadan.Count > 0 && IsLegal(rest) && rule.IsGreaterThanLastPokers(bomb, gameTable.disCardsInfo))
            {
                return bomb;
            }
        }
        List<List<int>> wild = Clone(split.GetCard_laizi);
        int skip = wild.Sum(static w => w.Count) + (split.GetPokerWangCount == 2 ? 2 : 0)
                   + (split.GetPokerTwoCount == 4 ? split.GetPokerWangCount == 1 ? 5 : 4 : 0);
        if (skip < hand.Count && PokerTools.IdToFaceValue(hand[skip]) > v)
        {
            return new List<int> { hand[skip] };
        }
        if (must < 86)
        {
            return null;
        }
        for (int i = wild.Count - 1; i >= 0; i--)
        {
            if (wild[i].Count > 0 && PokerTools.IdToFaceValue(wild[i][0]) > v)
            {
                return new List<int> { wild[i][0] };
            }
        }
        return bombs.Find(static b => b.Count > 0);
    }

    private List<int>? BeatPair(List<int> hand, LZAnalyzePoker split, DisCardsInfo record, int v, int must)
    {
        List<List<int>> pairs = split.GetCard_duipai;
        if (must == 100)
        {
            List<int> last = MustSendSelect(pairs, v, PokerType.DuiPai);
            if (last.Count > 0)
            {
                return last;
            }
        }
        return NonEmpty(StrongestLeaving(hand, pairs, PokerType.DuiPai, false, record));
    }

    private List<int>? BeatTripleWithSingle(List<int> hand, LZAnalyzePoker split, DisCardsInfo record, int v)
    {
        if (hand.Count < 4)
        {
            return null;
        }
        List<int> triple = StrongestLeaving(hand, split.GetAllSanZhang(v), PokerType.SanZhang, false, record);
        if (triple.Count == 0)
        {
            return null;
        }
        List<int> rest = split.AfterSendCard(hand, triple);
        List<List<int>> kickers = scratch.GroupList();
        foreach (int id in rest)
        {
            if (id < FirstWildId && (kickers.Count == 0 || PokerTools.IdToFaceValue(kickers[^1][0]) != PokerTools.IdToFaceValue(id)))
            {
                List<int> single = scratch.List();
                single.Add(id);
                kickers.Add(single);
            }
        }
        List<int> kicker = kickers.Count == 0 ? scratch.List() : StrongestLeaving(rest, kickers, PokerType.DanPai, false, record);
        return kicker.Count > 0 ? CardListsOf(triple, kicker[0]) : null;
    }

    private List<int>? BeatTripleWithPair(List<int> hand, LZAnalyzePoker split, DisCardsInfo record, int v)
    {
        if (hand.Count < 5)
        {
            return null;
        }
        List<int> triple = StrongestLeaving(hand, split.GetCard_sanzhang, PokerType.SanZhang, false, record);
        if (triple.Count == 0)
        {
            return null;
        }
        List<int> rest = split.AfterSendCard(hand, triple);
        LZAnalyzePoker restSplit = NewAnalyze();
        restSplit.SetPoker(rest, PokerType.DuiPai, true);
        List<List<int>> pairs = Clone(restSplit.GetCard_duipai);
        if (pairs.Count == 0)
        {
            foreach (List<int> reading in restSplit.GetAllSanZhang(2))
            {
                if (reading.Count >= 3 && reading[0] < PokerTools.SmallJoker && reading[1] < PokerTools.SmallJoker && reading[2] < PokerTools.SmallJoker)
                {
                    List<int> two = scratch.List();
                    two.Add(reading[0]);
                    two.Add(reading[1]);
                    pairs.Add(two);
                }
            }
        }
        List<int> pair = pairs.Count == 0 ? scratch.List() : StrongestLeaving(rest, pairs, PokerType.DuiPai, false, record);
        return pair.Count > 0 ? CardListsOf(triple, pair[0], pair[1]) : null;
    }

    /// <summary>The triple run with the fewest wild cards that beats the plane's body, with the lowest wings the split offers.</summary>
    private List<int>? BeatPlane(List<int> hand, LZAnalyzePoker split, int v, int size)
    {
        int t = size % 4 == 0 ? size / 4 : size / 5;
        int l = 3 * t;
        int need = size - l;
        // Of the runs long enough to beat the body, the first of those with the fewest wild cards.
        List<int>? body = null;
        int bodyWild = int.MaxValue;
        foreach (List<int> run in split.GetCard_sanshun)
        {
            int wild = split.GetLaiziCount(run);
            if (wild <= Math.Min(t, 5) && wild < bodyWild && run.Count >= l && GetPokeTypeValue(run, PokerType.SanShun) > v)
            {
                (body, bodyWild) = (run, wild);
            }
        }
        if (body is null)
        {
            return null;
        }
        List<int> play = scratch.List();
        play.AddRange(CollectionsMarshal.AsSpan(body)[..l]);
        // The wings come from the hand without the body: a split may offer the same card to several groups.
        LZAnalyzePoker rest = NewAnalyze();
        rest.SetPokerAI(rest.AfterSendCard(hand, play), clearedTable);
        List<List<int>> singles = rest.GetCard_danpai;
        List<List<int>> pairs = rest.GetCard_duipai;
        if (size % 5 != 0)
        {
            if (singles.Count >= need)
            {
                for (int i = 0; i < need; i++)
                {
                    play.Add(singles[i][0]);
                }
            }
            else
            {
                List<int> loose = scratch.List();
                foreach (List<int> single in singles)
                {
                    loose.AddRange(single);
                }
                foreach (List<int> pair in pairs)
                {
                    loose.AddRange(pair);
                }
                if (loose.Count < need)
                {
                    return null;
                }
                // The lowest cards, lowest first.
                reader.SortCard(loose);
                for (int i = loose.Count - 1; i >= loose.Count - need; i--)
                {
                    play.Add(loose[i]);
                }
            }
        }
        else
        {
            if (2 * pairs.Count < need)
            {
                return null;
            }
            for (int i = 0; i < need / 2; i++)
            {
                play.AddRange(pairs[i]);
            }
        }
        return play.Count == size ? play : null;
    }

    private List<int>? BeatBomb(List<int> hand, LZAnalyzePoker split, DisCardsInfo record, int v, int must)
    {
        List<int> bomb = StrongestLeaving(hand, split.GetCard_zhadan, PokerType.ZhaDan, false, record);
        return bomb.Count > 0 && (must == 100 || split.GetLaiziCount(bomb) <= 2) ? bomb : null;
    }

    /// <summary>With nothing of the kind: against a bomb a pass; otherwise the first bomb, likelier the higher the willingness.</summary>
    private List<int> BombDecision(LZAnalyzePoker split, PokerType type, int must)
    {
        bool bombOnTable = type is PokerType.ZhaDan or PokerType.HuoJian;
        bool heldBack = must < 85 && random.Range(0, 200) / 2 >= must;
        if (bombOnTable || heldBack)
        {
            return scratch.List();
        }
        return split.FirstBomb is { } first ? Copy(first) : scratch.List();
    }

    /// <summary>The last group worth more than the value (and at least 1), a copy; empty when there is none.</summary>
    public List<int> MustSendSelect(List<List<int>> tempCard, int cardValue, PokerType pokerType)
    {
        for (int i = tempCard.Count - 1; i >= 0; i--)
        {
            int value = GetPokeTypeValue(tempCard[i], pokerType);
            if (value > cardValue && value >= 1)
            {
                return new List<int>(tempCard[i]);
            }
        }
        return new List<int>();
    }

    /// <summary>
    /// Of the groups that beat the table, the one whose removal leaves the strongest hand; a tie goes to the lower
    /// play, between bombs to the one listed first.
    /// </summary>
    public FastSendReturn FastSendAllPokes(List<int> pokes, List<List<int>> tempCard, int cardValue, PokerType pokerType, bool bIsCheckBoom)
    {
        List<int> best = StrongestLeaving(pokes, tempCard, pokerType, bIsCheckBoom, gameTable.disCardsInfo);
        (float power, int remain) = best.Count > 0 ? LeftAfter(pokes, best) : (-1f, 99);
        return new FastSendReturn { returnPokes = best, nRemainCount = remain, fPokesPowerScore = power };
    }

    /// <summary>
    /// The candidate search of <see cref="FastSendAllPokes"/> against the given play (asking whether the partner could
    /// beat one of ours, not the table): the chosen group, a copy, or an empty list; the candidates are only read, so a
    /// shared split's own groups may be passed. A lone candidate is taken without
    /// weighing what it leaves, as the first one weighed always is: no power is below the -1 the search starts from.
    /// </summary>
    private List<int> StrongestLeaving(List<int> pokes, List<List<int>> tempCard, PokerType pokerType, bool bIsCheckBoom, DisCardsInfo table)
    {
        PokerType tableType = table.disCardPokerType;
        // The candidates that may go, in the order they are weighed.
        List<List<int>> open = scratch.GroupList();
        for (int i = tempCard.Count - 1; i >= 0; i--)
        {
            List<int> g = tempCard[i];
            if (bIsCheckBoom || Opens(g, pokerType, tableType, table))
            {
                open.Add(g);
            }
        }
        if (open.Count <= 1)
        {
            return open.Count == 0 ? scratch.List() : Copy(open[0]);
        }
        List<int>? best = null;
        float bestPower = -1f;
        foreach (List<int> g in open)
        {
            float power = LeftAfter(pokes, g).Power;
            bool take;
            if (pokerType == PokerType.ZhaDan && Math.Abs(power - bestPower) < 1e-4f)
            {
                take = true;
            }
            else if (power < bestPower)
            {
                take = false;
            }
            else if (best is not null && power - bestPower < 1e-4f)
            {
                int tt = (int)reader.GetPokeType(best, (int)PokerType.None);
                take = reader.GetPokeTypeValue(g, tt) < reader.GetPokeTypeValue(best, tt);
            }
            else
            {
                take = true;
            }
            if (take)
            {
                best = g;
                bestPower = power;
            }
        }
        return best is null ? scratch.List() : Copy(best);
    }

    /// <summary>
    /// Whether a candidate may go: it beats the table and its value as its kind is not 3. Of a candidate of the
    /// table's kind that value is the one the rule read against the table's type, unless the candidate holds the very
    /// cards of the table, whose value is the one chosen for them.
    /// </summary>
    private bool Opens(List<int> g, PokerType pokerType, PokerType tableType, DisCardsInfo table)
    {
        if (pokerType == PokerType.ZhaDan || pokerType == tableType)
        {
            if (!RuleBeats(g, table, out _, out int read))
            {
                return false;
            }
            bool readAsKind = pokerType == tableType && read >= 0
                              && !(table.afterSwitchValues != -1 && g.SequenceEqual(table.disCards));
            return (readAsKind ? read : GetPokeTypeValue(g, pokerType)) != 3;
        }
        if (GetPokeTypeValue(g, pokerType) == 3)
        {
            return false;
        }
        if (pokerType == PokerType.SanZhang && tableType is PokerType.SanDaiYi or PokerType.SanDaiEr)
        {
            // The lowest 3s stand in for the kickers: the triple is no triple of 3s.
            List<int> withDummy = Copy(g);
            withDummy.Add(0);
            if (tableType == PokerType.SanDaiEr)
            {
                withDummy.Add(1);
            }
            return rule.IsGreaterThanLastPokers(withDummy, table);
        }
        return pokerType is PokerType.DanPai or PokerType.DuiPai;
    }
}
