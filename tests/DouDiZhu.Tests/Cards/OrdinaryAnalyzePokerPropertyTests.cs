/*
 * Checks the analyzer on random deals against rules that must hold for any hand, instead of
 * against fixed answers. Each test seeds its own random source, deals a fresh table per round and
 * puts the round and cards into the failure text, so a failing deal can be repeated. Hints are
 * judged by the rule class, splits by reading their groups back, and the best split and the memo
 * by comparison with a plain search. The lead choice is only held to a permitted type, a valid
 * index sign and cards from the hand.
 */
using DouDiZhu.Cards;
using DouDiZhu.Engine.Timing;

namespace DouDiZhu.Tests.Cards;

public class OrdinaryAnalyzePokerPropertyTests
{
    /// <summary>
    /// Deals per test, and also the number of hint candidates that must be exceeded for the hint
    /// test to count as meaningful.
    /// </summary>
    private const int Rounds = 400;

    /// <summary>Two disjoint hands of 1 to 20 cards from one shuffled deck.</summary>
    private static (List<int> Hand, List<int> Other) Deal(IRandomSource random)
    {
        var deck = Enumerable.Range(0, 54).ToList();
        // Shuffles from the end down. Range excludes its upper bound, so j runs from 0 to i and a
        // card may stay where it is.
        for (int i = deck.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (deck[i], deck[j]) = (deck[j], deck[i]);
        }
        // Both sizes are 1 to 20, so at most 40 of the 54 cards are taken and the second GetRange
        // cannot run past the deck.
        int handSize = random.Range(1, 21);
        int otherSize = random.Range(1, 21);
        return (deck.GetRange(0, handSize), deck.GetRange(handSize, otherSize));
    }

    /// <summary>The finder's list for a type: its groups alone are plays of that type.</summary>
    private static List<List<int>>? CandidatesOf(AnalyzePoker analyzer, PokerType type) => type switch
    {
        PokerType.DanPai => analyzer.GetCard_danpai,
        PokerType.DuiPai => analyzer.GetCard_duipai,
        PokerType.SanZhang => analyzer.GetCard_sanzhang,
        PokerType.DanShun => analyzer.GetCard_danshun,
        PokerType.ShuangShun => analyzer.GetCard_shuangshun,
        PokerType.SanShun => analyzer.GetCard_sanshun,
        _ => null,
    };

    [Fact]
    public void Every_hint_candidate_is_legal_beats_the_last_play_and_uses_only_the_hands_cards()
    {
        var random = new SeededRandom(20240601);
        var rule = new OrdinaryPokerRule();
        var reader = new OrdinaryAnalyzePoker();
        int checkedCandidates = 0;
        for (int round = 0; round < Rounds; round++)
        {
            (List<int> hand, List<int> other) = Deal(random);
            List<int> last = PlaysToBeat.From(other, random);
            // With -1 the play is read on its own, without an earlier type to hold it to.
            PokerType type = reader.GetPokeType(last, -1);
            if (type == PokerType.HuoJian)
            {
                continue; // nothing beats the rocket; the search is not asked then
            }
            var table = new DisCardsInfo { disCards = last, disCardPokerType = type };
            var hints = new OrdinaryAnalyzePoker();
            // Even rounds ask for every card and odd rounds do not, so both forms of the search
            // are covered.
            hints.SetPoker(hand, type, last.Count, reader.GetPokeTypeValue(last, (int)type), round % 2 == 0);

            // Bombs are checked against each kind of last play. For types that need kickers, such
            // as a triple with one, CandidatesOf gives null, because the bare triple is not yet a
            // play of that type. It also gives null for a bomb, which keeps the bombs from being
            // counted twice.
            IEnumerable<List<int>> candidates = hints.GetCard_zhadan.Concat(CandidatesOf(hints, type) ?? []);
            foreach (List<int> candidate in candidates)
            {
                string context = $"round {round}: hand [{string.Join(",", hand)}], last [{string.Join(",", last)}] ({type}), candidate [{string.Join(",", candidate)}]";
                Assert.True(rule.IsCanOutCardType(candidate, type) != PokerType.Error, context);
                Assert.True(rule.IsGreaterThanLastPokers(candidate, table), context);
                // Rejects a candidate that names one card twice or takes a card from outside the
                // hand.
                Assert.True(candidate.Distinct().Count() == candidate.Count && candidate.All(hand.Contains), context);
                checkedCandidates++;
            }
        }
        // Without this the test would pass even if the search offered nothing, since the loop
        // above would then assert nothing.
        Assert.True(checkedCandidates > Rounds, $"only {checkedCandidates} candidates checked");
    }

