/*
 * Picks a farmer's answer to the last play, whether the partner or the landlord made it.
 * FindTheRightCard opens the shared context and enters through AfterPartner or AfterLandlord, so
 * the hand, splits and last play read here belong to one decision. Both routes try special cases
 * before falling back on Beat, whose argument sets how willing the search is to spend cards. A
 * null from a helper sends the caller on to its next step, while an empty list is a pass. The
 * other two hands are read from their seats as they are, not estimated.
 */
using DouDiZhu.Cards;
using static DouDiZhu.Players.CardLists;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryAIPlayer
{
    private static readonly PokerType[] SafeKinds =
    {
        PokerType.SanShun, PokerType.ShuangShun, PokerType.DanShun, PokerType.SanZhang, PokerType.DuiPai, PokerType.DanPai,
    };

    /// <summary>
    /// A kind without its own arm gets the singles, so a kind added to SafeKinds needs an arm here
    /// too.
    /// </summary>
    private static List<List<int>> GroupsOf(IPokerAnalyze a, PokerType kind) => kind switch
    {
        PokerType.SanShun => a.GetCard_sanshun,
        PokerType.ShuangShun => a.GetCard_shuangshun,
        PokerType.DanShun => a.GetCard_danshun,
        PokerType.SanZhang => a.GetCard_sanzhang,
        PokerType.DuiPai => a.GetCard_duipai,
        _ => a.GetCard_danpai,
    };

    private sealed partial class FollowContext
    {
        private List<int> Others => seat.Concat(PreviousSeat.tilesHand, NextSeat.tilesHand);

        /// <summary>
        /// Holds for a farmer only: if the previous seat is not the landlord, the next seat is
        /// taken to be.
        /// </summary>
        private int LandlordCount => LandlordSeat == PreviousSeat.id ? PreviousSeat.tilesHand.Count : NextSeat.tilesHand.Count;

        public List<int> AfterPartner()
        {
            if (seat.IsHigherSplit())
            {
                List<int>? sure = PartnerPlayIsSafeToTake();
                if (sure != null)
                {
                    return sure;
                }
            }
            // The partner sits next, so the landlord has already passed and the partner would keep
            // the lead. Taking the trick is worth it only when the beat leaves at most one group.
            if (LastPlayerSeat == NextSeat.id)
            {
                if (NextSeat.tilesHand.Count > 1)
                {
                    List<int> f = Beat(100);
                    if (f.Count > 0 && (f.Count == Hand.Count || GroupsWithout(f) < 2))
                    {
                        return f;
                    }
                }
                return seat.Pass();
            }
            return AfterPartnerBeforeLandlord() ?? seat.Pass();
        }

        private int GroupsWithout(List<int> play)
        {
            OrdinaryAnalyzePoker rest = seat.NewAnalyze();
            rest.SetPoker(seat.Without(Hand, play));
            return rest.RemainCount();
        }

        /// <summary>Take the partner's trick when the rest of the hand then holds enough groups nobody can top.</summary>
        private List<int>? PartnerPlayIsSafeToTake()
        {
            int c = LandlordCount;
            List<int> others = Others;
            if (c > 1)
            {
                // The two hands are pooled, so a bomb divided between partner and landlord counts
                // as a threat too. A landlord with two or three cards has no room for a four-card
                // bomb, which leaves the rocket; one card can be neither, so the check is skipped.
                OrdinaryAnalyzePoker bombs = seat.NewAnalyze();
                bombs.SetPoker(others, PokerType.ZhaDan, true);
                bool rocket = CardLists.HoldsRocket(others);
                if ((c is 2 or 3 && rocket) || (c >= 4 && bombs.GetCard_zhadan.Count > 0))
                {
                    return null;
                }
            }
            List<int> f = Beat(100);
            if (f.Count == 0)
            {
                return null;
            }
            OrdinaryAnalyzePoker rest = seat.NewAnalyze();
            rest.SetPokerOutself(seat.Without(Hand, f));
            // One weak group can be kept for last, so the target is one below the group count:
            // with three groups m is 2. For one remaining group m is 0, and the later test for
            // safe > 0 still demands that it be safe.
            int m = rest.RemainCountNew() - 1;
            int safe = 0;
            foreach (PokerType kind in SafeKinds)
            {
                List<List<int>> mine = GroupsOf(rest, kind);
                if (mine.Count == 0)
                {
                    continue;
                }
                (int theirs, int theirTop) = OpponentGroups(others, kind);
                foreach (List<int> group in mine)
                {
                    bool higher = theirs > 0 && theirTop > Value(group, kind);
                    // An equal top does no harm, since a beat must be strictly higher. Groups
                    // other than singles are also safe when the others hold none of the kind, or
                    // when they have more cards than the landlord: a pair is safe against his last
                    // card, whatever its value.
                    safe += kind == PokerType.DanPai
                        ? theirs > 0 && !higher ? 1 : 0
                        : group.Count > c || theirs == 0 || !higher ? 1 : 0;
                }
                if (safe >= m && safe > 0)
                {
                    return f;
                }
            }
            return null;
        }

        /// <summary>
        /// How many groups of one kind the other hands hold, with the cards their bombs could spare for that kind, and
        /// the highest value among them.
        /// </summary>
        private (int Count, int Top) OpponentGroups(List<int> others, PokerType kind)
        {
            OrdinaryAnalyzePoker o = seat.NewAnalyze();
            o.SetPoker(others, kind, true);
            int count = 0;
            int top = int.MinValue;
            void Add(List<int> group)
            {
                count++;
                top = Math.Max(top, Value(group, kind));
            }
            foreach (List<int> group in GroupsOf(o, kind))
            {
                Add(group);
            }
            foreach (List<int> bomb in o.GetCard_zhadan)
            {
                // A four-card bomb could be broken to top a triple or pair, so it lends three or
                // two cards; a rocket can form neither.
                switch (kind)
                {
                    case PokerType.SanZhang when bomb.Count == 4:
                        Add(FirstCards(bomb, 3));
                        break;
                    case PokerType.DuiPai when bomb.Count == 4:
                        Add(FirstCards(bomb, 2));
                        break;
                }
            }
            // The highest card is added even if it sits inside a larger group, since its owner may
            // break that group to play it alone. It can be counted twice, so for singles the count
            // is good only for testing against zero.
            if (kind == PokerType.DanPai)
            {
                if (others.Count > 0)
                {
                    List<int> highest = seat.scratch.List();
                    highest.Add(Highest(others));
                    Add(highest);
                }
                foreach (List<int> bomb in o.GetCard_zhadan)
                {
                    Add(FirstCards(bomb, 1));
                }
            }
            return (count, top);
        }

        /// <summary>The first cards of a group, in a list lent for the decision.</summary>
        private List<int> FirstCards(List<int> group, int count)
        {
            List<int> first = seat.scratch.List();
            for (int i = 0; i < count; i++)
            {
                first.Add(group[i]);
            }
            return first;
        }

        /// <summary>The partner (previous seat) played and the landlord plays after me.</summary>
        private List<int>? AfterPartnerBeforeLandlord()
        {
            if (seat.IsCardCounterAllowed() && IsSingleOrPair && NearEnd)
            {
                List<int> counted = seat.CheckSendForJPQ(LastPlay, Hand);
                if (counted.Count > 0)
                {
                    return counted;
                }
            }
            if (GroupCount <= 2)
            {
                List<int>? end = FinishWithBomb(LastValue, beatWhole) ?? FinishSingle();
                if (end != null)
                {
                    return end;
                }
            }
            // A landlord with fewer cards than the partner just played cannot answer in the same
            // shape, so the play is left standing.
            int nCount = NextSeat.tilesHand.Count;
            if (nCount < LastPlay.disCards.Count)
            {
                return seat.Pass();
            }
            int landlordTop = nCount > 0 ? Face(Highest(NextSeat.tilesHand)) : 0;
            if (nCount is 1 or 2 && LastType == PokerType.DanPai && LastValue < landlordTop)
            {
                List<int>? blocked = BlockLandlordSingle(landlordTop, nCount);
                if (blocked != null)
                {
                    return blocked;
                }
            }
            // Willingness rises as the partner's hand shrinks: 17 cards give 0, 10 give 42 (1000 /
            // 17 is 58) and 5 give 71. Under five cards it drops to 0, so a partner close to going
            // out is rarely overtaken.
            int must = PreviousSeat.tilesHand.Count < 5 ? 0 : 100 - PreviousSeat.tilesHand.Count * 100 / 17;
            if (nCount <= 4 && IsSingleOrPair)
            {
                List<int> f = Beat(must);
                PokerType t2 = OrdinaryAnalyzePoker.TypeOf(f, (int)LastType);
                if (t2 == LastType && Value(f, t2) <= 12)
                {
                    return f;
                }
            }
            if (LastValue > 12 || !IsSingleOrPair)
            {
                return seat.Pass();
            }
            // A single that beats the partner yet lies below each card in both other hands is shed
            // at once, as it could top nothing they still hold.
            List<int> low = Beat(0);
            if (low.Count > 0 && LastType == PokerType.DanPai && BelowAll(low[0], PreviousSeat.tilesHand) && BelowAll(low[0], NextSeat.tilesHand))
            {
                return low;
            }
            if (PreviousSeat.tilesHand.Count > 2)
            {
                return OverPartnerBeforeLandlord(must);
            }
            return seat.Pass();
        }

        private static bool BelowAll(int card, List<int> cards)
        {
            foreach (int id in cards)
            {
                if (!IsBelow(card, id))
                {
                    return false;
                }
            }
            return true;
        }

        private List<int>? FinishSingle()
        {
            if (LastType != PokerType.DanPai)
            {
                return null;
            }
            List<int> f = Beat(100);
            if (f.Count == 0)
            {
                return null;
            }
            OrdinaryAnalyzePoker rest = seat.NewAnalyze();
            rest.SetPoker(seat.Without(Given, f));
            int g = rest.RemainCount();
            int triples = rest.GetCard_sanzhang.Count;
            int loose = rest.GetCard_danpai.Count + rest.GetCard_duipai.Count;
            if (triples > 0 && loose > 0)
            {
                // A triple can carry one loose single or pair, so the two go out as one group. A
                // remainder of one triple and one pair counts 2 - 1 = 1, which is below 2, and the
                // beat is played.
                g -= triples < loose ? triples : loose;
            }
            return g < 2 ? f : null;
        }

        private List<int> OverPartnerBeforeLandlord(int must)
        {
            OrdinaryAnalyzePoker landlord = seat.NewAnalyze();
            landlord.SetPoker(seat.Sorted(NextSeat.tilesHand));
            // A landlord with one group left goes out if it fits the last play, so a matching kind
            // calls for the strongest search. With another kind he cannot follow in shape, and the
            // partner's play may stand.
            if (landlord.RemainCount() < 2)
            {
                return landlord.LastCardTypeEq((int)LastType) ? Beat(100) : seat.Pass();
            }
            List<int> f = Beat(must);
            PokerType t2 = OrdinaryAnalyzePoker.TypeOf(f, (int)LastType);
            // The value limit applies while the landlord has more than four cards; closer to his
            // end a higher card may be spent, but still no bomb or rocket.
            if (t2 is PokerType.ZhaDan or PokerType.HuoJian || (Value(f, t2) > 12 && NextSeat.tilesHand.Count > 4))
            {
                return seat.Pass();
            }
            return f;
        }

        /// <summary>The landlord (next) holds one or two cards and could top the partner's single.</summary>
        private List<int>? BlockLandlordSingle(int m, int nCount)
        {
            List<List<int>> singles = Split.GetCard_danpai;
            int o = singles.Count > 0 ? Face(singles[^1][0]) : 0;
            if (nCount == 1)
            {
                // Matching m is enough, because the landlord needs a strictly higher card to win.
                // Passing m - 1 asks the hint search for m or better: for m = 10 it looks above 9.
                return o >= m ? seat.Copy(singles[^1]) : SingleAtLeast(m - 1) ?? HighestOrBomb(Beat(100), LastValue);
            }
            if (o <= m)
            {
                return null;
            }
            OrdinaryAnalyzePoker best = BestSplit;
            // Counts the singles the landlord could top, then deducts those that triple runs and
            // triples can carry. Four such singles with one six-card run and no separate triple
            // give 4 - 2 = 2. A run with too few singles to fill it takes none.
            int j = 0;
            foreach (List<int> single in best.GetCard_danpai)
            {
                j += Face(single[0]) < m ? 1 : 0;
            }
            foreach (List<int> run in best.GetCard_sanshun)
            {
                int r3 = run.Count / 3;
                if (j >= r3)
                {
                    j -= r3;
                }
            }
            int triples = best.GetCard_sanzhang.Count;
            // Fewer than two uncovered low singles mean a pass. With exactly two, a cheap beat
            // goes out unless it would use the top single; otherwise null lets the caller carry
            // on.
            if (j - triples < 2)
            {
                return seat.Pass();
            }
            if (j == triples + 2)
            {
                List<int> f = Beat(0);
                if (f.Count > 0 && Value(f, PokerType.DanPai) != o)
                {
                    return f;
                }
            }
            return null;
        }

        /// <summary>The lowest single of the hint search above <paramref name="valueBigger"/>.</summary>
        private List<int>? SingleAtLeast(int valueBigger)
        {
            OrdinaryAnalyzePoker hint = seat.NewAnalyze();
            hint.SetPoker(seat.Sorted(Given), LastType, 1, valueBigger, false);
            return hint.GetCard_danpai.Count > 0 ? seat.Copy(hint.GetCard_danpai[0]) : null;
        }

        /// <summary>A beating non-single, else the first bomb when the top card belongs to one, else the top card when it beats.</summary>
        private List<int> HighestOrBomb(List<int> beat, int faceToReach)
        {
            if (beat.Count > 1)
            {
                return beat;
            }
            // The hand is sorted from high to low, so its first entry is the top card; it must not
            // be empty.
            int highest = Hand[0];
            foreach (List<int> bomb in Split.GetCard_zhadan)
            {
                if (bomb.IndexOf(highest, 0, Math.Min(4, bomb.Count)) >= 0)
                {
                    return FirstBomb;
                }
            }
            if (faceToReach >= Face(highest))
            {
                return beat;
            }
            return seat.One(highest);
        }

        public List<int> AfterLandlord()
        {
            int c = LandlordCount;
            // One or two landlord cards give 100, three to eight give 99, and beyond that nine
            // give 55 and twenty give 0.
            int must = c < 3 ? 100 : c < 9 ? 99 : (20 - c) * 100 / 20;
            if (seat.IsNoShuffle && !IsSingleOrPair)
            {
                must = 100;
            }
            if (seat.IsPartnerRule() && NextSeat.id != LandlordSeat && NextSeat.tilesHand.Count <= 2 && IsSingleOrPair && LeaveToPartner(must))
            {
                return seat.Pass();
            }
            List<int> answer = seat.Pass();
            if (seat.IsCardCounterAllowed() && IsSingleOrPair && NearEnd)
            {
                answer = seat.CheckSendForJPQ(LastPlay, Hand);
            }
            if (answer.Count == 0)
            {
                answer = Beat(must);
                if (TypeOf(answer) == PokerType.ZhaDan)
                {
                    // Since a bomb is about to be spent, a slightly less willing search is asked
                    // for a cheaper one, used only if it is a lower bomb.
                    List<int> lower = Beat(95);
                    if (TypeOf(lower) == PokerType.ZhaDan && Value(lower, PokerType.ZhaDan) < Value(answer, PokerType.ZhaDan))
                    {
                        answer = lower;
                    }
                }
            }
            answer = KeepBigJoker(answer);
            if (LandlordSeat == NextSeat.id && NextSeat.tilesHand.Count <= 1 && LastType == PokerType.DanPai)
            {
                List<int>? stop = StopLandlordLastCard(answer);
                if (stop != null)
                {
                    return stop;
                }
            }
            if (must == 100 && answer.Count == 0 && IsSingleOrPair)
            {
                return seat.FindPairsOrSingle(LastPlay, Hand);
            }
            return answer;
        }

        /// <summary>The partner next to play can take the landlord's single or pair as cheaply.</summary>
        private bool LeaveToPartner(int must)
        {
            List<int> mine = Beat(must);
            if (mine.Count == 0)
            {
                return false;
            }
            // Searched without passing this context, because its splits describe my hand and not
            // the partner's.
            List<int> his = seat.FindBigThanCardSimple2(LastPlay, NextSeat.tilesHand, must);
            if (his.Count == 0)
            {
                return false;
            }
            return TypeOf(mine) == PokerType.ZhaDan
                || (TypeOf(his) != PokerType.ZhaDan && Value(mine, LastType) >= Value(his, LastType));
        }

        /// <summary>The landlord (next) holds one card: answer with a card at least as high as it.</summary>
        private List<int>? StopLandlordLastCard(List<int> answer)
        {
            int e = Value(answer, TypeOf(answer));
            int f = Math.Max(LastValue, NextSeat.tilesHand.Count == 1 ? Face(NextSeat.tilesHand[0]) : 0);
            if (e >= f)
            {
                return null;
            }
            List<List<int>> singles = Split.GetCard_danpai;
            int h = singles.Count > 0 ? Face(singles[^1][0]) : 0;
            if (f < h)
            {
                return seat.Copy(singles[^1]);
            }
            List<int>? single = SingleAtLeast(f - 1);
            // The search admits a card equal to f, which stops the landlord's last card but does
            // not beat the last play. With a last play of 9 and a remaining 7, f is 9 and a
            // returned 9 is refused here.
            if (single != null && Face(single[0]) > LastValue)
            {
                return single;
            }
            return HighestOrBomb(Beat(100), LastValue);
        }
    }
}
