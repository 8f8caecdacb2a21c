using DouDiZhu.Cards;

namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>A watched hand this small or smaller is close to going out.</summary>
    private const int NearOut = 5;

    /// <summary>Stands for "no watched hand is close to going out".</summary>
    private const int FarFromOut = 20;

    /// <summary>Above every card id: no group chosen yet.</summary>
    private const int NoCard = 55;

    /// <summary>The profile that turns the card counter on; all off unless the seat sets it.</summary>
    public LeadProfile Profile { get; set; } = LeadProfile.Default;

    /// <summary>What one lead decision sees: this seat's hand and best split, the other two hands and the roles.</summary>
    private readonly struct LeadView
    {
        public required List<int> Own { get; init; }
        public required LZAnalyzePoker Best { get; init; }
        public required IPlayerInfo Last { get; init; }
        public required IPlayerInfo Next { get; init; }
        public required bool IsLandlord { get; init; }
        public IPlayerInfo? Landlord => IsLandlord ? null : Last.isLandlord ? Last : Next;
    }

    public override void DisposeMinType(IPlayerInfo lastPlayer, IPlayerInfo nextPlayer, List<int> sendPokes, int DZID,
        out PokerType pokerType, out int minTypeIndex, out bool bIsNeedSplit)
    {
        // The hand stays loaded for the whole lead decision, which splits only its helpers; the lead split of it
        // is this analyser's own when that is what it holds.
        List<int> own = handPokers;
        LZAnalyzePoker best = this;
        if (!holdsLeadSplit)
        {
            best = Helper(HelperUse.BestLead);
            best.SetPokerAI(own, clearedTable ??= new DisCardsInfo());
        }
        var view = new LeadView
        {
            Own = own,
            Best = best,
            Last = lastPlayer,
            Next = nextPlayer,
            IsLandlord = DZID != lastPlayer.id && DZID != nextPlayer.id,
        };
        bIsNeedSplit = false;
        (PokerType Type, int Index, bool Split)? answer = null;
        if (view.IsLandlord && (lastPlayer.tilesHand.Count == 1 || nextPlayer.tilesHand.Count == 1))
        {
            answer = EndgameBomb(view);
        }
        bool counting = false;
        if (answer == null)
        {
            (answer, counting) = CardCounter(view);
        }
        answer ??= UsualLead(view, counting);
        (pokerType, minTypeIndex, bIsNeedSplit) = answer.Value;
    }

    /// <summary>One card from going out: the bomb with one card left, or a four with two from six or seven cards.</summary>
    private (PokerType, int, bool)? EndgameBomb(LeadView view)
    {
        LZAnalyzePoker best = view.Best;
        if (best.zhadan.Count == 1 && best.zhadan[0].Count == view.Own.Count - 1 && danshun.Count == 0 &&
            duipai.Count == 0 && sanshun.Count == 0 && sanzhang.Count == 0 && shuangshun.Count == 0)
        {
            return (PokerType.ZhaDan, 0, false);
        }
        if (best.zhadan.Count == 1 && best.wang != 2 && view.Own.Count is 6 or 7)
        {
            return (PokerType.SiDaiEr, 0, false);
        }
        return null;
    }

    /// <summary>The watched sizes: the landlord's for a farmer; for the landlord the smaller-looking farmer first.</summary>
    private static (int E, int N) WatchedSizes(LeadView view)
    {
        static int Near(int count) => count <= NearOut ? count : -1;
        int last = view.Last.tilesHand.Count;
        int next = view.Next.tilesHand.Count;
        if (!view.IsLandlord)
        {
            int landlord = view.Landlord!.tilesHand.Count;
            int watched = landlord <= NearOut ? landlord : FarFromOut;
            return (watched, watched);
        }
        int e = Near(last) >= 0 ? last : Near(next) >= 0 ? next : FarFromOut;
        int n = Near(next) >= 0 ? next : Near(last) >= 0 ? last : FarFromOut;
        return (e, n);
    }

    /// <summary>
    /// The card counter: it reads both other hands once the streak reaches the threshold (never after the human
    /// seat) and answers when the hands are short; otherwise it only says whether it is on.
    /// </summary>
    private ((PokerType, int, bool)? Answer, bool Counting) CardCounter(LeadView view)
    {
        int last = view.Last.tilesHand.Count;
        int next = view.Next.tilesHand.Count;
        if (!Profile.IsCounterOn(view.Last.id))
        {
            return (null, false);
        }
        if (last >= 6 && next >= 6 && view.Own.Count > 3)
        {
            return (null, true);
        }
        (int e, int n) = WatchedSizes(view);
        List<int> pooled = OtherHands(view);
        LZAnalyzePoker counter = Helper(HelperUse.CounterPool);
        counter.SetPokerForJPQ(pooled);
        var context = new CounterContext(view, counter, pooled, e, n);
        return (CounterLead(context), true);
    }

    private readonly record struct CounterContext(LeadView View, LZAnalyzePoker Counter, List<int> Pooled, int E, int N);

    /// <summary>The play a lead split is made against: none, as on a cleared table; only read.</summary>
    private DisCardsInfo? clearedTable;

    /// <summary>The two other hands of the lead decision under way, sorted; see <see cref="OtherHands"/>.</summary>
    private List<int>? otherHands;

    /// <summary>Both other hands as one sorted set, refilled for each reading of them within the lead decision.</summary>
    private List<int> OtherHands(LeadView view)
    {
        List<int> otherHands = this.otherHands ??= new List<int>();
        otherHands.Clear();
        otherHands.AddRange(view.Last.tilesHand);
        otherHands.AddRange(view.Next.tilesHand);
        SortCard(otherHands);
        return otherHands;
    }
}
