/*
 * Decides how a seat answers another player's cards. FindTheRightCard resets the seat's one
 * FollowContext with Open, tries a beat that empties the hand, then two bomb rules, and finally
 * hands over by role to AsLandlord, AfterPartner or AfterLandlord. The context keeps the last
 * play, the sorted hand, its splits and the strongest search results, so the rules share them
 * instead of working them out again. Those values hold until the next Open, so one decision must
 * finish before the seat starts another. A null from a rule means undecided, while an empty list
 * is a pass.
 */
using DouDiZhu.Cards;
using static DouDiZhu.Players.CardLists;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryAIPlayer
{
    /// <summary>The answer to a non-empty last play by role and cards left; empty means pass.</summary>
    public List<int> FindTheRightCard(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        // The context is reused between decisions, so Open must run before anything else is read
        // from it.
        FollowContext follow = this.follow ??= new FollowContext(this);
        follow.Open(disCardsInfo, pokers);
        List<int> whole = follow.Beat(100);
        // A beat that uses up the whole hand wins at once, so it comes before the bomb and role
        // rules.
        if (whole.Count == follow.Hand.Count)
        {
            return whole;
        }
        List<int>? decided = follow.BombOnLastCard() ?? follow.BombRichHand(whole);
        if (decided != null)
        {
            return decided;
        }
        if (follow.IAmLandlord)
        {
            return follow.AsLandlord();
        }
        return follow.LastPlayerSeat != follow.LandlordSeat ? follow.AfterPartner() : follow.AfterLandlord();
    }

    /// <summary>The working values of one follow decision; the seat opens its one context anew for each.</summary>
    private sealed partial class FollowContext
    {
        private readonly OrdinaryAIPlayer seat;
        /// <summary>
        /// Filled by Beat at 100; repeated calls hand out this same list, so changing a returned
        /// list would change later answers in the decision.
        /// </summary>
        private List<int>? beatAll;
        private List<int>? beatAlmostAll;
        private OrdinaryAnalyzePoker? bestSplit;
        private OrdinaryAnalyzePoker? aimedSplit;

        /// <summary>The whole-hand search as the finishing step asks for it, made once with the context.</summary>
        private readonly Func<List<int>> beatWhole;

        public FollowContext(OrdinaryAIPlayer seat)
        {
            this.seat = seat;
            beatWhole = () => Beat(100);
        }

        /// <summary>Starts the follow of <paramref name="lastPlay"/> with <paramref name="pokers"/>, forgetting the last one.</summary>
        public void Open(DisCardsInfo lastPlay, List<int> pokers)
        {
            // These caches belong to the previous hand and last play; one left set would answer
            // with cards from an earlier decision.
            beatAll = beatAlmostAll = null;
            bestSplit = aimedSplit = null;
            LastPlay = lastPlay;
            Given = pokers;
            LastType = lastPlay.disCardPokerType;
            LandlordSeat = lastPlay.dzID;
            LastPlayerSeat = lastPlay.disCardPlayerID;
            // The order matters from here: the value needs LastType set above, and the split needs
            // the sorted Hand.
            LastValue = seat.GetPokeTypeValue(lastPlay.disCards, LastType);
            Hand = seat.Sorted(pokers);
            Split = seat.DefaultSplitOf(Hand);
            PreviousSeat = seat.lastPlayerInfo;
            NextSeat = seat.nextPlayerInfo;
        }

        public DisCardsInfo LastPlay { get; private set; } = null!;
        public List<int> Given { get; private set; } = null!;
        public PokerType LastType { get; private set; }
        public int LandlordSeat { get; private set; }
        public int LastPlayerSeat { get; private set; }
        public int LastValue { get; private set; }
        public List<int> Hand { get; private set; } = null!;
        /// <summary>The hand's default split.</summary>
        public OrdinaryAnalyzePoker Split { get; private set; } = null!;

        /// <summary>The hand's best-order split, made when first read.</summary>
        public OrdinaryAnalyzePoker BestSplit => bestSplit ??= seat.BestSplitOf(Hand);

        /// <summary>The hand's split aimed at the last play's kind, made when first read.</summary>
        public OrdinaryAnalyzePoker AimedSplit => aimedSplit ??= seat.SplitFor(Hand, LastType);
        public PlayerInfo PreviousSeat { get; private set; } = null!;
        public PlayerInfo NextSeat { get; private set; } = null!;

        public int GroupCount => Split.RemainCount();
        public int Singles => Split.GetCard_danpai.Count;
        public int Pairs => Split.GetCard_duipai.Count;
        public int Triples => Split.GetCard_sanzhang.Count;
        public int Bombs => Split.GetCard_zhadan.Count;
        /// <summary>
        /// The role is inferred: this seat is the landlord when neither neighbour carries the
        /// landlord's id.
        /// </summary>
        public bool IAmLandlord => LandlordSeat != PreviousSeat.id && LandlordSeat != NextSeat.id;
        public bool IsSingleOrPair => LastType is PokerType.DanPai or PokerType.DuiPai;
        public bool NearEnd => PreviousSeat.tilesHand.Count < 6 || NextSeat.tilesHand.Count < 6 || Hand.Count <= 3;
        public bool HoldsRocket => CardLists.HoldsRocket(Hand);
        /// <summary>
        /// Needs at least one bomb in the split, or the index throws; callers check that first.
        /// </summary>
        public List<int> FirstBomb => seat.Copy(Split.GetCard_zhadan[0]);

        /// <summary>
        /// The search's answer at the given willingness. At 99 and 100 it draws no random number and so cannot
        /// change within the decision: it is searched once.
        /// </summary>
        public List<int> Beat(int must) => must switch
        {
            100 => beatAll ??= Search(must),
            99 => beatAlmostAll ??= Search(must),
            _ => Search(must),
        };

        /// <summary>The search on this hand, which reads the hand's splits from here instead of making them again.</summary>
        private List<int> Search(int must) => seat.FindBigThanCardSimple2(LastPlay, Hand, must, this);

        public PokerType TypeOf(List<int> cards) => OrdinaryAnalyzePoker.TypeOf(cards, (int)PokerType.None);

        public int Value(List<int> cards, PokerType type) => seat.GetPokeTypeValue(cards, type);

        /// <summary>An opponent is down to one card: a bomb goes out when the rest of the hand stays playable.</summary>
        public List<int>? BombOnLastCard()
        {
            // As landlord, both farmers must be down to one card; as farmer, only the landlord's
            // count matters.
            bool urgent = (IAmLandlord && PreviousSeat.tilesHand.Count == 1 && NextSeat.tilesHand.Count == 1)
                || (LandlordSeat == PreviousSeat.id && PreviousSeat.tilesHand.Count == 1)
                || (LandlordSeat == NextSeat.id && NextSeat.tilesHand.Count == 1);
            if (!urgent)
            {
                return null;
            }
            foreach (List<int> bomb in Split.GetCard_zhadan)
            {
                OrdinaryAnalyzePoker rest = seat.NewAnalyze();
                rest.SetPoker(seat.Without(Hand, bomb));
                // A triple can carry off one single, so at most one single may be left over. Three
                // singles with one triple leave two and this bomb is skipped; two singles with one
                // triple leave one and it may go.
                if (rest.GetCard_danpai.Count - rest.GetCard_sanzhang.Count > 1)
                {
                    continue;
                }
                if (LastType != PokerType.ZhaDan || Value(bomb, PokerType.ZhaDan) > Value(LastPlay.disCards, PokerType.ZhaDan))
                {
                    return seat.Copy(bomb);
                }
            }
            return null;
        }

        /// <summary>A hand that is mostly bombs spends them.</summary>
        public List<int>? BombRichHand(List<int> beat100)
        {
            // A triple with a kicker goes out as one group, so the kicker is not counted
            // separately. Two bombs, a triple and a single make 4 - 1 - 2 = 1 other group, fewer
            // than the bombs, and the rules below apply.
            int kickedTriples = Math.Min(Triples, Singles + Pairs);
            int otherGroups = GroupCount - kickedTriples - Bombs;
            if (Bombs == 0 || otherGroups >= Bombs)
            {
                return null;
            }
            if (LastType == PokerType.ZhaDan || LastPlayerSeat == LandlordSeat || IAmLandlord)
            {
                // With exactly one bomb more than other groups, nothing is spent unless a two-card
                // bomb, the rocket, is among them.
                if (otherGroups == Bombs - 1 && !HasGroupOf(Split.GetCard_zhadan, 2))
                {
                    return null;
                }
                if (LastType != PokerType.ZhaDan)
                {
                    return FirstBomb;
                }
                if (LastPlayerSeat == LandlordSeat)
                {
                    foreach (List<int> bomb in Split.GetCard_zhadan)
                    {
                        if (Value(bomb, PokerType.ZhaDan) > LastValue)
                        {
                            return seat.Copy(bomb);
                        }
                    }
                    return null;
                }
                return null;
            }
            // Over the partner's play the bar is higher: the hand must be nothing but bombs, or
            // hold one other group while the strongest search also found no answer but a bomb.
            bool allBombs = GroupCount == Bombs;
            bool lastGroup = otherGroups == 1 && TypeOf(beat100) == PokerType.ZhaDan && LastType != PokerType.ZhaDan;
            return allBombs || lastGroup ? FirstBomb : null;
        }

        private static bool HasGroupOf(List<List<int>> groups, int count)
        {
            foreach (List<int> group in groups)
            {
                if (group.Count == count)
                {
                    return true;
                }
            }
            return false;
        }

        /// <summary>Bomb "ok": neither other hand holds a higher first bomb.</summary>
        public bool BombIsSafe()
        {
            // Compares the first card of my first bomb with that of each other hand's first bomb,
            // so it must be called with a bomb in the split.
            int b0 = Split.GetCard_zhadan[0][0];
            return !HasHigherFirstBomb(PreviousSeat, b0) && !HasHigherFirstBomb(NextSeat, b0);
        }

        private bool HasHigherFirstBomb(PlayerInfo other, int b0)
        {
            OrdinaryAnalyzePoker a = seat.NewAnalyze();
            a.SetPoker(seat.Sorted(other.tilesHand));
            return a.GetCard_zhadan.Count > 0 && IsBelow(b0, a.GetCard_zhadan[0][0]);
        }

        /// <summary>With two groups or fewer left: the rocket, or a safe first bomb; null when nothing is decided.</summary>
        public List<int>? FinishWithBomb(int bombFaceToReach, Func<List<int>> rocketPlay)
        {
            // The caller supplies the rocket play because the roles differ: the landlord passes
            // Rocket, while a farmer passes the search at 100.
            if (HoldsRocket)
            {
                return rocketPlay();
            }
            if (Bombs == 0)
            {
                return null;
            }
            if (LastType == PokerType.ZhaDan)
            {
                return BombIsSafe() && Face(Split.GetCard_zhadan[0][0]) >= bombFaceToReach ? FirstBomb : null;
            }
            if (LastType == PokerType.HuoJian)
            {
                // Nothing beats a rocket, so this is a decided pass and not an undecided null.
                return seat.Pass();
            }
            return BombIsSafe() ? FirstBomb : null;
        }

        public List<int> AsLandlord()
        {
            if (GroupCount <= 2)
            {
                List<int>? end = FinishWithBomb(Face(seat.Sorted(LastPlay.disCards)[0]), Rocket);
                if (end != null)
                {
                    return end;
                }
            }
            if (NextSeat.tilesHand.Count <= 1 && LastPlay.disCards.Count == 1)
            {
                // The next player acts right after this one, so the single must top his last card
                // as well as the last play. Trying the lowest first spends no more than needed,
                // and 0 covers an empty hand.
                int nFace = NextSeat.tilesHand.Count == 1 ? Face(NextSeat.tilesHand[0]) : 0;
                foreach (List<int> single in seat.LowestFirst(Split, Split.GetCard_danpai))
                {
                    if (Face(single[0]) > LastValue && Face(single[0]) > nFace)
                    {
                        return single;
                    }
                }
            }
            int must = LandlordMust();
            List<int> answer = seat.Pass();
            if (seat.IsCardCounterAllowed())
            {
                OrdinaryAnalyzePoker own = seat.IsHigherSplit() ? BestSplit : Split;
                // An empty result from CheckSendForJPQ is not a pass yet; the ordinary search
                // below still gets its turn.
                if (own.RemainCountNew() < 4 || (IsSingleOrPair && NearEnd))
                {
                    answer = seat.CheckSendForJPQ(LastPlay, Hand);
                }
            }
            if (answer.Count == 0)
            {
                answer = Beat(must);
            }
            // Two cards in answer to a single can only be the rocket, which KeepBigJoker may
            // reduce to one joker.
            return KeepBigJoker(answer);
        }

        private int LandlordMust()
        {
            bool onlyBombs = Bombs > 0 && Singles == 0 && Pairs == 0 && Triples == 0 && Split.GetCard_danshun.Count == 0
                && Split.GetCard_shuangshun.Count == 0 && Split.GetCard_sanshun.Count == 0;
            if (seat.IsNoShuffle && (!IsSingleOrPair || onlyBombs))
            {
                return 100;
            }
            if (Hand.Count < 5)
            {
                return 100;
            }
            // The hand that counts is that of whoever made the last play: up to eight cards give
            // 99, nine give 47 (800 / 17) and seventeen give 0.
            int c = LastPlayerSeat == PreviousSeat.id ? PreviousSeat.tilesHand.Count : NextSeat.tilesHand.Count;
            return c <= 8 ? 99 : (17 - c) * 100 / 17;
        }

        /// <summary>Against a single, the rocket is broken for its big joker while the hand still has four groups or more.</summary>
        public List<int> KeepBigJoker(List<int> answer) =>
            LastType == PokerType.DanPai && GroupCount >= 4 && answer.Count == 2 ? seat.One(answer[0]) : answer;
    }
}
