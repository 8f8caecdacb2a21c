namespace DouDiZhu.Match.Deal;

/// <summary>The rules for a new player's first minutes of play.</summary>
public class NewHandBuff
{
    /// <summary>Minutes of total play time during which these rules apply.</summary>
    public int buffGameTime;

    /// <summary>Minutes of play time before which the rating prompt is held back.</summary>
    public int noGoodRateTime;

    public bool isShowGameInterstitial;
    public bool isShowResultVideoInterstitial;
    public bool isShowInterstitialBeforeGoodRate;
    public bool isShowResultInterstitial;
    public bool isShowBeginnerGuidance;
    public bool isIncludeHoursBuff;
    public NewHandPokersBuff? newHandPokers;
}
