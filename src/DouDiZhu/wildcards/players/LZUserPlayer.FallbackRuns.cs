/*
 * Answers straights, pair straights, triple straights and planes for the fallback search. Each
 * step first looks through the runs of the hand's split and only then asks the analyser for
 * completions with wild cards, which Completions turns into runs with their wild count. Straights,
 * pair straights and triple straights weigh the completions against each other, while a plane
 * settles on the first body that fits and then gathers wings for it. Null means that the step has
 * no answer, which leaves the play to the caller's bomb fallback. The steps rely on the values and
 * groups set by the constructor, above all NeedCount, Value and Wild.
 */
using DouDiZhu.Cards;
using DouDiZhu.Players;
using DouDiZhu.Wildcards.Analysis;

namespace DouDiZhu.Wildcards.Players;

public sealed partial class LZUserPlayer
{
    private sealed partial class Fallback
    {
        /// <summary>Wild cards a completion may use before any is known: more than any run needs.</summary>
        private const int NoCompletionYet = 9;

        /// <summary>A completed plane body may use at most two wild cards.</summary>
        private const int MostWildInPlaneBody = 2;

        /// <summary>An exact straight, the top of a slightly longer one, else the completion with the fewest wild cards.</summary>
        public List<int>? Straight()
        {
            int n = NeedCount;
            List<int>? exact = Straights.Find(s => s.Count == n && Beats(s, PokerType.DanShun));
            if (exact != null)
            {
                return exact;
            }
            // Only a run one or two cards too long is cut down, so longer straights are not broken
            // here. The cards kept are the first n, the high end that gives the run its value.
            List<int>? longer = Straights.Find(s => s.Count - n is 1 or 2 && Beats(s, PokerType.DanShun));
            if (longer != null)
            {
                return longer.GetRange(0, n);
            }
            List<int>? chosen = null;
            int running = NoCompletionYet;
            foreach ((List<int> run, int wild) in Completions(split.GetLaiziStraight(n)))
            {
                if (!Beats(run, PokerType.DanShun))
                {
                    continue;
                }
                if (run.Count == n)
                {
                    // A later completion replaces the chosen one only if it saves wild cards and
                    // its first card is at most three ranks higher for each one saved. Going from
                    // two wild cards to one allows a rise of 3 ranks but not 4. Dividing an id by
                    // four gives its rank step.
                    if (chosen != null && (wild >= running || 3 * (running - wild) < run[0] / 4 - chosen[0] / 4))
                    {
                        continue;
                    }
                    chosen = run;
                    running = wild;
                }
                else if (run.Count - n is 1 or 2)
                {
                    int top = seat.GetPokeTypeValue(run, PokerType.DanShun);
                    // Keeps the natural cards in the top n faces of the longer run. With n = 5 and
                    // top = 10 these are faces 6 to 10, so naturals 10, 9 and 7 leave two places
                    // for wild cards.
                    List<int> naturals = run.FindAll(id => !IsWild(id) && Face(id) >= top - n + 1 && Face(id) <= top);
                    running = n - naturals.Count;
                    List<int> wildOfRun = run.FindAll(IsWild);
                    // The run must hold enough wild cards for the open places. The check for no
                    // naturals also protects naturals[0] below.
                    if (naturals.Count == 0 || running > wildOfRun.Count)
                    {
                        continue;
                    }
                    if (chosen != null)
                    {
                        // The wild cards are counted in the chosen play itself, and the same trade
                        // of three ranks per saved wild card is applied.
                        int chosenWild = chosen.Count(IsWild);
                        if (running >= chosenWild || 3 * (chosenWild - running) < naturals[0] / 4 - chosen[0] / 4)
                        {
                            continue;
                        }
                    }
                    // The natural cards come first and the wild cards last, so the play is not in
                    // rank order, and its first card is natural for later comparisons.
                    chosen = Concat(naturals, wildOfRun.Take(running));
                }
            }
            return chosen;
        }

