namespace DouDiZhu.Puzzle.Service;

/// <summary>The most a level's first win may grant of each award; a server count is clamped into 0..these.</summary>
public sealed record MessAwardLimits
{
    public int MaxGold { get; init; } = 10000;

    public int MaxHint { get; init; } = 10;

    public int MaxStrength { get; init; } = 10;
}
