using BenchmarkDotNet.Running;
using DouDiZhu.Benchmarks.Engine;
using DouDiZhu.Benchmarks.Match;
using DouDiZhu.Benchmarks.Players;

if (args.Length > 0 && args[0] == "worst-case")
{
    AIDecisionWorstCase.Run();
    MatchFrameWorstCase.Run();
    return;
}
if (args.Length > 0 && args[0] == "idle-window")
{
    IdleWindowRun.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