        /// <summary>An exact pair straight, a window of a longer one, else the completion needing the fewest wild cards.</summary>
        public List<int>? PairStraight()
        {
            int n = NeedCount;
            // Walks the split's runs from the back of the list, and the first one that gives a
            // play wins. A run whose window cannot be filled is passed over, not treated as a
            // failure.
            for (int r = PairStraights.Count - 1; r >= 0; r--)
            {
                List<int> run = PairStraights[r];
                if (run.Count < n || !Beats(run, PokerType.ShuangShun))
                {
                    continue;
                }
                List<int>? play = run.Count == n ? run : PairWindow(run);
                if (play is { Count: > 0 })
                {
                    return play;
                }
            }
            List<int>? chosen = null;
            int best = NoCompletionYet;
            foreach ((List<int> run, int wild) in Completions(split.GetLaiziLiandui(n)))
            {
                if (run.Count < n || !Beats(run, PokerType.ShuangShun))
                {
                    continue;
                }
                List<int>? play = run.Count == n ? run : PairWindow(run);
                // An exact run uses the count given by the analyser, while a window is counted
                // afresh because cutting may have dropped wild cards. The int.MaxValue for a
                // missing play is never compared, as the next test skips it.
                int needs = run.Count == n ? wild : play?.Count(IsWild) ?? int.MaxValue;
                if (play == null || play.Count == 0)
                {
                    continue;
                }
                // The same trade as for straights: fewer wild cards are needed, and at most three
                // ranks may be given up for each one saved.
                if (chosen != null && (needs >= best || 3 * (best - needs) < play[0] / 4 - chosen[0] / 4))
                {
                    continue;
                }
                chosen = play;
                best = needs;
            }
            return chosen;
        }

        /// <summary>
        /// The pairs of a longer pair straight that beat with the fewest faces above the last play, shifted up while
        /// that holds more natural cards; the missing cards come from its wild cards (null: not enough of them).
        /// </summary>
        private List<int>? PairWindow(List<int> run)
        {
            // Here n counts cards, so the window spans n / 2 faces, and the run covers length / 2
            // faces ending at t.
            int n = NeedCount;
            int length = run.Count;
            int t = seat.GetPokeTypeValue(run, PokerType.ShuangShun);
            int top = 0;
            // Finds the lowest face above Value. The caller has checked that the run beats the
            // last play, so t itself qualifies and the loop finds one at the latest there.
            for (int face = n + t - length; face <= t; face++)
            {
                if (face > Value)
                {
                    top = face;
                    break;
                }
            }
            // The window may not reach below the run. With n = 6, length = 10 and t = 10 the run
            // covers faces 6 to 10 and the lowest top is 8. A Value of 6 gives top 7, which is
            // raised to the window 6 to 8, while a Value of 8 gives 7 to 9.
            int lowestTop = t - length / 2 + n / 2;
            (int from, int to) = top < lowestTop ? (t - length / 2 + 1, lowestTop) : (top - n / 2 + 1, top);
            // Moves up one face only when that holds strictly more natural cards, so a tie keeps
            // the lower window. Four naturals in 6 to 8 against five in 7 to 9 moves it and saves
            // a wild card.
            if (n <= 11 && to < t && NaturalsIn(run, from + 1, to + 1) > NaturalsIn(run, from, to))
            {
                (from, to) = (from + 1, to + 1);
            }
            if (n == 10 && to < t && NaturalsIn(run, from + 2, to + 2) > NaturalsIn(run, from, to))
            {
                (from, to) = (from + 2, to + 2);
            }
            List<int> play = run.FindAll(id => !IsWild(id) && Face(id) >= from && Face(id) <= to);
            List<int> wild = run.FindAll(IsWild);
            int missing = n - play.Count;
            // A negative number means that the window holds more natural cards than the play
            // needs, for example three of one face, so it is refused just like a lack of wild
            // cards.
            if (missing > wild.Count || missing < 0)
            {
                return null;
            }
            play.AddRange(wild.Take(missing));
            return play;
        }

        /// <summary>
        /// Counts cards, not faces, and both ends of the range are included.
        /// </summary>
        private static int NaturalsIn(List<int> run, int from, int to) =>
            run.Count(id => !IsWild(id) && Face(id) >= from && Face(id) <= to);

