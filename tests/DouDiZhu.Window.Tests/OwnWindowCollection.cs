namespace DouDiZhu.Window.Tests;

/// <summary>
/// Tests that open a window in the test process itself: the native window library holds one window per process,
/// so they run alone, after the tests that may run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class OwnWindowCollection
{
    public const string Name = "own window";
}