    [Fact]
    public void Every_split_names_each_card_of_the_hand_and_only_those_in_groups_of_their_kind()
    {
        var random = new SeededRandom(77);
        var reader = new OrdinaryAnalyzePoker();
        for (int round = 0; round < Rounds; round++)
        {
            (List<int> hand, _) = Deal(random);
            var splits = new List<(string Name, OrdinaryAnalyzePoker Split)>();
            // Loads each split into an analyzer of its own, so that all of them can be compared
            // after the last one is loaded. The order of the calls matters: the card count at the
            // end of the round reads the pairs-and-singles split by its index, 1.
            void Add(string name, Action<OrdinaryAnalyzePoker> load)
            {
                var split = new OrdinaryAnalyzePoker();
                load(split);
                splits.Add((name, split));
            }
            Add("default", a => a.SetPoker(hand));
            Add("pairs and singles", a => a.SetPoker(hand, true));
            Add("best", a => a.SetPokerOutself(hand));
            foreach (PokerType aim in new[] { PokerType.DuiPai, PokerType.SanZhang, PokerType.DanShun, PokerType.ShuangShun, PokerType.SanShun })
            {
                Add($"aimed at {aim}", a => a.SetPoker(hand, aim, true));
            }
            foreach ((string name, OrdinaryAnalyzePoker split) in splits)
            {
                string context = $"round {round}, {name}: hand [{string.Join(",", hand)}] split {SplitText.Of(split)}";
                // The first SelectMany joins the lists of the kinds into one list of groups, the
                // second joins the groups into card ids. Comparing as sets finds a missing or
                // foreign card but lets a card stand in two groups, as one used by both a run and
                // a pair may.
                List<int> named = [.. SplitText.AllGroups(split).SelectMany(g => g).SelectMany(g => g)];
                Assert.True(named.ToHashSet().SetEquals(hand), context);
                // The rocket is kept in the bomb list, so two kinds are allowed here.
                AssertKind(reader, split.GetCard_zhadan, [PokerType.ZhaDan, PokerType.HuoJian], context);
                AssertKind(reader, split.GetCard_sanshun, [PokerType.SanShun], context);
                AssertKind(reader, split.GetCard_shuangshun, [PokerType.ShuangShun], context);
                AssertKind(reader, split.GetCard_danshun, [PokerType.DanShun], context);
                AssertKind(reader, split.GetCard_sanzhang, [PokerType.SanZhang], context);
                AssertKind(reader, split.GetCard_duipai, [PokerType.DuiPai], context);
                AssertKind(reader, split.GetCard_danpai, [PokerType.DanPai], context);
            }
            // Without runs no face is divided between groups, so the pairs-and-singles split covers the hand exactly.
            Assert.Equal(hand.Count, CardCount(splits[1].Split));
        }
    }

    [Fact]
    public void The_best_order_split_is_the_earliest_order_of_highest_power()
    {
        var random = new SeededRandom(99);
        var best = new OrdinaryAnalyzePoker();
        var byOrder = new OrdinaryAnalyzePoker();
        for (int round = 0; round < Rounds; round++)
        {
            (List<int> hand, _) = Deal(random);
            List<int> sorted = [.. hand.OrderDescending()];
            string? expected = null;
            float bestPower = float.MinValue;
            for (int order = 0; order < 4; order++)
            {
                // Each order starts from a newly loaded hand and the cards sorted highest first,
                // so that its power does not depend on the order tried before it.
                byOrder.SetPoker(hand);
                byOrder.InitAnalyze(sorted);
                byOrder.AnalyzeNew(order);
                float power = byOrder.CalculateHandsPokePower(null);
                // The strict comparison keeps the earliest order on a tie: powers of 2, 3, 3 and 1
                // would keep order 1. Changing it to >= would expect order 2 instead.
                if (order == 0 || power > bestPower)
                {
                    (expected, bestPower) = (SplitText.Of(byOrder), power);
                }
            }
            best.SetPokerOutself(hand);
            string context = $"round {round}: hand [{string.Join(",", hand)}]";
            Assert.True(expected == SplitText.Of(best), context);
            // Exact equality is meant: both sides score the same groups with the same method, so
            // no rounding difference is expected.
            Assert.True(bestPower == best.CalculateHandsPokePower(null), context);
        }
    }

