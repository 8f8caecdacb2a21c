using BenchmarkDotNet.Running;
using DouDiZhu.Benchmarks.Match;
using DouDiZhu.Benchmarks.Players;

if (args.Length > 0 && args[0] == "worst-case")
{
    AIDecisionWorstCase.Run();
    MatchFrameWorstCase.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
