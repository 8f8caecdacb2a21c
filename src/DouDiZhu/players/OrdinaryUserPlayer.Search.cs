/*
 * Searches a hand for one play that beats the last play on the table. FindBigThanCardSimple2
 * values the last play, has the analyzer split the hand into groups, copies those groups into a
 * Split, and picks one search by the type to be beaten. The helpers read the Split and test
 * candidates against the last play's value, through the Beats delegate or the value itself. A
 * helper returns null for "nothing of this type", which the entry method turns into the first
 * bomb, or into an empty list when there is no bomb.
 */
using DouDiZhu.Cards;
using static DouDiZhu.Players.CardLists;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryUserPlayer
{
    /// <summary>One play among the cards that beats the last play, breaking groups where needed; empty when none.</summary>
    public List<int> FindBigThanCardSimple2(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        List<int> cards = Sorted(pokers);
        List<int> last = disCardsInfo.disCards;
        // Sorts the record's own list in place, so the caller's disCards stays reordered after the
        // call.
        SortDescending(last);
        PokerType recognised = rule.GetCurrentCardType(last);
        int g = GetPokeTypeValue(new List<int>(last), disCardsInfo.disCardPokerType);
        int i = last.Count;
        PokerType type0 = disCardsInfo.disCardPokerType == PokerType.None ? recognised : disCardsInfo.disCardPokerType;
        // Cards recognised as a bomb are treated as one even if the record carries another type.
        // The recognised type otherwise only fills in for a record of None.
        PokerType h = recognised == PokerType.ZhaDan ? PokerType.ZhaDan : type0;
        if (h == PokerType.HuoJian)
        {
            return new List<int>();
        }
        OrdinaryAnalyzePoker a = NewAnalyze();
        a.SetPoker(cards);
        var s = new Split(a);
        bool Beats(int id) => Face(id) > g;
        // Null and an empty list differ here: null lets the bomb fallback below answer, while the
        // bomb arm yields an empty list when no bomb is high enough, so a bomb that does not beat
        // the last one is not offered.
        List<int>? found = h switch
        {
            PokerType.DanPai => SingleOver(s, cards, Beats),
            PokerType.DuiPai => s.Pairs.FirstOrDefault(p => Beats(p[0]))
                ?? s.PairRuns.Select(r => PairFromRun(r, Beats)).FirstOrDefault(p => p != null)
                ?? s.Triples.FirstOrDefault(t => Beats(t[0]))?.Take(2).ToList(),
            PokerType.SanZhang => s.Triples.FirstOrDefault(t => Beats(t[0])),
            PokerType.SanDaiYi => cards.Count < 4 ? null : TripleWithSingle(s, cards, g),
            PokerType.DanShun => StraightOver(s, i, Beats),
            PokerType.ShuangShun => PairRunOver(s, i, Beats),
            PokerType.SanShun => Enumerable.Reverse(s.TripleRuns).FirstOrDefault(r => r.Count >= i && Beats(r[0]))?.Take(i).ToList(),
            PokerType.ZhaDan => s.Bombs.FirstOrDefault(b => Beats(b[0])) ?? new List<int>(),
            PokerType.SanDaiEr => cards.Count < 5 ? null : TripleWithPair(s, g),
            PokerType.FeiJi or PokerType.FeiJiChiBang => PlaneOver(s, i, Beats),
            _ => null,
        };
        return found ?? (s.Bombs.Count > 0 ? s.Bombs[0] : new List<int>());
    }

    /// <summary>Deep copies of one plain split's lists.</summary>
    private sealed class Split
    {
        /// <summary>
        /// Must run after SetPoker has split the hand. Because the groups are copied, a search can
        /// return one of them directly without handing out the analyzer's own lists.
        /// </summary>
        public Split(IPokerAnalyze a)
        {
            Singles = CloneList(a.GetCard_danpai);
            Pairs = CloneList(a.GetCard_duipai);
            Triples = CloneList(a.GetCard_sanzhang);
            Straights = CloneList(a.GetCard_danshun);
            PairRuns = CloneList(a.GetCard_shuangshun);
            TripleRuns = CloneList(a.GetCard_sanshun);
            Bombs = CloneList(a.GetCard_zhadan);
            Jokers = a.GetPokerWangCount;
            Twos = a.GetPokerTwoCount;
            Groups = a.RemainCount();
        }

        public List<List<int>> Singles { get; }
        public List<List<int>> Pairs { get; }
        public List<List<int>> Triples { get; }
        public List<List<int>> Straights { get; }
        public List<List<int>> PairRuns { get; }
        public List<List<int>> TripleRuns { get; }
        public List<List<int>> Bombs { get; }
        public int Jokers { get; }
        public int Twos { get; }
        public int Groups { get; }
    }

    private List<int>? SingleOver(Split s, List<int> cards, Func<int, bool> beats)
    {
        List<int>? single = s.Singles.FirstOrDefault(x => beats(x[0]));
        if (single != null)
        {
            return single;
        }
        if (s.Bombs.Count > 0 && s.Groups == 1)
        {
            return s.Bombs[0];
        }
        // Counts the cards to step over at the front of the sorted hand, so that a pair of jokers
        // or four twos is not broken for a single. With both jokers and four twos k is 6, and
        // cards[6] is the candidate.
        int k = (s.Jokers == 2 ? 2 : 0) + (s.Twos == 4 ? 4 : 0);
        if (cards.Count <= k)
        {
            return s.Bombs.Count > 0 ? s.Bombs[0] : null;
        }
        int card = cards[k];
        if (!beats(card))
        {
            return null;
        }
        // If the candidate belongs to a bomb, the whole bomb is played instead of one card out of
        // it.
        return s.Bombs.FirstOrDefault(b => GetPokeTypeValue(b, PokerType.ZhaDan) == Face(card)) ?? new List<int> { card };
    }

    private static List<int>? PairFromRun(List<int> run, Func<int, bool> beats)
    {
        // The run goes from high to low, so the last card that beats belongs to the lowest
        // sufficient pair, and its partner stands just before it. In 9 9 8 8 7 7 against sevens,
        // at is 3 and the eights are returned; -1 means that no card beats.
        int at = run.FindLastIndex(id => beats(id));
        return at > 0 ? new List<int> { run[at], run[at - 1] } : null;
    }

    private List<int>? TripleWithSingle(Split s, List<int> cards, int g)
    {
        List<int>? triple = s.Triples.FirstOrDefault(t => OrdinaryAnalyzePoker.ValueOf(t, (int)PokerType.SanZhang) > g);
        if (triple == null)
        {
            return null;
        }
        int kicker = -1;
        if (s.Singles.Count > 0)
        {
            // Comparing both ends finds the lowest single whichever way the groups are ordered.
            kicker = Lowest(new[] { s.Singles[0][0], s.Singles[^1][0] });
        }
        else if (s.Straights.LastOrDefault(x => x.Count > 5) is { } straight)
        {
            // A straight gives up its end card only when it has six or more, so at least five stay
            // in sequence.
            kicker = straight[^1];
        }
        else
        {
            for (int j = 0; j < cards.Count - 1; j++)
            {
                if (Face(cards[j]) != Face(triple[0]))
                {
                    kicker = cards[j];
                }
            }
        }
        return kicker < 0 ? null : Sorted(Concat(triple, new[] { kicker }));
    }

    private List<int>? TripleWithPair(Split s, int g)
    {
        int at = s.Triples.FindIndex(t => OrdinaryAnalyzePoker.ValueOf(t, (int)PokerType.SanZhang) > g);
        if (at < 0)
        {
            return null;
        }
        if (s.Pairs.Count > 0)
        {
            return Sorted(Concat(s.Triples[at], s.Pairs[0]));
        }
        if (s.Triples.Count < 2)
        {
            return null;
        }
        // Body and pair must come from different triples. The pair is cut from index 0, so a match
        // at index 0 moves the body to index 1.
        List<int> body = at == 0 ? s.Triples[1] : s.Triples[at];
        return Sorted(Concat(body, s.Triples[0].Take(2)));
    }

    private static List<int>? StraightOver(Split s, int n, Func<int, bool> beats)
    {
        List<int>? exact = s.Straights.FirstOrDefault(x => x.Count == n && beats(x[0]));
        if (exact != null)
        {
            return exact;
        }
        List<int>? longer = s.Straights.FirstOrDefault(x => (x.Count == n + 1 || x.Count == n + 2) && beats(x[0]));
        if (longer == null)
        {
            return null;
        }
        // Skips as many high cards as possible while the new top still beats. For n = 5 and J 10 9
        // 8 7 6 5, an 8 to beat gives top 2 and 9 to 5; a 9 to beat gives top 1 and 10 to 6.
        int top = longer.Count == n + 1
            ? beats(longer[1]) ? 1 : 0
            : beats(longer[2]) ? 2 : beats(longer[1]) ? 1 : 0;
        return longer.Skip(top).Take(n).ToList();
    }

    private static List<int>? PairRunOver(Split s, int n, Func<int, bool> beats)
    {
        foreach (List<int> run in Enumerable.Reverse(s.PairRuns))
        {
            if (run.Count < n || !beats(run[0]))
            {
                continue;
            }
            if (run.Count == n)
            {
                return run;
            }
            int l = n / 2;
            // m is the pair index just past the slice, capped at the run's end. For K K Q Q J J 10
            // 10 9 9 with n = 6 against jacks, the last beating index is 3, so m = min(5, 1 + 3) =
            // 4 and the slice is Q Q J J 10 10. Against nines the cap gives m = 5 and J J 10 10 9
            // 9.
            int m = Math.Min(run.Count / 2, run.FindLastIndex(id => beats(id)) / 2 + l);
            return run.Skip(2 * (m - l)).Take(n).ToList();
        }
        return null;
    }

    private static List<int>? PlaneOver(Split s, int size, Func<int, bool> beats)
    {
        // Each triple carries one single (four cards) or one pair (five cards): 8 cards make two
        // triples with two singles, 10 make two triples with two pairs.
        int n = size % 4 == 0 ? size / 4 : size / 5;
        int body = 3 * n;
        foreach (List<int> run in Enumerable.Reverse(s.TripleRuns))
        {
            if (run.Count < body)
            {
                continue;
            }
            // The body comes from the end of the run, and the triples before it become spare wing
            // material. A run of nine cards with a body of six leaves its first three over.
            List<int> part = run.Skip(run.Count - body).ToList();
            List<int> leftover = run.Take(run.Count - body).ToList();
            if (!beats(part[0]))
            {
                continue;
            }
            int w = size - body;
            List<int>? wings = size % 5 != 0 ? SingleWings(s, leftover, w) : PairWings(s, leftover, w);
            if (wings == null)
            {
                return null;
            }
            List<int> plane = Concat(part, wings);
            // Wings that do not bring the plane to exactly the size played void it, and the caller
            // turns to a bomb.
            return plane.Count == size ? plane : null;
        }
        return null;
    }

    private static List<int>? SingleWings(Split s, List<int> leftover, int w)
    {
        var singles = s.Singles.Select(x => x[0]).ToList();
        List<List<int>> pairs = s.Pairs;
        if (singles.Count >= w)
        {
            return singles.Take(w).ToList();
        }
        // Leftover and separate triples are broken up only when singles and pairs together cannot
        // fill w places.
        if (singles.Count + 2 * pairs.Count < w)
        {
            singles.AddRange(leftover);
            singles.AddRange(s.Triples.SelectMany(t => t));
            if (singles.Count + 2 * pairs.Count < w)
            {
                return null;
            }
        }
        var wings = new List<int>();
        int count = 0;
        foreach (int single in singles)
        {
            bool taken = false;
            for (int j = count; j < pairs.Count && wings.Count < w; j++)
            {
                if (taken || IsBelow(pairs[j][0], single))
                {
                    wings.Add(pairs[j][0]);
                    count++;
                    // Checked between a pair's two cards, because its first card alone may fill
                    // the last place.
                    if (wings.Count >= w)
                    {
                        break;
                    }
                    wings.Add(pairs[j][1]);
                }
                else
                {
                    wings.Add(single);
                    taken = true;
                }
            }
        }
        return wings;
    }

    private static List<int>? PairWings(Split s, List<int> leftover, int w)
    {
        var pairs = s.Pairs.Select(p => p.ToList()).ToList();
        if (2 * pairs.Count < w)
        {
            // Each leftover triple yields one pair and drops its third card. With w = 4, one real
            // pair and one leftover triple are enough.
            pairs.AddRange(leftover.Chunk(3).Select(t => t.Take(2).ToList()));
            pairs.AddRange(s.Triples.Select(t => t.Take(2).ToList()));
            if (2 * pairs.Count < w)
            {
                return null;
            }
        }
        return pairs.Take(w / 2).SelectMany(p => p).ToList();
    }
}
