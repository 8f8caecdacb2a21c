using BenchmarkDotNet.Running;
using DouDiZhu.Benchmarks.Players;
using DouDiZhu.Benchmarks.Wildcards;

if (args.Length > 0 && args[0] == "worst-case")
{
    AIDecisionWorstCase.Run();
    return;
}
if (args.Length > 0 && args[0] == "wild-worst-case")
{
    WildAnalysisWorstCase.Run();
    WildAnalysisWorstCase.RunComputer();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
