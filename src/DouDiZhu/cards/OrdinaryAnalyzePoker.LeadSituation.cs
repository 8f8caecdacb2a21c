namespace DouDiZhu.Cards;

public partial class OrdinaryAnalyzePoker
{
    private OrdinaryAnalyzePoker DefaultSplit(HelperUse use, List<int> cards)
    {
        OrdinaryAnalyzePoker split = Helper(use);
        split.SetPoker(cards);
        return split;
    }

    /// <summary>A lead candidate of <see cref="DisposeMinType"/>: a kind, an index into my split's list of it, and whether a pair is to be broken.</summary>
    private readonly record struct LeadChoice(PokerType Type, int Index = 0, bool NeedSplit = false);

    /// <summary>
    /// The table as the lead choice sees it: the previous seat P, the next seat N, the landlord, my hand, the pooled
    /// opponents' cards and their card-counter analysis, and the watch values (the short hand to watch, else 20).
    /// </summary>
    private sealed class LeadSituation
    {
        public const int NoWatch = 20;

        private bool? previousHoldsBomb;
        private bool? nextHoldsBomb;

        public LeadSituation(OrdinaryAnalyzePoker me)
        {
            Owner = me;
            PoolCounter = me.Helper(HelperUse.PoolCounter);
        }

        /// <summary>The analyser choosing the lead, whose helpers split the other hands.</summary>
        public OrdinaryAnalyzePoker Owner { get; }

        public IPlayerInfo Previous { get; private set; } = null!;
        public IPlayerInfo Next { get; private set; } = null!;
        public int Landlord { get; private set; }
        public List<int> Own { get; } = new(20);

        /// <summary>Both other hands together, highest first.</summary>
        public List<int> Pool { get; } = new(40);

        public OrdinaryAnalyzePoker PoolCounter { get; }
        public bool CounterOn { get; private set; }
        public int Watch { get; private set; }
        public int Watch2 { get; private set; }

        /// <summary>Reads the table afresh for one lead choice; the analyser keeps this object for its next lead.</summary>
        public void Seat(IPlayerInfo previous, IPlayerInfo next, int landlord)
        {
            Previous = previous;
            Next = next;
            Landlord = landlord;
            Own.Clear();
            Own.AddRange(Owner.handPokers);
            Pool.Clear();
            Pool.AddRange(previous.tilesHand);
            Pool.AddRange(next.tilesHand);
            SortDescending(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Pool));
            PoolCounter.SetPokerForJPQ(Pool);
            CounterOn = Owner.Profile.IsCounterOn(previous.id);
            previousHoldsBomb = null;
            nextHoldsBomb = null;
            Watch = Watch2 = NoWatch;
            SetWatch();
        }

        public int PreviousCount => Previous.tilesHand.Count;
        public int NextCount => Next.tilesHand.Count;
        public bool LandlordIsPrevious => Landlord == Previous.id;
        public bool LandlordIsNext => Landlord == Next.id;
        public bool IAmLandlord => !LandlordIsPrevious && !LandlordIsNext;

        /// <summary>The landlord's card count when an opponent is the landlord; -1 when I am.</summary>
        public int LandlordCount => LandlordIsPrevious ? PreviousCount : LandlordIsNext ? NextCount : -1;

        public int PoolTopId => Pool.Count > 0 ? Pool[0] : -1;
        public int PoolTopFace => Pool.Count > 0 ? Face(Pool[0]) : 0;
        public bool PoolHasRocket => Pool.Contains(PokerTools.BigJoker) && Pool.Contains(PokerTools.SmallJoker);
        public bool OwnHasRocket => Own.Contains(PokerTools.BigJoker) && Own.Contains(PokerTools.SmallJoker);
        public bool AnyOpponentBelowSix => PreviousCount < 6 || NextCount < 6 || Own.Count <= 3;

        /// <summary>Whether either opponent's default split holds a bomb.</summary>
        public bool OpponentsHoldBomb
        {
            get
            {
                previousHoldsBomb ??= HoldsBomb(Previous.tilesHand);
                nextHoldsBomb ??= HoldsBomb(Next.tilesHand);
                return previousHoldsBomb.Value || nextHoldsBomb.Value;
            }
        }

        /// <summary>The landlord when it is an opponent and short of cards (the previous seat below 6, the next at most 5).</summary>
        public IPlayerInfo? ShortLandlord =>
            LandlordIsPrevious && PreviousCount < 6 ? Previous : LandlordIsNext && NextCount <= 5 ? Next : null;


        /// <summary>
        /// Whether the default split of the cards holds a bomb: it takes every face of exactly four cards (the 2s
        /// too) as a bomb, and the two jokers as the rocket, before anything else.
        /// </summary>
        private static bool HoldsBomb(List<int> cards)
        {
            Span<int> perFace = stackalloc int[18];
            perFace.Clear();
            foreach (int id in cards)
            {
                perFace[Math.Min(Face(id), 16)]++;
            }
            for (int face = 3; face <= 15; face++)
            {
                if (perFace[face] == 4)
                {
                    return true;
                }
            }
            return perFace[16] == 2;
        }

        private void SetWatch()
        {
            if (IAmLandlord)
            {
                if (PreviousCount <= 5)
                {
                    Watch = Watch2 = PreviousCount;
                }
                if (NextCount < 6)
                {
                    Watch2 = NextCount;
                    if (Watch == NoWatch)
                    {
                        Watch = NextCount;
                    }
                }
            }
            if (LandlordIsNext && NextCount <= 5)
            {
                Watch = Watch2 = NextCount;
            }
            if (LandlordIsPrevious && PreviousCount <= 5)
            {
                Watch = Watch2 = PreviousCount;
            }
        }
    }
}
