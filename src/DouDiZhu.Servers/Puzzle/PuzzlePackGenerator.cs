namespace DouDiZhu.Servers.Puzzle;

/// <summary>
/// Makes a pack from a seed: random endgames of each difficulty's hand sizes, kept only when the player, leading, has
/// a forced win that a wrong first play throws away, and the winning lines stay few enough to list.
/// </summary>
public static class PuzzlePackGenerator
{
    public const int LineLimit = 64;

    /// <summary>The seed and size of the pack the game ships (assets/puzzles/levels.json).</summary>
    public const int ShippedSeed = 20261227;
    public const int ShippedLevels = 20;

    /// <summary>The hand sizes of each difficulty and how many of the player's first plays may win.</summary>
    public static readonly IReadOnlyDictionary<PuzzleDifficulty, (int PlayerMin, int PlayerMax, int ComputerMin, int ComputerMax, double WinningShare)> Shapes =
        new Dictionary<PuzzleDifficulty, (int, int, int, int, double)>
        {
            [PuzzleDifficulty.Simple] = (4, 6, 3, 5, 0.5),
            [PuzzleDifficulty.Difficult] = (6, 8, 5, 7, 0.34),
            [PuzzleDifficulty.Experts] = (8, 10, 6, 9, 0.2),
        };

    public static PuzzlePack Generate(int seed, int levelsPerDifficulty)
    {
        var random = new Random(seed);
        var levels = new Dictionary<PuzzleDifficulty, IReadOnlyList<PuzzleLevel>>();
        foreach (var (difficulty, shape) in Shapes)
        {
            var list = new List<PuzzleLevel>();
            while (list.Count < levelsPerDifficulty)
            {
                if (TryMake(random, shape) is { } level)
                {
                    list.Add(level);
                }
            }
            levels[difficulty] = list;
        }
        return new PuzzlePack(levels);
    }

    private static PuzzleLevel? TryMake(Random random, (int PlayerMin, int PlayerMax, int ComputerMin, int ComputerMax, double WinningShare) shape)
    {
        var deck = Enumerable.Range(0, 54).OrderBy(_ => random.Next()).ToList();
        var playerSize = random.Next(shape.PlayerMin, shape.PlayerMax + 1);
        var player = FaceCounts.FromIds(deck.Take(playerSize));
        var computer = FaceCounts.FromIds(deck.Skip(playerSize).Take(random.Next(shape.ComputerMin, shape.ComputerMax + 1)));
        var solver = new EndgameSolver(new EndgameRules());
        var start = new EndgamePosition(player, computer, Play.None);
        if (!solver.Wins(start))
        {
            return null;
        }
        var winning = solver.WinningMoves(start).Count;
        if (winning > shape.WinningShare * solver.Moves(start).Count)
        {
            return null;
        }
        return WinningLines.Of(solver, start, LineLimit) is { } lines ? new PuzzleLevel(player, computer, lines) : null;
    }
}
