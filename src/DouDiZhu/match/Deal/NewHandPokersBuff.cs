namespace DouDiZhu.Match.Deal;

/// <summary>The good-hand deals for new players.</summary>
public class NewHandPokersBuff
{
    /// <summary>The first this many finished matches get good hands.</summary>
    public int numOfGames;

    /// <summary>Up to this many finished matches, a match after a loss gets good hands.</summary>
    public int loseNumOfGames;

    public List<AddHandPokerTypeBuff>? addHandPokerType;
}
