namespace DouDiZhu.Wildcards.Analysis;

public partial class LZAnalyzePoker
{
    /// <summary>
    /// Loads the cards and makes the bombs of the full split (<see cref="SetPoker(List{int})"/>) as far as its
    /// first bomb and whether it has one. The bombs' extractor makes the fours of three natural cards and a wild card
    /// first (the weakest class, which the stable bomb sort keeps first), then those of a pair and two, then of one
    /// card and three, then the natural fours. So when the first bomb it makes is of the weakest class, it is made
    /// alone; when it is of a pair and two or a natural four, no later bomb of a face from 3 to A sorts before it,
    /// and only the 2s' step may still make a weaker one, so the split goes on from there. Otherwise all the bombs
    /// are made, which no other step of the split changes.
    /// </summary>
    public void SetPokerForFirstBomb(List<int> pokers)
    {
        LoadHand(pokers);
        CountHand(handPokers);
        // Making bombs changes only the bombs and the counts of the fours it takes: kept, they are made again from here.
        Span<int> counted = stackalloc int[countPokes.Length];
        countPokes.CopyTo(counted);
        ExtractBombs(0);
        bool rocketFound = false;
        int first = zhadan.Count == 0 ? -1 : BombClass(zhadan[0], ref rocketFound);
        if (first == WeakestBombClass)
        {
            return;
        }
        // Having made none, the extractor has made all it would.
        if (zhadan.Count == 0 || first is PairWithTwoWildClass or NaturalFourClass)
        {
            SplitAfterBombs(bombsOnly: true);
            return;
        }
        GiveBackBombs(counted);
        checkZhadan();
        SplitAfterBombs(bombsOnly: true);
    }

    /// <summary>
    /// With no bomb listed yet, makes the bombs of <see cref="checkZhadan"/> as far as the first one and keeps it when
    /// it is of the weakest class (three natural cards of a face and a wild card), which the stable bomb sort keeps
    /// first whatever else is made: true then. Otherwise it gives back what it made and puts back the per-face counts
    /// the bombs are made from.
    /// </summary>
    private bool MadeFirstBombAlone(ReadOnlySpan<int> counted)
    {
        ExtractBombs(0);
        bool rocketFound = false;
        if (zhadan.Count == 1 && BombClass(zhadan[0], ref rocketFound) == WeakestBombClass)
        {
            return true;
        }
        GiveBackBombs(counted);
        return false;
    }

    /// <summary>Gives back the bombs made and puts back the face counts they were made from.</summary>
    private void GiveBackBombs(ReadOnlySpan<int> counted)
    {
        for (int i = zhadan.Count - 1; i >= 0; i--)
        {
            Spare(zhadan[i]);
        }
        zhadan.Clear();
        counted.CopyTo(countPokes);
    }

    /// <summary>The class of a four of three natural cards and a wild card, which the bomb sort puts first.</summary>
    private const int WeakestBombClass = 0;

    /// <summary>The classes of a four of two natural cards and two wild cards, and of a natural four (see <see cref="BombClass"/>).</summary>
    private const int PairWithTwoWildClass = 1, NaturalFourClass = 2;
}
