using DouDiZhu.Cards;
using static DouDiZhu.Players.CardLists;

namespace DouDiZhu.Players;

public sealed partial class OrdinaryAIPlayer
{
    /// <summary>The answer to a non-empty last play by role and cards left; empty means pass.</summary>
    public List<int> FindTheRightCard(DisCardsInfo disCardsInfo, List<int> pokers)
    {
        var f = new FollowContext(this, disCardsInfo, pokers);
        List<int> whole = f.Beat(100);
        if (whole.Count == f.Hand.Count)
        {
            return whole;
        }
        List<int>? decided = f.BombOnLastCard() ?? f.BombRichHand(whole);
        if (decided != null)
        {
            return decided;
        }
        if (f.IAmLandlord)
        {
            return f.AsLandlord();
        }
        return f.P != f.Dz ? f.AfterPartner() : f.AfterLandlord();
    }

    /// <summary>The working values of one follow decision.</summary>
    private sealed partial class FollowContext
    {
        private readonly OrdinaryAIPlayer seat;

        public FollowContext(OrdinaryAIPlayer seat, DisCardsInfo d, List<int> pokers)
        {
            this.seat = seat;
            D = d;
            Given = pokers;
            T = d.disCardPokerType;
            Dz = d.dzID;
            P = d.disCardPlayerID;
            V = seat.GetPokeTypeValue(d.disCards, T);
            Hand = Sorted(pokers);
            Split = NewAnalyze();
            Split.SetPoker(Hand);
            L = seat.lastPlayerInfo;
            N = seat.nextPlayerInfo;
        }

        public DisCardsInfo D { get; }
        public List<int> Given { get; }
        public PokerType T { get; }
        public int Dz { get; }
        public int P { get; }
        public int V { get; }
        public List<int> Hand { get; }
        public OrdinaryAnalyzePoker Split { get; }
        public PlayerInfo L { get; }
        public PlayerInfo N { get; }

        public int G => Split.RemainCount();
        public int S => Split.GetCard_danpai.Count;
        public int Pairs => Split.GetCard_duipai.Count;
        public int Triples => Split.GetCard_sanzhang.Count;
        public int B => Split.GetCard_zhadan.Count;
        public bool IAmLandlord => Dz != L.id && Dz != N.id;
        public bool IsSingleOrPair => T is PokerType.DanPai or PokerType.DuiPai;
        public bool NearEnd => L.tilesHand.Count < 6 || N.tilesHand.Count < 6 || Hand.Count <= 3;
        public bool HoldsRocket => Hand.Contains(53) && Hand.Contains(52);
        public List<int> FirstBomb => new(Split.GetCard_zhadan[0]);

        public List<int> Beat(int must) => seat.FindBigThanCardSimple2(D, Hand, must);

        public PokerType TypeOf(List<int> cards) => NewAnalyze().GetPokeType(cards, (int)PokerType.None);

        public int Value(List<int> cards, PokerType type) => seat.GetPokeTypeValue(cards, type);

        /// <summary>An opponent is down to one card: a bomb goes out when the rest of the hand stays playable.</summary>
        public List<int>? BombOnLastCard()
        {
            bool urgent = (IAmLandlord && L.tilesHand.Count == 1 && N.tilesHand.Count == 1)
                || (Dz == L.id && L.tilesHand.Count == 1)
                || (Dz == N.id && N.tilesHand.Count == 1);
            if (!urgent)
            {
                return null;
            }
            foreach (List<int> bomb in Split.GetCard_zhadan)
            {
                OrdinaryAnalyzePoker rest = NewAnalyze();
                rest.SetPoker(Without(Hand, bomb));
                if (rest.GetCard_danpai.Count - rest.GetCard_sanzhang.Count > 1)
                {
                    continue;
                }
                if (T != PokerType.ZhaDan || Value(bomb, PokerType.ZhaDan) > Value(D.disCards, PokerType.ZhaDan))
                {
                    return new List<int>(bomb);
                }
            }
            return null;
        }

