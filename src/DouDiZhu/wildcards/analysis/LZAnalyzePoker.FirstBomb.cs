namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// Loads the cards and makes the bombs of the full split (<see cref="SetPoker(List{int})"/>) as far as its
    /// first bomb and whether it has one: when the first bomb made is a face of three with one wild card, of the
    /// weakest class, the stable bomb sort keeps it first and every later group goes behind it, so it is made alone;
    /// otherwise the bombs are made alone, which no other step of the split changes.
    /// </summary>
    public void SetPokerForFirstBomb(List<int> pokers)
    {
        LoadHand(pokers);
        InitAnalyze(handPokers);
        // Making bombs changes only the bombs and the counts of the fours it takes: kept, they are made again from here.
        Span<int> counted = stackalloc int[countPokes.Length];
        countPokes.CopyTo(counted);
        ExtractBombs(0);
        bool rocketFound = false;
        if (zhadan.Count == 1 && BombClass(zhadan[0], ref rocketFound) == WeakestBombClass)
        {
            return;
        }
        for (int i = zhadan.Count - 1; i >= 0; i--)
        {
            Spare(zhadan[i]);
        }
        zhadan.Clear();
        counted.CopyTo(countPokes);
        checkZhadan();
        SplitAfterBombs(bombsOnly: true);
    }

    /// <summary>The class of a four of three natural cards and a wild card, which the bomb sort puts first.</summary>
    private const int WeakestBombClass = 0;
}
