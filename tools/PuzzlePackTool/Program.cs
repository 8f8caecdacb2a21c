using System.Diagnostics;
using DouDiZhu.Servers.Puzzle;

// Writes the puzzle service's level pack: `dotnet run --project tools/PuzzlePackTool -- assets/puzzles/levels.json`.
// The seed and the number of levels are fixed, so the pack can be made again and compared with the shipped one.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PuzzlePackTool <output file>");
    return 2;
}
var clock = Stopwatch.StartNew();
var pack = PuzzlePackGenerator.Generate(PuzzlePackGenerator.ShippedSeed, PuzzlePackGenerator.ShippedLevels);
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(args[0]))!);
File.WriteAllText(args[0], pack.ToJson());
Console.WriteLine($"{pack.Levels.Sum(l => l.Value.Count)} levels written to {args[0]} in {clock.Elapsed.TotalSeconds:F1} s");
return 0;