        /// <summary>A hand that is mostly bombs spends them.</summary>
        public List<int>? BombRichHand(List<int> beat100)
        {
            int k = Math.Min(Triples, S + Pairs);
            int r = G - k - B;
            if (B == 0 || r >= B)
            {
                return null;
            }
            if (T == PokerType.ZhaDan || P == Dz || IAmLandlord)
            {
                if (r == B - 1 && Split.GetCard_zhadan.All(g => g.Count != 2))
                {
                    return null;
                }
                if (T != PokerType.ZhaDan)
                {
                    return FirstBomb;
                }
                if (P == Dz)
                {
                    List<int>? higher = Split.GetCard_zhadan.FirstOrDefault(g => Value(g, PokerType.ZhaDan) > V);
                    return higher == null ? null : new List<int>(higher);
                }
                return null;
            }
            bool allBombs = G == B;
            bool lastGroup = r == 1 && TypeOf(beat100) == PokerType.ZhaDan && T != PokerType.ZhaDan;
            return allBombs || lastGroup ? FirstBomb : null;
        }

        /// <summary>Bomb "ok": neither other hand holds a higher first bomb.</summary>
        public bool BombIsSafe()
        {
            int b0 = Split.GetCard_zhadan[0][0];
            return !HasHigherFirstBomb(L, b0) && !HasHigherFirstBomb(N, b0);
        }

        private static bool HasHigherFirstBomb(PlayerInfo other, int b0)
        {
            OrdinaryAnalyzePoker a = NewAnalyze();
            a.SetPoker(CardLists.Sorted(other.tilesHand));
            return a.GetCard_zhadan.Count > 0 && IsBelow(b0, a.GetCard_zhadan[0][0]);
        }

        /// <summary>With two groups or fewer left: the rocket, or a safe first bomb; null when nothing is decided.</summary>
        public List<int>? FinishWithBomb(int bombFaceToReach, Func<List<int>> rocketPlay)
        {
            if (HoldsRocket)
            {
                return rocketPlay();
            }
            if (B == 0)
            {
                return null;
            }
            if (T == PokerType.ZhaDan)
            {
                return BombIsSafe() && Face(Split.GetCard_zhadan[0][0]) >= bombFaceToReach ? FirstBomb : null;
            }
            if (T == PokerType.HuoJian)
            {
                return new List<int>();
            }
            return BombIsSafe() ? FirstBomb : null;
        }

        public List<int> AsLandlord()
        {
            if (G <= 2)
            {
                List<int>? end = FinishWithBomb(Face(Sorted(D.disCards)[0]), () => new List<int> { 53, 52 });
                if (end != null)
                {
                    return end;
                }
            }
            if (N.tilesHand.Count <= 1 && D.disCards.Count == 1)
            {
                int nFace = N.tilesHand.Count == 1 ? Face(N.tilesHand[0]) : 0;
                List<int>? single = LowestFirst(Split, Split.GetCard_danpai)
                    .FirstOrDefault(g => Face(g[0]) > V && Face(g[0]) > nFace);
                if (single != null)
                {
                    return single;
                }
            }
            int must = LandlordMust();
            var answer = new List<int>();
            if (seat.IsCardCounterAllowed())
            {
                OrdinaryAnalyzePoker own = NewAnalyze();
                if (seat.IsHigherSplit())
                {
                    own.SetPokerOutself(Hand);
                }
                else
                {
                    own.SetPoker(Hand);
                }
                if (own.RemainCountNew() < 4 || (IsSingleOrPair && NearEnd))
                {
                    answer = seat.CheckSendForJPQ(D, Hand);
                }
            }
            if (answer.Count == 0)
            {
                answer = Beat(must);
            }
            return KeepBigJoker(answer);
        }

        private int LandlordMust()
        {
            bool onlyBombs = B > 0 && S == 0 && Pairs == 0 && Triples == 0 && Split.GetCard_danshun.Count == 0
                && Split.GetCard_shuangshun.Count == 0 && Split.GetCard_sanshun.Count == 0;
            if (seat.IsNoShuffle && (!IsSingleOrPair || onlyBombs))
            {
                return 100;
            }
            if (Hand.Count < 5)
            {
                return 100;
            }
            int c = P == L.id ? L.tilesHand.Count : N.tilesHand.Count;
            return c <= 8 ? 99 : (17 - c) * 100 / 17;
        }

        /// <summary>Against a single, the rocket is broken for its big joker while the hand still has four groups or more.</summary>
        public List<int> KeepBigJoker(List<int> answer) =>
            T == PokerType.DanPai && G >= 4 && answer.Count == 2 ? new List<int> { answer[0] } : answer;
    }
}
