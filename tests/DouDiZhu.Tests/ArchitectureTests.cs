using DouDiZhu.Engine.Scenes;
using DouDiZhu.Foundation.Data;
using DouDiZhu.Servers.Hosting;

namespace DouDiZhu.Tests;

public class ArchitectureTests
{
    public static TheoryData<string, string> ForbiddenReferences => new()
    {
        { "DouDiZhu", "Raylib-cs" },
        { "DouDiZhu.Engine", "Raylib-cs" },
        { "DouDiZhu.Engine", "DouDiZhu" },
    };

    /// <summary>
    /// The game reaches the servers only over HTTP; only the desktop program starts them. The servers use the game's
    /// play rule (the puzzle service solves its endgames with it) and nothing of the engine.
    /// </summary>
    public static TheoryData<string, string> SeparateFromTheServers => new()
    {
        { "DouDiZhu", "DouDiZhu.Servers" },
        { "DouDiZhu.Engine", "DouDiZhu.Servers" },
        { "DouDiZhu.Servers", "DouDiZhu.Engine" },
    };

    [Theory]
    [MemberData(nameof(ForbiddenReferences))]
    public void Only_the_window_backend_draws_with_the_native_library_and_the_engine_knows_no_game(string assembly, string forbidden) =>
        Assert.DoesNotContain(forbidden, References(assembly));

    [Theory]
    [MemberData(nameof(SeparateFromTheServers))]
    public void The_game_and_the_servers_share_no_code(string assembly, string forbidden) =>
        Assert.DoesNotContain(forbidden, References(assembly));

    private static IEnumerable<string?> References(string assembly) =>
        new[] { typeof(GameData).Assembly, typeof(GameHost).Assembly, typeof(ServerHost).Assembly }
            .Single(a => a.GetName().Name == assembly)
            .GetReferencedAssemblies()
            .Select(r => r.Name);
}
