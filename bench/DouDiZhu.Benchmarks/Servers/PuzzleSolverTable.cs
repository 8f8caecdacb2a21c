using System.Diagnostics;
using System.Globalization;
using DouDiZhu.Servers.Puzzle;

namespace DouDiZhu.Benchmarks.Servers;

/// <summary>
/// Solve times of the puzzle solver by hand size (`-- puzzle-solver`): seeded random endgames of n cards a side, the
/// player leading, each solved by a fresh solver on one core; then the service's reply to every first play of each
/// shipped level, from a cold solver. Reports the median and worst of each row.
/// </summary>
public static class PuzzleSolverTable
{
    private const int PositionsPerSize = 20;

    public static void Run(int largest)
    {
        Console.WriteLine("cards a side | positions | median ms | worst ms | positions solved (worst)");
        for (var size = 5; size <= largest; size++)
        {
            var random = new Random(size);
            var times = new List<double>();
            var solvedInWorst = 0;
            for (var i = 0; i < PositionsPerSize; i++)
            {
                var deck = Enumerable.Range(0, 54).OrderBy(_ => random.Next()).ToList();
                var start = new EndgamePosition(FaceCounts.FromIds(deck.Take(size)), FaceCounts.FromIds(deck.Skip(size).Take(size)), Play.None);
                var solver = new EndgameSolver(new EndgameRules());
                var clock = Stopwatch.StartNew();
                solver.Wins(start);
                var ms = clock.Elapsed.TotalMilliseconds;
                if (times.Count == 0 || ms > times.Max())
                {
                    solvedInWorst = solver.PositionsSolved;
                }
                times.Add(ms);
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{size,12} | {PositionsPerSize,9} | {Median(times),9:F1} | {times.Max(),8:F1} | {solvedInWorst}"));
        }
        ReplyLatency();
    }

    private static void ReplyLatency()
    {
        var pack = PuzzlePack.Load(Path.Combine(AssetsFolder(), "puzzles", "levels.json"));
        var replies = new PuzzleReplies(new byte[32]);
        Console.WriteLine("difficulty | requests | median ms | worst ms (each level's root node from a cold solver, then every node of its lines)");
        foreach (var (difficulty, levels) in pack.Levels)
        {
            var times = new List<double>();
            foreach (var level in levels)
            {
                var ids = new Queue<string>([replies.RootId(level)]);
                var seen = new HashSet<string>();
                while (ids.Count > 0 && seen.Count < 50)
                {
                    var id = ids.Dequeue();
                    if (!seen.Add(id))
                    {
                        continue;
                    }
                    var clock = Stopwatch.StartNew();
                    var node = replies.Node(level, id)!;
                    times.Add(clock.Elapsed.TotalMilliseconds);
                    foreach (var (_, entry) in node)
                    {
                        if (entry!["sub"] is { } sub)
                        {
                            ids.Enqueue(sub.GetValue<string>());
                        }
                    }
                }
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{difficulty,10} | {times.Count,8} | {Median(times),9:F2} | {times.Max(),8:F1}"));
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static string AssetsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "puzzles")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("assets/puzzles not found above " + AppContext.BaseDirectory);
    }
}
