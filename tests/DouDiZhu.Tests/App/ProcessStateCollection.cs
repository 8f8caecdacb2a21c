namespace DouDiZhu.Tests.App;

/// <summary>Tests that change process-wide state (configuration values, installed services, log switches) run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessStateCollection
{
    public const string Name = "Process-wide state";
}
