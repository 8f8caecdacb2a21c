using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace DouDiZhu.Cards;

/// <summary>The analyser of hands without wild cards.</summary>
public partial class OrdinaryAnalyzePoker : AnalyzePoker
{
    /// <summary>Hand power per group: row by <see cref="PokerType"/>, column by the group's (top) face less the row's lowest face.</summary>
    public static readonly ImmutableArray<ImmutableArray<int>> cardPowerValue = BuildCardPowerValue();

    /// <summary>Divisor of the summed group powers by the number of groups, 0 to 14.</summary>
    public static readonly ImmutableArray<float> remaindCoefficient = ImmutableArray.Create(
        1f, 2f, 3.5198f, 5.3267f, 7.3496f, 9.5499f, 11.9027f, 12.386f, 13.4543f, 15.5884f, 17.7828f, 20.0327f,
        22.3345f, 24.6847f, 33.7419f);

    /// <summary>Sets of up to this many cards are sorted on the stack.</summary>
    private const int MaxStackCards = 64;

    /// <summary>Groups of earlier splits, cleared, for the next split of this analyser to fill.</summary>
    private readonly Stack<List<int>> spareGroups = new();

    /// <summary>The analysers this one splits other card sets with, one per use; see <see cref="Helper"/>.</summary>
    private readonly OrdinaryAnalyzePoker?[] helpers = new OrdinaryAnalyzePoker?[(int)HelperUse.Count];

    /// <summary>How the groups held were split from the loaded hand: the default or the best order, else neither.</summary>
    private HeldSplit held;

    /// <summary>The table as the last lead choice read it, kept for the next one.</summary>
    private LeadSituation? leadSituation;

    /// <summary>Working lists of the group sort.</summary>
    private readonly List<int> sortScratch = new(20);
    private readonly List<List<int>> groupSortScratch = new(20);

    /// <summary>The single-card pass's working copy of the hand.</summary>
    private readonly List<int> singlesScratch = new(20);

    /// <summary>
    /// Where <see cref="AnalyzeOutself"/> looks up and keeps the best order of a card set; the helper analysers share
    /// it. Null (the default) splits every time.
    /// </summary>
    public SplitMemo? Memo { get; set; }

    /// <summary>
    /// Builds the split of every order to weigh them, and splits the hand again where the card counter could read the
    /// lead's own split: the plain way the tally's trials, their skipped orders and that reuse must agree with; the
    /// helper analysers follow it. Off (the default) for the game's seats.
    /// </summary>
    internal bool SplitsEveryOrder { get; init; }

    /// <summary>The profile that decides the strength of <see cref="DisposeMinType"/>; all off unless the seat sets it.</summary>
    public LeadProfile Profile { get; set; } = LeadProfile.Default;

    private static ImmutableArray<ImmutableArray<int>> BuildCardPowerValue()
    {
        int[] triple = [1, 1, 2, 2, 2, 2, 3, 3, 3, 4, 5, 7, 11];
        int[] tripleRun = [3, 4, 4, 4, 5, 5, 5, 6, 6, 7, 9];
        int[][] rows =
        [
            [0],
            [0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 3, 5, 6, 7],
            [0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 5, 8],
            triple,
            triple,
            [1, 2, 2, 2, 3, 3, 4, 5],
            [2, 3, 3, 3, 4, 4, 4, 4, 5, 7],
            tripleRun,
            tripleRun,
            [4, 4, 4, 5, 5, 5, 6, 6, 6, 7, 8, 10, 12],
            [7, 7, 7, 8, 8, 8, 9, 9, 9, 10, 11, 13, 15, 16, 16],
            [16],
            triple,
            [4, 5, 5, 5, 6, 6, 6, 7, 7, 8, 10],
            [0],
            [4, 4, 4, 5, 5, 5, 6, 6, 6, 8, 9, 10, 12],
        ];
        return [.. rows.Select(row => row.ToImmutableArray())];
    }

    public override void SetPoker(List<int> pokers)
    {
        LoadHand(pokers);
        Analyze();
        held = HeldSplit.Default;
    }

    public override void SetPoker(List<int> pokers, bool isSimpleness)
    {
        LoadHand(pokers);
        Analyze(isSimpleness);
    }

    public override void SetPoker(List<int> pokers, PokerType pokerType, bool bIsSplite)
    {
        LoadHand(pokers);
        Analyze((int)pokerType, bIsSplite);
    }

    public override void SetPoker(List<int> pokers, PokerType pokerType, int nLength, int nValueBigger, bool bNeedDouble)
    {
        LoadHand(pokers);
        Analyze(pokerType, nLength, nValueBigger, bNeedDouble);
    }

