namespace DouDiZhu.Cards;

/// <summary>
/// The player profile and configuration that decide how strongly a computer seat leads: the card counter turns on
/// with a winning streak, the stronger split with a profile switch. In the level-challenge mode the challenge level
/// decides both. A value, so reading it at every decision makes no object.
/// </summary>
public readonly record struct LeadProfile
{
    /// <summary>Everything off, with the configuration defaults AIX 0 and AIY 10.</summary>
    public static readonly LeadProfile Default = new();

    public LeadProfile()
    {
    }

    public int CurrentLv { get; init; }

    public int PlayerRowWinNum { get; init; }

    public bool CanOpenHigherAI { get; init; }

    public bool CanOpenAI_3_0 { get; init; }

    public int AIX { get; init; }

    public int AIY { get; init; } = 10;

    /// <summary>The challenge level in the level-challenge mode; -1 in every other mode.</summary>
    public int ChallengeLevel { get; init; } = -1;

    public bool IsChallenge => ChallengeLevel >= 0;

    /// <summary>Streak needed for the card counter: AIY - (level - AIX) / 2, the division truncating toward zero.</summary>
    public int CounterThreshold
    {
        get
        {
            (int aix, int aiy) = !IsChallenge ? (AIX, AIY) : ChallengeLevel <= 3 ? (36, 9999) : (0, 0);
            return aiy - (CurrentLv - aix) / 2;
        }
    }

    /// <summary>The counter is never used by a seat whose previous seat is 2, that is the human seat.</summary>
    public bool IsCounterOn(int previousSeat) => PlayerRowWinNum >= CounterThreshold && previousSeat != 2;

    public bool IsStrongerAI => IsChallenge ? ChallengeLevel > 5 : CanOpenHigherAI;
}