    [Fact]
    public void A_memo_that_knows_the_cards_gives_the_split_and_power_of_a_full_search()
    {
        var random = new SeededRandom(4242);
        // One memo serves two analyzers, so a set split by the first can be scored by the second.
        // The analyzer called fresh has no memo assigned and gives the answer to compare with.
        var memo = new SplitMemo();
        var remembering = new OrdinaryAnalyzePoker { Memo = memo };
        var powers = new OrdinaryAnalyzePoker { Memo = memo };
        var fresh = new OrdinaryAnalyzePoker();
        for (int round = 0; round < Rounds; round++)
        {
            (List<int> hand, List<int> other) = Deal(random);
            // The second pass finds each set in the memo; the other hand is a set it has not seen.
            foreach (List<int> cards in new[] { hand, other, hand, other })
            {
                fresh.SetPokerOutself(cards);
                remembering.SetPokerOutself(cards);
                string context = $"round {round}: cards [{string.Join(",", cards)}]";
                Assert.True(SplitText.Of(fresh) == SplitText.Of(remembering), context);
                Assert.True(fresh.CalculateHandsPokePower(null) == powers.OutselfPower(cards), context);
            }
            // Clears after rounds 0, 50, 100 and so on, so the analyzers must also give right
            // answers when the memo has been emptied under them.
            if (round % 50 == 0)
            {
                memo.Clear();
            }
        }
    }

    [Fact]
    public void The_lead_choice_answers_every_table_with_a_kind_it_may_lead()
    {
        var random = new SeededRandom(3);
        // The rocket has no entry of its own because the lead choice reports it as ZhaDan, the
        // list it is kept in.
        PokerType[] leadable =
        [
            PokerType.DanPai, PokerType.DuiPai, PokerType.SanZhang, PokerType.SanDaiYi, PokerType.DanShun,
            PokerType.ShuangShun, PokerType.SanShun, PokerType.SiDaiEr, PokerType.ZhaDan, PokerType.SanDaiEr,
        ];
        for (int round = 0; round < Rounds; round++)
        {
            var deck = Enumerable.Range(0, 54).OrderBy(_ => random.Value()).ToList();
            // The three hands come to at most 20 + 20 + 13 = 53 cards, so they can be cut one
            // after another from a single deck.
            int mine = random.Range(1, 21), before = random.Range(1, 21), after = random.Range(1, 14);
            List<int> hand = deck.GetRange(0, mine);
            var previous = new SeatRecord(0, deck.GetRange(mine, before), noTubePokerType: (PokerType)random.Range(-1, 6));
            var next = new SeatRecord(2, deck.GetRange(mine + before, after));
            var profile = new LeadProfile
            {
                PlayerRowWinNum = random.Range(0, 2) * 100,
                CanOpenHigherAI = random.Range(0, 2) == 1,
                CanOpenAI_3_0 = random.Range(0, 2) == 1,
            };
            var analyzer = new OrdinaryAnalyzePoker { Profile = profile };
            // DisposeMinType chooses from the split already loaded, so the hand is loaded first,
            // in the way that suits the profile.
            if (profile.IsStrongerAI)
            {
                analyzer.SetPokerOutself(hand);
            }
            else
            {
                analyzer.SetPoker(hand);
            }
            var sent = new List<int>();
            analyzer.DisposeMinType(previous, next, sent, random.Range(0, 3), out PokerType type, out int index, out _);
            string context = $"round {round}: hand [{string.Join(",", hand)}]";
            Assert.True(leadable.Contains(type), context);
            Assert.True(index >= 0, context);
            Assert.True(sent.All(hand.Contains), context);
        }
    }

    /// <summary>
    /// Counts a card once for each group that names it, so a total equal to the hand size shows
    /// more than the set comparison does.
    /// </summary>
    private static int CardCount(AnalyzePoker split) => SplitText.AllGroups(split).SelectMany(g => g).Sum(g => g.Count);

    /// <summary>
    /// Reads each group back as a play without an earlier type. An empty list passes, since a hand
    /// need not hold every kind.
    /// </summary>
    private static void AssertKind(OrdinaryAnalyzePoker reader, List<List<int>> groups, PokerType[] kinds, string context)
    {
        foreach (List<int> group in groups)
        {
            Assert.True(kinds.Contains(reader.GetPokeType(group, -1)), context);
        }
    }
}