    public override void SetPokerOutself(List<int> pokers)
    {
        LoadHand(pokers);
        AnalyzeOutself();
        held = HeldSplit.BestOrder;
    }

    public override void SetPokerForJPQ(List<int> pokers)
    {
        LoadHand(pokers);
        AnalyzeForJPQ();
    }

    /// <summary>Counts per face only; the hand itself is not kept.</summary>
    public override void SetPokerForCount(List<int> pokers) => InitAnalyze(SortedCopy(pokers));

    /// <summary>Sorts in place, highest face first; within a face the higher id first.</summary>
    public override void SortCard(List<int> pokes) => SortDescending(CollectionsMarshal.AsSpan(pokes));

    /// <summary>The hand without the selection, each selected id removed once; unknown ids and -1 are ignored.</summary>
    public override List<int> AfterSendCard(List<int> nowHandPokes, List<int> selectSendPokes)
    {
        var rest = new List<int>(nowHandPokes);
        foreach (int id in selectSendPokes)
        {
            if (id != -1)
            {
                rest.Remove(id);
            }
        }
        return rest;
    }

    public override PokerType GetCurrentPokerType(bool isNeedCalculate, DisCardsInfo disCardsInfo, List<int> pokers) =>
        throw new NotImplementedException();

    public override void SetPokerForAll(List<int> pokers) => throw new NotImplementedException();

    public override void SetPokerAI(List<int> pokers, DisCardsInfo disCardsInfo) => throw new NotImplementedException();

    public override int SetPokesNew(List<int> pokers) => throw new NotImplementedException();

    public override List<List<int>> GetLaiziFeiji(int nNeedCount) => throw new NotImplementedException();

    public override List<List<int>> GetAllSanZhang(int nValueBigger) => throw new NotImplementedException();

    public override List<List<int>> GetLaiziStraight(int nNeedCount) => throw new NotImplementedException();

    public override List<List<int>> GetLaiziLiandui(int nNeedCount) => throw new NotImplementedException();

    public override List<List<int>> GetLaiziSanShun(int nNeedCount) => throw new NotImplementedException();

    public override int GetLaiziCount(List<int> pokes) => throw new NotImplementedException();

    public override bool IsLaizi(int poke) => throw new NotImplementedException();

    public override void SetCardForType(int type) => throw new NotImplementedException();

    public override void AnalyzeAI(DisCardsInfo disCardsInfo) => throw new NotImplementedException();

    private enum HeldSplit
    {
        Neither,
        Default,
        BestOrder,
    }

    /// <summary>What a helper analyser splits. No use runs inside itself, so one analyser per use serves every call.</summary>
    private enum HelperUse
    {
        Power,
        OwnCounterSplit,
        OwnPairs,
        OwnDefault,
        PoolCounter,
        PoolKind,
        Count,
    }

    /// <summary>A helper analyser for one use, reading as new; it lives as long as this analyser.</summary>
    private OrdinaryAnalyzePoker Helper(HelperUse use)
    {
        OrdinaryAnalyzePoker helper = helpers[(int)use] ??= new OrdinaryAnalyzePoker { SplitsEveryOrder = SplitsEveryOrder };
        helper.Forget();
        helper.Memo = Memo;
        return helper;
    }

    /// <summary>Forgets the hand, the split, the profile and the memo, so a reused analyser reads as a new one.</summary>
    public void Forget()
    {
        handPokers.Clear();
        ResetCounts(SplitFaces);
        Profile = LeadProfile.Default;
        Memo = null;
    }

    private void LoadHand(List<int> pokers)
    {
        if (!ReferenceEquals(pokers, handPokers))
        {
            handPokers.Clear();
            handPokers.AddRange(pokers);
        }
        SortDescending(CollectionsMarshal.AsSpan(handPokers));
    }

    private static List<int> SortedCopy(List<int> pokers)
    {
        var copy = new List<int>(pokers);
        SortDescending(CollectionsMarshal.AsSpan(copy));
        return copy;
    }

    /// <summary>Highest card first by <see cref="PokerTools.CardOrder"/>, so a wild id sorts among its own face.</summary>
    private static void SortDescending(Span<int> ids) => PokerTools.SortHighestFirst(ids);

    private static int Face(int id) => PokerTools.IdToFaceValue(id);

    private static bool IsBelow(int a, int b) => PokerTools.IsBelow(a, b);

    /// <summary>The face of a group's highest card, which is how groups are valued.</summary>
    private static int TopFace(List<int> group)
    {
        int top = 0;
        foreach (int id in group)
        {
            top = Math.Max(top, Face(id));
        }
        return top;
    }
}
