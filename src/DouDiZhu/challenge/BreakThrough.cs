namespace DouDiZhu.Challenge;

/// <summary>
/// The level-challenge run: the stage score, the stages passed and the three flags, with the fixed reward and
/// revive tables. One run lives per process; every change of consequence is written back as progress text.
/// </summary>
public sealed class BreakThrough
{
    public const int StartScore = 15;
    public const int Stages = 7;

    /// <summary>A won game lifting the score to this or more passes the stage.</summary>
    public const int PassScore = 36;

    /// <summary>A lost game leaving the score at this or less fails the run.</summary>
    public const int FailScore = 2;

    /// <summary>The price of a sign-up after the free first one, and of a restart from stage 1.</summary>
    public const int SignGold = 30;

    public int score = StartScore;

    /// <summary>Stages passed in the current run, 0 to 6; the stage being played is level + 1.</summary>
    public int level;

    public bool isSign;
    public bool isFail;
    public bool isFirst = true;

    /// <summary>The reward for passing stage n at index n - 1: odd stages pay gold, even stages points.</summary>
    public readonly int[] rewardList;

    /// <summary>The gold price of a revive, by stages passed.</summary>
    public readonly int[] reviveGoldList;

    public BreakThrough(int score, int level, bool isSign, bool isFail, bool isFirst, int[] rewardList, int[] reviveGoldList)
    {
        this.score = score;
        this.level = level;
        this.isSign = isSign;
        this.isFail = isFail;
        this.isFirst = isFirst;
        this.rewardList = rewardList;
        this.reviveGoldList = reviveGoldList;
    }

    public static int[] NewRewardList() => [100, 100, 100, 200, 200, 300, 500];

    public static int[] NewReviveGoldList() => [20, 50, 100, 150, 200, 200, 200];

    public int RevivePrice => reviveGoldList[Math.Clamp(level, 0, Stages - 1)];

    /// <summary>Back to stage 1 with the start score; <paramref name="signed"/> keeps the run signed up (a restart).</summary>
    public void Reset(bool signed)
    {
        score = StartScore;
        level = 0;
        isSign = signed;
        isFail = false;
    }

    /// <summary>A revive at the same stage: the start score, the failure forgiven.</summary>
    public void Revive()
    {
        score = StartScore;
        isFail = false;
    }

    /// <summary>A failed run that was neither revived, restarted nor left is dropped in memory.</summary>
    public void InitNoFail()
    {
        if (isFail)
        {
            Reset(signed: false);
        }
    }

    /// <summary>Applies the user's earnings of a settled game (never 0) to the stage score, in the order of the stage rules.</summary>
    public StageOutcome Apply(int earnings)
    {
        score += earnings;
        if (earnings > 0)
        {
            if (score < PassScore)
            {
                return StageOutcome.GoesOn;
            }
            score = StartScore;
            level += 1;
            if (level < Stages)
            {
                return StageOutcome.Passed;
            }
            Reset(signed: false);
            return StageOutcome.Completed;
        }
        if (score > FailScore)
        {
            return StageOutcome.GoesOn;
        }
        isFail = true;
        return StageOutcome.Failed;
    }

    /// <summary>The reward of passing stage <paramref name="stage"/> (1 to 7) and whether it is paid in gold; 0 for any other stage.</summary>
    public (int Amount, bool IsGold) RewardOf(int stage) =>
        stage is >= 1 and <= Stages ? (rewardList[stage - 1], stage % 2 == 1) : (0, false);
}