        /// <summary>A triple straight of the split (trimmed when it holds no wild card there), else a completion.</summary>
        public List<int>? TripleStraight()
        {
            int n = NeedCount;
            for (int r = TripleStraights.Count - 1; r >= 0; r--)
            {
                List<int> run = TripleStraights[r];
                if (run.Count < n || !Beats(run, PokerType.SanShun))
                {
                    continue;
                }
                List<int> play = run.GetRange(0, n);
                // A longer run whose first n cards include a wild card is passed over, so a wild
                // card is spent from the split only when the whole run is played.
                if (run.Count == n || !play.Exists(IsWild))
                {
                    return play;
                }
            }
            List<int>? chosen = null;
            int running = NoCompletionYet;
            foreach ((List<int> run, int wild) in Completions(split.GetLaiziSanShun(n)))
            {
                // Only completions of the exact length count here; longer ones are not cut down as
                // they are for straights.
                if (run.Count != n || !Beats(run, PokerType.SanShun))
                {
                    continue;
                }
                if (chosen != null && (wild >= running || 3 * (running - wild) < run[0] / 4 - chosen[0] / 4))
                {
                    continue;
                }
                chosen = run;
                running = wild;
            }
            // The chosen run has exactly n cards, so this hands back the whole of it as a new
            // list, or null if nothing fitted.
            return chosen?.GetRange(0, n);
        }

        /// <summary>A triple straight of the split with wings, else a completed one with at most two wild cards.</summary>
        public List<int>? Plane()
        {
            int n = NeedCount;
            // Eight cards give a body of 8 / 4 x 3 = 6 and 2 single wings. Ten are not divisible
            // by four, so the body is 10 / 5 x 3 = 6 with 4 wing cards, two pairs.
            bool pairWings = n % 4 != 0;
            int body = pairWings ? n / 5 * 3 : n / 4 * 3;
            int wings = n - body;
            for (int r = TripleStraights.Count - 1; r >= 0; r--)
            {
                List<int> run = TripleStraights[r];
                if (run.Count < body || !Beats(run, PokerType.SanShun))
                {
                    continue;
                }
                List<int>? gathered = n % 5 != 0 ? SingleWings(run, wings) : PairWingsOf(run, wings, 0, extraWild: false);
                // The first run that fits as a body is final. If its wings fall short, null is
                // returned without trying another run or a completion.
                return Assemble(run, body, gathered);
            }
            PokerType planeType = pairWings ? PokerType.FeiJiChiBang : PokerType.FeiJi;
            foreach ((List<int> run, int wild) in Completions(split.GetLaiziSanShun(body)))
            {
                if (run.Count < body || wild > MostWildInPlaneBody || !Beats(run, planeType))
                {
                    continue;
                }
                // The body's wild count is passed on because the pair wings have to stay within
                // the same limit of two wild cards.
                List<int>? gathered = n % 5 != 0 ? SingleWings(run, wings) : PairWingsOf(run, wings, wild, extraWild: true);
                return Assemble(run, body, gathered);
            }
            return null;
        }

        /// <summary>
        /// Cuts the run to the body length and adds wings until the play has NeedCount cards.
        /// Surplus wings are left out, and too few give null, so the wing steps may gather more
        /// than is needed.
        /// </summary>
        private List<int>? Assemble(List<int> run, int body, List<int>? wings)
        {
            if (wings == null)
            {
                return null;
            }
            List<int> play = run.GetRange(0, Math.Min(body, run.Count));
            foreach (int id in wings)
            {
                if (play.Count == NeedCount)
                {
                    break;
                }
                play.Add(id);
            }
            return play.Count == NeedCount ? play : null;
        }

        /// <summary>
        /// Single wings: the split's singles outside the body, helped out by its pairs when the singles are too few
        /// (pairs below a single go whole, the single itself closes its walk); a lone single brings a plain pair.
        /// </summary>
        private List<int>? SingleWings(List<int> run, int wings)
        {
            var gathered = new List<int>();
            if (Singles.Count < wings)
            {
                // Each pair can give two single wings, so one single and one pair provide up to
                // three cards. With fewer than that in total the wings cannot be filled.
                if (Singles.Count + 2 * Pairs.Count < wings)
                {
                    return null;
                }
                foreach (List<int> single in Singles)
                {
                    foreach (List<int> pair in Pairs)
                    {
                        // With a single 9 and the pairs 5, 7 and J, the 5s and 7s are added, then
                        // the 9 ends the walk at the J. Assemble later cuts the list to the number
                        // needed.
                        if (pair[0] < single[0])
                        {
                            AddOnce(gathered, pair);
                            continue;
                        }
                        AddOnce(gathered, single);
                        break;
                    }
                }
                return gathered;
            }
            if (Singles.Count > 1)
            {
                // Singles in the body are filtered out after the right number is taken, so the
                // list can come up short. With two wings and one of the singles in the body, one
                // card is left and the pair below fills the gap.
                gathered.AddRange(Singles.Take(wings).Select(static single => single[0]).Where(id => !run.Contains(id)));
            }
            if (gathered.Count <= 1)
            {
                // The pair is split to serve as single wings, so pairs that touch the body or hold
                // the big joker or a wild card are left alone.
                List<int>? plain = Pairs.Find(pair => !run.Contains(pair[0]) && !pair.Contains(PokerTools.BigJoker) && !pair.Exists(IsWild));
                if (plain != null)
                {
                    gathered.AddRange(plain);
                }
            }
            return gathered;
        }

