/*
 * Chooses one run by the first argument, matched case-sensitively: a known word starts its run and
 * returns, while anything else, no arguments included, goes unchanged to BenchmarkDotNet's
 * switcher.
 */
using BenchmarkDotNet.Running;
using DouDiZhu.Benchmarks.Engine;
using DouDiZhu.Benchmarks.Match;
using DouDiZhu.Benchmarks.Players;
using DouDiZhu.Benchmarks.Wildcards;

if (args.Length > 0 && args[0] == "worst-case")
{
    AIDecisionWorstCase.Run();
    MatchFrameWorstCase.Run();
    return;
}
if (args.Length > 0 && args[0] == "window-match")
{
    // Text that is not a whole number makes int.Parse throw before the run starts.
    WindowMatchRun.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1);
    return;
}
if (args.Length > 0 && args[0] == "start")
{
    StartRun.Run(args.Skip(1).ToList());
    return;
}
if (args.Length > 0 && args[0] == "idle-window")
{
    IdleWindowRun.Run();
    return;
}
if (args.Length > 0 && args[0] == "wild-worst-case")
{
    WildAnalysisWorstCase.Run();
    WildAnalysisWorstCase.RunComputer();
    return;
}
if (args.Length > 0 && args[0] == "lz-worst-case")
{
    LZSeatWorstCase.Run();
    return;
}
if (args.Length > 0 && args[0] == "puzzle-solver")
{
    // The number is the largest hand size: sizes start at 5, so 15 gives eleven rows of random
    // endgames.
    DouDiZhu.Benchmarks.Servers.PuzzleSolverTable.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 15);
    return;
}
if (args.Length > 0 && args[0] == "servers-load")
{
    // Arguments go by position: "servers-load 50" runs with 50 and 20.
    DouDiZhu.Benchmarks.Servers.ServersLoadRun.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200,
        args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 20);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
