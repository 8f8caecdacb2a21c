using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using DouDiZhu.Servers.Puzzle;

namespace DouDiZhu.Benchmarks.Servers;

/// <summary>
/// Solve times of the puzzle solver by hand size (`-- puzzle-solver`): seeded random endgames of n cards a side, the
/// player leading, each solved by a fresh solver on one core; then the service's replies for each shipped level: its
/// root node from a cold solver, then the root again and the nodes of its lines as a warmed level answers them.
/// Reports the median and worst of each row.
/// </summary>
public static class PuzzleSolverTable
{
    private const int PositionsPerSize = 20;

    public static void Run(int largest)
    {
        // The first solves of a process time the JIT, not the solver: a few untimed ones come first.
        foreach (var level in PuzzlePack.Load(Path.Combine(AssetsFolder(), "puzzles", "levels.json")).Levels.Values.SelectMany(l => l))
        {
            var replies = new PuzzleReplies(new byte[32]);
            replies.Node(level, replies.RootId(level));
        }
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
        Console.WriteLine("difficulty | levels | root cold median/worst ms | requests after | median ms | worst ms");
        foreach (var (difficulty, levels) in pack.Levels)
        {
            var cold = new List<double>();
            var after = new List<double>();
            foreach (var level in levels)
            {
                // A fresh service for each level: its root node comes from a cold solver, as when nothing warmed it.
                var replies = new PuzzleReplies(new byte[32]);
                cold.Add(Timed(() => replies.Node(level, replies.RootId(level))));
                // Then the root again, as the player's first reply finds it once the level's configuration warmed
                // it, and every node of its lines.
                var ids = new Queue<string>([replies.RootId(level)]);
                var seen = new HashSet<string>();
                while (ids.Count > 0 && seen.Count < 50)
                {
                    var id = ids.Dequeue();
                    if (!seen.Add(id))
                    {
                        continue;
                    }
                    JsonObject node = null!;
                    after.Add(Timed(() => node = replies.Node(level, id)!));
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
                $"{difficulty,10} | {levels.Count,6} | {Median(cold),11:F1} / {cold.Max(),6:F1} | {after.Count,14} | {Median(after),9:F2} | {after.Max(),8:F1}"));
        }
    }

    private static double Timed(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed.TotalMilliseconds;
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
