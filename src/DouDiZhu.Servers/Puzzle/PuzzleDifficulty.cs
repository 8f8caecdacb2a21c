namespace DouDiZhu.Servers.Puzzle;

/// <summary>The three difficulties as the service numbers them (1 Simple, 2 Difficult, 3 Experts).</summary>
public enum PuzzleDifficulty
{
    Simple = 1,
    Difficult = 2,
    Experts = 3,
}
