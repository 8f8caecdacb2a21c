namespace DouDiZhu.Challenge;

/// <summary>What a settled game did to the run.</summary>
public enum StageOutcome
{
    GoesOn,
    Passed,
    Completed,
    Failed,
}
