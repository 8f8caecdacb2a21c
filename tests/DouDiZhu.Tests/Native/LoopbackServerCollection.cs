namespace DouDiZhu.Tests.Native;

/// <summary>
/// Tests whose booted game asks the loopback servers under the game's own one-second network-time limit run alone,
/// after the parallel classes: under the whole suite's load a freshly started server can miss that limit.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LoopbackServerCollection
{
    public const string Name = "loopback servers";
}