        /// <summary>
        /// The walk over the pairs starts again for every single, so the same group comes up
        /// repeatedly. A group is skipped whole if any of its cards is already gathered, which
        /// keeps each card in the list once.
        /// </summary>
        private static void AddOnce(List<int> gathered, List<int> cards)
        {
            if (!cards.Exists(gathered.Contains))
            {
                gathered.AddRange(cards);
            }
        }

        /// <summary>
        /// Pair wings from the best split of the rest. A completed body may make up to two missing pairs from the
        /// rest's plain singles with the hand's wild cards.
        /// </summary>
        private List<int>? PairWingsOf(List<int> run, int wings, int bodyWild, bool extraWild)
        {
            LZAnalyzePoker rest = seat.NewAnalyze();
            // The whole run is taken out of the hand, not just the part used as the body, so the
            // wings never use up cards cut from a longer run.
            BestSplit(rest, rest.AfterSendCard(new List<int>(Hand), run));
            List<List<int>> pairs = CloneList(rest.GetCard_duipai);
            // The wings are given as cards, so two pairs are needed for four of them.
            int needed = wings / 2;
            if (extraWild)
            {
                int short_ = needed - pairs.Count;
                List<int> plainSingles = rest.GetCard_danpai.Select(static s => s[0]).Where(static id => id < PokerTools.SmallJoker).ToList();
                // Missing pairs and wild cards in the body share one limit of two. One missing
                // pair with one wild card in the body passes, while one missing pair with two
                // gives 3 and fails. Pairs already found are then enough only if they cover all
                // the wings.
                if (short_ + bodyWild <= MostWildInPlaneBody && plainSingles.Count >= short_ && Hand.Count(IsWild) > 1
                    && plainSingles.Count > 0 && Wild[1].Count > 0)
                {
                    // These pairs go to the end of the list, so Take below reaches them only after
                    // the natural pairs. The wild cards come from the hand's own lists and may
                    // already be in the body; the entry method's check against the hand rejects
                    // such a play.
                    pairs.Add(new List<int> { plainSingles[0], Wild[1][0] });
                    if (plainSingles.Count > 1 && Wild[0].Count > 0)
                    {
                        pairs.Add(new List<int> { plainSingles[1], Wild[0][0] });
                    }
                }
                else if (pairs.Count * 2 < wings)
                {
                    return null;
                }
            }
            else if (pairs.Count < wings)
            {
                return null;
            }
            return pairs.Count < needed ? null : pairs.Take(needed).SelectMany(static pair => pair).ToList();
        }

        /// <summary>Loads the cards and leaves the analyser holding the split with the fewest groups.</summary>
        private static void BestSplit(LZAnalyzePoker analyser, List<int> cards)
        {
            // Returns the smallest number of groups but not which order gives it, so the orders
            // are run again until one matches. Stopping at that point leaves its groups in the
            // analyser for the caller to read.
            int fewest = analyser.SetPokesNew(cards);
            for (int order = 0; order < 5; order++)
            {
                if (analyser.AnalyzeNew(order) == fewest)
                {
                    return;
                }
            }
        }

        /// <summary>The analyser's completions: each run followed by a record whose first number is its wild cards.</summary>
        private static IEnumerable<(List<int> Run, int Wild)> Completions(List<List<int>> pairs)
        {
            // The list alternates runs and records, so it is read in steps of two, and a last run
            // without a record is ignored. An empty record counts as no wild cards.
            for (int i = 0; i + 1 < pairs.Count; i += 2)
            {
                yield return (new List<int>(pairs[i]), pairs[i + 1].Count > 0 ? pairs[i + 1][0] : 0);
            }
        }
    }
}
