using DouDiZhu.Servers.Tests.Stores;

namespace DouDiZhu.Servers.Tests;

/// <summary>The test assembly run as a process of its own, for the tests that kill it.</summary>
public static class Program
{
    public static int Main(string[] args) => args switch
    {
        [InterruptedWriteTests.Command, var provider, var location] => InterruptedWriteTests.WriteUntilKilled(provider, location),
        _ => 2,
    };
}
